namespace FrameWork;

/// <summary>Every story talent, and which of them the player has trained.</summary>
public sealed class PlayerTalent
{
    private const int UnlockingMission = 100103;
    private const int TalentGuide = 10171;

    private static readonly SeenIds Opened = new("TalentSkill");
    private static readonly TalentName[] GuidedTalents =
    [
        TalentName.SoundPerception,
        TalentName.BowHoldDraw,
        TalentName.FalconEye,
    ];

    public PlayerTalent()
    {
        foreach (var row in Rows)
        {
            if (CreateTalenSkill((TalentName)row.ID) is not { } talent)
                continue;
            talent.Init(row, null);
            talens.Add(talent.id, talent);
        }
        foreach (var row in Trained.tableList)
            if (talens.TryGetValue((TalentName)row.skillID, out var talent))
                own_talens.TryAdd(talent.id, talent);
        EventCenter.Register<string>(ConstKey.Event_BattleController, OnBattleController);
    }

    public Dictionary<TalentName, TalentSkillBase> talens { get; } = [];
    public Dictionary<TalentName, TalentSkillBase> own_talens { get; } = [];
    public int unlocked { get; set; }
    public int chapter { get; private set; }

    /// <summary>The unlock chapter of the talent trained last.</summary>
    public int lastTalen { get; private set; }

    private static List<Genius> Rows => DataMgr.Instance.GetSqlService<Genius>().tableList;
    private static SqlService<PlayerGeniusData> Trained => DataMgr.Instance.GetSqlService<PlayerGeniusData>();

    public bool CheckTalent(TalentName id) => own_talens.ContainsKey(id);

    /// <summary>The first number of a trained talent; 0 for one that is not trained.</summary>
    public float AmountOf(TalentName id) =>
        own_talens.GetValueOrDefault(id)?.Parameters is [var amount, ..] ? amount : 0;

    public T? GetEntityBase<T>(TalentName id)
        where T : TalentSkillBase => own_talens.GetValueOrDefault(id) as T;

    public int OwnLatentsCount() => own_talens.Count;

    /// <summary>A new object of the talent's class, still without its row.</summary>
    public TalentSkillBase? CreateTalenSkill(TalentName id) =>
        Enum.IsDefined(id) ? Game.ScriptClasses<TalentSkillBase>.Create($"Skill.{id}") : null;

    /// <summary>Trains a talent without charging for it; false when it is unknown or already trained.</summary>
    public bool AddOwnSkill(TalentName id)
    {
        if (!talens.TryGetValue(id, out var talent) || CheckTalent(id))
            return false;
        if (Trained.Where(row => row.skillID == (int)id) is null)
            Trained.Insert(new PlayerGeniusData { skillID = (int)id, num = talent.unlockChapter });
        own_talens.Add(id, talent);
        DataMgr.Instance.OnRollback(() => own_talens.Remove(id));
        lastTalen = talent.unlockChapter;
        return true;
    }

    /// <summary>Forgets every talent, and refunds their prices as skill points.</summary>
    public void ClearOwnTalenSkill()
    {
        DataMgr.Instance.Transaction(() =>
        {
            Trained.DeleteList(Trained.WhereList(row => CheckTalent((TalentName)row.skillID)));
            foreach (var talent in own_talens.Values)
                talent.DiscardSkill();
            Player.player.skillPoint.Earn(own_talens.Values.Sum(talent => (long)talent.skillPrice));
        });
        own_talens.Clear();
    }

    /// <summary>Gives the battle role the effects of the trained talents.</summary>
    public void UseOwnTalenskill()
    {
        foreach (var talent in own_talens.Values)
            talent.UseSkill();
    }

    public void StopOwnTalenSkill()
    {
        foreach (var talent in own_talens.Values)
            talent.Stop();
    }

    public bool IsUnLock() =>
        ChapterController.Instance.FindMission(UnlockingMission)?.station == MissionStation.Complete;

    /// <summary>True while some talent that the player has reached has not been opened.</summary>
    public bool IsShowMainRedPoint()
    {
        if (!IsUnLock())
            return false;
        var reached = ChapterController.Instance.GetNearestChapter().index;
        // Each reached talent is asked for itself: comparing counts would let an opened talent of a later chapter
        // stand in for one still unopened, and hide the dot.
        return Rows.Exists(row => row.unLock <= reached && !Opened.Lists(row.ID));
    }

    public bool IsShowRedPoint(TalentName id) => !Opened.Lists((int)id);

    /// <summary>Notes that the player has opened a talent's entry.</summary>
    public void SaveRedPoint(TalentName id)
    {
        Opened.Add((int)id);
        if (!GuidedTalents.Any(IsShowRedPoint) && !GuideSystem.Instance.CheckGuideSuccess(TalentGuide))
            EventCenter.Dispatch(ConstKey.Event_TalentGuideRedPoint);
    }

    public void OnChapterComplete(int num) => chapter = num;

    private void OnBattleController(string what)
    {
        GetEntityBase<Skill.FalconNaturalForce>(TalentName.FalconNaturalForce)?.OnTaskResult(what);
        if (what == "ExitBattle")
            StopOwnTalenSkill();
    }
}
