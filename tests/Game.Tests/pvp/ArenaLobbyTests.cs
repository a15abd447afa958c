/*
 * Checks the arena lobby in two ways: its static helpers are called directly with plain values,
 * and its windows are driven inside a running game. Most scenarios follow one path:
 * ArenaLobbyStages.Climb brings the player to a cup count, the lobby is opened, and ReadNotices
 * deals with the pop-ups before the test clicks a button or calls the lobby. Results are read back
 * from the shown windows and from shared state such as Player.player, Preferences, the weapon
 * system and PVPServer.Instance. That state is global to the game, so a test sets the cups, energy
 * or preferences it depends on before it acts.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using FrameWork.PVP;
using Windage.Dev;
using Windage.Dev.Shots;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Pvp;

public class ArenaLobbyTests
{
    /// <summary>
    /// These serve only as markers that the test turns back into letters, so the three must differ
    /// from one another or two kinds of pip would read alike.
    /// </summary>
    private static readonly Color Won = Color.Green,
        Lost = Color.Red,
        ToPlay = Color.Gray;

    /// <summary>
    /// Results are parted by underscores, 1 for a win and 0 for a loss. Empty pieces take no place,
    /// so "_1_0" over five games gives the same two pips as "1_0" and leaves three to play. A piece
    /// that is neither, such as the x in "1_x_0", keeps its place but yields null, shown here as a
    /// dash.
    /// </summary>
    [Theory]
    [InlineData(5, "1_0", "W L . . .")]
    [InlineData(5, "_1_0", "W L . . .")]
    [InlineData(3, "", ". . .")]
    [InlineData(3, "1_x_0", "W - L")]
    public void A_series_shows_each_game_played_and_those_to_play(int games, string results, string expected)
    {
        var pips = PVPmainUI.SeriesPips(games, results, Won, Lost, ToPlay);
        // Null is tested before the colours, and whatever is neither Won nor Lost falls through to
        // a dot.
        var shown = string.Join(
            " ",
            pips.Select(pip =>
                pip is null ? "-"
                : pip == Won ? "W"
                : pip == Lost ? "L"
                : "."
            )
        );
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void The_lobby_figures_its_bar_ads_and_column_as_the_rules_say()
    {
        var rank = new RankInfo { cup = 1000, maxCup = 1400 };
        // The bar shows the way through the present rank: (1300 - 1000) / (1400 - 1000) = 0.75.
        Assert.Equal(0.75f, PVPmainUI.RankProgress(1300, rank, 5000));
        // In the last rank the third argument bounds the bar, not maxCup: by the rank's own range,
        // 1000 of 94999 cups would fill barely a hundredth of it.
        Assert.Equal(1f, PVPmainUI.RankProgress(6000, new RankInfo { cup = 5000, maxCup = 99999 }, 5000));

        Assert.Equal(150, PVPmainUI.AdReward(1f));
        // The reward is not a plain product: 150 times 1.1 would be 165, yet 200 is expected.
        Assert.Equal(200, PVPmainUI.AdReward(1.1f));

        Assert.Equal(390, PVPmainUI.ColumnHeight(3));

        // Most groups alternate between arena gold and diamonds, beginning with arena gold; the richest take gold.
        var (first, next) = PVPmainUI.NextAdOffer("Tag2_1", PurchaseType.PVPGold);
        // The helper takes the currency to offer and returns the one for the following call, so
        // the caller must pass that second value back in for the offers to alternate.
        var (second, after) = PVPmainUI.NextAdOffer("Tag2_1", next);
        Assert.Equal((PurchaseType.PVPGold, PurchaseType.Diamond, PurchaseType.PVPGold), (first, second, after));
        // This group takes gold even when diamonds are passed in, and hands gold back for the next
        // call too.
        Assert.Equal(
            (PurchaseType.PVPGold, PurchaseType.PVPGold),
            PVPmainUI.NextAdOffer("Tag1_2", PurchaseType.Diamond)
        );
    }

    [Fact]
    public void Map_choice_sets_aside_a_map_the_cups_no_longer_enter_and_keeps_one_map_chosen()
    {
        // A choice is a string of map ids, each followed by an underscore, and the last argument
        // turns the map on or off. Turning off the only chosen map is refused, since one must stay
        // chosen.
        Assert.True(SelectMapItem.Toggle("100002_", 100002, false).Refused);
        Assert.Equal(("100003_", false), SelectMapItem.Toggle("100002_100003_", 100002, false));
        Assert.Equal(("100002_100003_", false), SelectMapItem.Toggle("100002_", 100003, true));
        // Turning on a map that is already chosen must not write its id twice, because a repeated
        // id would weigh double in the draw.
        Assert.Equal(("100002_", false), SelectMapItem.Toggle("100002_", 100002, true));
    }

    [Fact]
    public void Opening_the_lobby_keeps_the_choice_to_maps_the_cups_enter_and_brings_them_back() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 1300);
            Preferences.SetString(ConstKey.PVPMapLevelSelect, "100005_");
            Player.player.SetCupNum(900);
            // Map 100005 needs 1200 cups. At 900 its id moves from the choice to the closed list,
            // which leaves the choice empty, and the red point is set to tell the player.
            PVPmainUI.SetMaps();
            Assert.Equal("", Preferences.GetString(ConstKey.PVPMapLevelSelect));
            Assert.Equal("100005_", Preferences.GetString(ConstKey.PVPCloseMapLevelSelect));
            Assert.Equal(1, Preferences.GetInt(ConstKey.PVPMapLevelSelectRedPoint));

            Player.player.SetCupNum(1250);
            // With 1250 cups the map can be entered again, and opening the lobby alone must move
            // its id back from the closed list to the choice.
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            var bar = game.Node("sliderRank").Get<Slider>()!;
            // 250 cups into a rank that spans 400 gives 250 / 400 = 0.625.
            Assert.Equal(0.625f, bar.Value, 0.01f);
            // The drawn width is measured against its parent as well, since a right Value does not
            // prove that the fill was laid out to match.
            Assert.Equal(0.625f, bar.Fill!.Width / bar.Fill.Transform.Parent!.Rect().Width, 0.02f);
            Assert.Equal("100005_", Preferences.GetString(ConstKey.PVPMapLevelSelect));
            Assert.Equal("", Preferences.GetString(ConstKey.PVPCloseMapLevelSelect));
            Assert.True(game.IsShown("MapSelectRedPoint"));

            // The pop-up offers the unlocked maps; the marker goes, and camps show only once unlocked.
            game.Click("selectModeBtn");
            game.WaitFor(WinName.SelectMapPopWin);
            Assert.False(game.IsShown("MapSelectRedPoint") || game.IsShown("MutipleMode"));
            Assert.Equal(0, Preferences.GetInt(ConstKey.PVPMapLevelSelectRedPoint));
            // Only active cells count, because the content may hold hidden ones. The four are the
            // maps unlocked on the climb to 1300.
            Assert.Equal(
                4,
                game.Node("SelectMapPopWin/content").Transform.Children.Count(cell => cell.Owner.ActiveSelf)
            );
        });

    [Fact]
    public void A_first_choice_takes_every_offered_map_and_camps_need_their_unlock() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 100);
            // Stores a camp mode the player has not unlocked; opening the map pop-up must set it
            // back to 0.
            Preferences.SetInt(ConstKey.PVPModeSelect, 1);
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            game.Click("selectModeBtn");
            game.WaitFor(WinName.SelectMapPopWin);
            // At 100 cups two maps are on offer, and opening the pop-up is enough to write both
            // into the choice, with no click on a cell.
            Assert.Equal("100002_100003_", Preferences.GetString(ConstKey.PVPMapLevelSelect));
            Assert.Equal(0, Preferences.GetInt(ConstKey.PVPModeSelect));
        });

    [Fact]
    public void The_cup_track_opens_the_runes_with_a_welcome_chest_and_the_lobby_opens_their_door() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 500);
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            Assert.False(Player.player.SealUnlock || game.Node("SealBtn").Get<UIBtnBase>()!.IsInteractable);

            // 500 cups fall short of the runes and 620 reach them. CheckModeUnlock then applies
            // the new count while the lobby is already open, so its button has to change without
            // the window being reopened.
            Player.player.SetCupNum(620);
            RankSystem.Instance.CheckModeUnlock();
            Assert.True(Player.player.SealUnlock && game.Node("SealBtn").Get<UIBtnBase>()!.IsInteractable);
            // Sums the copies owned rather than the kinds, so a chest that gives only seals the
            // player already has still raises the figure.
            var before = CultivateSystem.Instance.sealSystem.OwnSeals.Sum(seal => seal.ownedNum);
            // keepChest leaves the welcome chest unopened by the helper, so that its pop-up can be
            // awaited here.
            ArenaLobbyStages.ReadNotices(game, keepChest: true);
            game.WaitFor(WinName.ShowGetSealsPopWin);
            Assert.True(CultivateSystem.Instance.sealSystem.OwnSeals.Sum(seal => seal.ownedNum) > before);
        });

    [Fact]
    public void Suits_and_runes_opened_by_one_climb_each_give_their_notice_to_acknowledge_and_the_welcome_chest_opens() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 0);
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            // A single jump from 0 to 640 cups crosses both unlocks in one check, which must queue
            // two notices rather than let one replace the other.
            Player.player.SetCupNum(640);
            RankSystem.Instance.CheckModeUnlock();
            // A notice on screen may have left the queue already, so the open one is added to
            // those still waiting.
            Assert.Equal(
                2,
                PopWinCtrl.Instance.QueuedFor(WinName.PVPmainUI).Count(popup => popup == WinName.UniversalPopWin)
                    + (game.IsOpen(WinName.UniversalPopWin) ? 1 : 0)
            );
            // A notice is acknowledged, not cancelled; the lobby's other notices may come first.
            for (var notice = 0; notice < 12 && !game.IsOpen(WinName.UniversalPopWin); notice++)
            {
                // Time has to pass for the queue to bring up its next pop-up. Twelve rounds of 0.6
                // seconds bound the wait to about seven seconds.
                game.StepSeconds(0.6f);
                WinName[] others =
                [
                    WinName.NewMapPopWin,
                    WinName.PVPCupPopUI,
                    WinName.ShowRankPopWin,
                    WinName.TipPopWin,
                ];
                // The notice may have opened during the step just taken, so it is looked for again
                // before Escape is pressed; otherwise the key could close the very window under
                // test.
                if (!game.IsOpen(WinName.UniversalPopWin) && others.Any(game.IsOpen))
                    game.Press(Windage.Engine.Key.Escape);
            }
            Assert.Equal("OK", game.TextOf("UniversalPopWin/cancelBtn"), ignoreCase: true);
            ArenaLobbyStages.ReadNotices(game, keepChest: true);
            game.WaitFor(WinName.ShowGetSealsPopWin);
        });

    [Fact]
    public void A_running_rank_list_counts_down_on_its_lobby_button_the_time_it_has_left() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            Player.player.UnlockPVPHourRankList = true;
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            var lobby = game.WaitFor<PVPmainUI>();
            var hour = ChallengeSystem.Instance;
            // The list began 600 seconds ago and is expected to have 3000 left, so it runs for
            // 3600 in all. The last number, 2, is the one the lobby's button must show.
            hour.OnRequestUserInfoSuccess(RankLists.ListReplies.Entry(RankLists.ListReplies.Now - 600, 5, 2), null);

            lobby.CheckChallengeTime();
            game.Step();
            Assert.True(game.IsShown("HourRankListActivity_Btn"));
            Assert.Equal("2", lobby.HourRank_Text.Text);
            // The clock may move on by a second between the entry being made and the text being
            // written, so both 3000 and 2999 seconds are accepted.
            string[] left = [Util.formatDateTimeDayToSec(3000, false), Util.formatDateTimeDayToSec(2999, false)];
            Assert.Contains(lobby.HourRankListActivity_Text.Text, left);
        });

    [Fact]
    public void Outside_a_guild_the_guild_battle_asks_the_player_to_join_one() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 0);
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            Assert.False(game.IsShown("startGuild"));
            game.Click("guildBattleBtn");
            game.WaitFor(WinName.MessageTwoPopUI);
        });

    [Fact]
    public void The_battle_button_refuses_without_energy_or_a_bow_and_spends_nothing() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            var energy = Player.player.pvpEnergyValue;
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);

            // Taking away the present value empties the energy whatever the player started with.
            energy.ChangeEnergy(-energy.energyValue);
            game.Click("BattleBtn");
            game.WaitFor(WinName.EnergyUI);
            Assert.False(game.IsOpen(WinName.PVPSearchWindowUI));
            // The energy window has to be gone before the battle button is clicked again for the
            // second refusal.
            game.Click("EnergyUI/closeBtn");
            game.WaitForClosed(WinName.EnergyUI);

            // Energy is given back first, so that the weapon is the only reason left to refuse.
            // The same 3 must remain afterwards.
            energy.ChangeEnergy(3);
            var weapons = CultivateSystem.Instance.weaponSystem;
            weapons.currentWeapon = weapons.GetWeapon(220101)!;
            game.Click("BattleBtn");
            game.WaitFor(WinName.TipPopWin);
            Assert.Equal(3, energy.energyValue);
            Assert.False(game.IsOpen(WinName.PVPSearchWindowUI));
        });

    /// <summary>
    /// A new player holds a sniper rifle, which the arena lends a bow in place of. The figure in the arena's lobby holds
    /// that bow, on the way in and back from the match, and so do the suits opened from it; the story's lobby gives
    /// him the rifle again.
    /// </summary>
    [Fact]
    public void The_lobbys_figure_holds_the_bow_that_the_match_is_fought_with_and_the_story_lobby_the_rifle() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            var weapons = CultivateSystem.Instance.weaponSystem;
            // Puts the player's own weapon back in hand, so the scenario starts from the rifle;
            // the assertion below confirms it is no bow.
            weapons.RestoreEquipWeapon();
            var rifle = weapons.currentWeapon;
            Assert.False(rifle.IsBowClass, rifle.name);
            // Reads the gun's object afresh on each call, because the view may swap it between
            // windows. Its name begins with the weapon's name but may carry more after it, hence
            // the StartsWith checks.
            string Held() => UI3DManager.Instance.gunView!.Owner.Name;

            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            // Kept until the match has begun, for only then does currentWeapon tell which bow was
            // lent.
            var onTheWayIn = Held();
            game.Click("BattleBtn");
            game.WaitUntil(() => game.HasArenaControl, 90, "the match");
            var bow = weapons.currentWeapon;
            Assert.True(bow.IsBowClass, bow.name);
            Assert.StartsWith(bow.name, onTheWayIn);

            game.Arena.ExitBattle();
            game.WaitFor(WinName.PVPmainUI, 30);
            ArenaLobbyStages.ReadNotices(game);
            Assert.StartsWith(bow.name, Held());
            // The loan touches only the figure here: currentWeapon is the very same rifle object
            // as before the match, while the figure still holds the bow.
            Assert.Same(rifle, weapons.currentWeapon);
            // The suits, opened from the arena's lobby, dress the arena's figure: bow in hand.
            game.Click("EquipmentBuyBtn");
            game.WaitFor(WinName.BuyEquipmentsTypeUI);
            game.Step();
            Assert.StartsWith(bow.name, Held());
            game.Press(Windage.Engine.Key.Escape);
            game.WaitFor(WinName.PVPmainUI);

            game.Click("btnReturn");
            game.WaitFor(WinName.MainUI);
            game.Step();
            Assert.StartsWith(rifle.name, Held());
        });

    [Fact]
    public void A_search_cancelled_costs_nothing_and_a_search_whose_names_never_come_gives_up() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            var energy = Player.player.pvpEnergyValue;
            var before = energy.energyValue;
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            var lobby = game.WaitFor<PVPmainUI>();

            game.Click("BattleBtn");
            game.WaitFor(WinName.PVPSearchWindowUI);
            game.Click("cancelButton");
            game.WaitForClosed(WinName.PVPSearchWindowUI);
            // Cancelling must also clear the entering flag, or the next click on the battle button
            // would be taken for a second entry.
            Assert.False(lobby.IsEntering);
            Assert.Equal(before, energy.energyValue);

            // A server that sends too few names must not hold the search for ever.
            var server = PVPServer.Instance;
            // Empties the list each time an answer arrives, so the search never gathers enough
            // names and has to run into its timeout.
            void TooFew(bool _) => server.aiNames.Clear();
            // Names already held could satisfy the search at once, so they are removed before it
            // starts.
            server.aiNames.Clear();
            server.RequestAINameCallBack += TooFew;
            game.Click("BattleBtn");
            game.WaitFor(WinName.PVPSearchWindowUI);
            // Waits five seconds beyond the lobby's own limit, so the notice must come from the
            // timeout and not from luck with the test's clock.
            game.WaitFor(WinName.UniversalPopWin, PVPmainUI.AnswerTimeout + 5);
            Assert.False(game.IsOpen(WinName.PVPSearchWindowUI) || lobby.IsEntering || lobby.enteringBattle);
            Assert.Equal(before, energy.energyValue);
            // The server object is shared, so a handler left on it would go on emptying the names.
            server.RequestAINameCallBack -= TooFew;
        });

    [Fact]
    public void A_second_entry_waits_for_the_first_and_a_match_costs_one_energy() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            var energy = Player.player.pvpEnergyValue;
            var before = energy.energyValue;
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            var lobby = game.WaitFor<PVPmainUI>();

            lobby.EnterBattle();
            game.WaitFor(WinName.PVPSearchWindowUI);
            Assert.True(lobby.IsEntering);
            // Both further calls, one of them naming a map, come while the first entry is still
            // under way and must be dropped without starting a match or charging energy.
            lobby.EnterBattle();
            lobby.EnterBattle(100003);
            game.WaitUntil(() => BattlePVPController.Mode.IsEnterPVP, 30, "the match to begin");
            // Leaves time for a wrongly accepted second entry to show itself before the energy is
            // counted.
            game.StepSeconds(2);
            Assert.Equal(before - 1, energy.energyValue);
            Assert.False(lobby.IsEntering || lobby.enteringBattle);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_entered_for_the_guild_is_marked_the_guilds_from_its_start(bool guildMatch) =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            // The flag starts as the opposite of what is expected, so the test passes only if
            // EnterBattle writes it, for an ordinary match as well as a guild one.
            BattlePVPController.Mode.isGuildPVP = !guildMatch;
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);

            game.WaitFor<PVPmainUI>().EnterBattle(guildMatch);
            game.WaitUntil(() => BattlePVPController.Mode.IsEnterPVP, 30, "the match to begin");

            Assert.Equal(guildMatch, BattlePVPController.Mode.isGuildPVP);
        });

    [Fact]
    public void The_coop_gate_runs_its_steps_to_the_callback_and_a_failed_leaderboard_stops_it() =>
        Scenario.Run(game =>
        {
            game.Boot();
            // Counts the callback instead of noting it once, so the last assertion can tell that
            // the failed step did not let the player in again.
            var entered = 0;
            UIController.Instance.OpenWin(
                WinName.GVEDownloadUI,
                OpenFlag.Ignore,
                new GVEDownloadUI.Entry(() => entered++)
            );
            game.WaitUntil(() => entered == 1, 30, "the co-op gate to let the player in");
            game.WaitForClosed(WinName.GVEDownloadUI);

            // The leaderboard's step hears the service's failure, shows it, and lets go of the service.
            var gate = UIController.Instance.View<GVEDownloadUI>(WinName.GVEDownloadUI)!;
            var leaderboard = gate.GetNetRankAward();
            GVEServer.Instance.RequestLeaderInfoFail?.Invoke();
            game.WaitFor(WinName.UniversalPopWin);
            // Fails a second time after the step has ended. Were the gate still listening, another
            // notice would follow and remain after the click below. The null check is needed
            // because the delegate is null once its last listener has gone.
            GVEServer.Instance.RequestLeaderInfoFail?.Invoke();
            game.Click("UniversalPopWin/cancelBtn");
            game.StepSeconds(1);
            Assert.False(game.IsOpen(WinName.UniversalPopWin));
            Assert.Equal(1, entered);
        });

    [Fact]
    public void The_ranks_tip_names_every_rank_of_the_arena_with_what_it_adds_lowest_first() =>
        Scenario.Run(game =>
        {
            game.Open(WinName.TipPopWin, TipPopType.RankUI);
            // Sorted by cup here because the tip must list the lowest rank first, whatever the
            // order of the table.
            var ranks = DataMgr.Instance.GetSqlService<RankData>().tableList.OrderBy(rank => rank.cup).ToList();
            Assert.Equal(7, ranks.Count);
            foreach (var (index, rank) in ranks.Index())
            {
                // Rows are numbered from 1 while Index counts from 0.
                var row = $"TipPopWin/rank{index + 1}";
                Assert.Equal(LanguageController.Instance.GetContent(rank.name), game.TextOf($"{row}/label"));
                // The addition is stored as a fraction, so 0.05 is passed to Percent as 5.
                Assert.Equal(
                    "+" + LanguageController.Instance.Percent(rank.addition * 100),
                    game.TextOf($"{row}/value")
                );
            }
        });
}
