/*
 * Spawns one creature and hurts it through its own hit boxes, checking that the body stops a hit
 * and raises Event_ArrowBeBlocked, while a head hit takes half of its health.
 */
using FrameWork;
using Game.Monster.AI;
using Windage.Dev.Proving;

namespace Windage.Game.Tests;

public class HeadShotMonsterTests
{
    [Fact]
    public void Only_head_shots_hurt_the_creature_and_two_kill_it() =>
        Scenario.Run(game =>
        {
            var creature = new AIYard().Spawn("Mummy", AIYard.Street, create: info => new Monster(info, null));
            var blocked = 0;
            EventCenter.Register<string>(ConstKey.Event_ArrowBeBlocked, _ => blocked++);
            HumanParticalBase Box(HitMaterial part) =>
                creature.aiView.GetAllInChildren<HumanParticalBase>().First(box => box.hitMaterial == part);

            Assert.False(creature.PreChangeHp(HitMaterial.Body, null));
            creature.Hurt(null, Box(HitMaterial.Body), null, Vector3.Zero);
            // One blocked event after both calls shows that asking PreChangeHp and then dealing
            // the hit does not report the same block twice.
            Assert.Equal((1f, 1), (creature.hp, blocked));

            creature.Hurt(null, Box(HitMaterial.Head), null, Vector3.Zero);
            Assert.Equal((0.5f, false), (creature.hp, creature.isDead));
            creature.Hurt(null, Box(HitMaterial.Head), null, Vector3.Zero);
            Assert.True(creature.isDead);
        });
}
