/*
 * Sells one role's talent points for the product id given to Refresh, which looks up the store
 * item and the role and must run before a click can buy anything. The purchase calls back
 * onBuySuccess, which records the package, grants the points and dispatches the event. Update
 * redraws the countdown.
 */
using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One of the day's talent packages: talent points of one role, on sale until midnight.</summary>
public sealed class TalentItem : Component
{
    private const int PointsField = 2;

    public TextLabel? nameText,
        midCount,
        timetext,
        priceText;
    public UIBtnBase? BuyButton;
    public Image? midImageIcon;

    public PurchaseItem? m_purchaseItem { get; private set; }
    public int roleId { get; private set; }

    /// <summary>
    /// Takes the third field of the underscore-separated talent text: "3_1_30" would give "30".
    /// Fewer than three fields, or no item, give "0".
    /// </summary>
    private string Points =>
        m_purchaseItem?.Talent.Split('_') is { Length: > PointsField } fields ? fields[PointsField] : "0";

    public void Refresh(string purId)
    {
        m_purchaseItem = PurchaseSystem.Instance.GetPurchaseItemsByiapid(purId);
        // A product without a row in the talent table gets role 0.
        roleId = Table<GiftShopTalent>().Where(row => row.PurchaseIapid == purId)?.roleid ?? 0;
        var suit = CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(roleId);
        nameText?.Text = suit is null ? "" : Text(suit.roleData.talentName);
        midCount?.Text = Points;
        if (suit is not null && midImageIcon is not null)
            Util.LoadSprite(midImageIcon, "UI/PVPGold/" + suit.roleData.talentIcon);
        priceText?.Text = m_purchaseItem?.IapPrice ?? "";
    }

    public void OnClickBuyButton() => m_purchaseItem?.BuyIap(1, "Shop", onBuySuccess);

    public void onBuySuccess(string sku)
    {
        if (m_purchaseItem is not { } bought)
            return;
        GiftSpecialSystem.Instance.AddPackageTalent(bought.iapID);
        Action? none = null;
        // The reward is passed as role and points joined by an underscore, such as "3_30" for 30
        // points of role 3.
        Util.GetReward((int)CheakPassRewardType.talent, roleId + "_" + Points, false, ref none, true);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
    }

    protected override void Created() => BuyButton?.AddListener(OnClickBuyButton);

    protected override void Update()
    {
        // Worked out afresh from the current UTC time, so the display cannot drift.
        var now = TimeUtil.GetUtcTimeNow();
        timetext?.Text = Util.formatDateTime(Countdown.SecondsTo(Countdown.NextEdge(now, 0), now));
    }
}
