/*
 * Decides where dots show by checking roles and pieces against lists of ids already seen. A role
 * qualifies by its sale state, a piece by the player's highest cup count, and the broader checks
 * ask whether any single one qualifies. The co-op checks stay false until gveEndTotalCount is
 * above zero.
 */
namespace FrameWork;

// A red dot marks a role or a piece that is for sale and that the player has not looked at.
public sealed partial class EquipmentSystem
{
    public static readonly SeenIds SeenPieces = new("NewEquipmentUnlock");
    public static readonly SeenIds SeenRoles = new(ConstKey.RoleSuitUnlock);
    public static readonly SeenIds SeenPassiveSkills = new(ConstKey.RoleSuitPassiveSkillUnlock);

    private const int RoleWithCoopPassive = 5;

    private static bool HasPlayedCoop => Player.player.gveEndTotalCount > 0;

    public bool CheckEquipmentRedPoint() =>
        Player.player.EquipmentUnlock
        && Roles.Any(role => role.roleData.PVPRole && role.IsLock() && CheckEquipmentRedPoint(role));

    public bool CheckEquipmentRedPoint(RoleSuitInfo role) =>
        role.roleState == RoleState.LockBuy && !SeenRoles.Lists(role.roleID);

    public bool CheckEquipmentRedPoint(EquipmentType type) => equipmentInfoDir[type].Exists(IsNew);

    public bool CheckEquipmentRedPoint(int ID) => GetEquipmentInfo(ID) is { } piece && IsNew(piece);

    public bool CheckEquipmentRedPointGVE() => HasPlayedCoop && Roles.Any(CheckEquipmentRedPoint);

    /// <summary>
    /// Role 5 keeps its dot, even when not for sale, until its passive skill is listed as seen.
    /// </summary>
    public bool CheckEquipmentRedPointGVE(RoleSuitInfo role) =>
        HasPlayedCoop
        && (
            CheckEquipmentRedPoint(role)
            || (role.roleID == RoleWithCoopPassive && !SeenPassiveSkills.Lists(role.roleID))
        );

    /// <summary>
    /// The cup bound is strict: with unLockCup 100, a maxcup of 100 shows nothing and 101 does.
    /// </summary>
    private static bool IsNew(EquipmentInfo piece) =>
        !SeenPieces.Lists(piece.ID) && piece.unLockCup < Player.player.maxcup && !piece.isFree;
}
