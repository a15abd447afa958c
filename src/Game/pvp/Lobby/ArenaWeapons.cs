namespace FrameWork;

/// <summary>
/// What a match is fought with: a compound bow, whose type the sniper rifles share. A player who holds one of those,
/// the first rifle or one that a mission lent, fights with the strongest bow they own, or with the first bow, lent for
/// the match; a weapon of another type stays as it is, and the battle button refuses it.
/// </summary>
public static class ArenaWeapons
{
    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    public static WeaponInfo Fighting =>
        Weapons.currentWeapon is { type: WeaponType.CompositeArch, IsBowClass: false } held
            ? StrongestOwnedBow ?? Weapons.GetWeapon(WeaponIds.FirstBow) ?? held
            : Weapons.currentWeapon;

    private static WeaponInfo? StrongestOwnedBow =>
        Weapons
            .GetWeaponListByType(WeaponType.CompositeArch)
            .Where(weapon => weapon.IsBowClass && weapon.IsOwned)
            .MaxBy(weapon => weapon.GetDamage());
}
