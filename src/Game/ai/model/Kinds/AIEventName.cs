namespace FrameWork;

/// <summary>The exchanges between two AIs; each names its gesture's clip.</summary>
public enum AIEventName
{
    AIEventSayHello = 1,
    AIEventReport,
    AIEventShootShoulder,
    AIEventBow,
    AIEventSalute,
    AIEventFulminate,
}
