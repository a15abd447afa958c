namespace PVPTalent;

/// <summary>One talent of a role's tree: its row, the player's level in it and what it can do next.</summary>
public sealed class PVPTalentInfo
{
    public enum TalentState
    {
        None = 0,
        Locked = 1,
        Unlock = 2,
        UnComplete = 3,
        Complete = 4,
    }

    private const string RedKey = "TalentRed{0}";

    public PVPTalentInfo(PVPTalentData data)
    {
        pvpTalentData = data;
        level = Saved.Where(row => row.talentID == data.ID)?.level ?? 0;
        RefreshTalentUpData();
        var element = (currentPVPTalentUpData ?? nextPVPTalentUpData)?.element ?? "0";
        if (element != "0" && Enum.TryParse<TalentType>(element, out var type))
            talentType = type;
        else if (element != "0")
            GameDebug.LogError($"Talent {data.ID} names {element}, which is no kind of talent.");
    }

    public PVPTalentData pvpTalentData { get; }
    public int level { get; private set; }
    public PVPTalentUpData? currentPVPTalentUpData { get; private set; }
    public PVPTalentUpData? nextPVPTalentUpData { get; private set; }
    public List<PVPTalentInfo> preTalentInfos { get; } = [];
    public TalentState talentState { get; private set; } = TalentState.None;
    public TalentType talentType { get; }
    public int ID => pvpTalentData.ID;
    public bool IsOwn => level > 0;
    public PVPTalentRoleInfo? currentTalentRoleInfo { get; private set; }

    public Action? OnLevelUp { get; set; }
    public event Action<TalentState, TalentState>? OnStateChanged;
    public event Action<PVPTalentInfo, TalentState>? OnPVPTalentStateChanged;

    private static SqlService<PlayerPVPTalentData> Saved => DataMgr.Instance.GetSqlService<PlayerPVPTalentData>();
    private RoleGold? Currency =>
        CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(pvpTalentData.PVPRole)?.roleGold;
    private string RedFlag => string.Format(Util.Culture, RedKey, ID);

    public void RefreshTalentUpData()
    {
        var group = pvpTalentData.TalentUpGroupID;
        var levels = DataMgr.Instance.GetSqlService<PVPTalentUpData>();
        if (level == 0)
        {
            currentPVPTalentUpData = null;
            nextPVPTalentUpData = levels.Where(row => row.TalentUpGroupID == group && row.level == 1);
            return;
        }
        currentPVPTalentUpData = levels.Where(row => row.TalentUpGroupID == group && row.level == level);
        var next = currentPVPTalentUpData?.nextLevelID ?? -1;
        // Nothing reads the next row at the last level.
        nextPVPTalentUpData = next == -1 ? null : levels.Where(row => row.TalentUpGroupID == group && row.ID == next);
    }

    /// <summary>Finds the talents that this one needs, in its own tree. An id that the tree lacks is not waited for.</summary>
    public void AfterInit(PVPTalentRoleInfo tree)
    {
        currentTalentRoleInfo = tree;
        preTalentInfos.Clear();
        foreach (var part in pvpTalentData.pretalent.Split('_', StringSplitOptions.RemoveEmptyEntries))
        {
            var id = Util.ToInt(part);
            if (id != -1 && tree.pvpTalentInfos.Find(talent => talent.ID == id) is { } needed)
                preTalentInfos.Add(needed);
        }
    }

    public void RefreshState()
    {
        var old = talentState;
        talentState = level switch
        {
            0 when preTalentInfos.Exists(needed => needed.level == 0) => TalentState.Locked,
            0 => TalentState.Unlock,
            _ when level == pvpTalentData.maxLevel => TalentState.Complete,
            _ => TalentState.UnComplete,
        };
        // The first evaluation is the talent's starting point, not a change.
        if (old == TalentState.None || old == talentState)
            return;
        OnStateChanged?.Invoke(old, talentState);
        OnPVPTalentStateChanged?.Invoke(this, talentState);
    }

    /// <summary>Raises the talent by a level for the role's currency; nothing changes when the currency is short.</summary>
    public void LevelUp()
    {
        if (nextPVPTalentUpData is not { } next || Currency is not { } currency)
            return;
        var isPaid = false;
        // The price and the level go into one save.
        DataMgr.Instance.Transaction(() =>
        {
            if (!currency.Spend(next.cost))
                return;
            var before = level;
            DataMgr.Instance.OnRollback(() => level = before);
            level++;
            if (Saved.Where(row => row.talentID == ID) is not null)
                Saved.Update(row => row.talentID == ID, nameof(PlayerPVPTalentData.level), level);
            else
                Saved.Insert(new PlayerPVPTalentData { talentID = ID, level = level });
            isPaid = true;
        });
        if (!isPaid)
            return;
        RefreshTalentUpData();
        RefreshState();
        currentTalentRoleInfo?.RefreshAllState();
        EventCenter.Dispatch(ConstKey.Event_PVPTalent_RefreshUI);
        EventCenter.Dispatch(ConstKey.Event_PVPTalentUpLevel, pvpTalentData.PVPRole);
        OnLevelUp?.Invoke();
    }

    /// <summary>A talent that can be learnt and paid for, and that the player has not yet looked at.</summary>
    public bool ShowRed() =>
        talentState == TalentState.Unlock
        && nextPVPTalentUpData is { } next
        && Currency?.JudgeEnough(next.cost) == true
        && !LocalFileMgr.GetBool(RedFlag);

    public void CloseRed()
    {
        if (ShowRed())
            LocalFileMgr.SetBool(RedFlag, true);
    }
}
