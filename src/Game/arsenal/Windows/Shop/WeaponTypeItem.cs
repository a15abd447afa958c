using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The button of a weapon type: a tab in the arsenal, and elsewhere the way into it.</summary>
public sealed class WeaponTypeItem : Component
{
    private static readonly WeaponType[] Listed =
    [
        WeaponType.CompositeArch,
        WeaponType.Rifle,
        WeaponType.Hidden,
        WeaponType.HandArch,
        WeaponType.Crossbow,
    ];

    public UIBtnBase typeItem = null!;
    public TextLabel typeName = null!,
        discountName = null!,
        holidayText = null!;
    public SceneObject selected = null!,
        discountObj = null!,
        HolidayItem = null!;
    public Image holidayIamge = null!;
    public Sprite ChristmasIamge = null!,
        HalloweenIamge = null!,
        ThanksIamge = null!;

    public WeaponType itemWeaponType { get; private set; }
    public bool isBuyingWeaponsUI { get; private set; }

    /// <summary>Shows the first five children of a node and gives each its type.</summary>
    public static WeaponTypeItem[] Bind(Transform parent, bool isBuying) =>
        [
            .. Listed.Zip(
                parent.Children,
                (type, child) =>
                {
                    child.Owner.SetActive(true);
                    var button = child.Owner.Require<WeaponTypeItem>();
                    button.SendInfo(type, isBuying);
                    return button;
                }
            ),
        ];

    public void SendInfo(WeaponType weaponType, bool isBuying) =>
        (itemWeaponType, isBuyingWeaponsUI) = (weaponType, isBuying);

    public void OnWeaponTypeClick()
    {
        if (isBuyingWeaponsUI)
        {
            Weapons.currentWeaponType = itemWeaponType;
            EventCenter.Dispatch(ConstKey.Event_WeapontypeSelect, itemWeaponType);
            return;
        }
        Weapons.limitPurchaseType = false;
        Windows.OpenWin(WinName.BuyingWeaponsUI, OpenFlag.Ignore, itemWeaponType, null, true, 0);
    }

    public void Refresh()
    {
        var isSelected = isBuyingWeaponsUI && Weapons.currentWeaponType == itemWeaponType;
        selected.SetActive(isSelected);
        typeName.Color = isSelected ? Color.Black : Color.White;
        var key = itemWeaponType == WeaponType.Special ? "DevilWar_UI52" : Weapons.GetWeaponTypeName(itemWeaponType);
        if (key != "")
            typeName.Text = Text(key);
        ActiveDiscount(false);
        RefreshHoliday();
    }

    public void ActiveDiscount(bool active, float value = 0)
    {
        discountObj.SetActive(active);
        if (active)
            discountName.Text = WeaponLabels.Percent(value);
    }

    protected override void Created() => typeItem.AddListener(OnWeaponTypeClick);

    private void RefreshHoliday()
    {
        var weapon = Weapons.GetHaveHolidayWeapon(itemWeaponType).FirstOrDefault();
        HolidayItem.SetActive(weapon is not null);
        if (weapon is null)
            return;
        (holidayIamge.Sprite, holidayText.Text) =
            weapon.holiday.IsChristmas ? (ChristmasIamge, Text("Christmas"))
            : weapon.holiday.IsThanksgiving ? (ThanksIamge, Text("Thanksgiving38"))
            : (HalloweenIamge, Text("Halloween"));
    }
}
