/*
 * Sets up a small scene in which figures walk between named markers and can be shot from a perch.
 * SendWalker gives a figure the NavAgent that moves it, and Shoot looks for that same component to
 * tell a figure from the scenery. A hit hands the body from the agent to its ragdoll and starts
 * Bleed, which goes on over later frames and stains the ground once the body lies still.
 */
using Windage.Engine.Animation;
using Windage.Engine.Navigation;
using Windage.Engine.Physics;

namespace Windage.Dev.Proving;

/// <summary>The engine's parts at work together, without the game: figures walk round a house and are shot from a perch.</summary>
public sealed class Yard
{
    public const string Head = "Bip001 Head";
    public const string Chest = "ChestPoint";

    private const float BulletForce = 240 * 70;

    private readonly Transform _scene = Assets.Instantiate("Proving/Yard").Transform;

    public Vector3 Perch => Marker("perch").Position;
    public Vector3 Start => Marker("start").Position;
    public Vector3 Goal => Marker("goal").Position;

    public static Vector3 CenterOf(Component figure, string bone) =>
        figure.Transform.FindDescendant(bone)!.Owner.Require<Collider>().Bounds.Center;

    public NavAgent SendWalker(Vector3 from, Vector3 to)
    {
        var figure = Assets.Load<Template>("People/Looks/Courier").Instantiate(from, Marker("start").Rotation);
        var walk = Assets.Load<AnimationClip>("Chapter1/Ani/Human/Walk");
        figure.Require<ClipPlayer>().Play(walk);
        // The agent moves at the pace of the walk clip, so the steps match the ground covered.
        // Another clip brings its own speed with it.
        var agent = figure.Add(new NavAgent { Speed = walk.Pace, AngularSpeed = 360 });
        agent.SetDestination(to);
        return agent;
    }

    /// <summary>Fires at a point. A figure that is hit bleeds and falls.</summary>
    public RayHit Shoot(Vector3 point)
    {
        var ray = new Ray(Perch, point - Perch);
        if (!PhysicsQuery.Raycast(ray, out var hit) || hit.Collider.GetInParent<NavAgent>() is not { } victim)
            return hit;

        Assets.Load<Template>("Proving/Spray").Instantiate(hit.Point, Rotations.Look(hit.Normal));
        // The agent is switched off before the ragdoll takes over, so that it does not go on
        // steering a falling body.
        victim.IsEnabled = false;
        var ragdoll = victim.GetInChildren<Ragdoll>()!;
        (ragdoll.Mode, ragdoll.State) = (RagdollMode.Active, RagdollState.Dead);
        // The push goes to the muscle of the bone that was struck, at the point of impact.
        ragdoll.MuscleOf(hit.Collider.Transform).Hit(5, ray.Direction * BulletForce, hit.Point);
        ragdoll.StartRoutine(Bleed(ragdoll, hit.Collider));
        return hit;
    }

    private static System.Collections.IEnumerator Bleed(Ragdoll ragdoll, Collider wound)
    {
        // The stain belongs under the wound's final place, so nothing is cast until the body
        // rests.
        yield return Wait.Until(() => ragdoll.IsAtRest);
        ragdoll.State = RagdollState.Frozen;
        // Only the ground layer counts, so the ray passes through the body itself. With no ground
        // within 2 below the wound there is no stain.
        if (
            PhysicsQuery.Raycast(new(wound.Bounds.Center, Vector3.Down), out var ground, 2, LayerMask.Of(Layers.Ground))
        )
            Assets
                .Load<Template>("Proving/Stain")
                .Instantiate(ground.Point, Rotations.Look(ground.Normal, Vector3.Forward));
    }

    private Transform Marker(string name) => _scene.Find(name)!;
}
