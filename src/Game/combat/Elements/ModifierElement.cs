/*
 * Answers stat queries on behalf of a list of effects. A subclass supplies the list through
 * Effects; a public query names one modifier interface and hands Sum the call to make on the
 * effects that implement it. Nothing is cached, so an answer reflects the effects and their state
 * at that moment. Contributions are added, not multiplied, and an element without a matching
 * effect answers 0.
 */
namespace FrameWork;

/// <summary>An element that holds effects, and answers each stat query with the sum of those that change that stat.</summary>
public abstract class ModifierElement(IRole owner)
    : ElementBase(owner),
        IChangedRoleProperty,
        IChangedRebirthShieldPercent
{
    /// <summary>
    /// Held as plain objects, since what matters is which interfaces an item implements. Sum reads
    /// this again on each step of its loop, so it should be a cheap getter over a stored list.
    /// </summary>
    protected abstract IReadOnlyList<object> Effects { get; }

    public float GetChangedDamagePercent() =>
        Sum<IChangedDynamicDamagePercent>(static item => item.GetChangedDamagePercent());

    public float GetChangedDefensePercent() =>
        Sum<IChangedDynamicDefensePercent>(static item => item.GetChangedDefensePercent());

    public float ChangedDrawFullTimerPercent() =>
        Sum<IChangedDrawFullTimerPercent>(static item => item.ChangedDrawFullTimerPercent());

    public float ChangedTimePercent() => Sum<IFocusTimerPercent>(static item => item.ChangedTimePercent());

    public float GetChangedShotIntervalPercent() =>
        Sum<IChangedShotIntervalPercent>(static item => item.GetChangedShotIntervalPercent());

    /// <summary>
    /// IChangedReduceSkillCDPercent is not among the class's interfaces, so testing the element
    /// itself for it fails; call this method on the element instead.
    /// </summary>
    public float ChangedReduceSkillCDPercent() =>
        Sum<IChangedReduceSkillCDPercent>(static item => item.ChangedReduceSkillCDPercent());

    public float GetChangedMaxHpPercent() => Sum<IChangedMaxHpPercent>(static item => item.GetChangedMaxHpPercent());

    public float GetChangedRebirthShieldPercent() =>
        Sum<IChangedRebirthShieldPercent>(static item => item.GetChangedRebirthShieldPercent());

    /// <summary>
    /// The lambda captures the four arguments and so cannot be static like those above; each call
    /// makes a new closure.
    /// </summary>
    public float GetChangedHurtPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Sum<IChangedHurtPercent>(item => item.GetChangedHurtPercent(sufferer, attacker, arrow, hitMaterial));

    public float GetChangedHurtValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Sum<IChangedHurtValue>(item => item.GetChangedHurtValue(sufferer, attacker, arrow, hitMaterial));

    /// <summary>
    /// Like the critical, bomb and blood-anger queries below, this is offered by the class alone,
    /// as IChangedRoleProperty does not include it.
    /// </summary>
    public float GetChangedDefenseValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Sum<IChangedDefenseValue>(item => item.GetChangedDefenseValue(sufferer, attacker, arrow, hitMaterial));

    public float GetChangedCriticalChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) =>
        Sum<IChangedCriticalChanceValue>(item =>
            item.GetChangedCriticalChanceValue(sufferer, attacker, arrow, hitMaterial)
        );

    public float GetChangedLimbHurtPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Sum<IChangedLimbHurtPercent>(item => item.GetChangedLimbHurtPercent(sufferer, attacker, arrow, hitMaterial));

    public float GetChangedLimbPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Sum<IChangedLimbPowerPercent>(item => item.GetChangedLimbPowerPercent(sufferer, attacker, arrow, hitMaterial));

    public float GetChangedPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Sum<IChangedPowerPercent>(item => item.GetChangedPowerPercent(sufferer, attacker, arrow, hitMaterial));

    public float GetChangedPowerValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Sum<IChangedPowerValue>(item => item.GetChangedPowerValue(sufferer, attacker, arrow, hitMaterial));

    public float GetAttackDynamicDamagePercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) =>
        Sum<IChangedAttackDynamicDamagePercent>(item =>
            item.GetAttackDynamicDamagePercent(sufferer, attacker, arrow, hitMaterial)
        );

    public float GetChangedBombChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Sum<IChangedBombChanceValue>(item => item.GetChangedBombChanceValue(sufferer, attacker, arrow, hitMaterial));

    public float GetChangedBloodAngerChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) =>
        Sum<IChangeBloodAngerChanceValue>(item =>
            item.GetChangedBloodAngerChanceValue(sufferer, attacker, arrow, hitMaterial)
        );

    /// <summary>
    /// Sums IChangedCriticalPercent; the chance of a critical is a separate sum, in
    /// GetChangedCriticalChanceValue.
    /// </summary>
    public float GetChangedCriticalValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Sum<IChangedCriticalPercent>(item => item.GetChangedCriticalPercent(sufferer, attacker, arrow, hitMaterial));

    /// <summary>
    /// With three effects, of which two implement TModifier and answer 0.1 and 0.25, the sum is
    /// 0.35; the third is skipped, as a null entry would be. An object with several of the
    /// interfaces takes part in each matching query.
    /// </summary>
    protected float Sum<TModifier>(Func<TModifier, float> query)
    {
        var sum = 0f;
        // Indexing with Count read afresh lets an effect add to the list while it is being
        // queried, which would make a foreach over a List throw.
        for (var i = 0; i < Effects.Count; i++)
            if (Effects[i] is TModifier modifier)
                sum += query(modifier);
        return sum;
    }
}
