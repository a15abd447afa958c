using FrameWork.Data;
using Newtonsoft.Json.Linq;
using Windage.Routes;
using static FrameWork.Menus;
using Tip = FrameWork.RewardTipController.RewardTipInfo;
using TipType = FrameWork.RewardTipController.RewardType;

namespace FrameWork;

/// <summary>
/// The battle pass: a period the server sets, four tasks a day that earn pass points, and a ladder of point levels
/// with a free track and a bought one. The pass stays uninitialised until the server's period is applied.
/// </summary>
public sealed partial class CheckPassActivitySystem : Singleton<CheckPassActivitySystem>
{
    private const int NewPeriodSeconds = 600;
    private const int TaskCount = 4;
    private const int AllTasksTarget = 3;

    public DateTime checkPassActivityStartTime;
    public DateTime checkPassActivityEndTime;
    public CheckPassScore? CheckPassScore;
    public bool IsBuyCheckPassVIP;
    public int ordinaryReward;
    public int highReward;
    public int taskIndex;

    /// <summary>The day whose tasks the pass shows: today, or the later day that the save holds with the clock put back.</summary>
    public DateTime taskDay;
    public string taskListStr = "";
    public List<CheckPassRewardData> checkPassRewardList = [];
    public List<CheckPassRewardData> checkPassSpecialRewardList = [];
    public int rewardType;
    public List<bool> taskList = [];
    public int taskMode;
    public Clock? clock;
    public string checkPassName = "checkPassName";
    public List<CheckPassTaskData> checkPassTaskList = [];
    public bool IsInit;
    public bool isShowRedOpint;

    private static SqlService<PlayerCheckPassActivity> Rows => Table<PlayerCheckPassActivity>();

    private static PlayerCheckPassActivity Row => Rows.tableList[0];

    // One question at a time: the lobby asks on every refresh and a few times while it waits.
    private bool _asking;

    /// <summary>Asks the server for the player's period; the reply is applied when it comes, a failure only logged.</summary>
    public void RequestCheckPassData()
    {
        if (_asking)
            return;
        _asking = true;
        NetWorkHttp.Instance.PostToGate(
            Api.Passport,
            new HttpArgs { { "playerId", GamePlay.ServerUserId } },
            text =>
            {
                _asking = false;
                OnReply(KeepHeldPeriod(text));
            },
            error =>
            {
                _asking = false;
                GameDebug.Log($"The battle pass's period could not be had: {error}");
            }
        );
    }

    /// <summary>
    /// A reply does not cut short the period that the save holds: while it runs, the score earned in it stays, and the
    /// server's period is taken once it has ended.
    /// </summary>
    private static string KeepHeldPeriod(string text)
    {
        try
        {
            if (JObject.Parse(text) is not { } reply || reply["data"] is not JObject data || Rows.tableList.Count == 0)
                return text;
            var row = Row;
            var now = TimeUtil.GetUtcTimeNow();
            var held = row.checkPassActivityStartTime != default && row.checkPassActivityStartTime <= now;
            if (!held || now >= row.checkPassActivityEndTime)
                return text;
            data["start"] = DateTime.SpecifyKind(row.checkPassActivityStartTime, DateTimeKind.Utc).ToString("o");
            data["end"] = DateTime.SpecifyKind(row.checkPassActivityEndTime, DateTimeKind.Utc).ToString("o");
            return reply.ToString(Newtonsoft.Json.Formatting.None);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return text;
        }
    }

    /// <summary>Reads the server's reply about the pass; anything but success changes nothing.</summary>
    public void OnReply(string text)
    {
        GameDebug.Log(text);
        try
        {
            var reply = JObject.Parse(text);
            if (reply["code"]?.ToString() == "200" && reply["data"] is JObject data)
                OnCPSuccess(data);
            else
                Log.Error($"The battle pass reply was refused: {text}");
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Error($"The battle pass reply could not be read: {e.Message}");
        }
    }

    /// <summary>Applies the period of a reply: a new period starts over, a new day brings new tasks.</summary>
    public void OnCPSuccess(JObject data)
    {
        if (!NetTimeService.Instance.IsServerTime)
        {
            GameDebug.Log("The battle pass waits for the server's time.");
            return;
        }
        var start = ParseDate(data["start"]);
        var end = ParseDate(data["end"]);
        var row = Row;
        var now = TimeUtil.GetUtcTimeNow();
        var today = now.Date;
        DataMgr.Instance.Transaction(() =>
        {
            if (!IsSamePeriod(start, row.checkPassActivityStartTime))
                (start, end) = ChangePeriod(row, start, end);
            checkPassActivityStartTime = start;
            checkPassActivityEndTime = end;
            // A day's tasks, once taken, stay taken: a clock put back stays on the day that the save holds.
            var isSameDay = today <= row.currentDataTime.Date;
            var day = isSameDay ? row.currentDataTime.Date : today;
            taskDay = day;
            taskIndex = (day - start.Date).Days + 1;
            taskMode = ParseInt(data["task"]);
            var maxDay = GetMaxDay();
            if (taskIndex > maxDay)
                taskIndex = Math.Min(taskIndex - maxDay, maxDay);
            CheckPassScore = new CheckPassScore(row.CheckPassScore);
            IsBuyCheckPassVIP = row.IsBuyCheckPassVIP;
            ordinaryReward = row.ordinaryReward;
            highReward = row.highReward;
            taskListStr = row.taskListStr ?? "";
            if (isSameDay)
            {
                isShowRedOpint = row.isShowRedOpint;
                taskList = [row.task1, row.task2, row.task3, row.task4];
                if (taskListStr == "")
                    SaveTaskKinds(row);
                else
                    RefTaskInfo();
            }
            else
            {
                isShowRedOpint = row.isShowRedOpint = true;
                row.currentDataTime = now;
                row.task1 = row.task2 = row.task3 = row.task4 = false;
                taskList = [false, false, false, false];
                SaveTaskKinds(row);
            }
        });
        rewardType = ParseInt(data["reward"]);
        checkPassRewardList = Table<CheckPassRewardData>().WhereList(level => level.rewardType == rewardType);
        checkPassSpecialRewardList = checkPassRewardList.FindAll(level => level.SpecialReward == 1);
        SetEndClock();
        EventCenter.Dispatch(ConstKey.Event_RefCheckPassRedPoint);
        IsInit = true;
    }

    private static bool IsSamePeriod(DateTime a, DateTime b) => Math.Abs((a - b).TotalSeconds) <= NewPeriodSeconds;

    /// <summary>
    /// Moves the row to another period and answers the period that the pass is to show. What was bought and earned in
    /// a period is never lost: the period left is kept, and one met again is taken up as it was left. A period that
    /// the save has never held starts from nothing only when it begins after the held one; an earlier one, met when
    /// the clock was put back, would pay its levels again, so the held period stays.
    /// </summary>
    private static (DateTime Start, DateTime End) ChangePeriod(
        PlayerCheckPassActivity row,
        DateTime start,
        DateTime end
    )
    {
        var periods = Table<PassPeriodData>();
        var kept = periods.Where(period => IsSamePeriod(period.startTime, start));
        var held = row.checkPassActivityStartTime;
        if (kept is null && held != default && start < held)
            return (held, row.checkPassActivityEndTime);
        if (held != default)
        {
            periods.DeleteList(periods.WhereList(period => IsSamePeriod(period.startTime, held)));
            periods.Insert(
                new()
                {
                    startTime = held,
                    endTime = row.checkPassActivityEndTime,
                    score = row.CheckPassScore,
                    bought = row.IsBuyCheckPassVIP,
                    ordinaryReward = row.ordinaryReward,
                    highReward = row.highReward,
                }
            );
        }
        row.checkPassActivityStartTime = kept?.startTime ?? start;
        row.checkPassActivityEndTime = kept?.endTime ?? end;
        row.CheckPassScore = kept?.score ?? 0;
        // A track bought once the held period had ended is the next period's.
        var owed = row.isTrackOwed && held != default && row.checkPassActivityStartTime > held;
        row.IsBuyCheckPassVIP = (kept?.bought ?? false) || owed;
        row.isTrackOwed &= !owed;
        row.ordinaryReward = kept?.ordinaryReward ?? 0;
        row.highReward = kept?.highReward ?? 0;
        if (kept is not null)
            periods.DeleteList([kept]);
        Rows.Update(row);
        return (row.checkPassActivityStartTime, row.checkPassActivityEndTime);
    }

    public int GetMaxDay()
    {
        var days = Table<CheckPassMissionData>().WhereList(mission => mission.missionMode == taskMode);
        return Math.Max(1, days.Count == 0 ? 1 : days.Max(mission => mission.day));
    }

    public void SetEndClock()
    {
        // The period's end is the server's: the countdown ends at it, read on the server's clock.
        clock = Clock.ArmTo(checkPassName + "end", checkPassActivityEndTime, TimeUtil.GetUtcTimeNow());
        // The lobby asks again on every visit; one handler is enough however often the reply comes.
        clock.OnClockEnd -= DispatchEnd;
        clock.OnClockEnd += DispatchEnd;
        clock.OnClockEnd -= AskForNextPeriod;
        clock.OnClockEnd += AskForNextPeriod;
    }

    // A period that ends while the game runs, or that the clock has been moved past, would stay on with its tasks and a
    // countdown at nought: the server is asked for the period that runs now, which takes the held one's place.
    private void AskForNextPeriod() => RequestCheckPassData();

    public void DispatchEnd() => GameDebug.Log("The battle pass period has ended.");

    public bool IsCanGetReward() => IsCanGetCheckPassTaskReward() || IsCanGetCheckPassReward() || isShowRedOpint;

    public bool IsCanGetCheckPassTaskReward()
    {
        for (var i = 0; i < checkPassTaskList.Count; i++)
            if (!taskList.ElementAtOrDefault(i) && checkPassTaskList[i].IsDone)
                return true;
        return false;
    }

    public bool IsCanGetCheckPassReward()
    {
        var score = CheckPassScore?.count ?? 0;
        return checkPassRewardList.Exists(level =>
            score >= level.CheckPassScore
            && (ordinaryReward < level.CheckPassScore || (IsBuyCheckPassVIP && highReward < level.CheckPassScore))
        );
    }

    /// <summary>Takes every level the score has reached, on both tracks where the bought one is held.</summary>
    public CkeckReward GetRewards()
    {
        var reward = new CkeckReward();
        var score = CheckPassScore?.count ?? 0;
        foreach (var level in checkPassRewardList)
        {
            if (score >= level.CheckPassScore && ordinaryReward < level.CheckPassScore)
            {
                CollectReward(reward, level.basalReward, level.basalNum);
                SetCheckPassOrdinaryReward(level.CheckPassScore);
            }
            if (IsBuyCheckPassVIP && score >= level.CheckPassScore && highReward < level.CheckPassScore)
            {
                CollectReward(reward, level.extraReward, level.extraNum);
                CollectReward(reward, level.extra2Reward, level.extra2Num);
                SetCheckPassHighReward(level.CheckPassScore);
            }
        }
        return reward;
    }

    public CkeckReward CollectReward(CkeckReward reward, string name, long amount)
    {
        switch (name)
        {
            case "gold":
                reward.gold += amount * ChapterMultiplier;
                break;
            case "pvpGold":
                reward.pvpGold += amount;
                break;
            case "diamond":
                reward.diamond += amount;
                break;
        }
        return reward;
    }

    public void SetCheckPassOrdinaryReward(int n) =>
        Rows.Update(null, nameof(PlayerCheckPassActivity.ordinaryReward), ordinaryReward = n);

    public void SetCheckPassHighReward(int n) =>
        Rows.Update(null, nameof(PlayerCheckPassActivity.highReward), highReward = n);

    public void SetCheckPassFirstEnterRedPoint(bool show) =>
        Rows.Update(null, nameof(PlayerCheckPassActivity.isShowRedOpint), isShowRedOpint = show);

    public void SetCheckPassVip(bool bought) =>
        Rows.Update(null, nameof(PlayerCheckPassActivity.IsBuyCheckPassVIP), IsBuyCheckPassVIP = bought);

    /// <summary>Whether a bought track waits for the period after the one that the pass holds.</summary>
    public bool IsTrackOwed => Rows.tableList.Count > 0 && Row.isTrackOwed;

    /// <summary>
    /// Unlocks the bought track of the period that runs as it is bought. One bought once the held period has ended (in
    /// a window left open over the end, or in a purchase's dialog that it outlasted) is the next period's, which the
    /// pass asks for at once: it is never recorded on a period that can no longer be played.
    /// </summary>
    public void BuyTrack()
    {
        if (TimeUtil.GetUtcTimeNow() < checkPassActivityEndTime)
        {
            SetCheckPassVip(true);
            return;
        }
        Rows.Update(null, nameof(PlayerCheckPassActivity.isTrackOwed), true);
        RequestCheckPassData();
    }

    public void SetCheckPassTaskState(int i)
    {
        while (taskList.Count <= i)
            taskList.Add(false);
        taskList[i] = true;
        Rows.Update(null, "task" + (i + 1), true);
    }

    /// <summary>Gold grows with each chapter reached: 2 to the power of the chapter's index less one.</summary>
    public static long ChapterMultiplier =>
        long.TryParse(Math.Pow(2, ChapterController.Instance.GetNearestChapter().index - 1).ToString(), out var m)
            ? m
            : 0;

    public Tip RewardInfo(string name, long amount) =>
        name switch
        {
            "gold" => new(TipType.Coin, amount * ChapterMultiplier),
            "diamond" => new(TipType.Diamond, amount),
            "pvpGold" => new(TipType.PVPGold, amount),
            "CheckPassScore" => new(TipType.CheckPassScore, amount),
            "Pumpkin" => new(TipType.Pumpkin, amount),
            _ => new(TipType.Coin, 0),
        };

    private void SaveTaskKinds(PlayerCheckPassActivity row)
    {
        InitTask();
        taskListStr = row.taskListStr = string.Join("|", checkPassTaskList.Select(task => task.taskType));
        Rows.Update(row);
    }

    // A date that cannot be read is the zero date; one without a zone is local time.
    private static DateTime ParseDate(JToken? token)
    {
        var text = token?.ToString() ?? "";
        return DateTimeOffset.TryParse(
            text,
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeLocal,
            out var date
        )
            ? date.UtcDateTime
            : default;
    }

    private static int ParseInt(JToken? token) => int.TryParse(token?.ToString(), out var value) ? value : 0;
}
