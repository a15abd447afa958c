using Newtonsoft.Json;

namespace Framework.ResKit;

/// <summary>Knows which package files the application ships with.</summary>
public sealed class InternalQueryServices
{
    public const string ManifestPath = "InternalManifest";

    // Read at the first question: without a content server, nobody asks.
    private HashSet<string> files =>
        field ??=
            JsonConvert.DeserializeObject<HashSet<string>>(Assets.Find<TextAsset>(ManifestPath)?.Text ?? "") ?? [];

    public bool QueryStreamingAssets(string packageName, string fileName) =>
        files.Contains(fileName.Replace('/', '\\'));
}

/// <summary>Knows which package files a store delivers beside the application: none.</summary>
public sealed class DeliveryQueryServices
{
    public bool QueryDeliveryFiles(string packageName, string fileName) => false;

    public (string? Path, long Offset) GetDeliveryFileInfo(string packageName, string fileName) => default;
}

/// <summary>Gives the addresses of a package file on the content server.</summary>
public sealed class RemoteServices
{
    public string GetRemoteMainURL(string fileName) => $"{ResHotUpdate.hotUrl}{ResHotUpdate.version}/{fileName}";

    public string GetRemoteFallbackURL(string fileName) => GetRemoteMainURL(fileName);
}
