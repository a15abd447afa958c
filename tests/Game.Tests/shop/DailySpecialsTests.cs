/*
 * Checks the shop's offers of the day: the specials page, the super special gift and the pushed
 * packs on the packages page. The tests for specials prepare catalogue items with Special and
 * place them on the shelf with OpenSpecials, then compare the cell's texts with what a purchase
 * pays. Catalogue items and the day's roll are shared state of singletons, so they are changed
 * before the shop opens. A store purchase runs from the cell's button through buyBtn to
 * CollectButton, and balances are noted before it.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Shop;

public sealed class DailySpecialsTests
{
    /// <summary>
    /// Changes the catalogue's own item in place and returns it, so the shop and the test look at
    /// the same object. The discount is a factor: 0.5 halves a price, while 1.5 on a gift pack
    /// raises its amount by half. A diamond price above zero makes it a diamond purchase; the
    /// default of zero leaves it to the store. The id must exist in the catalogue.
    /// </summary>
    private static PurchaseItem Special(int id, SpecialType kind, float discount, int diamonds = 0)
    {
        var item = PurchaseSystem.Instance.GetPurchaseItems(id)!;
        (item.SpecialType, item.SpecialDisCount) = (kind, discount);
        (item.IsDiamondBuy, item.DiamondPrice) = (diamonds > 0, diamonds);
        return item;
    }

    /// <summary>
    /// Replaces the day's roll with the given items and returns the cells in shelf order, so the
    /// first cell belongs to the first item. The roll has to be in place before the window opens,
    /// as the page is drawn from it.
    /// </summary>
    private static SpecialGoodsItem[] OpenSpecials(GameDriver game, params PurchaseItem[] roll)
    {
        game.WaitFor(WinName.MainUI);
        SpeacialSystem.Instance.itemDataArray.Clear();
        SpeacialSystem.Instance.itemDataArray.AddRange(roll);
        game.Open(WinName.GiftBagUI, NewGiftType.Special);
        var shop = game.WaitFor<GiftBagUI>();
        game.StepSeconds(1);
        return [.. shop.Section<SpecialContent>()!.goodsItemObjArray.Cast<SpecialGoodsItem>()];
    }

    // A squarer screen gives the shop more height than a wide one: the offers fill it, rather than its top half.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_offers_fill_the_height_under_the_tabs(int width, int height) =>
        Scenario.Run(game =>
        {
            // The resize comes before the shop opens, so the page is laid out at the size under
            // test.
            Screen.Resize(width, height);
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GiftBagUI, NewGiftType.Special);
            var shop = game.WaitFor<GiftBagUI>();
            game.StepSeconds(1);
            var cell = ((SpecialGoodsItem)shop.Section<SpecialContent>()!.goodsItemObjArray[0]).Owner.Rect().ScreenRect;
            var shelf = game.Node("GiftBagUI/row").Transform.Parent!.Rect().ScreenRect;
            var under = game.Node("GiftBagUI/tabs").Rect().ScreenRect.Y;
            // Y grows downwards here, with the tabs below the shelf. The gap above the first cell
            // may take up to 15% of the height between them: with 600 units from shelf to tabs, at
            // most 90.
            Assert.InRange(cell.Y - shelf.Y, 0, 0.15f * (under - shelf.Y));
        });

    [Theory]
    [InlineData(SpecialType.Weapon, 0.5f, 75, "38", "50% OFF")] // 37.5 rounds to the even 38
    [InlineData(SpecialType.Weapon, 0.5f, 85, "42", "50% OFF")] // and 42.5 to 42
    [InlineData(SpecialType.Weapon, 0.3f, 95, "28", "70% OFF")] // 28.5 exactly, where the float product is just above
    [InlineData(SpecialType.talent, 0.5f, 85, "85", null)] // role points pay their full price
    public void A_diamond_cell_asks_the_days_price(
        SpecialType kind,
        float discount,
        int price,
        string shown,
        string? label
    ) =>
        Scenario.Run(game =>
        {
            var cell = OpenSpecials(game, Special(300001, kind, discount, price))[0];
            Assert.Equal(shown, cell.priceText!.Text);
            Assert.Equal(label is not null, cell.discountObj!.ActiveSelf);
            // A null label means that the badge is hidden, so its text is not compared.
            if (label is not null)
                Assert.Equal(label, cell.discountText!.Text);
        });

    [Theory]
    [InlineData("Germany", "50 % RABATT")]
    [InlineData("Turkish", "%50 İNDİRİM")]
    [InlineData("TraditionalChinese", "降價50%")]
    public void The_discount_badge_writes_its_share_as_the_language_does_in_its_own_words(
        string language,
        string badge
    ) =>
        Scenario.Run(game =>
        {
            // The language changes before the page is drawn, so the badge is written in it from
            // the start.
            LanguageController.Instance.ChangeLanguage(language);
            var cell = OpenSpecials(game, Special(300001, SpecialType.Weapon, 0.5f, 75))[0];
            Assert.Equal(badge, cell.discountText!.Text);
        });

    [Fact]
    public void A_pack_with_a_bonus_shows_both_amounts_and_is_paid_once_through_the_store() =>
        Scenario.Run(game =>
        {
            // A factor above one leaves the price alone and raises the amount. The free share is
            // measured against the raised amount: 0.5 / 1.5 is 33.3%, which the badge cuts to 33%.
            var pack = Special(100002, SpecialType.Gift, 1.5f);
            var plain = pack.itemInfo[0].count;
            var cell = OpenSpecials(game, pack)[0];
            Assert.Equal(Util.SpiteDot((long)(plain * 1.5f)), cell.countText!.Text);
            Assert.Equal(Util.SpiteDot(plain), cell.oldCountText!.Text);
            Assert.Equal("33% FREE", cell.discountText!.Text);
            var gold = Player.player.gold.ownCount;

            // The cell's button opens the purchase dialog, buyBtn there pays, and CollectButton
            // takes the reward. The order matters, because each button belongs to a window that
            // the step before it brings up.
            game.Click(cell.buyButton!);
            game.Click("buyBtn");
            game.Click("CollectButton");
            game.StepSeconds(1.5f);

            Assert.Equal(gold + (long)(plain * 1.5f), Player.player.gold.ownCount);
            // SoldOut sits on the shared catalogue item; the cell has to follow it with a disabled
            // button and its sold-out text.
            Assert.True(pack.SoldOut);
            Assert.False(cell.buyButton!.IsInteractable);
            Assert.Equal("Sold out", cell.priceText!.Text);
        });

    // The float products of these fall just under the whole number, which truncation would then lose.
    [Theory]
    [InlineData(768000, 1.3f, "998400")]
    [InlineData(6000, 1.3f, "7800")]
    [InlineData(100, 2.1f, "210")]
    public void A_raised_pack_shows_pays_and_tells_the_exact_product(long plain, float factor, string raised) =>
        Scenario.Run(game =>
        {
            var pack = Special(100002, SpecialType.Gift, factor);
            // The catalogue amount is overwritten before the shop draws the cell. For example,
            // 1.3f is slightly less than 1.3, so 6,000 times it lies just under 7,800 and a
            // truncated product would give 7,799.
            pack.itemInfo[0].count = plain;
            var cell = OpenSpecials(game, pack)[0];
            Assert.Equal(raised, cell.countText!.Text);
            var gold = Player.player.gold.ownCount;

            game.Click(cell.buyButton!);
            game.Click("buyBtn");
            // The reward window is read between paying and collecting, so the cell, this window
            // and the wallet are all held to the same amount.
            var tip = game.WaitFor<RewardTipWindowUI>();
            game.StepSeconds(1.5f);
            Assert.Equal(raised, tip.GoldReward.GetInChildren<TextFlash>(includeInactive: true)!.text.Text);
            game.Click("CollectButton");

            Assert.Equal(gold + long.Parse(raised, Util.Culture), Player.player.gold.ownCount);
        });

    [Fact]
    public void A_weapon_the_player_owns_is_sold_out_as_it_is_drawn() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The weapon is handed over before the roll is shown. Special does not touch SoldOut,
            // so the flag has to come from the game noticing that the weapon is owned.
            CultivateSystem.Instance.weaponSystem.GetWeapon(110301)!.GetObjDirect(false);
            var cell = OpenSpecials(game, Special(300001, SpecialType.Weapon, 0.7f, 200))[0];
            Assert.True(cell.m_purchaseItem!.SoldOut);
            Assert.True(cell.bg!.ActiveSelf);
        });

    [Fact]
    public void Too_few_diamonds_recommend_the_missing_amount() =>
        Scenario.Run(game =>
        {
            // A factor of 1 leaves the price at 5,000. The shortage is that price less the
            // balance: with 300 diamonds in hand, the pop-up has to recommend 4,700.
            var cell = OpenSpecials(game, Special(300001, SpecialType.Weapon, 1, 5000))[0];
            var short_ = 5000 - Player.player.diamond.ownCount;
            game.Click(cell.buyButton!);
            var recommendation = game.WaitFor<CurrencyRecommendationPopUI>();
            Assert.Equal(short_, recommendation.money);
            // A purchase that fails for want of diamonds must not use up the offer.
            Assert.False(cell.m_purchaseItem!.SoldOut);
        });

    [Fact]
    public void The_super_special_gift_is_bought_once_for_the_day() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The day's gift is fixed before the packages page opens, so the test does not depend
            // on which one was rolled.
            Player.player.SetSpeacialGiftID(600002);
            game.Open(WinName.GiftBagUI, NewGiftType.Packages);
            var shop = game.WaitFor<GiftBagUI>();
            game.StepSeconds(1);
            var cell = shop.Section<PackagesContent>()!.superSpecialGoodsItem!;
            Assert.Equal("Pay 50% of its worth", cell.DisCount!.Text);
            var diamonds = Player.player.diamond.ownCount;

            game.Click(cell.buyButton!);
            game.Click("buyBtn");
            game.Click("CollectButton");
            game.StepSeconds(1.5f);

            // The expected gain is the cell's own diamond count, which ties the payment to what
            // the cell holds.
            Assert.Equal(diamonds + cell.diamondCountValue, Player.player.diamond.ownCount);
            Assert.False(cell.buyButton!.IsInteractable);
            // After a restart the flag can no longer come from the objects used above, so this
            // shows that the purchase was saved.
            game.Restart(_ => Assert.True(Player.player.SpecialGiftSoldOut));
        });

    // The store's window names the gift as its cell does, whichever of the six the day rolled.
    [Theory]
    [InlineData("English", 600001)]
    [InlineData("Germany", 600006)]
    public void The_super_special_gifts_store_window_names_it_as_its_cell_does(string language, int gift) =>
        Scenario.Run(
            game =>
            {
                game.WaitFor(WinName.MainUI);
                Player.player.SetSpeacialGiftID(gift);
                game.Open(WinName.GiftBagUI, NewGiftType.Packages);
                var shop = game.WaitFor<GiftBagUI>();
                game.StepSeconds(1);
                game.Click(shop.Section<PackagesContent>()!.superSpecialGoodsItem!.buyButton!);
                game.StepSeconds(0.5f);
                // The expected name is looked up by its key in the running language, so rewording
                // a translation does not break the test.
                Assert.Equal(LanguageController.Instance.GetContent("specials.super"), game.TextOf("productName"));
            },
            new() { Language = language }
        );

    [Fact]
    public void A_bought_push_leaves_the_packages_page_and_stays_bought() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The end time lies five hours ahead, so the offer is still running throughout the
            // test.
            var push = new GiftShopData
            {
                PurchaseID = 3200003,
                PurchaseType = 2,
                EndTime = TimeUtil.GetLocalTimeNow().AddHours(5),
            };
            // The offer goes into the table, which the check after the restart reads, and into the
            // running system's showList. Both are filled before the window opens.
            DataMgr.Instance.GetSqlService<GiftShopData>().Insert(push);
            GiftSpecialSystem.Instance.showList.Add(push);
            game.Open(WinName.GiftBagUI, NewGiftType.Packages);
            var shop = game.WaitFor<GiftBagUI>();
            game.StepSeconds(1);
            var cell = shop.Section<PackagesContent>()!.specialPVEItem[0];
            Assert.True(cell.ActiveSelf);
            Assert.Equal("Arena gold", cell.Get<SpecialPVEItem>()!.titleText!.Text);

            game.Click(cell.Get<SpecialPVEItem>()!.BuyButton!);
            game.Click("buyBtn");
            game.Click("CollectButton");
            game.StepSeconds(1.5f);

            // A bought push is hidden altogether, unlike a special, which stays on the shelf as
            // sold out.
            Assert.False(cell.ActiveSelf);
            game.Restart(_ =>
                Assert.True(
                    DataMgr.Instance.GetSqlService<GiftShopData>().Where(row => row.PurchaseID == 3200003)!.IsBuy
                )
            );
        });
}
