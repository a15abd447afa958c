namespace FrameWork.HotUpdate;

/// <summary>
/// Knows what each bundle depends on. The manifest is the entry "AssetBundleManifest.json", a map from a bundle's
/// name to those it needs directly, in the bundle that is named after the platform.
/// </summary>
public sealed class ABManifestLoader : IDisposable
{
    private static ABManifestLoader? s_instance
    {
        get => Own.s_instance;
        set => Own.s_instance = value;
    }

    private readonly string strManifestPath = HUtils.DataPathWithPlatform + HUtils.GetPlatform();
    private Dictionary<string, string[]>? manifestObj;
    private AssetArchive? abReadManifest;
    private Action? OnFinish;

    public bool IsLoadFinish { get; private set; }

    public static ABManifestLoader GetInstance() => s_instance ??= new();

    public ABManifestLoader SetFinish(Action callBack)
    {
        OnFinish += callBack;
        return this;
    }

    public IEnumerator LoadManifestFile()
    {
        GameDebug.Log(strManifestPath);
        yield return AssetArchive.Fetch(strManifestPath, bundle => abReadManifest = bundle);
        if (abReadManifest is null)
        {
            GameDebug.LogError("ERROR:初始化AB资源信息出错！！！");
            yield break;
        }
        if (abReadManifest.LoadAsset("AssetBundleManifest") is TextAsset text)
            manifestObj = Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, string[]>>(text.Text);
        IsLoadFinish = true;
        abReadManifest.Unload();
        OnFinish?.Invoke();
    }

    public IReadOnlyDictionary<string, string[]>? GetABManifestObj()
    {
        if (IsLoadFinish && manifestObj is null)
            GameDebug.LogError("ERROR：null");
        return manifestObj;
    }

    /// <summary>Everything that a bundle needs, directly or not; null without a manifest or a name.</summary>
    public List<string>? RetrivaAllAssetName(string? abName)
    {
        if (manifestObj is null || string.IsNullOrEmpty(abName))
            return null;
        List<string> reached = [abName];
        for (var i = 0; i < reached.Count; i++)
            reached.AddRange([.. (manifestObj.GetValueOrDefault(reached[i]) ?? []).Except(reached)]);
        return reached[1..];
    }

    public void Dispose()
    {
        if (abReadManifest.Exists())
            abReadManifest.Unload(withAssets: true);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public ABManifestLoader? s_instance;
    }
}
