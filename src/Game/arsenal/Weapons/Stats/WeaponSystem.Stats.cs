/*
 * Supplies the numbers behind the weapon windows' bars. Most getters pass a WeaponPropertyType to
 * GetWeaponPropertyValue, which reads currShowWeapon, so their results change as soon as another
 * weapon is selected. The GetMax methods instead scan the whole weaponList for a scale common to
 * all weapons, and the next-level methods work only on the weapon or part handed to them. Nothing
 * here changes the system's state.
 */
namespace FrameWork;

// What the windows' bars show. Each `max` is the shown weapon's number when fully upgraded.
public sealed partial class WeaponSystem
{
    /// <summary>
    /// Reload time improves downwards, so the greatest fully upgraded value would not cover slower,
    /// unimproved weapons; the scale is therefore fixed instead of going through Greatest.
    /// </summary>
    private const float LongestReload = 6;

    public float GetDamage(out float max) => GetWeaponPropertyValue(out max, WeaponPropertyType.Damage);

    public float GetUiRange(out float max) => GetWeaponPropertyValue(out max, WeaponPropertyType.Range);

    public float GetStability(out float max) => GetWeaponPropertyValue(out max, WeaponPropertyType.Stability);

    public float GetReloadTime(out float max) => GetWeaponPropertyValue(out max, WeaponPropertyType.ReloadTime);

    public float GetFullBowTime(out float max) => GetWeaponPropertyValue(out max, WeaponPropertyType.FullBowTime);

    public float GetUiZoom(out float max) => GetWeaponPropertyValue(out max, WeaponPropertyType.Zoom);

    public float GetShotInterval(out float max) => GetWeaponPropertyValue(out max, WeaponPropertyType.ShotInterval);

    /// <summary>
    /// The cast drops any fraction, so 7.9 shows as 7, while max keeps its own.
    /// </summary>
    public int GetMaxArrow(out float max) => (int)GetWeaponPropertyValue(out max, WeaponPropertyType.MaxArrow);

    public float GetUiAmplifierStability(out float max)
    {
        max = currShowWeapon.max_amplifierStability;
        return currShowWeapon.GetUiAmplifierStability();
    }

    /// <summary>
    /// Follows the carried weapon, not the shown one, so browsing the arsenal leaves it unchanged.
    /// </summary>
    public float GetKnifeTime() => currentEquipKnife.reactionTime;

    public float GetWeaponPropertyBaseValue(WeaponPropertyType type) => currShowWeapon.GetWeaponPropertyBaseValue(type);

    public float GetWeaponPropertyValue(WeaponPropertyType type) => currShowWeapon.GetWeaponProperty(type);

    public float GetWeaponPropertyValue(out float max, WeaponPropertyType type)
    {
        max = currShowWeapon.GetWeaponPropertyMaxValue(type);
        return GetWeaponPropertyValue(type);
    }

    public float GetMaxDamage() => Greatest(WeaponPropertyType.Damage);

    public float GetMaxRange() => Greatest(WeaponPropertyType.Range);

    public float GetMaxStability() => Greatest(WeaponPropertyType.Stability);

    public float GetMaxZoom() => Greatest(WeaponPropertyType.Zoom);

    public float GetMaxPowerStorage() => Greatest(WeaponPropertyType.MaxArrow);

    public float GetMaxReloadTime() => LongestReload;

    /// <summary>The full scale of the bars for a type of weapon.</summary>
    public FrameWork.Data.Attribute? GetAttibute(WeaponType type) =>
        DataMgr.Instance.GetSqlService<FrameWork.Data.Attribute>().Where(row => row.weaponType == (int)type);

    /// <summary>What a part's next level changes; null when the weapon has no such level.</summary>
    public Dictionary<WeaponPropertyType, float>? GetNextLevelPartChangedValue(
        WeaponInfo weaponLevelup,
        WeaponPartName part
    ) =>
        weaponLevelup.partInfo.GetValueOrDefault(part) is { nextLevel: not null } current
            ? Enum.GetValues<WeaponPropertyType>().ToDictionary(type => type, current.NextLevelGain)
            : null;

    /// <summary>
    /// Uses the part selected on the given weapon; with none selected, the result is all zeros, not
    /// null.
    /// </summary>
    public Dictionary<string, float> GetNextLevelPartChangedValue(WeaponInfo weaponLevelup) =>
        GetNextLevelPartChangedValue(weaponLevelup.currentShowWeaponPart);

    /// <summary>What a part's next level changes, by the name of the bar; zeros when there is no next level.</summary>
    public Dictionary<string, float> GetNextLevelPartChangedValue(WeaponPartInfo? weaponPartInfo)
    {
        // The keys are a contract with callers: Zoom goes under "arrowSpeed", and FullBowTime and
        // ShotInterval have no entry, so indexing for them throws.
        return new()
        {
            ["damage"] = Gain(WeaponPropertyType.Damage),
            ["range"] = Gain(WeaponPropertyType.Range),
            ["stability"] = Gain(WeaponPropertyType.Stability),
            ["arrowSpeed"] = Gain(WeaponPropertyType.Zoom),
            ["maxArrow"] = Gain(WeaponPropertyType.MaxArrow),
            ["reloadTime"] = Gain(WeaponPropertyType.ReloadTime),
        };

        float Gain(WeaponPropertyType type) => weaponPartInfo?.NextLevelGain(type) ?? 0;
    }

    /// <summary>
    /// The appended 0 keeps Max from throwing on an empty list and sets a floor: 95 and 120 give
    /// 120, no weapons give 0.
    /// </summary>
    private float Greatest(WeaponPropertyType type) =>
        weaponList.Select(weapon => weapon.GetWeaponPropertyMaxValue(type)).Append(0).Max();
}
