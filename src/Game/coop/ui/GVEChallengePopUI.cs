/*
 * Fills a pop-up from the arguments it is opened with and ties its three buttons to the weapon
 * services. Refresh stores the arguments in fields and shows or hides buttons by them; the
 * listeners added in OnChildStart read those fields only at the click, so a refresh also changes
 * what a click does.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Says that the weapon is too weak for a tier, with the damage it asks, and offers the way on: a stronger weapon
/// that the player owns, the current weapon's parts, or the weapons.
/// </summary>
public sealed class GVEChallengePopUI : UIViewBase
{
    public UIBtnBase upBtn = null!,
        equipBtn = null!,
        jumpWeaponUIBtn = null!;
    public TextLabel EquipText = null!,
        NeedDamage = null!;

    [RuntimeOnly]
    public WeaponInfo? recommondWeapon;

    [RuntimeOnly]
    public bool PartUp;

    [RuntimeOnly]
    public Action? callback;

    [RuntimeOnly]
    public MagickaDifData? needData;

    public override void OnChildStart()
    {
        base.OnChildStart();
        upBtn.AddListener(UpWeaponPart);
        equipBtn.AddListener(EquipWeapon);
        jumpWeaponUIBtn.AddListener(JumpWeapon);
    }

    public override void Refresh(object?[] args)
    {
        (recommondWeapon, PartUp, callback) = (null, false, null);
        // Arguments are told apart by type, so their order is free, a null matches no case, and of
        // two of the same type the later one wins.
        foreach (var arg in args)
            switch (arg)
            {
                case WeaponInfo weapon:
                    recommondWeapon = weapon;
                    break;
                case bool flag:
                    PartUp = flag;
                    break;
                case Action action:
                    callback = action;
                    break;
                case MagickaDifData tier:
                    needData = tier;
                    break;
            }
        if (recommondWeapon is { } offered)
            EquipText.Text = Compose("{0} {1}", Text("mp7"), Text(offered.name));
        NeedDamage.Text = (needData?.damage ?? 0).ToString(Util.Culture);
        upBtn.Owner.SetActive(PartUp);
        equipBtn.Owner.SetActive(recommondWeapon is not null);
        EquipText.Owner.SetActive(recommondWeapon is not null);
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.GVEChallengePopUI);

    public void EquipWeapon()
    {
        if (recommondWeapon is { } weapon)
        {
            Weapons.SelectWeapon(weapon);
            Weapons.EquipWeapon();
        }
        // Runs after the weapon is equipped and before the pop-up closes, and also when no weapon
        // was offered.
        callback?.Invoke();
        OnPhysicalBack();
    }

    public void UpWeaponPart()
    {
        // The pop-up goes before the arsenal opens, since a window does not open over a current
        // pop-up; JumpWeapon keeps the same order.
        OnPhysicalBack();
        CoopWeapons.OpenArsenal(WinName.LevelUpUI);
    }

    public void JumpWeapon()
    {
        OnPhysicalBack();
        CoopWeapons.OpenArsenal();
    }
}
