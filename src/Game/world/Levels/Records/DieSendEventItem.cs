namespace FrameWork.Levels;

/// <summary>An older form of a death event; characters use <see cref="PointEvent"/>.</summary>
public sealed class DieSendEventItem
{
    public string? UID;
    public DieSendEventType EventType;
    public BehaviorName behaviorName;
    public string? animType;
    public string? animName;
    public ActionName actionName;
    public string[]? param;
}
