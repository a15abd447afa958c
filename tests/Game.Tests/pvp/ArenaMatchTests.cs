/*
 * Plays arena matches through a game driver and checks the match's rules together with what the
 * HUD shows of them. Most tests enter the arena, fetch a controller with GetCtrl or a HUD part
 * with GetInChildren, cause something by a key, a hit or an event, and then step the game before
 * reading the outcome. That stepping matters, because Opacity reads what was last drawn and so
 * knows nothing of a change until a frame has passed. Only the time-away rule is checked as a
 * plain function, without a game.
 */
using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Engine;

namespace Windage.Game.Tests.Pvp;

[RunsLong]
public class ArenaMatchTests
{
    [Fact]
    public void A_match_sets_up_eight_fighters_on_their_spawn_points_and_ends_when_its_time_runs_out() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var scores = arena.GetCtrl<BattlePVPValueController>()!;
            // Eight entries are the seven bots counted below and the player, whose entry stands
            // last when the match begins.
            Assert.Equal(8, scores.roleScoreList.Count);
            Assert.True(scores.roleScoreList[^1].IsPlayer);
            var bots = arena.GetCtrl<BattlePVPAIController>()!.curAIList;
            Assert.Equal(7, bots.Count);
            Assert.All(bots, bot => Assert.True(((PVPAttacker)bot).IsComplete));
            var spawner = arena.GetCtrl<BattlePVPSpawnerController>()!;
            Assert.Equal(8, spawner.rolePointDic.Count);

            game.WaitUntil(() => arena.IsResult, 200, "the match's time to run out");
            Assert.NotNull(scores.pvpPlayerResult);

            // The balancing harness keeps every opponent met, one line of JSON, across matches.
            var harness = PVPTest.Instance;
            harness.GetTestData();
            harness.WriteBattleResult();
            // The second write must merge with the first, not append a line: the file still holds
            // one line, now with 2 x 7 = 14 opponents.
            harness.WriteBattleResult();
            var lines = File.ReadAllLines(harness.path);
            var records = Newtonsoft.Json.JsonConvert.DeserializeObject<List<TestPlayer>>(Assert.Single(lines))!;
            Assert.Equal(14, records.Count);
            // The player is never among the records, so rank 1 may be missing from them only when
            // the player leads the final score list.
            Assert.Contains(records, record => record.rank == 1 || scores.roleScoreList[0].IsPlayer);
            Assert.DoesNotContain(records, record => record.aiid == "You");
        });

    /// <summary>
    /// What counts is the time away less the time the game ran meanwhile. 600 away with 580 run is
    /// a standstill of 20, over the allowed ten, while 600 with 600 is none. Ten itself still
    /// passes. Offline, a standstill of one second is already too long, but with no standstill the
    /// missing network does not matter.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false, false)] // ten seconds stood still is allowed
    [InlineData(10.5, 0, false, true)]
    [InlineData(1, 0, true, true)] // a standstill without a network
    [InlineData(600, 600, false, false)] // a window that lost focus went on running: nothing was missed
    [InlineData(600, 600, true, false)]
    [InlineData(600, 580, false, true)]
    public void Time_away_abandons_a_match_only_when_the_game_stood_still(
        double away,
        double ran,
        bool offline,
        bool abandoned
    ) => Assert.Equal(abandoned, AwayWatch.IsAbandoned(away, ran, offline));

    [Fact]
    public void Losing_focus_and_pressing_back_in_a_match_neither_forfeit_it_nor_pause_it() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            Windage.Engine.App.SetFocus(false);
            // The game keeps running without focus here, so these thirty seconds are played and
            // not missed, although they exceed the ten allowed for a standstill.
            game.StepSeconds(30);
            Windage.Engine.App.SetFocus(true);
            game.StepSeconds(1);
            game.Press(Windage.Engine.Key.Escape);
            game.StepSeconds(1);
            Assert.False(game.IsOpen(WinName.UniversalPopWin));
            Assert.False(game.IsOpen(WinName.GamePauseUI));
            Assert.True(arena is { IsResult: false, IsEnterPVP: true });
            // The fallback for a missing key is the very value the test refuses, so a tag that was
            // removed and a tag set to -1 both fail.
            Assert.NotEqual(-1, Preferences.GetInt(BattlePVPValueController.EnterPVPBattleTag, -1));
        });

    // The machine moved to the last zone east or the first west while the match ran in the background: half a minute
    // away is half a minute, not the hours of the move.
    [Theory]
    [InlineData("+14")]
    [InlineData("-12")]
    public void A_zone_changed_while_away_from_a_match_is_no_time_away(string zone) =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            Windage.Engine.App.SetFocus(false);
            // The change has to fall between losing and regaining focus, so that the two ends of
            // the absence lie in different zones.
            game.ChangeZone(Zones.Of(zone));
            game.StepSeconds(30);
            Windage.Engine.App.SetFocus(true);
            game.StepSeconds(1);
            Assert.False(game.IsOpen(WinName.UniversalPopWin));
            Assert.True(arena is { IsResult: false, IsEnterPVP: true });
        });

    /// <summary>
    /// Back in a match asks whether to leave it, and the player's word leaves it; a match that the clock decided while
    /// the question stood is not left a second time, for a forced loss.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_in_a_match_asks_to_leave_it_unless_it_was_decided_meanwhile(bool decidedMeanwhile) =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            // The entry's cover lifts before the window takes keys.
            game.StepSeconds(3);
            game.Press(Windage.Engine.Key.Escape);
            game.WaitFor(WinName.MessageTwoPopUI);
            // Setting the flag by hand plays the part of the clock while the question is open.
            // Confirming must then leave IsEnterPVP true, whereas in an undecided match it turns
            // false.
            arena.IsResult = decidedMeanwhile;
            game.Click("confirmc1");
            game.StepSeconds(1);
            Assert.Equal(decidedMeanwhile, arena.IsEnterPVP);
        });

    [Fact]
    public void The_question_at_Esc_reaches_the_settings_and_is_there_again_once_they_close() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            game.StepSeconds(3);
            game.Press(Windage.Engine.Key.Escape);
            game.WaitFor(WinName.MessageTwoPopUI);
            game.Click("MessageTwoPopUI/settingsBtn");
            game.WaitFor(WinName.SettingWindowUI);

            // This second Esc may close only the settings on top; the question beneath has to
            // survive it and still take the click on its cancel button.
            game.Press(Windage.Engine.Key.Escape);
            game.WaitForClosed(WinName.SettingWindowUI);
            Assert.True(game.IsShown("cancelc1"), "the question stands");
            game.Click("cancelc1");
            game.WaitForClosed(WinName.MessageTwoPopUI);
            Assert.True(arena is { IsResult: false, IsEnterPVP: true });
        });

    [Fact]
    public void The_players_shield_takes_a_hit_before_health_and_bleeding_refuses_a_heal() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var player = Player.player.role!;
            var shield = player.GetElement<PVPShieldElement>()!;
            shield.ChangeMaxValue(30, ShieldMaxType.Skill);
            shield.ChangeValue(30);
            var full = player.hp;
            // Damage counts in whole points: 20.9 takes 20 from the shield's 30, which leaves 10
            // and does not touch health.
            player.ChangeHp(20.9f);
            Assert.Equal((10, full), (shield.ShieldValue, player.hp));
            // The remaining 10 of the shield absorb part of the 25, and the other 15 go to health.
            player.ChangeHp(25);
            Assert.Equal((0, full - 15), (shield.ShieldValue, player.hp));
            // A negative change is a heal. While this state is on the heal is dropped entirely, so
            // health stays at full - 15; once it is removed the same call works.
            player.GetElement<SpecialStateElement>()!.AddState(SpecialStateID.BloodAnger, 0);
            player.ChangeHp(-2.7f);
            Assert.Equal(full - 15, player.hp);
            player.GetElement<SpecialStateElement>()!.RemoveState(SpecialStateID.BloodAnger);
            player.ChangeHp(-2.7f);
            Assert.Equal(full - 13, player.hp); // a heal of 2.7 is 2 whole points
        });

    [Fact]
    public void A_held_tab_shows_the_scoreboard_in_place_of_the_short_list() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            game.StepSeconds(1);
            var board = UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<UIPVPDetailRank>()!;
            game.Devices.KeyDown(Key.Tab);
            game.StepSeconds(0.5f);
            // The two lists exclude each other, so both flags are compared at once, here and again
            // after the key is released.
            Assert.Equal((true, false), (board.rankContent.IsActive, board.SmallContent!.IsActive));
            Assert.Equal(8, board.dic.Count);
            game.Devices.KeyUp(Key.Tab);
            game.StepSeconds(0.5f);
            Assert.Equal((false, true), (board.rankContent.IsActive, board.SmallContent.IsActive));
        });

    [Fact]
    public void A_held_scoreboard_hides_the_score_notice_that_flashes_behind_it() =>
        Scenario.Run(game =>
        {
            var rival = EnterWithALiveRival(game);
            var notice = UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<UIPVPPlayerAddScore>()!;
            // A function and not a stored value, because the opacity has to be looked up afresh
            // after each step.
            float Seen() => Opacity(notice.scoreText);

            game.Devices.KeyDown(Key.Tab);
            game.StepSeconds(0.3f);
            rival.Hurt(Player.player.role!, HitMaterial.Head, new DamageArrow(Player.player.role!, 20));
            game.StepSeconds(0.3f);
            // Opacity gives 0 for a graphic that was not drawn at all, so this first proves that
            // the notice is playing. Otherwise the zero below would also pass if the hit had
            // raised no notice.
            Assert.True(notice.scoreContent.IsActive, "the head shot's notice plays");
            Assert.Equal(0, Seen());

            game.Devices.KeyUp(Key.Tab);
            // A single step is enough for the notice to return, and it keeps the check within the
            // notice's short life.
            game.Step();
            Assert.Equal(1, Seen());
        });

    [Fact]
    public void A_held_scoreboard_hides_the_kill_feed_and_the_aim_hint_that_sit_behind_it() =>
        Scenario.Run(game =>
        {
            var rival = EnterWithALiveRival(game);
            var hud = UIController.Instance.View<UIHud>(WinName.HudUI)!;
            var aim = hud.GetInChildren<UIPVPTargetCloserTip>()!.text;
            var feed = hud.GetInChildren<UIPVPKillScore>()!;
            float Seen(Windage.Engine.UI.TextLabel text) => Opacity(text);

            game.Devices.KeyDown(Key.Tab);
            game.StepSeconds(0.3f);
            // The damage is far beyond any health in play, so that the hit kills and puts a line
            // in the feed.
            rival.Hurt(Player.player.role!, HitMaterial.Head, new DamageArrow(Player.player.role!, 100000));
            game.StepSeconds(0.3f);
            var line = Assert.Single(feed.inUse);
            // An empty hint would be invisible for the wrong reason, so its text is checked before
            // its opacity.
            Assert.NotEqual("", aim.Text);
            Assert.Equal((0f, 0f), (Seen(line.attackerText), Seen(aim)));

            game.Devices.KeyUp(Key.Tab);
            game.Step();
            // Half opacity is enough here, which leaves room for a line or hint that is not fully
            // opaque one step after the release.
            Assert.True(Seen(line.attackerText) > 0.5f, "the feed shows again");
            Assert.True(Seen(aim) > 0.5f, "the aim hint shows again");
        });

    [Fact]
    public void Rows_of_a_held_scoreboard_that_change_places_never_draw_one_name_across_another() =>
        Scenario.Run(game =>
        {
            var rival = EnterWithALiveRival(game);
            var board = UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<UIPVPDetailRank>()!;
            // Pairs each row with the strongest opacity at which its name was last drawn, or 0 if
            // it was not drawn. The drawn list is fetched once per call, so all rows are judged by
            // the same frame.
            List<(PVPDetailRankItem Row, float Opacity)> Names()
            {
                var drawn = Windage.Engine.UI.UISystem.Current.DrawnInOrder();
                return board
                    .dic.Values.Select(row =>
                        (
                            row,
                            drawn.Where(d => d.Graphic == row.nameText).Select(d => d.Opacity).DefaultIfEmpty(0).Max()
                        )
                    )
                    .ToList();
            }

            game.Devices.KeyDown(Key.Tab);
            game.StepSeconds(0.3f);
            var you = board.dic[Player.player.role!];
            var from = you.rectTransform.AnchoredPosition.Y;
            // The kill raises the player's score while the board is open, which is what makes rows
            // change places.
            rival.Hurt(Player.player.role!, HitMaterial.Head, new DamageArrow(Player.player.role!, 100000));
            for (var step = 0; step < 10; step++)
            {
                game.StepSeconds(0.1f);
                // Names at 0.05 opacity or less count as unseen, so rows may cross each other
                // while they are faded out.
                var seen = Names().Where(name => name.Opacity > 0.05f).ToList();
                // The player's name has to stay visible in each sample; a board that blanked all
                // its rows during the move would otherwise pass the distance check.
                Assert.Contains(seen, name => name.Row == you);
                // Compares each visible row with each other one by vertical distance. Ten samples
                // at a tenth of a second follow the move on its way and not just at its end.
                foreach (var a in seen)
                foreach (var b in seen.Where(b => b.Row != a.Row))
                    Assert.True(
                        MathF.Abs(a.Row.rectTransform.AnchoredPosition.Y - b.Row.rectTransform.AnchoredPosition.Y)
                            >= 84,
                        $"{a.Row.nameText.Text} is drawn across {b.Row.nameText.Text}"
                    );
            }
            // Y grows upwards, so a climb raises it. Without this check the loop above would also
            // pass on a board where nothing had moved.
            Assert.True(you.rectTransform.AnchoredPosition.Y > from + 91, "the player's row climbed");

            // Once the move has settled, each name must be fully opaque again and each row must
            // stand exactly where its current rank puts it.
            game.StepSeconds(0.5f);
            Assert.All(
                Names(),
                name =>
                {
                    Assert.Equal(1, name.Opacity, 2);
                    Assert.Equal(
                        PVPDetailRankItem.GetPos(name.Row.info!.rank),
                        name.Row.rectTransform.AnchoredPosition
                    );
                }
            );
        });

    [Fact]
    public void A_death_closes_a_held_scoreboard_and_hides_its_button_until_the_rebirth() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            game.StepSeconds(1);
            var board = UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<UIPVPDetailRank>()!;
            var killer = game.Arena.GetCtrl<BattlePVPAIController>()!.curAIList[0];
            game.Devices.KeyDown(Key.Tab);
            game.StepSeconds(0.5f);
            Assert.True(board.rankContent.IsActive);

            Player.player.role!.Hurt(killer, HitMaterial.Body, new DamageArrow(killer, 100000));
            // Tab is still held down at this point, so it is the death and not a release that
            // closes the board and brings back the short list.
            game.Step();
            Assert.Equal((false, true), (board.rankContent.IsActive, board.SmallContent!.IsActive));
            Assert.False(board.detailButton.Owner.IsActive);
            // The board keeps the killer's row as its target while the player is dead, and drops
            // it at the rebirth.
            Assert.Same(board.dic[killer], board.target);
            // Let go before the wait, so that a held key plays no part in what the rebirth shows.
            game.Devices.KeyUp(Key.Tab);

            // The pattern also fails on a null role, so the wait carries on if the player has none
            // for a while.
            game.WaitUntil(() => Player.player.role is { isDead: false }, 30, "the rebirth");
            game.Step();
            Assert.True(board.detailButton.Owner.IsActive);
            Assert.Null(board.target);
        });

    [Fact]
    public void The_kill_feed_lists_kills_only_and_the_oldest_line_gives_way_to_a_fourth() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var feed = UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<UIPVPKillScore>()!;
            var bots = game.Arena.GetCtrl<BattlePVPAIController>()!.curAIList;
            var points = new ArenaScoreTable(50, 100, 30, 25, 20);
            // Dispatches the score event directly, so no fighter is hurt and the feed is tested on
            // the event's content alone. Only the kill flag decides whether a line is expected.
            void Score(IRole by, IRole on, bool kill) =>
                EventCenter.Dispatch(
                    ConstKey.Event_PVP_BattleAddScore,
                    new AddScoreInfo(points, by, on, HitMaterial.Body, null, kill, false, false)
                );
            // The running match may already have put lines in the feed, so the count is compared
            // with the one before and not with zero.
            var before = feed.inUse.Count;
            Score(bots[0], bots[1], kill: false);
            Assert.Equal(before, feed.inUse.Count);

            // Clears what the match itself has listed, so that the four kills below start from an
            // empty feed. Looping over a copy keeps the loop valid when a dismissed row leaves
            // inUse.
            feed.inUse.ToList().ForEach(row => row.DispearImmediately());
            for (var i = 0; i < 4; i++)
                Score(bots[i], Player.player.role!, kill: true);
            // Bots 0 to 3 each score a kill; the fourth line pushes out bot 0's, leaving 1, 2 and
            // 3 in order of arrival.
            Assert.Equal(3, feed.inUse.Count);
            Assert.Equal(
                [bots[1].battleRoleInfo.name, bots[2].battleRoleInfo.name, bots[3].battleRoleInfo.name],
                feed.inUse.Select(row => row.attackerText.Text)
            );
            Assert.StartsWith("You (+", feed.inUse[^1].sufferText.Text);
            game.StepSeconds(0.6f);
            // After the slide the oldest line is at the top and each later one sits 100 lower.
            Assert.Equal([0f, -100, -200], feed.inUse.Take(3).Select(row => row.rectTransform.AnchoredPosition.Y));
        });

    [Fact]
    public void A_thrown_knife_without_a_bow_in_hand_still_cuts_as_its_throwers_shot() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var player = Player.player.role!;
            // With the bow in hand the blade is something other than a KnifeBlade, which shows
            // that the type checked at the end comes from the missing weapon.
            Assert.IsNotType<KnifeBlade>(PVPKnifeChopItem.Blade(player));
            var bow = player.weapon;
            player.weapon = null;
            var blade = PVPKnifeChopItem.Blade(player);
            // The bow goes back before the assertion, so the player is unarmed only for the one
            // call under test.
            player.weapon = bow;
            Assert.Same(player, Assert.IsType<KnifeBlade>(blade).owner);
        });

    [Fact]
    public void What_an_arena_attempt_started_stops_when_the_player_leaves_and_runs_into_no_later_battle() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var ticks = 0;
            // The routine adds one tick each time it is resumed and never ends by itself, so only
            // leaving the battle can stop it.
            arena.StartForThisAttempt(Ticking());
            game.Step();
            Assert.True(ticks > 0);

            arena.ExitBattle();
            // The count is taken one step after the exit, so a last tick in the frame of leaving
            // is not held against it.
            game.Step();
            var left = ticks;
            game.StepSeconds(1);
            Assert.Equal(left, ticks);

            System.Collections.IEnumerator Ticking()
            {
                while (true)
                {
                    ticks++;
                    yield return null;
                }
            }
        });

    // How opaque the graphic was last drawn; 0 when it was not drawn at all.
    private static float Opacity(object graphic) =>
        Windage
            .Engine.UI.UISystem.Current.DrawnInOrder()
            .Where(drawn => drawn.Graphic == graphic)
            .Select(drawn => drawn.Opacity)
            .DefaultIfEmpty(0)
            .Max();

    // The arena entered and a second of its match played, with a rival still standing to hit.
    private static IRole EnterWithALiveRival(GameDriver game)
    {
        game.EnterArena();
        game.StepSeconds(1);
        // First throws when no rival is alive, so a test that needs one fails here and not later
        // on a misleading check.
        return game.Arena.GetCtrl<BattlePVPAIController>()!.curAIList.OfType<IRole>().First(ai => !ai.isDead);
    }
}
