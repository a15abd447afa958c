namespace FrameWork;

/// <summary>Which role the player fights as in co-op defence, switching it, and saving a role's states.</summary>
public sealed class MagickaRoleSystem
{
    public const int FallbackRole = 1;

    public MagickaRoleSystem(AsyncLoadProcess process)
    {
        roleInfoDic = CultivateSystem.Instance.equipmentSystem.roleInfoDic;
        process.SetComplete();
    }

    /// <summary>The equipment system's own roles, shared.</summary>
    public Dictionary<int, RoleSuitInfo> roleInfoDic { get; }

    private RoleSuitInfo? currentEquipInfo;

    public RoleSuitInfo CurrentSuitInfo => GetCurrentEquipInfo();

    /// <summary>The current co-op role: the one remembered, else the first marked, else role 1, which is then marked.</summary>
    public RoleSuitInfo GetCurrentEquipInfo()
    {
        if (currentEquipInfo is { gveRoleState: RoleState.UpLevel })
            return currentEquipInfo;
        foreach (var role in roleInfoDic.Values)
            if (role.gveEquiped)
            {
                role.gveRoleState = RoleState.UpLevel;
                return currentEquipInfo = role;
            }
        var fallback = roleInfoDic[FallbackRole];
        fallback.gveEquiped = true;
        fallback.gveRoleState = RoleState.UpLevel;
        currentEquipInfo = fallback;
        UpdataSql(fallback);
        return fallback;
    }

    /// <summary>Makes role <paramref name="roleType"/> the co-op role; the previous one stays owned.</summary>
    public void EquipSuit(int roleType)
    {
        var previous = GetCurrentEquipInfo();
        previous.gveEquiped = false;
        previous.gveRoleState = RoleState.Use;
        UpdataSql(previous);
        if (!roleInfoDic.TryGetValue(roleType, out var role))
        {
            Log.Error($"There is no role {roleType} to fight as in co-op.");
            role = previous;
        }
        role.gveEquiped = true;
        role.gveRoleState = RoleState.UpLevel;
        UpdataSql(role);
        currentEquipInfo = role;
        EventCenter.Dispatch(ConstKey.Event_PVP_EquipUse);
    }

    /// <summary>Saves the role's states to its row, which it makes when there is none.</summary>
    public void UpdataSql(RoleSuitInfo info) => CultivateSystem.Instance.equipmentSystem.UpdataSql(info);

    /// <summary>The float in column <paramref name="type"/> of level <paramref name="llevel"/>'s row, times the power.</summary>
    public static float GetPropertyValue(int llevel, int type, float power) =>
        PlayerMagicka.UpRow(llevel) is { } up ? up.GetProperty(type) * power : 0;
}
