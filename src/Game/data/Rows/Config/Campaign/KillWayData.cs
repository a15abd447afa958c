namespace FrameWork.Data;

/// <summary>The bonus for a special kill; the id is a <see cref="KillWay"/>.</summary>
public sealed class KillWayData : SqlData
{
    [TextKey]
    public string name { get; set; } = ""; // the kill way's name

    // Bonus paid for the kill way (the through-the-head bonus is taken from Constant row 7
    // instead).
    public int bonus { get; set; }
    public int order { get; set; }
}
