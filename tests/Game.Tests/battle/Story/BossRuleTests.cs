/*
 * Checks boss rules by calling the pieces directly: the turn of a closing scene, the shield wall's
 * count of touches, and the rock boss's states. The two battle tests run inside a Scenario and
 * read hp, colours and state types after each blow. Event handlers are registered at chosen
 * moments, so their counts cover just the blows that follow. Quiver stands in as the arrow's
 * container and writes returned arrows into a list the test holds.
 */
using FrameWork;
using FrameWork.Battle.Gun;
using Game.Monster.AI;
using Windage.Dev.Proving;
using Windage.Engine.Physics;

namespace Windage.Game.Tests;

// The phases of each boss are played by the sketches; these are the rules that a phase does not show.
public class BossRuleTests
{
    // A closing scene is laid out with the player along its +Z, wherever he stands from the boss; the height between
    // them plays no part, and with no player, or one right above, it keeps the world's turn.
    [Theory]
    [InlineData(0, 5, 0, 1)]
    [InlineData(4, 0, 1, 0)]
    [InlineData(-3, -3, -0.7071f, -0.7071f)]
    [InlineData(0, -2, 0, -1)]
    public void A_closing_scene_faces_the_player(float x, float z, float forwardX, float forwardZ)
    {
        // The start is off the origin and the target 7 higher, so a turn worked out from absolute
        // positions or from the full offset would miss. For (-3, -3) the flat length is 4.243, and
        // -3 / 4.243 gives -0.7071.
        var from = new Vector3(10, 1, -4);
        var forward = Vector3.Transform(Vector3.UnitZ, BossFinale.Facing(from, from + new Vector3(x, 7, z)));
        Assert.Equal(forwardX, forward.X, 3);
        Assert.Equal(0, forward.Y, 3);
        Assert.Equal(forwardZ, forward.Z, 3);
        Assert.Equal(Quaternion.Identity, BossFinale.Facing(from, null));
        Assert.Equal(Quaternion.Identity, BossFinale.Facing(from, from + Vector3.UnitY));
    }

    [Fact]
    public void The_shield_wall_is_worn_by_whatever_passes_into_it_and_takes_back_only_arrows() =>
        Scenario.Run(game =>
        {
            var wall = Assets.Instantiate("ChapterGeneral/Props/FaradayShield").Require<FaradayShield>();
            wall.Transform.Position = new(3, 0, 5);
            game.Step();
            List<float> told = [];
            // Subscribed after the first step, so told begins with the first touch.
            wall.OnShieldValueChange += told.Add;
            var stray = new SceneObject("stray").Add<SphereCollider>();
            var arrow = new SceneObject("arrow").Add<ArrowBase>();
            var returned = new List<IArrow>();
            arrow.Container = new Quiver(returned);

            wall.OnHit(new Bullet(null, 1, Vector3.UnitZ, WeaponType.CompositeArch), default);
            wall.OnTriggerEnter(stray);
            // Two things met the wall but only one point went: OnHit with a bullet costs nothing,
            // while OnTriggerEnter takes one for any collider, even a stray one.
            Assert.Equal((2f, wall.yellow, true), (wall.hp, wall.Colour, wall.IsStanding));
            wall.OnTriggerEnter(arrow.Owner.Add<SphereCollider>());
            Assert.Equal((1f, wall.red), (wall.hp, wall.Colour));
            Assert.Equal([arrow], returned);
            wall.OnTriggerEnter(stray);
            Assert.Equal([2f, 1f, 0f], told);
            // The third touch brings the value to 0; the wall must then be down and its collider
            // off as well.
            Assert.False(wall.IsStanding || wall.hitCollider!.IsEnabled);

            wall.OpenShield();
            game.StepSeconds(3.5f);
            Assert.Equal((3f, wall.blue, new Vector3(3, 0, 5)), (wall.hp, wall.Colour, wall.Transform.Position));
        });

    [Fact]
    public void The_rock_boss_counts_only_head_shots_in_the_ride_and_nothing_once_beaten() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            var blocked = 0;
            EventCenter.Register<string>(ConstKey.Event_ArrowBeBlocked, _ => blocked++);
            var rock = (BossMagma)
                yard.Spawn("RockBoss", AIYard.Street, item => item.ID = 307, record => new BossMagma(record, null));
            Assert.IsType<SummonMonsterState>(rock.GetAIState());
            yard.Shoot(rock, Yard.Head);
            yard.Shoot(rock, Yard.Chest);
            // Neither shot hurts him in his first state, and the pair raises the blocked event
            // once.
            Assert.Equal((3f, 1), (rock.hp, blocked));

            // The ride is set by hand, so its head shots can be counted at once: 3, 2, 1, and the
            // third moves him to QTEState.
            rock.SetState(new TramcarState(rock));
            yard.Shoot(rock, Yard.Head);
            yard.Shoot(rock, Yard.Head);
            Assert.Equal(1f, rock.hp);
            yard.Shoot(rock, Yard.Head);
            Assert.IsType<QTEState>(rock.GetAIState());
            var hurts = 0;
            // Registered only after the beating shot, so a hurt reported here could come from
            // nothing but the extra one.
            EventCenter.Register<IHitObject?, AIBase, IAttackObject?>(ConstKey.Event_AiBeHurt, (_, _, _) => hurts++);
            yard.Shoot(rock, Yard.Head);
            Assert.Equal((0, 0f), (hurts, rock.hp));
        });

    private sealed class Quiver(List<IArrow> returned) : IArrowContainer
    {
        public IRole? owner => null;

        public void RemoveAllArrow() { }

        public void ReturnArrow(IArrow arrow) => returned.Add(arrow);
    }
}
