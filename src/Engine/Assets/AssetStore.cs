using System.Collections.Concurrent;

namespace Windage.Engine.Content;

/// <summary>
/// The service behind <see cref="Assets"/>: loads each asset once and counts who holds it. Any thread may find and
/// load, so that work such as preparing a template can be done ahead on a worker. Loads of different assets run side by
/// side; a thread that wants an asset that another is loading waits for that load.
/// </summary>
public sealed class AssetStore
{
    private static readonly ILookup<Type, AssetLoader> LoadersByType = TypeCatalog
        .Create<AssetLoader>()
        .ToLookup(loader => loader.AssetType);

    private readonly Dictionary<(AssetFile, AssetLoader), Entry> _entries = [];

    // Guards the entries and the index, and is never held while a loader runs.
    private readonly object _gate = new();

    // What each waiting thread waits for, so that loads that wait on each other in a ring are caught.
    private readonly Dictionary<int, Entry> _waiting = [];
    private AssetIndex? _index;

    // The files that assets were found in, by the thread that is noting them, for as long as it is.
    private readonly ConcurrentDictionary<int, HashSet<AssetFile>> _noted = new();

    public static IEnumerable<AssetLoader> Loaders => LoadersByType.SelectMany(loaders => loaders);

    /// <summary>The files on offer: the game's content, unless another index was put in its place.</summary>
    public AssetIndex Index
    {
        get
        {
            lock (_gate)
                return _index ??= IndexContent();
        }
        set
        {
            lock (_gate)
                _index = value;
        }
    }

    public static bool IsAssetType(Type type) => LoadersByType.Contains(type);

    public bool Exists(Type type, string path)
    {
        lock (_gate)
            return Locate(type, path) is not null;
    }

    /// <summary>The asset, or null if there is none of that type at the path.</summary>
    public object? Find(Type type, string path) => Open(type, path, hold: false).Asset;

    public object Load(AssetFile file, AssetLoader loader) => Open(file, loader, hold: false).Asset;

    /// <summary>Lets go of the assets that no handle holds. One that is still in use lives on, and is found again.</summary>
    public void ReleaseUnused()
    {
        lock (_gate)
            foreach (var entry in _entries.Values)
                if (entry.Holders == 0)
                    entry.Asset = null;
    }

    /// <summary>
    /// The asset, and its entry when it is to be held, counted as held until <see cref="LetGo"/>. The asset is the one
    /// found under the gate: a sweep on another thread may empty the entry as soon as the gate is left, while a worker
    /// loads ahead what the game thread is letting go of.
    /// </summary>
    internal (object? Asset, Entry? Held) Open(Type type, string path, bool hold)
    {
        (AssetFile File, AssetLoader Loader)? found;
        lock (_gate)
            found = Locate(type, path);
        if (found is not var (file, loader))
            return default;
        if (!_noted.IsEmpty && _noted.TryGetValue(Environment.CurrentManagedThreadId, out var noted))
            noted.Add(file);
        if (path.IndexOf('#') is not (>= 0 and var mark))
            return Open(file, loader, hold);
        // An object within a template is not counted: only whole files are let go of.
        return ((Open(file, loader, hold: false).Asset as Template)?.FindInner(path[(mark + 1)..]), null);
    }

    /// <summary>
    /// Does the work, noting the files of every asset that this thread finds meanwhile, whether loaded then or before.
    /// Work noted within other work notes into the same files.
    /// </summary>
    internal T Noting<T>(Func<T> work, out IReadOnlyCollection<AssetFile> files)
    {
        var thread = Environment.CurrentManagedThreadId;
        var into = new HashSet<AssetFile>();
        var isOutermost = _noted.TryAdd(thread, into);
        if (!isOutermost)
            into = _noted[thread];
        try
        {
            var done = work();
            files = into;
            return done;
        }
        finally
        {
            if (isOutermost)
                _noted.TryRemove(thread, out _);
        }
    }

    /// <summary>Counts one holder fewer of an entry that was held.</summary>
    internal void LetGo(Entry entry)
    {
        lock (_gate)
            entry.Holders--;
    }

    private (object Asset, Entry? Held) Open(AssetFile file, AssetLoader loader, bool hold)
    {
        var me = Environment.CurrentManagedThreadId;
        Entry entry;
        lock (_gate)
        {
            if (!_entries.TryGetValue((file, loader), out entry!))
                _entries[(file, loader)] = entry = new Entry();
            while ((entry.Asset ??= entry.Lingering.Target) is null)
            {
                if (entry.Loader is null)
                {
                    entry.Loader = me;
                    break;
                }
                if (WaitsOn(entry, me))
                    throw new ContentException(file.Where, $"'{file.Stem}' refers to itself");
                _waiting[me] = entry;
                Monitor.Wait(_gate);
                _waiting.Remove(me);
            }
            if (entry.Loader != me)
                return (entry.Asset!, Hold(entry, hold));
        }

        object? asset = null;
        Entry? held = null;
        try
        {
            asset = loader.LoadObject(file);
        }
        finally
        {
            // A load that failed leaves the entry empty, and the next to want it tries again.
            lock (_gate)
            {
                if (asset is not null)
                {
                    entry.Lingering.Target = entry.Asset = asset;
                    held = Hold(entry, hold);
                }
                entry.Loader = null;
                Monitor.PulseAll(_gate);
            }
        }
        return (asset!, held);
    }

    // Under the gate, so that no sweep comes between finding the asset and counting its holder.
    private static Entry? Hold(Entry entry, bool hold)
    {
        if (!hold)
            return null;
        entry.Holders++;
        return entry;
    }

    // Whether the load of the entry waits, through the loads that its thread waits for in turn, on this thread.
    private bool WaitsOn(Entry entry, int thread)
    {
        for (var (next, steps) = (entry, 0); next?.Loader is int owner && steps <= _waiting.Count; steps++)
        {
            if (owner == thread)
                return true;
            next = _waiting.GetValueOrDefault(owner);
        }
        return false;
    }

    private (AssetFile File, AssetLoader Loader)? Locate(Type type, string path)
    {
        var filePath = path.IndexOf('#') is >= 0 and var mark ? path[..mark] : path;
        var loaders = IsAssetType(type)
            ? LoadersByType[type]
            : Loaders.Where(loader => type.IsAssignableFrom(loader.AssetType));
        foreach (var loader in loaders)
            if (loader.Locate(Index, filePath) is { } file)
                return (file, loader);
        return null;
    }

    private static AssetIndex IndexContent()
    {
        var folders = ContentFolders.Find();
        var index = new AssetIndex();
        index.Mount(folders.Packed);
        index.Mount(folders.Source);
        return index;
    }

    internal sealed class Entry
    {
        public object? Asset { get; set; }
        public WeakReference Lingering { get; } = new(null);
        public int Holders { get; set; }

        /// <summary>The thread that is loading it, if one is.</summary>
        public int? Loader { get; set; }
    }
}
