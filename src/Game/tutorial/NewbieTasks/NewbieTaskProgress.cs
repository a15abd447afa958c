namespace NewbieTask;

/// <summary>How far the event has gone, as a whole.</summary>
public enum NewbieTaskProgress
{
    Locked = 0,
    InProgress = 1,
    Passed = 2,
}
