namespace FrameWork;

/// <summary>One way in which a kill earned a bonus.</summary>
public sealed class KillWayInfo(KillWayData data)
{
    public KillWay killWay { get; set; }
    public string name { get; set; } = data.name;
    public int bonus { get; set; } = data.bonus;
    public int order { get; set; } = data.order;
}
