using FrameWork.Data;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>The week's task groups: built from the week's configuration, held for the week, summed for its score.</summary>
public sealed class WeekRankListTaskSystem : Singleton<WeekRankListTaskSystem>
{
    public List<WeekRankTaskGroup> lists { get; } = [];

    /// <summary>The start of the week whose tasks are held, in Unix seconds; 0 when none are.</summary>
    public long createdTime;

    private static SqlService<PVPRankListTaskData> taskSql => DataMgr.Instance.GetSqlService<PVPRankListTaskData>();

    public void Init(long createdTime, JToken data)
    {
        var weekEnd = Util.ConvertUnixTimeToDateTime(createdTime).AddDays(7);
        var weekly = (int)RankListEnum.WeekRankList;
        if (
            taskSql.Where(row => row.rankListEnum == weekly) is { } stored
            && Util.IsLaterPeriod(weekEnd, stored.endTime)
        )
            Clear();
        if (this.createdTime != 0)
        {
            if (this.createdTime == createdTime)
                return;
            Clear();
        }
        this.createdTime = createdTime;
        var tasks = data["task"] as JArray ?? [];
        foreach (var element in data["group"] as JArray ?? [])
        {
            var group = new WeekRankTaskGroup();
            group.SetGroupData(element);
            group.Init(createdTime, tasks);
            lists.Add(group);
        }
    }

    public void Clear()
    {
        foreach (var group in lists)
            group.Clear();
        lists.Clear();
        var weekly = (int)RankListEnum.WeekRankList;
        // Every row of the list, not the first only (as Delete takes): one left behind lends its old days to the next
        // period's task of the same kind, which then counts nothing.
        taskSql.DeleteList(taskSql.WhereList(row => row.rankListEnum == weekly));
    }

    public int GetAllScore()
    {
        GameDebug.Log("Weekly task groups: " + lists.Count);
        var sum = 0;
        foreach (var group in lists)
            sum += group.GetAllScore();
        return sum;
    }
}
