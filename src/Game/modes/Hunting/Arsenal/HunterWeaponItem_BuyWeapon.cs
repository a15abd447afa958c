namespace FrameWork;

/// <summary>A card of the hunting arsenal's list.</summary>
public sealed class HunterWeaponItem_BuyWeapon : WeaponCell
{
    private static HunterWeaponSystem Rifles => CultivateSystem.Instance.hunterWeaponSystem;

    protected override void Select(WeaponInfo weapon) => Rifles.SelectWeapon(weapon.weaponID);

    protected override void ShowState(WeaponInfo weapon)
    {
        OwnedObj.SetActive(Rifles.IsHaveWeapon(weapon.weaponID));
        // A hunting rifle is not tied to a chapter: its card gives its power instead.
        if (Rifles.GetWeapon(weapon.weaponID) is { } rifle)
            LevelText.Text = Menus.Text("hunt.cellPower", rifle.hunterWeaponData.power);
        SelectedObj.SetActive(weapon.weaponID == Rifles.currShowWeapon?.WeaponId);
    }
}
