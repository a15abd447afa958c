using System.Runtime.InteropServices;

namespace Windage.Engine.Rendering;

/// <summary>Everything that can be drawn, and the lists of it that a host asks for. Idle in a headless run.</summary>
public sealed class RenderWorld
{
    // Solid water lies beneath whatever stands in it or beyond it, and its middle says nothing of where it shows: the lobby's
    // sea, whose middle is near, came before the town across it, and shaded 460 thousand fragments for 175 thousand
    // that stayed.
    private static readonly Comparison<DrawItem> NearestFirst = (a, b) =>
        IsWater(a) != IsWater(b) ? IsWater(a).CompareTo(IsWater(b)) : a.SortKey.CompareTo(b.SortKey);
    private static readonly Comparison<EffectRenderer> BackToFront = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.SortKey.CompareTo(a.SortKey);

    private readonly RendererList<MeshRenderer> _meshes = new();
    private readonly Dictionary<StaticBatch.Key, StaticBatch> _batches = [];
    private readonly List<DrawItem> _items = [];
    private readonly List<EffectRenderer> _effectsInView = [];

    public static RenderWorld Current => Runtime.Get<RenderWorld>();

    /// <summary>What <see cref="Prepare"/> found, in view or not.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Grows whenever the static items change, which makes shadows drawn from them stale.</summary>
    public int StaticVersion { get; private set; }

    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(EnabledLights);

    internal RendererList<EffectRenderer> Effects { get; } = new();
    internal List<Light> EnabledLights { get; } = [];
    internal List<Camera> Cameras { get; } = [];
    internal List<SceneLighting> Lightings { get; } = [];
    internal Lighting DefaultLighting { get; set; } = new DayLighting();

    /// <summary>The enabled cameras, lowest depth first; equal depths keep the order they were enabled in.</summary>
    public ReadOnlySpan<Camera> CamerasInOrder()
    {
        for (var i = 1; i < Cameras.Count; i++)
        for (var j = i; j > 0 && Cameras[j - 1].Depth > Cameras[j].Depth; j--)
            (Cameras[j - 1], Cameras[j]) = (Cameras[j], Cameras[j - 1]);
        return CollectionsMarshal.AsSpan(Cameras);
    }

    /// <summary>Brings <see cref="Items"/> up to date with the scene. Call it before drawing.</summary>
    public void Prepare()
    {
        // First, because building a mesh may take a picture, which prepares in its turn.
        for (var i = 0; i < _meshes.All.Length; i++)
            _ = _meshes.All[i].Mesh;

        _items.Clear();
        foreach (var renderer in _meshes.All)
            if (ItemOf(renderer) is { Batch: null } item)
                _items.Add(item);
        foreach (var batch in _batches.Values)
        {
            batch.Refresh();
            _items.Add(batch.Item);
        }
    }

    /// <summary>
    /// Fills the list with the items that a view sees, nearest first and water last, each with the cells of its mesh
    /// that the view reaches (<see cref="DrawItem.CellsInView"/>).
    /// </summary>
    public void Gather(in CameraView view, List<DrawItem> visible)
    {
        visible.Clear();
        foreach (var item in Items)
        {
            if (!view.Layers.Contains(item.Layer) || !view.Sees(item.Bounds) || view.IsSpeck(item.Bounds))
                continue;
            item.ChooseFor(view);
            if (!item.ChooseCellsFor(view))
                continue;
            item.SortKey = Vector3.DistanceSquared(item.Bounds.Center, view.Position);
            visible.Add(item);
        }
        visible.Sort(NearestFirst);
    }

    /// <summary>Fills the batch with the decals, particles, trails and lines that its view sees, farthest first.</summary>
    public void Gather(EffectBatch batch)
    {
        foreach (var effect in Effects.All)
        {
            if (!effect.HasContent || !batch.View.Layers.Contains(effect.Owner.Layer))
                continue;
            var bounds = effect.Bounds;
            if (!batch.View.Sees(bounds))
                continue;
            effect.SortKey = Vector3.DistanceSquared(bounds.Center, batch.View.Position);
            _effectsInView.Add(effect);
        }
        _effectsInView.Sort(BackToFront);
        foreach (var effect in _effectsInView)
            effect.AddTo(batch);
        _effectsInView.Clear();
    }

    private static bool IsWater(DrawItem item) => item.Material is { Shading: Shading.Water, IsBlended: false };

    internal void Add(MeshRenderer renderer) => _meshes.Add(renderer);

    internal void Remove(MeshRenderer renderer)
    {
        _meshes.Remove(renderer);

        // Switched off by itself, not with its scene: it may well blink, and must not rebuild a batch each time.
        if (!renderer.IsEnabled || !renderer.Owner.ActiveSelf)
            renderer.IsStatic = false;
        if (renderer.Item is { IsStatic: true } item)
            Unsettle(item);
    }

    private DrawItem? ItemOf(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        if (renderer.Item is { IsStatic: true } settled)
        {
            if (IsUnchanged(settled, renderer))
                return settled;
            Unsettle(settled);
            renderer.IsStatic = false;
        }
        if (mesh is not { TriangleCount: > 0 })
            return null;

        var item = renderer.Item ??= new DrawItem(mesh);
        item.Follow(renderer, mesh);
        if (renderer.IsStatic)
            Settle(item, renderer.Placement);
        return item;
    }

    private static bool IsUnchanged(DrawItem item, MeshRenderer renderer) =>
        renderer.IsStatic
        && item.Mesh == renderer.Mesh
        && item.MeshVersion == item.Mesh.Version
        && item.Material == renderer.Material
        && item.Layer == renderer.Owner.Layer
        && item.Placement == renderer.Placement;

    private void Settle(DrawItem item, uint placement)
    {
        item.Placement = placement;
        item.IsStatic = true;
        StaticVersion++;
        if (!StaticBatch.Accepts(item))
            return;
        var key = StaticBatch.KeyOf(item);
        if (!_batches.TryGetValue(key, out var batch))
            _batches[key] = batch = new StaticBatch(key);
        batch.Add(item);
    }

    private void Unsettle(DrawItem item)
    {
        item.IsStatic = false;
        StaticVersion++;
        if (item.Batch is not { } batch)
            return;
        batch.Remove(item);
        if (batch.IsEmpty)
            _batches.Remove(batch.Cell);
    }
}
