/*
 * Plays late bosses through their stages: each test spawns characters in an AIYard, strikes them
 * or dispatches a battle event, steps the game's clock, then reads hp, state names or flags. Order
 * and waiting matter, since a blow may count in one stage and be ignored in the next. Tests that
 * use AIBattle.Registry start a mission first and add their characters to the current node by
 * hand. Two tests cover PreChangeHp, which books a shot ahead against preHP and says whether it
 * would kill.
 */
using FrameWork;
using FrameWork.Levels;
using Game.Monster.AI;
using Windage.Dev.Proving;
using Windage.Engine.Physics;

namespace Windage.Game.Tests;

public class LateBossTests
{
    private static Vector3 Street => AIYard.Street;

    private static ArrowBase Arrow() => Template.Parse("ArrowBase:").Instantiate().Require<ArrowBase>();

    // An arrow into a hit box at its middle.
    private static void Loose(HumanParticalBase box)
    {
        var middle = box.hitCollider.Bounds.Center;
        // OnHit is called directly, so no flight is played and nothing standing in front can catch
        // the arrow.
        box.OnHit(Arrow(), new RayHit(box.hitCollider, middle, Vector3.Up, 10));
    }

    /// <summary>
    /// A node name that is not in the model fails here, on the null, before any rule is tried.
    /// </summary>
    private static T Part<T>(AIBase ai, string node)
        where T : Component => ai.aiView.Transform.FindDescendant(node)!.Owner.Require<T>();

    [Fact]
    public void The_gunship_falls_to_an_arrow_in_its_nose_and_one_in_its_boom_and_only_dodges_the_crews() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            var gunship = (Boss02)
                yard.Spawn("RaiderGunship", Street + new Vector3(0, 12, 0), item => item.type = AISubType.Boss02);
            var (crew, nose, root) = (
                Part<Boss02Partical>(gunship, "crew"),
                Part<Boss02Partical>(gunship, "noseArmour"),
                Part<Boss02Partical>(gunship, "rootArmour")
            );

            Loose(crew);
            // An arrow in the crew starts the dodge, for which isDefeat stands, and breaks
            // nothing.
            Assert.True(gunship.isDefeat);
            // This nose arrow comes during the dodge and is wasted; the two seconds after it let
            // the dodge run out.
            Loose(nose);
            Assert.False(gunship.headDestroyed);
            game.StepSeconds(2);

            Loose(nose);
            Assert.True(gunship.headDestroyed);
            Assert.True(gunship.Boss02MonoConfig!.SmokeHead!.IsActive);
            Loose(root);
            // The nose hit that counted shields the boom for a while too, so the same wait is
            // needed again.
            Assert.False(gunship.rootDestroyed);
            game.StepSeconds(2);
            // With the nose already gone, another arrow there neither kills nor starts a dodge,
            // which is why the boom can be struck next without a wait.
            Loose(nose);
            Assert.False(gunship.isDefeat || gunship.isDead);

            Loose(root);
            // Both parts are now broken, and only the two together bring the gunship down.
            Assert.True(gunship.isDead && gunship.rootDestroyed);
        });
}

public class LateBossRulesTests
{
    private static Vector3 Street => AIYard.Street;

    /// <summary>
    /// The rules come from the class that create builds, while the body is always the Guard's, so
    /// tests can name the same bones for different bosses. The result is typed AIBase and callers
    /// cast it back.
    /// </summary>
    private static AIBase Spawn<T>(
        AIYard yard,
        Vector3 at,
        Func<FrameWork.AIInfo, T> create,
        Action<AIItem>? adjust = null
    )
        where T : AIBase => yard.Spawn("Guard", at, adjust, record => create(record));

    [Fact]
    public void A_stone_thrown_at_a_character_kills_it_and_a_late_rock_takes_no_hit_before_it_rises() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            // No create function is passed: the item's type settles which class the yard builds,
            // and the cast fails if it is another.
            var rock = (Chapter12_rock)
                yard.Spawn(
                    "RockCreature",
                    Street,
                    item =>
                        (item.type, item.attackAnim) = (
                            AISubType.Chapter12_rock,
                            new() { animName = "Rock_Throw", param1 = "3" }
                        )
                );
            var victim = yard.Spawn("Clerk", Street + new Vector3(6, 0, -6));
            // The target has to be set before UseSkill, and the 3.5 seconds cover both the throw
            // and the stone's flight of about 8.5 m (6 across and 6 along).
            rock.AiCtrl.FightingCtrl!.Target = victim;
            rock.UseSkill();
            game.StepSeconds(3.5f);
            Assert.True(victim.isDead);
            // The kill is credited to the thrower, not to the stone.
            Assert.Same(rock, victim.killerAI);

            var late = (Chapter12_rock_Delay)
                yard.Spawn(
                    "RockCreature",
                    Street + Vector3.Right * 4,
                    item => (item.type, item.defaultBTParams) = (AISubType.Chapter12_rock_Delay, "5|Model_Idle")
                );
            // The same head shot is fired twice: right after the spawn it leaves hp at 1, and six
            // seconds later it takes some away.
            yard.Shoot(late, Yard.Head);
            Assert.Equal((1f, false), (late.hp, late.isDead));
            game.StepSeconds(6);
            yard.Shoot(late, Yard.Head);
            Assert.True(late.hp < 1);
        });

    [Fact]
    public void The_war_machine_collapses_only_when_both_legs_are_shot_and_dies_to_its_pilots_head() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            var mech = (BOSS_JiJia)Spawn(yard, Street, record => new BOSS_JiJia(record, null));
            // Thigh and calf belong to one leg, so two hits here still leave the other leg sound;
            // the chest shot shows that the body takes no damage.
            yard.Shoot(mech, "Bip001 L Thigh");
            yard.Shoot(mech, "Bip001 L Calf");
            yard.Shoot(mech, Yard.Chest);
            game.StepSeconds(1);
            Assert.False(mech.isShotDown || mech.isDead);
            Assert.Equal(1f, mech.hp);

            yard.Shoot(mech, "Bip001 R Thigh");
            // The collapse shows only after the game has stepped, not within the shot itself.
            game.Step();
            Assert.True(mech.isShotDown);
            game.StepSeconds(1);
            yard.Shoot(mech, Yard.Head);
            Assert.True(mech.isDead && mech.exploded);
        });

    [Fact]
    public void A_war_machine_that_blows_up_sets_off_another_in_reach_once_and_spares_friends() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var yard = new AIYard();
            // Both machines get the same reach of 10, and they stand 4 apart, so each lies within
            // the other's blast.
            void Radius(AIItem item) => item.attackAnim = new() { param1 = "10" };
            var first = (BOSS_JiJia)Spawn(yard, Street, record => new BOSS_JiJia(record, null), Radius);
            var second = (BOSS_JiJia)Spawn(
                yard,
                Street + Vector3.Right * 4,
                record => new BOSS_JiJia(record, null),
                Radius
            );
            // The friend stands 3 away, nearer than the second machine, so it can only be spared
            // for its camp, not for distance.
            var friend = yard.Spawn("Clerk", Street + Vector3.Left * 3, item => item.camp = AIType.Friend);
            var registry = AIBattle.Registry!;
            // The friend is listed along with the machines, so that its survival can't come from
            // being missing in the node's list.
            foreach (var ai in (AIBase[])[first, second, friend])
                registry.AddAI(registry.curNodeID, ai.AiInfo.UID, ai);

            // Nothing is stepped before the asserts: the chain runs inside this call. As the
            // second blast reaches back to the first machine, one that has blown up must not be
            // set off again, or the chain would not end.
            first.BeDead();
            Assert.True(second.isDead && second.exploded);
            Assert.False(friend.isDead);
        });

    [Fact]
    public void The_gunner_restarts_his_gatling_at_five_falls_back_throws_then_dies_with_his_truck() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var yard = new AIYard();
            var boss = SpawnGunner(yard);
            var hurts = new List<float>();
            EventCenter.Register<IHitObject?, AIBase, IAttackObject?, float>(
                ConstKey.Event_BossHurt,
                (_, _, _, hp) => hurts.Add(hp)
            );
            Assert.Equal(nameof(GatlinState), boss.StateName);

            // From 6 the first shot leaves 5 and he stays at the gatling; the second leaves 4 and
            // sends him into retreat.
            yard.Shoot(boss, Yard.Chest);
            Assert.Equal(nameof(GatlinState), boss.StateName);
            yard.Shoot(boss, Yard.Chest);
            Assert.Equal(nameof(GatlinEvacuateState), boss.StateName);
            yard.Shoot(boss, Yard.Chest);
            // Three shots but two reports: the one fired into his retreat costs him nothing.
            Assert.Equal([5f, 4f], hurts);

            game.StepSeconds(3.8f);
            Assert.Equal(nameof(ThrowState), boss.StateName);
            // Broken props, not hits, end the throwing stage, and the state changes within the
            // dispatch.
            EventCenter.Dispatch(ConstKey.Event_PropsBroken);
            Assert.Equal(nameof(ThrowEvacuateState), boss.StateName);
            game.StepSeconds(6);
            Assert.Equal(nameof(DriveState), boss.StateName);

            // Registered this late so that the list holds only the deaths caused by the truck.
            var dead = new List<AIBase>();
            EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, (ai, _, _) => dead.Add(ai));
            // The truck finds its master among the node's characters as it is built.
            AIBattle.Registry!.AddAI(AIBattle.Registry.curNodeID, 0, boss);
            var truck = (C13_Boss_Pickup)Spawn(
                yard,
                Street + Vector3.Right * 6,
                record => new C13_Boss_Pickup(record, null)
            );
            yard.Shoot(truck, Yard.Chest);
            // The truck is reported first and its master after it. He was last reported at 4, yet
            // drops to 0 without being shot himself.
            Assert.Equal([truck, boss], dead);
            Assert.Equal(0f, boss.hp);
        });

    // The gatling gunner, six hits from death, as the master that his truck looks for.
    private static Chapter13_boss01 SpawnGunner(AIYard yard) =>
        (Chapter13_boss01)Spawn(
            yard,
            Street,
            record =>
            {
                // Set on the record before the boss is built from it, which is what makes the
                // first shot leave 5.
                record.hp = 6;
                return new Chapter13_boss01(record, null);
            },
            item => item.UID = 0
        );

    // A shot booked as a kill starts the last-shot camera, which freezes everyone: on a hit that only drives him on,
    // the fight stood still for good.
    [Fact]
    public void Only_a_shot_at_the_gunner_in_his_truck_is_booked_as_a_kill() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var yard = new AIYard();
            var boss = SpawnGunner(yard);
            yard.Shoot(boss, Yard.Chest);
            yard.Shoot(boss, Yard.Chest);
            Assert.Equal(nameof(GatlinEvacuateState), boss.StateName);
            // He has 4 left, so five booked shots would be more than enough to pass for a kill if
            // the retreat let them count.
            for (var shot = 0; shot < 5; shot++)
                Assert.False(boss.PreChangeHp(HitMaterial.Body, null));
            game.StepSeconds(3.8f);
            Assert.Equal(nameof(ThrowState), boss.StateName);
            for (var shot = 0; shot < 5; shot++)
                Assert.False(boss.PreChangeHp(HitMaterial.Head, null));
            // The false answers alone could hide a booking that had not yet reached zero; equal
            // values show that nothing was taken.
            Assert.Equal(boss.hp, boss.preHP);

            EventCenter.Dispatch(ConstKey.Event_PropsBroken);
            game.StepSeconds(6);
            Assert.Equal(nameof(DriveState), boss.StateName);
            // One point is left on the booked count, so a single shot must be the last. It also
            // proves that the refusals above belong to the stages and that PreChangeHp can say
            // yes.
            boss.preHP = 1;
            Assert.True(boss.PreChangeHp(HitMaterial.Body, null));
        });

    // The same freeze threatens every boss with a stage that hits don't end: a fast gun emptied into his guard must
    // book nothing, so no shot there is ever filmed as the last.
    [Fact]
    public void No_shot_into_a_bosss_guard_is_booked_as_a_kill() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var yard = new AIYard();
            // Six head shots with no time stepped between them, as a fast gun would land them.
            // Each must be refused, and preHP must still match hp afterwards.
            void FastGun(AIBase boss)
            {
                for (var shot = 0; shot < 6; shot++)
                    Assert.False(boss.PreChangeHp(HitMaterial.Head, null));
                Assert.Equal(boss.hp, boss.preHP);
            }

            // The wall is instantiated and stepped before its summoner is built, so it is already
            // standing when his fight starts.
            var wall = Assets.Instantiate("ChapterGeneral/Props/FaradayShield").Require<FaradayShield>();
            game.Step();
            var summoner = (BOSS_Faraday)Spawn(
                yard,
                Street,
                record =>
                {
                    (record.hp, record.damage) = (2, 1);
                    return new BOSS_Faraday(record, null);
                },
                item => item.UID = 0
            );
            summoner.OnStartFight();
            FastGun(summoner);
            // The wall gives up one point for each touch, so three bring it from 3 to 0 and open
            // him to the wound that follows.
            for (var arrow = 0; arrow < 3; arrow++)
                wall.OnTriggerEnter(new SceneObject("arrow").Add<SphereCollider>());
            summoner.Hurt(1, null, null, Vector3.Zero);
            // The wound puts the shield up again, so the guard is tried a second time, now on a
            // boss who has already been hurt.
            Assert.True(summoner.HasShield);
            FastGun(summoner);

            // Each boss here gets a UID of its own, 0, 1 and 2, as they share one yard.
            var captain = (Boss_Grulth)
                yard.Spawn("Grulth", Street, item => (item.ID, item.type, item.UID) = (301, AISubType.Boss_Grulth, 1));
            FastGun(captain);

            var gunman = (Chapter5Boss4)Spawn(
                yard,
                Street,
                record => new Chapter5Boss4(record, null),
                item => item.UID = 2
            );
            gunman.AiCtrl.FightingCtrl!.IsDefined = true;
            FastGun(gunman);
        });

    [Fact]
    public void The_gangsters_bricks_catch_arrows_and_three_bullets_stun_him_to_the_boat_and_kill_him() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            var boss = (BOSS_India_GangsterBoss)Spawn(
                yard,
                Street,
                record => new BOSS_India_GangsterBoss(record, null)
            );
            // An instance's name may carry a suffix in brackets, so it is cut at the first one and
            // trimmed before it is compared with the second segment of DrumPath.
            Assert.Equal(BOSS_India_GangsterBoss.DrumPath.Split('/')[1], boss.Thrown?.Owner.Name.Split('(')[0].Trim());
            var chest = boss.aiView.Transform.FindDescendant(Yard.Chest)!.Owner.Require<HumanParticalBase>();
            var arrow = Template.Parse("ArrowBase:").Instantiate().Require<ArrowBase>();
            chest.OnHit(arrow, new RayHit(chest.hitCollider, chest.hitCollider.Bounds.Center, Vector3.Up, 10));
            // The arrow strikes the chest box itself and still takes nothing, while the next shot
            // at the same bone takes one.
            Assert.Equal(3f, boss.hp);

            yard.Shoot(boss, Yard.Chest);
            Assert.Equal(2f, boss.hp);
            // Two seconds see him through the stun and into the next throw; the wait after the
            // second hit does the same, but what he throws then is the boat.
            game.StepSeconds(2);
            Assert.True(boss.IsThrowing);
            yard.Shoot(boss, Yard.Chest);
            Assert.Equal(1f, boss.hp);
            game.StepSeconds(2);
            Assert.True(boss.IsThrowingTheBoat);
            yard.Shoot(boss, Yard.Chest);
            Assert.True(boss.isDead);
        });

    [Fact]
    public void The_vampire_can_be_hurt_only_when_he_shows_himself_and_each_hit_ends_a_wave_and_wakes_the_next() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var yard = new AIYard();
            var registry = AIBattle.Registry!;
            // Five statues in a row, at -4, -2, 0, 2 and 4 across the street; statues[0] answers
            // to UID 1, so an index is always one below its UID.
            var statues = Enumerable
                .Range(0, 5)
                .Select(n =>
                    (Armour)
                        yard.Spawn(
                            "ArmourStatue",
                            Street + Vector3.Right * (n * 2 - 4),
                            create: record => new Armour(record, null)
                        )
                )
                .ToList();
            var vampire = (BOSS_Vampire)
                yard.Spawn(
                    "Vampire",
                    Street + Vector3.Forward * 4,
                    item => (item.stopDistance, item.attackPoint) = ("1000", [Util.ToDataString(Street, '_')]),
                    record => new BOSS_Vampire(record, null)
                );
            // The statues answer to UIDs 1 to 5 in place of the mission's own cast.
            registry.curAIList[registry.curNodeID].Clear();
            // The vampire goes into the same list as his statues, after the mission's cast has
            // been cleared out, so that no UID is answered by two characters.
            foreach (var ai in statues.Append<AIBase>(vampire))
                registry.AddAI(registry.curNodeID, ai.AiInfo.UID, ai);

            vampire.UnFreeze();
            // Fired straight after he is released, while he is still invincible, so hp stays at 3.
            yard.Shoot(vampire, Yard.Chest);
            Assert.Equal(3f, vampire.hp);
            game.StepSeconds(8);
            // The first wave is statues 0 and 3, UIDs 1 and 4. He is open to harm only now that
            // they are awake.
            Assert.True(statues[0].isActive && statues[3].isActive);
            Assert.False(statues[1].isActive || vampire.IsInvincible);

            // This hit does three things before any step: it takes one point, kills the whole wave
            // and makes him invincible again.
            yard.Shoot(vampire, Yard.Chest);
            Assert.Equal(2f, vampire.hp);
            Assert.True(statues[0].isDead && statues[3].isDead);
            Assert.True(vampire.IsInvincible);
            game.StepSeconds(9);
            // The second wave is statues 1 and 2, UIDs 2 and 3; the fifth statue still sleeps.
            Assert.True(statues[1].isActive && statues[2].isActive);
            Assert.False(statues[4].isActive);
        });

    [Fact]
    public void The_bishop_casts_one_ball_from_his_staff_while_unhurt_and_one_from_each_hand_once_wounded() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var yard = new AIYard();
            var bishop = (Boss_Bishop)
                yard.Spawn(
                    "Bishop",
                    Street,
                    item =>
                        (item.ID, item.type, item.defaultBT, item.killQueue) = (
                            327,
                            AISubType.Boss_Bishop,
                            "Model_Bishop_Idle",
                            "1"
                        )
                );
            // Counts afresh on each call and leaves out balls that no longer exist.
            int Balls() => Scenes.FindComponents<GameEffect.LightBall>().Count(ball => ball.Exists());
            bishop.AiCtrl.BehavCtrl.StartBehavior();
            game.WaitUntil(() => Balls() > 0, 10, "the first ball");
            // Half a second more gives a second ball, had the other hand thrown one too, time to
            // appear before the count.
            game.StepSeconds(0.5f);
            Assert.Equal(1, Balls());
            Assert.Equal(AIBoss.BossState.fly, bishop.bossState);

            yard.Shoot(bishop, Yard.Chest);
            Assert.True(bishop.hp < bishop.maxHp);
            // Earlier balls may still be in the air, so the wounded cast is measured as a
            // difference.
            var before = Balls();
            // The span has to take in one cast and no more: a longer step could add another pair,
            // or lose balls counted before, and upset the sum.
            game.StepSeconds(8.5f);
            Assert.Equal(before + 2, Balls());
        });
}
