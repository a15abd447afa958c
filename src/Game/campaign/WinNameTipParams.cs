namespace FrameWork;

/// <summary>
/// A window that waits to be shown after a battle, if <paramref name="judgeFunc"/> agrees when its turn comes. One that
/// <paramref name="goesWithItsFight"/> is an offer made for the fight just ended, which a later result would not show.
/// </summary>
public readonly record struct WinNameTipParams(
    WinName winName,
    object?[] args,
    Func<bool>? judgeFunc = null,
    bool goesWithItsFight = false
);
