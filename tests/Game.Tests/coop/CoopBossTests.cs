/*
 * Drives boss fights of the co-op defence through a scripted game and checks health, behaviour
 * names, turrets and the final result. Each test runs inside Scenario.Run, enters a level, brings
 * or waits for its bosses, and then moves time only through the driver's steps and waits. Bosses
 * are mostly pushed into a skill by hand: the skill row or target is set first, then the skill is
 * started. ClearWaves removes the level's own monsters, and since it acts once, tests call it
 * again before they measure the crystal. SkillRow reads expected figures from the game's data, and
 * Fight is the shared battle of the leak test.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Game.Monster.AI;
using Windage.Dev;

namespace Windage.Game.Tests.Coop;

[RunsLong]
public class CoopBossTests
{
    private const int TopLevel = 3005;
    private const int SpiderLevel = 3004;
    private const int ShieldBossRow = 21;
    private const int SpiderRow = 20;
    private const int HunterRow = 22;

    /// <summary>
    /// Single makes the lookup strict: a missing or doubled ID throws here instead of letting a
    /// test go on with the wrong row.
    /// </summary>
    private static MagickaMonsterSkillData SkillRow(int id) =>
        DataMgr.Instance.GetSqlService<MagickaMonsterSkillData>().tableList.Single(row => row.ID == id);

    // Clears the field of the level's own waves, so that only what a test brings touches the crystal.
    private static void ClearWaves(BattleGVEAIController registry, params GVEAIBase[] keep)
    {
        // Goes over a copy, so a death that changes curAIList can't break the loop. Monsters
        // already dead are passed over, and those that spawn after the call are untouched.
        foreach (var ai in registry.curAIList.ToArray())
            if (ai is GVEAIBase { isDead: false } monster && Array.IndexOf(keep, monster) < 0)
                monster.ForceDie();
    }

    [Fact]
    public void The_shield_soaks_blows_until_one_breaks_it_and_none_of_that_blow_reaches_the_boss() =>
        Scenario.Run(game =>
        {
            game.EnterCoop(TopLevel);
            var boss = (BOSS_Rou_Dun)
                game.Summon(AISubType.BOSS_Rou_Dun, ShieldBossRow, 2, AIModelID.BOSS_rou_dun, "4_5_2", "6");
            game.Step();
            var player = Player.player.role!;
            // The skill row is put in place before UseDun, as the test starts the skill itself and
            // doesn't wait for the boss to choose it.
            boss.currentSkillData = SkillRow(32);
            boss.UseDun();
            var full = boss.hp;
            // The expected shield is 15% of full health, cut to a whole number: 20,000 health
            // gives 3,000. It must be above 1,000, or the first blow below would already break it.
            var strength = (int)(0.15f * full);

            boss.Hurt(player, HitMaterial.Body, new DamageArrow(player, 1000));
            Assert.Equal((full, true), (boss.hp, boss.haveShield));
            // Together the two blows equal the shield's strength exactly, with 3,000 being 1000 +
            // 2000, so this pins that reaching the strength is enough to break it. Health must
            // still be full afterwards.
            boss.Hurt(player, HitMaterial.Body, new DamageArrow(player, strength - 1000));

            Assert.Equal((full, false), (boss.hp, boss.haveShield));
            Assert.Null(boss.GetElement<SpecialStateElement>()!.GetState(SpecialStateID.GVEShield));
            // With the shield gone, the same kind of blow must come off health in full.
            boss.Hurt(player, HitMaterial.Body, new DamageArrow(player, 500));
            Assert.Equal(full - 500, boss.hp);
        });

    [Fact]
    public void Turrets_rise_on_their_places_beam_the_defence_are_replaced_when_dead_and_fall_with_their_boss() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop(TopLevel);
            game.HoldTeamMatesFire();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var spawner = coop.GetCtrl<BattleGVEAISpawnerController>()!;
            var boss = (BOSS_Rou_Dun)
                game.Summon(AISubType.BOSS_Rou_Dun, ShieldBossRow, 2, AIModelID.BOSS_rou_dun, "4_5_2", "6");
            game.Step();
            ClearWaves(registry, boss);
            var crystal = registry.gveTarget!;
            // Route 6 is the one named by the last argument of Summon above; its points give both
            // the number of turrets to wait for and their places.
            var places = coop.gveLevel!.gveLevelInfo!.FindRoute(6)!.points;

            boss.currentSkillData = SkillRow(33);
            boss.SwitchBt(BOSS_Rou_Dun.SkillType.PaoTa);
            game.WaitUntil(() => boss.paoList.Count == places.Count, 10, "the turrets to rise");
            // Copied to an array because paoList gets a new turret in a dead one's slot later, and
            // the old ones are needed to compare.
            var first = boss.paoList.Cast<RouDunPaoTai>().ToArray();
            // A turret has 4% of the boss's maximum health, so a boss of 50,000 gives turrets of
            // 2,000.
            Assert.All(first, turret => Assert.Equal(0.04f * boss.Stats.GetMaxHp(), turret.hp, 0.01f));
            Assert.Equal(
                places[1].position,
                first[1].aiView.Transform.Position + new Vector3(0, 0, 0),
                new Vector3Comparer(2)
            );
            // Health is read after the turrets have risen, and the waves are cleared once more, so
            // monsters that came during the wait don't add to the loss.
            var before = crystal.hp;
            ClearWaves(registry, [boss, .. first]);
            game.StepSeconds(5);
            // The bound asks for one hit's worth from each turret within the five seconds: four
            // turrets of damage 50 must take at least 200.
            Assert.True(before - crystal.hp >= first.Length * first[0].damage, "the turrets beam the crystal");

            // A turret's death must leave the spawner's count alone, so the count is taken right
            // before the kill and compared with no step between.
            var count = spawner.monsterCount;
            first[0].ForceDie();
            Assert.Equal(count, spawner.monsterCount);
            boss.currentSkillData = SkillRow(33);
            boss.SwitchBt(BOSS_Rou_Dun.SkillType.PaoTa);
            game.WaitUntil(() => boss.paoList[0] is { isDead: false }, 10, "the turrets to rise again");
            // Only the dead slot is filled anew: slot 0 holds another object, while the living
            // turret in slot 1 stays the same one.
            Assert.NotSame(first[0], boss.paoList[0]);
            Assert.Same(first[1], boss.paoList[1]);

            // One point more than the boss's health kills it. No step follows, so the turrets have
            // to die within this very call.
            boss.Hurt(Player.player.role, HitMaterial.Body, new DamageArrow(Player.player.role!, boss.hp + 1));
            Assert.All(boss.paoList, turret => Assert.True(turret!.isDead));
        });

    [Fact]
    public void A_boss_killed_before_its_last_wave_still_ends_the_defence_once_that_wave_is_beaten() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop(SpiderLevel);
            game.HoldTeamMatesFire();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var spawner = coop.GetCtrl<BattleGVEAISpawnerController>()!;
            // Skips ahead to the boss's node. The pattern also fails on null, so the loop stops if
            // there is no current node.
            while (coop.currentNodeInfo is { isBoss: false })
                coop.EnterNextNode();
            ClearWaves(registry);
            // Looks afresh at each call and ignores the dead, so the spider is kept in a variable
            // before it is killed; afterwards this would no longer find it.
            GVEAIBase? Boss() =>
                registry.curAIList.OfType<GVEAIBase>().FirstOrDefault(ai => ai.gveAIInfo.IsBoss && !ai.isDead);
            game.WaitUntil(() => Boss() is not null, 10, "the spider to come");
            var spider = Boss()!;

            spider.ForceDie();
            game.WaitUntil(() => !registry.curAIList.Contains(spider), 10, "the spider's body to sink away");
            // Checked only once the body has left the list: the boss's death alone must not end
            // the defence while its node still has waves to send.
            Assert.False(coop.IsResult);
            game.WaitUntil(spawner.SpawnComplete, 60, "the node's last wave");
            // The last deaths must settle the result at once, as no step is run before the check.
            ClearWaves(registry);

            Assert.True(coop is { IsResult: true, isWon: true });
        });

    [Fact]
    public void The_spider_flashes_in_its_upper_band_heals_in_its_lower_and_a_broken_flash_goes_back_to_its_laser() =>
        Scenario.Run(game =>
        {
            game.EnterCoop(TopLevel);
            game.HoldTeamMatesFire();
            var spider = (BOSS_Spider_Demon)game.Summon(AISubType.BOSS_Spider_Demon, SpiderRow, 2, null, "4_5_2");
            game.StepSeconds(1);
            var player = Player.player.role!;
            var max = spider.Stats.GetMaxHp();
            var mind = spider.AiCtrl.BehavCtrl;

            // This blow leaves 90% of health, still too much for the flash; the next one takes it
            // to 75%, where skill 22 must be chosen.
            spider.Hurt(player, HitMaterial.Body, new DamageArrow(player, 0.1f * max));
            Assert.Null(spider.flashMagickaSkillInfo);
            spider.Hurt(player, HitMaterial.Body, new DamageArrow(player, 0.15f * max));
            Assert.Equal(22, spider.flashMagickaSkillInfo?.ID);
            game.StepSeconds(0.5f);
            Assert.Equal(BehaviorName.Model_BOSS_Spider_Flash, mind.BtInfo?.BtName);

            // Enough damage while it charges staggers it back to its laser.
            game.StepSeconds(1.5f);
            spider.Hurt(player, HitMaterial.Body, new DamageArrow(player, 0.07f * max));
            game.StepSeconds(2.5f);
            // Asks only that the flash is over; the return to the laser is checked by the test of
            // the broken flash further down.
            Assert.NotEqual(BehaviorName.Model_BOSS_Spider_Flash, mind.BtInfo?.BtName);

            // The damage is worked out from current health, so the spider lands on 30% of its
            // maximum whatever it lost before.
            spider.Hurt(player, HitMaterial.Body, new DamageArrow(player, spider.hp - 0.3f * max));
            Assert.Equal(23, spider.recoverMagickaSkillInfo?.ID);
            game.StepSeconds(0.5f);
            Assert.Equal(BehaviorName.Model_BOSS_Spider_Recover, mind.BtInfo?.BtName);
            var low = spider.hp;
            game.WaitUntil(() => spider.hp > low, 20, "the spider to heal");
            // The wait ends on the first rise, so this measures a single heal of 3% of maximum
            // health: 300 for a spider of 10,000.
            Assert.Equal(low + (int)(0.03f * max), spider.hp, 1f);
        });

    [Fact]
    public void The_hunters_pair_use_each_band_once_drop_their_ball_for_its_share_of_the_crystal_and_the_survivor_rages() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop(TopLevel);
            game.HoldTeamMatesFire();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var first = (BOSS_Hell_Hunter)
                game.Summon(AISubType.BOSS_Hell_Hunter, HunterRow, 1, AIModelID.BOSS_Hell_Hunter1);
            var second = (BOSS_Hell_Hunter)
                game.Summon(AISubType.BOSS_Hell_Hunter, HunterRow, 3, AIModelID.BOSS_Hell_Hunter2);
            game.Step();
            // The pair find each other by themselves once both are in the field and a step has
            // run.
            Assert.Same(second, first.companion);
            Assert.Same(first, second.companion);

            var max = first.Stats.GetMaxHp();
            // Health is written directly, without a blow, so that UseSkill alone answers for the
            // band. At 70% it gives skill 42 once and then refuses; at 30% it gives 43 once.
            first.hp = 0.7f * max;
            Assert.True(first.UseSkill());
            Assert.Equal(42, first.currentmMagickaSkillInfo!.ID);
            Assert.False(first.UseSkill());
            first.hp = 0.3f * max;
            Assert.True(first.UseSkill());
            Assert.Equal(43, first.currentmMagickaSkillInfo!.ID);
            Assert.False(first.UseSkill());

            var crystal = registry.gveTarget!;
            ClearWaves(registry, first, second);
            var before = crystal.hp;
            var landed = 0;
            EventCenter.Register(ConstKey.Event_Skill_End, () => landed++);
            first.UseGroupSkill();
            second.UseGroupSkill();
            // Both hunters are asked, yet only the first to be asked holds the ball, so the pair
            // share one.
            Assert.NotNull(first.ball);
            Assert.Null(second.ball);
            // The row's property3 is used as the ball's time in seconds, with 1.5 more for it to
            // land.
            game.StepSeconds(SkillRow(44).property3 + 1.5f);
            ClearWaves(registry, first, second);
            Assert.Equal(1, landed);
            // property5 is a share of the crystal's maximum health, not of what is left: 0.2 of
            // 1,000 would take 200. One ball must account for the whole loss.
            Assert.Equal(before - SkillRow(44).property5 * crystal.maxHp, crystal.hp, 1f);

            first.Hurt(Player.player.role, HitMaterial.Body, new DamageArrow(Player.player.role!, first.hp + 1));
            Assert.True(second.rage);
            game.StepSeconds(1);
            Assert.Equal(BehaviorName.Model_BOSS_Hell_Hunter1, second.AiCtrl.BehavCtrl.BtInfo?.BtName);
        });

    /// <summary>
    /// Compares places on the ground only: height is ignored, and X and Z must each differ by less
    /// than the tolerance. With 2, being 1.9 off on both axes still passes.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) =>
            MathF.Abs(a.X - b.X) < tolerance && MathF.Abs(a.Z - b.Z) < tolerance;

        /// <summary>
        /// Nearly equal points must share a hash, and closeness within a tolerance allows no finer
        /// one than a constant.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }

    [Fact]
    public void Leaving_a_battle_of_bosses_in_their_skills_leaves_nothing_behind() =>
        Scenario.Run(game =>
        {
            // Pools and windows that a battle makes the first time are kept for the next: two fights fill them, since
            // the top bar, which follows the profile once a game, may first come up whole after the second.
            Fight(game);
            Fight(game);
            // The baseline is taken after the warm-up fights, so only what the third fight adds
            // counts as left behind.
            var clean = Census.Take();

            Fight(game);

            var leaks = Census.Since(clean);
            Assert.True(leaks.Count == 0, string.Join('\n', leaks.Take(40)));
        });

    // Every boss and wave monster in the field, the bosses in their skills, and then the player leaves.
    private static void Fight(GameDriver game)
    {
        game.EnterCoop(TopLevel);
        // The team-mates' own arrows come back to their quivers on timers of their own.
        game.HoldTeamMatesFire();
        var shield = (BOSS_Rou_Dun)
            game.Summon(AISubType.BOSS_Rou_Dun, ShieldBossRow, 6, AIModelID.BOSS_rou_dun, "4_5_2", "6");
        var spider = game.Summon(AISubType.BOSS_Spider_Demon, SpiderRow, 6, null, "4_5_2");
        var first = (BOSS_Hell_Hunter)
            game.Summon(AISubType.BOSS_Hell_Hunter, HunterRow, 1, AIModelID.BOSS_Hell_Hunter1);
        game.Summon(AISubType.BOSS_Hell_Hunter, HunterRow, 3, AIModelID.BOSS_Hell_Hunter2);
        foreach (
            var (kind, row) in new[]
            {
                (AISubType.Youmo, 6),
                (AISubType.PoisonYoumo, 7),
                (AISubType.Zombie_02, 8),
                (AISubType.SelfDestructFelhunter, 5),
                (AISubType.Zombie_01, 4),
            }
        )
            game.Summon(kind, row, 2);
        game.StepSeconds(3);
        var player = Player.player.role!;
        // A quarter of its health in one blow takes the spider to where it starts its flash, so it
        // is left in the middle of a skill.
        spider.Hurt(player, HitMaterial.Body, new DamageArrow(player, 0.25f * spider.Stats.GetMaxHp()));
        shield.currentSkillData = SkillRow(33);
        shield.SwitchBt(BOSS_Rou_Dun.SkillType.PaoTa);
        first.UseGroupSkill();
        game.StepSeconds(4);
        // Guards the test itself: without turrets standing, leaving would not show whether they
        // are cleaned up.
        Assert.NotEmpty(shield.paoList);
        game.Coop.ExitBattle();
        // Back in the co-op lobby, its top bar up: the bar starts following the profile once a game.
        game.WaitFor(WinName.GVEmainUI);
        game.StepSeconds(1.5f);
    }

    [Fact]
    public void A_spider_back_from_a_broken_flash_burns_its_target_with_its_laser_again() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop(TopLevel);
            game.HoldTeamMatesFire();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var spider = (BOSS_Spider_Demon)game.Summon(AISubType.BOSS_Spider_Demon, SpiderRow, 6, null, "4_5_2");
            game.Step();
            ClearWaves(registry, spider);
            var crystal = registry.gveTarget!;
            // The target is set before the attack starts, so the laser is aimed at the crystal
            // whose health is measured.
            spider.AiCtrl.FightingCtrl!.Target = crystal;
            spider.SwitchAttack(BOSS_Spider_Demon.SkillType.Attack);
            game.StepSeconds(4);
            var player = Player.player.role!;
            var max = spider.Stats.GetMaxHp();

            spider.Hurt(player, HitMaterial.Body, new DamageArrow(player, 0.25f * max));
            game.StepSeconds(2.5f);
            // The flash has been charging for 2.5 seconds by now, and this 7% is what breaks it.
            spider.Hurt(player, HitMaterial.Body, new DamageArrow(player, 0.07f * max));
            game.WaitUntil(
                () => spider.AiCtrl.BehavCtrl.BtInfo?.BtName == BehaviorName.Model_BOSS_Spider_Attack,
                10,
                "the stagger to end"
            );
            ClearWaves(registry, spider);
            // Read only after the laser behaviour is back and the field is cleared again, so burns
            // from before the flash don't count.
            var before = crystal.hp;
            game.StepSeconds(6);

            Assert.True(crystal.hp < before, "the laser burns the crystal again");
        });
}
