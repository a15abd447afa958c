/*
 * Runs purchases through the store and checks the granted diamonds, the purchase records and what
 * survives a restart. Each test waits for the lobby, opens a shop window, confirms in the store
 * with "buyBtn" and takes the reward with "CollectButton". The balance is noted beforehand, so the
 * checks are on differences and not on a fixed starting amount. Two tests then restart the game,
 * one to read the record back from the local database and one to recover the balance from the
 * cloud copy.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Shop;

public class ShopPurchaseTests
{
    /// <summary>
    /// Read afresh at each use, so a test has to copy it into a local before buying to have
    /// something to compare with.
    /// </summary>
    private static long Diamonds => Player.player.diamond.ownCount;

    [Fact]
    public void A_gift_pack_bought_through_the_store_pays_once_and_leaves_the_shelf() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GiftBagUI, NewGiftType.GigBag);
            var shop = game.WaitFor<GiftBagUI>();
            game.StepSeconds(1);
            var gifts = shop.Section<GiftContent>()!;
            var pack = gifts.itemDataArray.First(item => item.ID == 300002);
            var before = (Diamonds, Player.player.gold.ownCount);

            // The cells and the item data run in the same order, so the pack's index finds its
            // button. It is looked up before the sale, because the pack is gone from the item data
            // afterwards.
            game.Click(((GiftGoodsItem)gifts.goodsItemObjArray[gifts.itemDataArray.IndexOf(pack)]).buyButton!);
            game.Click("buyBtn");
            game.Click("CollectButton");
            game.StepSeconds(2);

            Assert.Equal(before.Diamonds + 100, Diamonds);
            Assert.Equal(1, PlayerGiftSystem.Instance.GetData(300002)!.buyNum);
            Assert.DoesNotContain(gifts.itemDataArray, item => item.ID == 300002);
            game.Restart(_ =>
                Assert.Equal(
                    1,
                    DataMgr.Instance.GetSqlService<PlayerGiftNumData>().Where(row => row.giftID == 300002)?.buyNum
                )
            );
        });

    [Theory]
    [InlineData(false, 100, false)]
    [InlineData(true, 200, true)]
    public void The_first_purchase_offer_sells_the_pack_alone_or_larger_with_vip(
        bool withVip,
        long granted,
        bool vip
    ) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var pack = FrameWork.Commercialization.PurchaseSystem.Instance.GetPurchaseItems(200001)!;
            // Both values are taken before the purchase. With VIP and the doubling due, the
            // expected gain is 200 * 2 = 400 diamonds.
            var (before, doubling) = (Diamonds, Player.player.IsHadDoubleMoney(200001) ? 2 : 1);
            game.Open(WinName.FirstBuyPopWin, pack);
            game.WaitFor(WinName.FirstBuyPopWin);
            game.Click(withVip ? "rightSelectBtn" : "leftSelectBtn");
            game.Click("BuyBtn");
            game.WaitForClosed(WinName.FirstBuyPopWin);
            game.Click("buyBtn");
            game.Click("CollectButton");
            game.StepSeconds(1);

            Assert.Equal(before + granted * doubling, Diamonds);
            Assert.Equal(vip, Player.player.IsVip);
            Assert.Equal(TimeUtil.GetLocalTimeNow().DayOfYear, Player.player.VipGiftPushTime.DayOfYear);
        });

    // The copy uploaded after the purchase must already hold what was bought.
    [Fact]
    public void The_cloud_copy_after_a_first_purchase_holds_the_pack() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // This upload holds the balance from before the purchase. If no later upload replaced
            // it, the restart below would bring back the smaller amount and the test would fail.
            GoogleCloudSave.UploadData2Cloud(auto: true);
            game.Step(3);
            game.Open(
                WinName.FirstBuyPopWin,
                FrameWork.Commercialization.PurchaseSystem.Instance.GetPurchaseItems(200001)!
            );
            game.Click("leftSelectBtn");
            game.Click("BuyBtn");
            game.Click("buyBtn");
            game.Click("CollectButton");
            game.StepSeconds(2);
            var (bought, folder) = (Diamonds, App.DataFolder);

            game.Quit();
            // The game has quit by now, and the wildcard also takes files whose names only begin
            // with the player file's name. With no local save left, the balance has to come from
            // the cloud.
            Array.ForEach(Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"), File.Delete);
            game.Restart(_ => Assert.Equal(bought, Diamonds));
        });
}
