namespace FrameWork;

/// <summary>A task that counts one event without a payload.</summary>
public abstract class PlainEventTask(string eventId) : TaskBase
{
    public override void StartTask() => EventCenter.Register(eventId, CheckTask);

    public override void CloseTask() => EventCenter.Unregister(eventId, CheckTask);
}

/// <summary>A task that counts one event carrying a number.</summary>
public abstract class NumberEventTask(string eventId) : TaskBase
{
    public override void StartTask() => EventCenter.Register<int>(eventId, CheckTask);

    public override void CloseTask() => EventCenter.Unregister<int>(eventId, CheckTask);
}

/// <summary>A task that counts runes as they are gained.</summary>
public abstract class SealGainTask : TaskBase
{
    public override void StartTask() => EventCenter.Register<SealInfo, int>(ConstKey.Event_GetSeal, CheckTask);

    public override void CloseTask() => EventCenter.Unregister<SealInfo, int>(ConstKey.Event_GetSeal, CheckTask);
}
