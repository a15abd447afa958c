using System.IO.Compression;

namespace FrameWork.HotUpdate;

/// <summary>A bundle of content: a zip whose ".yaml" entries are templates and whose other entries are texts.</summary>
public sealed class AssetArchive : IDestroyable
{
    private static int s_opened
    {
        get => Own.s_opened;
        set => Own.s_opened = value;
    }

    private readonly ZipArchive _zip;
    private readonly string _mount = $"Bundles/{++s_opened}/";
    private readonly Dictionary<string, object> _loaded = [];

    private AssetArchive(string name, ZipArchive zip) => (Name, _zip) = (name, zip);

    public string Name { get; }
    public bool IsDestroyed { get; private set; }
    public List<string> AssetNames =>
        IsDestroyed ? [] : [.. _zip.Entries.Where(entry => entry.Name != "").Select(entry => entry.FullName)];

    /// <summary>Null if the bytes are not a bundle.</summary>
    public static AssetArchive? FromBytes(string name, byte[] bytes)
    {
        try
        {
            return new(name, new ZipArchive(new MemoryStream(bytes)));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public static AssetArchive? FromFile(string path) =>
        File.Exists(path) ? FromBytes(Path.GetFileName(path), File.ReadAllBytes(path)) : null;

    /// <summary>Reads the file in the background, then hands over the bundle or null.</summary>
    public static IEnumerator Fetch(string path, Action<AssetArchive?> onLoaded)
    {
        using var request = WebRequest.ReadFile(path);
        yield return request.Send();
        onLoaded(FromBytes(Path.GetFileName(path), request.Bytes));
    }

    /// <summary>An asset by its path or its bare name, in any case and whatever its extension; null if there is none.</summary>
    public object? LoadAsset(string name)
    {
        var wanted = Path.ChangeExtension(name, null);
        var path = AssetNames.Find(candidate =>
            Is(Path.ChangeExtension(candidate, null)) || Is(Path.GetFileNameWithoutExtension(candidate))
        );
        if (path is null || path.Contains(".."))
            return null;
        return _loaded.GetValueOrDefault(path) ?? (_loaded[path] = Read(path));

        bool Is(string candidate) => candidate.Equals(wanted, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Closes the bundle. Assets that callers hold stay usable; the others can be freed at once.</summary>
    public void Unload(bool withAssets = false)
    {
        IsDestroyed = true;
        _zip.Dispose();
        _loaded.Clear();
        if (withAssets)
            Assets.ReleaseUnused();
    }

    private object Read(string path)
    {
        using var reader = new StreamReader(_zip.GetEntry(path)!.Open());
        Assets.Index.AddText(_mount + path, reader.ReadToEnd());
        return (object?)Assets.Find<Template>(_mount + path) ?? Assets.Load<TextAsset>(_mount + path);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public int s_opened;
    }
}
