/*
 * Draws the VIP plans, follows which one is selected and buys it. Init picks the regular or the
 * discounted plan ids, refreshes the cells and selects the week; OnSelect then stores the plan and
 * mode that OnBuy reads later. Buying goes through VipSubscriptions, whose reply hides the buy
 * button and whose success callback grants VIP, redraws through Init and closes the VIP window.
 * CheckVIP decides whether the buy button shows, on each Init and whenever the VIP change event
 * comes.
 */
using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The VIP subscriptions: a week, a month and a year, the price line of the chosen one and its buy button. A player
/// who never had the free week gets the first week free; two test groups see discounted plans once earned.
/// </summary>
public sealed class PremiumContent : UIViewPartBase
{
    private const float PaymentNoteSeconds = 3;
    /// <summary>
    /// Both lists run week, month, year: Init pairs them with goodsItems by position, and OnSelect
    /// takes the regular prices by index.
    /// </summary>
    private static readonly int[] RegularPlans = [400001, 400002, 400003];
    private static readonly int[] DiscountPlans = [400010, 400011, 400012];

    /// <summary>The plan cells, the week first.</summary>
    public List<VIPGoodsItem> goodsItems = [];
    public UIBtnBase buy = null!;
    public TextLabel? priceText;
    public SceneObject? freeText_Obj;
    public SceneObject? ButtonContent;
    public SceneObject? AndroidTip;
    public SceneObject? iOSTip;

    /// <summary>How the price line is worded: 1 names the free week only to those who never had it.</summary>
    public int textType;

    [RuntimeOnly]
    public VipMode mode;

    [RuntimeOnly]
    public List<VIPGoodsItem> child { get; private set; } = [];

    [RuntimeOnly]
    public PurchaseItem? purchaseItem;

    [RuntimeOnly]
    public IapData? iapData;

    private bool isRegister;
    private bool hasRegistOnBuy;

    /// <summary>The discounted plans show while the discount is earned and not used.</summary>
    public static bool IsDiscountOffer =>
        HasTag("Tag1_2", "Tag2_2") && Profile.HadFreeVip && Profile.vipDiscount && !Profile.usedDiscount;

    /// <summary>
    /// Read live from the mode and the profile, so OnBuy takes its value once, before the purchase
    /// can change either.
    /// </summary>
    private bool IsFreeTrial => mode == VipMode.Week && !Profile.HadFreeVip;

    public void Refresh() => Init();

    public void Init()
    {
        if (AndroidTip is not null && iOSTip is not null)
        {
            AndroidTip.SetActive(true);
            iOSTip.SetActive(false);
        }
        // Init runs again on each Refresh and after a purchase; the flag keeps CheckVIP from being
        // registered a second time. hasRegistOnBuy does the same for the buy button, where a
        // second listener would start two purchases with one press.
        if (!isRegister)
        {
            isRegister = true;
            EventCenter.Register(ConstKey.Event_VIPChangeOver, CheckVIP);
        }
        CheckVIP();
        child = [];
        var plans = IsDiscountOffer ? DiscountPlans : RegularPlans;
        if (!hasRegistOnBuy)
        {
            hasRegistOnBuy = true;
            buy.AddListener(OnBuy);
        }
        var items = plans.Select(id => PurchaseSystem.Instance.GetPurchaseItems(id)).ToArray();
        // Stops at the shorter of the two lists: three plans and two cells draw only the week and
        // the month. A plan that the catalogue lacks leaves its cell untouched.
        for (var i = Math.Min(items.Length, goodsItems.Count) - 1; i >= 0; i--)
            if (items[i] is { } item)
                goodsItems[i].Refresh(item, [this]);
        // Each Init puts the selection back to the week. If the catalogue lacks that plan, the
        // earlier selection stands.
        if (items.FirstOrDefault() is { } week)
            OnSelect(VipMode.Week, week);
    }

    public void CheckVIP()
    {
        var isVip = Profile.IsVip;
        buy.Owner.SetActive(!isVip);
        buy.IsInteractable = !isVip;
        ButtonContent?.SetActive(!isVip);
    }

    public void OnSelect(VipMode selectMode, PurchaseItem item)
    {
        purchaseItem = item;
        mode = selectMode;
        // The regular price is looked up even while discounted plans show, because the discount
        // wording sets it beside the lower price.
        var (period, regular) = selectMode switch
        {
            VipMode.Year => (Text("Member44"), PriceOf(RegularPlans[2])),
            VipMode.Month => (Text("Member45"), PriceOf(RegularPlans[1])),
            VipMode.Week => (Text("Member43"), PriceOf(RegularPlans[0])),
            _ => ("", ""),
        };
        // The note about the free week would mislead a player who has had it.
        freeText_Obj?.SetActive(selectMode == VipMode.Week && !Profile.HadFreeVip);
        var price = item.IapPrice;
        // A price of "0" leaves the line as it was.
        if (price != "0" && priceText is not null)
        {
            // The first arm that fits wins, so the discount wording goes before textType. With
            // textType 1, the week reads Member21 for a player without the free week and Member53
            // for one who has had it; with another textType the week reads Member21 for both.
            priceText.Text = textType switch
            {
                _ when IsDiscountOffer => Text("Teach43", price, period, regular),
                1 when IsFreeTrial => Text("Member21", 3, price),
                1 => Text("Member53", period, price),
                _ when selectMode == VipMode.Week => Text("Member21", 3, price),
                _ => Text("Member46", period, price),
            };
        }
        foreach (var cell in child)
            cell.OnSelect(selectMode);
    }

    public void OnBuy()
    {
        if (!IsOnline)
        {
            Windows.PopupWin(WinName.MessageTwoPopUI, OpenFlag.Ignore, Text("warn001"), Text("download01"));
            return;
        }
        if (purchaseItem is null)
            return;
        // The click is reported under the selected plan's own product, even when the free week is
        // what will be bought, and before the check for VIP.
        iapData = Store.FindProduct(purchaseItem.iapID);
        if (iapData is not null)
            EconomyAnalytics.Send("pay_click", Store.Names(iapData));
        if (mode == VipMode.NoSelect || Profile.IsVip)
            return;
        var isFree = IsFreeTrial;
        var product = isFree ? VipSubscriptions.FreeWeekProduct : iapData;
        if (product is null)
        {
            Log.Error($"The VIP plan {purchaseItem.ID} has no store product.");
            return;
        }
        // Fixed here so that a selection made while the store answers cannot change what is
        // granted.
        var (chosen, item) = (mode, purchaseItem);
        VipSubscriptions.Instance.Buy(product, item, reply => OnAnswer(reply, isFree), _ => OnSuccess(isFree, chosen));
    }

    /// <summary>Makes the player VIP for the chosen plan; the store has recorded the order.</summary>
    public void OnSuccess(bool freeVip, VipMode chosen)
    {
        if (freeVip)
            PurchaseSystem.Instance.isFreeSubscribe = true;
        else
        {
            PurchaseSystem.Instance.isSubscribe = true;
            // Any paid plan uses up the discount in these groups. It is marked before Init runs
            // below, so that IsDiscountOffer is already false and the regular plans are drawn.
            if (HasTag("Tag1_2", "Tag2_2"))
            {
                Profile.usedDiscount = true;
                Table<PlayerData>().Update(null, nameof(PlayerData.usedDiscount), true);
            }
        }
        VipSubscriptions.GrantVip(freeVip ? VipMode.Week : chosen, freeVip);
        Init();
        Windows.CloseWinImmediately(WinName.PremiumPopUI);
    }

    private void OnAnswer(PurchaseInfo reply, bool isFree)
    {
        // A reply without a product id leaves the button up, so the player can try again. Once
        // hidden, it comes back when CheckVIP runs for a player who is not VIP.
        if (string.IsNullOrEmpty(reply.productId))
            return;
        if (isFree)
            AnalyticsSDKManager.AnalyticsEvent("iap_freevip", E_AnalyticsType.Firebase);
        buy.Owner.SetActive(false);
    }

    /// <summary>
    /// Gives an empty text when the catalogue lacks the plan.
    /// </summary>
    private static string PriceOf(int id) => PurchaseSystem.Instance.GetPurchaseItems(id)?.IapPrice ?? "";
}
