/*
 * Drives the rune windows of a running game: buying and opening chests, the free chest, runes
 * given from elsewhere, wearing a rune, and the pop-up of worn runes with its handbook. Every test
 * calls OpenRunes, which unlocks the runes and sets the arena gold before SealUI opens. Clicks and
 * key presses then move the game on, waits let windows and the timeline catch up, and the asserts
 * compare the views with the player's state. That state is reached through singletons such as
 * Player.player and CultivateSystem.Instance, so a test has to read it at the right moment, before
 * or after a window closes or the game restarts.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Pvp.Screens;

public sealed class RuneScreenTests
{
    private const int WhiteBlock = 101;
    /// <summary>
    /// The ID of a ChestData row, not a price or a count. The first test's purchase takes 2,000
    /// arena gold and must yield as many runes as this row's num.
    /// </summary>
    private const int SoldForArenaGold = 2;

    private static SealSystem Runes => CultivateSystem.Instance.sealSystem;

    /// <summary>
    /// Where gives back one row here, not a sequence, so num can be read straight from the result.
    /// </summary>
    private static ChestData Chest(int id) => DataMgr.Instance.GetSqlService<ChestData>().Where(row => row.ID == id)!;

    private static void OpenRunes(GameDriver game, long arenaGold = 0)
    {
        Player.player.SealUnlock = true;
        // SetData gets the difference between what is wanted and what is owned. With 300 owned and
        // 2,500 wanted it is passed 2,200, so the purse ends at arenaGold whatever it held, and
        // the default of zero empties it.
        Player.player.pvpGold.SetData(arenaGold - Player.player.pvpGold.ownCount);
        game.Open(WinName.SealUI);
    }

    [Fact]
    public void A_bought_chest_opens_pauses_for_the_player_and_then_shows_every_rune_it_held() =>
        Scenario.Run(game =>
        {
            OpenRunes(game, arenaGold: 2500);
            game.Click("SealUI/GetSeal_btn");
            game.WaitFor(WinName.SealSilkBagPopWin);
            game.Click("SealSilkBagPopWin/mid/Buy_btn");
            game.WaitFor(WinName.BuyWindowUI);
            game.Click("BuyWindowUI/ConfirmButton");
            // The view is kept in a variable because its list of runes is read again after the
            // window has closed.
            var got = game.WaitFor<ShowGetSealsPopWin>();
            Assert.Equal(500, Player.player.pvpGold.ownCount);
            Assert.Equal(Chest(SoldForArenaGold).num, got.infos.Count);

            // Held once while the chest rattles; Esc goes on with the opening rather than closing the window.
            game.WaitUntil(() => got.ContinueBtn.Owner.IsActive, 5, "the chest to pause");
            // The timeline's time is taken before and after a full second of play. Only equal
            // values show that it is held, as a slow timeline would still have moved.
            var paused = got.timeLine.time;
            game.StepSeconds(1);
            Assert.Equal(paused, got.timeLine.time);
            game.Press(Key.Escape);
            game.WaitUntil(() => got.isRevealed, 10, "the runes to be shown");
            Assert.True(game.IsOpen(WinName.ShowGetSealsPopWin));
            // Each rune has a cell of its own here. Cells that are not in use may stay under the
            // parent, so only active ones are counted.
            Assert.Equal(got.infos.Count, got.parent.Children.Count(cell => cell.Owner.IsActive));

            game.Click("ShowGetSealsPopWin/Confirm_btn");
            game.WaitForClosed(WinName.ShowGetSealsPopWin);
            // Being shown is not enough: each rune in the list must also have reached the player's
            // stock.
            Assert.True(got.infos.TrueForAll(rune => rune.ownedNum > 0));
        });

    [Fact]
    public void A_second_chest_keeps_its_done_button_back_until_its_runes_are_out() =>
        Scenario.Run(game =>
        {
            OpenRunes(game);
            // Passing false in place of a chest row shows the runes without the chest's pause.
            // This first showing runs to its end and so leaves the done button active.
            game.Open(WinName.ShowGetSealsPopWin, Runes.GetChestSeals("101|101"), false);
            var got = game.WaitFor<ShowGetSealsPopWin>();
            game.WaitUntil(() => got.isRevealed, 5, "the first runes to be shown");
            game.Click("ShowGetSealsPopWin/Confirm_btn");
            game.WaitForClosed(WinName.ShowGetSealsPopWin);

            game.Open(WinName.ShowGetSealsPopWin, Runes.GetChestSeals("101|101"), Chest(SoldForArenaGold));
            // The view from the first showing is used again without being fetched, so the test
            // relies on the window keeping one view object. A done button left active by that
            // first showing would be caught by the next assert.
            game.WaitUntil(() => got.ContinueBtn.Owner.IsActive, 5, "the chest to pause");
            Assert.False(got.Confirm_btn.Owner.IsActive);
            game.Press(Key.Escape);
            game.WaitUntil(() => got.isRevealed, 10, "the runes to be shown");
            Assert.True(got.Confirm_btn.Owner.IsActive);
        });

    [Fact]
    public void The_free_chest_comes_with_an_advertisement_three_times_a_day_and_a_dear_one_asks_for_what_is_missing() =>
        Scenario.Run(game =>
        {
            OpenRunes(game);
            game.Click("SealUI/GetSeal_btn");
            var bag = game.WaitFor<SealSilkBagPopWin>();
            // OpenRunes left the purse at zero, so a price of 300 cannot be met and the buy click
            // has to lead to the recommendation window.
            Assert.Equal("300", bag.right.price.Text);
            game.Click(bag.right.Buy_btn);
            game.WaitFor(WinName.CurrencyRecommendationPopUI);
            // Checked before anything else is clicked, so that a refused purchase which still
            // handed out a rune would show.
            Assert.DoesNotContain(Runes.OwnSeals, rune => rune.ownedNum > 0);
            UIController.Instance.CloseWin(WinName.CurrencyRecommendationPopUI);
            game.WaitForClosed(WinName.CurrencyRecommendationPopUI);

            var free = bag.left;
            Assert.Equal(LanguageController.Instance.GetContent("mall23") + " (3/3)", free.Video_text.Text);
            game.Click(free.Video_btn);
            // Nothing in the window tells when the advertisement is over, so a fixed four seconds
            // are played before the chest is awaited.
            game.StepSeconds(4);
            var got = game.WaitFor<ShowGetSealsPopWin>();
            // One rune came out and one of the day's three free openings is used. The restart
            // below shows that the count was saved and is not just held in memory.
            Assert.Equal((1, 1), (got.infos.Count, Player.player.SealGetNum));
            game.Restart(again => Assert.Equal(1, Player.player.SealGetNum));
        });

    [Fact]
    public void Runes_from_elsewhere_are_shown_at_once_and_many_fold_into_counted_cells() =>
        Scenario.Run(game =>
        {
            OpenRunes(game);
            var five = Runes.GetChestSeals("101|101|101|101|101");
            game.Open(WinName.ShowGetSealsPopWin, five, false);
            // The view is fetched without a wait, so it must exist as soon as Open returns.
            var got = UIController.Instance.View<ShowGetSealsPopWin>(WinName.ShowGetSealsPopWin)!;
            game.WaitUntil(() => got.isRevealed, 5, "the runes to be shown");
            // Both have to be false: no timeline is asked for, and its object is not active
            // either.
            Assert.False(got.PlayTimeLine || got.timeLine.Owner.IsActive);
            // Five equal runes must fold into one active cell with the count ×5. Assert.Single
            // fails on no match as well as on several.
            var cell = Assert.Single(got.smallParent.Children, child => child.Owner.IsActive);
            Assert.Equal("×5", game.TextOf("ShowGetSealsPopWin/smallParent/num"));
            // With the runes already revealed, Esc closes the window. During a chest's pause the
            // same key only moves the opening on.
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.ShowGetSealsPopWin);
        });

    [Fact]
    public void A_rune_tapped_in_the_list_is_worn_from_its_details_and_leaves_the_list() =>
        Scenario.Run(game =>
        {
            // The rune is given before the window opens, so the list already holds it, with its
            // red point lit, when it is first searched.
            Runes.GetSealInfo(WhiteBlock)!.GetObjDirect(1);
            OpenRunes(game);
            var screen = UIController.Instance.View<SealUI>(WinName.SealUI)!;
            // Children without a SealItem, or with one that holds no rune, are passed over by the
            // null checks. First throws if the rune has no cell at all.
            var cell = screen
                .scroll.content.Transform.Children.Select(child => child.Owner.Get<SealItem>())
                .First(item => item?.info?.ID == WhiteBlock)!;
            Assert.True(cell.redpoint!.IsActive);
            game.Click(cell.btn!);
            game.WaitFor(WinName.SealDetailPopWin);
            // Opening the details is what puts the red point out, before the rune is worn.
            Assert.False(cell.redpoint.IsActive);
            game.Click("SealDetailPopWin/EquipOrUnequipBtn");
            game.WaitForClosed(WinName.SealDetailPopWin);
            Assert.Equal(WhiteBlock, screen.First.info?.ID);
            Assert.True(screen.FirstTx.IsActive);
            Assert.DoesNotContain(Runes.GetShowAllSeal(), rune => rune.ID == WhiteBlock);

            // The order chosen is the next opening's.
            game.Click("SealUI/LevelSort_btn");
            // A restart drops the views in memory, so the sort order and the worn rune can only
            // come from what was saved. The screen has to be opened and fetched again for that
            // reason.
            game.Restart(again =>
            {
                OpenRunes(again);
                var reopened = UIController.Instance.View<SealUI>(WinName.SealUI)!;
                // The button of the order in force cannot be pressed, which is how the test tells
                // that the level order was kept.
                Assert.False(reopened.LevelSort_btn.IsInteractable);
                Assert.Equal(WhiteBlock, reopened.First.info?.ID);
            });
        });

    [Fact]
    public void The_worn_runes_pop_up_lights_the_tab_of_the_open_page_and_dims_the_others() =>
        Scenario.Run(game =>
        {
            string[] tabs = ["Current_Btn", "Handbook_Btn", "Recommond_Btn"];
            // Checks all three tabs against the one that should be open. For Handbook_Btn, that
            // tab shows "on", hides "off" and takes no click, while the other two show the
            // reverse.
            void Lit(string opened)
            {
                foreach (var tab in tabs)
                {
                    var isOpen = tab == opened;
                    Assert.Equal(isOpen, game.IsShown($"EquipedSealDetailPopWin/{tab}/on"));
                    Assert.Equal(!isOpen, game.IsShown($"EquipedSealDetailPopWin/{tab}/off"));
                    Assert.Equal(!isOpen, game.Node($"EquipedSealDetailPopWin/{tab}").Get<UIBtnBase>()!.IsInteractable);
                }
            }

            OpenRunes(game);
            game.Open(WinName.EquipedSealDetailPopWin);
            Lit("Current_Btn");
            // Current_Btn comes last because the pop-up opens on it, and the tab of the open page
            // takes no click. In this order each click lands on a tab that is not open yet.
            foreach (var opened in (string[])["Handbook_Btn", "Recommond_Btn", "Current_Btn"])
            {
                game.Click($"EquipedSealDetailPopWin/{opened}");
                game.Step();
                Lit(opened);
            }
        });

    [Theory]
    [InlineData("Russian")]
    [InlineData("Germany")]
    public void The_handbook_writes_every_rune_s_name_whole_at_its_own_size(string language) =>
        Scenario.Run(
            game =>
            {
                OpenRunes(game);
                game.Open(WinName.EquipedSealDetailPopWin);
                game.Click("EquipedSealDetailPopWin/Handbook_Btn");
                game.StepSeconds(0.5f);
                // Hidden and empty labels are left out, as they would pass the size check without
                // proving anything. The search for the dazzle name that follows also guards
                // against an empty list, on which Assert.All would succeed.
                var titles = game.Node("EquipedSealDetailPopWin/Handbook_Obj")
                    .GetAllInChildren<TextLabel>()
                    .Where(label => label.Owner.Name == "sealTitle" && label.Owner.IsActive && label.Text != "")
                    .ToList();
                // A shining rune's name is the longest in the book.
                Assert.Contains(
                    titles,
                    label => label.Text == LanguageController.Instance.GetContent("rune.blockCore.dazzle")
                );
                // A name fails if it is cut short or if its box is lower than the text needs. A
                // label that needs 40 in a box of 36 fails, and the message gives both numbers.
                Assert.All(
                    titles,
                    label =>
                        Assert.True(
                            !label.IsCutShort && label.Rect.Height >= label.PreferredHeight,
                            $"'{label.Text}' needs {label.PreferredHeight:0} of {label.Rect.Height:0}"
                        )
                );
            },
            new DriverOptions { Language = language }
        );
}
