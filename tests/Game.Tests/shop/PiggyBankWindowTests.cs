/*
 * Drives the piggy bank's window through its states: too empty to sell, on sale, full with a
 * countdown, last chance, and started again. Each test unlocks the bank or passes a chapter,
 * writes currentValue directly instead of earning it, opens the window and then checks the labels,
 * the balances or how often it opened. The bank is shared static state that the window and the
 * lobby panel both read, so the order of writing a value, refreshing and opening decides which
 * state appears.
 */
using FrameWork;
using FrameWork.SavingPot;

namespace Windage.Game.Tests.Shop;

public sealed class PiggyBankWindowTests
{
    private static SavingPotInfo Pig => SavingPotController.Instance.goldPig;

    [Fact]
    public void The_bank_sells_from_half_full_once_and_its_last_chance_empties_it() =>
        Scenario.Run(game =>
        {
            Pig.UnlockSavingPot();
            // One below half is the highest amount that must not be for sale; the second opening
            // uses exactly half, the lowest that is.
            Pig.currentValue = Pig.max / 2 - 1;
            game.Open(WinName.GoldPigTipWindowUI);
            Assert.True(game.IsShown("jinzhuBg3"));
            Assert.False(game.IsShown("GoldPigTipWindowUI/BuyButton"));
            game.Click("GoldPigTipWindowUI/Close1Button");
            game.WaitForClosed(WinName.GoldPigTipWindowUI);

            // The amount is kept in held because the purchase sets the bank back to zero.
            var held = Pig.currentValue = Pig.max / 2;
            game.Open(WinName.GoldPigTipWindowUI);
            Assert.True(game.IsShown("jinzhuBg1"));
            game.Click("GoldPigTipWindowUI/BuyButton");
            game.Click("buyBtn");
            game.WaitForClosed(WinName.GoldPigTipWindowUI);
            game.Step(3);
            // The balance is compared with the bank's amount itself, not with a gain, so this
            // relies on the scenario starting with no diamonds.
            Assert.Equal((held, 0L), (Player.player.diamond.ownCount, Pig.currentValue));

            Pig.currentValue = Pig.max;
            Pig.ShowTipOnFull();
            game.Open(WinName.GoldPigTipWindowUI, SavingPotTipType.LastChance);
            game.Click("LastChanceCloseButton");
            game.WaitForClosed(WinName.GoldPigTipWindowUI);
            // Dismissing the last chance must empty the bank without paying, so the diamonds are
            // still those of the first sale. Checking after a restart shows that both values were
            // saved.
            game.Restart(again =>
                Assert.Equal(
                    (held, 0L),
                    (Player.player.diamond.ownCount, SavingPotController.Instance.goldPig.currentValue)
                )
            );
        });

    /// <summary>
    /// A bank that fills while its notice must wait its turn, opened from the lobby's panel first: that window is its
    /// notice, so the last chance's countdown starts and shows there, runs on, and the notice does not come again.
    /// </summary>
    [Fact]
    public void A_full_bank_opened_before_its_notice_starts_its_countdown_and_shows_it() =>
        Scenario.Run(game =>
        {
            LanguageController.Instance.ChangeLanguage("Russian");
            game.WaitFor(WinName.MainUI);
            // This turn has had its offer, so the bank that fills now waits for the next turn to make its own.
            Assert.True(OfferPace.Instance.TryShow(WinName.PremiumPopUI));
            Pig.UnlockSavingPot();
            Pig.currentValue = Pig.max;
            var panel = game.WaitFor<MainUI>().goldPigTip;
            panel.Refresh([]);
            // The refresh found the bank full but had no turn left to announce it, so the
            // countdown must not have started unseen.
            Assert.Null(Pig.clock);
            var opened = 0;
            // Counts openings from here on. Only the "Start" stage is counted, so one opening that
            // reports several stages still adds one.
            EventCenter.Register<WinName, string>(
                UIController.OpenEvent,
                (window, stage) =>
                {
                    if (stage == "Start" && window == WinName.GoldPigTipWindowUI)
                        opened++;
                }
            );

            game.Click("goldPigTip/TipButton");
            var window = game.WaitFor<GoldPigTipWindowUI>();
            Assert.Equal(SavingPotTipType.Full, window.State);
            Assert.True(window.TimerContent.IsActive);
            Assert.Equal("23ч 59м", window.TimerText.Text.Trim());
            game.Click("GoldPigTipWindowUI/Close3Button");
            game.WaitForClosed(WinName.GoldPigTipWindowUI);

            // Just over a minute, so the minutes shown must drop from 59 to 58 if the countdown
            // kept running with the window closed.
            game.StepSeconds(61);
            // A new mission gives the offers a new turn; the bank has been announced, and waits to be opened.
            EventCenter.Dispatch(ConstKey.Event_BattleStart, 0);
            panel.Refresh([]);
            game.StepSeconds(1);
            // Checked before the window is opened by hand below, which would add to the count.
            Assert.Equal(1, opened);
            game.Open(WinName.GoldPigTipWindowUI);
            window = game.WaitFor<GoldPigTipWindowUI>();
            Assert.True(window.TimerContent.IsActive);
            // The first check ties the label to the live clock; the second fixes the expected
            // reading, so a clock that stood still would not pass.
            Assert.Equal(Util.formatDateTime(Pig.clock!.GetCDTime()), window.TimerText.Text);
            Assert.Equal("23ч 58м", window.TimerText.Text.Trim());
        });

    [Fact]
    public void A_full_bank_with_no_last_chance_speaks_of_no_offer_that_ends() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Pig.UnlockSavingPot();
            Pig.currentValue = Pig.max;
            // Joins the words and the timer's visibility into one string, so a single comparison
            // covers both. It closes the window before returning, which lets the next call open it
            // afresh.
            string WordsWhenFull()
            {
                game.Open(WinName.GoldPigTipWindowUI, SavingPotTipType.Full);
                var window = game.WaitFor<GoldPigTipWindowUI>();
                game.StepSeconds(1);
                var words = (game.TextOf("GoldPigTipWindowUI/FullContent/says"), window.TimerContent.IsActive);
                game.Press(Key.Escape);
                game.WaitForClosed(WinName.GoldPigTipWindowUI);
                return $"{words.Item1} {words.Item2}";
            }
            // With a time of 0 there is no last chance, so the timer must be hidden. The second
            // case puts back 86400 seconds, one day, and clears showFull so that the bank again
            // counts as not yet announced.
            Pig.savingPotChangedData1.moneyBox.time = 0;
            Assert.Equal($"{Menus.Text("piggy.fullAnyTime")} False", WordsWhenFull());
            (Pig.savingPotChangedData1.moneyBox.time, Pig.showFull) = (86400, false);
            Assert.Equal($"{Menus.Text("piggy.full")} True", WordsWhenFull());
        });

    // A chapter booked at once leaves the bank's first notice queued; once the bank has shown, closing it (by Esc, the
    // desktop's back button) leaves the lobby, and the notice does not come again and again.
    [Fact]
    public void Once_shown_the_bank_does_not_come_back_from_the_missions_queue() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.PassChapter(1);
            var opened = new List<WinName>();
            // Registered after the chapter is passed, so only the opening below and any unwanted
            // return are collected.
            EventCenter.Register<WinName, string>(
                UIController.OpenEvent,
                (window, stage) =>
                {
                    if (stage == "Start" && window == WinName.GoldPigTipWindowUI)
                        opened.Add(window);
                }
            );
            Pig.currentValue = Pig.max / 10;
            game.Open(WinName.GoldPigTipWindowUI, SavingPotTipType.GetOne);
            game.StepSeconds(1);
            game.Press(Key.Escape);
            game.StepSeconds(3);
            // Exactly one entry is the opening made by the test; a second would be the queued
            // notice coming back.
            Assert.Single(opened);
            Assert.False(game.IsShown("GoldPigTipWindowUI"));
            Assert.Equal(WinName.MainUI, UIController.Instance.currentUI?.winName);
        });

    [Theory]
    [InlineData("GoldPigTipWindowUI/Close2Button")]
    [InlineData("LastChanceCloseButton")]
    [InlineData(null)]
    public void Closing_the_last_chance_by_any_way_empties_the_bank_and_it_does_not_come_back(string? button) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Pig.UnlockSavingPot();
            Pig.currentValue = Pig.max;
            Pig.ShowTipOnFull();
            game.Open(WinName.GoldPigTipWindowUI, SavingPotTipType.LastChance);
            Assert.Equal(SavingPotTipType.LastChance, game.WaitFor<GoldPigTipWindowUI>().State);
            // The null case stands for leaving with Escape, which must have the same effect as
            // either button.
            if (button is null)
                game.Press(Key.Escape);
            else
                game.Click(button);
            game.WaitForClosed(WinName.GoldPigTipWindowUI);
            Assert.Equal(0L, Pig.currentValue);
            // Redrawing the lobby panel is what can bring up an offer, so it is forced here and
            // given two seconds to do so.
            game.WaitFor<MainUI>().goldPigTip.Refresh([]);
            game.StepSeconds(2);
            Assert.False(game.IsOpen(WinName.GoldPigTipWindowUI));
        });

    [Fact]
    public void A_bank_that_starts_again_says_so_and_not_what_it_is_for() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Pig.UnlockSavingPot();
            string FirstWords(SavingPotTipType state)
            {
                game.Open(WinName.GoldPigTipWindowUI, state);
                game.StepSeconds(1);
                var words = game.TextOf("GoldPigTipWindowUI/GetOneContent/says");
                game.Click("GoldPigTipWindowUI/OkButton");
                game.WaitForClosed(WinName.GoldPigTipWindowUI);
                return words;
            }
            // Both calls pass the same state, so the different words come only from the order: the
            // first opening introduces the bank, and the second finds it already introduced.
            Assert.Equal(Menus.Text("piggy.new"), FirstWords(SavingPotTipType.GetOne));
            Assert.Equal(Menus.Text("piggy.again"), FirstWords(SavingPotTipType.GetOne));
        });
}
