namespace FrameWork.Data;

/// <summary>
/// Ownership of a co-op role. Saved, but <see cref="RoleSuit"/> holds the real state.
/// </summary>
public sealed class PlayerMagickaRoleData : SqlData
{
    [Unbounded]
    public int RoleDataID { get; set; }

    [Unbounded]
    public bool OwnState { get; set; }

    [Unbounded]
    public bool equiped { get; set; }

    public static PlayerMagickaRoleData[]? DefineDefault() => null;
}
