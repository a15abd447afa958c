namespace FrameWork;

/// <summary>Whether a role is owned (UpLevel, Use) or still to be had.</summary>
public enum RoleState
{
    UnLock = 1,
    LockBuy = 2,
    UpLevel = 3,
    Use = 4,
    None = 5,
}
