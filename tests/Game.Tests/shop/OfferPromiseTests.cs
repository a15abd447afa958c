/*
 * Buys offers through the game's own windows and compares what the labels said with how the
 * player's balances moved. The usual path waits for the lobby, opens a window, parses its labels,
 * takes a snapshot of the balances, clicks through to the confirming button and compares the
 * differences. Labels have to be read before the purchase, because paying can redraw or close the
 * cell that made the promise. The weapon tests first set two separate discounts, one through
 * WithArsenalOffer and one through ShopSpecial, and check that neither changes the other's price.
 * The balances come from the static Player.player, so a snapshot taken too early would also count
 * diamonds that the setup hands out.
 */
using System.Globalization;
using FrameWork;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Shop;

/// <summary>What an offer's window says it gives is what buying it puts in the save.</summary>
public sealed class OfferPromiseTests
{
    private static Player Profile => Player.player;

    private static (long Diamonds, long Energy) Wallet() => (Profile.diamond.ownCount, Profile.energyValue.energyValue);

    /// <summary>
    /// Drops leading x marks and parses the rest with comma separators, so "x1,200" gives 1200.
    /// AllowThousands on its own accepts no sign, decimal point or spaces, so a label with other
    /// text throws and fails the test instead of counting as zero.
    /// </summary>
    private static long Number(TextLabel? label) =>
        long.Parse(label!.Text.TrimStart('x'), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    // The weapon, with the arsenal's own offer taking this share off its price today, or with none at 0.
    private static WeaponInfo WithArsenalOffer(int id, float off)
    {
        var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(id)!;
        // The value is the share taken off: 0.3 leaves 70% to pay. At 0 the flag and the factor
        // are both reset, so a discount that the weapon already carried cannot disturb the
        // expected price.
        if (off > 0)
            weapon.SetTemporaryDiscount(off);
        else
            (weapon.isDicount, weapon.dicount) = (false, 1);
        return weapon;
    }

    // Puts the weapon alone on the shop's special at this share of its price, gives diamonds enough for it, and opens
    // the shop on its cell.
    private static SpecialGoodsItem ShopSpecial(GameDriver game, WeaponInfo weapon, float special)
    {
        // Callers take their diamond snapshot after this method returns, so this gift stays out of
        // the difference they check.
        Profile.diamond.GetObjDirect(1000);
        var specials = SpeacialSystem.Instance;
        // The list is emptied first so that the weapon added next lands at index 0, where both the
        // discount below and the returned cell expect it.
        specials.itemDataArray.Clear();
        specials.SetWeaponItemData(weapon);
        // This is the share still to pay, the reverse of the arsenal's value: 0.8 here charges
        // 80%, while 0.3 there charges 70%. It is set before the shop opens, so the cell is drawn
        // with it.
        specials.itemDataArray[0].SpecialDisCount = special;
        game.Open(WinName.GiftBagUI, NewGiftType.Special);
        game.StepSeconds(1);
        return (SpecialGoodsItem)game.WaitFor<GiftBagUI>().Section<SpecialContent>()!.goodsItemObjArray[0];
    }

    /// <summary>
    /// Gives 0 when there is no reward today or when it is gold; any other reward type counts as
    /// diamonds. The card test subtracts this from a day's gain to leave the card's own payment.
    /// </summary>
    private static long TodaysDiamonds() =>
        SignMgr.Instance.GetTodayReward() is { rewardtype: not "gold" } sign ? sign.rewardnum : 0;

    // A card stays on sale while it runs: one bought again lengthens it by its days, and pays for them in all what
    // its cell says.
    [Theory]
    [InlineData(2500001, 7, 1)]
    [InlineData(2500002, 30, 1)]
    [InlineData(2500001, 7, 2)]
    public void A_card_pays_at_once_and_day_by_day_what_its_cell_says_and_stops_with_its_days(
        int id,
        int days,
        int bought
    ) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GiftBagUI, NewGiftType.Packages);
            var packages = game.WaitFor<GiftBagUI>().Section<PackagesContent>()!;
            game.StepSeconds(1);
            var card = id == 2500001 ? packages.weekItem! : packages.monthItem!;
            // Read once, before buying: these are the figures for a single card, and the checks
            // below multiply them by the number bought.
            var (atOnce, allDiamonds, allEnergy) = (
                Number(card.diamondText),
                Number(card.allDiamondText),
                Number(card.allEnergyText)
            );
            Assert.Contains(
                $"{WeekMonthItem.DailyDiamonds} diamonds and {WeekMonthItem.DailyEnergy} energy a day",
                card.descText!.ShownText
            );

            var before = Wallet();
            for (var again = 0; again < bought; again++)
            {
                game.Click(card.BuyButton!);
                game.Click("buyBtn");
                game.StepSeconds(1);
                // A purchase can raise several reward notices in a row. They are collected until
                // none is open, so that the next round's click on the card is not made under a
                // notice.
                while (game.IsOpen(WinName.RewardTipWindowUI))
                {
                    game.Click("CollectButton");
                    game.StepSeconds(1);
                }
            }
            var (diamonds, energy) = (Wallet().Diamonds - before.Diamonds, Wallet().Energy - before.Energy);
            // The immediate diamonds come with each purchase, but the first daily share comes only
            // once. Two week cards therefore give twice the immediate amount plus one day's
            // diamonds here, not two.
            Assert.Equal(bought * atOnce + WeekMonthItem.DailyDiamonds, diamonds);
            RewardTipController.ClearAllReward();
            UIController.Instance.CloseWin(WinName.GiftBagUI);
            game.WaitForClosed(WinName.GiftBagUI);

            game.Open(WinName.SignInPopUI);
            var signIn = game.WaitFor<SignInPopUI>();
            // Today's claim, after the card's own, pays the card nothing more.
            var today = Wallet().Diamonds;
            game.StepSeconds(1);
            Assert.Equal(today + TodaysDiamonds(), Wallet().Diamonds);
            // The day of purchase has already paid its share, so the last turn of this loop falls
            // just after the card has run out. For 7 days bought once, days 1 to 6 pay and day 7
            // must pay nothing; bought twice, the first day without pay is 14.
            for (var day = 1; day <= bought * days; day++)
            {
                game.AdvanceClock(TimeSpan.FromDays(1));
                var was = Wallet();
                signIn.Refresh([]);
                signIn.OnGetReward();
                RewardTipController.ClearAllReward();
                // Claiming the sign-in reward also triggers the card's daily payment, so the two
                // arrive together and the sign-in part is taken off. Energy is added below without
                // such a correction, so the totals only match if signing in gives no energy.
                var paid = Wallet().Diamonds - was.Diamonds - TodaysDiamonds();
                if (day == bought * days)
                    Assert.Equal(0, paid);
                diamonds += paid;
                energy += Wallet().Energy - was.Energy;
            }
            // Both totals began with the gain at purchase and grew by each day's payment, so they
            // cover the whole run of the card.
            Assert.Equal(bought * allDiamonds, diamonds);
            Assert.Equal(bought * allEnergy, energy);
        });

    /// <summary>
    /// Returns the gold, weapon and eye perks in that order, which the later perk test relies on
    /// when it indexes them 0, 1 and 2. A holder with no Line below it gives an empty array.
    /// </summary>
    private static string[] Perks(SceneObject holder) =>
        holder.GetInChildren<Line>() is { } line
            ? [line.gold_text.ShownText, line.Weapon_text.ShownText, line.Eye_text.ShownText]
            : [];

    [Fact]
    public void The_vip_card_of_the_shop_lists_the_perks_of_the_vip_window() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GiftBagUI, NewGiftType.Packages);
            var card = game.WaitFor<GiftBagUI>().Section<PackagesContent>()!.VIP!;
            game.StepSeconds(1);
            // Taken while the shop is still in front, before the click below leads on to the VIP
            // window.
            var onCard = Perks(card.Owner);

            game.Click(card.btn!);
            game.Click("freePremium_TIP_Btn");
            Assert.Equal(Perks(game.WaitFor<PremiumPopUI>().Owner), onCard);
            Assert.All(onCard, perk => Assert.NotEmpty(perk));
        });

    [Fact]
    public void The_free_vip_trial_is_named_and_lasts_three_days_wherever_it_is_offered() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.PremiumPopUI);
            game.Click("freePremium_TIP_Btn");
            var offer = game.WaitFor<PremiumPopUI>().freePremiumContent;
            Assert.Contains("3 days", offer.priceText!.ShownText);
            game.Click("freePremiumContent/buy");
            Assert.Contains("3 days", game.TextOf("productName"));
            Assert.DoesNotContain("week", game.TextOf("productName"), StringComparison.OrdinalIgnoreCase);
            game.Click("buyBtn");
            game.WaitFor(WinName.VIPComfirm);
            // A tenth of a day either way, about 2.4 hours, allows for the time that passes
            // between the purchase and this check.
            Assert.InRange((Profile.VipTime - Time.LocalNow).TotalDays, 2.9, 3.1);
        });

    // The cell's own cut prices it, whatever the arsenal takes off the same weapon today.
    [Theory]
    [InlineData(320101, 0.3f, 0.8f, "Chapter 1 · Shotgun")]
    [InlineData(320101, 0f, 0.8f, "Chapter 1 · Shotgun")]
    [InlineData(180101, 0f, 0.5f, "Chapter 1 · Compound Bow")] // a bow is no sniper rifle
    public void A_weapon_on_special_is_named_as_in_the_arsenal_and_charged_the_cells_own_price(
        int id,
        float arsenalOff,
        float special,
        string kind
    ) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var weapon = WithArsenalOffer(id, arsenalOff);
            var listed = weapon.purchases.PriceIn(PurchaseType.Diamond)!.Value;
            // Worked from the undiscounted price, so an arsenal cut that leaked in would show. At
            // a list price of 100 with 0.3 off in the arsenal and 0.8 on the cell, the answer is
            // 80, not 56. Halves go to the even number, so 12.5 becomes 12.
            var expected = (long)MathF.Round(special * listed, MidpointRounding.ToEven);
            var cell = ShopSpecial(game, weapon, special);
            Assert.Equal(kind, cell.areaText!.ShownText);
            Assert.Equal(expected, Number(cell.priceText));
            Assert.Equal(SpecialGoodsItem.DiscountLabel(special), cell.discountText!.Text);

            var before = Profile.diamond.ownCount;
            game.Click(cell.buyButton!);
            // The confirmation window has to repeat the cell's price, and the balance below has to
            // fall by the same amount, so the figure is checked at each step from cell to charge.
            Assert.Equal(expected, Number(game.WaitFor<BuyWeaponWindowUI>().DiamondPriceText));
            game.Click("ConfirmButton");
            game.StepSeconds(1);
            Assert.True(weapon.IsOwned);
            Assert.Equal(expected, before - Profile.diamond.ownCount);
        });

    // The arsenal's front on a weapon that the arsenal sells at 40% off and the shop's special at 50% off: the
    // heading and every price say the arsenal's own cut, which is what the arsenal charges.
    [Fact]
    public void The_arsenals_badges_say_its_own_cut_while_the_weapon_is_on_special() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The front must open on the very weapon that carries both discounts, so the test
            // takes the one it shows first. The Same check further down confirms this before any
            // badge is read.
            var weapon = WeaponTypeUI.FirstShown()!;
            WithArsenalOffer(weapon.weaponID, 0.4f);
            ShopSpecial(game, weapon, 0.5f);
            game.Press(Key.Escape);
            game.WaitFor(WinName.MainUI);

            game.Click("WeaponButton");
            var front = game.WaitFor<WeaponTypeUI>();
            game.StepSeconds(1);
            Assert.Same(weapon, CultivateSystem.Instance.weaponSystem.currShowWeapon);
            Assert.Equal(WeaponLabels.Off(0.4f), front.disText.Text);
            var buttons = front.BuyButtonsItem;
            foreach (var tag in new[] { buttons.GoldObj, buttons.DiamondObj })
            {
                Assert.Equal(WeaponLabels.Off(0.4f), tag.num.Text);
                Assert.True(tag.OldPriceText.Owner.ActiveSelf);
                // With 40% off, an old price of 250 must show as 150; the special's 50% would have
                // given 125. The expected price starts from the struck-out label, so the two
                // labels must agree with each other.
                Assert.Equal(
                    (long)MathF.Round(Number(tag.OldPriceText) * 0.6f, MidpointRounding.ToEven),
                    Number(tag.Price)
                );
            }
        });

    /// <summary>
    /// The same weapon, the same day, in the arsenal: the shop's special stays on its cell, so the arsenal's card,
    /// prices and charge are the arsenal's own, with a badge only where the arsenal itself cuts the price.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0f, 0.7f)]
    [InlineData(0.3f, 0.9f)]
    public void A_weapon_on_special_costs_in_the_arsenal_what_the_arsenal_asks(float arsenalOff, float special) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var weapon = WithArsenalOffer(320101, arsenalOff);
            ShopSpecial(game, weapon, special);
            game.Press(Key.Escape);
            game.WaitFor(WinName.MainUI);

            game.Click("WeaponButton");
            game.Click("WeaponTypeUI/type1");
            var arsenal = game.WaitFor<BuyingWeaponsUI>();
            game.ClickText("Shotgun");
            game.ClickText(weapon.name);
            // Cards of other weapons, and inactive ones, can sit under the same window. Single
            // fails both when no active card holds this weapon and when more than one does.
            var card = arsenal
                .Owner.GetAllInChildren<WeaponItem_BuyWeapon>()
                .Single(card => card.Owner.IsActive && card.info == weapon);
            Assert.Equal(arsenalOff > 0, card.DiscountObj.ActiveSelf);
            var buttons = arsenal.BuyButtonsItem;
            foreach (
                var (tag, currency) in new[]
                {
                    (buttons.GoldObj, PurchaseType.Gold),
                    (buttons.DiamondObj, PurchaseType.Diamond),
                }
            )
            {
                var listed = weapon.purchases.PriceIn(currency)!.Value;
                // The special's share is left out on purpose: with 0.1 off and a list price of 200
                // the tag must say 180, even though the shop's cell sells at half price.
                Assert.Equal((long)MathF.Round(listed * (1 - arsenalOff), MidpointRounding.ToEven), Number(tag.Price));
                Assert.Equal(arsenalOff > 0, tag.discount.ActiveSelf);
            }
            var before = Profile.diamond.ownCount;
            game.Click(buttons.DiamondButton);
            game.StepSeconds(1);
            Assert.True(weapon.IsOwned);
            // The label has already been checked against the computed price, so comparing the
            // charge with the label ties all three together.
            Assert.Equal(Number(buttons.DiamondObj.Price), before - Profile.diamond.ownCount);
        });

    [Theory]
    [InlineData(HolidayType.Christmas_2022)]
    [InlineData(HolidayType.Halloween)]
    public void A_holiday_pack_pays_its_diamonds_and_candy_and_its_portrait_arrives_under_the_name_it_promised(
        HolidayType holiday
    ) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.MoveTo(holiday);
            string promised;
            long diamonds,
                candy = 0;
            // The two kinds of hub lay out their pack differently. The Christmas one spreads it
            // over list cells, so the name comes from the first cell with a visible portrait and
            // the amounts from the first with visible diamonds. In the other branch candy stays 0,
            // so that purchase must leave PlayerCurrencyIntegral unchanged.
            if (HolidayGroups.IsChristmasHub(holiday))
            {
                var hub = game.OpenWinterHub();
                promised = hub.giftItemList.First(cell => cell.HeadImage.Owner.IsActive).title.ShownText;
                var shown = hub.giftItemList.First(cell => cell.DiamondText.Owner.IsActive);
                (diamonds, candy) = (Number(shown.DiamondText), Number(shown.ScoreText));
                game.Click(hub.buyGiftButton);
            }
            else
            {
                game.Open(WinName.HalloweenShowUI, true);
                var hub = game.WaitFor<HalloweenShowUI>();
                game.Step(2);
                promised = hub.giftHeadFrameName.ShownText;
                diamonds = Number(hub.giftDiamondText);
                game.Click(hub.buyGiftButton);
            }
            // The dialog is open but not yet confirmed, so nothing has been paid when this
            // snapshot is taken.
            var before = (Profile.diamond.ownCount, Profile.PlayerCurrencyIntegral);
            game.Click("buyBtn");
            game.StepSeconds(1);
            Assert.Equal(
                (diamonds, candy),
                (Profile.diamond.ownCount - before.Item1, Profile.PlayerCurrencyIntegral - before.Item2)
            );
            // The notice shows what the pack gives one page after another.
            var notice = game.WaitFor<RewardTipWindowUI>();
            game.StepSeconds(1);
            // Pages are turned until the portrait appears. The limit of five keeps a notice that
            // never shows one from holding the test in an endless loop.
            for (var page = 0; page < 5 && !notice.HeadFrameReward.ActiveSelf; page++)
            {
                game.Click("CollectButton");
                notice = game.WaitFor<RewardTipWindowUI>();
                game.StepSeconds(1);
            }
            Assert.Equal(promised, notice.HeadFrameReward.GetInChildren<TextFlash>(true)!.text.ShownText);
        });

    /// <summary>
    /// A missing or hidden block counts as 0, so an amount that the cell does not show must not be
    /// paid either.
    /// </summary>
    private static long Shown(SceneObject? block) =>
        block is { ActiveSelf: true } ? Number(block.Transform.FindDescendant("Text")!.Owner.Get<TextLabel>()) : 0;

    /// <summary>
    /// The tuples built from the gift cells use this same order; changing it here without changing
    /// them would compare gold with diamonds.
    /// </summary>
    private static (long Gold, long Diamonds, long ArenaGold, long Energy) Purse() =>
        (Profile.gold.ownCount, Profile.diamond.ownCount, Profile.pvpGold.ownCount, Profile.energyValue.energyValue);

    [Fact]
    public void Each_gift_pack_on_the_shelf_pays_what_its_cell_shows() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GiftBagUI, NewGiftType.GigBag);
            var gifts = game.WaitFor<GiftBagUI>().Section<GiftContent>()!;
            game.StepSeconds(1);
            // The IDs are copied out before any purchase, because buying can change the shelf's
            // own list while the loop is running.
            var packs = gifts.itemDataArray.Select(item => item.ID).ToList();
            Assert.NotEmpty(packs);
            foreach (var id in packs)
            {
                // Each pack is looked up again by ID, since earlier purchases may have moved it.
                // FindIndex gives -1 for one that has left the shelf, and that pack is skipped.
                // The same index then finds its cell in the parallel array.
                if (gifts.itemDataArray.FindIndex(item => item.ID == id) is not (>= 0 and var index))
                    continue;
                var cell = (GiftGoodsItem)gifts.goodsItemObjArray[index];
                var promised = (
                    Shown(cell.GoldContent),
                    Shown(cell.DiamondContent),
                    Shown(cell.PvpGoldContent),
                    Shown(cell.EnergyContent)
                );
                var weapons = cell.m_purchaseItem.WeaponList.ToList();
                var before = Purse();
                game.Click(cell.buyButton!);
                game.Click("buyBtn");
                game.WaitFor(WinName.RewardTipWindowUI);
                while (game.IsOpen(WinName.RewardTipWindowUI))
                {
                    game.Click("CollectButton");
                    game.StepSeconds(1);
                }
                var after = Purse();
                Assert.Equal(
                    promised,
                    (
                        after.Gold - before.Gold,
                        after.Diamonds - before.Diamonds,
                        after.ArenaGold - before.ArenaGold,
                        after.Energy - before.Energy
                    )
                );
                Assert.All(weapons, weapon => Assert.True(weapon.IsOwned, $"pack {id} gave no {weapon.name}"));
            }
        });

    /// <summary>
    /// Reads the first run of digits and dots as a percentage, so "+12.5% gold" gives 0.125. A perk
    /// whose wording put another number first would be misread, and one without digits makes the
    /// parse throw.
    /// </summary>
    private static float Percent(string perk) =>
        float.Parse(
            new string([.. perk.SkipWhile(c => !char.IsDigit(c)).TakeWhile(c => char.IsDigit(c) || c == '.')]),
            CultureInfo.InvariantCulture
        ) / 100;

    [Fact]
    public void Each_perk_that_the_vip_window_lists_is_what_a_vip_gets() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Marks the free trial as already used before the window opens; the purchase made
            // below is the paid month.
            Profile.HadFreeVip = true;
            game.Open(WinName.PremiumPopUI);
            var window = game.WaitFor<PremiumPopUI>();
            game.Step(2);
            var perks = Perks(window.Owner);
            Assert.Contains("side missions", perks[0]);
            var (gold, waiting, eye) = (Percent(perks[0]), Percent(perks[1]), Percent(perks[2]));
            // Only a part with a wait above zero can prove the cut, because zero reduced by any
            // percentage is still zero.
            var part = CultivateSystem
                .Instance.weaponSystem.GetWeapon(WeaponIds.Starter)!
                .partInfo.Values.First(part => part.CheckTime() > 0);
            // Both baselines must be read before the purchase, since the same calls return the
            // shortened times once the player is a VIP.
            var (minutes, coolDown) = (
                part.CheckTime(),
                ((EagleEye)Profile.skill.GetSkill(SkillName.EagleEye)!).CheckVip(100)
            );
            game.Click("month");
            game.Click("premiumContent/buy");
            game.Click("buyBtn");
            game.WaitFor(WinName.VIPComfirm);
            Assert.True(Profile.IsVip);

            // The result is built after VIP has started. A 20% perk would turn 1000 into 1200; the
            // cast drops any fraction of the bonus.
            Assert.Equal(1000 + (long)(gold * 1000), new GameResult(1000, ModeType.Reward, 0, false).TotalReward);
            Assert.Equal(minutes * (1 - waiting), part.CheckTime(), 3);
            Assert.Equal(
                coolDown * (1 - eye),
                ((EagleEye)Profile.skill.GetSkill(SkillName.EagleEye)!).CheckVip(100),
                3
            );
        });

    [Fact]
    public void The_super_special_gift_pays_the_amounts_that_its_cell_shows() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GiftBagUI, NewGiftType.Packages);
            var cell = game.WaitFor<GiftBagUI>().Section<PackagesContent>()!.superSpecialGoodsItem!;
            game.StepSeconds(1);
            // Unlike Shown, this is given the label itself and tests whether it is active in the
            // scene; a hidden or missing one counts as 0.
            static long Amount(TextLabel? label) => label is { Owner.IsActive: true } ? Number(label) : 0;
            var promised = (Amount(cell.GoldCount), Amount(cell.DiamondCount), Amount(cell.PVPGoldCount));
            var before = Purse();
            game.Click(cell.buyButton!);
            game.Click("buyBtn");
            game.WaitFor(WinName.RewardTipWindowUI);
            // Read while the notice is still open, so the amounts have to be in the balances by
            // the time it appears.
            var after = Purse();
            Assert.Equal(
                promised,
                (after.Gold - before.Gold, after.Diamonds - before.Diamonds, after.ArenaGold - before.ArenaGold)
            );
        });
}
