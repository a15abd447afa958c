/*
 * Checks how bosses and special enemies guard, bleed, change and die. A few tests play real
 * missions, but most spawn one enemy in an AIYard, with a factory that picks its class, and call
 * Hurt on a chosen hit box, so no aim or flight of a shot comes into it. Box finds a part the look
 * has, Plate adds one it lacks, and Blocks gathers the reports of stopped shots. Outcomes are read
 * from the enemy's own state and from EventCenter, whose listeners must be in place before the
 * blow; timed behaviour is reached by stepping the game.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Gun;
using Game.AIBehaviorTree;
using Game.Monster.AI;
using Windage.Dev.Missions;
using Windage.Dev.Proving;
using Windage.Engine;
using Windage.Engine.Physics;

namespace Windage.Game.Tests;

public class StoryBossTests
{
    private const int KendoMaster = 200404;

    private static Vector3 Street => AIYard.Street;

    /// <summary>
    /// Takes the first matching box under the view. A look without that part throws here, before
    /// any blow is struck.
    /// </summary>
    private static HumanParticalBase Box(AIBase ai, HitMaterial part) =>
        ai.aiView.GetAllInChildren<HumanParticalBase>().First(box => box.hitMaterial == part);

    // A hit box of any part, where the look has none of that part: a shield, a plate.
    private static HumanParticalBase Plate(AIBase ai, HitMaterial part, string name = "plate")
    {
        var plate = new SceneObject(name);
        // Hung under the view like the look's own boxes, so that searches up or down the view's
        // tree reach it too.
        plate.Transform.SetParent(ai.aiView.Transform);
        var box = plate.Add<HumanParticalBase>();
        box.hitMaterial = part;
        return box;
    }

    private static List<string> Blocks()
    {
        // The handler adds to the very list that is returned, so it goes on filling after the
        // call. Call this before the blow; reports made earlier are not in it. Tests join the list
        // into one text, so a second report would show.
        List<string> heard = [];
        EventCenter.Register<string>(ConstKey.Event_ArrowBeBlocked, heard.Add);
        return heard;
    }

    [Fact]
    public void The_zombie_chiefs_bar_is_up_from_the_fights_first_frame() =>
        Scenario.Run(game =>
        {
            game.StartMission(200505);
            // Nothing is stepped between the start and these checks, so a bar that came up later
            // would fail. Single also refuses a second bar.
            var bar = Scenes.FindComponents<BossUI>().Single();
            Assert.True(bar.Owner.ActiveSelf && bar.hpBar.Owner.ActiveSelf);
            Assert.Equal(1, bar.hpBar.mainSlider.Value, 0.01f);
        });

    [Fact]
    public void The_flesh_demons_copies_stay_in_the_perchs_line_of_fire_down_to_the_last() =>
        Scenario.Run(game =>
        {
            const int CharnelRoof = 200505;
            game.StartMission(CharnelRoof);
            var ais = game.Story.GetCtrl<BattleAICtrl>()!;
            // Asked afresh on each call, since shots change who is alive. An earlier answer would
            // hold the dead and miss new copies.
            List<Satan> Demons() =>
                [.. ais.GetNowNodeAIList(usePool: false).OfType<Satan>().Where(demon => !demon.isDead)];
            var gun = Player.player.role!.gun!;
            // Whether a shot at the middle of a body meets it before any cover: behind the roof's parapet, none would.
            bool IsInReach(Satan demon)
            {
                // Aims from the camera at the middle of the demon's first hit box. A hit on any
                // box of that same demon counts, not just on the one aimed at, while a hit on
                // another demon does not.
                var body = demon.aiView.GetAllInChildren<HumanParticalBase>().First().hitCollider!.Bounds.Center;
                var eye = gun.role.camera.environCamera.camera.Transform.Position;
                return gun.JudgeRaycastHit(Vector3.Normalize(body - eye))
                    .targets.Exists(part => part is Component box && box.GetInParent<AITransform>() == demon.aiView);
            }

            // Needs a living demon, as the index throws on an empty list; that is why the loop
            // below counts before it shoots.
            void ShootOne() =>
                game.Shoot(Demons()[0], Demons()[0].aiView.GetAllInChildren<HumanParticalBase>().First().hitMaterial);
            ShootOne();
            game.StepSeconds(1.5f);
            ShootOne();
            // Long enough for copies that chased the marksman to reach the roof's front; the chief's stones are slower.
            game.StepSeconds(8);
            // Comes before the check of reach because Assert.All passes on an empty list.
            Assert.Equal(3, Demons().Count);
            Assert.All(
                Demons(),
                demon => Assert.True(IsInReach(demon), $"a copy at {demon.aiView.Transform.Position}")
            );
            // Twelve shots are the limit, so demons that kept multiplying would end in a failed
            // assertion and not in an endless loop.
            for (var shots = 0; shots < 12 && Demons().Count > 0 && !game.Story.IsPVEEnd; shots++)
            {
                game.StepSeconds(1.5f);
                // Counted again, as the fight has gone on for 1.5 seconds since the loop's own
                // test.
                if (Demons().Count > 0)
                    ShootOne();
            }
            Assert.Empty(Demons());
        });

    [Fact]
    public void A_sleeping_gargoyle_only_wakes_when_shot_and_fights_three_seconds_later() =>
        Scenario.Run(game =>
        {
            // The gargoyle's class is put on another enemy's look. The parameter text "6" must
            // come out as an explore radius of 6.
            var statue = (Gargoyle)
                new AIYard().Spawn(
                    "Mummy",
                    Street,
                    item => item.defaultBTParams = "6",
                    info => new Gargoyle(info, null)
                );
            // Even a head shot must not be forecast as a death while he sleeps, as it will merely
            // wake him.
            Assert.Equal((6f, false), (statue.exploreRadius, statue.PreChangeHp(HitMaterial.Head, null)));

            statue.Hurt(null, Box(statue, HitMaterial.Head), null, Vector3.Zero);
            Assert.Equal((true, 1f), (statue.active, statue.hp));
            // Just past the three seconds he takes between waking and fighting.
            game.StepSeconds(3.2f);
            Assert.Equal(BehaviorName.Model_Special_Melee_Attack, statue.AiCtrl.BehavCtrl.BtInfo?.BtName);

            // Listening starts after the waking shot, so the one report expected is that of the
            // body shot. The head is where he can be hurt.
            var blocked = Blocks();
            statue.Hurt(null, Box(statue, HitMaterial.Body), null, Vector3.Zero);
            Assert.Equal(("scoreType_31", 1f), (string.Join(",", blocked), statue.hp));
            statue.Hurt(null, Box(statue, HitMaterial.Head), null, Vector3.Zero);
            Assert.True(statue.isDead);
        });

    [Fact]
    public void A_gargoyle_killed_before_it_takes_flight_never_starts_to_fight() =>
        Scenario.Run(game =>
        {
            var statue = (Gargoyle)new AIYard().Spawn("Mummy", Street, create: info => new Gargoyle(info, null));
            statue.Active();
            // Half of the three seconds are gone when he dies. Two more bring the time to 3.5,
            // past the moment at which the fight would have begun.
            game.StepSeconds(1.5f);
            statue.Hurt(null, Box(statue, HitMaterial.Head), null, Vector3.Zero);
            game.StepSeconds(2);
            Assert.True(statue.isDead);
            // The controller may be gone after death. A null name also differs from the attack, so
            // that passes as well.
            Assert.NotEqual(BehaviorName.Model_Special_Melee_Attack, statue.AiCtrl?.BehavCtrl.BtInfo?.BtName);
        });

    [Fact]
    public void A_shield_takes_the_first_blow_and_breaks_and_the_soldier_then_runs_bare() =>
        Scenario.Run(game =>
        {
            var soldier = (VrakeSoldiers)
                new AIYard().Spawn(
                    "Guard",
                    Street,
                    item => item.isMeleeAttacker = true,
                    info => new VrakeSoldiers(info, null)
                );
            var shield = Plate(soldier, HitMaterial.Armor);
            // Both events are counted because the blow on the shield must be announced once like
            // any wound, although it costs no hp.
            var (hurt, beHurt) = (0, 0);
            EventCenter.Register<IHitObject?, AIBase>(ConstKey.Event_AiHurt, (_, _) => hurt++);
            EventCenter.Register<IHitObject?, AIBase, IAttackObject?>(ConstKey.Event_AiBeHurt, (_, _, _) => beHurt++);

            Assert.True(soldier.HasShield);
            // The shield will take this blow, so it must not be forecast as a death.
            Assert.False(soldier.PreChangeHp(HitMaterial.Armor, null));
            soldier.Hurt(null, shield, null, Vector3.Zero);
            Assert.Equal((1, 1, 1f, false), (hurt, beHurt, soldier.hp, soldier.isDead));
            // Time for the shield to break and for the soldier to change to his running speed.
            game.StepSeconds(2);
            Assert.Equal(
                (false, soldier.AiInfo.runSpeed),
                (soldier.HasShield, soldier.AiCtrl.MoveCtrl.GetCurrentSpeed())
            );

            soldier.Hurt(null, Box(soldier, HitMaterial.Body), null, Vector3.Zero);
            Assert.True(soldier.isDead);
            // Disposing of him restores the shield, so the broken state does not outlast this
            // life.
            soldier.Dispose();
            Assert.True(soldier.HasShield);
        });

    [Fact]
    public void The_general_shrugs_off_his_plate_and_after_each_wound_rises_again_beside_his_grave() =>
        Scenario.Run(game =>
        {
            var general = (Yinbing_general)
                new AIYard().Spawn(
                    "Mummy",
                    Street,
                    create: info =>
                    {
                        // Set before the constructor runs, so that the general starts with 3 hp
                        // and can live through four wounds.
                        info.hp = 3;
                        return new Yinbing_general(info, null);
                    }
                );
            var blocked = Blocks();
            // A blow on the armour is reported as blocked, costs nothing and does not stop his
            // walk.
            general.Hurt(null, Plate(general, HitMaterial.Armor), null, Vector3.Zero);
            game.StepSeconds(0.5f);
            Assert.Equal(("scoreType_31", 3f, true), (string.Join(",", blocked), general.hp, general.IsMove));

            // Each wound costs 0.6, a fifth of his 3 hp: 2.4, 1.8, 1.2, 0.6. The fifth one, after
            // the loop, kills him.
            for (var wound = 1; wound <= 4; wound++)
            {
                general.Hurt(null, Box(general, HitMaterial.Body), null, Vector3.Zero);
                Assert.False(general.IsMove);
                game.StepSeconds(3.2f);
                // Measured from where he first spawned, not from his last place, so four risings
                // must not add up. Either side will do, hence the absolute value.
                var offset = general.aiView.Transform.Position - general.spawnPos;
                Assert.Equal((5f, true), (MathF.Abs(offset.X), general.IsMove));
            }
            // Compared to three decimals, as repeated subtraction of 0.6 leaves a rounding error.
            Assert.Equal(0.6f, general.hp, 3);
            general.Hurt(null, Box(general, HitMaterial.Body), null, Vector3.Zero);
            Assert.Equal((true, false), (general.isDead, general.IsMove));
        });

    [Fact]
    public void The_warden_is_hurt_only_out_of_his_guard_and_a_shot_at_the_centre_breaks_off_his_attack() =>
        Scenario.Run(game =>
        {
            var warden = (PrisonWarden)
                new AIYard().Spawn("Guard", Street, create: info => new PrisonWarden(info, null));
            var chest = Box(warden, HitMaterial.Body);
            var blocked = Blocks();
            Assert.True(warden.AiCtrl.FightingCtrl!.IsDefined);

            // Two hits on his guard, the second with playEludeAnim set, must leave his hp whole,
            // end OnAttack and give one report between them.
            warden.Hurt(1, chest, null, Vector3.Zero, new RayHit());
            warden.playEludeAnim = true;
            warden.Hurt(1, chest, null, Vector3.Zero, new RayHit());
            Assert.Equal((1f, false, "killway11"), (warden.hp, warden.OnAttack, string.Join(",", blocked)));

            warden.AiCtrl.FightingCtrl.IsDefined = false;
            // Off his guard, a hit that brings no RayHit still does not kill. The same hit with
            // one does.
            warden.Hurt(1, chest, null, Vector3.Zero);
            Assert.False(warden.isDead);
            warden.Hurt(1, chest, null, Vector3.Zero, new RayHit());
            Assert.True(warden.isDead);

            (PrisonWarden.EludeDirection From, PrisonWarden.EludeDirection To)[] turns =
            [
                (PrisonWarden.EludeDirection.Left, PrisonWarden.EludeDirection.LeftToCenter),
                (PrisonWarden.EludeDirection.Right, PrisonWarden.EludeDirection.RightToCenter),
                (PrisonWarden.EludeDirection.LeftToCenter, PrisonWarden.EludeDirection.LeftToCenter),
            ];
            // Going back turns a side into the move from that side to the centre. The last row is
            // already on its way and must stay as it is.
            foreach (var (from, to) in turns)
            {
                warden.eludeDirection = from;
                warden.EludeBack();
                Assert.Equal(to, warden.eludeDirection);
            }
            warden.eludeDirection = (PrisonWarden.EludeDirection)7;
            warden.boss03MonoConfig = new SceneObject("spots").Add<Boss03MonoConfig>();
            // The left shelter is given a place other than zero, so a direction that wrongly fell
            // back to it would be seen.
            warden.boss03MonoConfig.leftShelter = Vector3.One;
            Assert.Equal(Vector3.Zero, warden.GetEludePosition());
        });

    [Fact]
    public void A_shot_booked_as_the_wardens_death_kills_him_though_he_ducks_back_into_his_guard_as_it_flies() =>
        Scenario.Run(game =>
        {
            var warden = (PrisonWarden)
                new AIYard().Spawn("Guard", Street, create: info => new PrisonWarden(info, null));
            var guard = warden.AiCtrl.FightingCtrl!;
            // The forecast follows the guard: no death while it is up, a death once it is down.
            Assert.False(warden.PreChangeHp(HitMaterial.Head, null));
            guard.IsDefined = false;
            Assert.True(warden.PreChangeHp(HitMaterial.Head, null));
            // The guard is up again when the blow lands, which alone would save him. The death
            // forecast a moment before has to outweigh it, so PreChangeHp must leave a mark that
            // Hurt honours.
            guard.IsDefined = true;
            warden.Hurt(1, Box(warden, HitMaterial.Head), null, Vector3.Zero, new RayHit());
            Assert.True(warden.isDead);
        });

    /// <summary>
    /// The bone struck decides both the clip and the part that parries. The spine goes with the
    /// left arm's block, although the pelvis has the body's. ParryFor is static, so no enemy and no
    /// scenario are needed.
    /// </summary>
    [Theory]
    [InlineData("Bip001 L Forearm", "Kendo_Block_ArmL", HitMaterial.ArmL)]
    [InlineData("Bip001 R UpperArm", "Kendo_Block_ArmR", HitMaterial.ArmR)]
    [InlineData("Bip001 Head", "Kendo_Block_Head", HitMaterial.Head)]
    [InlineData("Bip001 R Calf", "Kendo_Block_LegR", HitMaterial.LegR)]
    [InlineData("Bip001 Pelvis", "Kendo_Block_Body", HitMaterial.Body)]
    [InlineData("Bip001 Spine", "Kendo_Block_ArmL", HitMaterial.ArmL)]
    public void The_kendo_master_parries_each_bone_with_its_own_block(string bone, string clip, HitMaterial part) =>
        Assert.Equal((clip, part), JDMaster.ParryFor(bone));

    [Fact]
    public void The_kendo_master_parries_on_guard_and_bleeds_only_while_the_lantern_has_blinded_him() =>
        Scenario.Run(game =>
        {
            var master = (JDMaster)new AIYard().Spawn("Guard", Street, create: info => new JDMaster(info, null));
            game.Step(2);
            var blocked = Blocks();
            // On guard, a blow to the body is parried: it is reported once and costs no hp.
            master.Hurt(1, Box(master, HitMaterial.Body), null, Vector3.Zero);
            game.StepSeconds(0.5f);
            Assert.Equal((1f, "killway10"), (master.hp, string.Join(",", blocked)));

            EventCenter.Dispatch(Lantern.BrokenEvent);
            Assert.False(master.AiCtrl.FightingCtrl!.IsDefined);
            game.StepSeconds(3);
            // Broken a second time while three seconds into the first blindness. The guard must be
            // back 4.5 seconds after this, so a repeated break may not keep it down for good.
            EventCenter.Dispatch(Lantern.BrokenEvent);
            game.StepSeconds(4.5f);
            Assert.True(master.AiCtrl.FightingCtrl.IsDefined);

            // A break after he has recovered must blind him again, and this time the same blow to
            // the body kills.
            EventCenter.Dispatch(Lantern.BrokenEvent);
            master.Hurt(1, Box(master, HitMaterial.Body), null, Vector3.Zero);
            Assert.True(master.isDead);
        });

    [Fact]
    public void A_cultists_first_head_shot_sets_his_shape_loose_and_only_the_next_one_hurts() =>
        Scenario.Run(game =>
        {
            var cultist = (Cultists)new AIYard().Spawn("Guard", Street, create: info => new Cultists(info, null));
            var beHurt = 0;
            EventCenter.Register<IHitObject?, AIBase, IAttackObject?>(ConstKey.Event_AiBeHurt, (_, _, _) => beHurt++);
            // Asking for the forecast must not use up his protection: the head shot that follows
            // still does no harm.
            Assert.False(cultist.PreChangeHp(HitMaterial.Head, null));
            cultist.Hurt(1, Box(cultist, HitMaterial.Head), null, Vector3.Zero);
            // The first hit changes his state and behaviour but raises no Event_AiBeHurt, so
            // listeners do not take it for a wound.
            Assert.Equal((1f, 0, AIState.Warning), (cultist.hp, beHurt, cultist.state));
            Assert.Equal(BehaviorName.Model_Cultists_Shapeshifting, cultist.AiCtrl.BehavCtrl.BtInfo?.BtName);
            // Struck with no step in between, so the protection is gone at once and not when the
            // change of shape has ended.
            cultist.Hurt(1, Box(cultist, HitMaterial.Head), null, Vector3.Zero);
            Assert.True(cultist.isDead);
        });

    [Fact]
    public void The_crystal_gunmans_sixth_unanswered_shot_kills_and_a_hit_even_on_his_guard_starts_the_count_again() =>
        Scenario.Run(game =>
        {
            var gunman = (Chapter5Boss4)
                new AIYard().Spawn("Guard", Street, create: info => new Chapter5Boss4(info, null));
            var deaths = 0;
            EventCenter.Register<AIBase>(ConstKey.Event_PlayerDie, _ => deaths++);
            // Put on guard by hand, so that the hit below is one that costs no hp and still has to
            // clear the count.
            gunman.AiCtrl.FightingCtrl!.IsDefined = true;
            // Five is one short of the deadly number. Attack is called directly, so his own timing
            // plays no part.
            for (var shot = 0; shot < 5; shot++)
                gunman.Attack();
            gunman.Hurt(null, Box(gunman, HitMaterial.Head), null, Vector3.Zero);
            Assert.Equal((1f, 0, 0), (gunman.hp, gunman.AttackCount, deaths));
            // Ten shots in all by now, yet no death, since the hit in between set the count back
            // to zero.
            for (var shot = 0; shot < 5; shot++)
                gunman.Attack();
            Assert.Equal(0, deaths);
            // The first of these is the sixth since the hit and kills. The next must not report
            // the death again.
            gunman.Attack();
            gunman.Attack();
            Assert.Equal(1, deaths);
            // Once the player is up again, a hit starts the count again and a sixth shot kills again.
            gunman.Hurt(null, Box(gunman, HitMaterial.Head), null, Vector3.Zero);
            for (var shot = 0; shot < 6; shot++)
                gunman.Attack();
            Assert.Equal(2, deaths);
        });

    [Fact]
    public void The_crystal_circles_for_six_rounds_rests_three_seconds_and_shatters_once_to_free_the_gunman() =>
        Scenario.Run(game =>
        {
            var gunman = (Chapter5Boss4)
                new AIYard().Spawn("Guard", Street, create: info => new Chapter5Boss4(info, null));
            var crystal = new SceneObject("ShuiJing");
            crystal.Transform.SetParent(gunman.aiView.Transform);
            crystal.Transform.LocalPosition = new Vector3(1, 1.45f, 0);
            var guard = crystal.Add<BossShuiJing>();
            (guard.owner, guard.rotateSpeed) = (gunman, 90);
            gunman.AiCtrl.FightingCtrl!.IsDefined = true;

            // At 90 degrees a second, six rounds take 24 seconds and the rest lasts until 27. At
            // 25 the crystal is therefore resting, and exactly where it began, with no drift from
            // the turning.
            game.StepSeconds(25);
            Assert.Equal(new Vector3(1, 1.45f, 0), crystal.Transform.LocalPosition);
            // Now at 27.5 seconds, half a second into a new cycle, so the cycle's time must have
            // started again from zero.
            game.StepSeconds(2.5f);
            Assert.InRange(guard.CycleTime, 0, 1);

            // Hit twice before the next step: the second hit finds it already broken and must do
            // no harm.
            guard.OnHit(null!, new RayHit());
            guard.OnHit(null!, new RayHit());
            Assert.False(gunman.AiCtrl.FightingCtrl.IsDefined);
            // The guard falls at once, but the crystal's object is looked for one step later, when
            // its removal has been carried out.
            game.Step();
            Assert.False(crystal.Exists());
            gunman.Hurt(null, Box(gunman, HitMaterial.Head), null, Vector3.Zero);
            Assert.True(gunman.isDead);
        });

    [Fact]
    public void An_arrow_through_the_lantern_blinds_the_kendo_master_and_a_bullet_leaves_it_hanging() =>
        Scenario.Run(game =>
        {
            game.StartMission(KendoMaster);
            // Single holds the mission to one prop, which must be the lantern.
            var lantern = game.Story.GetCtrl<BattlePropsCtrl>()!.propsList.Values.Single().view.Require<Lantern>();
            lantern.OnHit(new Bullet(null, 1, Vector3.UnitZ, WeaponType.Rifle), new RayHit());
            Assert.True(lantern.Owner.ActiveSelf);

            var outcome = new MissionBot(game).Play(20);
            // Checked together, because a win with the lantern still hanging would mean that the
            // master had bled on his guard.
            Assert.Equal((true, false), (outcome.Won, lantern.Owner.ActiveSelf));
        });
}
