using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Data;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Coop;

public class CoopBattleTests
{
    [Fact]
    public void Unopposed_monsters_wear_the_crystal_down_and_the_battle_is_lost_once() =>
        Scenario.Run(game =>
        {
            var (coop, registry) = EnterWithMatesHeld(game);
            var crystal = Assert.IsType<GVECrystal>(registry.gveTarget);
            Assert.Equal(2600, crystal.MaxHp);
            var ends = new List<bool>();
            EventCenter.Register<bool>(ConstKey.Event_EndGVEGame, ends.Add);

            game.WaitUntil(() => registry.curAIList.Count > 0, 10, "the first monsters");
            Assert.All(registry.curAIList, ai => Assert.IsType<Felhunter>(ai));
            game.WaitUntil(() => coop.gameIsEnd, 240, "the crystal to fall");

            Assert.Equal((0f, false, true), (crystal.hp, coop.isWon, coop.IsResult));
            crystal.ValueHurt(100);
            game.StepSeconds(1);
            Assert.Equal([false], ends);
        });

    [Fact]
    public void Team_mates_entered_without_the_lobby_bear_the_names_that_the_server_hands_out() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var names = coop.GetCtrl<BattleGVEAIController>()!
                .defenderList.Select(mate => mate.battleRoleInfo.name)
                .ToList();
            Assert.Equal(2, names.Distinct().Count());
            Assert.All(names, name => Assert.DoesNotMatch("^Sorvu[0-9]{8}$", name));
        });

    [Fact]
    public void The_crystal_counts_only_fixed_damage_and_a_poison_tick_hits_a_monster_as_a_shot() =>
        Scenario.Run(game =>
        {
            var (_, registry) = EnterWithMatesHeld(game);
            var player = Player.player.role!;
            var crystal = registry.gveTarget!;
            var full = crystal.hp;
            crystal.Hurt(player, HitMaterial.Body, new PercentDamageArrow(player, 0.5f));
            crystal.Hurt(player, HitMaterial.Body, new PoisonArrow(player, 100));
            Assert.Equal(full, crystal.hp);
            crystal.Hurt(player, HitMaterial.Body, new DamageArrow(player, 100));
            Assert.Equal(full - 100, crystal.hp);

            var (hurts, scored) = (new List<IArrow>(), new List<IArrow>());
            EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(
                ConstKey.Event_PVP_OnAfterRoleHurt,
                (_, _, _, arrow) => hurts.Add(arrow)
            );
            EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(
                ConstKey.Event_GVE_OnAIDieNotChangeScore,
                (_, _, _, arrow) => scored.Add(arrow)
            );
            game.WaitUntil(() => registry.curAIList.Exists(ai => ai.aiView.Exists()), 10, "the first monsters");
            var monster = (GVEAIBase)registry.curAIList.First(ai => ai.aiView.Exists());
            var shot = monster.GetHurtDamage(HitMaterial.Body, new PoisonArrow(player, 1));
            var before = monster.hp;
            monster.Hurt(player, HitMaterial.Body, new PoisonArrow(player, 1));
            Assert.Equal(before - shot, monster.hp, 3);
            monster.Hurt(player, HitMaterial.Body, new DamageArrow(player, monster.hp - 1));
            var tick = new PoisonArrow(player, 1);
            monster.Hurt(player, HitMaterial.Body, tick);

            Assert.True(monster.isDead);
            Assert.Equal(2, hurts.Count(arrow => arrow is PoisonArrow));
            Assert.Equal([tick], scored);
        });

    [Fact]
    public void A_shield_burst_that_kills_as_new_monsters_come_hits_those_in_reach_and_keeps_the_battle_going() =>
        Scenario.Run(game =>
        {
            var (coop, registry) = EnterWithMatesHeld(game);
            var crystal = registry.gveTarget!;
            game.WaitUntil(() => registry.curAIList.Exists(ai => ai.aiView.Exists()), 10, "the first monsters");
            var monster = (GVEAIBase)registry.curAIList.First(ai => ai.aiView.Exists());
            monster.aiView.Transform.Position = crystal.view.Position + Vector3.UnitX;
            // A kill may end a node, whose spawners bring their first monsters at once.
            var kind = coop.gveLevel!.gveLevelInfo!.nodeInfos[0].aiSpawner[0].aiList[0];
            EventCenter.Register<IRole?, IRole?, HitMaterial, IArrow?>(
                ConstKey.Event_GVE_OnAIDie,
                (_, _, _, _) => registry.CreateAI(kind)
            );

            crystal.Boom(Player.player.role, monster.hp + 1);

            Assert.True(monster.isDead);
        });

    [Fact]
    public void Beating_every_node_wins_and_pays_the_player_souls_for_the_kills() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var souls = Player.player.GVE_Soul;
            var player = Player.player.role!;
            // The player shoots each monster as it comes, before it reaches the crystal.
            game.WaitUntil(
                () =>
                {
                    foreach (var ai in registry.curAIList.ToArray())
                        if (ai is GVEAIBase { isDead: false } monster && monster.aiView.Exists())
                            monster.Hurt(player, HitMaterial.Body, new DamageArrow(player, 10000));
                    return coop.gameIsEnd;
                },
                400,
                "the last node to be beaten"
            );

            Assert.True(coop.isWon);
            var mine = coop.GetCtrl<BattleGVEValueController>()!.GetMineScoreInfo()!;
            // The last wave ends at the tier's 1600 souls, which its last monster brings: thirty hounds at 40 souls,
            // beside six of the dead at 70.
            Assert.Equal(36, mine.KillCount);
            Assert.Equal(30 * 40 + 6 * 70, mine.Score);
            game.StepSeconds(3);
            Assert.Equal(souls + mine.Score + 300, Player.player.GVE_Soul);
        });

    [Fact]
    public void A_node_that_ends_within_its_first_two_seconds_starts_the_next_nodes_spawners_once() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var spawner = coop.GetCtrl<BattleGVEAISpawnerController>()!;
            var nodes = coop.gveLevel!.gveLevelInfo!.nodeInfos;
            spawner.OnNextEvent(nodes[1]);
            game.StepSeconds(1);
            spawner.OnNextEvent(nodes[2]);
            game.StepSeconds(2.5f);
            Assert.Equal(nodes[2].aiSpawner.Count, spawner.runner.Count);
            Assert.Equal(3, spawner.stateNum);
        });

    [Fact]
    public void A_wave_that_ends_on_the_clock_shows_its_time_left_and_the_souls_say_they_win() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            game.HoldTeamMatesFire();
            var clock = game.Node("waveClock").Require<GVEWaveClock>();
            Assert.False(clock.face.ActiveSelf);
            Assert.Equal(Menus.Text("coop.hud.goal"), game.TextOf("souls/label"));

            // The second wave gives way to the third after 90 s, monsters or none.
            var nodes = coop.gveLevel!.gveLevelInfo!.nodeInfos;
            Assert.True(nodes[1].Has(NodeEndCondition.TimeEnd));
            coop.OnNextEvent(nodes[1]);
            game.StepSeconds(10.5f);
            Assert.True(clock.face.ActiveSelf);
            // In the language's units, and again in another's at once. Patterns: a text equal to one of this program's
            // literals is shared, and no label follows it.
            Assert.Matches("^01m 20s$", clock.clockText.Text);
            LanguageController.Instance.ChangeLanguage("Russian");
            game.Step();
            Assert.Matches("^01м 20с$", clock.clockText.Text);
            coop.OnNextEvent(nodes[2]);
            game.Step(2);
            Assert.False(clock.face.ActiveSelf);
        });

    [Fact]
    public void The_question_at_Esc_holds_the_waves_and_their_clock_until_the_player_fights_on_or_leaves() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var nodes = coop.gveLevel!.gveLevelInfo!.nodeInfos;
            coop.OnNextEvent(nodes[1]);
            game.WaitUntil(() => game.NearestMonster() is not null, 20, "a monster in the field");
            game.StepSeconds(2);
            var waves = coop.GetCtrl<BattleGVENodeController>()!;
            var monster = game.NearestMonster()!;
            game.Press(Windage.Engine.Key.Escape);
            game.WaitFor<MessageTwoPopUI>();
            var (left, at) = (waves.SecondsLeft, monster.aiView.Transform.Position);
            game.StepSeconds(5);
            Assert.Equal((left, at), (waves.SecondsLeft, monster.aiView.Transform.Position));

            game.Click("cancelc1");
            game.WaitForClosed(WinName.MessageTwoPopUI);
            game.StepSeconds(2);
            Assert.InRange(waves.SecondsLeft!.Value, 0, left!.Value - 1.5f);
            Assert.NotEqual(at, monster.aiView.Transform.Position);
            Assert.False(coop.IsResult);

            // Leaving lets go of the hold: the lobby runs.
            game.Press(Windage.Engine.Key.Escape);
            game.WaitFor<MessageTwoPopUI>();
            game.Click("confirmc1");
            game.WaitFor(WinName.GVEmainUI, 60);
            Assert.Equal(1, Windage.Engine.Time.Scale);
        });

    // The defence waited for the question to finish fading out: on a busy machine the waves, their clock and the
    // skill's charge stood for a second after "fight on", and then jumped.
    [Fact]
    public void Fighting_on_sets_the_defence_going_again_as_the_question_begins_to_fade() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            coop.OnNextEvent(coop.gveLevel!.gveLevelInfo!.nodeInfos[1]);
            game.StepSeconds(2);
            var waves = coop.GetCtrl<BattleGVENodeController>()!;
            var skill = game.CoopSkill!;
            game.Press(Windage.Engine.Key.Escape);
            game.WaitFor<MessageTwoPopUI>();
            var (left, charge) = (waves.SecondsLeft, skill.currentValue);

            game.Click("cancelc1");
            game.Step(2);
            Assert.True(game.IsShown("MessageTwoPopUI"), "the question is still fading out");
            Assert.Equal(1, Windage.Engine.Time.Scale);
            Assert.True(waves.SecondsLeft < left, "the wave's clock runs");
            Assert.True(skill.currentValue > charge, "the skill charges");
        });

    // The role is the player's eye, as in every mode: put on the stand itself, it looked out from a team-mate's knee.
    [Fact]
    public void The_player_looks_out_from_a_standing_eye_over_the_stand() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var eye = Player.player.role!.camera!.environCamera!.camera!.Transform.Position;
            Assert.True(
                Windage.Engine.Physics.PhysicsQuery.Raycast(new Ray(eye, -Vector3.UnitY), out var ground, 10),
                "ground under the player"
            );
            var mate = coop.GetCtrl<BattleGVEAIController>()!.defenderList[0].aiView.GetHeadPoint().Position;
            Assert.InRange(eye.Y - ground.Point.Y, 1.6f, 2.4f);
            Assert.True(
                eye.Y >= mate.Y - 0.2f,
                $"the eye at {eye.Y:0.00} is under a team-mate's head at {mate.Y:0.00}"
            );
        });

    [Fact]
    public void The_question_at_Esc_reaches_the_settings_and_is_there_again_once_they_close() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            game.StepSeconds(3);
            game.Press(Windage.Engine.Key.Escape);
            game.WaitFor<MessageTwoPopUI>();
            game.Click("MessageTwoPopUI/settingsBtn");
            game.WaitFor(WinName.SettingWindowUI);
            Assert.False(game.IsShown("LanguageButton"), "the language is changed in the lobby, not in a battle");

            game.Press(Windage.Engine.Key.Escape);
            game.WaitForClosed(WinName.SettingWindowUI);
            Assert.True(game.IsShown("cancelc1"), "the question stands");
            game.Click("cancelc1");
            game.WaitForClosed(WinName.MessageTwoPopUI);
            game.StepSeconds(1);
            Assert.False(coop.IsResult);
        });

    // A drag waited for the menus' few pixels before it turned the view, so a defence ignored a hand's first small moves.
    [Fact]
    public void The_mouse_turns_the_defender_from_its_first_pixel_and_the_menus_drags_wait_again_after_the_defence() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.StepSeconds(3);
            var eye = Player.player.role!.camera!.environCamera!.camera!.Transform;
            var before = eye.Rotation;
            for (var i = 0; i < 3; i++)
                game.MoveMouse(new(2, 0));
            game.Step(2);
            Assert.NotEqual(before, eye.Rotation);
            Assert.Equal(1, UISystem.Current.DragThreshold);

            game.Press(Windage.Engine.Key.Escape);
            game.WaitFor<MessageTwoPopUI>();
            game.Click("confirmc1");
            game.WaitFor(WinName.GVEmainUI, 60);
            Assert.Equal(30, UISystem.Current.DragThreshold);
        });

    // The question at Esc, with the settings opened from it, stood as the game was stopped; the defence it asked about
    // is over once the game is back, and neither may outlive it in the lobby, where the question's "leave" would leave
    // a battle that is gone and Esc took the lobby away from under them.
    [Fact]
    public void A_defence_ended_while_away_takes_its_question_and_the_settings_over_it_along() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            OpenTheSettingsFromThePause(game);
            AwayUntilTheDefenceIsOver(game, coop);
            Assert.False(UIController.Instance.Get(WinName.MessageTwoPopUI) is { isVisiable: true });
            Assert.False(UIController.Instance.Get(WinName.SettingWindowUI) is { isVisiable: true });
        });

    // The HUD's layout, opened from those settings, stood over the lobby once the defence was over, with the lobby's
    // page beneath it: Esc took the page away and left the layout alone, with no page to come back to.
    [Fact]
    public void A_defence_ended_while_away_takes_the_layout_opened_from_its_settings_along() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            // The layout is offered once the mission that shows it is played.
            ChapterController.Instance.FindMission(100103)!.station = MissionStation.Complete;
            OpenTheSettingsFromThePause(game);
            game.Click("OptionButton");
            game.Click("customLayoutBtn");
            game.WaitFor(WinName.CustomViewPopUI);
            AwayUntilTheDefenceIsOver(game, coop);
            Assert.False(UIController.Instance.Get(WinName.CustomViewPopUI) is { isVisiable: true });
            game.Press(Key.Escape);
            game.StepSeconds(2);
            var ui = UIController.Instance;
            Assert.Contains(
                Enum.GetValues<WinName>(),
                name => ui.Get(name) is { isVisiable: true } && !ui.IsPopup(name)
            );
        });

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Time_away_forfeits_the_battle_only_when_the_game_stood_still(bool ranMeanwhile, bool forfeited) =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            coop.OnGameApplicationFocus(false);
            // A desktop window without focus goes on running; a stopped game does not.
            if (ranMeanwhile)
                game.StepSeconds(12);
            coop.OnBackApplication(12);
            coop.OnGameApplicationFocus(true);
            game.Step();
            Assert.Equal(forfeited, coop.IsResult);
        });

    [Theory]
    [InlineData(15, new[] { 0, 2, 1 }, 2)]
    [InlineData(10, new[] { 0, 1, 2 }, 0)]
    [InlineData(25, new[] { 2, 0, 1 }, 4)]
    public void A_kill_lifts_its_killer_past_each_lower_score_and_a_tie_leaves_the_one_ahead(
        int worth,
        int[] order,
        int rankCalls
    ) =>
        Scenario.Run(game =>
        {
            var (coop, registry) = EnterWithMatesHeld(game);
            var values = coop.GetCtrl<BattleGVEValueController>()!;
            game.WaitUntil(() => registry.curAIList.Any(ai => !ai.isDead), 20, "a monster");
            var monster = (GVEAIBase)registry.curAIList.First(ai => !ai.isDead);
            var squad = values.gveRoleScoreList.ToList();
            Assert.Equal(3, squad.Count);
            var calls = 0;
            for (var i = 0; i < squad.Count; i++)
            {
                squad[i].Score = 30 - 10 * i;
                squad[i].OnRankChanged += (_, _) => calls++;
            }
            monster.gveAIInfo.score = worth;

            values.OnAIDie(squad[2].role, monster, HitMaterial.Body, null);

            Assert.Equal(order.Select(i => squad[i]), values.gveRoleScoreList);
            Assert.Equal([1, 2, 3], values.gveRoleScoreList.Select(entry => entry.Rank));
            Assert.Equal(rankCalls, calls);
        });

    [Fact]
    public void A_milestone_gift_is_marked_before_it_is_paid_and_never_paid_twice() =>
        Scenario.Run(game =>
        {
            var gifts = DataMgr.Instance.GetSqlService<PlayerGVEActivitydata>();
            gifts.Insert(new PlayerGVEActivitydata { ID = 1, giftID = 4 });
            var gift = new MagickaMilepostRewardData
            {
                ID = 4,
                reward1 = "gold",
                num1 = 250,
                reward2 = "diamond",
                num2 = 5,
            };
            var (gold, diamonds) = (Player.player.gold.ownCount, Player.player.diamond.ownCount);
            var values = new BattleGVEValueController();

            values.SaveRewardList([gift]);
            values.SaveRewardList([gift]);

            Assert.Equal((gold + 250, diamonds + 5), (Player.player.gold.ownCount, Player.player.diamond.ownCount));
            Assert.True(gifts.tableList.Single(row => row.giftID == 4) is { cell_one: true, cell_two: true });
            game.Restart(again =>
                Assert.True(DataMgr.Instance.GetSqlService<PlayerGVEActivitydata>().tableList.Single().cell_two)
            );
        });

    /// <summary>The squad's short ranking stands in order soon after a change, though a kill has slowed the world.</summary>
    [Fact]
    public void The_ranking_rows_move_to_their_places_in_a_kills_slow_motion() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var scores = coop.GetCtrl<BattleGVEValueController>()!.gveRoleScoreList;
            var rows = UIController
                .Instance.View<GVEHudUI>(WinName.GVEHUDUI)!
                .GetAllInChildren<GVESmallRankItem>(includeInactive: true)
                .Where(row => row.info != null)
                .ToList();
            Assert.Equal(3, rows.Count);
            game.StepSeconds(1);

            coop.GetCtrl<BattleTimerCtrl>()!.FreezeEnvironment(0.1f, 0, true);
            // The last of the squad passes the first, as a kill's score moves it up.
            var (first, last) = (scores[0], scores[^1]);
            (first.Rank, last.Rank) = (last.Rank, first.Rank);
            game.StepSeconds(1.5f);
            Assert.All(rows, row => Assert.Equal(row.Position(row.info!.Rank), row.rectTransform.AnchoredPosition));
            coop.GetCtrl<BattleTimerCtrl>()!.UnFreezeEnvironment(0);
        });

    // The monsters stand frozen after a win; a burn left on one must not kill it then and pay souls past the result.
    [Fact]
    public void A_burn_ends_with_a_won_defence() =>
        Scenario.Run(game =>
        {
            var (coop, registry) = EnterWithMatesHeld(game);
            var player = Player.player.role!;
            game.WaitUntil(() => registry.curAIList.Exists(ai => ai.aiView.Exists()), 10, "the first monsters");
            var monster = (GVEAIBase)registry.curAIList.First(ai => ai.aiView.Exists());
            var mine = coop.GetCtrl<BattleGVEValueController>()!.GetMineScoreInfo()!;
            var souls = mine.Score;

            monster.GetElement<SpecialStateElement>()!.AddBurnState(player, 30, monster.hp * 10);
            coop.GameWin();
            game.StepSeconds(3);

            Assert.False(monster.isDead, "a burn killed a monster after the defence was won");
            Assert.Equal(souls, mine.Score);
            Assert.False(monster.GetElement<SpecialStateElement>()!.ContentState(SpecialStateID.Burn));
        });

    // A few seconds into the defence, Esc's question and the settings opened from it.
    private static void OpenTheSettingsFromThePause(GameDriver game)
    {
        game.StepSeconds(3);
        game.Press(Key.Escape);
        game.WaitFor(WinName.MessageTwoPopUI);
        game.Click("settingsBtn");
        game.WaitFor(WinName.SettingWindowUI);
    }

    // The game stopped for twelve seconds, which ends the defence, and the player takes its notice back to co-op's lobby.
    private static void AwayUntilTheDefenceIsOver(GameDriver game, BattleGVEController coop)
    {
        coop.OnGameApplicationFocus(false);
        coop.OnBackApplication(12);
        coop.OnGameApplicationFocus(true);
        game.WaitFor(WinName.UniversalPopWin);
        game.Click("UniversalPopWin/cancelBtn");
        game.WaitFor(WinName.GVEmainUI, 60);
        game.StepSeconds(1);
    }

    // The first level, with the team-mates holding their fire so that only the test's own shots and the monsters act.
    private static (BattleGVEController Coop, BattleGVEAIController Registry) EnterWithMatesHeld(GameDriver game)
    {
        var coop = game.EnterCoop();
        game.HoldTeamMatesFire();
        return (coop, coop.GetCtrl<BattleGVEAIController>()!);
    }
}
