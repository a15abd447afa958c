namespace FrameWork;

/// <summary>A window that waits to be shown after a battle, if <paramref name="judgeFunc"/> agrees when its turn comes.</summary>
public readonly record struct WinNameTipParams(WinName winName, object?[] args, Func<bool>? judgeFunc = null);
