/*
 * Shows one weapon as a list row and selects it when pressed. SendInfo must come first, as it
 * stores the weapon, draws the state and connects the button; RefreshPartBtnState can then be
 * called whenever the selection or ownership changes.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A row of a <see cref="WeaponListWithSameType"/>.</summary>
public sealed class WeaponItem : Component
{
    public TextLabel weaponName = null!;
    public UIBtnBase partItem = null!;
    public SceneObject normal = null!,
        down = null!,
        vip = null!,
        owned = null!;

    public WeaponInfo? weapon { get; private set; }

    public void SendInfo(WeaponInfo weapon)
    {
        this.weapon = weapon;
        weaponName.Text = weapon.name;
        RefreshPartBtnState();
        partItem.AddListener(OnWeaponPartTypeClick);
    }

    public void ResetPartBtnState()
    {
        normal.SetActive(true);
        down.SetActive(false);
        vip.SetActive(false);
        owned.SetActive(false);
    }

    public void RefreshPartBtnState()
    {
        // The reset also hides vip, which is not switched on again here.
        ResetPartBtnState();
        down.SetActive(weapon == Weapons.currShowWeapon);
        // A row without a weapon counts as not owned.
        owned.SetActive(weapon?.IsOwned == true);
    }

    public void OnWeaponPartTypeClick()
    {
        if (weapon is not null)
            Weapons.SelectWeapon(weapon);
    }
}
