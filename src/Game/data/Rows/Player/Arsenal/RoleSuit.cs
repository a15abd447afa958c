namespace FrameWork.Data;

/// <summary>A role's state in the arena and in co-op.</summary>
public sealed class RoleSuit : SqlData
{
    [RowRef<PVPRoleData>]
    [Key]
    public int RoleID { get; set; } // the role (PVPRoleData ID)

    [RoleOwned]
    [MemberOf<RoleState>]
    public int RoleState { get; set; } // arena state, a RoleState number

    // Co-op state, a RoleState number; 0 = not set, and the arena state is taken instead.
    [RoleOwned]
    [MemberOf<RoleState>]
    public int GVERoleState { get; set; }

    [Unbounded]
    public bool Equiped { get; set; } // the role is the one in use in the arena

    [Unbounded]
    public bool GVEEquiped { get; set; } // the role is the one in use in the co-op mode

    // The role's co-op level; a role whose stored level is 0 is given 1.
    [Held]
    public int GveLevel { get; set; }

    [Held]
    public long RoleGold { get; set; } // the role's own currency

    public static RoleSuit[]? DefineDefault() => null;
}
