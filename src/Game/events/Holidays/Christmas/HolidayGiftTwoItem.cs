/*
 * Shows one gift pack as a single cell and sells it. Refresh clears the cell, stores the pack in
 * m_purchaseItem and passes the pack's contents one by one to RefreshUI, which turns on the parts
 * that each kind needs. IsSold then decides the button, its effect and the price text. BuyGift
 * works on the stored pack, so nothing can be bought before the first Refresh; a completed
 * purchase goes through OnBought, which saves the record and refreshes the cell from it.
 */
using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A whole holiday gift pack on the second gift page: its contents drawn together, its price and buy button.</summary>
public sealed class HolidayGiftTwoItem : HolidayGiftItem
{
    public SceneObject HeadImageObj = null!,
        effectBtn = null!;
    public UIBtnBase buyGiftButton = null!;
    public TextLabel giftPrice = null!,
        originalPrice = null!,
        gift_value = null!;

    [RuntimeOnly]
    public PurchaseItem? m_purchaseItem;

    /// <summary>A pack is sold once, and no longer sold once its weapon is owned.</summary>
    public static bool IsSold(PurchaseItem pack) =>
        PlayerGiftSystem.Instance.GetData(pack.ID) is { buyNum: > 0 }
        || pack.WeaponList.Exists(weapon => weapon.owenState == OwnState.Owend);

    public void Refresh(PurchaseItem pack)
    {
        Reset();
        HeadImageObj.SetActive(false);
        m_purchaseItem = pack;
        // The discount is a fraction, so 0.5 is handed to the text as 50.
        gift_value.Text = Text("PVPequip24", (pack.discount * 100).ToString(Util.Culture));
        originalPrice.Text = pack.OriginalPrice;
        title.Text = Text(pack.nameIndex);
        foreach (var content in pack.itemInfo)
        {
            switch (content.item)
            {
                case CurrencyIntegral:
                    // The score is 0 because a pack lists its points as a content of their own,
                    // whose count RefreshUI shows; a zero score keeps the diamond case from
                    // writing over them.
                    RefreshUI(HolidayGiftItemType.Currency, content, 0);
                    break;
                case Diamond:
                    RefreshUI(HolidayGiftItemType.Diamond, content, 0);
                    break;
                case WeaponInfo:
                    RefreshUI(HolidayGiftItemType.Weapon, content, 0);
                    break;
                case HeadFrame:
                    RefreshUI(HolidayGiftItemType.HeadFrame, content, 0);
                    break;
            }
        }
        var sold = IsSold(pack);
        effectBtn.SetActive(!sold);
        buyGiftButton.IsInteractable = !sold;
        giftPrice.Text = sold ? Text("mall_new07") : pack.IapPrice;
    }

    /// <summary>Adds one content to what the cell shows.</summary>
    public override void RefreshUI(HolidayGiftItemType kind, PurchaseItemInfo content, long score)
    {
        switch (kind)
        {
            case HolidayGiftItemType.Weapon when content.item is WeaponInfo weapon:
                WeaponArea.Text = Text(weapon.name);
                Util.LoadSprite(WeaponImage, "UI/Gift/weapon/" + weapon.name);
                WeaponArea.Owner.SetActive(true);
                WeaponImage.Owner.SetActive(true);
                break;
            case HolidayGiftItemType.HeadFrame:
                Util.LoadSprite(HeadImage, "UI/Jibie/" + content.item.icon);
                // This replaces the pack name that Refresh put in the title, so the contents must
                // be drawn after the title is set.
                title.Text = Text(content.item.icon);
                HeadImage.Owner.SetActive(true);
                HeadImageObj.SetActive(true);
                break;
            case HolidayGiftItemType.Diamond:
                ShowDiamonds(content.count);
                if (score != 0)
                    ShowScore(score);
                break;
            case HolidayGiftItemType.Currency:
                ShowScore(content.count);
                break;
        }
    }

    public void BuyGift()
    {
        // The sale is checked again at the click, since the weapon may have become owned after the
        // last Refresh.
        if (m_purchaseItem is not { } pack || IsSold(pack))
            return;
        pack.BuyIap(1, "Shop", _ => OnBought(pack));
    }

    protected override void Created() => buyGiftButton.AddListener(BuyGift);

    private void OnBought(PurchaseItem pack)
    {
        // The record must be saved before Refresh runs, because IsSold reads it back: buyNum going
        // from 0 to 1 is what closes the button.
        var record = PlayerGiftSystem.Instance.GetData(pack.ID) ?? new PlayerGiftNumData();
        record.buyNum++;
        record.giftID = pack.ID;
        PlayerGiftSystem.Instance.SaveData(record.giftID, record);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        Refresh(pack);
    }
}
