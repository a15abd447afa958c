namespace FrameWork.Levels;

/// <summary>What a death asks of another character.</summary>
public enum DieSendEventType
{
    PlayAnim,
    SwtchBehavior,
    DOAction,
}
