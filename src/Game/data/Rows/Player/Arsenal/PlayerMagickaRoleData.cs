namespace FrameWork.Data;

/// <summary>
/// Ownership of a co-op role. Saved, but <see cref="RoleSuit"/> holds the real state.
/// </summary>
public sealed class PlayerMagickaRoleData : SqlData
{
    public int RoleDataID { get; set; }
    public bool OwnState { get; set; }
    public bool equiped { get; set; }

    public static PlayerMagickaRoleData[]? DefineDefault() => null;
}
