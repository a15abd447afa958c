namespace FrameWork;

/// <summary>Where a daily holiday task stands.</summary>
public enum HolidayTaskState
{
    /// <summary>Paid today.</summary>
    Completed = 0,

    /// <summary>Its target is reached and its reward waits.</summary>
    GetReward = 1,

    /// <summary>Its target is still open.</summary>
    Running = 2,
}
