using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using Windage.Engine;

namespace Windage.Dev.Soak;

// Buying in the shop by mouse, through the store's dialog and the first-purchase offer where it comes.
internal sealed partial class Trader
{
    private const string GiftRecords = "gift purchases",
        CardDays = "card days",
        SpecialsSold = "special cells sold";

    private static readonly NewGiftType[] ShopTabs =
    [
        NewGiftType.Diamonds,
        NewGiftType.Coins,
        NewGiftType.GigBag,
        NewGiftType.Packages,
        NewGiftType.Special,
    ];

    private void BuyInShop()
    {
        var tab = ShopTabs[dice.Next(ShopTabs.Length)];
        var shop = OpenShop(tab);
        if (BuyButtonIn(shop, tab) is not { } button)
        {
            LeaveShop();
            return;
        }
        Announce(
            "shop purchase",
            null,
            tab switch
            {
                NewGiftType.Coins => [Gold],
                NewGiftType.GigBag => [GiftRecords, Diamonds],
                NewGiftType.Packages => [CardDays, Diamonds],
                // A pack grants one currency, and is marked sold in the same save.
                NewGiftType.Special => [CurrencyOf(button), SpecialsSold],
                _ => [Diamonds],
            }
        );
        var before = Holdings();
        game.Click(button);
        if (game.IsShown("FirstBuyPopWin/BuyBtn"))
        {
            game.Click(dice.Next(2) == 0 ? "leftSelectBtn" : "rightSelectBtn");
            game.Click("BuyBtn");
        }
        game.Click("PurchaseDialog/buyBtn");
        game.WaitUntil(() => !Holdings().SequenceEqual(before), 20, "the purchase to be granted");
        LeaveShop();
    }

    private GiftBagUI OpenShop(NewGiftType tab)
    {
        ClearPopups();
        game.Open(WinName.GiftBagUI, tab);
        var shop = game.WaitFor<GiftBagUI>();
        game.StepSeconds(0.5f);
        return shop;
    }

    private void LeaveShop()
    {
        game.StepSeconds(1.5f);
        ClearPopups();
        var ui = UIController.Instance;
        if (game.IsOpen(WinName.GiftBagUI))
        {
            ui.Back();
            game.WaitForClosed(WinName.GiftBagUI);
        }
    }

    // The rewards of earlier deals, and whatever else waits over the lobby, are put away first.
    private void ClearPopups()
    {
        var ui = UIController.Instance;
        for (
            var tries = 0;
            tries < 20
                && (
                    game.IsShown("CollectButton")
                    || ShownPopup() != WinName.None
                    || game.IsOpen(WinName.GoogleCloudPopUI)
                    || IsOfferOnTop
                );
            tries++
        )
        {
            // A question about the cloud copy is settled as a player would: the save on this machine is the one
            // that the deals are counted against, so it is kept; a notice is dismissed.
            if (game.FindAll("GoogleCloudPopUI/c1CancleBtn").Any(IsReachable))
                game.Click("GoogleCloudPopUI/c1CancleBtn");
            // A reward's notice may come up over the question: it goes first.
            else if (
                game.IsShown("GoogleCloudPopUI/c1CancleBtn")
                && PopupOver(WinName.GoogleCloudPopUI) is not WinName.None and var cover
            )
                ui.CloseWinImmediately(cover);
            else if (game.IsOpen(WinName.GoogleCloudPopUI))
                ui.CloseWinImmediately(WinName.GoogleCloudPopUI);
            // A window that opens by itself, such as the piggy bank's after a level's rise, may stand over a reward
            // or the window that a deal opens: it is shut first.
            else if (IsOfferOnTop || game.IsShown("CollectButton") && !game.FindAll("CollectButton").Any(IsReachable))
                game.Press(Key.Escape);
            else if (game.IsShown("CollectButton"))
                game.Click("CollectButton");
            else
                ui.CloseWinImmediately(ShownPopup());
            game.StepSeconds(0.5f);
        }
    }

    // The one on top of the stack, or any that shows: one queued for another window may open over the window in front.
    private static WinName ShownPopup()
    {
        var ui = UIController.Instance;
        if (ui.GetCurrentPopWin() is not WinName.None and var top)
            return top;
        foreach (var window in Enum.GetValues<WinName>())
            if (window != WinName.None && ui.IsPopup(window) && ui.Get(window) is { isVisiable: true })
                return window;
        return WinName.None;
    }

    private static WinName PopupOver(WinName below) =>
        Enum.GetValues<WinName>()
            .FirstOrDefault(window =>
                window != below
                && UIController.Instance.IsPopup(window)
                && UIController.Instance.Get(window) is { isVisiable: true }
            );

    private static bool IsOfferOnTop => UIController.Instance.currentUI is { } top && OfferPace.IsOffer(top.winName);

    // Only a cell in view: the specials' row runs past the window's edge, and its last cells wait for a later deal.
    private static Component? BuyButtonIn(GiftBagUI shop, NewGiftType tab) =>
        shop.Section(tab) switch
        {
            PackagesContent packages => packages.weekItem is { Owner.IsActive: true } week && InView(week.BuyButton)
                ? week.BuyButton
                : null,
            // The day's currency packs, which the store sells; the weapons are paid in diamonds elsewhere.
            SpecialContent specials => specials
                .goodsItemObjArray.OfType<SpecialGoodsItem>()
                .FirstOrDefault(cell =>
                    cell.Owner.IsActive
                    && cell.m_purchaseItem is { IsDiamondBuy: false, SoldOut: false } item
                    && item is not FreeTimerPurchaseItem
                    && cell.buyButton is { IsInteractable: true }
                    && InView(cell.buyButton)
                )
                ?.buyButton,
            { } section => section
                .goodsItemObjArray.OfType<GoodsItemBase>()
                .FirstOrDefault(cell =>
                    cell.Owner.IsActive && cell.buyButton is { IsInteractable: true } && InView(cell.buyButton)
                )
                ?.buyButton,
            null => null,
        };

    private static string CurrencyOf(Component button) =>
        button.Owner.GetInParent<SpecialGoodsItem>()?.m_purchaseItem?.type == PurchaseItemType.Gold ? Gold : Diamonds;

    private static long SpecialCellsSold() => Rows<SpeacialData>().Count(row => row.isbuy);

    private static long GiftsBought() => Rows<PlayerGiftNumData>().Sum(row => (long)row.buyNum);

    private static long CardEnd() => (long)(Rows<PlayerData>().Single().weekMonthEndTime - DateTime.MinValue).TotalDays;
}
