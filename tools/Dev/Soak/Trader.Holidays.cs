using FrameWork;
using FrameWork.Data;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Dev.Soak;

// Buying the holiday's gifts, trading pumpkins at the Halloween exchange and buying the week's offers, by mouse in
// the shop. The trader wakes during Halloween, so that both holiday tabs are open.
internal sealed partial class Trader
{
    private const string Pumpkins = "pumpkins",
        WeeklyBought = "weekly offers bought";
    private const int PumpkinsAtATime = 6;

    /// <summary>A morning of the autumn Halloween, whose tabs sell gifts and trade pumpkins.</summary>
    public static readonly DateTimeOffset HalloweenMorning = new(2027, 10, 27, 9, 0, 0, TimeSpan.Zero);

    private void BuyHolidayGift()
    {
        var tab = dice.Next(3) == 0 ? NewGiftType.Halloween : NewGiftType.HolidayGift;
        var shop = OpenShop(tab);
        var button = tab switch
        {
            // The Halloween tab's store gifts, each with its weapon, offered while the weapon is not owned.
            NewGiftType.Halloween => shop.Section<HalloweenContent>() is { } halloween
                ? new[] { halloween.giftGoodsItem, halloween.giftGoodsItem1 }
                    .FirstOrDefault(cell =>
                        cell is { Owner.IsActive: true, buyButton.IsInteractable: true } && InView(cell.buyButton)
                    )
                    ?.buyButton
                : null,
            _ => BuyButtonIn(shop, tab) is { } first && InView(first) ? first : null,
        };
        if (button is not null)
        {
            Announce(
                tab == NewGiftType.Halloween ? "Halloween gift" : "holiday gift",
                null,
                tab == NewGiftType.Halloween ? [Weapons, Diamonds] : [GiftRecords, Diamonds, Gold]
            );
            Purchase(button, "the holiday gift to be granted");
        }
        LeaveShop();
    }

    private void ExchangePumpkins()
    {
        var shop = OpenShop(NewGiftType.Halloween);
        if (shop.Section<HalloweenContent>() is not { IsShown: true } halloween)
        {
            LeaveShop();
            return;
        }
        // Pumpkins are earned by the holiday's tasks; the trader is given them as it is given gold.
        if (Player.player.pumpkin.count < PumpkinsAtATime)
        {
            Announce("gift of pumpkins", null, Pumpkins);
            Player.player.pumpkin.GetObjDirect(PumpkinsAtATime);
            halloween.RefHalloweenItem();
        }
        var cells = halloween
            .itemParent!.Children.Select(child => child.Owner.Get<HalloweenItem>())
            .Where(cell =>
                cell is { Owner.IsActive: true, exchangeBtn.IsInteractable: true }
                && InView(cell.exchangeBtn)
                && cell.currentHolidayGoodsData?.goodsType is "gold" or "diamond"
            )
            .ToList();
        if (cells.Count > 0)
        {
            var cell = cells[dice.Next(cells.Count)]!;
            Announce("pumpkin exchange", Pumpkins, cell.currentHolidayGoodsData!.goodsType == "gold" ? Gold : Diamonds);
            var before = Holdings();
            game.Click(cell.exchangeBtn!);
            game.WaitUntil(() => !Holdings().SequenceEqual(before), 20, "the exchange to be made");
        }
        LeaveShop();
    }

    private void BuyWeeklyOffer()
    {
        // The arena opens the weekly list to a player who has fought in it.
        Player.player.UnlockPVPWeekRankList = true;
        var shop = OpenShop(NewGiftType.Activity);
        var cells = shop.Section<ActivityContent>()
            ?.goodsItemObjArray.OfType<GiftActivityGoodsItem>()
            .Where(cell => cell is { Owner.IsActive: true, buyButton.IsInteractable: true } && InView(cell.buyButton))
            .ToList();
        if (cells is { Count: > 0 })
        {
            Announce("weekly offer", null, WeeklyBought, Diamonds, Gold);
            Purchase(cells[dice.Next(cells.Count)].buyButton!, "the weekly offer to be granted");
        }
        LeaveShop();
    }

    private void Purchase(Component button, string what)
    {
        var before = Holdings();
        game.Click(button);
        if (game.IsShown("FirstBuyPopWin/BuyBtn"))
        {
            game.Click(dice.Next(2) == 0 ? "leftSelectBtn" : "rightSelectBtn");
            game.Click("BuyBtn");
        }
        game.Click("PurchaseDialog/buyBtn");
        game.WaitUntil(() => !Holdings().SequenceEqual(before), 20, what);
    }

    // The row shows a few cells of a tab at a time; those beyond the window's edge wait for a later deal.
    private static bool InView(Component? button) => button is not null && button.IsReachable();

    private static bool IsReachable(SceneObject widget) => InView(widget.Get<UIRect>());

    private static long PumpkinsHeld() => Rows<PlayerData>().Single().PumpkinNum;

    private static long WeeklyOffersBought() => Rows<GiftShopActivity>().Count();
}
