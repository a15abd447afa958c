/*
 * Declares the contracts through which an effect alters one stat of a single hit. For the stats it
 * knows, ModifierElement finds the effects that implement the interface, passes them the same four
 * arguments and adds the answers, so an effect with nothing to change should return 0. The arrow
 * may be null, and implementers must allow for that.
 */
namespace FrameWork;

// Modifiers whose answer depends on one hit: who takes it, who deals it, with what and where.

public interface IChangedAttackDynamicDamagePercent
{
    float GetAttackDynamicDamagePercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedDefenseValue
{
    float GetChangedDefenseValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedHurtPercent
{
    float GetChangedHurtPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedHurtValue
{
    float GetChangedHurtValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedPowerValue
{
    float GetChangedPowerValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedPowerPercent
{
    float GetChangedPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedLimbPowerPercent
{
    float GetChangedLimbPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedLimbHurtPercent
{
    float GetChangedLimbHurtPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedCriticalChanceValue
{
    float GetChangedCriticalChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

/// <summary>
/// ModifierElement sums this in GetChangedCriticalValue, whose name differs from the method here.
/// </summary>
public interface IChangedCriticalPercent
{
    float GetChangedCriticalPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedBombChanceValue
{
    float GetChangedBombChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

/// <summary>
/// ModifierElement has no query for this or for IChangedBlockAllChanceValue, so implementing them
/// does not affect its sums.
/// </summary>
public interface IChangedBlockChanceValue
{
    float GetChangedBlockChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedBlockAllChanceValue
{
    float GetChangedBlockAllChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangedValue
{
    float GetChangedValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

public interface IChangeBloodAngerChanceValue
{
    float GetChangedBloodAngerChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial);
}

/// <summary>
/// Adds no member and is told from IChangeDieIgnoreRemoveEagle by type alone. A class that
/// implements both has one GetChangedValue and gives the same answer for both.
/// </summary>
public interface IChangeIgnoreDefenseSkillPowerPercent : IChangedValue;

public interface IChangeDieIgnoreRemoveEagle : IChangedValue;
