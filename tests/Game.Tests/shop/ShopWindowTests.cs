using FrameWork;
using FrameWork.Commercialization;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Shop;

public class ShopWindowTests
{
    [Fact]
    public void The_shop_opens_at_the_asked_tab_however_narrow_its_row() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GiftBagUI);
            var shop = game.WaitFor<GiftBagUI>();
            UIController.Instance.Back();
            game.WaitForClosed(WinName.GiftBagUI);

            // A row far narrower than the one that the jump used to wait for: no advertisement gifts, no gold,
            // no daily specials.
            GamePlay.Instance.tagName = "";
            SpeacialSystem.Instance.itemDataArray.Clear();
            shop.Section(NewGiftType.Coins)!.Owner.SetActive(false);
            game.Open(WinName.GiftBagUI, NewGiftType.Diamonds);
            game.WaitFor<GiftBagUI>();
            game.StepSeconds(1);

            Assert.InRange(shop.itemContent.Rect().Width, 1, 7000);
            Assert.True(shop.isMove);
            Assert.True(shop.EdgeOf(NewGiftType.Diamonds) > 0);
            Assert.Equal(-shop.EdgeOf(NewGiftType.Diamonds), shop.itemContent.Rect().AnchoredPosition.X, 1f);
            Assert.Equal(NewGiftType.Diamonds, shop.currentType);
            Assert.True(game.IsShown("tabs/Diamonds/select"));
            Assert.False(game.IsShown("tabs/Packages/select"));

            // The tab under the middle of the view follows a scroll by hand.
            var middle = shop.scrollRect.Rect().Width / 2;
            var gifts = new System.Numerics.Vector2(middle - shop.EdgeOf(NewGiftType.GigBag) - 1, 0);
            shop.itemContent.Rect().AnchoredPosition = gifts;
            shop.scrollRect.NormalizedPosition = shop.scrollRect.NormalizedPosition;
            game.StepSeconds(0.2f);
            Assert.Equal((int)NewGiftType.GigBag, shop.GetTabMoveIndex());
        });

    [Fact]
    public void Every_tab_with_a_section_has_a_button_and_the_others_stay_hidden() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GiftBagUI);
            var shop = game.WaitFor<GiftBagUI>();
            Assert.Equal(Enum.GetValues<NewGiftType>().Length, shop.TabContent.ChildCount);
            foreach (var type in Enum.GetValues<NewGiftType>())
                if (shop.Section(type) is null)
                    Assert.False(shop.TabContent.Children[(int)type].Owner.ActiveSelf, $"{type} shows a tab");
            Assert.NotNull(shop.Section<GoldContent>());
            Assert.Equal(shop.GetFirstOpenType(), shop.currentType);

            // The lobby's button asks for a tab that may not be built yet; the shop then shows its first.
            UIController.Instance.Back();
            game.WaitForClosed(WinName.GiftBagUI);
            game.Click("shopBtn");
            game.WaitFor(WinName.GiftBagUI);
            game.StepSeconds(1);
            var lit = shop.Section(NewGiftType.Special) is null ? shop.GetFirstOpenType() : NewGiftType.Special;
            Assert.Equal(lit, shop.currentType);
            Assert.True(shop.TabContent.Children[(int)lit].Find("select")!.Owner.ActiveSelf);
        });

    [Fact]
    public void Hidden_sections_take_no_place_in_the_row() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Assert.True(Player.player.PVPLock());
            game.Open(WinName.GiftBagUI, NewGiftType.Coins);
            var shop = game.WaitFor<GiftBagUI>();
            game.StepSeconds(1);

            // The arena's gold is locked, so the free gifts follow the gold at once.
            Assert.False(shop.Section(NewGiftType.PVPGolds)!.IsShown);
            Assert.Equal(shop.PVPGoldsPos, shop.ADSPos);
            float[] edges = [shop.packagesPos, shop.specialPos, shop.gigBagPos, shop.diamondsPos, shop.coinsPos];
            Assert.Equal(edges.Order(), edges);
            Assert.Equal(
                shop.diamondsPos + shop.Section(NewGiftType.Diamonds)!.Rect().Width + GiftBagUI.SectionGap,
                shop.coinsPos,
                1f
            );
            Assert.Equal(-shop.coinsPos, shop.movePos, 1f);
        });

    [Fact]
    public void Turning_to_the_packages_puts_out_the_full_banks_dot() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var pig = FrameWork.SavingPot.SavingPotController.Instance.goldPig;
            pig.UnlockSavingPot();
            // The full bank has offered itself already, so that nothing opens over the shop.
            pig.showFull = true;
            pig.currentValue = pig.max;
            game.Open(WinName.GiftBagUI, NewGiftType.Diamonds);
            game.WaitFor<GiftBagUI>();
            game.StepSeconds(1);
            Assert.True(game.IsShown("tabs/Packages/TiShi_ICON"));

            game.Click("tabs/Packages");
            game.StepSeconds(1);
            Assert.False(game.IsShown("tabs/Packages/TiShi_ICON"));
            Assert.False(GamePlay.Instance.showPigRedPoint);
        });

    // A pack's amount is the short amount form, in every language: the plain digits, or whole thousands and a K
    // from a million on, never grouped (German would group with dots).
    [Theory]
    [InlineData(35_200, "70400", "35200")]
    [InlineData(560_000, "1120K", "560000")]
    public void A_gold_pack_writes_its_amount_short(int count, string doubled, string plain) =>
        Scenario.Run(
            game =>
            {
                game.WaitFor(WinName.MainUI);
                game.Open(WinName.GiftBagUI, NewGiftType.Coins);
                var shop = game.WaitFor<GiftBagUI>();
                game.StepSeconds(1);
                var cell = shop.Section<GoldContent>()!
                    .goodsItemObjArray.Cast<GoldGoodsItem>()
                    .Single(cell => cell.m_purchaseItem.ID == 100002);
                var pack = PurchaseSystem.Instance.GetPurchaseItems(100002)!;
                pack.itemInfo[0].count = count;
                // As the tab binds it for a player whose first gold purchase doubles.
                cell.Refresh(pack, [false]);
                Assert.True(cell.DoubleCount!.ActiveSelf);
                Assert.Equal((doubled, plain), (cell.newcountText!.Text, cell.oldCountText!.Text));
            },
            new() { Language = "Germany" }
        );

    // A price is written as the language writes money, as the figures beside it are ("1,00×"), and so after a change.
    [Fact]
    public void A_packs_price_is_written_as_the_players_language_writes_money() =>
        Scenario.Run(
            game =>
            {
                game.WaitFor(WinName.MainUI);
                game.Open(WinName.GiftBagUI, NewGiftType.Coins);
                var shop = game.WaitFor<GiftBagUI>();
                game.StepSeconds(1);
                string Price() =>
                    shop.Section<GoldContent>()!
                        .goodsItemObjArray.Cast<GoldGoodsItem>()
                        .Single(cell => cell.m_purchaseItem.ID == 100002)
                        .priceText!.Text;
                var shown = new List<string> { Price() };
                foreach (var language in new[] { "Turkish", "French", "English" })
                {
                    LanguageController.Instance.ChangeLanguage(language);
                    game.Click("btnReturn");
                    game.WaitFor(WinName.MainUI);
                    game.Open(WinName.GiftBagUI, NewGiftType.Coins);
                    shop = game.WaitFor<GiftBagUI>();
                    game.StepSeconds(1);
                    shown.Add(Price());
                }
                Assert.Equal(["4,99\u00A0$", "$4,99", "4,99\u00A0$", "$4.99"], shown);
            },
            new() { Language = "Germany" }
        );
}
