/*
 * Drives the spell card windows as a player would, through clicks and keys, and checks both what
 * they show and what they change. A test sets up cards or money, opens a window or lets an action
 * open it, then waits for each window to open or close before going on. Results are read from the
 * card system, the player's purses and the window objects. Several tests go through a chain of
 * windows, where an action pauses for an offer or a confirmation and must change nothing until it
 * is answered.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Coop.Cards;

public class SpellCardWindowTests
{
    private static MagickaSystem Cards => CultivateSystem.Instance.magickaSystem;

    private static MagickaChestData Chest(int type) =>
        DataMgr.Instance.GetSqlService<MagickaChestData>().Where(row => row.type == type)!;

    private static void PassTheCampaign(GameDriver game)
    {
        foreach (var mission in (int[])[100101, 100102, 100103, 100104, 100105])
            game.Pass(mission);
    }

    [Fact]
    public void A_bag_card_opened_and_equipped_loses_its_new_mark_for_good_and_fills_the_first_slot() =>
        Scenario.Run(game =>
        {
            var card = Cards.GetNewMagicka(Cards.GetMagickaInfo(16)!, 1);
            game.Open(WinName.GVEMagickaUI);
            var window = game.WaitFor<GVEMagickaUI>();
            var cell = Assert.Single(window.BagCells);
            // A card just gained carries the new mark until its details are opened. The click
            // below clears the mark in the cell and in the bag's overall check.
            Assert.True(cell.GetPage_New_obj!.ActiveSelf);

            game.Click(cell);
            game.WaitFor(WinName.GVEMagickaDetailPopWin);
            Assert.False(cell.GetPage_New_obj.ActiveSelf);
            Assert.False(Cards.CheckPoint());
            game.Click("GVEMagickaDetailPopWin/EquipOrUnequip_btn");
            game.WaitForClosed(WinName.GVEMagickaDetailPopWin);

            Assert.Equal(card, Cards.EquipedDir[MagickaEquipEnum.First]);
            Assert.Empty(window.BagCells);
            // The window has to follow the change while it stays open: the bag cell is gone and
            // the first slot shows the card.
            Assert.Equal(card, window.equipedList[0]._data);
        });

    [Fact]
    public void A_level_up_short_of_gold_leaves_other_waits_alone_and_retries_only_after_gold_is_bought() =>
        Scenario.Run(game =>
        {
            PassTheCampaign(game);
            var card = Cards.GetNewMagicka(Cards.GetMagickaInfo(21)!, 1);
            // Gives exactly the experience for one level, so gold is the one thing missing.
            card.exp = card.LevelUpUseExp;
            var gold = Player.player.gold;
            gold.Spend(gold.ownCount);
            var unrelated = 0;
            // An outside listener on the same event. Its count shows that the level-up's waiting
            // and giving up do not remove listeners that belong to others.
            EventCenter.Register(ConstKey.Event_PopRewardEnd, () => unrelated++);

            game.Open(WinName.GVEMagickaDetailPopWin, card, true);
            game.WaitFor(WinName.GVEMagickaDetailPopWin);
            game.Click("GVEMagickaDetailPopWin/LevelUp_btn");
            game.WaitFor(WinName.CurrencyRecommendationPopUI);

            // Walking away from the offer gives the level-up up: gold won later, and the end of that reward's
            // pop-ups, spend nothing.
            UIController.Instance.CloseWin(WinName.CurrencyRecommendationPopUI);
            game.WaitForClosed(WinName.CurrencyRecommendationPopUI);
            // Now the price could be paid in full, so a retry that was still waiting would take
            // the gold and raise the level when the event comes.
            gold.Earn(card.LevelUpUsePrice);
            EventCenter.Dispatch(ConstKey.Event_PopRewardEnd);
            Assert.Equal((1, 1, card.LevelUpUsePrice), (card.level, unrelated, gold.ownCount));

            // Gold bought in the offer levels the card up once its reward pop-ups end, and only once.
            gold.Spend(gold.ownCount);
            game.Click("GVEMagickaDetailPopWin/LevelUp_btn");
            game.WaitFor(WinName.CurrencyRecommendationPopUI);
            // The price plus 5 is earned while the offer is open. The event then triggers the
            // waiting level-up, which leaves level 2 and 5 gold.
            gold.Earn(card.LevelUpUsePrice + 5);
            EventCenter.Dispatch(ConstKey.Event_PopRewardEnd);
            Assert.Equal((2, 5L, 2), (card.level, gold.ownCount, unrelated));
            // The wait ended with the first event, so a second one does not start another
            // level-up.
            EventCenter.Dispatch(ConstKey.Event_PopRewardEnd);
            Assert.Equal(2, card.level);
        });

    [Fact]
    public void Replacing_a_time_limited_card_is_asked_first_and_uses_its_copy_up() =>
        Scenario.Run(game =>
        {
            var wildfire = Cards.GetNewMagicka(Cards.GetMagickaInfo(5)!, 1);
            // Equipped before the others, so the time-limited card sits in the first slot, the one
            // chosen for replacement below.
            wildfire.AutoEquip(null);
            foreach (var id in (int[])[1, 3, 7, 16])
                Cards.GetNewMagicka(Cards.GetMagickaInfo(id)!, 1).AutoEquip(null);
            var spare = Cards.GetNewMagicka(Cards.GetMagickaInfo(21)!, 1);

            // With nothing chosen, the button only closes the pop-up.
            spare.AutoEquip(null);
            game.Click("ReplaceMagickaPopWin/Equip_btn");
            game.WaitForClosed(WinName.ReplaceMagickaPopWin);
            Assert.Equal(wildfire, Cards.EquipedDir[MagickaEquipEnum.First]);

            spare.AutoEquip(null);
            var replace = game.WaitFor<ReplaceMagickaPopWin>();
            // Cell 0 stands for the first slot, and picking it is what makes the same button go on
            // to the replacement.
            game.Click(replace.cells[0].btn);
            game.Click("ReplaceMagickaPopWin/Equip_btn");
            game.WaitFor(WinName.GVEMagickaUnEquipedTips);
            // While the question is open, the old card keeps its slot.
            Assert.Equal(wildfire, Cards.EquipedDir[MagickaEquipEnum.First]);

            game.Click("GVEMagickaUnEquipedTips/Confirm");
            game.WaitForClosed(WinName.GVEMagickaUnEquipedTips);
            Assert.Equal(spare, Cards.EquipedDir[MagickaEquipEnum.First]);
            // This was the only copy, so taking it out removes the card altogether instead of
            // returning it to the bag.
            Assert.DoesNotContain(wildfire, Cards.PlayerOwnedList);
        });

    [Fact]
    public void The_chests_keep_their_limits_the_second_is_free_once_and_the_vip_chest_offers_vip() =>
        Scenario.Run(game =>
        {
            // One of the three draws is marked as used, which is why the text below reads 2 of 3.
            Player.player.SetMagickaGetNum(1);
            game.Open(WinName.MagickaChestPopWin);
            var window = game.WaitFor<MagickaChestPopWin>();
            game.StepSeconds(0.5f);
            // Three chests at 545 each plus 51 make a width of 1686.
            Assert.Equal(545 * 3 + 51, window.parentContet.Rect().Width, 1);
            var (ad, diamonds, vip) = (window.items[0], window.items[1], window.items[2]);
            Assert.EndsWith("(2/3)", ad.Video_text.Text);
            // The second chest starts out free and hides its currency sign. Taking it once sets
            // the player's flag and brings back the price from the chest's row.
            Assert.True(diamonds.free);
            Assert.False(diamonds.PayType.ActiveSelf);

            game.Click(diamonds.buy_btn);
            game.WaitFor(WinName.ShowGetMagickaPopWin);
            // The free draw gives the starter set, the same three kinds whatever the chest's own
            // odds are.
            Assert.Equal([2, 19, 21], Cards.PlayerOwnedList.Select(card => card.ID).Order());
            Assert.True(Player.player.gvefirstBuyChest);
            Assert.Equal(Chest(2).cost.ToString(), diamonds.price.Text);
            Assert.True(diamonds.PayType.ActiveSelf);
            UIController.Instance.CloseWin(WinName.ShowGetMagickaPopWin);
            game.WaitForClosed(WinName.ShowGetMagickaPopWin);

            Player.player.SetMagickaGetNum(3);
            // Called so that the open window takes up the new count. At 3 of 3 the first chest is
            // covered and its button no longer reacts.
            window.Refresh([]);
            Assert.True(window.items[0].CantBuy.ActiveSelf);
            Assert.False(window.items[0].videoBuy_btn.IsInteractable);

            Assert.True(window.items[2].BuyVIPPlus.Owner.ActiveSelf);
            game.Click(window.items[2].BuyVIPPlus);
            game.WaitFor(WinName.PVPIntroducePremiumPopUI);
            // The chest window gives way to the VIP offer instead of staying open beneath it.
            Assert.False(game.IsOpen(WinName.MagickaChestPopWin));
        });

    [Fact]
    public void The_reveal_waits_for_open_then_shows_the_cards_a_step_apart_and_back_then_closes() =>
        Scenario.Run(game =>
        {
            var chest = Chest(2);
            // The cards are drawn before the window opens and handed to it, so the reveal only
            // shows a result that is already settled.
            var cards = Cards.GetChest(chest);
            game.Open(WinName.ShowGetMagickaPopWin, cards, true, chest);
            var reveal = game.WaitFor<ShowGetMagickaPopWin>();
            game.WaitUntil(() => reveal.ContinueBtn.Owner.ActiveSelf, 5, "the chest to wait for Open");
            Assert.Empty(reveal.Shown);
            // The chest opens inside the window, over its dimmer, where it can be seen.
            Assert.Same(reveal.chestAnchor!.Transform, reveal.timeLine!.Owner.Transform.Parent);

            // While the chest waits, Escape does the work of the Open button: the button goes away
            // and the window stays.
            game.Press(Key.Escape);
            game.Step(2);
            Assert.False(reveal.ContinueBtn.Owner.ActiveSelf);
            Assert.True(game.IsOpen(WinName.ShowGetMagickaPopWin));
            game.WaitUntil(() => reveal.Shown.Count > 0, 5, "the first card");
            // The confirm button stays hidden until the cards are out, so the reveal cannot be
            // confirmed halfway.
            Assert.False(reveal.Confirm_btn.Owner.ActiveSelf);
            // One step of time for each card, with 0.2 seconds to spare for the last one.
            game.StepSeconds(ShowGetMagickaPopWin.CardStep * cards.Count + 0.2f);
            Assert.Equal(cards.Count, reveal.Shown.Count(cell => cell.Owner.ActiveSelf));
            Assert.True(reveal.Confirm_btn.Owner.ActiveSelf);

            game.Click(reveal.Confirm_btn);
            game.WaitForClosed(WinName.ShowGetMagickaPopWin);
        });

    [Theory]
    [InlineData(3, false)]
    [InlineData(10, true)]
    public void The_skill_window_offers_what_is_missing_and_a_break_ends_in_its_success_view(int level, bool isBreak) =>
        Scenario.Run(game =>
        {
            var role = CultivateSystem.Instance.magickaRoleSystem.CurrentSuitInfo;
            role.gveLevel = level;
            // Level 10 is a break and is paid in diamonds, level 3 in gold. The rest of the test
            // works on whichever purse applies.
            CurrencyBase currency = isBreak ? Player.player.diamond : Player.player.gold;
            currency.Spend(currency.ownCount);
            // Leaves the purse exactly 800 short, so the first click must lead to the offer and
            // the level must not move.
            currency.Earn(role.GVELevelUpCost - 800);
            role.GVEPreLevelUp(null);
            var window = game.WaitFor<UPGVESkillWindowUI>();
            Assert.Equal(isBreak, window.icon_after.Owner.ActiveSelf);

            game.Click(window.ConfirmButton);
            game.WaitFor(WinName.CurrencyRecommendationPopUI);
            Assert.Equal(level, role.gveLevel);
            UIController.Instance.CloseWin(WinName.CurrencyRecommendationPopUI);
            game.WaitForClosed(WinName.CurrencyRecommendationPopUI);

            // Makes up exactly what was missing. A purse at zero after the click shows that the
            // full cost was taken once.
            currency.Earn(800);
            game.Click(window.ConfirmButton);
            Assert.Equal((level + 1, 0L), (role.gveLevel, currency.ownCount));
            // After a break, the window stays open on its success view until the player confirms
            // it. An ordinary level-up closes the window without another click.
            if (isBreak)
            {
                Assert.True(window.Success_Obj.ActiveSelf);
                game.Click(window.Confirm_suc);
            }
            game.WaitForClosed(WinName.UPGVESkillWindowUI);
        });
}
