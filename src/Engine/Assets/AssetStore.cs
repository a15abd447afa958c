namespace Windage.Engine.Content;

/// <summary>
/// The service behind <see cref="Assets"/>: loads each asset once and counts who holds it. Any thread may find and
/// load, so that work such as preparing a template can be done ahead on a worker; one load runs at a time.
/// </summary>
public sealed class AssetStore
{
    private static readonly ILookup<Type, AssetLoader> LoadersByType = TypeCatalog
        .Create<AssetLoader>()
        .ToLookup(loader => loader.AssetType);

    private readonly Dictionary<(AssetFile, AssetLoader), Entry> _entries = [];
    private readonly Lock _gate = new();
    private AssetIndex? _index;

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
    public object? Find(Type type, string path) => Open(type, path)?.Asset;

    public object Load(AssetFile file, AssetLoader loader)
    {
        lock (_gate)
            return Open(file, loader).Asset!;
    }

    /// <summary>Lets go of the assets that no handle holds. One that is still in use lives on, and is found again.</summary>
    public void ReleaseUnused()
    {
        lock (_gate)
            foreach (var entry in _entries.Values)
                if (entry.Holders == 0)
                    entry.Asset = null;
    }

    internal Entry? Open(Type type, string path)
    {
        lock (_gate)
            return OpenLocked(type, path);
    }

    private Entry? OpenLocked(Type type, string path)
    {
        if (Locate(type, path) is not var (file, loader))
            return null;
        var entry = Open(file, loader);
        if (path.IndexOf('#') is not (>= 0 and var mark))
            return entry;
        return (entry.Asset as Template)?.FindInner(path[(mark + 1)..]) is { } inner
            ? new Entry { Asset = inner }
            : null;
    }

    private Entry Open(AssetFile file, AssetLoader loader)
    {
        if (!_entries.TryGetValue((file, loader), out var entry))
            _entries[(file, loader)] = entry = new Entry();
        if ((entry.Asset ??= entry.Lingering.Target) is not null)
            return entry;
        if (entry.IsLoading)
            throw new ContentException(file.Where, $"'{file.Stem}' refers to itself");

        entry.IsLoading = true;
        try
        {
            entry.Lingering.Target = entry.Asset = loader.LoadObject(file);
            return entry;
        }
        finally
        {
            entry.IsLoading = false;
        }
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
        public bool IsLoading { get; set; }
    }
}
