namespace FrameWork.Data;

/// <summary>The dates of a holiday event. One named ThanksgivingDay_2022 must exist.</summary>
public sealed class Holiday : SqlData
{
    public DateTime startTime { get; set; }
    public DateTime endTime { get; set; }

    [MemberOf<HolidayType>]
    public string name { get; set; } = "";
}
