using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Shows the weapon lent for a mission, beside its objectives.</summary>
public sealed class DailyWeaponShowWindowUI : UIViewBase
{
    public TextLabel WeaponNameText = null!;
    public Image WeaponImage = null!;

    public WeaponInfo? weaponInfo { get; private set; }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        weaponInfo = Weapons.currentWeapon;
        (WeaponNameText.Text, WeaponImage.Sprite) = (weaponInfo.Title, weaponInfo.Picture);
    }

    // The objective page closes it.
    public override void OnPhysicalBack() { }
}
