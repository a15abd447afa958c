namespace FrameWork.Data;

/// <summary>A cloud copy as a restore judges it: its tables, the config's tables it is judged by, and now.</summary>
public sealed class CloudCopy(IReadOnlyDictionary<Type, List<SqlData>> tables)
{
    private readonly Dictionary<(Type, string), long?> _highest = [];
    private long? _passScoreADay;
    private long? _holidayPoints;

    public IReadOnlyDictionary<Type, List<SqlData>> Tables => tables;

    /// <summary>The copy's profile row; null when it holds none.</summary>
    public PlayerData? Profile => tables.GetValueOrDefault(typeof(PlayerData)) is [PlayerData first, ..] ? first : null;

    /// <summary>Now in UTC, by the server's clock where it is known.</summary>
    public DateTime Now { get; } = TimeUtil.GetUtcTimeNow();

    /// <summary>A config table's rows; null when the config's tables cannot be had.</summary>
    public IReadOnlyList<T>? Config<T>()
        where T : SqlData => DataMgr.Instance.ConfigRows<T>();

    /// <summary>The highest value of a config column; null when the table cannot be had or is empty.</summary>
    public long? Highest(Type table, string column)
    {
        if (!_highest.TryGetValue((table, column), out var highest))
            _highest[(table, column)] = highest = DataMgr.Instance.ConfigValues(table, column) is { Count: > 0 } values
                ? values.Max()
                : null;
        return highest;
    }

    /// <summary>
    /// The most pass score that one day's tasks pay, over every day of every task set: of the alternatives of a task,
    /// the larger.
    /// </summary>
    public long? MostPassScoreADay()
    {
        if (_passScoreADay is null && Config<CheckPassMissionData>() is { } tasks)
            _passScoreADay = tasks
                .GroupBy(task => (task.missionMode, task.day))
                .Select(day => day.Sum(PassScoreOf))
                .DefaultIfEmpty(0)
                .Max();
        return _passScoreADay;
    }

    /// <summary>
    /// The most holiday points that a career can have gathered: every holiday task's points once a day, and a pumpkin
    /// for every pass task, on every day of every holiday of the calendar.
    /// </summary>
    public long? MostHolidayPoints()
    {
        if (
            _holidayPoints is null
            && Config<Holiday>() is { } holidays
            && Config<ActivityTaskData>() is { } tasks
            && Config<CheckPassMissionData>() is { } passTasks
        )
        {
            var days = holidays.Sum(holiday => Math.Max(0, (holiday.endTime.Date - holiday.startTime.Date).Days + 1));
            _holidayPoints = days * (tasks.Sum(task => (long)Math.Max(task.rewardNum, 0)) + passTasks.Count);
        }
        return _holidayPoints;
    }

    private static long PassScoreOf(CheckPassMissionData task)
    {
        char[] separators = ['|', '_'];
        var kinds = task.reward.Split(separators);
        var amounts = task.rewardNum.Split(separators);
        long most = 0;
        for (var i = 0; i < kinds.Length && i < amounts.Length; i++)
            if (kinds[i] == "CheckPassScore" && long.TryParse(amounts[i], Util.Culture, out var amount))
                most = Math.Max(most, amount);
        return most;
    }
}
