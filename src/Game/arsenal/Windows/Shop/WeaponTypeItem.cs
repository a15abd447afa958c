/*
 * Bind hands each button its type, Refresh redraws the button from the choice kept in Weapons, and
 * a click either changes that choice or opens the buying window. Bind has to come before Refresh,
 * which reads the type that Bind stored. Inside the buying window a click only writes the choice
 * and dispatches an event; the highlight moves when Refresh is next called.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The button of a weapon type, or of the bows' own shelf: a tab in the arsenal, and elsewhere the way into it.
/// </summary>
public sealed class WeaponTypeItem : Component
{
    /// <summary>
    /// Bind pairs these with the child buttons by index, so the order here must follow the order of
    /// the children in the scene.
    /// </summary>
    private static readonly WeaponType[] Listed =
    [
        WeaponType.CompositeArch,
        WeaponType.Rifle,
        WeaponType.Hidden,
        WeaponType.HandArch,
        WeaponType.Crossbow,
    ];

    private const string BowShelfKey = "arsenal.bows";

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

    /// <summary>The button lists the bows, crossbows and darts rather than a type.</summary>
    public bool isBowShelf { get; private set; }

    /// <summary>Shows the first five children of a node and gives each its type; a sixth is the bows' shelf.</summary>
    public static WeaponTypeItem[] Bind(Transform parent, bool isBuying)
    {
        List<WeaponTypeItem> buttons = [];
        // A node with fewer children simply yields fewer buttons, and children after index 5 are
        // neither activated nor bound.
        for (var i = 0; i < parent.Children.Count && i <= Listed.Length; i++)
        {
            var child = parent.Children[i];
            child.Owner.SetActive(true);
            var button = child.Owner.Require<WeaponTypeItem>();
            if (i < Listed.Length)
                button.SendInfo(Listed[i], isBuying);
            else
                button.SendBowShelf(isBuying);
            buttons.Add(button);
        }
        return [.. buttons];
    }

    public void SendInfo(WeaponType weaponType, bool isBuying) =>
        (itemWeaponType, isBuyingWeaponsUI, isBowShelf) = (weaponType, isBuying, false);

    /// <summary>
    /// The shelf borrows CompositeArch as its type, so only isBowShelf tells it from the
    /// CompositeArch tab.
    /// </summary>
    public void SendBowShelf(bool isBuying) =>
        (itemWeaponType, isBuyingWeaponsUI, isBowShelf) = (WeaponType.CompositeArch, isBuying, true);

    public void OnWeaponTypeClick()
    {
        if (isBuyingWeaponsUI)
        {
            // Both fields are written before the dispatch, so a listener that reads them finds the
            // new choice.
            Weapons.currentWeaponType = itemWeaponType;
            Weapons.showsBowShelf = isBowShelf;
            if (isBowShelf)
                EventCenter.Dispatch(ConstKey.Event_BowShelfSelect);
            else
                EventCenter.Dispatch(ConstKey.Event_WeapontypeSelect, itemWeaponType);
            return;
        }
        Weapons.limitPurchaseType = false;
        var shelf = isBowShelf ? ArsenalShelf.Bows : ArsenalShelf.Type;
        Windows.OpenWin(WinName.BuyingWeaponsUI, OpenFlag.Ignore, itemWeaponType, shelf, null, true, 0);
    }

    public void Refresh()
    {
        // The shelf flags must agree before types are compared: with showsBowShelf true, the
        // CompositeArch tab stays unlit although it shares the shelf's type.
        var isSelected =
            isBuyingWeaponsUI
            && Weapons.showsBowShelf == isBowShelf
            && (isBowShelf || Weapons.currentWeaponType == itemWeaponType);
        selected.SetActive(isSelected);
        typeName.Color = isSelected ? Color.Black : Color.White;
        var key =
            isBowShelf ? BowShelfKey
            : itemWeaponType == WeaponType.Special ? "DevilWar_UI52"
            : Weapons.GetWeaponTypeName(itemWeaponType);
        // An empty key leaves the label's present text alone.
        if (key != "")
            typeName.Text = Text(key);
        // Each refresh hides the discount badge, so a caller that wants one must call
        // ActiveDiscount after Refresh.
        ActiveDiscount(false);
        RefreshHoliday();
    }

    public void ActiveDiscount(bool active, float value = 0)
    {
        discountObj.SetActive(active);
        if (active)
            discountName.Text = WeaponLabels.Off(value);
    }

    protected override void Created() => typeItem.AddListener(OnWeaponTypeClick);

    private void RefreshHoliday()
    {
        // The first holiday weapon of the type alone decides the picture, and the shelf has none.
        // A holiday that is neither Christmas nor Thanksgiving falls through to the Halloween
        // picture.
        var weapon = isBowShelf ? null : Weapons.GetHaveHolidayWeapon(itemWeaponType).FirstOrDefault();
        HolidayItem.SetActive(weapon is not null);
        if (weapon is null)
            return;
        (holidayIamge.Sprite, holidayText.Text) =
            weapon.holiday.IsChristmas ? (ChristmasIamge, Text("Christmas"))
            : weapon.holiday.IsThanksgiving ? (ThanksIamge, Text("Thanksgiving38"))
            : (HalloweenIamge, Text("Halloween"));
    }
}
