namespace FrameWork;

/// <summary>Which mode's roles a window shows.</summary>
public enum RoleType
{
    GVE = 0,
    PVP = 1,
}
