/*
 * Places a capsule as a segment along its own Y axis, turned to lie between the two transformed
 * points and thickened by the radius.
 */
namespace Windage.Engine.Physics;

/// <summary>Everything within a radius of the segment between two points: a limb, a pole.</summary>
[ShortName("capsule")]
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;
    public Vector3 From
    {
        get;
        set => Reshape(ref field, value);
    }
    public Vector3 To
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.UnitY;

    private protected override Convex Place(in Matrix4x4 world, Quaternion rotation, Vector3 scale)
    {
        Vector3 from = Vector3.Transform(From, world),
            to = Vector3.Transform(To, world);
        var length = Vector3.Distance(from, to);
        // Points that nearly coincide give no direction to turn to; the shape is then practically
        // a sphere.
        var along = length > 1e-5f ? Rotations.Between(Vector3.UnitY, to - from) : Quaternion.Identity;
        // The radius cannot differ by axis, so it takes the largest scale.
        return new((from + to) / 2, along, Vector3.UnitY * (length / 2), Radius * scale.Largest);
    }
}
