/*
 * Fills an offer window with a lent weapon's picture, its old and reduced price, the time left and
 * the discount tiers. Refresh takes the offer from its arguments and passes it to Show, which
 * stores the offer and its weapon for later clicks; without arguments the stored ones stay. Buying
 * goes through the weapon itself, and success comes back through the event that the base class
 * subscribes to. The 3D weapon is shown on Refresh and hidden on close, unless a purchase closed
 * the window.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Offers the weapon that a daily mission lent. Argument: its <see cref="DailyMissionRecommandData"/>.</summary>
public sealed class DailyRecommandWeaponWindowUI : WeaponOfferView
{
    public TextLabel DiscountTip1 = null!,
        DiscountTip2 = null!,
        DiscountTip3 = null!,
        DiscountText = null!,
        OldPriceText = null!,
        CurrentPriceText = null!,
        RemainTimeText = null!,
        WeaponNameText = null!;
    public Image WeaponImage = null!,
        GoldImage = null!,
        DiamondImage = null!;
    public UIBtnBase BuyButton = null!,
        CancelButton = null!;

    /// <summary>
    /// Stays true until a purchase succeeds with the window open; from then on closing leaves the
    /// 3D weapon in view for the success window.
    /// </summary>
    private bool close3DShow = true;

    public DailyMissionRecommandData? dailyMissionRecommandData { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        BuyButton.AddListener(OnClickBuyButton);
        CancelButton.AddListener(OnClickCancelButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (args is [DailyMissionRecommandData offer, ..])
            Show(offer);
        // Runs without arguments too, because closing hid the 3D weapon and a reopened offer needs
        // it back.
        if (weaponInfo is not null)
            UI3DManager.Instance.ShowWeapon3D(weaponInfo, Weapon3DShowType.Recoomand);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (close3DShow)
            UI3DManager.Instance.ShowWeapon3D(false);
    }

    /// <summary>
    /// The base class queues this check when the details are opened, so the stored offer is read
    /// when the check runs, not when it was queued. Without an offer, the base rule on ownership
    /// decides.
    /// </summary>
    protected override bool IsStillOffered(WeaponInfo weapon) =>
        dailyMissionRecommandData is { } offer
            ? RecommandWeaponController.Instance.IsStillOffered(offer)
            : base.IsStillOffered(weapon);

    protected override void OnBuySuccess(WeaponInfo weapon)
    {
        // Must come before the base call, which closes an active window: afterwards IsActive could
        // no longer tell whether the purchase was made from here.
        close3DShow &= !Owner.IsActive;
        base.OnBuySuccess(weapon);
        AudioController.Instance.PlayOneShot(AudioName.UI_BuyProp);
    }

    private void Show(DailyMissionRecommandData offer)
    {
        dailyMissionRecommandData = offer;
        // The offer may name the lent copy.
        var weapon = weaponInfo = Weapons.GetWeapon(offer.WeaponInfo.weaponID)!;
        if (weapon.IsOwned)
            CloseSelf();
        RefreshDiscountTip(offer);
        // Set before the prices and currency icons below, which depend on it; the base class also
        // passes it on to the details window.
        purchaseType = offer.purchaseType;
        OldPriceText.Text = weapon.PriceText(purchaseType);
        // The discount is a share, so 0.25 gives a factor of 0.75.
        CurrentPriceText.Text = weapon.PriceText(purchaseType, 1 - offer.currentData.discount);
        RemainTimeText.Owner.SetActive(offer.HasTimeLimit);
        RemainTimeText.Text = LanguageController.Instance.Join(
            "",
            Text("task6"),
            Util.formatDateTimeToDay(offer.RemainTime)
        );
        WeaponNameText.Text = weapon.Title;
        WeaponImage.Sprite = weapon.Picture;
        DiamondImage.Owner.SetActive(purchaseType == PurchaseType.Diamond);
        GoldImage.Owner.SetActive(purchaseType == PurchaseType.Gold);
        DiscountText.Text = WeaponLabels.Off(offer.currentData.discount);
    }

    private void RefreshDiscountTip(DailyMissionRecommandData offer)
    {
        // A mission without a clock earns the first tier whatever the time, and its bounds would all read 0 s: the
        // saving alone is the offer.
        DiscountTip2.Owner.SetActive(offer.HasTimeLimit);
        DiscountTip3.Owner.SetActive(offer.HasTimeLimit);
        if (!offer.HasTimeLimit)
        {
            DiscountTip1.Text = Compose(
                "<size=80>{0}</size>",
                Text("task11", WeaponLabels.Percent(offer.currentData.discount))
            );
            return;
        }
        // Two bounds serve three tiers. With data1.from at 60 and data2.from at 30, the first line
        // gets 60, the second 30 and 60, and the third 30.
        DiscountTip1.Text = Tip(offer.data1, Text("task9", offer.data1.from));
        DiscountTip2.Text = Tip(offer.data2, Text("task7", offer.data2.from, offer.data1.from));
        DiscountTip3.Text = Tip(offer.data3, Text("task10", offer.data2.from));

        string Tip(DailyMissionRecommandDiscountData tier, string condition)
        {
            var saving = Text("task11", WeaponLabels.Percent(tier.discount));
            // The earned tier is found by identity, not by value: currentData has to be the same
            // object as data1, data2 or data3, or no line gets the enlarged saving.
            return ReferenceEquals(tier, offer.currentData)
                ? Compose("{0} <size=80>{1}</size>", condition, saving)
                : Compose("{0}{1}", condition, saving);
        }
    }

    // A factor of 1 leaves the price to the offer's discount, which the weapon carries.
    private void OnClickBuyButton() => weaponInfo?.BuyWeapon(purchaseType, 1, 1);

    private void OnClickCancelButton() => OnPhysicalBack();
}
