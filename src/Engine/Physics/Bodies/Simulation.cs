/*
 * Runs the Jitter world for the bodies that PhysicsWorld hands it, and keeps static copies of the
 * scenery near them. Step readies the bodies, drops or moves outdated copies, adds those now
 * needed, steps the world and writes the results back; NoteTouches may follow, since by then each
 * listed body exists in Jitter. While it steps, the world calls both Filter methods to refuse
 * pairs or correct normals. Copies are keyed by collider and face, with a null face for a collider
 * copied whole, and age by the step counter.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Windage.Engine.Physics;

/// <summary>
/// The Jitter world. It holds the moving bodies and, of the scenery, only copies of the few colliders that a moving
/// body has come near: a city costs nothing here until something falls in it.
/// </summary>
internal sealed class Simulation : IBroadPhaseFilter, INarrowPhaseFilter, IDisposable
{
    /// <summary>
    /// How far round a part scenery is copied, on top of the distance that the body covers in the
    /// step.
    /// </summary>
    private const float Lookahead = 0.3f;
    private const int StepsToKeepUnused = 100;

    private sealed class Copy(Collider collider, Triangle? face, RigidBody body)
    {
        public Collider Collider => collider;
        public Triangle? Face => face;
        public RigidBody Body => body;
        /// <summary>
        /// The shape as last copied, against which TryFollow measures change.
        /// </summary>
        public Convex Shape { get; set; } = collider.Shape;
        public int LastNeeded { get; set; }
    }

    private readonly ColliderIndex _colliders = Runtime.Get<ColliderIndex>();
    private readonly Dictionary<(Collider, Triangle?), Copy> _copies = [];
    private readonly List<Collider> _near = [];
    private int _step;

    public Simulation()
    {
        World = NewWorld();
        (World.BroadPhaseFilter, World.NarrowPhaseFilter) = (this, this);
    }

    public World World { get; }

    /// <summary>The pull on every body. A mode may make its battles heavier; leaving it restores the default.</summary>
    public Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>A world that steps as the simulation's does, without its filters.</summary>
    internal static World NewWorld() =>
        new()
        {
            Gravity = PhysicsWorld.Gravity,
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 4,
            SolverIterations = (6, 2),
        };

    public void Step(List<Rigidbody> bodies, float step)
    {
        _step++;
        foreach (var body in bodies)
            body.BeforeStep(step);
        // Runs after BeforeStep, which may have claimed colliders for a body and so made their
        // copies invalid, and before CopySurroundings, which makes anew what is dropped here but
        // still needed.
        ReviewCopies();
        foreach (var body in bodies)
            CopySurroundings(body, step);
        World.Step(step, multiThread: false);
        foreach (var body in bodies)
            body.TakeResult();
        foreach (var body in bodies)
            body.NotePlacement();
    }

    /// <summary>Takes a body out and wakes whatever lay on it.</summary>
    public void Remove(RigidBody body)
    {
        // Must precede the removal, while the body's connections still name its neighbours.
        WakeNeighbours(body);
        World.Remove(body);
    }

    public void NoteTouches(List<Rigidbody> bodies, TouchReporter touches)
    {
        // A contact between two simulated bodies turns up under both; the reporter keeps the first
        // note of a pair.
        foreach (var body in bodies)
        foreach (var arbiter in body.Body!.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (Pressing(data) is not { } contact)
                continue;
            touches.Note(
                ColliderOf(arbiter.Body1, data.Key),
                ColliderOf(arbiter.Body2, data.Key),
                arbiter.Body1.Position + contact.RelativePosition1,
                contact.Normal
            );
        }
    }

    public void DropCopies()
    {
        foreach (var copy in _copies.Values)
            World.Remove(copy.Body);
        _copies.Clear();
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        Collider a = ((BodyShape)proxyA).Collider,
            b = ((BodyShape)proxyB).Collider;
        // Either side's muscle can refuse the pair. A collider without a mover or a muscle yields
        // null, which refuses nothing.
        return a.Mover?.Muscle?.PassesThrough(b) != true && b.Mover?.Muscle?.PassesThrough(a) != true;
    }

    // A face pushes only along its own normal, or bodies would trip over the seams of a flat mesh.
    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        if ((shapeA as BodyShape<Triangle> ?? shapeB as BodyShape<Triangle>) is not { } face)
            return true;
        // Copies of faces are shifted but never turned, so the shape's own normal is also its
        // normal in the world.
        var agreement = Vector3.Dot(face.Shape.Normal, normal);
        // The sign keeps the normal on the side that the solver chose. An agreement of -0.9 gives
        // the reversed face normal; one of 0.3 is more than 60 degrees off, and the contact is
        // dropped.
        normal = face.Shape.Normal * MathF.Sign(agreement);
        return MathF.Abs(agreement) > 0.5f;
    }

    public void Dispose() => World.Dispose();

    // The solver also lists contacts that it only foresees.
    private static ContactData.Contact? Pressing(in ContactData data)
    {
        ReadOnlySpan<ContactData.Contact> contacts = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        for (var i = 0; i < contacts.Length; i++)
        {
            // From the contact point on the first body to that on the second. Along the normal,
            // 0.05 is still a gap and is passed over, while 0.01 or an overlap counts as touching.
            var gap =
                data.Body2.Data.Position
                + contacts[i].RelativePosition2
                - data.Body1.Data.Position
                - contacts[i].RelativePosition1;
            if ((data.UsageMask & (ContactData.MaskContact0 << i)) != 0 && Vector3.Dot(gap, contacts[i].Normal) < 0.02f)
                return contacts[i];
        }
        return null;
    }

    private static Collider ColliderOf(RigidBody body, ArbiterKey key)
    {
        // The key holds the ids of both shapes in the contact, in either role, and only one of
        // them belongs to this body.
        foreach (var shape in body.Shapes)
            if (shape.ShapeId == key.Key1 || shape.ShapeId == key.Key2)
                return ((BodyShape)shape).Collider;
        throw new InvalidOperationException("A contact names no shape of its body.");
    }

    private static void WakeNeighbours(RigidBody body)
    {
        foreach (var neighbour in body.Connections)
            neighbour.SetActivationState(true);
    }

    private void CopySurroundings(Rigidbody body, float step)
    {
        foreach (var part in body.Parts)
        {
            // Sleepers are served too: a knock can wake one in the middle of the step.
            var region = part.Bounds.Expanded(Lookahead + body.Body!.Velocity.Length() * step);
            _colliders.Find(new BoxProbe(region), ColliderFilter.Solids, _near);
            foreach (var collider in _near)
            {
                // A collider with a mover is in the world already as part of its body, and a body
                // must not collide with what hangs below it.
                if (collider.Mover is not null || collider.Transform.IsWithin(body.Transform))
                    continue;
                if (collider is not MeshCollider { HasFaces: true } mesh)
                {
                    Need(collider, null);
                    continue;
                }
                // Only the faces near the part are copied, each as a body of its own.
                foreach (var face in mesh.FacesNear(region))
                    Need(collider, face);
            }
        }
        // Emptied, so that it holds nothing of a place that has been left.
        _near.Clear();
    }

    private void Need(Collider collider, Triangle? face)
    {
        if (!_copies.TryGetValue((collider, face), out var copy))
            _copies[(collider, face)] = copy = new(collider, face, MakeCopy(collider, face));
        copy.LastNeeded = _step;
    }

    private RigidBody MakeCopy(Collider collider, Triangle? face)
    {
        var body = World.CreateRigidBody();
        body.MotionType = MotionType.Static;
        (body.Friction, body.Restitution) = (collider.Friction, Maths.Clamp01(collider.Bounciness));
        if (face is { } triangle)
        {
            // The body sits at the first corner and the triangle is shifted back by as much, so
            // the face stays where it was.
            body.Position = triangle.A;
            body.AddShape(
                new BodyShape<Triangle>(collider, triangle.Transformed(Matrix4x4.CreateTranslation(-triangle.A))),
                MassInertiaUpdateMode.Preserve
            );
        }
        else
        {
            (body.Position, body.Orientation) = (collider.Shape.Position, collider.Shape.Rotation);
            // The shape goes in without its pose, which the body holds, so TryFollow can move the
            // copy without rebuilding it.
            body.AddShape(new BodyShape<Convex>(collider, collider.Shape.Unplaced), MassInertiaUpdateMode.Preserve);
        }
        return body;
    }

    private void ReviewCopies()
    {
        // Removing entries during the loop is allowed: Dictionary.Remove does not invalidate its
        // enumerators in current .NET.
        foreach (var (key, copy) in _copies)
        {
            // A copy last needed in step 50 is dropped in step 150.
            var isUsable =
                copy.Collider is { IsActiveAndEnabled: true, IsTrigger: false, Mover: null }
                && _step - copy.LastNeeded < StepsToKeepUnused;
            if (isUsable && TryFollow(copy))
                continue;
            Remove(copy.Body);
            _copies.Remove(key);
        }
    }

    private static bool TryFollow(Copy copy)
    {
        var shape = copy.Collider.Shape;
        if (shape == copy.Shape)
            return true;
        // Only a whole collider that has merely moved or turned can be followed. A face, or a
        // shape that has changed in itself, is dropped and copied again if a body is still near.
        if (copy.Face is not null || shape.Unplaced != copy.Shape.Unplaced)
            return false;
        (copy.Shape, copy.Body.Position, copy.Body.Orientation) = (shape, shape.Position, shape.Rotation);
        // Whatever slept against the copy must notice that it has moved.
        WakeNeighbours(copy.Body);
        return true;
    }
}
