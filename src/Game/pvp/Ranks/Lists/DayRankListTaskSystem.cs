using FrameWork.Data;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>The day's tasks: built from the daily list's entry, held for the day, summed for its score.</summary>
public sealed class DayRankListTaskSystem : Singleton<DayRankListTaskSystem>
{
    public Dictionary<TaskBase, PVPRankListTaskEnum> taskDir { get; } = [];

    /// <summary>The start of the day whose tasks are held, in Unix seconds; 0 when none are.</summary>
    public long createdTime;

    private static SqlService<PVPRankListTaskData> taskSql => DataMgr.Instance.GetSqlService<PVPRankListTaskData>();

    public void Init(long createdTime, JArray tasks)
    {
        var dayStart = Util.ConvertUnixTimeToDateTime(createdTime);
        var daily = (int)RankListEnum.DayRankList;
        if (
            taskSql.Where(row => row.rankListEnum == daily) is { } stored
            && Util.IsLaterPeriod(dayStart, stored.startTime)
        )
            Clear();
        if (this.createdTime != 0)
        {
            if (this.createdTime == createdTime)
                return;
            Clear();
        }
        this.createdTime = createdTime;
        foreach (var element in tasks)
            RankListTaskBuilder.Add(taskDir, element, RankListEnum.DayRankList, dayStart, dayStart.AddDays(1));
    }

    public void Clear()
    {
        foreach (var task in taskDir.Keys)
            task.CloseTask();
        taskDir.Clear();
        var daily = (int)RankListEnum.DayRankList;
        // Every row of the list, not the first only (as Delete takes): one left behind lends its old days to the next
        // period's task of the same kind, which then counts nothing.
        taskSql.DeleteList(taskSql.WhereList(row => row.rankListEnum == daily));
    }

    public int GetAllScore()
    {
        var sum = 0;
        foreach (var (task, kind) in taskDir)
        {
            GameDebug.Log("taskscore" + kind + "|" + task.GetScore());
            sum += task.GetScore();
        }
        return sum;
    }
}
