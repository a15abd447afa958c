namespace Framework.ResKit;

/// <summary>Whether the package asks the content server for its manifest, or makes do with the files at hand.</summary>
public enum PackageMode
{
    Host,
    Offline,
}

/// <summary>Where the asset package is served, and which version the game asks for.</summary>
public static class ResHotUpdate
{
    public const string PackageName = "DefaultPackage";
    public const string version = "3.8";

    private const int TimeOutSeconds = 60;

    /// <summary>The game ships complete, so it is offline unless the settings name a content server.</summary>
    public static PackageMode PlayMode => Host == "" ? PackageMode.Offline : PackageMode.Host;

    public static string hotUrl => Host + "/Vrake/Android/Assets/";
    public static string skillUrl => hotUrl + "Skil/";

    private static string Host => App.Setting("Addresses:Content").TrimEnd('/');

    public static IEnumerator UpdatePackageManifest() =>
        ResMgr.Instance.Package.UpdateManifest(TimeOutSeconds, error => GameDebug.Log(error ?? "更细资源Manifest成功"));

    /// <summary>Logs the newest version on the server. The game stays with <see cref="version"/> all the same.</summary>
    public static IEnumerator UpdatePackageVersion()
    {
        using var request = ResMgr.Instance.Package.Request(
            $"{PackageName}.version",
            TimeOutSeconds,
            $"?{Time.UtcNow.Ticks}"
        );
        yield return request;
        GameDebug.Log(request.Error ?? "Updated package Version : " + request.Text.Trim());
    }
}
