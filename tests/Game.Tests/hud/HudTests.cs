/*
 * Plays short fights on a small quay and checks what the HUD shows and how its controls behave:
 * scope, zoom, ruler, icons, pause, layout, clock and the windows after a fight. A test usually
 * starts a mission through the GameDriver, sends mouse and key input, steps the game by frames or
 * seconds and then reads the state through the static properties at the top. Those properties look
 * up the current player, HUD and camera on each read, so they need a running battle. RaiseScope
 * and AssertOnScreen hold the steps that several tests share.
 */
using System.Numerics;
using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Levels;
using Windage.Engine;
using Windage.Engine.Rendering;
using Windage.Engine.UI;
using Windage.Game.Tests.Battle;

namespace Windage.Game.Tests;

[RunsLong]
public class HudTests
{
    // A quay with the target and one passer-by, standing still: the HUD's own fight.
    internal const string Level = """
        place: Miami
        stage: quay
        lose: NonTargetNPCDeath
        cast:
          boss: { role: target, at: stand8, tree: None }
          passer: { role: civilian, at: stand1, tree: None }
        """;

    /// <summary>
    /// Looked up on each read, since a retry or a restart can put another role in the player's
    /// place; the ones below that build on it follow along.
    /// </summary>
    internal static Role Role => Player.player.role!;
    private static int Rounds => Role.gun!.currentBulletCount.Value;
    internal static UIHud Hud => UIController.Instance.View<UIHud>(WinName.HudUI)!;
    /// <summary>
    /// Searched for under the HUD on each read, so it needs the HUD window to exist.
    /// </summary>
    private static SniperGunInputPart Controls => Hud.GetInChildren<SniperGunInputPart>()!;
    private static Camera Eye => Role.camera.environCamera.camera;

    /// <summary>
    /// 20 metres at a factor of 1 must read 100; rounding to the nearest hundred would give 0. 237
    /// metres at a factor of 2 must read 500.
    /// </summary>
    [Theory]
    [InlineData(237, 2, 500)]
    [InlineData(20, 1, 100)]
    public void Distances_round_up_to_the_scale(float metres, float factor, float shown) =>
        Assert.Equal(shown, AimRuler.ScaleDistance(metres, factor));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fire_controls_and_the_pause_come_back_when_the_drone_returns(bool scoped) =>
        Scenario.Run(game =>
        {
            game.Pass(100104);
            game.StartMission(levelYaml: Level);
            Assert.True(Hud.pause.Owner.ActiveSelf);
            if (scoped)
                RaiseScope(game);
            // The skill's answer is asserted, because a refused drone would leave nothing for the
            // controls to come back from.
            Assert.True(Player.player.skill.UseSkill(SkillName.EagleEye));
            Assert.False(Controls.Firecontent.ActiveSelf);
            // Long enough for the drone to be back; the controls are then expected whether it was
            // sent from the hip or from the scope.
            game.StepSeconds(7);
            Assert.True(Controls.Firecontent.ActiveSelf, "the fire controls");
            Assert.True(Controls.isCanUseSlider, "the zoom");
            Assert.True(Hud.pause.Owner.ActiveSelf, "the pause");
        });

    [Fact]
    public void The_mouse_aims_without_lag_and_a_sniper_rifle_fires_only_on_a_real_release() =>
        Scenario.Run(game =>
        {
            game.StartMission(levelYaml: Level);
            var full = Rounds;
            var before = Role.Transform.EulerAngles.Y;
            game.MoveMouse(new(100, 200));
            // The remainder brings a turn across north back to a small angle: from 357 to 4.1
            // degrees the difference is -352.9, which becomes 7.1.
            Assert.Equal(7.1, MathF.IEEERemainder(Role.Transform.EulerAngles.Y - before, 360), 0.5);

            // A click from the hip must not spend a round; this rifle fires only with the scope
            // up.
            game.Press(MouseButton.Left);
            Assert.Equal(full, Rounds);
            RaiseScope(game);
            game.Devices.ButtonDown(MouseButton.Left);
            game.Step(5);
            // Lowers the scope while the fire button is still held, so the release that follows
            // must not count as a shot.
            game.Press(MouseButton.Right);
            game.Devices.ButtonUp(MouseButton.Left);
            game.StepSeconds(1);
            Assert.Equal(full, Rounds);

            RaiseScope(game);
            game.Press(MouseButton.Left, 0.2f);
            // A second click right after the shot must not fire again, so only one round is gone
            // in the check below.
            game.Press(MouseButton.Left);
            Assert.Equal(full - 1, Rounds);
            Assert.Equal($"{full - 1}", game.TextOf("currentBulletText"));

            game.Press(Key.R);
            game.WaitUntil(() => Rounds == full, 10);
            Assert.False(game.IsShown("reloadBtn"));
            // Eight notches outward take the zoom to its bottom end, where the scope itself goes
            // away.
            for (var notch = 0; notch < 8; notch++)
                game.Wheel(-1);
            game.StepSeconds(1);
            Assert.Equal("X0", Controls.sliderFovValue.Text);
            Assert.False(game.IsShown("aimContent") || game.IsShown("sliderFovValue"));
        });

    [Fact]
    public void A_rifle_stops_when_the_window_loses_focus() =>
        Scenario.Run(game =>
        {
            // The added key needs its own line break first, because the level's raw string does
            // not end in one.
            game.StartMission(levelYaml: Level + "\nplayer: { weapon: 220101 }");
            game.MoveMouse(new(0, 200));
            game.Devices.ButtonDown(MouseButton.Left);
            game.StepSeconds(0.5f);
            App.SetFocus(false);
            // The button is let go only after the focus is lost, and two frames pass before the
            // count is noted, so a shot already under way is not mistaken for continued fire.
            game.Devices.ReleaseAll();
            game.Step(2);
            var left = Rounds;
            game.StepSeconds(1);

            // At least two rounds must be gone, which shows that the rifle was firing, and at
            // least one must be left, or an empty magazine could explain the stop.
            Assert.InRange(left, 1, Role.gun!.maxCount.Value - 2);
            Assert.Equal(left, Rounds);
            Assert.False(Input.IsCursorCaptured);
        });

    [Theory]
    [InlineData(50)]
    [InlineData(0)]
    public void The_shot_goes_through_the_point_that_the_ruler_shows(int windRange) =>
        Scenario.Run(game =>
        {
            // The same wind and drop are played with two minimum ranges: at 0 the shot must not
            // drift sideways, at 50 it must drift to the left.
            game.StartMission(levelYaml: Level + $"\nwind: -3\ndrop: 1\nwindRangeMinValue: {windRange}");
            RaiseScope(game);
            var ruler = Controls.aimRuler;
            var offset = ruler.GetOffset();

            Assert.True(offset.Y < 0);
            Assert.Equal(windRange == 0 ? 0 : -1, Math.Sign(offset.X));
            // The ruler's offset is measured from the centre of the view. The hidden mark must lie
            // on it within half a unit, and the point the shot is aimed through must be the
            // screen's centre plus that offset.
            Assert.True(Vector2.Distance(offset, ruler.GravityAndWindAimPoint.Rect.AnchoredPosition) < 0.5f);
            Assert.True(Vector2.Distance(Screen.Centre + offset, Controls.GetAimOffset()) < 1);
            Assert.False(game.IsShown("GravityAndWindAimPoint"));
            Assert.True(ruler.left.IsActive);
        });

    [Fact]
    public void A_bountys_photo_pauses_beside_the_pause_button_and_Esc_is_told_once() =>
        Scenario.Run(game =>
        {
            // Passing these missions earns the pause button, which then carries the Esc hint in
            // place of the photo.
            for (var mission = 100101; mission <= 100109; mission++)
                game.Pass(mission);
            game.StartMission(501001, TestLevels.OneNode());
            game.WaitUntil(() => game.IsShown("HudUI/reward"), 10, "the target's photo");
            // Exactly one label may say Esc; a second under the photo would fail here, and the
            // next check says where the one stands.
            Assert.Single(game.FindAll("HudUI/key/label"), label => label.Get<TextLabel>()?.Text == "Esc");
            Assert.True(game.IsShown("HudUI/pause/key"));
        });

    // Before the pause button is earned Esc is told under the photo, so the photo must be there to stand under: a
    // briefing started at once used to leave the frame empty, and in the scope the hint hung under nothing.
    [Fact]
    public void A_bountys_Esc_stands_under_the_targets_photo_in_the_scope_and_out_of_it() =>
        Scenario.Run(game =>
        {
            game.StartMission(501001);
            var photo = game.Node("HudUI/reward").Get<TextureImage>()!;
            void AssertPhotoOverItsKey(string where)
            {
                Assert.True(game.IsShown("HudUI/reward"), where);
                Assert.True(game.IsShown("HudUI/reward/key"), where);
                // The frame must hold the very texture that the photo camera draws into. A missing
                // camera or target fails as well, so an empty frame cannot pass as a match of two
                // nulls.
                var drawn = Scenes.Find("PhotosCamera")?.Get<CameraRenderingPhotos>()?.camera.Target;
                Assert.True(drawn != null && drawn == photo.Texture, $"{where}: the frame shows no photograph");
            }

            AssertPhotoOverItsKey("from the hip");
            RaiseScope(game);
            AssertPhotoOverItsKey("in the scope");
            game.Press(MouseButton.Right);
            game.WaitUntil(() => !Role.ContainAnyBuff(BuffID.GunAim, BuffID.GunCloseAim), 3);
            AssertPhotoOverItsKey("with the scope lowered");
        });

    [Fact]
    public void Esc_pauses_even_the_first_mission_keeps_a_flash_and_a_retry_costs_energy_once() =>
        Scenario.Run(game =>
        {
            // The first mission is a guided one, and still the player can stop it and leave.
            var mission = game.StartMission(levelYaml: Level);
            game.Press(Key.Escape);
            game.WaitFor(WinName.GamePauseUI);
            Assert.True(game.IsShown("QuitButton"));
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.GamePauseUI);
            game.WaitFor(WinName.HudUI);

            EventCenter.Dispatch(ConstKey.Event_HadFlash, 0.1f, 2f, 0.5f);
            game.Press(Key.Escape);
            game.WaitFor(WinName.GamePauseUI);
            // The flash must not wear off while the game is paused, so its image is expected at
            // full strength after the resume.
            game.StepSeconds(3);
            game.Click("ResumeButton");
            game.WaitUntil(() => Input.IsCursorCaptured);
            Assert.Equal(1, Hud.FlashImage.Alpha);
            game.WaitForClosed(WinName.GamePauseUI);

            // Shooting the passer-by breaks the level's losing rule, which is the quickest way to
            // the failure window.
            game.Shoot(game.Story.GetCtrl<BattleAICtrl>()!.GetAiByUID(ai => !ai.AiInfo.isKey)!);
            var failure = game.WaitFor<FailedSettlementUI>();
            Assert.NotEqual("", game.TextOf("ReasonText"));
            var energy = Player.player.energyValue.energyValue;
            game.Click("RetryButton");
            // Calls the handler a second time at once, like a double click. With 60 energy and a
            // cost of 5 the player must be left with 55, not 50.
            failure.OnClickRetryButton();
            Assert.Equal(energy - mission.energyCost, Player.player.energyValue.energyValue);
            game.WaitUntil(() => !game.Story.IsInTransition);
            game.BeginFight();
            Assert.True(Input.IsCursorCaptured);
        });

    [Fact]
    public void Icons_wait_for_the_hud_and_follow_their_enemy() =>
        Scenario.Run(game =>
        {
            // Enters the mission without beginning the fight, so that the icons are registered
            // while the task page is still up and have to wait for the HUD.
            game.EnterMission(levelYaml: Level);
            game.WaitFor(WinName.StageTaskPageUI);
            var boss = game.KeyTarget;
            NpcIconController.RegistTipIcon(boss, NPCIconType.View, showTarget: true);
            BreakableTipIconController.RegistTipIcon(boss.aiView.Transform, Vector3.Up);
            // A second tip on the same transform, at another height, must not add a second mark;
            // the count of cubes below checks this.
            BreakableTipIconController.RegistTipIcon(boss.aiView.Transform, Vector3.Zero);
            game.BeginFight();

            // Works out where the icon belongs: the head's position raised by 0.3 and projected
            // through the player's own camera. The icon may be off by less than 3 units.
            var head = Role
                .camera.environCamera.camera.WorldToScreenPoint(boss.aiView.HeadPoint!.Position + Vector3.Up * 0.3f)
                .XY;
            Assert.True(Vector2.Distance(head, game.Node("TargetObj").Rect().ScreenCentre) < 3);
            Assert.Single(game.FindAll("redCube"));

            EventCenter.Dispatch(ConstKey.Event_WillThrowGrenade, boss, GrenadeName.Grenades, 1f);
            Assert.True(game.IsShown("ShouLei"));
            game.StepSeconds(1.2f);
            Assert.False(game.IsShown("HrenadeObj"));

            EventCenter.Dispatch(ConstKey.Event_Ai_Remove_Icon, boss);
            Assert.False(game.IsShown("TargetObj"));
        });

    [Fact]
    public void Rewards_scale_by_mode_and_an_advertisement_doubles_them_once() =>
        Scenario.Run(game =>
        {
            // A weapon trial pays nothing whatever the reward, and in the reward mode a member's
            // share is reported while the total stays at 1,000.
            Assert.Equal(0, new GameResult(1000, ModeType.TryWeapon, 0, false).TotalReward);
            Assert.True(new GameResult(1000, ModeType.Reward, 0, true) is { VIPReward: > 0, TotalReward: 1000 });
            game.StartMission(levelYaml: Level);
            game.Shoot(game.KeyTarget);
            var victory = game.WaitFor<VictorySettlementUI>();
            var gold = Player.player.gold.ownCount;

            // Refreshing without an advertisement must not pay. After the advertisement's event
            // two refreshes follow, of which only one may: a purse of 1,300 and a result of 300
            // must end at 1,600, not 1,900.
            victory.RefreshButton();
            Assert.Equal(gold, Player.player.gold.ownCount);
            EventCenter.Dispatch("Event_PVEResultADS");
            victory.RefreshButton();
            victory.RefreshButton();

            Assert.Equal(
                gold + game.Story.GetCtrl<BattleValueCtrl>()!.Result!.TotalReward,
                Player.player.gold.ownCount
            );
            game.Click("NextButton");
            game.WaitUntil(() => BattleController.Instance.GameStation == GameStation.UI);
        });

    [Fact]
    public void Only_a_saved_layout_reaches_the_battle() =>
        Scenario.Run(game =>
        {
            game.StepSeconds(2);
            game.Open(WinName.CustomViewPopUI);
            game.Drag("Main/Shot_Cus/InventoryBtn", new(0, -400));
            game.Click("saveBtn");
            // The reset comes after the save and is not saved itself, so leaving the editor must
            // keep the saved place.
            game.Click("recsetBtn");
            game.Click("confirmBtn");
            game.Click("CustomViewPopUI/backBtn");
            game.Click("cancelBtn");
            game.WaitForClosed(WinName.CustomViewPopUI);
            Assert.Equal("88", PlayerSetting.playerSetting.GetCustom("Shot_Cus", isPvp: false)!.posY);

            // The battle after a restart has to take the position from what was stored, not from
            // what the editor left in memory.
            game.Restart(again =>
            {
                again.StartMission(levelYaml: Level);
                Assert.Equal(88, Controls.Shot_Cus.AnchoredPosition.Y);
            });
        });

    [Fact]
    public void A_layout_made_on_a_wider_window_keeps_its_controls_on_a_narrower_one() =>
        Scenario.Run(game =>
        {
            // Where the editor lets the drone go on a window five times as wide as high.
            var settings = PlayerSetting.playerSetting;
            // Puts the layout straight into the settings, as the place wanted lies outside what
            // this window's editor could reach by dragging.
            settings.RefCustomInfo(
                new()
                {
                    subject = "EagleEye_Cus",
                    posX = "-3200",
                    posY = "106",
                },
                isPVP: false
            );
            settings.SetCustomInfo(isPvp: false);

            game.StartMission(levelYaml: Level);
            AssertOnScreen(Hud.EagleEye_Cus!, "in battle");
            // The editor is checked as well as the battle, since both place the control from the
            // same stored numbers.
            game.LeaveBattle();
            game.Open(WinName.CustomViewPopUI);
            AssertOnScreen(game.Node("Main/EagleEye_Cus").Rect(), "in the editor");
        });

    [Fact]
    public void The_layouts_sample_kill_follows_a_change_of_language_made_while_it_is_open() =>
        Scenario.Run(game =>
        {
            game.StepSeconds(2);
            game.Open(WinName.CustomViewPopUI);
            var tip = UIController.Instance.View<CustomViewPopUI>(WinName.CustomViewPopUI)!.tip;
            var texts = LanguageController.Instance;
            // Two changes in a row show that the sample is rewritten on each change and not just
            // on the first.
            foreach (var language in (string[])["TraditionalChinese", "Germany"])
            {
                texts.ChangeLanguage(language);
                game.Step();
                var (first, second) = (texts.GetContent("Buju010", 1), texts.GetContent("Buju010", 2));
                // The expected line is put together from the new language's own texts, so it also
                // catches a sentence of which only a part was translated.
                Assert.Equal($"{first} {texts.GetContent("scoreType_9")} {second} (+22)", tip.Text);
            }
        });

    [Fact]
    public void The_boss_panel_is_a_part_of_the_hud_and_no_window() =>
        Scenario.Run(game =>
        {
            // The panel opens on a bare scene object, with no window behind it.
            var panel = new SceneObject("hud").Add<UIBossHP>().OpenBossUI();
            Assert.True(panel.Owner.IsActive);

            // Asking for it by its window name must show no window, only the notice that it is not
            // built.
            UIController.Instance.PopupWin(WinName.BossUI);
            game.Step(2);
            Assert.False(UIController.Instance.Get(WinName.BossUI)!.isVisiable);
            Assert.True(game.ShowsText(LanguageController.Instance.GetContent("window.notBuilt")));
        });

    [Theory]
    [InlineData(420101, true)]
    [InlineData(220101, true)]
    [InlineData(130101, false)]
    public void A_gun_is_seen_through_the_sight_that_it_carries(int weapon, bool isDotSight) =>
        Scenario.Run(game =>
        {
            game.StartMission(levelYaml: Level + $"\nplayer: {{ weapon: {weapon} }}");
            RaiseScope(game);
            Assert.StartsWith("X", game.TextOf("sliderFovValue"));
            Assert.True(game.IsShown("sliderFovValue"));
            // The four states are compared as one tuple, so a sight shown beside the other kind
            // fails as surely as a missing one.
            Assert.Equal(
                (isDotSight, !isDotSight, isDotSight, !isDotSight),
                (
                    game.IsShown("yuanMask/reflex"),
                    game.IsShown("yuanMask/scope"),
                    game.IsShown("AimItem(Clone)/reflex/dot"),
                    game.IsShown("AimItem(Clone)/scope/across")
                )
            );
        });

    // The right button brings the scope back to the zoom it came down from, and the wheel takes it to the end: either
    // way the reading is the rifle's own at the top, on any window, and a reload, which lowers the scope, hides it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_zoom_reads_the_rifles_full_magnification_at_the_top_and_nothing_while_reloading(
        int width,
        int height
    ) =>
        Scenario.Run(game =>
        {
            game.StartMission(levelYaml: Level);
            // The window changes size after the battle has begun, so the reading must not depend
            // on the size the HUD was opened at.
            Screen.Resize(width, height);
            game.Step(2);
            // The cast drops the fraction, as the label does: a magnification of 8.9 reads X8.
            var full = $"X{(int)Role.gun!.WeaponInfo.GetUiZoom()}";
            RaiseScope(game);
            // More notches than the zoom needs; the slider's value of 1 confirms that the end was
            // reached.
            for (var notch = 0; notch < 12; notch++)
                game.Wheel(1);
            Assert.Equal((1f, full), (Controls.fovSlider.Value, Controls.sliderFovValue.Text));
            game.Press(MouseButton.Right);
            game.WaitUntil(() => !Role.ContainAnyBuff(BuffID.GunAim, BuffID.GunCloseAim), 3);
            RaiseScope(game);
            Assert.Equal((1f, full), (Controls.fovSlider.Value, Controls.sliderFovValue.Text));
            Assert.True(Controls.sliderFovValue.Owner.ActiveSelf);

            // A round is spent first, so that the reload has something to refill.
            game.Press(MouseButton.Left);
            game.Press(Key.R);
            game.WaitUntil(() => Role.ContainBuff(BuffID.GunReload), 3, "the reload");
            Assert.False(Role.ContainBuff(BuffID.GunAim));
            Assert.False(Controls.sliderFovValue.Owner.ActiveSelf, "a magnification read while the scope is down");
            // No button is pressed here: the scope has to come back by itself once the reload is
            // over.
            game.WaitUntil(() => Role.ContainBuff(BuffID.GunAim), 10, "the scope back after the reload");
            Assert.True(Controls.sliderFovValue.Owner.ActiveSelf);
            Assert.Equal(full, Controls.sliderFovValue.Text);
        });

    // A new player's rifle is lent for the battle with parts, which the battle's result takes back: a retry plays on
    // with the rifle in hand, and must have them lent again, or the reading at the top of the zoom falls below what
    // the scope shows, and the shots hit softer than on the first try.
    [Fact]
    public void A_retry_with_the_rifle_on_trial_reads_and_hits_as_the_first_try() =>
        Scenario.Run(game =>
        {
            var weapons = CultivateSystem.Instance.weaponSystem;
            var trial = weapons.GetWeapon(WeaponIds.Trial)!;
            // The test means something only while the rifle is lent; an owned one would keep its
            // parts between tries.
            Assert.False(trial.IsOwned);
            weapons.EquipWeapon(trial);
            game.StartMission(levelYaml: Level);
            (string Reading, float Damage, float View) TopOfTheZoom()
            {
                // Expects the scope to be down, as raising it is the same button that lowers it;
                // it is called once after each start of the fight.
                RaiseScope(game);
                for (var notch = 0; notch < 12; notch++)
                    game.Wheel(1);
                // The view follows the zoom with a delay, so the camera is read only after it has
                // settled.
                game.StepSeconds(0.3f);
                return (Controls.sliderFovValue.Text, Role.gun!.WeaponInfo.GetDamage(), Eye.FieldOfView);
            }
            var first = TopOfTheZoom();
            Assert.Equal($"X{(int)trial.GetUiZoom()}", first.Reading);
            // Two retries, because the parts must be lent again each time and not only after the
            // first loss.
            for (var retry = 1; retry <= 2; retry++)
            {
                game.Shoot(game.Story.GetCtrl<BattleAICtrl>()!.GetAiByUID(ai => !ai.AiInfo.isKey)!);
                game.WaitFor<FailedSettlementUI>();
                game.Click("RetryButton");
                game.WaitUntil(() => !game.Story.IsInTransition, 30, "the retry");
                game.BeginFight();
                var again = TopOfTheZoom();
                Assert.Equal(first.Reading, again.Reading);
                Assert.Equal(first.Damage, again.Damage);
                Assert.Equal(first.View, again.View, 0.01f);
            }
        });

    // The pause takes the HUD with the scope's ring away, and brings it back as it goes: never a frame of the
    // magnified picture without its ring, on the way in or out, nor on the way out of the fight with neither the pause
    // nor the HUD over it. The HUD comes back already filled, so it is not held unseen while it refreshes.
    [Fact]
    public void The_magnified_view_never_shows_without_the_scopes_ring_around_a_pause() =>
        Scenario.Run(game =>
        {
            game.StartMission(levelYaml: Level);
            RaiseScope(game);
            var gun = Role.gun!;
            var scoped = Eye.FieldOfView;
            // The view must really be magnified at the start, or the watch below could never fail.
            Assert.True(scoped < gun.fovRange.Y - 1);
            var unseen = 0;
            void Watch(Func<bool> until, string what)
            {
                // Looks at the state before each step, so no frame in between is missed, and gives
                // up after 300 frames; the assertion after the loop then reports what did not
                // happen.
                for (var frame = 0; frame < 300 && !until(); frame++, game.Step())
                {
                    // While the ring is not seen, the camera must be at the gun's widest view; the
                    // 0.01 allows for rounding.
                    if (!IsSeen(Controls.aimContent))
                        Assert.True(Eye.FieldOfView >= gun.fovRange.Y - 0.01f, $"{what}: magnified without the ring");
                    var pause = UIController.Instance.View<GamePauseUI>(WinName.GamePauseUI);
                    // Counts the frames in which neither the HUD nor the pause covers the fight.
                    // Only the resume is counted, and there the number must stay at zero.
                    if (!IsSeen(Hud.Owner) && (pause is null || !IsSeen(pause.Owner)))
                        unseen += what == "the resume" ? 1 : 0;
                }
                Assert.True(until(), what);
            }
            game.Press(Key.Escape);
            // The pause has fully taken over only when its window is open and the HUD is disabled,
            // so the watch covers the whole change.
            Watch(() => game.IsOpen(WinName.GamePauseUI) && !Hud.IsActiveAndEnabled, "the pause");
            game.Press(Key.Escape);
            Watch(() => IsSeen(Controls.aimContent), "the resume");
            Assert.Equal(scoped, Eye.FieldOfView, 0.01f);
            Assert.Equal(0, unseen);
        });

    // Shown, and through every see-through group above it, drawn at all.
    private static bool IsSeen(SceneObject node)
    {
        if (!node.IsActive)
            return false;
        // Starts at the node itself and climbs to the root, since one enabled group at zero alpha
        // hides what is below it. A disabled group is ignored, and a faint one still counts as
        // seen.
        for (var at = node.Transform; at is not null; at = at.Parent)
            if (at.Owner.Get<AlphaGroup>() is { IsEnabled: true, Alpha: <= 0 })
                return false;
        return true;
    }

    // The clock of a fight lost when its time runs out goes with the objective, which the failure's reason replaces;
    // left alone it would rise into the objective's place under the currency bar.
    [Fact]
    public void A_fight_lost_on_time_takes_its_clock_away_with_the_objective() =>
        Scenario.Run(game =>
        {
            // Swaps the losing rule inside the level's text. The replaced words must match the
            // level exactly, as Replace leaves the text unchanged when it finds nothing.
            game.StartMission(
                levelYaml: Level.Replace("lose: NonTargetNPCDeath", "lose: [NonTargetNPCDeath, NTimeVictory 1]")
            );
            Assert.True(Hud.TimerContent.IsActive);
            // Nobody fires, so the one-second limit alone loses the fight.
            game.WaitFor(WinName.FailedSettlementUI, 10);
            game.Step(3);
            Assert.False(Hud.TaskTargetObj.IsActive);
            Assert.False(Hud.TimerContent.IsActive, "the clock left in the objective's corner");
        });

    private static void RaiseScope(GameDriver game)
    {
        // Works as a toggle, so the scope must be down on entry. The buff marks the aim as begun,
        // and the short wait after it lets the view settle before anything is measured.
        game.Press(MouseButton.Right);
        game.WaitUntil(() => Role.ContainBuff(BuffID.GunAim), 3);
        game.StepSeconds(0.3f);
    }

    private static void AssertOnScreen(UIRect control, string where)
    {
        // The edge allows one unit of rounding on each side. The minimum equals -1 only if no side
        // starts further out, and the maximum works alike: on a window 1920 wide, a right side at
        // 1920.5 passes and one at 1922 fails.
        var (box, edge) = (control.ScreenRect, new Vector2(1));
        Assert.True(
            Vector2.Min(box.Min, -edge) == -edge && Vector2.Max(box.Max, Screen.Size + edge) == Screen.Size + edge,
            $"{where}: {box}"
        );
    }
}
