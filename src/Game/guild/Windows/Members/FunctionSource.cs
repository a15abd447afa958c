namespace FrameWork;

/// <summary>Where a member's action pop-up was opened: a member list, or a message in the chat.</summary>
public enum FunctionSource
{
    Rank = 0,
    Chat = 1,
}
