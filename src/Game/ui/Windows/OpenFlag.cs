namespace FrameWork;

/// <summary>How opening a window changes the stack.</summary>
public enum OpenFlag
{
    /// <summary>Pushes it, unless it is the top already.</summary>
    Ignore,

    /// <summary>Cuts the stack back to it, or pushes it if it is not there.</summary>
    CheckRepeat,

    /// <summary>Moves its topmost entry to the top.</summary>
    MoveIndex,

    /// <summary>Drops all its entries and pushes it.</summary>
    Popup,
}
