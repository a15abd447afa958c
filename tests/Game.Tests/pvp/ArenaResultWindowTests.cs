/*
 * Plays short arena matches in a driven game and checks what their end shows and pays. The usual
 * path enters the arena, steps a few seconds and calls OnResult, which settles the match and
 * brings up GuildBattleEndWindow; ToTheResult then closes that window and opens PVPResultUI on its
 * scores. The figures are compared across three places: pvpPlayerResult on
 * BattlePVPValueController, the labels of the windows, and the profile in Player.player. Pages and
 * buttons change over time, so the steps between a press and its assert are part of what is
 * checked.
 */
using System.Globalization;
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Windage.Dev;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Pvp;

/// <summary>The arena's result window after a match: its pages in turn, and what its reward page pays.</summary>
public sealed class ArenaResultWindowTests
{
    [Fact]
    public void The_result_goes_from_the_scores_to_the_reward_to_the_challenge_and_out_and_an_advertisement_doubles_the_gold() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The challenge has to be running before the match is played, so that the result
            // carries addPVPActivityScoreInfo; the last page and the asserts on it depend on that.
            // StartRun comes only once the server's time is known.
            Player.player.UnlockNewPVPActivity();
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
            PVPActivitySystem.Instance.StartRun();
            game.WaitUntil(() => PVPActivitySystem.Instance.RuningActivity.Count > 0, 10, "the challenges' period");
            var (arena, view) = ToTheResult(game);
            var result = arena.GetCtrl<BattlePVPValueController>()!.pvpPlayerResult!;

            // Eight fighters, the player's own line unreported.
            Assert.Equal(ResultPanelType.Rank, view.currentType);
            // The children include inactive rows, so only the active ones are counted. rank counts
            // from 0: it serves as the row's index here, and the reward page shows it as rank + 1.
            var rows = view.RankItemContent.Transform.Children;
            Assert.Equal(8, rows.Count(row => row.Owner.ActiveSelf));
            var own = rows[result.roleScoreInfo.rank].Owner.Get<PVPResultRow>()!;
            Assert.False(own.jubao!.Owner.ActiveSelf);

            game.Press(Key.Escape);
            game.StepSeconds(0.5f);
            Assert.Equal(ResultPanelType.Reward, view.currentType);
            // The last place's cups, taken from a player who has none, take nothing, and the result says so.
            Assert.True(result.addCup < 0);
            Assert.Equal((0, "0"), (Player.player.cup, view.cupText.Text));
            Assert.Equal((result.roleScoreInfo.rank + 1).ToString(), view.rankText.Text);
            // AllAdd is the match's gold with the talents' part but without the premium's share,
            // which VipAdd holds apart.
            var gold = result.addPVPGoldInfo.AllAdd();
            Assert.Equal("+" + gold, view.pvpgoldTotalText.Text);

            // The buttons wait a second for the reward to show; then the advertisement pays the gold again.
            Assert.False(view.quitButton.IsInteractable);
            // Half a second has passed since the page was asked for and the button is still
            // locked; these 1.2 seconds bring the wait to about 1.7, past the lock.
            game.StepSeconds(1.2f);
            Assert.True(view.quitButton.IsInteractable);
            // Read just before the click, so the difference is what the advertisement alone pays.
            // The account rises by one more gold while the label shows the match's whole sum, 2 x
            // gold.
            var before = Player.player.pvpGold.ownCount;
            game.Click(view.adsButton);
            game.StepSeconds(4.5f);
            Assert.Equal(before + gold, Player.player.pvpGold.ownCount);
            Assert.Equal("+" + 2 * gold, view.pvpAfterAdsTotalText.Text);
            Assert.False(view.adsButton.Owner.ActiveSelf);

            // With a challenge counted, quitting shows its page first; its own button leaves the match.
            game.Click(view.quitButton);
            game.StepSeconds(0.5f);
            Assert.Equal(ResultPanelType.Activity, view.currentType);
            // The page shows the challenge's best value with one decimal, so 2 would read X2.0.
            // The invariant culture gives the dot that the default language shows.
            var best = result.addPVPActivityScoreInfo!.currentActivity.CurrentPowerMaxValue;
            Assert.Equal("X" + best.ToString("0.0", CultureInfo.InvariantCulture), view.activityContent.powerText.Text);
            Assert.False(view.activityContent.quitBtn.IsInteractable);
            // The page's own button is still locked half a second after the page opens, and a
            // click before it unlocks would not leave the match.
            game.StepSeconds(8);
            game.Click(view.activityContent.quitBtn);
            game.WaitUntil(() => !arena.IsEnterPVP, 20, "the match to be left");
        });

    /// <summary>
    /// The same factor is read in two languages. The language is handed over with the scenario's
    /// options, so it holds from the start of the run, before the window writes its text.
    /// </summary>
    [Theory]
    [InlineData("English", "X1.5")]
    [InlineData("Germany", "X1,5")]
    public void The_premiums_factor_takes_the_languages_decimal_mark(string language, string factor) =>
        Scenario.Run(
            game =>
            {
                var (_, view) = ToTheResult(game);
                game.Press(Key.Escape);
                game.StepSeconds(0.5f);
                Assert.Equal(factor, view.additionText.Text);
            },
            new() { Language = language }
        );

    // The greyed premium line says what the premium would add to the gold shown above it, doubled gold included.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_match_ends_premium_line_follows_the_doubled_gold_with_or_without_the_premium(bool premium) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Bought, as the premium window buys it: with its end.
            if (premium)
                Player.player.SetHavePVPPremiumPlus(TimeUtil.GetUtcTimeNow().AddYears(1));
            // The premium is set before the arena is entered, so the settlement and the window
            // both find it in the profile.
            var arena = game.EnterArena();
            game.StepSeconds(5);
            arena.OnResult();
            var view = game.WaitFor<GuildBattleEndWindow>();
            game.StepSeconds(0.5f);
            var gold = arena.GetCtrl<BattlePVPValueController>()!.pvpPlayerResult!.addPVPGoldInfo.AllAdd();
            // The label starts with a plus sign, which int.Parse accepts, so "+18" gives 18. The
            // share is shown without the premium too, and it must be above 0, or doubling it would
            // prove nothing.
            var share = int.Parse(view.premiumText.Text, CultureInfo.InvariantCulture);
            Assert.True(share > 0);
            var before = Player.player.pvpGold.ownCount;

            game.Click(view.adsButton);
            game.StepSeconds(4.5f);

            // With gold 36 and share 18 the lines read +72 and +36 in both cases. The sum below
            // them is +108 with the premium, 2 x (36 + 18), and +72 without it.
            Assert.Equal(
                ("+" + 2 * gold, "+" + 2 * share, "+" + 2 * (premium ? gold + share : gold)),
                (view.goldText.Text, view.premiumText.Text, view.afterText.Text)
            );
            // The balance was read after OnResult, so it gains only the advertisement's payment:
            // 54 with the premium and 36 without it in the same example.
            Assert.Equal(before + (premium ? gold + share : gold), Player.player.pvpGold.ownCount);
        });

    [Fact]
    public void A_fault_part_way_through_settling_a_match_pays_none_of_it() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            game.StepSeconds(5);
            var profile = Player.player;
            (int, int, int, long, int, int) Figures() =>
                (
                    profile.PVPLevel.level,
                    profile.PVPLevel.exp,
                    profile.cup,
                    profile.pvpGold.ownCount,
                    profile.pvpWinCount,
                    profile.pvpKillCount
                );
            // Tuples compare by value, so this snapshot and the one taken after the fault must
            // agree in all six figures. It is taken after entering the arena, so only the
            // settlement can come between them.
            var before = Figures();
            // The cups' row breaks only once the match's experience has been paid.
            DataMgr.Instance.GetSqlService<Constant>().Get(16).value9 = "many";

            arena.OnResult();

            // OnResult returns normally here, so the fault is collected from the driver.
            // Assert.Single also makes sure that the settlement failed once and not at several
            // steps.
            Assert.IsType<InvalidDataException>(Assert.Single(game.TakeExceptions()));
            Assert.Equal(before, Figures());
            // The result stays null after a failed settlement, so no window can show rewards that
            // were not paid.
            Assert.Null(arena.GetCtrl<BattlePVPValueController>()!.pvpPlayerResult);
        });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_challenge_page_keeps_all_its_lines_inside_its_card(int width, int height) =>
        Scenario.Run(
            game =>
            {
                Windage.Dev.Shots.ArenaResultStages.Challenge(game);
                // The card's edge is widened by half a unit, so a line that touches the edge does
                // not fail through float rounding. The two screen sizes differ in shape, about
                // 1.78 and 2.37 to 1.
                var card = game.Node("PVPResultUI/activityPage/Content/card").Rect().ScreenRect.Grow(0.5f);
                foreach (var line in game.Node("PVPResultUI/activityPage/Content/card").Transform.Children)
                {
                    if (!line.Owner.ActiveSelf)
                        continue;
                    var place = line.Rect().ScreenRect;
                    // The rectangles are upright, so if the lowest and highest corners lie inside
                    // the card, the whole line does.
                    Assert.True(
                        card.Contains(place.Min) && card.Contains(place.Max),
                        $"{line.Name} runs out of the card"
                    );
                }
            },
            new DriverOptions { ScreenSize = (width, height) }
        );

    [Theory]
    [InlineData(new[] { 0.0, 0.5 }, true)] // a second press within a second acts
    [InlineData(new[] { 0.0, 1.2 }, false)] // a press a second or more later does nothing
    [InlineData(new[] { 0.0, 1.2, 1.5 }, false)] // nor does any later one, until another skip is pressed
    public void A_skip_acts_only_on_a_second_press_within_a_second(double[] presses, bool acts) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The window is made straight from its asset, with no match behind it, as only its
            // press timing is under test.
            var view = Assets
                .Instantiate("UI/PVPResultUI", UICommpont.Instance.UICanvas.Transform)
                .Require<PVPResultUI>();
            var last = false;
            var at = 0.0;
            foreach (var press in presses)
            {
                // The times in presses count from the start, so the clock moves by the gap to the
                // one before: 0, 1.2 and 1.5 give steps of 0, 1.2 and 0.3 seconds. Only the answer
                // to the last press is checked.
                game.AdvanceClock(TimeSpan.FromSeconds(press - at));
                at = press;
                last = view.DoubleClickTools(2);
            }
            Assert.Equal(acts, last);
        });

    // Plays a short match and opens its result window on the scores.
    private static (BattlePVPController Arena, PVPResultUI View) ToTheResult(GameDriver game)
    {
        var arena = game.EnterArena();
        game.StepSeconds(5);
        arena.OnResult();
        game.StepSeconds(0.5f);
        // The end window comes up by itself after OnResult; it is closed here so that the result
        // window can be opened directly, without going through its buttons.
        UIController.Instance.CloseWin(WinName.GuildBattleEndWindow);
        game.Open(WinName.PVPResultUI);
        return (arena, game.WaitFor<PVPResultUI>());
    }
}

/// <summary>The match's scoreboard and the two windows of its end name each figure alike, in the player's language.</summary>
public sealed class ArenaFigureHeadingTests
{
    [Theory]
    [InlineData("English", "Max health", "Damage", "Kills / deaths")]
    [InlineData("Japanese", "最大体力", "ダメージ", "キル / デス")]
    public void The_scoreboard_and_the_results_head_their_columns_alike(
        string language,
        string health,
        string damage,
        string kills
    ) =>
        Scenario.Run(
            game =>
            {
                // The order matters, as the headings are compared one by one: health, damage,
                // kills. Each window has its own node names for them, given below in the same
                // order.
                string[] expected = [health, damage, kills];
                var arena = game.EnterArena();
                var board = UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<UIPVPDetailRank>()!;
                Assert.Equal(expected, Headings(board.rankContent, "hp", "dmg", "kd"));

                game.StepSeconds(5);
                arena.OnResult();
                var end = game.WaitFor<GuildBattleEndWindow>();
                Assert.Equal(expected, Headings(end.Owner, "hpHead", "damageHead", "kdHead"));

                UIController.Instance.CloseWin(WinName.GuildBattleEndWindow);
                game.Open(WinName.PVPResultUI);
                var result = game.WaitFor<PVPResultUI>();
                Assert.Equal(expected, Headings(result.Owner, "h3", "h4", "h5"));
            },
            new() { Language = language }
        );

    [Fact]
    public void Each_fighters_damage_at_the_end_is_the_damage_that_the_scoreboard_showed() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            game.StepSeconds(1);
            var board = UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<UIPVPDetailRank>()!;
            board.Show(true);
            // The texts are copied while the match runs, since the end window is compared with
            // them later. The names serve as keys, so two fighters of one name would make
            // ToDictionary throw.
            var during = board.dic.Values.ToDictionary(row => row.nameText.Text, row => row.weaponDamage.Text);
            // At least one fighter must wear a piece with damage of its own; otherwise both
            // windows could agree even if one of them left equipment out.
            Assert.Contains(
                board.dic.Keys,
                role => ((PVPBattleRoleInfo)role.battleRoleInfo).equipedInfoDir.Values.Any(piece => piece.Damage > 0)
            );

            game.StepSeconds(5);
            arena.OnResult();
            var end = game.WaitFor<GuildBattleEndWindow>();
            var after = end
                .rankList.GetAllInChildren<GuildBattleEndRankItem>()
                .ToDictionary(row => row.nameText.Text, row => row.damageText.Text);
            // Dictionaries compare by key, so the two windows may list the fighters in different
            // orders.
            Assert.Equal(during, after);
        });

    /// <summary>
    /// Finds each named node below root and reads the text shown by a label inside it, keeping the
    /// order of names. A missing node or label ends in a null reference, which fails the test.
    /// </summary>
    private static string[] Headings(SceneObject root, params string[] names) =>
        [.. names.Select(name => root.Transform.FindDescendant(name)!.Owner.GetInChildren<TextLabel>()!.ShownText)];
}
