/*
 * Adds ownership, discount and a rarity frame to the weapon card. ShowState runs at the end of the
 * base class's Refresh, asks FramesOf for the plain and selected frame of the weapon, and shows
 * the one that fits the current selection.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A card of the arsenal's list, framed by the weapon's rarity.</summary>
public sealed class WeaponItem_BuyWeapon : WeaponCell
{
    // The frames of a member's weapon, an epic one and a legend.
    public SceneObject VIPObj = null!,
        VIPSelectedObj = null!,
        ChuanQiObj = null!,
        ChuanQiSelectedObj = null!,
        ChuanShuoObj = null!,
        ChuanShuoSelectedObj = null!;

    /// <summary>Holiday frames, which a layout may carry and no rule shows.</summary>
    public Dictionary<HolidayType, SceneObject> HolidayDir = [],
        HolidaySelectedObj = [];
    public SceneObject DiscountObj = null!;
    public TextLabel DiscountText = null!;

    protected override void Select(WeaponInfo weapon) => Weapons.SelectWeapon(weapon);

    protected override void ShowState(WeaponInfo weapon)
    {
        OwnedObj.SetActive(weapon.IsOwned);
        // An owned weapon shows no discount, even while one is running.
        DiscountObj.SetActive(weapon.ShowsDiscount && !weapon.IsOwned);
        DiscountText.Text = WeaponLabels.Off(weapon.dicount);

        var (plain, selected) = FramesOf(weapon);
        // Null for an ordinary weapon that is not selected, as it has no plain frame.
        var shown = weapon.weaponID == Weapons.currShowWeapon.weaponID ? selected : plain;
        SceneObject[] frames =
        [
            SelectedObj,
            VIPObj,
            VIPSelectedObj,
            ChuanQiObj,
            ChuanQiSelectedObj,
            ChuanShuoObj,
            ChuanShuoSelectedObj,
            .. HolidayDir.Values,
            .. HolidaySelectedObj.Values,
        ];
        // Comparing each frame with the one wanted also clears what the card's previous weapon
        // left on. When shown is null, all of them go off.
        foreach (var frame in frames)
            frame.SetActive(frame == shown);
    }

    private (SceneObject? Plain, SceneObject Selected) FramesOf(WeaponInfo weapon)
    {
        // The order decides: a member's weapon that is also a legend gets the VIP frames.
        if (weapon.member == 1)
            return (VIPObj, VIPSelectedObj);
        if (weapon.Rarity == superScript.Legend_bow)
            return (ChuanShuoObj, ChuanShuoSelectedObj);
        // A weapon that spans chapters shares the epic frames, whatever its rarity below legend.
        return weapon.IsSpanChapterWeapon() || weapon.Rarity == superScript.Epic_bow
            ? (ChuanQiObj, ChuanQiSelectedObj)
            : (null, SelectedObj);
    }
}
