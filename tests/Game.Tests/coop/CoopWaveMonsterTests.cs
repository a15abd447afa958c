/*
 * Plays out the special behaviour of the wave monsters in one co-op level: armour, the banner's
 * spur, bursts, delayed blows, poison pools, bolts, reused bodies and the effects of states. A
 * test enters the level, summons monsters by kind, table row and route, and steps the game so that
 * they are set up before it moves or hurts them. It then acts directly through calls such as Hurt,
 * Attack or AddTimerState, lets game time pass, and compares health, damage or effects with values
 * read beforehand. Most of the expected figures come from the monsters' own stats.
 */
using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;

namespace Windage.Game.Tests.Coop;

public class CoopWaveMonsterTests
{
    private const int Level = 3003;
    private const int ZombieRow = 8;
    private const int HoundRow = 5;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Arrows_glance_off_the_banner_zombies_plate_and_only_the_player_is_told(bool byPlayer) =>
        Scenario.Run(game =>
        {
            game.EnterCoop(Level);
            game.HoldTeamMatesFire();
            var zombie = game.Summon(AISubType.Zombie_02, ZombieRow, 2);
            game.Step();
            var blocked = new List<string>();
            // The listener must be in place before the first arrow, since it only hears what is
            // raised from then on.
            EventCenter.Register<string>(ConstKey.Event_ArrowBeBlocked, blocked.Add);
            // Anyone but the player: a team-mate's arrow, or here a monster's blow, which no one is told of.
            IRole shooter = byPlayer ? Player.player.role! : game.Summon(AISubType.Felhunter, 3, 1);
            var full = zombie.hp;

            zombie.Hurt(shooter, HitMaterial.Armor, new DamageArrow(shooter, 200));
            Assert.Equal(full, zombie.hp);
            // This is checked before the body hit, so the single entry can only come from the
            // armour. For any other shooter the list must stay empty.
            Assert.Equal(byPlayer ? ["killway10"] : [], blocked);
            // The same 200 that the plate stopped comes off in full here, so the part that is hit
            // decides it, not the shooter or the arrow.
            zombie.Hurt(shooter, HitMaterial.Body, new DamageArrow(shooter, 200));
            Assert.Equal(full - 200, zombie.hp);
        });

    [Fact]
    public void The_banner_spurs_the_monsters_within_its_reach_once_however_often_it_refreshes() =>
        Scenario.Run(game =>
        {
            game.EnterCoop(Level);
            game.HoldTeamMatesFire();
            var zombie = game.Summon(AISubType.Zombie_02, ZombieRow, 2);
            var near = game.Summon(AISubType.Felhunter, 3, 2);
            var far = game.Summon(AISubType.Felhunter, 3, 1);
            game.Step();
            // The hounds are moved only after the step, one 2 away from the banner and the other
            // 30 away, so that just the first is within reach.
            near.aiView.Transform.Position = zombie.aiView.Transform.Position + new Vector3(2, 0, 0);
            far.aiView.Transform.Position = zombie.aiView.Transform.Position + new Vector3(30, 0, 0);
            // Both hounds are of the same kind and row, so the far one's damage also serves as the
            // near one's before the spur.
            var plain = far.Stats.GetDamage();
            game.StepSeconds(2);

            // One spur makes 100 into 130. A second one on top would give 160 or 169, which this
            // would catch.
            Assert.Equal(1.3f * plain, near.Stats.GetDamage(), 0.01f);
            Assert.Equal(plain, far.Stats.GetDamage());
            Assert.Single(near.GetElement<SpecialStateElement>()!.GetStateList(SpecialStateID.AddAttackPercent));
        });

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_swollen_hound_bursts_on_its_target_unless_it_is_shot_dead_while_it_charges(bool shot, bool burst) =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop(Level);
            game.HoldTeamMatesFire();
            var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
            var hound = (SelfDestructFelhunter)game.Summon(AISubType.SelfDestructFelhunter, HoundRow, 2);
            game.Step();
            var before = crystal.hp;

            hound.Attack(crystal);
            // The arrow carries all the health the hound has left and strikes before any of the
            // charge has passed, so the burst has to be called off by the death.
            if (shot)
                hound.Hurt(Player.player.role, HitMaterial.Body, new DamageArrow(Player.player.role!, hound.hp));
            game.StepSeconds(hound.chargeTime + 0.2f);

            // The hound is dead in both cases, because bursting kills it too. Only the crystal's
            // health tells the two apart.
            Assert.True(hound.isDead);
            // The loss may be larger than one burst, so other harm to the crystal in the meantime
            // does not spoil the check.
            Assert.Equal(burst, crystal.hp <= before - hound.Stats.GetDamage());
        });

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_monsters_blows_land_each_once_after_their_delays_unless_it_dies_first(bool shot, int landed) =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop(Level);
            game.HoldTeamMatesFire();
            var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
            var hound = (GVEAIBase)game.Summon(AISubType.Felhunter, HoundRow, 2);
            game.Step();
            var (before, blow) = (crystal.hp, hound.Stats.GetDamage());

            hound.DelayAttack(crystal, 0.5f);
            // Both blows are under way at once, and the second must not replace the first. They
            // are due at 0.5 and 1 second, and the checks fall at 0.4, 0.6 and 2.6.
            hound.DelayAttack(crystal, 1);
            game.StepSeconds(0.4f);
            Assert.Equal(before, crystal.hp);
            // At 0.4 seconds both blows are still to come, so this death must cancel the two of
            // them.
            if (shot)
                hound.Hurt(Player.player.role, HitMaterial.Body, new DamageArrow(Player.player.role!, hound.hp));
            game.StepSeconds(0.2f);
            // Only the first blow can have landed by now, so Math.Min turns the final count of 2
            // into 1 and leaves 0 as it is.
            Assert.Equal(before - Math.Min(1, landed) * blow, crystal.hp, 0.01f);
            game.StepSeconds(2);
            // The long wait also shows that neither blow is repeated.
            Assert.Equal(before - landed * blow, crystal.hp, 0.01f);
        });

    [Fact]
    public void A_poison_pool_heals_the_living_monsters_inside_its_reach_and_hurts_nobody() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop(Level);
            var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
            var inside = game.Summon(AISubType.Zombie_02, ZombieRow, 2);
            var edge = game.Summon(AISubType.Zombie_02, ZombieRow, 2);
            var dead = game.Summon(AISubType.Zombie_02, ZombieRow, 2);
            game.Step();
            // One zombie stands 1 from the centre and the other exactly 4, which is the pool's
            // range. The second gets nothing, so the range itself is already outside.
            var centre = new Vector3(0, 0, 30);
            (inside.aiView.Transform.Position, edge.aiView.Transform.Position) = (
                centre + Vector3.UnitX,
                centre + 4 * Vector3.UnitX
            );
            dead.aiView.Transform.Position = centre;
            // Health is set low to leave room for the heals to show.
            foreach (var monster in new[] { inside, edge })
                monster.hp = 100;
            dead.ForceDie();
            // Frozen monsters stay where they were put while the pool runs.
            coop.GetCtrl<BattleGVEAIController>()!.FreezeAllAI();
            var before = crystal.hp;

            var pool = new SceneObject("pool").Add<PoisonExplosion>();
            pool.Transform.Position = centre;
            // With a heal each second and a life of 2.5 seconds, the heals fall at 1 and 2, and
            // the pool is gone before a third.
            pool.Init(interval: 1, duration: 2.5f, range: 4, addHpPercent: 0.05f);
            game.StepSeconds(3);

            // Each heal is cut to a whole number before it is added. A maximum of 1010 would give
            // 50 a time, not 50.5, and so 200 in the end.
            Assert.Equal(100 + 2 * (int)(0.05f * inside.Stats.GetMaxHp()), inside.hp);
            Assert.Equal(100, edge.hp);
            Assert.True(pool.IsDestroyed);
            Assert.True(crystal.hp >= before - 1, "the pool hurts nobody");
        });

    [Fact]
    public void A_demons_bolt_flies_to_its_target_and_hurts_it_once_as_it_bursts() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop(Level);
            var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
            var demon = game.Summon(AISubType.Youmo, 6, 2);
            game.Step();
            // The freeze keeps the monsters from attacking by themselves, while the direct call to
            // Attack below still sends its bolt.
            coop.GetCtrl<BattleGVEAIController>()!.FreezeAllAI();
            var before = crystal.hp;

            demon.Attack(crystal);
            game.StepSeconds(0.4f);
            // The bolt is still on its way, so the attack must not hurt at the moment it is made.
            Assert.Equal(before, crystal.hp);
            game.StepSeconds(2);

            // An exact loss is asked for, since a bolt that hurt both on touching and on bursting
            // would take twice as much.
            Assert.Equal(before - demon.Stats.GetDamage(), crystal.hp, 0.01f);
        });

    [Fact]
    public void A_fallen_zombies_body_comes_back_whole_as_the_next_zombie_which_walks_and_can_be_shot() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop(Level);
            game.HoldTeamMatesFire();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var first = game.Summon(AISubType.Zombie_01, 4, 2);
            game.Step();
            first.Hurt(Player.player.role, HitMaterial.Head, new DamageArrow(Player.player.role!, first.hp));
            // The view is kept because it is the only way to know the body again once its first
            // owner has left the list.
            var body = first.aiView;
            game.WaitUntil(() => !registry.curAIList.Contains(first), 10, "the fallen zombie to sink away");

            // The next zombie to come, the level's own or this one, takes the waiting body.
            game.Summon(AISubType.Zombie_01, 4, 2);
            game.Step();
            // Assert.Single also shows that no two monsters share the body.
            var next = Assert.IsType<Zombie_01>(Assert.Single(registry.curAIList, ai => ai.aiView == body));
            var start = body.Transform.Position;
            game.StepSeconds(2);

            // The body must be switched on and carry the living tag again, and its new owner must
            // not take over the death.
            Assert.Equal((true, "AlivePeople", false), (body.Owner.IsActive, body.Owner.Tag, next.isDead));
            Assert.True(Vector3.Distance(start, body.Transform.Position) > 1, "the new zombie walks");
            next.Hurt(Player.player.role, HitMaterial.Body, new DamageArrow(Player.player.role!, 50));
            // Measuring from MaxHp shows that the new zombie began with full health, and that its
            // body can be hit again.
            Assert.Equal(next.MaxHp - 50, next.hp);
        });

    [Fact]
    public void A_slowed_hound_freed_from_a_shock_walks_on_with_its_clip_slowed_as_well() =>
        Scenario.Run(game =>
        {
            game.EnterCoop(Level);
            game.HoldTeamMatesFire();
            var hound = game.Summon(AISubType.Felhunter, 3, 1);
            game.Step();
            var states = hound.GetElement<SpecialStateElement>()!;
            // The slowing outlasts the test, while the shock ends within the 1.5 seconds, so only
            // the slowing is left to act on the clip.
            states.AddTimerState(SpecialStateID.SlowSpeed, 30, 0.5f);
            states.AddTimerState(SpecialStateID.Shock, 1);
            game.StepSeconds(1.5f);

            Assert.False(states.ContentState(SpecialStateID.Shock));
            var clips = hound.AiCtrl.AnimCtrl;
            // The walking clip has to be playing again before its speed means anything.
            Assert.Equal("Base.Move." + hound.GetMoveAnim(), clips.IsPlayingAnimFullName);
            // Half the pace on the ground, and the clip slowed twice over: a quarter.
            Assert.Equal(0.25f, hound.Stats.GetMoveScale(), 0.001f);
            Assert.Equal(0.25f, clips.currentPlayingState!.Speed, 0.001f);
        });

    // The burning and shocking spell cards show on whatever they strike.
    [Theory]
    [InlineData(AISubType.Felhunter, HoundRow)]
    [InlineData(AISubType.Zombie_01, ZombieRow)]
    [InlineData(AISubType.Zombie_02, ZombieRow)]
    [InlineData(AISubType.Youmo, HoundRow)]
    [InlineData(AISubType.SelfDestructFelhunter, HoundRow)]
    public void A_burning_or_shocked_monster_shows_its_flames_and_sparks_while_they_last(AISubType kind, int row) =>
        Scenario.Run(game =>
        {
            game.EnterCoop(Level);
            game.HoldTeamMatesFire();
            var monster = game.Summon(kind, row, 1);
            game.Step();
            var states = monster.GetElement<SpecialStateElement>()!;
            states.AddBurnState(Player.player.role!, 1, 0);
            states.AddTimerState(SpecialStateID.Shock, 1);
            game.Step();
            // The pattern also fails when the effect was never made, so a missing one counts as
            // not shown.
            Assert.True(monster.effectPlay?.fire is { IsActive: true }, "flames");
            Assert.True(monster.effectPlay?.thunder is { IsActive: true }, "sparks");

            game.StepSeconds(1.5f);
            // The effects are switched off rather than removed, so they can still be read after
            // the states have ended.
            Assert.False(monster.effectPlay!.fire!.IsActive);
            Assert.False(monster.effectPlay.thunder!.IsActive);
        });
}
