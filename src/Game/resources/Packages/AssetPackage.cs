using Newtonsoft.Json;

namespace Framework.ResKit;

/// <summary>The content server's list of files, and the copies of them that have been downloaded.</summary>
public sealed class AssetPackage(
    string name,
    InternalQueryServices builtIn,
    DeliveryQueryServices delivered,
    RemoteServices remote
)
{
    private PackageFile[] _files = [];

    private string CacheFolder => Path.Combine(App.DataFolder, "Packages", name);
    private string ManifestName => name + ".json";
    private string SavedManifest => Path.Combine(CacheFolder, $"{ResHotUpdate.version}.json");

    /// <summary>Takes up the manifest of the last run, so that earlier downloads work without the server.</summary>
    public void Open()
    {
        if (File.Exists(SavedManifest) && Adopt(Util.ReadFie(SavedManifest) ?? "") is { } error)
            GameDebug.Log(error);
    }

    /// <summary>Asks the server for the manifest. The callback gets null, or why the old one stays.</summary>
    public IEnumerator UpdateManifest(int timeOut, Action<string?> onEnd)
    {
        using var request = Request(ManifestName, timeOut);
        yield return request;
        onEnd(request.Error ?? Adopt(request.Text) ?? Save(SavedManifest, request.Bytes));
    }

    /// <summary>Whether the asset at a path, with or without its extension, must be downloaded first.</summary>
    public bool IsNeedDownloadFromRemote(string assetPath)
    {
        var stem = assetPath.Replace('\\', '/') + ".";
        return _files.Any(file =>
            (file.Name + ".").StartsWith(stem, StringComparison.OrdinalIgnoreCase) && IsMissing(file)
        );
    }

    internal List<PackageFile> MissingFiles(string[] tags) =>
        [.. _files.Where(file => file.Tags.Intersect(tags).Any() && IsMissing(file))];

    internal WebRequest Request(string fileName, float timeOut, string query = "", bool useFallback = false)
    {
        var escaped = string.Join('/', fileName.Split('/').Select(Uri.EscapeDataString));
        var request = WebRequest.Get(
            (useFallback ? remote.GetRemoteFallbackURL(escaped) : remote.GetRemoteMainURL(escaped)) + query
        );
        request.TimeoutSeconds = timeOut;
        return request.Send();
    }

    /// <summary>Keeps a downloaded file and offers it as an asset. Gives null, or why it was refused.</summary>
    internal string? Store(PackageFile file, byte[] bytes)
    {
        var error = file.Matches(bytes) ? Save(CachePath(file), bytes) : "The file does not match its digest";
        if (error is null)
            Assets.Index.AddFile(file.Name, CachePath(file));
        return error;
    }

    private string? Adopt(string manifest)
    {
        try
        {
            if (
                JsonConvert.DeserializeObject<PackageFile[]>(manifest) is not { } files
                || !files.All(file => file is { IsValid: true })
            )
                return "The manifest is malformed";
            _files = files;
        }
        catch (JsonException error)
        {
            return error.Message;
        }
        foreach (var file in _files.Where(IsCached))
            Assets.Index.AddFile(file.Name, CachePath(file));
        return null;
    }

    private string CachePath(PackageFile file) => Path.Combine(CacheFolder, file.Sha256.ToLowerInvariant());

    private bool IsCached(PackageFile file) =>
        new System.IO.FileInfo(CachePath(file)) is { Exists: true } copy && copy.Length == file.Size;

    private bool IsMissing(PackageFile file) =>
        !builtIn.QueryStreamingAssets(name, file.Name)
        && !delivered.QueryDeliveryFiles(name, file.Name)
        && !IsCached(file);

    private string? Save(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(CacheFolder);
            File.WriteAllBytes(path + ".part", bytes);
            File.Move(path + ".part", path, overwrite: true);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }
}
