/*
 * Checks the lobby and the windows that open over it: the top bar, Esc, the weekly reward,
 * question pop-ups, the reward window, talents and the developer console. Each test starts its own
 * scenario, changes the profile or a controller, and then reads the outcome from node texts and
 * from Player.player. Most wait for MainUI first, since the lobby has to stand before anything is
 * opened over it. The generic Open helper opens a window by its class and returns its view.
 */
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;
using FrameWork.SavingPot;
using Windage.Engine;
using static FrameWork.RewardTipController;

namespace Windage.Game.Tests.Lobby;

public class LobbyTests
{
    [Fact]
    public void The_bar_follows_the_profile_and_leads_back_to_the_lobby() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Assert.NotEqual("Player", game.TextOf("playerName"));
            Assert.False(game.IsShown("TalentButton"));
            Player.player.gold.Earn(750);
            // The star is put in on purpose: the bar must show the name without it.
            Player.player.nickName = "Wr*en";
            foreach (var mission in (int[])[100101, 100102, 100103])
                game.Pass(mission);

            // Goes to another page and back, so the bar is read after the lobby has been shown
            // again with the changed profile.
            game.Click("fileBtn");
            game.WaitFor(WinName.FileUI);
            game.Click("btnReturn");
            game.WaitFor(WinName.MainUI);
            game.StepSeconds(1);

            Assert.Equal("750", game.TextOf("goldNum"));
            Assert.Equal("Wren", game.TextOf("playerName"));
            Assert.True(game.IsShown("TalentButton") && game.IsShown("btnSetting") && !game.IsShown("btnReturn"));
            // With no pop-up open, Esc asks whether to leave the game; over a pop-up it closes
            // that one instead, as the next test checks.
            game.Press(Key.Escape);
            game.WaitFor(WinName.ExitGamePopWindow);
        });

    // Esc is the desktop's back button: over the lobby it closes the top pop-up as its close button does, on whatever
    // page the pop-up opened, the piggy bank's notice in each of its states among them.
    [Theory]
    [InlineData(WinName.GoldPigTipWindowUI, SavingPotTipType.GetOne)]
    [InlineData(WinName.GoldPigTipWindowUI, SavingPotTipType.Progress)]
    [InlineData(WinName.GoldPigTipWindowUI, SavingPotTipType.Full)]
    [InlineData(WinName.PremiumPopUI, null)]
    [InlineData(WinName.EvaluatePop, null)]
    [InlineData(WinName.NoADsPopWin, null)]
    [InlineData(WinName.GoToShopGiftPop, null)]
    [InlineData(WinName.PlayerLevelUpWindowUI, null)]
    public void Esc_closes_the_lobbys_top_pop_up(WinName popUp, SavingPotTipType? state) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Done for each case, though it matters to the piggy bank's notices, which are shown
            // for a pot that is in use.
            SavingPotController.Instance.goldPig.UnlockSavingPot();
            // Queued as a mission's result queues them, and shown as the lobby shows them.
            CompleteMissionTipController.Instance.AddTipWinName(popUp, state is { } forced ? [forced] : []);
            // Pop-ups with a null state were queued with an empty argument list; the piggy bank's
            // notices carry their state as the single argument.
            CompleteMissionTipController.Instance.ShowNext();
            game.WaitFor(popUp);
            game.StepSeconds(1);
            game.Press(Key.Escape);
            game.WaitForClosed(popUp, 3);
            // One press must close one thing: the lobby has to be the current page still.
            Assert.Equal(WinName.MainUI, UIController.Instance.currentUI?.winName);
        });

    [Fact]
    public void The_weekly_reward_is_flagged_until_monday() =>
        Scenario.Run(game =>
        {
            // 6 January 2030 is a Sunday, so an hour before midnight the next Monday is the
            // following day. Asked on Monday the 7th itself, the answer is the 14th: the result
            // lies strictly later than the day given.
            Assert.Equal(new DateTime(2030, 1, 7), WeeklyAdRewards.NextMonday(new DateTime(2030, 1, 6, 23, 0, 0)));
            Assert.Equal(new DateTime(2030, 1, 14), WeeklyAdRewards.NextMonday(new DateTime(2030, 1, 7)));
            // Puts a row at the head of the table that asks for 5 advertisements, so the test's
            // threshold doesn't depend on the game's own data. The 10 set below pass it.
            DataMgr.Instance.GetSqlService<WeeklyADData>().tableList.Insert(0, new() { type = 2, ADs = 5 });
            Assert.False(WeeklyAdRewards.CanClaim());
            Player.player.SetPlayADsCount(10);
            Assert.True(WeeklyAdRewards.CanClaim());

            // Seven days cross exactly one Monday whatever weekday the scenario starts on, and
            // that clears both the claim and the count.
            game.AdvanceClock(TimeSpan.FromDays(7));

            Assert.False(WeeklyAdRewards.CanClaim());
            Assert.Equal(0, Player.player.PlayADsCount);
        });

    [Fact]
    public void Each_question_runs_the_actions_of_its_own_opening() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Each action appends its letter, so the string records which ones ran, how often and
            // in what order: "NY" means no ran first and yes after it.
            var calls = "";
            // The order of the two actions differs by window: MessageTwoPopUI takes the cancelling
            // one first, MessagePopUI the confirming one. The BuyWindowUI row that passes just
            // Diamond expects the Y handed over by the row before it, so those two rows must keep
            // their order.
            Action yes = () => calls += "Y",
                no = () => calls += "N";
            (WinName Window, object?[] Args, string? Button, string Expected)[] cases =
            [
                (WinName.MessageTwoPopUI, ["t", "x", no, yes], "confirm", "Y"),
                (WinName.MessageTwoPopUI, ["t", "x", no, yes, "C1"], "cancelc1", "N"),
                (WinName.MessageTwoPopUI, ["t", "x"], "confirm", ""),
                (WinName.MessageTwoPopUI, ["t", "x", no, yes], null, ""),
                (WinName.MessagePopUI, ["t", "x", yes, no], "cancel", "N"),
                (WinName.UniversalPopWin, ["t", "x", no, yes], "confirmBtn", "NY"),
                (WinName.UniversalPopWin, ["t", "x", no], null, "N"),
                (WinName.GeneralTipWindowUI, ["x", "", yes, no], null, "N"),
                (WinName.GeneralTipWindowUI, ["x", "modeType1", 1], "OKButton", ""),
                (WinName.BuyWindowUI, [PurchaseType.Gold, "x", 5, yes], "CancelButton", ""),
                (WinName.BuyWindowUI, [PurchaseType.Diamond], "ConfirmButton", "Y"),
                (WinName.RecommandWeaponTipWindowUI, [null, null, no], "CloseButton", "N"),
                (WinName.RecommandWeaponTipWindowUI, [], "CloseButton", ""),
            ];
            foreach (var (window, args, button, expected) in cases)
            {
                calls = "";
                game.Open(window, args);
                // A null button stands for Esc. It runs nothing in MessageTwoPopUI, but in
                // UniversalPopWin and GeneralTipWindowUI it runs the cancelling action.
                if (button is null)
                    game.Press(Key.Escape);
                else
                    game.Click(button);
                game.WaitForClosed(window);
                // Window and button are equal on both sides by construction; they are there so
                // that a failure names its case.
                Assert.Equal((window, button, expected), (window, button, calls));
            }

            // Given a confirming action alone, the window holds its button back: still disabled
            // after 9 seconds, usable by 10.5. The last case above expects no calls, so the string
            // is empty when this starts.
            var grave = Open<MessagePopUI>(game, "t", "x", yes);
            game.StepSeconds(9);
            Assert.False(grave.confirm.IsInteractable);
            game.StepSeconds(1.5f);
            game.Click("confirm");
            Assert.Equal("Y", calls);
        });

    /// <summary>
    /// The questions on the way out (of a battle, of a guild) keep the second layout, and its button for staying reads
    /// its word in every language, as the questions of the first layout do.
    /// </summary>
    [Fact]
    public void A_question_of_the_second_layout_labels_both_its_buttons_in_every_language() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Faults are gathered rather than asserted one by one, so a single run reports every
            // language and button that fails.
            var faults = new List<string>();
            foreach (var language in LanguageController.Languages)
            {
                LanguageController.Instance.ChangeLanguage(language);
                game.Step();
                // The words are fetched inside the loop, after the language change, because
                // GetContent answers in the language of the moment.
                var texts = LanguageController.Instance;
                (Action Ask, string Stay, string Leave)[] questions =
                [
                    (
                        () => FrameWork.Battle.BattleLeaving.Ask("battle.leave.coop", () => { }),
                        texts.GetContent("battle.leave.stay"),
                        texts.GetContent("pause.quit")
                    ),
                    (
                        () =>
                            Open<MessageTwoPopUI>(
                                game,
                                "t",
                                "x",
                                null,
                                () => { },
                                "C1",
                                texts.GetContent("guild045"),
                                texts.GetContent("guild044")
                            ),
                        texts.GetContent("guild044"),
                        texts.GetContent("guild045")
                    ),
                ];
                foreach (var (ask, stay, leave) in questions)
                {
                    ask();
                    game.WaitFor<MessageTwoPopUI>();
                    game.Step(2);
                    // The second layout has its own buttons, whose names end in c1. The guild
                    // question passes the word for leaving before the word for staying, so a swap
                    // of those arguments would show up here.
                    foreach (var (button, word) in ((string, string)[])[("cancelc1", stay), ("confirmc1", leave)])
                    {
                        // A label counts when it is active and shows exactly the expected word.
                        // One that is found but cut short is a fault too, which catches words too
                        // long for the button.
                        var label = game.FindAll("MessageTwoPopUI/" + button)
                            .SelectMany(node => node.GetAllInChildren<Windage.Engine.UI.TextLabel>())
                            .FirstOrDefault(label => label.Owner.IsActive && label.ShownText == word);
                        if (label is null || label.IsCutShort)
                            faults.Add($"{language} {button}: '{label?.ShownText}', not '{word}'");
                    }
                    // Esc closes the question without answering it, so neither language nor layout
                    // leaves a window open for the next round.
                    game.Press(Key.Escape);
                    game.WaitForClosed(WinName.MessageTwoPopUI);
                }
            }
            Assert.Empty(faults);
        });

    [Fact]
    public void An_advertisement_doubles_only_the_rewards_that_offer_it() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Three rewards, of which just the 100 coins allow an advertisement. The window adds
            // up coins by type: 100 + 30 = 130.
            AddReward(new(RewardType.Coin, 100, ads: true));
            AddReward(new(RewardType.Coin, 30));
            AddReward(new(RewardType.Diamond, 5));
            ShowRewardTip();
            var window = game.WaitFor<RewardTipWindowUI>();
            var closings = 0;
            window.back = () => closings++;
            Assert.Equal("130", game.TextOf("GoldReward/Text"));

            game.Click("ADSbtn");
            game.WaitUntil(() => !game.IsShown("ADSbtn"));
            // Gives the number time to reach its new value before it is read.
            game.StepSeconds(1.5f);

            Assert.Equal("230", game.TextOf("GoldReward/Text"));
            // Showing rewards pays nothing by itself. The advertisement adds the 100 coins that
            // offered it, so the text goes from 130 to 230 and the wallet gets those 100, with no
            // diamonds.
            Assert.Equal((100, 0), (Player.player.gold.ownCount, Player.player.diamond.ownCount));
            game.Click("CollectButton");
            // The closing callback runs once, on collecting; the advertisement in between must not
            // have run it.
            Assert.Equal(1, closings);
        });

    [Fact]
    public void Talents_grow_dearer_and_only_the_first_reset_is_free() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Player.player.diamond.Earn(100);
            game.Open(WinName.TalentUI);
            // The elements are evaluated left to right, so this is also the order of learning.
            // Each is the balance left: the first talent costs nothing, the second 20 and the
            // third 30.
            Assert.Equal([100, 80, 50], [Learn("Keen Ears"), Learn("Held Breath"), Learn("Stamina")]);
            // The first reset is free, so it asks only to confirm; the next one names its price.
            Assert.Equal(50, Reset("Confirm"));
            // After a reset the prices start over, so the first talent is free again and the
            // balance stays at 50. The second reset then takes 20.
            Assert.Equal(50, Learn("Keen Ears"));
            Assert.Equal(30, Reset("Confirm purchase"));
            game.Restart(_ =>
                Assert.Equal((0, 2), (Player.player.talent.OwnLatentsCount(), Player.player.TalentBuyNum))
            );

            // Returns the balance afterwards, not the price. The talent is picked by its shown
            // name, and Single fails if that name is missing or appears twice.
            long Learn(string talent)
            {
                game.Click(
                    game.FindAll("traningMaxText")
                        .Single(label => label.Require<Engine.UI.TextLabel>().Text == talent)
                        .Transform.Parent!.Owner
                );
                game.Click("trainingBtn");
                game.Click("ConfirmBtn");
                return Player.player.diamond.ownCount;
            }

            // Checks the title before confirming, because the title is what tells a free reset
            // from a paid one.
            long Reset(string title)
            {
                game.Click("resetBtn");
                game.WaitFor(WinName.GeneralPaymentWindowUI);
                Assert.Equal(title, game.TextOf("GeneralPaymentWindowUI/titleBar/title"));
                game.Click("OKButton");
                return Player.player.diamond.ownCount;
            }
        });

    [Fact]
    public void The_console_needs_its_setting_and_its_commands_run() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Without its setting the key must do nothing. The test then opens the console in code
            // to reach the commands.
            game.Press(Key.Grave);
            Assert.Null(ConsoleUI.consoleUI);

            ConsoleUI.Open();
            foreach (
                var command in (string[])
                    [
                        "Add money",
                        "Max weapon",
                        "Max equipment",
                        "Clear all modes",
                        "Unlock all modes",
                        "Rent-out +1 hour",
                        "Remove all energy",
                        "Piggy bank 1500 (restart)",
                        "Reset daily timer",
                        "Give story chest",
                        "Recharge drone",
                    ]
            )
                game.ClickText(command);
            // Checks some of the effects: the money of the first command, the emptied energy,
            // weapon parts with no next level, and a completed mission.
            Assert.Equal((100_000, 0), (Player.player.gold.ownCount, Player.player.energyValue.energyValue));
            Assert.True(
                CultivateSystem.Instance.weaponSystem.currentWeapon.partInfo.Values.All(part => part.nextLevel is null)
            );
            Assert.True(ChapterController.Instance.IsMissionComplete(100105));

            // An id without a level must give a message rather than start anything, and the typed
            // text must still be in the field after two more calls of Open.
            ConsoleUI.consoleUI!.levelField.Text = "42";
            game.Click("enterBtn");
            Assert.True(game.ShowsText("There is no level with that id."));
            ConsoleUI.Open();
            ConsoleUI.Open();
            Assert.Equal("42", ConsoleUI.consoleUI!.levelField.Text);
        });

    /// <summary>
    /// The class name must equal a member of WinName, since the window is found by parsing that
    /// name; Enum.Parse throws otherwise.
    /// </summary>
    private static T Open<T>(GameDriver game, params object?[] args)
        where T : UIViewBase
    {
        game.Open(Enum.Parse<WinName>(typeof(T).Name), args);
        return game.WaitFor<T>();
    }
}
