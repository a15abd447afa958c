/*
 * Sells one in-app pack from a popup. Refresh picks the pack by the player's tags, fills the
 * labels from it and keeps it with its diamond count in fields, which the purchase methods then
 * read. The buy button starts the store purchase and hands over OnBought, which records the gift,
 * announces it, closes the popup and reports the diamonds. Closing over the level map adds an
 * animation.
 */
using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Offers the pack that ends the advertisements between missions. Closed over the mission map, it flies into the map's
/// no-advertisements button.
/// </summary>
public sealed class NoADsPopWin : PopupView
{
    public const int Pack = 310004,
        TestedPack = 310016;
    private const float Swell = 1.15f,
        SwellSeconds = 0.15f,
        ShrinkSeconds = 0.2f,
        FlySeconds = 0.22f;

    [RuntimeOnly]
    public PurchaseItem? m_purchaseItem;
    public UIBtnBase BuyBtn = null!,
        CancleBtn = null!;
    public TextLabel titleText = null!,
        priceText = null!,
        GetGold = null!;
    public long getGoldValue;

    private Tween? _closing;

    public override void OnChildStart()
    {
        base.OnChildStart();
        BuyBtn.AddListener(OnClickBuy);
        CancleBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        _closing?.Kill();
        // The closing tween ends at zero scale, so a reopened popup needs its full size back. The
        // kill comes first, or a tween still running could shrink it again.
        Transform.LocalScale = Vector3.One;
        var id = HasTag("Tag1_2", "Tag2_2") ? TestedPack : Pack;
        m_purchaseItem = PurchaseSystem.Instance.GetPurchaseItems(id);
        if (m_purchaseItem is null)
            return;
        // The first diamond entry sets both the label and the amount reported after a purchase;
        // later entries are not read.
        foreach (var entry in m_purchaseItem.itemInfo)
            if (entry.item is Diamond)
            {
                getGoldValue = entry.count;
                GetGold.Text = Util.SpiteDot(entry.count);
                break;
            }
        titleText.Text = Text(m_purchaseItem.nameIndex);
        priceText.Text = m_purchaseItem.IapPrice;
    }

    public void OnClickBuy() => m_purchaseItem?.BuyIap(1, "Shop", OnBought);

    public void OnBought(string sku)
    {
        if (m_purchaseItem is not { } pack)
            return;
        var gifts = PlayerGiftSystem.Instance;
        // A pack with no saved record starts from a new one. The count is saved before the event
        // goes out, so its listeners can read the new number.
        var record = gifts.GetData(pack.ID) ?? new PlayerGiftNumData();
        record.buyNum++;
        record.giftID = pack.ID;
        gifts.SaveData(pack.ID, record);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        CloseSelf();
        EconomyAnalytics.Earned(PurchaseType.Diamond, getGoldValue, "giftgood_pop");
    }

    /// <summary>Over the mission map the offer swells, then shrinks into the map's no-advertisements button.</summary>
    public override void OnCloseStart()
    {
        base.OnCloseStart();
        if (Windows.GetCurrentBGWin() != WinName.LevelSelectUI)
            return;
        _closing?.Kill();
        var target = GamePlay.Instance.NoADSpos;
        // The move is joined to the shrink, so both start after the 0.15 s swell and the whole
        // flight lasts 0.15 + 0.22 = 0.37 s. Without a target the popup shrinks where it stands.
        var fly = Tweens
            .Sequence()
            .Append(Transform.TweenScale(Vector3.One * Swell, SwellSeconds).WithEase(Ease.OutQuad))
            .AppendCallback(() => EventCenter.Dispatch(ConstKey.Event_ADSeffect))
            .Append(Transform.TweenScale(Vector3.Zero, ShrinkSeconds).WithEase(Ease.OutQuad));
        if (target.Exists())
            fly.Join(Transform.TweenMove(target!.Position, FlySeconds).WithEase(Ease.OutQuad));
        _closing = fly.For(this);
    }
}
