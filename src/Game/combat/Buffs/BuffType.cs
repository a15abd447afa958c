namespace FrameWork;

/// <summary>What adding a buff does while it is already held.</summary>
public enum BuffType
{
    Ignore = 0,
    Restart = 1,
    AdditionIgnore = 2,
    AdditionRestart = 3,
}
