/*
 * Exposes a weapon's table numbers and works out the values that its fitted parts and slow-motion
 * buffs change. Plain properties read straight from weaponData, while the Get methods start from
 * them and add over partInfo on each call, so a newly fitted part counts at once.
 * GetWeaponProperty picks the number by enum; WithParts does the same sum for numbers picked by a
 * delegate. Slow motion is separate: it rests on bullteTime and the shares in bulletTimerBuff, not
 * on the parts.
 */
namespace FrameWork;

// The properties are the bare weapon's numbers; the Get methods add what its parts give.
public partial class WeaponInfo
{
    public float damage => weaponData.damage;
    public float range => weaponData.range;
    public float stability => weaponData.stability;
    public float reloadTime => weaponData.reloadTime;
    public float fullBowTime => weaponData.fullBowTime;
    public float zoom => weaponData.zoom;
    public int maxArrow => weaponData.maxArrow;
    public float shotInterval => weaponData.shotInterval;
    public float amplifierStability => weaponData.amplifierStability;
    public float reactionTime => weaponData.reactionTime;

    public float max_damage => weaponData.max_damage;
    public float max_range => weaponData.max_range;
    public float max_stability => weaponData.max_stability;
    public float max_reloadTime => weaponData.max_reloadTime;
    public float max_fullBowTime => weaponData.max_fullBowTime;
    public float max_zoom => weaponData.max_zoom;
    public int max_maxArrow => weaponData.max_maxArrow;
    public float max_shotInterval => weaponData.max_shotInterval;
    public float max_amplifierStability => weaponData.max_amplifierStability;
    public float breachMaxDamage => weaponData.breachMaxDamage;

    public float deviationAngle => weaponData.deviationAngle;
    public float angleOffect => weaponData.angleOffect;
    public float angleOffect_max => weaponData.angleOffect_max;
    public float ringRadius_min => weaponData.ringRadius_min;
    public float ringRadius_max => weaponData.ringRadius_max;
    public float ringRadius_k1 => weaponData.ringRadius_k1;
    public float ringRadius_k2 => weaponData.ringRadius_k2;
    /// <summary>
    /// At least one arrow leaves per shot: a row holding 0 gives 1.
    /// </summary>
    public int arrowCountOnce => Math.Max(1, weaponData.arrowCountOnce);

    /// <summary>The time scale of slow motion before any buff.</summary>
    public float bullteTime { get; set; } = 1;
    /// <summary>
    /// Holds one share per buff, as a fraction of the time scale to take off: 0.2 takes off a
    /// fifth.
    /// </summary>
    public Dictionary<BuffID, float> bulletTimerBuff { get; } = [];

    public float GetDamage() => GetWeaponProperty(WeaponPropertyType.Damage);

    public float GetUiRange() => GetWeaponProperty(WeaponPropertyType.Range);

    public float GetStability() => GetWeaponProperty(WeaponPropertyType.Stability);

    public float GetReloadTime() => GetWeaponProperty(WeaponPropertyType.ReloadTime);

    public float GetFullBowTime() => GetWeaponProperty(WeaponPropertyType.FullBowTime);

    public float GetUiZoom() => GetWeaponProperty(WeaponPropertyType.Zoom);

    public float GetShotInterval() => GetWeaponProperty(WeaponPropertyType.ShotInterval);

    /// <summary>
    /// The cast comes after the parts are added and drops any fraction.
    /// </summary>
    public int GetMaxArrow() => (int)GetWeaponProperty(WeaponPropertyType.MaxArrow);

    /// <summary>
    /// IWeaponProperty has no amplifierStability, so this reads it from the parts directly.
    /// </summary>
    public float GetUiAmplifierStability() => WithParts(amplifierStability, static part => part.amplifierStability);

    /// <summary>The scope's magnification in battle: the parts' own, or the bare weapon's when they have none.</summary>
    public float GetTrueZoom() => WithParts(0, static part => part.truezoom) is var sum and not 0 ? sum : zoom;

    /// <summary>
    /// Only the level fitted in each slot counts, not the levels reachable through nextLevel. The
    /// sum is not clamped to the max_ values, and a negative part value lowers it: 2.0 with a part
    /// of -0.3 gives 1.7.
    /// </summary>
    public float GetWeaponProperty(WeaponPropertyType property)
    {
        var sum = this.GetWeaponPropertyBaseValue(property);
        foreach (var part in partInfo.Values)
            sum += part.GetWeaponPropertyBaseValue(property);
        return sum;
    }

    /// <summary>
    /// Setting a buff that is already present replaces its share instead of stacking a second one.
    /// </summary>
    public void SetBulletTimeBuff(BuffID buff, float value) => bulletTimerBuff[buff] = value;

    /// <summary>
    /// Removing a buff that is not present does nothing.
    /// </summary>
    public void RemoveBulletTimeBuff(BuffID buff) => bulletTimerBuff.Remove(buff);

    /// <summary>The time scale of slow motion; each buff takes its share off what is left.</summary>
    public float GetBullteTime()
    {
        var scale = bullteTime;
        // Shares multiply, so their order does not matter: a scale of 0.5 with shares 0.2 and 0.5
        // becomes 0.5 * 0.8 * 0.5 = 0.2. Without buffs the scale stays bullteTime, and a share of
        // 1 brings it to 0.
        foreach (var share in bulletTimerBuff.Values)
            scale *= 1 - share;
        return scale;
    }

    /// <summary>
    /// The caller chooses the starting value: GetTrueZoom passes 0 so that it can tell when the
    /// parts add nothing.
    /// </summary>
    private float WithParts(float sum, Func<WeaponPartInfo, float> valueOf)
    {
        foreach (var part in partInfo.Values)
            sum += valueOf(part);
        return sum;
    }
}
