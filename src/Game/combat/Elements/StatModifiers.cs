/*
 * Declares the modifiers that need no knowledge of a hit, so their methods take no arguments.
 * IChangedRoleProperty, at the end, bundles some of them with hit modifiers into one contract.
 * Adding an interface to that bundle obliges its implementers, ModifierElement among them, to
 * supply the method.
 */
namespace FrameWork;

// An effect implements one of these for each stat that it changes; its element sums the answers.

public interface IChangedDynamicDamagePercent
{
    float GetChangedDamagePercent();
}

public interface IChangedDynamicDefensePercent
{
    float GetChangedDefensePercent();
}

public interface IChangedMaxHpPercent
{
    float GetChangedMaxHpPercent();
}

public interface IChangedShotIntervalPercent
{
    float GetChangedShotIntervalPercent();
}

public interface IChangedDrawFullTimerPercent
{
    float ChangedDrawFullTimerPercent();
}

public interface IFocusTimerPercent
{
    float ChangedTimePercent();
}

public interface IChangedReduceSkillCDPercent
{
    float ChangedReduceSkillCDPercent();
}

/// <summary>
/// Outside IChangedRoleProperty, so ModifierElement lists it separately.
/// </summary>
public interface IChangedRebirthShieldPercent
{
    float GetChangedRebirthShieldPercent();
}

/// <summary>
/// ModifierElement has no query for the interfaces from here to IChangeUpgradeEquipmentMaxLevel, so
/// their answers must be sought on the effects themselves.
/// </summary>
public interface ITeleportingTimerPercent
{
    float ChangedTeleportingTimePercent();
}

public interface ITeleportingDefTimerPercent
{
    float ChangedTeleportingDefTimePercent();
}

public interface IChangedBulletCount
{
    int ChangedBulletCount();
}

public interface IUpgradeEquipmentCD
{
    int UpgradeEquipmentCD();
}

public interface IChangeUpgradeEquipmentMaxLevel
{
    int ChangeUpgradeEquipmentMaxLevel();
}

/// <summary>The modifiers that every collecting element and stats record answers.</summary>
public interface IChangedRoleProperty
    : IChangedDynamicDefensePercent,
        IChangedDynamicDamagePercent,
        IChangedHurtPercent,
        IChangedHurtValue,
        IChangedPowerValue,
        IChangedPowerPercent,
        IChangedLimbPowerPercent,
        IChangedLimbHurtPercent,
        IChangedDrawFullTimerPercent,
        IChangedShotIntervalPercent,
        IChangedAttackDynamicDamagePercent,
        IFocusTimerPercent,
        IChangedMaxHpPercent;
