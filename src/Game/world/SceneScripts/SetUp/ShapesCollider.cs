using Windage.Engine.Modelling;

namespace FrameWork;

/// <summary>
/// Gives its object a collider of the very shapes drawn on it, where a box or a capsule round a tapering body would
/// stop sight, aim and arrows in the air beside it.
/// </summary>
public sealed class ShapesCollider : Component
{
    protected override void Created()
    {
        if (Get<Shapes>()?.Script is not { } script)
        {
            Log.Error($"{Transform.Path} has no shapes to take its collider from.");
            return;
        }
        // Built apart from the drawn mesh, whose vertices the graphics card may be left to hold alone.
        Owner.Add(new MeshCollider { Mesh = script.Geometry.Build(Owner.Name) });
    }
}
