namespace FrameWork;

/// <summary>How often something happened on one day, saved as the ticks of that midnight, '|' and the count.</summary>
public readonly record struct DailyCount(long DayTicks, int Count)
{
    /// <summary>An empty or unreadable text counts nothing.</summary>
    public static DailyCount Parse(string? text) =>
        text?.Split('|') is [var day, var count, ..] ? new(Util.ToLong(day), Util.ToInt(count)) : default;

    public int On(DateTime day) => DayTicks == day.Date.Ticks ? Count : 0;

    public override string ToString() => $"{DayTicks}|{Count}";
}
