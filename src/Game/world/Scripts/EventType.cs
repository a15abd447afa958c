namespace FrameWork.Levels;

/// <summary>The kinds of point event; each names a class NPCPointEvent_Kind.</summary>
public enum EventType
{
    PlayAnim,
    NPCInteract,
    DOAction,
    SendEvent,
    SwtchBehavior,
    ChangePatrolAnim,
    ChangeIdleAnim,
    CarDrifting,
    TakeOutWeapon,
    HelicoptersUp,
    HelicoptersDown,
    CarChangeSpeed,
    DiscardItemsInHand,
    EventSuccess,
    TriggerDieWay,
    OutDieWay,
}
