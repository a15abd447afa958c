namespace FrameWork;

/// <summary>Who a fighter may mark, and the icons that show the player's marks.</summary>
internal static class PVPMarks
{
    /// <summary>
    /// Any living fighter but the marker itself and, in the camp mode, the marker's own team: either side marks only
    /// the other.
    /// </summary>
    public static bool CanMark(IRole owner, IRole role) =>
        role != owner && !role.isDead && (Camp(owner) == PVPCamp.None || Camp(role) != Camp(owner));

    public static PVPCamp Camp(IRole role) => (role.battleRoleInfo as PVPBattleRoleInfo)?.pvpCamp ?? PVPCamp.None;

    public static List<IRole> Enemies(IRole owner) =>
        BattlePVPController.Mode.GetAllRoles(role => CanMark(owner, role));

    public static void ShowIcon(IRole role, NPCIconType type)
    {
        if (role is AIBase ai)
            AI?.ShowIcon(ai, type);
    }

    public static void RemoveIcon(IRole role)
    {
        if (role is AIBase ai)
            AI?.RemoveIcon(ai);
    }

    public static void RemoveAllIcon() => AI?.RemoveAllIcon();

    private static BattlePVPAIController? AI => BattleController.Instance.GetCtrl<BattlePVPAIController>();
}
