using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Hunt;
using FrameWork.Chapter;
using FrameWork.Data;
using FrameWork.Hunt;
using Windage.Engine;
using Windage.Engine.Physics;
using Windage.Engine.UI;

namespace Windage.Game.Tests;

public class HuntDuelTests
{
    private static BattleHuntController Hunt => BattleHuntController.Mode;

    private static void EnterFirstGround(GameDriver game, bool? playerFirst = null, bool waitForHud = true) =>
        game.EnterFirstHuntingGround(playerFirst, waitForHud);

    // The first ground at the player's turn, once its animal stands with its parts; with the scope free to raise if
    // asked, once the turn's banner has gone and the pointer is the aim's.
    private static BattleHuntAICtrl AtThePlayersTurn(GameDriver game, bool scopeFree = false)
    {
        EnterFirstGround(game, playerFirst: true);
        var animals = Hunt.GetCtrl<BattleHuntAICtrl>()!;
        game.WaitUntil(() => animals.Animal is { AnimalParts.Count: > 0 } && Hunt.IsPlayerRound, 30);
        if (scopeFree)
            game.WaitUntil(() => Input.IsCursorCaptured && !Hunt.HuntHud!.RoundPanel.ActiveSelf, 10);
        return animals;
    }

    // The first ground in the rival's turn, once he has taken up his aim.
    private static HunterRobot AtTheRivalsAim(GameDriver game)
    {
        EnterFirstGround(game, playerFirst: false);
        var rival = Hunt.HunterRobot!;
        game.WaitUntil(() => !Hunt.IsPlayerRound && rival.aimCurrentValue > 0, 30, "the rival's aim");
        return rival;
    }

    // Esc in a turn, until the question whether to give the duel up is open: the turn's clock, with what it had left
    // and how many shots the rival had fired as the question opened.
    private static (FrameWork.Timer Clock, float Left, int Shots) AskAtEsc(GameDriver game)
    {
        var clock = Hunt.GetCtrl<BattleHuntTimerCtrl>()!.timeClock!;
        game.Press(Key.Escape);
        game.WaitFor(WinName.MessageTwoPopUI);
        return (clock, clock.remainTime, Hunt.TaskCtrl!.CurBattleTaskInfo!.Shots(E_Role.AI).Count);
    }

    [Fact]
    public void The_players_turn_is_announced_with_its_whole_clock_not_what_the_rival_left() =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game, playerFirst: false);
            var ground = Hunt.HuntingGround!;
            game.WaitUntil(() => !Hunt.IsPlayerRound && !Hunt.HuntHud!.RoundPanel.ActiveSelf, 30);
            game.StepSeconds(3);
            game.WaitUntil(() => Hunt.IsPlayerRound && Hunt.HuntHud!.RoundPanel.ActiveSelf, 60, "the player's turn");
            game.Step();
            Assert.Equal($"{ground.RoundTime}", game.TextOf("GamePanel/TimeText"));
        });

    [Fact]
    public void The_turns_ring_and_offset_take_the_languages_decimal_mark_and_follow_a_change_of_it() =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game);
            var texts = LanguageController.Instance;
            texts.ChangeLanguage("French");
            var shot = new HuntShootScore
            {
                Ring = 6.7f,
                Offset = 0.22f,
                IsKilled = true,
            };
            Hunt.HuntHud!.ShowBattleRoundEndPanel(new HuntRoundInfo(), [shot], E_ShootEvaluate.Kill, null, () => { });
            game.Step();
            // Read by their parts: a figure written out here would be one instance with the panel's, which a change
            // of language does not remake.
            string[] Figures(char mark) =>
                [
                    .. game.TextOf("AveragePrecision").Split(mark),
                    .. game.TextOf("AverageOffset").Replace(" m", "").Split(mark),
                ];
            Assert.Equal(["6", "7", "0", "22"], Figures(','));
            // The offset is a distance, and says in what.
            Assert.Equal("0,22 m", game.TextOf("AverageOffset"));
            texts.ChangeLanguage("English");
            game.Step();
            Assert.Equal(["6", "7", "0", "22"], Figures('.'));
        });

    [Fact]
    public void A_story_hud_left_behind_gives_way_to_the_hunts_own() =>
        Scenario.Run(game =>
        {
            // A way out of a story battle that never closed its HUD, as the arsenal's from the victory once did.
            UIController.Instance.OpenWin(WinName.HudUI);
            game.WaitFor(WinName.HudUI);
            UIController.Instance.CloseWin(WinName.HudUI);
            game.StepSeconds(1);
            EnterFirstGround(game);
            Assert.False(game.IsShown("eagleEyeButton"));
        });

    [Fact]
    public void A_shot_that_lands_before_the_animals_view_is_made_draws_blood_without_a_fault() =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game);
            var animals = Hunt.GetCtrl<BattleHuntAICtrl>()!;
            game.WaitUntil(() => animals.Animal is { AnimalParts.Count: > 0 }, 30);
            var (animal, point) = (animals.CurrentNodeAIs.Single(), animals.Animal!.Transform.Position);
            // As when a turn has made the animal anew and its view is still on its way as the last shot lands.
            animal.aiView = null!;
            animal.PlayHurtBloodEffect(null, point, Vector3.UnitZ, Player.player.role);
        });

    [Fact]
    public void The_other_hunters_turn_waits_for_its_animal_to_load() =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game);
            Assert.NotNull(Hunt.HunterRobot);
            var animals = Hunt.GetCtrl<BattleHuntAICtrl>()!;
            var node = Hunt.GetCurNodeInfo();
            var step = new InitHuntNPC();
            step.Run(node, E_RunPlace.Normal);
            game.WaitUntil(() => step.IsDone);
            var first = animals.CurrentNodeAIs.Single();
            // A later turn makes the animal anew; the queue, and with it the rival, goes on only once its view is in.
            step.Run(node, E_RunPlace.RoleSwitch);
            game.WaitUntil(() => step.IsDone);
            var second = animals.CurrentNodeAIs.Single();
            Assert.NotSame(first, second);
            Assert.Same(second.aiView, animals.Animal);
            Assert.Contains(animals.Animal!.AnimalParts, part => part.PartType == E_BodyPort.Heart);
        });

    [Fact]
    public void The_opening_shows_the_prey_and_then_the_dice_that_say_who_shoots_first() =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game, waitForHud: false);
            game.WaitUntil(() => game.IsOpen(WinName.HuntUI_GameTipsPanel), 30);
            Assert.Equal("Red deer", game.TextOf("HuntUI_GameTipsPanel/TextName1"));
            Assert.False(game.IsShown("HuntUI_GameTipsPanel/TargetPanel2"));
            // The prey's card holds its picture, its name and both its rows, health the last of them.
            var card = game.Node("HuntUI_GameTipsPanel/TipsPanel/first").Rect().ScreenRect.Grow(0.5f);
            foreach (var row in game.Node("HuntUI_GameTipsPanel/TipsPanel/first").Transform.Children)
            {
                var place = row.Rect().ScreenRect;
                Assert.True(card.Contains(place.Min) && card.Contains(place.Max), $"{row.Name} runs out of the card");
            }
            game.WaitUntil(() => game.TextOf("HuntUI_GameTipsPanel/TextDice1") != "", 10);
            Assert.Equal($"{Hunt.PlayerThrowNum}", game.TextOf("HuntUI_GameTipsPanel/TextDice1"));
            Assert.Equal($"{Hunt.RobotThrowNum}", game.TextOf("HuntUI_GameTipsPanel/TextDice2"));
            game.WaitUntil(() => Hunt.HuntHud is { GamePanel.Owner.ActiveSelf: true }, 20);
            Assert.False(game.IsOpen(WinName.HuntUI_GameTipsPanel));
            Assert.Equal(Hunt.PlayerThrowNum > Hunt.RobotThrowNum, Hunt.TaskCtrl!.CurrentRole == E_Role.Player);
        });

    [Fact]
    public void A_rival_whose_sight_of_the_heart_stays_blocked_takes_the_best_shot_he_has() =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game, playerFirst: false);
            var animals = Hunt.GetCtrl<BattleHuntAICtrl>()!;
            game.WaitUntil(() => animals.Animal is { AnimalParts.Count: > 0 } && Hunt.HunterRobot!.isStart, 30);
            // A shell of scenery round the heart, which moves with it: no line to the heart is ever clear.
            var heart = animals.Animal!.AnimalParts.Find(part => part.PartType == E_BodyPort.Heart)!;
            var shell = new SceneObject("Bush") { Layer = Layers.Default };
            shell.Transform.SetParent(heart.Transform, keepWorldPlacement: false);
            shell.Add(new BoxCollider { Size = new(0.35f, 0.35f, 0.35f) });
            // As the rifle fires: the zone he took, and the most that any zone in his clear sight was worth.
            var eye = Player.player.role!.camera.environCamera.Transform;
            (E_BodyPort Part, int Worth)? taken = null;
            var bestInSight = 0;
            EventCenter.Register<bool>(
                ConstKey.Event_Hunt_BuletFire,
                fired =>
                {
                    if (!fired || taken is not null || Hunt.HunterRobot!.SightZone is not { } zone)
                        return;
                    taken = (zone.PartType, Worth(zone.PartType));
                    bestInSight = animals
                        .Animal.AnimalParts.Where(part => part.Owner.IsActive && InSight(part))
                        .Max(part => Worth(part.PartType));
                }
            );
            bool InSight(HuntAnimalPart zone)
            {
                var from = eye.Position + eye.Forward;
                var to = zone.Transform.Position - from;
                return !PhysicsQuery.Raycast(
                    new Ray(from, Vector3.Normalize(to)),
                    out _,
                    to.Length(),
                    LayerMask.Of(Layers.Default)
                );
            }
            static int Worth(E_BodyPort part) =>
                part switch
                {
                    E_BodyPort.Heart or E_BodyPort.Brain => 3,
                    E_BodyPort.Lung => 2,
                    _ => 1,
                };
            var round = Hunt.TaskCtrl!.CurBattleTaskInfo!;
            // Well within the turn's clock, which would otherwise end the turn with no shot.
            game.WaitUntil(() => round.AI.Count > 0, 20);

            Assert.NotNull(taken);
            Assert.NotEqual(E_BodyPort.Heart, taken.Value.Part);
            Assert.Equal(bestInSight, taken.Value.Worth);
        });

    [Fact]
    public void The_bullet_is_seen_to_fly_for_the_same_real_time_at_any_range_and_scores_where_it_lands() =>
        Scenario.Run(game =>
        {
            var animals = AtThePlayersTurn(game);
            game.StepSeconds(3);
            var gun = (SniperGunHunt)Player.player.role!.gun!;
            var heart = animals.Animal!.AnimalParts.Find(part => part.PartType == E_BodyPort.Heart)!;
            var eye = gun.role.camera.environCamera.Transform;
            for (var i = 0; i < 3; i++)
                gun.role.Transform.Rotation = Rotations.Look(heart.Transform.Position - eye.Position);
            gun.Fire(Vector2.One);
            var (from, fired) = (Time.RealElapsed, false);
            while (gun.BulletModel!.ActiveSelf || !fired)
            {
                fired |= gun.BulletModel.ActiveSelf;
                game.Step();
                Assert.True(Time.RealElapsed - from < 3, "The bullet never landed.");
            }
            Assert.InRange(Time.RealElapsed - from, 0.65f, 0.85f);
            var shots = Hunt.TaskCtrl!.CurBattleTaskInfo!.Player;
            game.WaitUntil(() => shots.Count == 1, 5);
            Assert.NotEqual(E_BodyPort.None, shots[0].BodyPart);
        });

    [Fact]
    public void A_shot_through_to_the_lung_is_booked_as_the_lung_and_leaves_the_zone_it_entered_as_it_was() =>
        Scenario.Run(game =>
        {
            var animals = AtThePlayersTurn(game);
            game.StepSeconds(3);
            var gun = (SniperGunHunt)Player.player.role!.gun!;
            var zones = animals.Animal!.AnimalParts;
            var kinds = zones.Select(zone => zone.PartType).ToList();
            var lung = zones.Find(part => part.PartType == E_BodyPort.Lung)!;
            var eye = gun.role.camera.environCamera.Transform;
            for (var i = 0; i < 3; i++)
                gun.role.Transform.Rotation = Rotations.Look(lung.Transform.Position - eye.Position);
            gun.Fire(Vector2.One);
            var shots = Hunt.TaskCtrl!.CurBattleTaskInfo!.Player;
            game.WaitUntil(() => shots.Count == 1, 5);

            Assert.Equal(E_BodyPort.Lung, shots[0].BodyPart);
            Assert.Equal(kinds, zones.Select(zone => zone.PartType));
        });

    [Fact]
    public void The_rifle_changes_hands_under_the_duels_own_dip_and_not_the_loading_cover() =>
        Scenario.Run(game =>
        {
            var animals = AtThePlayersTurn(game);
            var dip = Hunt.HuntHud!.HandOverDip!;
            var (covered, dipped) = (false, false);
            Hunt.TaskCtrl!.OnTimerClock();
            game.WaitUntil(
                () =>
                {
                    covered |= UIController.Instance.isLoading;
                    dipped |= dip.ActiveSelf && dip.Get<AlphaGroup>()?.Alpha >= 1;
                    return !Hunt.IsPlayerRound;
                },
                20
            );
            game.StepSeconds(1);
            Assert.True(dipped);
            Assert.False(covered);
            Assert.False(dip.ActiveSelf);
        });

    [Fact]
    public void A_scope_whose_breath_runs_out_says_so_and_a_click_raises_it_again() =>
        Scenario.Run(game =>
        {
            var animals = AtThePlayersTurn(game, scopeFree: true);
            var role = Player.player.role!;
            bool Scoped() => role.ContainAnyBuff(BuffID.GunAim, BuffID.GunOpenAim);

            game.Press(MouseButton.Right);
            game.WaitUntil(() => role.ContainBuff(BuffID.GunAim), 5, "the scope");
            var breath = Hunt.GetCurrentWeapon().hunterWeaponData.openTime;
            game.WaitUntil(() => !Scoped(), breath + 2, "the breath to run out");
            Assert.True(game.ShowsText(Menus.Text("hunt.breathOut")));

            // Where the fire button stood, a button to raise the scope, which the left button presses.
            game.WaitUntil(() => game.IsShown("RaiseScopeBtn"), 3, "the way to raise the scope");
            var rounds = role.gun!.currentBulletCount.Value;
            game.Press(MouseButton.Left);
            game.WaitUntil(() => role.ContainBuff(BuffID.GunAim), 5, "the scope raised by the click");
            Assert.Equal(rounds, role.gun!.currentBulletCount.Value);
        });

    // The turn's clock stands at the top of the view, and the seconds that the shot has under the reticle, across the
    // scope's upright line: their plates hide the line, so that it does not run through the round, the seconds or
    // "Fire within 4 s".
    [Theory]
    [InlineData("clock")]
    [InlineData("breathText")]
    public void The_turns_clock_and_the_shots_seconds_read_clear_of_the_scopes_line(string text) =>
        Scenario.Run(game =>
        {
            HunterPlayer.hunterPlayer.UpdateHunterGuide((int)HunterGuide.Over);
            AtThePlayersTurn(game, scopeFree: true);
            game.Press(MouseButton.Right);
            game.WaitUntil(() => Player.player.role!.ContainBuff(BuffID.GunAim), 5, "the scope");
            game.StepSeconds(0.3f);
            var breath = (int)MathF.Ceiling(Hunt.GetCurrentWeapon().hunterWeaponData.openTime);
            Assert.True(game.ShowsText(Menus.Text("hunt.breath", breath)), "the shot's seconds");
            var audit = new TextAudit("English");
            audit.Look("scope");
            Assert.Empty(
                audit
                    .Findings.Where(found =>
                        found.Kind == AuditKind.Covered && found.Path.Contains(text, StringComparison.Ordinal)
                    )
                    .Select(found => $"{found.Subject} {found.Detail}")
            );
        });

    // A hunter who has skipped the guide is told in the scope how long the shot has: a press within it fires, and one
    // after it raises the scope again.
    [Fact]
    public void The_scope_counts_down_the_seconds_that_the_shot_has_and_a_press_within_them_fires() =>
        Scenario.Run(game =>
        {
            HunterPlayer.hunterPlayer.UpdateHunterGuide((int)HunterGuide.Over);
            AtThePlayersTurn(game, scopeFree: true);
            var role = Player.player.role!;
            var breath = (int)MathF.Ceiling(Hunt.GetCurrentWeapon().hunterWeaponData.openTime);
            string Left(int seconds) => Menus.Text("hunt.breath", seconds);

            game.Press(MouseButton.Left);
            game.WaitUntil(() => role.ContainBuff(BuffID.GunAim), 5, "the scope raised by the click");
            Assert.True(game.ShowsText(Left(breath)));
            game.WaitUntil(() => game.ShowsText(Left(1)), breath, "the last second of breath");

            var rounds = role.gun!.currentBulletCount.Value;
            game.Press(MouseButton.Left);
            game.WaitUntil(() => role.gun!.currentBulletCount.Value < rounds, 0.5f, "the shot");
            Assert.False(game.ShowsText(Left(1)));
            Assert.False(game.IsShown("breathPlate"), "the plate under the seconds");
        });

    // The shot must beat the turn's clock as well as the breath: with less of the turn left than of the breath, the
    // scope counts down what the turn has.
    [Fact]
    public void The_scope_never_promises_more_seconds_than_the_turns_clock_has() =>
        Scenario.Run(game =>
        {
            HunterPlayer.hunterPlayer.UpdateHunterGuide((int)HunterGuide.Over);
            AtThePlayersTurn(game, scopeFree: true);
            var role = Player.player.role!;
            var breath = (int)MathF.Ceiling(Hunt.GetCurrentWeapon().hunterWeaponData.openTime);
            Assert.True(breath > 2, "a breath longer than the turn's last seconds");

            game.Press(MouseButton.Left);
            game.WaitUntil(() => role.ContainBuff(BuffID.GunAim), 5, "the scope raised by the click");
            Assert.True(game.ShowsText(Menus.Text("hunt.breath", breath)));
            Hunt.GetCtrl<BattleHuntTimerCtrl>()!.timeClock!.remainTime = 1.5f;
            game.Step(2);
            Assert.True(game.ShowsText(Menus.Text("hunt.breath", 2)));
            Assert.False(game.ShowsText(Menus.Text("hunt.breath", breath)));
        });

    // The button that raises the scope stands where the fire button does, which the turn's result covers; once the
    // turn is over, by its clock or by a kill whose result waits for the quarry to fall, there is nothing to raise it for.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_button_that_raises_the_scope_goes_with_the_turn_and_is_never_over_its_result(bool byAKill) =>
        Scenario.Run(game =>
        {
            HunterPlayer.hunterPlayer.UpdateHunterGuide((int)HunterGuide.Over);
            AtThePlayersTurn(game, scopeFree: true);
            game.WaitUntil(() => game.IsShown("RaiseScopeBtn"), 3, "the way to raise the scope");
            var clock = Hunt.GetCtrl<BattleHuntTimerCtrl>()!.timeClock!;
            game.WaitUntil(() => clock.isActive, 5, "the turn's clock");
            if (byAKill)
                Hunt.TaskCtrl!.OnBulletResult(new HuntShootMath(), new HuntShootScore { IsKilled = true }, null);
            else
                clock.remainTime = 0.05f;
            var hud = Hunt.HuntHud!;
            game.WaitUntil(() => Hunt.TaskCtrl!.IsRoleEnd, 2, "the turn's end");
            game.Step();
            for (var frame = 0; !hud.BattleRoundEndPanel.Owner.ActiveSelf; frame++, game.Step())
            {
                Assert.True(frame < 600, "the turn's result");
                Assert.False(game.IsShown("RaiseScopeBtn"), "the scope's button after the turn");
            }
            for (var frame = 0; frame < 30; frame++, game.Step())
                Assert.False(game.IsShown("RaiseScopeBtn"), "the scope's button over the turn's result");
        });

    // A click in the rival's turn says to wait, while he aims; not over his hit's close-up, its replay or the result.
    [Fact]
    public void The_word_to_wait_comes_while_the_rival_aims_and_never_over_his_hit() =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game, playerFirst: false);
            var hud = Hunt.HuntHud!;
            var wait = Menus.Text("hunt_056");
            game.WaitUntil(() => !Hunt.IsPlayerRound && !hud.RoundPanel.ActiveSelf, 30, "the rival's aim");
            hud.AIRoundShowMaskClick();
            var said = Time.RealElapsed;
            game.Step(10);
            Assert.True(game.ShowsText(wait));

            game.WaitUntil(() => hud.BattleRoundEndPanel.Owner.ActiveSelf, 60, "the rival's turn's result");
            // Past the guard that keeps a second word back.
            game.WaitUntil(() => Time.RealElapsed > said + 2.2f, 5);
            hud.AIRoundShowMaskClick();
            for (var frame = 0; frame < 20; frame++, game.Step())
                Assert.False(game.ShowsText(wait), "the word to wait over the rival's hit");
        });

    // The figure that flies up from a hit is its damage and says so, a wound's too, which scores nothing.
    [Theory]
    [InlineData(E_ShootEvaluate.Hurt, "HitDamage", "hunt.wound")]
    [InlineData(E_ShootEvaluate.Kill, "Damage", "hunt.damage")]
    public void A_hits_figure_is_told_as_its_damage(E_ShootEvaluate grade, string label, string key) =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game);
            var eye = Player.player.role!.camera.environCamera.camera;
            var hit = new HuntShootMath { HitPoint = eye.Transform.Position + eye.Transform.Forward * 60 };
            Hunt.HuntHud!.ShowShotTips(hit, new HuntShootScore { Damage = 36.2f }, grade);
            game.Step();
            Assert.Equal(Menus.Text(key, 37), game.TextOf($"ShotTipsPanel/{label}"));
        });

    // The hints of the hunting guide: the turn's, the raised scope's and the flying bullet's, one at a time, until the
    // guide is over.
    [Theory]
    [InlineData(HunterGuide.Unguide, "Guide", "AimGuide", "BulletFlyGuide")]
    [InlineData(HunterGuide.Over, "", "", "")]
    public void Each_step_of_the_players_turn_shows_its_hint_until_the_hunting_guide_is_over(
        HunterGuide guide,
        string atTheTurn,
        string scoped,
        string fired
    ) =>
        Scenario.Run(game =>
        {
            HunterPlayer.hunterPlayer.UpdateHunterGuide((int)guide);
            AtThePlayersTurn(game, scopeFree: true);
            var role = Player.player.role!;
            string[] hints = ["Guide", "AimGuide", "BulletFlyGuide"];
            string Shown() => string.Join(',', hints.Where(hint => game.IsShown("GamePanel/" + hint)));

            Assert.Equal(atTheTurn, Shown());
            game.Press(MouseButton.Right);
            game.WaitUntil(() => role.ContainBuff(BuffID.GunAim), 5, "the scope");
            Assert.Equal(scoped, Shown());
            var rounds = role.gun!.currentBulletCount.Value;
            game.Press(MouseButton.Left);
            game.WaitUntil(() => role.gun!.currentBulletCount.Value < rounds, 1, "the shot");
            Assert.Equal(fired, Shown());
        });

    [Fact]
    public void The_hunting_rifle_fires_as_the_button_goes_down_and_the_scope_comes_down_reading_nought() =>
        Scenario.Run(game =>
        {
            var animals = AtThePlayersTurn(game, scopeFree: true);
            var role = Player.player.role!;
            var scope = Hunt.HuntHud!.InputContent.gunInput!;

            game.Press(MouseButton.Right);
            game.WaitUntil(() => role.ContainBuff(BuffID.GunAim), 5, "the scope");
            Assert.True(scope.sliderFovValue.Owner.IsActive);
            Assert.NotEqual("X0", scope.sliderFovValue.Text);
            var rounds = role.gun!.currentBulletCount.Value;
            // A hunting rifle has no breath to hold: the shot goes as the button goes down, not as it is let go.
            game.Devices.ButtonDown(MouseButton.Left);
            game.WaitUntil(() => role.gun!.currentBulletCount.Value < rounds, 0.5f, "the shot on the press");
            game.Devices.ButtonUp(MouseButton.Left);
            game.WaitUntil(() => !role.ContainBuff(BuffID.GunAim), 10, "the scope to come down");
            Assert.Equal(0, scope.fovSlider.Value);
            Assert.Equal("X0", scope.sliderFovValue.Text);
            Assert.False(scope.sliderFovValue.Owner.IsActive);
        });

    [Fact]
    public void A_turn_that_ends_before_its_animal_has_a_view_still_hands_the_rifle_over() =>
        Scenario.Run(game =>
        {
            var animals = AtThePlayersTurn(game);
            // As when its turn ends before the animal's view has loaded: the end of the turn hides what there is.
            var animal = animals.CurrentNodeAIs[0];
            var view = animal.aiView;
            animal.aiView = null!;
            animals.HideAllAI();
            animal.aiView = view;
            Hunt.TaskCtrl!.OnTimerClock();
            game.WaitUntil(() => !Hunt.IsPlayerRound, 20);
        });

    [Fact]
    public void The_rivals_zoom_shows_on_the_scope_slider_and_goes_back_to_nought_when_he_fires() =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game, playerFirst: false);
            var robot = Hunt.HunterRobot!;
            var scope = Hunt.HuntHud!.InputContent.gunInput!;
            game.WaitUntil(() => robot.isAim && robot.aimCurrentValue > 0.2f, 30);
            game.Step();
            Assert.Equal(robot.aimCurrentValue, scope.fovSlider.Value, 1);
            var round = Hunt.TaskCtrl!.CurBattleTaskInfo!;
            game.WaitUntil(() => round.AI.Count > 0, 30);
            Assert.Equal(0, scope.fovSlider.Value);
        });

    [Fact]
    public void The_vital_zones_show_only_while_a_bullet_flies() =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game);
            var animals = Hunt.GetCtrl<BattleHuntAICtrl>()!;
            game.WaitUntil(() => animals.Animal is { AnimalParts.Count: > 0 });
            var zones = animals.Animal!.AnimalParts.FindAll(zone => zone.Render != null);
            Assert.NotEmpty(zones);
            // S and F once showed and hid them from the keyboard, in play as well.
            game.Press(Key.S);
            game.StepSeconds(1.5f);
            Assert.All(zones, zone => Assert.False(zone.Render!.IsEnabled));
            EventCenter.Dispatch(ConstKey.Event_Hunt_BuletFire, true);
            game.StepSeconds(0.5f);
            Assert.All(zones, zone => Assert.True(zone.Render!.IsEnabled));
        });

    /// <summary>
    /// At his turn the mouse turns the hunter from its first pixel; once the duel is left, a drag in the menus waits
    /// for a deliberate move again.
    /// </summary>
    [Fact]
    public void The_mouse_turns_the_hunter_at_his_turn_and_the_menus_drags_wait_again_after_the_duel() =>
        Scenario.Run(game =>
        {
            AtThePlayersTurn(game, scopeFree: true);
            var role = Player.player.role!;
            var before = role.Transform.Rotation;
            for (var i = 0; i < 5; i++)
                game.MoveMouse(new(40, 0));
            Assert.NotEqual(before, role.Transform.Rotation);
            Assert.Equal(1, UISystem.Current.DragThreshold);

            Hunt.UIExitBattle(OutGameStation.Break, false);
            game.WaitFor(WinName.HunterMainUI);
            Assert.Equal(30, UISystem.Current.DragThreshold);
        });

    [Fact]
    public void A_duel_after_a_story_battle_opens_its_own_hud() =>
        Scenario.Run(game =>
        {
            game.StartMission(100101);
            game.LeaveBattle();
            EnterFirstGround(game);
        });

    [Fact]
    public void Leaving_a_duel_goes_back_to_the_hunting_lobby_with_its_music() =>
        Scenario.Run(game =>
        {
            EnterFirstGround(game);
            Hunt.UIExitBattle(OutGameStation.Break, false);
            game.WaitFor(WinName.HunterMainUI);
            game.StepSeconds(1);
            var heard = Runtime
                .Get<Windage.Engine.Audio.SoundSystem>()
                .Voices.Where(voice => voice.Gains != Vector2.Zero)
                .Select(voice => voice.Clip.Name);
            Assert.Contains("UI_BGM", heard);
            Assert.DoesNotContain("BGM_Battle2", heard);
        });

    /// <summary>
    /// A duel cannot pause, so Esc, as the pause button, asks whether to give it up: Esc again hunts on, and giving up
    /// goes back to the hunting lobby as a loss that keeps the stake.
    /// </summary>
    [Fact]
    public void Esc_offers_to_give_the_duel_up_for_a_loss() =>
        Scenario.Run(game =>
        {
            AtThePlayersTurn(game, scopeFree: true);
            var gold = HunterPlayer.hunterPlayer.HunterGold.ownCount;
            var clock = Hunt.GetCtrl<BattleHuntTimerCtrl>()!.timeClock!;
            game.WaitUntil(() => clock.isActive, 5, "the turn's clock");
            game.Press(Key.Escape);
            game.WaitFor(WinName.MessageTwoPopUI);
            // The duel is one hunter's: its clock waits for his answer.
            var left = clock.remainTime;
            game.StepSeconds(2);
            Assert.Equal(left, clock.remainTime);
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.MessageTwoPopUI);
            game.StepSeconds(1);
            Assert.False(Hunt.battleEnd);
            Assert.Null(Hunt.Settlement);
            Assert.InRange(clock.remainTime, left - 1.5f, left - 0.5f);

            game.Press(Key.Escape);
            game.WaitFor(WinName.MessageTwoPopUI);
            game.Click("confirmc1");
            game.WaitFor(WinName.HunterMainUI, 60);
            Assert.Equal(-1, Hunt.Settlement?.Result);
            Assert.Equal(gold, HunterPlayer.hunterPlayer.HunterGold.ownCount);
        });

    // The settings opened from the question: the duel stands still beneath them as beneath the question.
    [Fact]
    public void The_question_at_Esc_reaches_the_settings_and_the_duel_waits_beneath_them() =>
        Scenario.Run(game =>
        {
            AtThePlayersTurn(game, scopeFree: true);
            var clock = Hunt.GetCtrl<BattleHuntTimerCtrl>()!.timeClock!;
            game.WaitUntil(() => clock.isActive, 5, "the turn's clock");
            game.Press(Key.Escape);
            game.WaitFor(WinName.MessageTwoPopUI);
            var left = clock.remainTime;
            game.Click("MessageTwoPopUI/settingsBtn");
            game.WaitFor(WinName.SettingWindowUI);
            game.StepSeconds(2);
            Assert.Equal(left, clock.remainTime);

            game.Press(Key.Escape);
            game.WaitForClosed(WinName.SettingWindowUI);
            Assert.True(game.IsShown("cancelc1"), "the question stands");
            game.StepSeconds(1);
            Assert.Equal(left, clock.remainTime);
            game.Click("cancelc1");
            game.WaitForClosed(WinName.MessageTwoPopUI);
            game.StepSeconds(1);
            Assert.False(Hunt.battleEnd);
            Assert.InRange(clock.remainTime, left - 1.5f, left - 0.5f);
        });

    // The rival is the game's own, so his turn waits for the answer too: his aim is lowered, the clock and the quarry
    // stand, and after the answer he takes his aim up again and the turn goes on to its end.
    [Fact]
    public void The_question_at_Esc_holds_the_rivals_turn_and_he_aims_again_after_it() =>
        Scenario.Run(game =>
        {
            var rival = AtTheRivalsAim(game);
            var (clock, left, shots) = AskAtEsc(game);
            game.StepSeconds(4);
            Assert.Equal(
                (left, shots, 0f),
                (clock.remainTime, Hunt.TaskCtrl!.CurBattleTaskInfo!.Shots(E_Role.AI).Count, rival.aimCurrentValue)
            );
            Assert.Equal(0, Time.Scale);
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.MessageTwoPopUI);
            Assert.Equal(1, Time.Scale);
            game.WaitUntil(() => rival.aimCurrentValue > 0, 10, "the rival's aim taken up again");
            game.WaitUntil(() => Hunt.IsPlayerRound, 60, "the rival's turn to end");
        });

    // The duel waited for the question to finish fading out: its clock, the quarry and the scope stood for a moment
    // after "hunt on" while the hand was already on the aim. The rival's aim waits for the answer, though: giving the
    // duel up at his turn lets him take it up no more, nor fire on the way out.
    [Theory]
    [InlineData(true, "cancelc1")]
    [InlineData(true, "Escape")]
    [InlineData(false, "cancelc1")]
    [InlineData(false, "confirmc1")]
    public void The_duel_goes_on_as_the_question_begins_to_fade_and_a_rival_given_up_never_aims(
        bool playerFirst,
        string answer
    ) =>
        Scenario.Run(game =>
        {
            var rival = Hunt.HunterRobot;
            if (playerFirst)
            {
                AtThePlayersTurn(game, scopeFree: true);
                game.WaitUntil(() => Hunt.GetCtrl<BattleHuntTimerCtrl>()!.timeClock!.isActive, 5, "the turn's clock");
            }
            else
                rival = AtTheRivalsAim(game);
            var (clock, left, shots) = AskAtEsc(game);

            if (answer == "Escape")
                game.Press(Key.Escape);
            else
                game.Click(answer);
            if (answer == "confirmc1")
            {
                var (aimed, fired) = (false, false);
                game.WaitUntil(
                    () =>
                    {
                        aimed |= rival!.isStart || rival.aimCurrentValue > 0;
                        fired |= Hunt.TaskCtrl?.CurBattleTaskInfo?.Shots(E_Role.AI).Count > shots;
                        return game.IsOpen(WinName.HunterMainUI);
                    },
                    60,
                    "the way back to the grounds"
                );
                Assert.False(aimed || fired, "the rival took his aim up again on the way out");
                return;
            }
            game.Step(3);
            Assert.True(game.IsShown("MessageTwoPopUI"), "the question is still fading out");
            Assert.Equal(1, Time.Scale);
            Assert.True(clock.remainTime < left, "the turn's clock runs");
            if (!playerFirst)
                game.WaitUntil(() => rival!.aimCurrentValue > 0, 10, "the rival's aim taken up again");
        });

    // The key goes on from the duel's result as its buttons do: to the settlement, and from there back to the grounds.
    [Fact]
    public void Esc_on_the_duels_result_goes_on_as_its_buttons_do() =>
        Scenario.Run(game =>
        {
            AtThePlayersTurn(game, scopeFree: true);
            var hud = Hunt.HuntHud!;
            var left = false;
            hud.ShowBattleEndPanel([], () => left = true);
            game.WaitUntil(() => hud.BattleEndPanel.ContinueBtn.Owner.IsActive, 10, "the result's button");
            game.Press(Key.Escape);
            game.WaitUntil(() => hud.GmaeFinalPanel.Owner.ActiveSelf, 2, "the settlement");
            Assert.False(game.IsOpen(WinName.MessageTwoPopUI));
            game.WaitUntil(() => hud.GmaeFinalPanel.CloseClick.Owner.IsActive, 10, "the settlement's button");
            game.Press(Key.Escape);
            game.WaitUntil(() => left, 2, "the way back to the grounds");
        });

    [Fact]
    public void The_replay_stage_keeps_its_picture_small() => Assert.InRange(HuntHitShow3D.TextureBytes, 1, 16L << 20);
}
