namespace FrameWork;

/// <summary>A calendar day, as the daily features compare it.</summary>
public sealed record TimeOfDay(int Year, int Month, int Day)
{
    public static bool operator >(TimeOfDay t1, TimeOfDay t2) =>
        (t1.Year, t1.Month, t1.Day).CompareTo((t2.Year, t2.Month, t2.Day)) > 0;

    public static bool operator <(TimeOfDay t1, TimeOfDay t2) => t2 > t1;

    /// <summary>Whole days from <paramref name="t2"/> to <paramref name="t1"/>.</summary>
    public static int operator -(TimeOfDay t1, TimeOfDay t2)
    {
        var days = (Util.GetDateTime(t1) - Util.GetDateTime(t2)).Days;
        GameDebug.LogError(days);
        return days;
    }
}
