namespace PVPTalent;

/// <summary>
/// The arena roles' talent trees. Until <see cref="Init"/> has run there are none, and every reader takes a role
/// without a tree to have no talents.
/// </summary>
public sealed class PVPTalentSystem : Singleton<PVPTalentSystem>
{
    public Dictionary<int, PVPTalentRoleInfo> pvpTalentRoleDic { get; } = [];

    /// <summary>The tree of the role that the player fights with in the arena.</summary>
    public PVPTalentRoleInfo? CurrentPVPTalentRoleInfo =>
        CultivateSystem.Instance.equipmentSystem.currentRole is { } role
            ? pvpTalentRoleDic.GetValueOrDefault(role.roleID)
            : null;

    /// <summary>Builds every role's tree but the first role's, then links each talent to those it needs.</summary>
    public void Init()
    {
        pvpTalentRoleDic.Clear();
        foreach (var row in DataMgr.Instance.GetSqlService<PVPRoleData>().tableList.Skip(1))
            pvpTalentRoleDic[row.ID] = new PVPTalentRoleInfo(row.ID);
        // A talent may need one of another seat, so the links wait until every tree is built.
        foreach (var tree in pvpTalentRoleDic.Values)
            tree.AfterInit();
    }

    public float GetAllTalentValue(TalentType type)
    {
        float sum = 0;
        foreach (var tree in pvpTalentRoleDic.Values)
            sum += tree.GetTalentValue(type);
        return sum;
    }

    public bool ShowRed(int roleID) =>
        Player.player.EquipmentUnlock && pvpTalentRoleDic.TryGetValue(roleID, out var tree) && tree.ShowRed();

    public bool ShowRed() => Player.player.EquipmentUnlock && pvpTalentRoleDic.Values.Any(tree => tree.ShowRed());
}
