namespace FrameWork;

/// <summary>Which roles a role window lists: the co-op ones or the arena's.</summary>
public enum RoleType
{
    GVE = 0,
    PVP = 1,
}
