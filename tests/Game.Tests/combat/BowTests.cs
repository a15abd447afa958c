/*
 * Shoots bows, hand crossbows and darts and follows each shot from draw to reload, partly on a
 * bare proving range and partly in a running mission. Range tests put a weapon into the role's
 * hands with Arm and call its fire methods directly, with Draw holding a bow for a given time.
 * Mission tests work through the HUD or mouse and also cover talents, the filmed last arrow and
 * what a battle leaves behind. Role buffs are the shared state that tells which phase a weapon is
 * in, so many assertions read them. Time.Scale and the camera effect are global and must return to
 * normal after slow motion.
 */
using CameraEffect;
using FrameWork;
using FrameWork.CameraScript;
using FrameWork.Data;
using Windage.Dev;
using Windage.Dev.Proving;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Combat;

[RunsLong]
public class BowTests
{
    /// <summary>
    /// Ranger lends its ID and arrow part to the rows that BowRow makes up. The others are used
    /// with their own rows: Heron is a compound bow, Midge a hand crossbow and Quill a set of
    /// darts.
    /// </summary>
    private const int Ranger = 130101,
        Heron = 180101,
        Midge = 480101,
        Quill = 380101;

    [Fact]
    public void A_full_draw_flies_straight_and_sticks_and_a_release_over_cancel_shoots_nothing() =>
        Scenario.Run(game =>
        {
            var range = new GunRange();
            var wall = range.AddPlate("wall", 30, Layers.Building);
            var bow = Arm<CompositeBow>(range.Role, "CompositeBow:", maxArrow: 3, perShot: 1);
            range.Role.AddBuff(BuffID.BowHoldDraw);
            range.Role.AddBuff(BuffID.DoubleDamage);
            var states = new SpecialStateElement(range.Role);
            // The element has to be among the role's elements for the arrow to pick up the states
            // it holds when it leaves.
            range.Role.elements.Add(states);
            states.AddArrowState(SpecialStateID.NextArrowDamagePercent, 0.2f);
            // Whoever uses the state up does so as the arrow leaves, which must not take it from that arrow.
            EventCenter.Register<IArrow>(
                "Event_PVP_AfterArrowFire",
                _ => states.RemoveState(SpecialStateID.NextArrowDamagePercent)
            );
            // Arm nocked this arrow before DoubleDamage was added, so the buff has to reach an
            // arrow that is already on the string.
            var nocked = bow.currentArrow![0]!;
            Assert.True(nocked.isDouble);

            Draw(game, bow, 0.7f);
            bow.FireUp();
            Assert.True(nocked.isFire);
            // The arrow keeps its own record of the buffs and states it left with. It still holds
            // 0.2 although the handler above has removed the state from the role, and the double
            // damage is spent at the same moment.
            Assert.Contains(BuffID.BowHoldDraw, nocked.buffInfo!.roleBuff);
            // Zero g0 means that no drop is applied, which is how a full draw flies level. The
            // short draw further down gets a negative Y instead.
            Assert.Equal(Vector3.Zero, nocked.buffInfo.g0);
            Assert.Equal(0.2f, nocked.buffInfo.SumState(SpecialStateID.NextArrowDamagePercent));
            Assert.False(states.ContentState(SpecialStateID.NextArrowDamagePercent));
            Assert.False(range.Role.ContainBuff(BuffID.DoubleDamage));
            // At an arrow speed of 60 the wall 30 away is reached in about half a second, so one
            // second is enough for the hit.
            game.StepSeconds(1);
            Assert.Equal("wall", Assert.Single(range.Hits).Plate);
            Assert.True(nocked.isTarget);
            Assert.Same(wall.Transform, nocked.Transform.Parent);
            Assert.Equal(GunRange.Eye.Y, nocked.Transform.Position.Y, 0.01f);

            // The next arrow is nocked after the shot; drawn and let go over the cancel button, it stays.
            game.StepSeconds(1);
            var next = bow.currentArrow![0]!;
            Draw(game, bow, 0.7f);
            // PreBreakDraw stands for the finger moving over the cancel button. It must come
            // before FireUp, which would otherwise loose the drawn arrow.
            bow.PreBreakDraw();
            bow.FireUp();
            game.StepSeconds(1);
            Assert.False(next.isFire);
            Assert.Same(next, bow.currentArrow[0]);
            // A draw buff left behind here would keep the bow in a phase it has already left. The
            // single hit shows that the range saw no second arrow.
            Assert.False(range.Role.ContainAnyBuff(BuffID.Draw, BuffID.DrawBreak, BuffID.PreDrawBreak));
            Assert.Single(range.Hits);

            // Let go before the cancel threshold: no shot either.
            Draw(game, bow, 0.05f);
            bow.FireUp();
            game.StepSeconds(1);
            Assert.False(next.isFire);

            // A short draw drops the arrow below the line.
            Draw(game, bow, 0.3f);
            bow.FireUp();
            Assert.True(next.buffInfo!.g0.Y < 0);
            // The damage state was used up by the first arrow and must not turn up again in this
            // one's record.
            Assert.False(next.buffInfo.HasState(SpecialStateID.NextArrowDamagePercent));
            game.StepSeconds(1);
            Assert.True(next.Transform.Position.Y < GunRange.Eye.Y - 0.01f);
        });

    [Fact]
    public void A_bow_fits_only_the_parts_that_have_art_and_puffs_as_it_looses() =>
        Scenario.Run(game =>
        {
            var range = new GunRange();
            range.AddPlate("wall", 30, Layers.Building);
            var heron = CultivateSystem.Instance.weaponSystem.GetWeapon(Heron)!;
            // A sight with art of its own that the display table leaves out is not fitted.
            GetWeaponConfig.Config!.dic[heron.name].Remove(WeaponPartName.Sight);
            var bow = Arm<CompositeBow>(range.Role, "CompositeBow: { partPoints: [Rest, Sight] }", heron);
            var fitted = bow.weaponPart.Select(part => part.partName).ToArray();
            Assert.Contains(WeaponPartName.Rest, fitted);
            Assert.DoesNotContain(WeaponPartName.Sight, fitted);

            // PlayOnEnable is off, so the weapon's shot is what has to start the particles. The
            // idle step in between shows that merely hanging the effect on the bow does not.
            var puff = new SceneObject("puff");
            var particles = puff.Add(
                new ParticleSystem
                {
                    Burst = 6,
                    Life = 0.5f,
                    PlayOnEnable = false,
                }
            );
            puff.Add(new WeaponFireEffect());
            puff.Transform.SetParent(bow.Transform);
            game.Step();
            Assert.False(particles.IsPlaying);
            Draw(game, bow, 0.7f);
            bow.FireUp();
            game.Step();
            Assert.True(particles.IsPlaying);
        });

    /// <summary>
    /// The second row gives zero arrows and zero per shot, and the crossbow must still load at
    /// least one.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(0, 0)]
    public void Crossbows_alternate_and_reload_when_the_rails_are_empty(int maxArrow, int perShot) =>
        Scenario.Run(game =>
        {
            var range = new GunRange();
            range.AddPlate("wall", 30, Layers.Building, size: 20);
            var crossbow = Arm<HandCrossbow>(range.Role, "HandCrossbow:", maxArrow, perShot);
            // The number of shots comes from the container and not from maxArrow, which is 0 in
            // one of the cases.
            var load = crossbow.ArrowContainer!.maxCount;
            Assert.True(load >= 1);

            for (var shot = 0; shot < load; shot++)
            {
                Assert.NotNull(crossbow.currentArrow![0]);
                crossbow.FireDown();
                // Half a second is longer than the row's shot interval of 0.3, so the next press
                // is not refused.
                game.StepSeconds(0.5f);
            }
            // The last shot starts the reload without any call from the test. The row's reload
            // time is 1 second, so 2 seconds see it finished.
            Assert.True(range.Role.ContainBuff(BuffID.Reload));
            game.StepSeconds(2);
            Assert.False(range.Role.ContainBuff(BuffID.Reload));
            Assert.NotNull(crossbow.currentArrow![0]);
            // After the reload the turn goes back to the first rail. The hit count then proves
            // that each press shot one bolt and none was lost.
            Assert.Equal(0, crossbow.currentIndex);
            Assert.Equal(load, range.Hits.Count);
        });

    [Fact]
    public void A_bow_whose_row_loads_no_arrows_still_shoots_one_and_reloads() =>
        Scenario.Run(game =>
        {
            var range = new GunRange();
            range.AddPlate("wall", 30, Layers.Building);
            var bow = Arm<CompositeBow>(range.Role, "CompositeBow:", maxArrow: 0, perShot: 0);
            // The second round shows that the reload after the first gave back a usable arrow.
            // Three seconds cover the flight and the one-second reload, and the buffs must be gone
            // so that the next draw starts from rest.
            for (var shot = 1; shot <= 2; shot++)
            {
                Draw(game, bow, 0.7f);
                bow.FireUp();
                game.StepSeconds(3);
                Assert.Equal(shot, range.Hits.Count);
                Assert.NotNull(bow.currentArrow![0]);
                Assert.False(range.Role.ContainAnyBuff(BuffID.Reload, BuffID.EquipArrow, BuffID.Shot));
            }
        });

    [Fact]
    public void Darts_fan_out_when_the_throw_ends_and_stick_where_they_meet_a_wall() =>
        Scenario.Run(game =>
        {
            var range = new GunRange();
            var wall = range.AddPlate("wall", 20, Layers.Building, size: 30);
            var darts = Arm<Hidden>(range.Role, "Hidden:", maxArrow: 2, perShot: 3);
            // The volley is copied because currentArrow is refilled after the throw, while the
            // assertions need the darts that flew.
            var volley = darts.currentArrow!.ToArray();
            Assert.Equal(3, volley.Length);

            darts.FireDown();
            // The press only begins the throw. The darts leave during the steps that follow.
            Assert.DoesNotContain(volley, dart => dart!.isFire);
            game.StepSeconds(2);
            Assert.All(volley, dart => Assert.True(dart!.isTarget));
            var xs = volley.Select(dart => dart!.Transform.Position.X).ToArray();
            // The first dart flies down the middle, the second to the right and the third to the
            // left. More than 1 sideways at a distance of 20 is a spread of about 3 degrees or
            // more.
            Assert.Equal(0, xs[0], 0.05f);
            Assert.True(xs[1] > 1 && xs[2] < -1);
            Assert.All(volley, dart => Assert.Same(wall.Transform, dart!.Transform.Parent));

            // With the talent, each volley after the next reload has two more darts, fanned wider.
            range.Role.AddBuff(BuffID.HiddenEmitter);
            darts.FireDown();
            // Four seconds take in this throw and the reload after it, which is the first to count
            // the talent.
            game.StepSeconds(4);
            var wide = darts.currentArrow!.ToArray();
            Assert.Equal(5, wide.Length);
            darts.FireDown();
            game.StepSeconds(2);
            var fan = wide.Select(dart => dart!.Transform.Position.X).ToArray();
            // From right to left the darts lie 3, 1, 0, 2, 4: odd ones step outward to the right,
            // even ones to the left, and the later pair lies outside the earlier.
            Assert.True(fan[3] > fan[1] && fan[1] > fan[0] && fan[0] > fan[2] && fan[2] > fan[4]);
        });

    [Fact]
    public void A_filmed_last_arrow_that_never_strikes_gives_the_time_back() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var target = game.KeyTarget;
            var camera = new SceneObject("LastArrowCamera").Add(new LastArrowCamera());
            var arrow = Template.Parse("ArrowBase_LastArrow:").Instantiate().Require<ArrowBase_LastArrow>();
            // The target position is 5000 away, so the arrow cannot strike anything before the
            // chase has to give up.
            arrow.lastArrow = new GameTask.LastArrow(target, Vector3.Forward, null)
            {
                targetPosition = new(0, 0, 5000),
            };
            arrow.targetLastArrow = target;
            arrow.Fire(Vector3.Zero, Vector3.Forward, arrow.lastArrowSpeed, 0);
            camera.StartFllow(arrow);
            game.Step();
            Assert.Equal(0.1f, Time.Scale, 0.001f);

            // Six hundred steps are ten seconds at sixty to the second. By then the arrow must be
            // gone and the time scale back at 1, though no hit ever ended the chase.
            game.Step(60 * 10);
            Assert.Equal(1, Time.Scale, 0.001f);
            Assert.False(arrow.Exists());
            // Nor does the chase's blur outlive it.
            Assert.Null(CameraController.Instance.currentEffect);
        });

    [Fact]
    public void A_bow_drawn_and_loosed_through_the_hud_kills_the_key_target() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var role = Player.player.role!;
            var heron = CultivateSystem.Instance.weaponSystem.GetWeapon(Heron)!;
            var bow = Arm<CompositeBow>(role, "CompositeBow:", heron);
            // The bow was put into the role's hands after the mission had begun, so the battle
            // input is refreshed before its fire button is looked up.
            UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<UIBattleInput>()!.Refresh([]);
            var fire = game.Node("BowFireInput/fire").Require<UIBtnBase>();
            Assert.IsType<CompositeCrosshair>(bow.weaponStar);
            var load = bow.ArrowContainer!.maxCount;
            Assert.Equal($"{load}", game.Node("CurArrowNum").Require<TextLabel>().Text);

            var target = game.KeyTarget;
            game.AimAt(target.aiView!.GetHeadPoint().Position);
            var finger = Input.NewPointer();
            Assert.True(finger.TryPress(fire));
            // The margin of 0.3 seconds over the full draw time makes sure that DrawFull is set
            // before the finger lifts.
            game.StepSeconds(heron.GetDrawFullTime() + 0.3f);
            Assert.True(role.ContainBuff(BuffID.DrawFull));
            finger.Release();

            // The last arrow of the mission is filmed: slow motion until it strikes, then time runs again.
            game.Step();
            Assert.True(role.ContainBuff(BuffID.LastArrow));
            Assert.Equal(0.1f, Time.Scale, 0.001f);
            Assert.IsType<RadiaBlur>(CameraController.Instance.currentEffect);
            // The arrow is kept here because the bow may hold a different one once the kill is
            // over. At the end it must hang somewhere under the target's body.
            var filmed = bow.lastArrow!;
            game.WaitUntil(() => target.isDead, 8, "the arrow to kill");
            Assert.Equal(1, Time.Scale, 0.001f);
            Assert.Null(CameraController.Instance.currentEffect);
            Assert.True(role.camera.lastArrowCamer!.isTarget);
            Assert.NotNull(filmed.Transform.Parent?.Owner.GetInParent<AITransform>());
        });

    // The objectives judge the last arrow from the aim; a target that lived through it once left a boss fight with
    // nothing on screen.
    [Fact]
    public void A_filmed_last_arrow_whose_target_lives_gives_the_fight_back() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var role = Player.player.role!;
            var heron = CultivateSystem.Instance.weaponSystem.GetWeapon(Heron)!;
            Arm<CompositeBow>(role, "CompositeBow:", heron);
            UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<UIBattleInput>()!.Refresh([]);
            var fire = game.Node("BowFireInput/fire").Require<UIBtnBase>();
            var target = game.KeyTarget;
            game.AimAt(target.aiView!.GetHeadPoint().Position);
            var finger = Input.NewPointer();
            Assert.True(finger.TryPress(fire));
            game.StepSeconds(heron.GetDrawFullTime() + 0.3f);
            finger.Release();
            game.Step();
            Assert.True(role.ContainBuff(BuffID.LastArrow));
            // A bow closes the HUD window for the film, so getting the fight back means opening it
            // again.
            Assert.False(game.IsOpen(WinName.HudUI));

            // The hit points go up after the arrow has been judged to be the last one and is on
            // its way, so it strikes a target that it can no longer kill.
            target.hp = 1000;
            game.StepSeconds(8);
            Assert.False(target.isDead);
            // Both marks of the filmed shot have to clear, the role's buff and the story's flag.
            // If either stayed set, the fight would still count as ending.
            Assert.False(role.ContainBuff(BuffID.LastArrow) || game.Story.IsLastArrow);
            game.WaitFor(WinName.HudUI, 5);
            Assert.True(game.IsShown("BowFireInput/fire"));
        });

    // The crossbows put the HUD away for the last arrow without closing its window: once the target lived through it,
    // opening the window that was still the current one did nothing, and a boss fight went on with nothing on screen.
    [Fact]
    public void A_crossbows_filmed_last_arrow_whose_target_lives_gives_the_hud_back() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var role = Player.player.role!;
            var crossbow = Arm<HandCrossbow>(role, "HandCrossbow:", 4, 1);
            var target = game.KeyTarget;
            game.AimAt(target.aiView!.GetHeadPoint().Position);
            // A hand crossbow shoots on the press, so neither a draw nor a release is needed to
            // start the film.
            crossbow.FireDown();
            game.Step();
            Assert.True(role.ContainBuff(BuffID.LastArrow));
            var hud = UIController.Instance.View<UIHud>(WinName.HudUI)!;
            // The view is found but inactive, which is the state that tells this case from the
            // bow's closed window.
            Assert.False(hud.Owner.IsActive);

            target.hp = 1000;
            game.StepSeconds(8);
            Assert.False(target.isDead);
            // The HUD has to become active again as the same view, with its window still the
            // current one.
            game.WaitUntil(() => hud.Owner.IsActive, 5, "the HUD to come back");
            Assert.Equal(WinName.HudUI, UIController.Instance.currentUI?.winName);
        });

    [Fact]
    public void With_the_mouse_the_left_button_draws_and_looses_and_the_right_lets_a_draw_down() =>
        Scenario.Run(game =>
        {
            var weapons = CultivateSystem.Instance.weaponSystem;
            // The bow is obtained and equipped before the mission starts, so the role enters with
            // it in hand and Arm is not needed.
            weapons.GetWeapon(Heron)!.GetObjDirect();
            weapons.EquipWeapon(weapons.GetWeapon(Heron)!);
            game.StartMission();
            var role = Player.player.role!;
            var bow = Assert.IsType<CompositeBow>(role.weapon);
            var nocked = bow.currentArrow![0]!;
            // The cancel zone and its key are there only while the bow is drawn.
            Assert.False(game.IsShown("CancelFire"));

            game.Devices.ButtonDown(MouseButton.Left);
            game.StepSeconds(1);
            Assert.True(role.ContainBuff(BuffID.DrawFull));
            Assert.True(game.IsShown("CancelFire"));
            // The right button is pressed while the left is still held. The later release of the
            // left must then find no draw to loose, and the same arrow stays nocked for the shot
            // below.
            game.Press(MouseButton.Right);
            game.StepSeconds(1);
            game.Devices.ButtonUp(MouseButton.Left);
            game.StepSeconds(1);
            Assert.False(nocked.isFire);
            Assert.False(role.ContainAnyBuff(BuffID.Draw, BuffID.Shot, BuffID.PreDrawBreak));
            Assert.False(game.IsShown("CancelFire"));

            game.Devices.ButtonDown(MouseButton.Left);
            game.StepSeconds(1);
            game.Devices.ButtonUp(MouseButton.Left);
            game.Step();
            Assert.True(nocked.isFire);
        });

    [Theory]
    [InlineData(TalentName.BowHoldDraw, Heron)]
    [InlineData(TalentName.BowRapidFire, Heron)]
    [InlineData(TalentName.HiddenEmitter, Quill)]
    [InlineData(TalentName.HandCrossbowsHoldDraw, Midge)]
    [InlineData(TalentName.HiddenHoldDraw, Quill)]
    public void Each_bow_talent_does_what_its_row_says_in_a_mission(TalentName talent, int id) =>
        Scenario.Run(game =>
        {
            // The talent and the weapon are both set before StartMission, so that the role is
            // built with them.
            Player.player.talent.AddOwnSkill(talent);
            var weapons = CultivateSystem.Instance.weaponSystem;
            var carried = weapons.GetWeapon(id)!;
            carried.GetObjDirect();
            weapons.EquipWeapon(carried);
            game.StartMission();
            var role = Player.player.role!;
            game.WaitUntil(() => role.weapon != null, 10, "the weapon");
            // Up in the sky, where no shot is the mission's last.
            game.AimAt(game.KeyTarget.aiView!.GetHeadPoint().Position + new Vector3(0, 40, 0));
            game.StepSeconds(1);
            var weapon = role.weapon!;
            switch (talent)
            {
                case TalentName.BowHoldDraw:
                    game.Devices.ButtonDown(MouseButton.Left);
                    game.StepSeconds(carried.GetDrawFullTime() + 0.3f);
                    Assert.True(role.ContainBuff(BuffID.DrawFull));
                    // Holding a full draw slows time to 0.7 with this talent, and the release must
                    // bring it back within one step.
                    Assert.Equal(0.7f, Time.Scale, 0.01f);
                    game.Devices.ButtonUp(MouseButton.Left);
                    game.Step();
                    Assert.Equal(1, Time.Scale, 0.01f);
                    break;
                case TalentName.BowRapidFire:
                    var nocked = weapon.currentArrow![0]!;
                    game.Devices.ButtonDown(MouseButton.Left);
                    // Three steps are about 0.05 seconds, a hold that shoots nothing without the
                    // talent.
                    game.Step(3);
                    game.Devices.ButtonUp(MouseButton.Left);
                    game.Step(2);
                    Assert.True(nocked.isFire);
                    break;
                case TalentName.HiddenEmitter:
                    game.Press(MouseButton.Left);
                    game.StepSeconds(3);
                    // The count is taken after the throw and the reload, when the new volley has
                    // five darts instead of three.
                    Assert.Equal(5, weapon.currentArrow!.Count(dart => dart != null));
                    break;
                case TalentName.HandCrossbowsHoldDraw:
                    var forward = role.camera.Transform.Forward;
                    for (var shot = 0; shot < 3; shot++)
                    {
                        var bolt = weapon.currentArrow![0]!;
                        game.Press(MouseButton.Left);
                        game.Step();
                        // Both vectors have length 1, so their product is the cosine of the angle
                        // between them. Above 0.999999 that angle is under about 0.1 degrees, so
                        // repeated shots must not scatter.
                        Assert.True(Vector3.Dot(Vector3.Normalize(bolt.velocity), forward) > 0.999999f);
                        game.StepSeconds(0.45f);
                    }
                    // Each of the three shots adds a layer to the buff, and the layers must last
                    // from one shot to the next.
                    Assert.True(role.GetBuff(BuffID.ShotExpend)?.layCount >= 3);
                    break;
                case TalentName.HiddenHoldDraw:
                    // This talent is checked by the value that the weapon reports, without a
                    // throw.
                    Assert.Equal(0.7f, weapon.info.GetBullteTime(), 0.01f);
                    break;
            }
        });

    [Fact]
    public void A_bow_battle_left_after_a_loose_leaves_nothing_behind() =>
        Scenario.Run(game =>
        {
            var weapons = CultivateSystem.Instance.weaponSystem;
            var heron = weapons.GetWeapon(Heron)!;
            heron.GetObjDirect();
            weapons.EquipWeapon(heron);
            // One whole battle: enter, draw fully, loose and leave 0.3 seconds later, while the
            // arrow is still flying. The closing 1.5 seconds let the scene be torn down before
            // anything is counted.
            void LooseAndLeave()
            {
                game.EnterMission(levelYaml: Battle.TestLevels.ThreeNodes);
                game.BeginFight();
                // Up in the sky, so that the arrow flies on and stays loose in the scene.
                game.AimAt(game.KeyTarget.aiView!.GetHeadPoint().Position + new Vector3(0, 40, 0));
                game.Devices.ButtonDown(MouseButton.Left);
                game.StepSeconds(heron.GetDrawFullTime() + 0.3f);
                game.Devices.ButtonUp(MouseButton.Left);
                game.StepSeconds(0.3f);
                Assert.True(Player.player.role!.weapon!.LastFire!.isFire);
                game.LeaveBattle();
                game.StepSeconds(1.5f);
            }
            LooseAndLeave();
            Census.AwaitThePassPeriod(game);
            // What the first battle leaves is taken as the baseline, so things that are loaded
            // once and kept do not count. Only what the second battle adds is reported, up to
            // forty entries in the message.
            var clean = Census.Take();

            LooseAndLeave();
            var leaks = Census.Since(clean);
            Assert.True(leaks.Count == 0, string.Join("\n", leaks.Take(40)));
        });

    [Theory]
    [InlineData(0.9f, 0.1f)] // a press in the shot's follow-through waits for the next arrow
    [InlineData(0.9f, 0.6f)] // and one while it is nocked
    [InlineData(0.05f, 0.05f)] // a press while a draw too short to shoot is let down
    [InlineData(0.9f, 2f, true)] // a press while the quiver is refilled by hand
    [InlineData(0.9f, 0.3f, false, true)] // after a click let go before the next arrow is nocked, which draws nothing
    public void A_draw_pressed_soon_after_the_last_one_draws_as_soon_as_the_bow_can(
        float first,
        float pause,
        bool reloads = false,
        bool clicksInTheNock = false
    ) =>
        Scenario.Run(game =>
        {
            var weapons = CultivateSystem.Instance.weaponSystem;
            var heron = weapons.GetWeapon(Heron)!;
            heron.GetObjDirect();
            weapons.EquipWeapon(heron);
            game.StartMission();
            var role = Player.player.role!;
            // Up in the sky, where no shot is the mission's last.
            game.AimAt(game.KeyTarget.aiView!.GetHeadPoint().Position + new Vector3(0, 40, 0));
            game.StepSeconds(1);
            var shots = 0;
            // Shots are counted by the event, so it makes no difference which arrow is on the
            // string.
            EventCenter.Register(ConstKey.Event_PlayerShot, () => shots++);
            game.Devices.ButtonDown(MouseButton.Left);
            game.StepSeconds(first);
            game.Devices.ButtonUp(MouseButton.Left);
            game.StepSeconds(pause);
            // The first press may or may not have shot: a hold of 0.05 seconds looses nothing, one
            // of 0.9 does. The count so far is the baseline, and the held press must add exactly
            // one.
            var loosed = shots;
            if (clicksInTheNock)
            {
                game.Devices.ButtonDown(MouseButton.Left);
                // The click is over before the next arrow is nocked. If it left a waiting draw
                // behind, the bow would start drawing with no button held.
                game.StepSeconds(0.1f);
                game.Devices.ButtonUp(MouseButton.Left);
                game.Step(2);
                Assert.False(role.ContainBuff(BuffID.DrawPrepar), "a click let go in the nock waits for nothing");
            }
            if (reloads)
            {
                game.Press(Key.R);
                game.Step();
                Assert.True(role.ContainBuff(BuffID.Reload));
            }

            game.Devices.ButtonDown(MouseButton.Left);
            // The hold allows for the shot interval, the full draw and 1.5 seconds more for a nock
            // or reload still running. The button is never pressed anew, so the bow must take up
            // the waiting press by itself.
            game.StepSeconds(1.5f + heron.GetShotInterval() + heron.GetDrawFullTime());
            Assert.True(role.ContainBuff(BuffID.DrawFull), "the held press has drawn the bow");
            game.Devices.ButtonUp(MouseButton.Left);
            game.Step(2);
            Assert.Equal(loosed + 1, shots);
        });

    /// <summary>
    /// Holds the bow for the given time and leaves it drawn, so the caller chooses between FireUp
    /// and a cancel. The last FireContinue passes the exact time, since the loop stops on a
    /// multiple of 1/60 that may fall short of it.
    /// </summary>
    private static void Draw(GameDriver game, CompositeBow bow, float seconds)
    {
        bow.FireDown();
        for (var held = 0f; held < seconds; held += 1 / 60f)
        {
            bow.FireContinue(held);
            game.Step();
        }
        bow.FireContinue(seconds);
    }

    /// <summary>
    /// Arms the role with a made-up row for the weapon class T. Darts and hand crossbows get their
    /// own type, and any other class is treated as a compound bow.
    /// </summary>
    private static T Arm<T>(Role role, string yaml, int maxArrow, int perShot)
        where T : Weapon
    {
        var type =
            typeof(T) == typeof(Hidden) ? WeaponType.Hidden
            : typeof(T) == typeof(HandCrossbow) ? WeaponType.HandArch
            : WeaponType.CompositeArch;
        return Arm<T>(role, yaml, BowRow(maxArrow, perShot, type));
    }

    /// <summary>
    /// Builds a weapon row in which only the load, the arrows per shot and the type vary. The fixed
    /// numbers are what the tests' waits rely on, such as a reload of 1 second, a shot interval of
    /// 0.3 and an arrow speed of 60.
    /// </summary>
    private static WeaponInfo BowRow(int maxArrow, int perShot, WeaponType type)
    {
        var gun = CultivateSystem.Instance.weaponSystem.GetWeapon(Ranger)!;
        var data = new WeaponData
        {
            ID = Ranger,
            name = "Bow",
            type = (int)type,
            drawMaxLength = 1,
            drawSpeed_V = 2,
            drawLengthPercent = 0.3f,
            abortArcheryTime = 3,
            accumulatingTime = 1,
            arrowRealSpeed = 60,
            max_height = 2,
            max_distance = 40,
            maxArrow = maxArrow,
            reloadTime = 1,
            shotInterval = 0.3f,
            arrowCountOnce = perShot,
        };
        // The arrow is the only part supplied, borrowed from a weapon that exists.
        var info = new WeaponInfo(
            data,
            new Dictionary<WeaponPartName, WeaponPartInfo>
            {
                [WeaponPartName.Arrow] = gun.partInfo[WeaponPartName.Arrow],
            }
        );
        return info;
    }

    /// <summary>
    /// Puts a weapon built from a template into the role's hands, ready to shoot. The role's battle
    /// info must be a PVPBattleRoleInfo, or the cast throws, and the template's root must carry a
    /// T, as Require asks for one.
    /// </summary>
    private static T Arm<T>(Role role, string yaml, WeaponInfo info)
        where T : Weapon
    {
        ((PVPBattleRoleInfo)role.battleRoleInfo).weaponInfo = info;
        var weapon = Template.Parse(yaml).Instantiate().Require<T>();
        // The arrow template is set before RefreshArrow, which nocks arrows made from it. That
        // call comes last, after Init and the parts, so callers can read currentArrow as soon as
        // Arm returns.
        weapon.arrowTemplate = Template.Parse(typeof(T) == typeof(Hidden) ? "HidderDarts:" : "CompositeBowArrow:");
        weapon.SetWeaponParent();
        weapon.Init(role, info);
        role.weapon = weapon;
        weapon.LoadWeaponPart();
        weapon.RefreshArrow();
        return weapon;
    }
}
