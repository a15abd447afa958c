/*
 * Plays whole story battles inside Scenario.Run and checks what the player is left with: effects,
 * windows, gold, events and the state of the clock. Most tests start a mission, often from the
 * YAML in TestLevels, act on it through the game handle, and wait for a condition before they
 * assert. Results are read back from shared singletons such as BattleController.Instance,
 * UIController.Instance and Player.player, so the order of start, act, wait and read matters.
 * Listeners are registered before the mission starts, or its first events would be missed.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Gun;
using FrameWork.Chapter;
using FrameWork.Levels;

namespace Windage.Game.Tests.Battle;

[RunsLong]
public class StoryBattleTests
{
    /// <summary>
    /// Looked up again on each use, so a test that restarts its battle does not go on holding the
    /// controller of an earlier attempt.
    /// </summary>
    private static BattleAICtrl Characters => BattleController.Instance.GetCtrl<BattleAICtrl>()!;
    /// <summary>
    /// Found by its neutral type and null where there is none. As a property it gives the bystander
    /// of the present attempt: after a restart, the living one and not the one shot before.
    /// </summary>
    private static AIBase? Bystander => Characters.GetAiByUID(ai => ai.AiInfo.aiType == AIType.Neutral);

    [Fact]
    public void The_player_takes_control_with_the_effects_of_the_guns_shot_already_made() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var style = GunStyle.Of(Player.player.role!.gun!.GunType);
            // Listed before the test has fired anything, so whatever is here was made by the start
            // of the mission and not by a shot.
            var made = BattleController.Instance.effectTransform.Children.Select(child => child.Owner.Name).ToList();

            // A prefix is enough, as an instance may carry more after the name of its effect. Each
            // effect needs at least one instance.
            Assert.All(
                [style.Flash, style.Tracer!.Bullet, style.Tracer.Trail!.Value, .. Obstacle.PlainMarks],
                effect => Assert.Contains(made, name => name.StartsWith(effect.ToString(), StringComparison.Ordinal))
            );
        });

    [Fact]
    public void A_battle_left_from_its_pause_is_no_way_back_from_the_lobby() =>
        Scenario.Run(game =>
        {
            game.PassChapter(1);
            game.StartMission(ChapterController.Instance.chapters[1].modeList[ModeType.Main].missionList[0].missionID);
            game.Press(Key.Escape);
            game.WaitFor(WinName.GamePauseUI);
            game.Click("QuitButton");
            // The window list is read once level select is up, so that it is not caught halfway
            // out of the battle.
            game.WaitFor(WinName.LevelSelectUI);

            // Back from the lobby, as the arena's entry goes when it cannot reach the server, must find no battle.
            var stack = UIController.Instance.winList.Select(model => model.winName).ToList();
            Assert.Equal(WinName.MainUI, stack[0]);
            Assert.DoesNotContain(WinName.HudUI, stack);
            Assert.DoesNotContain(WinName.GamePauseUI, stack);
        });

    [Fact]
    public void Three_nodes_run_their_steps_in_order_to_a_paid_victory() =>
        Scenario.Run(game =>
        {
            var steps = new List<string>();
            BattleProcess? last = null;
            // Looks at the current step on each late update and notes it when it is a different
            // object from the last one, so two steps of one type in different nodes are both
            // noted. The assignment inside the text moves the marker on. It must be hooked up
            // before StartMission, or the first node's opening steps would be lost.
            GamePlay.Instance.OnGameLateUpdate += () =>
            {
                if (game.Story.currentBattleProcess is { } step && step != last)
                    steps.Add($"{game.Story.CurNodeIndex} {(last = step).GetType().Name}");
            };
            var gold = Player.player.gold.ownCount;
            var mission = game.StartMission(levelYaml: TestLevels.ThreeNodes);
            var lookout = game.KeyTarget;
            game.Shoot(lookout);
            game.WaitUntil(() => game.Story.CurNodeIndex == 1);
            Assert.True(lookout.destroyed);
            Assert.False(game.Story.IsLastArrow);

            // The second node's wave has two copies and is won by two kills, hence two rounds.
            for (var kills = 0; kills < 2; kills++)
            {
                game.WaitUntil(() => game.HasControl && Characters.GetNewGuideAi() != null);
                // The copies are due 0.5 seconds apart, so after two seconds a second one would be
                // standing here if the level's atOnce: 1 did not hold it back.
                game.StepSeconds(2);
                Assert.Single(Characters.GetNowNodeAIList(ai => !ai.isDead));
                var enemy = Characters.GetNewGuideAi()!;
                game.Shoot(enemy);
                // Without this wait the next round could pick the enemy that is still falling.
                game.WaitUntil(() => enemy.isDead);
            }

            // Taken before the third node's PlayerMove. Its path is perch+1/0, so the player must
            // end one unit from here.
            var perch = Player.player.role!.Transform.Position;
            game.WaitUntil(() => game.Story.CurNodeIndex == 2);
            game.BeginFight();
            Assert.Equal(1, Vector3.Distance(perch, Player.player.role.Transform.Position), 0.05f);
            game.Shoot(game.KeyTarget);
            Assert.True(game.Story.IsLastArrow);
            game.WaitFor(WinName.VictorySettlementUI);

            // The first node's steps are compared whole and in order, picked out by the index
            // digit each entry starts with. For the later nodes one typical step each is enough.
            Assert.Equal(
                "0 InitNPC, 0 PlayCG, 0 InitPlayer, 0 PlayEnterAnim, 0 OpenTaskUI, 0 TakeWeapon, 0 OpenHUDUI",
                string.Join(", ", steps.Where(step => step[0] == '0'))
            );
            Assert.Contains("1 InitNpcDelay", steps);
            Assert.Contains("2 PlayerMove", steps);
            Assert.Equal(MissionStation.Complete, mission.station);
            // The level's other star, NAmmoVictory 1, must be missing from this list: the battle
            // has taken four shots.
            Assert.Equal(
                [TaskID.HeadKillSomeBody, TaskID.LevelComplete],
                game.Story.TaskCtrl!.SuccessedTasks.Select(task => task.taskName)
            );
            Assert.Equal(4, game.Story.GetCtrl<BattleValueCtrl>()!.ExtraBonus.Count);
            var paid = Player.player.gold.ownCount;
            Assert.True(paid > gold);
            // The same sum must be there after a restart of the game, so the pay has to be kept
            // beyond this battle.
            game.Restart(_ => Assert.Equal(paid, Player.player.gold.ownCount));
        });

    [Fact]
    public void A_lost_battle_can_be_restarted_won_and_left() =>
        Scenario.Run(game =>
        {
            // One list for four events, so that the final comparison checks their order as well as
            // their number.
            var events = new List<string>();
            EventCenter.Register<int>(ConstKey.Event_BattleStart, _ => events.Add("start"));
            EventCenter.Register<bool, int>(ConstKey.Event_BattleResult, (won, _) => events.Add(won ? "won" : "lost"));
            EventCenter.Register<int>(ConstKey.Event_BattleExit, _ => events.Add("exit"));
            EventCenter.Register(ConstKey.Event_BattleExitEnd, () => events.Add("gone"));
            game.StartMission(levelYaml: TestLevels.OneNode("isKOTimeLine: true"));
            // The level loses on NonTargetNPCDeath, so shooting the bystander is the quickest way
            // to fail.
            game.Shoot(Bystander!);
            game.WaitFor(WinName.FailedSettlementUI);
            Assert.Equal(TaskID.NonTargetNPCDeath, game.Story.TaskCtrl!.CurBattleTaskInfo.faildTaskItem!.taskName);
            Assert.False(game.IsShown("HudUI/TaskTargetObj"));
            // The restart must begin with time stopped, which makes the next fight show that it
            // sets the clock going again.
            game.WaitUntil(() => Time.Scale == 0);

            game.RestartBattle();
            game.BeginFight();
            Assert.False(Bystander!.isDead);
            Assert.True(game.IsShown("HudUI/TaskTargetObj"));
            game.Shoot(game.KeyTarget);
            game.WaitFor(WinName.VictorySettlementUI);

            game.Story.UIExitBattle(OutGameStation.Break, pauseUIExit: false);
            // The level asks for this timeline with isKOTimeLine: true, and leaving the won battle
            // plays it first. The exit is completed after the click that follows it.
            game.WaitUntil(
                () => Scenes.FindComponent<AnimatorObject>() is { animatorKey: "BOSS_execute_timeline", isDone: true },
                30
            );
            game.StepSeconds(1);
            game.ClickAt(Screen.Centre);
            game.WaitUntil(() => BattleController.Instance.GameStation == GameStation.UI);
            // A single start for two attempts: restarting raises neither a start nor an exit.
            Assert.Equal(["start", "lost", "won", "exit", "gone"], events);
            Assert.Equal(1, Time.Scale);
        });

    [Fact]
    public void Missing_content_never_leaves_the_player_waiting() =>
        Scenario.Run(game =>
        {
            // Each named animation is absent, so the steps that would play them have to end by
            // themselves. The win by NTimeSkip 5 then needs no act of the player, and a step that
            // hung would keep the settlement from coming.
            game.StartMission(
                levelYaml: """
                place: Miami
                stage: quay
                player: { CGAnimatorName: nowhere, QTEAnimatorName: nowhere, EndCGName: nowhere, nodeQueue: [InitNPC, PlayCG, CameraMove, InitPlayer, PlayQTE, OpenHUDUI] }
                win: NTimeSkip 5
                """
            );
            Assert.False(UIController.Instance.isLoading);
            game.WaitFor(WinName.VictorySettlementUI);
            game.LeaveBattle();

            // Picks a scene name with no template behind it. If each scene existed, First would
            // throw and the test would fail here rather than enter a real scene.
            game.SelectMission(100101).levelData!.sceneName = Enum.GetValues<SceneName>()
                .First(name => !Assets.Exists<Template>(GameScene.PathOf(name)));
            game.Story.UIEnterBattle();
            game.StepSeconds(2);
            Assert.False(UIController.Instance.isLoading);
            // Entering a scene that cannot be loaded must put the game back among its menus, with
            // no loading screen left up.
            Assert.Equal(GameStation.UI, BattleController.Instance.GameStation);
        });

    [Fact]
    public void A_quick_time_event_holds_the_node_until_it_is_answered() =>
        Scenario.Run(game =>
        {
            // The first chapter would wait for the answer for ever.
            game.EnterMission(
                100201,
                TestLevels.OneNode("player: { QTEAnimatorName: Chapter1/AnimatorPrefab/Stand_Kill, aIModel: 11 }")
            );
            // Nothing answers the event, so the battle is lost while PlayQTE is still the current
            // step: the node has not moved on.
            game.WaitFor(WinName.FailedSettlementUI);
            Assert.IsType<PlayQTE>(game.Story.currentBattleProcess);

            game.RestartBattle();
            game.WaitFor(WinName.QTEUI);
            game.Press(Key.Left, 0.1f);
            game.BeginFight();
            // An answered event must clear itself away and hand the view back to the player's own
            // camera.
            Assert.Null(Scenes.FindComponent<QTECtrl>());
            Assert.True(Player.player.role!.camera.environCamera.camera.IsActiveAndEnabled);
        });

    [Fact]
    public void A_quick_time_answer_sends_the_scene_to_its_branch_and_a_miss_without_one_starts_it_over() =>
        Scenario.Run(game =>
        {
            // A jump of -1 means there is no branch. From time 3, a miss goes to 0 without a
            // branch and to 5 with one, while a right answer stays at 3 without a branch and goes
            // to 2 with one.
            foreach (
                var (right, succeedJump, failFrame, expected) in new[]
                {
                    (false, -1.0, -1.0, 0f),
                    (false, -1, 5, 5),
                    (true, -1, 5, 3),
                    (true, 2, 5, 2),
                }
            )
            {
                var scene = Windage.Engine.Assets.Instantiate("Chapter1/AnimatorPrefab/Stand_Kill");
                var (qte, playable) = (scene.Require<OpenQTEUI>(), scene.Require<AnimatorObject>());
                (qte.succeedJump, qte.failFrame) = (succeedJump, failFrame);
                playable.Play();
                // Three differs from each jump target in the table, so staying put cannot be
                // mistaken for a jump.
                playable.timeline.Time = 3;
                qte.ShowQTEUI();
                qte.CloseQTEUI();
                // Set last, so that the row's answer is what JumpQTE finds, whatever opening and
                // closing did.
                playable.actionRight = right;

                qte.JumpQTE();
                Assert.Equal((expected, true), (playable.timeline.Time, playable.timeline.IsPlaying));
                scene.Destroy();
            }
        });

    [Fact]
    public void The_falcon_strikes_once_an_attempt() =>
        Scenario.Run(game =>
        {
            // Winning by time keeps the battle going after the target's death, which the second
            // call of the falcon needs.
            game.StartMission(levelYaml: TestLevels.OneNode("win: NTimeSkip 99"));
            var role = Player.player.role!;
            var attacker = Characters.FirstAttackAI = game.KeyTarget;
            role.usedEagleEye = true;
            EventCenter.Dispatch(ConstKey.Event_FalconProtection);
            game.WaitUntil(() => attacker.isDead);
            Assert.Contains(attacker.BeKilledWays!, way => way.killWay == KillWay.EagleKill);
            // The falcon must be away before the second call, or its first flight would look like
            // another strike.
            game.WaitUntil(() => !role.falcon!.Owner.ActiveSelf);

            Characters.FirstAttackAI = Bystander;
            EventCenter.Dispatch(ConstKey.Event_FalconProtection);
            Assert.False(role.falcon!.Owner.ActiveSelf);

            // The strike belongs to the attempt, so a restart must give it back.
            game.RestartBattle();
            Assert.False(role.falcon.attacked);
        });

    [Fact]
    public void Drags_turn_the_player_within_limits_and_a_pause_holds_the_clock() =>
        Scenario.Run(game =>
        {
            game.StartMission(levelYaml: TestLevels.OneNode("countdown: 60\nplayer: { turn: 20, tilt: 10 }"));
            var aim = game.Story.GetCtrl<BattlePlayerCtrl>()!;
            var eye = Player.player.role!.camera.environCamera.camera;
            eye.FieldOfView = 45;
            aim.RotateRole(new(10, 0, 0));
            var wide = aim.addAngle.Y;
            // Half the field of view turns the player half as far for the same drag: the first
            // adds w, the second w/2, together 1.5w.
            eye.FieldOfView = 22.5f;
            aim.RotateRole(new(10, 0, 0));
            Assert.Equal(wide * 1.5f, aim.addAngle.Y, 0.001f);
            // A drag far beyond both limits stops at the level's tilt of 10 and turn of 20. The
            // tilt comes out negative for an upward drag value.
            aim.RotateRole(new(1e5f, 1e5f, 0));
            Assert.Equal(new(-10, 20), aim.addAngle);

            var clock = game.Story.GetCtrl<BattleTimerCtrl>()!.timeClock!;
            game.Story.Pause();
            // Read once paused. One second passes in the pause and one after it, so the clock must
            // have lost one second; a clock that ran on would have lost two.
            var left = clock.remainTime;
            game.StepSeconds(1);
            game.Story.Continue();
            game.StepSeconds(1);
            Assert.Equal(left - 1, clock.remainTime, 0.05f);
        });
}
