/*
 * Battle figures of one role, with arrow count and timings read from its weapon. Maximum health is
 * 1 and hurt damage 0 in every case.
 */
namespace FrameWork;

public class PVPBattleRoleInfo(IRole owner) : IBattleRoleInfo
{
    public IRole owner { get; } = owner;
    public WeaponInfo? weaponInfo;
    public Dictionary<EquipmentType, EquipmentInfo> equipedInfoDir = [];
    public List<EquipmentSkillInfo> passiveSkill = [];
    public bool IsInvincibleAfterHurt { get; set; }
    public string name { get; set; } = "";

    public float GetMaxHp() => 1;

    public int GetMaxArrow() => weaponInfo?.GetMaxArrow() ?? 0;

    /// <summary>
    /// Without a weapon the null-conditional call gives null and ?? turns it into 0, so check
    /// before dividing by the interval.
    /// </summary>
    public float GetShotInterval() => weaponInfo?.GetShotInterval() ?? 0;

    public float GetReloadTime() => weaponInfo?.GetReloadTime() ?? 0;

    public float GetHurtDamage(IRole? attacker, IArrow? arrow, HitMaterial hitMaterial) => 0;

    public int pvpCamp;

    public Sprite? icon;
}
