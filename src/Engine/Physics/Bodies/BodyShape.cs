/*
 * Wraps a collider's geometry for Jitter and keeps the way back to the collider: filters and
 * contacts cast a shape to the untyped base to learn its collider, while the generic class hands
 * Jitter's geometry queries to the wrapped struct.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Windage.Engine.Physics;

/// <summary>A collider, or one face of it, as the simulation sees it.</summary>
internal abstract class BodyShape(Collider collider) : RigidBodyShape
{
    public Collider Collider => collider;
}

internal sealed class BodyShape<T>(Collider collider, T shape) : BodyShape(collider)
    where T : struct, ISupportMappable
{
    /// <summary>
    /// Not readonly, since calls on a readonly struct field can copy the struct first.
    /// </summary>
    private T _shape = shape;

    public T Shape => _shape;

    public override void SupportMap(in JVector direction, out JVector result) =>
        _shape.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => _shape.GetCenter(out point);
}
