/*
 * Fills four reward blocks from the gift's item list, then plays an advertisement on each click
 * and counts it when the callback runs. The count lives in the gift's PlayerShopADsData row, not
 * in the cell, so every display step reads the table again. The gift is granted on the view that
 * brings the count to the required number.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The cell of a gift that is paid for with a number of advertisements.</summary>
public sealed class ADsItem : GoodsItemBase
{
    public SceneObject EnergyContent = null!,
        DiamondContent = null!,
        GoldContent = null!,
        PVPGoldContent = null!,
        SoldOutObj = null!;
    public UIBtnBase adsButton = null!;
    public TextLabel text = null!;

    /// <summary>
    /// Queries the table on each access; null until the first advertisement for this gift has been
    /// counted.
    /// </summary>
    private PlayerShopADsData? Progress => Table<PlayerShopADsData>().Where(row => row.GiftID == m_purchaseItem.ID);

    public override void Refresh(PurchaseItem purchaseItem, object?[] args)
    {
        base.Refresh(purchaseItem, args);
        ShowReward<Gold>(GoldContent);
        ShowReward<Diamond>(DiamondContent);
        ShowReward<PVPGold>(PVPGoldContent);
        ShowReward<EnergyValue>(EnergyContent);
        ShowProgress();
    }

    public void OnClickADsButton() => WatchAd(RewardAdsType.ShopADs, "ShopADs", onPlayAdsCallback);

    public void onPlayAdsCallback()
    {
        var gift = m_purchaseItem;
        var watched = (Progress?.Times ?? 0) + 1;
        // Equality, not "at least", so passing the target does not grant again. With ADs 3 and
        // Times 2, this view makes 3 and earns the gift; area2 of 0 then also ends it.
        var isEarned = watched == gift.ADs;
        var isEnd = Progress?.isEnd == true || (isEarned && gift.area2 == 0);
        // The count and the grant share one transaction, so they are stored together.
        DataMgr.Instance.Transaction(() =>
        {
            var rows = Table<PlayerShopADsData>();
            if (Progress is { } progress)
                rows.UpdateAll(
                    row => row == progress,
                    [nameof(progress.Times), nameof(progress.isEnd)],
                    [watched, isEnd]
                );
            else
                rows.Insert(
                    new()
                    {
                        GiftID = gift.ID,
                        Times = watched,
                        isEnd = isEnd,
                    }
                );
            if (isEarned)
                gift.BuyCallBack(true);
        });
        // Runs after the transaction so that it reads the new row.
        ShowProgress();
        if (!isEarned)
            return;
        EventCenter.Dispatch(ConstKey.Event_SwitchType, NewGiftType.ADS);
        EventCenter.Dispatch(ConstKey.Event_ADsGiftSuccess);
    }

    protected override void Created()
    {
        base.Created();
        adsButton.AddListener(OnClickADsButton);
    }

    /// <summary>
    /// A missing reward hides its block. Each block needs a "Text" descendant carrying a label,
    /// because both lookups are taken as non-null.
    /// </summary>
    private void ShowReward<TGood>(SceneObject block)
    {
        var reward = Array.Find(m_purchaseItem.itemInfo, reward => reward.item is TGood);
        block.SetActive(reward is not null);
        block.Transform.FindDescendant("Text")!.Get<TextLabel>()!.Text = Util.SpiteDot(reward?.count ?? 0);
    }

    private void ShowProgress()
    {
        var progress = Progress;
        SoldOutObj.SetActive(progress?.isEnd == true);
        adsButton.Owner.SetActive(progress?.isEnd != true);
        text.Text = Text("ActivityTask68", m_purchaseItem.ADs - (progress?.Times ?? 0));
    }
}
