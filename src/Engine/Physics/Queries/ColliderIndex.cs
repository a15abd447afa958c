namespace Windage.Engine.Physics;

/// <summary>
/// Knows every enabled collider. Those that keep still sit in a tree; the few that move are tried one by one and
/// brought up to date only then, so moving a collider costs nothing until something asks.
/// </summary>
internal sealed class ColliderIndex
{
    private const int NewcomersPerRebuild = 48;
    private const int EvictionsToStayLoose = 2;

    private readonly List<Entry> _loose = [];
    private readonly List<int> _slots = [];
    private Entry?[] _settled = [];
    private BoxTree _tree = new([]);
    private int _newcomers;

    /// <summary>Raised when a collider outside any cluster is switched on or off.</summary>
    public event Action<Collider>? ComesOrGoes;

    // Every enabled figure's cluster, in the order in which they came, with what a query needs to pass it by: a
    // query that passes a crowd far off reads these and each root bone's placement, and no figure's own fields.
    private readonly List<ClusterEntry> _clusters = [];

    /// <summary>The triggers that are not hit boxes.</summary>
    public List<Collider> Triggers { get; } = [];

    public void Add(Collider collider)
    {
        if ((collider.Cluster = ColliderCluster.Over(collider)) is { } cluster)
        {
            cluster.Add(collider);
            return;
        }
        var entry = collider.Entry ??= new(this, collider);
        Loosen(entry);
        if (entry.IsTrigger = collider.IsTrigger)
        {
            Triggers.Add(collider);
            Runtime.Get<PhysicsWorld>();
        }
        ComesOrGoes?.Invoke(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Cluster is { } cluster)
        {
            cluster.Remove(collider);
            collider.Cluster = null;
            return;
        }
        if (collider.Entry is not { Slot: >= 0 } entry)
            return;
        Withdraw(entry);
        if (entry.IsTrigger)
            Triggers.Remove(collider);
        ComesOrGoes?.Invoke(collider);
    }

    /// <summary>Replaces the list's content by the colliders whose bounds the probe touches.</summary>
    public void Find<TProbe>(in TProbe probe, ColliderFilter filter, List<Collider> found)
        where TProbe : struct, IProbe
    {
        if (_newcomers > NewcomersPerRebuild)
            Rebuild();
        found.Clear();
        _slots.Clear();
        _tree.Find(probe, _slots);
        foreach (var slot in _slots)
            if (_settled[slot] is { } entry && filter.Admits(entry.Collider))
                found.Add(entry.Collider);
        foreach (var entry in _loose)
            if (filter.Admits(entry.Collider) && entry.Collider.MayTouch(probe) && probe.Touches(entry.Collider.Bounds))
                found.Add(entry.Collider);
        if (!filter.HitBoxes)
            return;
        // The bones are glanced at without being brought up to date, or a query that passes far off would leave
        // the whole skeleton to be marked stale again when the figure next moves.
        for (var i = 0; i < _clusters.Count; i++)
        {
            var (cluster, root, reach) = _clusters[i];
            var scale = Vector3.Abs(root.PeekScale()).Largest;
            if (scale == 0)
                continue;
            var at = root.PeekPoint(Vector3.Zero);
            if (!(reach >= 0) || probe.Touches(at, scale * reach))
                cluster.Find(probe, filter, found, at, scale);
        }
    }

    public void Add(ColliderCluster cluster)
    {
        cluster.Slot = _clusters.Count;
        _clusters.Add(new(cluster, cluster.Transform, cluster.Reach));
    }

    // The rest keep their order, in which queries find their hit boxes.
    public void Remove(ColliderCluster cluster)
    {
        if (cluster.Slot < 0)
            return;
        _clusters.RemoveAt(cluster.Slot);
        for (var slot = cluster.Slot; slot < _clusters.Count; slot++)
            _clusters[slot].Cluster.Slot = slot;
        cluster.Slot = -1;
    }

    /// <summary>Takes note of a cluster's new reach.</summary>
    public void Remeasured(ColliderCluster cluster)
    {
        if (cluster.Slot >= 0)
            _clusters[cluster.Slot] = _clusters[cluster.Slot] with { Reach = cluster.Reach };
    }

    private void Loosen(Entry entry)
    {
        (entry.IsSettled, entry.Slot) = (false, _loose.Count);
        _loose.Add(entry);
        if (!entry.IsRestless)
            _newcomers++;
    }

    private void Withdraw(Entry entry)
    {
        if (entry.IsSettled)
        {
            _settled[entry.Slot] = null;
            entry.Collider.Transform.Moved -= entry.OnMoved;
        }
        else
        {
            (_loose[entry.Slot] = _loose[^1]).Slot = entry.Slot;
            _loose.RemoveAt(_loose.Count - 1);
            if (!entry.IsRestless)
                _newcomers--;
        }
        entry.Slot = -1;
    }

    private void Rebuild()
    {
        var settling = _loose.FindAll(entry => !entry.IsRestless);
        foreach (var entry in settling)
        {
            Withdraw(entry);
            entry.Collider.Transform.Moved += entry.OnMoved;
        }
        Entry[] settled = [.. _settled.OfType<Entry>(), .. settling];
        for (var slot = 0; slot < settled.Length; slot++)
            (settled[slot].IsSettled, settled[slot].Slot) = (true, slot);
        _tree = new(Array.ConvertAll(settled, entry => entry.Collider.Bounds));
        _settled = [.. settled];
    }

    private readonly record struct ClusterEntry(ColliderCluster Cluster, Transform Root, float Reach);

    /// <summary>A collider's place in the index.</summary>
    internal sealed class Entry(ColliderIndex index, Collider collider)
    {
        private int _evictions;

        public Collider Collider => collider;
        public bool IsSettled { get; set; }
        public bool IsTrigger { get; set; }
        public int Slot { get; set; } = -1;
        public bool IsRestless => _evictions >= EvictionsToStayLoose;
        public Action OnMoved => field ??= Evict;

        private void Evict()
        {
            index.Withdraw(this);
            _evictions++;
            index.Loosen(this);
        }
    }
}
