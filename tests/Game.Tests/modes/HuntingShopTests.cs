/*
 * Plays the hunting shop through its own buttons and checks the gold, the weapons, the gift list
 * and what survives a restart. Most tests start with OpenShop, which sets the balance to 1000 and
 * returns the window. They then pick a cell by id through Gift and press its button, for
 * advertisements by way of WatchFor. The player, the preferences and the game's services are
 * shared singletons, so a starting count or chapter has to be set before the shop opens. Pay is
 * checked as a difference from a balance read just before the press.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Shop;

public sealed class HuntingShopTests
{
    private static long HuntingGold => HunterPlayer.hunterPlayer.HunterGold.ownCount;

    /// <summary>
    /// UpdateHunterCurrency adds what it is given, so passing 1000 less the present balance lands
    /// on 1000 whatever the player held: with 250 in hand it adds 750. Tab 0 holds the gifts and
    /// tab 1 the packs of gold.
    /// </summary>
    private static HunterGiftBagUI OpenShop(GameDriver game, int tab)
    {
        game.WaitFor(WinName.MainUI);
        HunterPlayer.hunterPlayer.UpdateHunterCurrency(1000 - HuntingGold);
        game.Open(WinName.HunterGiftBagUI, tab);
        var shop = game.WaitFor<HunterGiftBagUI>();
        game.Step(2);
        return shop;
    }

    /// <summary>
    /// Single throws when no cell or more than one has the id, so a gift that may have left the
    /// list is looked up with Listed instead.
    /// </summary>
    private static HunterGiftGoodsItem Gift(HunterGiftBagUI shop, int id) =>
        shop.GiftContent.GetAllInChildren<HunterGiftGoodsItem>().Single(cell => cell.id == id);

    private static bool Listed(HunterGiftBagUI shop, int id) =>
        shop.GiftContent.GetAllInChildren<HunterGiftGoodsItem>().Exists(cell => cell.id == id);

    // The advertisement is a card of a few seconds; its reward comes as it ends.
    private static void WatchFor(GameDriver game, HunterGiftGoodsItem gift)
    {
        game.Click(gift.buyButton!);
        // Four seconds outlast the card. Reading the balance or the list sooner would come before
        // the reward.
        game.StepSeconds(4);
    }

    [Theory]
    [InlineData(4, false)] // the fifth of six
    [InlineData(5, true)] // the sixth
    [InlineData(6, true)] // the count was reached before, but the gift was never granted
    public void A_weapon_gift_is_granted_on_its_last_advertisement_and_then_leaves_the_list(
        int watched,
        bool granted
    ) =>
        Scenario.Run(game =>
        {
            // The count is stored under the gift's id before the shop opens. One more
            // advertisement then makes 4 into 5, which grants nothing, 5 into 6, which grants the
            // weapon, and 6 into 7, which still grants it because the weapon is not yet owned.
            Preferences.SetInt("HunterGift320003", watched);
            var shop = OpenShop(game, 0);
            var monarch = CultivateSystem.Instance.hunterWeaponSystem;

            WatchFor(game, Gift(shop, 320003));
            game.StepSeconds(1.5f);

            Assert.Equal(watched + 1, Preferences.GetInt("HunterGift320003"));
            Assert.Equal(granted, monarch.IsHaveWeapon(639903));
            Assert.Equal(!granted, Listed(shop, 320003));
            // After a restart only saved data is left, so this shows that the gift's row was
            // written when it was granted, and that no row exists when it was not.
            game.Restart(_ =>
                Assert.Equal(
                    granted,
                    DataMgr.Instance.GetSqlService<PlayerGiftNumData>().Where(row => row.giftID == 320003) is not null
                )
            );
        });

    [Fact]
    public void The_coin_gift_pays_on_every_advertisement_and_stays() =>
        Scenario.Run(game =>
        {
            var shop = OpenShop(game, 0);
            var before = HuntingGold;
            // Each round has to collect its reward before the next press. With no chapter passed a
            // round pays 300, so two bring 1000 to 1600.
            for (var i = 0; i < 2; i++)
            {
                WatchFor(game, Gift(shop, HunterGiftGoodsItem.CoinGift));
                game.Click("CollectButton");
                game.StepSeconds(1.5f);
            }

            Assert.Equal(before + 600, HuntingGold);
            Assert.True(Listed(shop, HunterGiftGoodsItem.CoinGift));
            // Unlike the weapon gift, this one leaves no record of having been taken, which goes
            // with its staying in the list.
            Assert.Null(PlayerGiftSystem.Instance.GetData(HunterGiftGoodsItem.CoinGift));
        });

    // The row's 300 grows with each chapter reached; the title, the figure and the pay say one amount.
    [Theory]
    [InlineData(0, 300)]
    [InlineData(4, 4800)]
    public void The_coin_gifts_title_names_what_it_pays(int chaptersPassed, long paid) =>
        Scenario.Run(game =>
        {
            // Chapters are passed before the shop opens, because the title and the figure are read
            // from the cells as they then stand. With 0 the loop does not run and the base 300 is
            // expected; with 4 the sum is 4800, sixteen times as much.
            for (var chapter = 1; chapter <= chaptersPassed; chapter++)
                game.PassChapter(chapter);
            var shop = OpenShop(game, 0);
            var gift = Gift(shop, HunterGiftGoodsItem.CoinGift);
            var figure = gift.GoldContent!.Transform.Find("Text")!.Owner.Get<TextLabel>()!.Text;
            Assert.EndsWith(Util.SpiteDot(paid), gift.GoldTitleText!.Text);
            Assert.Equal(Util.SpiteDot(paid), figure);
            var before = HuntingGold;
            WatchFor(game, gift);
            game.Click("CollectButton");
            game.StepSeconds(1.5f);
            Assert.Equal(before + paid, HuntingGold);
        });

    [Fact]
    public void A_pack_of_hunting_gold_is_paid_once_through_the_store_and_reports_its_amount() =>
        Scenario.Run(game =>
        {
            var shop = OpenShop(game, 1);
            Assert.True(shop.TabContent.Children[1].Find("select")!.Owner.ActiveSelf);
            var pack = shop
                .CoinsContent.GetAllInChildren<HunterGlodGoodsItem>()
                .Single(cell => cell.m_purchaseItem?.ID == 3100001);
            var before = HuntingGold;

            // Three presses make the purchase: the pack's own button, the buy button that follows
            // it, and the collect button of the reward.
            game.Click(pack.buyButton!);
            game.Click("buyBtn");
            game.Click("CollectButton");
            game.StepSeconds(1);

            // The exact sum catches a double payment: 1000 becomes 2500, where paying twice would
            // give 4000.
            Assert.Equal(before + 1500, HuntingGold);
            Assert.Equal(1500, pack.countValue);
            Assert.Equal(NewGiftType.Diamonds, shop.currentType);
            game.Restart(_ => Assert.Equal(before + 1500, HunterPlayer.hunterPlayer.HunterGold.ownCount));
        });

    [Fact]
    public void A_gifts_tips_close_at_the_next_press_anywhere() =>
        Scenario.Run(game =>
        {
            var gift = Gift(OpenShop(game, 0), 320002);
            game.Click(gift.TipsBtn!);
            Assert.True(gift.Tips!.ActiveSelf);

            // The press lands on a tab, not on the tips or their button, so it shows that a press
            // meant for something else closes them too.
            game.Click("TabContent/gold");
            Assert.False(gift.Tips.ActiveSelf);
        });

    [Fact]
    public void Leaving_the_hunting_shop_gives_the_grounds_their_bar_back() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The hunting guide is marked as over before the grounds open, so the shop button is
            // pressed in the state that follows the guide.
            HunterPlayer.hunterPlayer.UpdateHunterGuide((int)HunterGuide.Over);
            game.Open(WinName.HunterMainUI);
            game.WaitFor(WinName.HunterMainUI);
            game.Click("ShopBtn");
            game.WaitFor(WinName.HunterGiftBagUI);
            Assert.False(Menus.Bar.Owner.IsActive);

            game.Press(Key.Escape);
            game.WaitForClosed(WinName.HunterGiftBagUI);
            // The bar is looked at a second after the shop has closed, not in the same frame.
            game.StepSeconds(1);
            Assert.True(UIController.Instance.commpont.TopMenuHunterComponent.Owner.IsActive);
        });
}
