using FrameWork.Data;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>The tasks of the week that open on one day of it.</summary>
public sealed class WeekRankTaskGroup
{
    public int group;

    /// <summary>Days after the week's start at which the group opens.</summary>
    public int unlock;
    public string text = "";
    public DateTime unlockTime;
    public Dictionary<TaskBase, PVPRankListTaskEnum> taskDir { get; } = [];

    // The opening is a wall time of the server's Unix seconds: it is read back to that moment, on the server's clock.
    public bool Unlock => TimeUtil.GetUtcTimeNow() > Util.UtcOfUnixWallTime(unlockTime);

    public string leftTime =>
        Util.formatDateTimeDayToSec(Countdown.SecondsTo(Util.UtcOfUnixWallTime(unlockTime), TimeUtil.GetUtcTimeNow()));

    public void SetGroupData(JToken element)
    {
        group = Util.ToInt($"{element["group"]}");
        // A group opens within its week, so a stray day count cannot hide its tasks past the week's end.
        unlock = Math.Clamp(Util.ToInt($"{element["unlock"]}"), 0, 7);
        text = $"{element["text"]}";
    }

    public void Init(long createdTime, JArray tasks)
    {
        var start = Util.ConvertUnixTimeToDateTime(createdTime);
        unlockTime = start.AddDays(unlock);
        var number = group.ToString(Util.Culture);
        foreach (var task in tasks)
            if ($"{task["group"]}" == number)
                RankListTaskBuilder.Add(taskDir, task, RankListEnum.WeekRankList, unlockTime, start.AddDays(7));
    }

    public void Clear()
    {
        foreach (var task in taskDir.Keys)
            task.CloseTask();
        taskDir.Clear();
    }

    public int GetAllScore()
    {
        var sum = 0;
        foreach (var task in taskDir.Keys)
            sum += task.GetScore();
        return sum;
    }
}

/// <summary>Makes one task from a mission that the server sent.</summary>
public static class RankListTaskBuilder
{
    public static void Add(
        Dictionary<TaskBase, PVPRankListTaskEnum> tasks,
        JToken element,
        RankListEnum list,
        DateTime start,
        DateTime end
    )
    {
        var id = Util.ToInt($"{element["missionID"]}");
        var mission = DataMgr.Instance.GetSqlService<ChampionShipsMissionData>().Where(row => row.ID == id);
        if (mission is null || !Enum.TryParse<PVPRankListTaskEnum>(mission.element, out var kind))
        {
            GameDebug.Log("No task kind for mission " + id);
            return;
        }
        if (RankListTaskKinds.Create(mission.element) is not { } task)
            return;
        var property = $"{element["missionProperty"]}";
        task.Setdata(
            kind,
            property.Length == 0 ? [] : property.Split('_'),
            Math.Max(0, Util.ToInt($"{element["rewardProperty"]}")),
            Math.Max(TaskBase.Unlimited, Util.ToInt($"{element["missionNum"]}")),
            list,
            start,
            end,
            $"{element["textProperty"]}",
            $"{element["text"]}"
        );
        task.StartTask();
        tasks[task] = kind;
    }
}
