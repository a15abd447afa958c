using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// One mission of the daily or weekly rank list: it listens to what it judges, counts the player's progress inside
/// the list's period, keeps it in the save, and scores its weight for each unit of progress.
/// </summary>
public partial class TaskBase
{
    public const int Unlimited = -1;

    public RankListEnum rankListEnum;
    public string describe = "";
    public DateTime startTime,
        endTime;
    public string taskDes_property = "";
    public string taskDes = "";

    /// <summary>The text key of the task's name; "0" hides the in-battle panel.</summary>
    public string tips = "0";
    public PVPRankListTaskEnum selfEnum;
    public int completeNum;
    public long completeArg;
    public string[] args = [];
    public int power;
    public int canCompleteNum;

    /// <summary>What the task last measured in a match, for the in-battle panel.</summary>
    public int lastScore;

    private static SqlService<PVPRankListTaskData> Rows => DataMgr.Instance.GetSqlService<PVPRankListTaskData>();

    public int CanCompleteNum => canCompleteNum == Unlimited ? int.MaxValue : canCompleteNum;

    /// <summary>Progress, read capped; set, it changes only inside the period.</summary>
    public int CompleteNum
    {
        get => Math.Min(completeNum, CanCompleteNum);
        set
        {
            if (!CheckTime())
                return;
            GameDebug.Log($"classSetData:{selfEnum} oldcompleteNum:{completeNum} newcompleteNum:{value}");
            completeNum = value;
        }
    }

    /// <summary>The kind's own counter; set, it changes only inside the period.</summary>
    public long CompleteArg
    {
        get => completeArg;
        set
        {
            if (CheckTime())
                completeArg = value;
        }
    }

    /// <summary>The arguments joined as the save keeps them.</summary>
    public string TaskArgs => string.Join('_', args);

    /// <summary>Argument <paramref name="i"/> as a number; 0 when it is missing or not one.</summary>
    public int A(int i) => i < args.Length ? Util.ToInt(args[i]) : 0;

    public string Arg(int i) => i < args.Length ? args[i] : "";

    public void Setdata(
        PVPRankListTaskEnum selfEnum,
        string[] args,
        int power,
        int canCompleteNum,
        RankListEnum rankListEnum,
        DateTime startTime,
        DateTime endTime,
        string taskDes_property,
        string taskDes
    )
    {
        this.selfEnum = selfEnum;
        this.args = args;
        this.power = power;
        this.canCompleteNum = canCompleteNum;
        this.rankListEnum = rankListEnum;
        this.startTime = startTime;
        this.endTime = endTime;
        this.taskDes_property = taskDes_property;
        this.taskDes = taskDes;
        var mission = MissionRow(selfEnum);
        tips = mission?.tips ?? "0";
        describe = mission?.text ?? "";
        GetSqlData();
    }

    public string GetTaskName() => LanguageController.Instance.GetContent(tips);

    public virtual int GetScore() => power * CompleteNum;

    public virtual bool IsCompleteTask() => false;

    /// <summary>
    /// Whether the server's clock is inside the task's period, both ends included. The ends are the list's wall times
    /// of the server's Unix seconds, so they are read back to those moments: summer time moves neither.
    /// </summary>
    public bool CheckTime()
    {
        var now = TimeUtil.GetUtcTimeNow();
        return now >= Util.UtcOfUnixWallTime(startTime) && now <= Util.UtcOfUnixWallTime(endTime);
    }

    public virtual void GetSqlData()
    {
        GameDebug.Log("Loading the task's progress: " + selfEnum);
        if (FindRow() is not { } row)
            return;
        (startTime, endTime, completeNum, completeArg) = (row.startTime, row.endTime, row.completeNum, row.completeArg);
    }

    /// <summary>Saves the progress and has the list post its score; outside the period it does nothing.</summary>
    public virtual void SetSqlData()
    {
        if (!CheckTime())
            return;
        if (rankListEnum == RankListEnum.WeekRankList)
            WeekRankListSystem.Instance.WaitPostScore();
        else
            DayRankListSystem.Instance.WaitPostScore();
        GameDebug.Log(
            $"classSetData:{selfEnum} completeNum:{CompleteNum} startTime{startTime} endTime{endTime} completeArg:{completeArg}"
        );
        if (FindRow() is { } row)
        {
            (row.completeNum, row.completeArg) = (completeNum, completeArg);
            Rows.Update(row);
            return;
        }
        Rows.Insert(
            new()
            {
                startTime = startTime,
                endTime = endTime,
                completeNum = completeNum,
                completeArg = completeArg,
                rankListEnum = (int)rankListEnum,
                taskEnum = selfEnum.ToString(),
                taskID = MissionRow(selfEnum)?.ID ?? 0,
                taskArgs = TaskArgs,
            }
        );
    }

    public virtual void StartTask() { }

    public virtual void CloseTask() { }

    public virtual void CheckTask(PVPBattleInfoConfig config, bool save) => SetSqlData();

    public virtual void CheckTask(int value) => SetSqlData();

    public virtual void CheckTask(int value, long time) => SetSqlData();

    public virtual void CheckTask() => SetSqlData();

    public virtual void CheckTask(SealInfo info) => SetSqlData();

    public virtual void CheckTask(SealInfo info, int num) => SetSqlData();

    public virtual void CheckTask(bool save)
    {
        if (save)
            SetSqlData();
    }

    private PVPRankListTaskData? FindRow()
    {
        var (kind, taskArgs, list) = (selfEnum.ToString(), TaskArgs, (int)rankListEnum);
        return Rows.Where(row => row.taskEnum == kind && (row.taskArgs ?? "") == taskArgs && row.rankListEnum == list);
    }

    private static ChampionShipsMissionData? MissionRow(PVPRankListTaskEnum kind)
    {
        var name = kind.ToString();
        return DataMgr.Instance.GetSqlService<ChampionShipsMissionData>().Where(row => row.element == name);
    }
}
