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

    /// <summary>
    /// The arsenal on the shelf a defence is fought from, at the weapon that would fight. The tier list gives way
    /// first, so that the arsenal is on top and its back leads to the co-op lobby.
    /// </summary>
    public static void OpenArsenal(WinName? page = null)
    {
        var windows = UIController.Instance;
        if (windows.winList.Any(model => model.winName == WinName.GVEDifSelectPopWin))
            windows.CloseWinImmediately(WinName.GVEDifSelectPopWin);
        if (page is { } other)
        {
            windows.OpenWin(other, OpenFlag.Ignore);
            return;
        }
        var fighting = Fighting;
        windows.OpenWin(WinName.BuyingWeaponsUI, OpenFlag.Ignore, fighting.type, ArsenalShelf.Bows, fighting);
    }
}
