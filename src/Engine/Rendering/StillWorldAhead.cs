using System.Runtime.InteropServices;

namespace Windage.Engine.Rendering;

/// <summary>
/// A place's static things as its first drawing will find them, known before the place is built: its meshes where they
/// will stand, the small ones merged by cell as the world merges them, the view that will first see them and the sun.
/// A host may draw their light from it ahead (<see cref="IGraphicsDevice.DrawLightAhead"/>), which the first drawing
/// then takes where it asks for the very same light, and draws itself where it does not.
/// </summary>
public sealed class StillWorldAhead
{
    private readonly List<DrawItem> _items = [];

    /// <param name="things">Each static mesh with no material, in the order that the place will make its renderers.</param>
    /// <param name="view">What the place's first camera will see from where it will stand.</param>
    /// <param name="toSun">The unit vector to the sun of the light that will be in force.</param>
    public StillWorldAhead(
        IEnumerable<(Mesh Mesh, Matrix4x4 World, int Layer, bool CastsShadows)> things,
        CameraView view,
        Vector3 toSun
    )
    {
        (View, ToSun) = (view, toSun);
        Dictionary<StaticBatch.Key, StaticBatch> batches = [];
        foreach (var (mesh, world, layer, castsShadows) in things)
        {
            if (mesh.TriangleCount == 0)
                continue;
            var item = new DrawItem(mesh);
            item.StandStill(world, layer, castsShadows);
            if (!StaticBatch.Accepts(item))
            {
                _items.Add(item);
                continue;
            }
            var key = StaticBatch.KeyOf(item);
            if (!batches.TryGetValue(key, out var batch))
                batches[key] = batch = new StaticBatch(key);
            batch.Add(item);
        }
        foreach (var batch in batches.Values)
        {
            batch.Refresh();
            _items.Add(batch.Item);
        }
    }

    /// <summary>The items that the world's static drawing will hold, merged cells among them.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public CameraView View { get; }

    public Vector3 ToSun { get; }
}
