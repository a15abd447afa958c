namespace FrameWork;

/// <summary>
/// What a defence is fought with: a bow, hand crossbows or darts. The lobby's tiers judge the weapon that will fight,
/// which is the one in hand when it can, else the strongest such weapon owned, else the first on the shelf, lent.
/// </summary>
public static class CoopWeapons
{
    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    public static WeaponInfo Fighting =>
        Weapons.currentWeapon is { IsBowClass: true } held
            ? held
            : StrongestOwned ?? Weapons.GetBowShelf(withSpecial: true).FirstOrDefault() ?? Weapons.currentWeapon;

    /// <summary>The owned weapon of the most damage that a defence can be fought with.</summary>
    public static WeaponInfo? StrongestOwned =>
        Weapons.GetBowShelf(withSpecial: true).Where(bow => bow.IsOwned).MaxBy(bow => bow.GetDamage());
}
