namespace FrameWork.Battle;

/// <summary>Books the bonus of each of the player's kills, and pays the mission's reward.</summary>
public class BattleValueCtrl : IBattleCtrl
{
    private const int HeadShotConstantRow = 7;

    /// <summary>Raised for each head shot, with its lines, the battle's total and its ways.</summary>
    public event Action<Bonus[], float, KillWayInfo[]>? OnAddBonus;

    public Bonus sumBonus { get; private set; }

    /// <summary>What the result counts its head-shot reward from.</summary>
    public List<KillWayInfo> killWayList { get; } = [];
    public List<KillInfo> ExtraBonus { get; } = [];

    /// <summary>The reward of a won battle.</summary>
    public GameResult? Result { get; private set; }
    public List<GameTaskItem>? battleSuccessedTasks { get; private set; }

    public void AddBonus(AIBase ai, IHitObject? hit, KillWayInfo[]? obj)
    {
        if (obj is not [var firstWay, ..])
            return;
        var lines = Array.ConvertAll(obj, Book);
        ExtraBonus.Add(new KillInfo(ai, obj, lines));
        if (ai.AiInfo.aiType == AIType.Friend || firstWay.killWay != KillWay.ThroughHead)
            return;
        UIController.Instance.commpont.UIBonus.OnAddBonus(ai, lines, sumBonus.value, obj);
        OnAddBonus?.Invoke(lines, sumBonus.value, obj);
        HeadShotFreeVipSystem.Instance.addShotNum++;
    }

    public override void OnRestart(LevelInfo levelInfo) => Reset();

    public override void Reset()
    {
        // The total is the battle's own: a restart counts again from nothing.
        sumBonus = default;
        killWayList.Clear();
        ExtraBonus.Clear();
        Result = null;
    }

    public override void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        var mission = BattleController.Instance.MissionPlay.Mission;
        battleSuccessedTasks = null;
        if (!result)
        {
            mission.FailResult();
            return;
        }
        battleSuccessedTasks = successedTasks ?? [];
        Result = mission.CompleteAndPay(battleSuccessedTasks);
    }

    // The line shows the kill way's own bonus; the result pays a head shot at the tuned rate.
    private Bonus Book(KillWayInfo way)
    {
        var line = new Bonus(way);
        if (way.killWay == KillWay.ThroughHead)
            way.bonus = Util.ToInt(
                DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == HeadShotConstantRow)?.value1
            );
        killWayList.Add(way);
        sumBonus += line;
        return line;
    }
}
