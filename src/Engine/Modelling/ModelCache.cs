using Windage.Engine.Rendering;

namespace Windage.Engine.Modelling;

/// <summary>
/// Lets equal scripts share their geometry, and equal bodies their mesh, for as long as one of them lives. A worker
/// that builds scenery may ask at the same time as the main thread. Each script holds its geometry until
/// <see cref="LetGoOfGeometry"/>, and then only the meshes made from it do.
/// </summary>
internal sealed class ModelCache
{
    private readonly List<WeakReference<ShapeScript>> _holders = [];
    private readonly Lock _holdersLock = new();

    public WeakTable<string, MeshBuilder> Geometries { get; } = new(StringComparer.Ordinal);
    public WeakTable<string, MeshBuilder> DistantGeometries { get; } = new(StringComparer.Ordinal);

    public WeakTable<ModelPart[], Mesh> Meshes { get; } =
        new(
            EqualityComparer<ModelPart[]>.Create(
                (a, b) => a.AsSpan().SequenceEqual(b),
                parts => parts.Aggregate(0, HashCode.Combine)
            )
        );

    /// <summary>Takes note of a script that has taken its geometry, for <see cref="LetGoOfGeometry"/>.</summary>
    public void Holds(ShapeScript script)
    {
        lock (_holdersLock)
            _holders.Add(new WeakReference<ShapeScript>(script));
    }

    /// <summary>
    /// Has every script let go of its geometry: what no living mesh was made from goes at the next collection, and is
    /// built again if it is asked for again.
    /// </summary>
    public void LetGoOfGeometry()
    {
        lock (_holdersLock)
        {
            foreach (var holder in _holders)
                if (holder.TryGetTarget(out var script))
                    script.LetGoOfGeometry();
            _holders.Clear();
        }
    }

    internal sealed class WeakTable<TKey, TValue>(IEqualityComparer<TKey> comparer)
        where TKey : notnull
        where TValue : class
    {
        private const int FirstSweep = 256;

        private readonly Dictionary<TKey, WeakReference<TValue>> _entries = new(comparer);
        private readonly Lock _lock = new();
        private int _nextSweep = FirstSweep;

        // A key may hold what its value was made of, such as a body's geometry: once a full collection may have taken
        // values, the next entry made sweeps, so that a place that has been left is not kept by its keys.
        private int _fullCollections = GC.CollectionCount(GC.MaxGeneration);

        // Made outside the lock, so that one slow build holds up no other; two equal builds at once are both good.
        public TValue GetOrMake(TKey key, Func<TValue> make)
        {
            lock (_lock)
            {
                if (_entries.TryGetValue(key, out var entry) && entry.TryGetTarget(out var known))
                    return known;
            }
            var value = make();
            lock (_lock)
            {
                if (_entries.Count >= _nextSweep || GC.CollectionCount(GC.MaxGeneration) != _fullCollections)
                    Sweep();
                _entries[key] = new WeakReference<TValue>(value);
            }
            return value;
        }

        private void Sweep()
        {
            foreach (var (key, entry) in _entries)
                if (!entry.TryGetTarget(out _))
                    _entries.Remove(key);
            _nextSweep = FirstSweep + 2 * _entries.Count;
            _fullCollections = GC.CollectionCount(GC.MaxGeneration);
        }
    }
}

/// <summary>One node's share of a merged mesh.</summary>
internal readonly record struct ModelPart(
    ShapeScript Script,
    MeshBuilder Geometry,
    byte Bone,
    Matrix4x4 Placement,
    Color? Tint
);
