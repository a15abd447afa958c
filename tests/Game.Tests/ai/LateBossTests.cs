/*
 * Takes the gunship boss through its whole fight with arrows sent straight into its hit boxes. A
 * hit on the crew sets isDefeat, and armour hit during that spell holds. The nose and the root
 * armour must therefore be hit in turn, with 2 seconds stepped in between, and the gunship dies
 * when both are gone.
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
        box.OnHit(Arrow(), new RayHit(box.hitCollider, middle, Vector3.Up, 10));
    }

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
            Assert.True(gunship.isDefeat);
            Loose(nose);
            // The same arrow breaks the nose once the 2 seconds are over, so here it is the dodge
            // that saves it.
            Assert.False(gunship.headDestroyed);
            game.StepSeconds(2);

            Loose(nose);
            Assert.True(gunship.headDestroyed);
            Assert.True(gunship.Boss02MonoConfig!.SmokeHead!.IsActive);
            // Comes straight after the nose breaks, with no step in between, so the root still
            // holds.
            Loose(root);
            Assert.False(gunship.rootDestroyed);
            game.StepSeconds(2);
            // Hitting the broken nose again must not start another dodge, or the last arrow would
            // be wasted.
            Loose(nose);
            Assert.False(gunship.isDefeat || gunship.isDead);

            Loose(root);
            Assert.True(gunship.isDead && gunship.rootDestroyed);
        });
}
