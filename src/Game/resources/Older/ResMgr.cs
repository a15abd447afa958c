namespace FrameWork;

/// <summary>
/// The older resource manager: the tables of the bundle chain and a few shared caches. Assets are loaded through
/// <see cref="LiveResMgr"/>.
/// </summary>
public sealed partial class ResMgr : Singleton<ResMgr>
{
    /// <summary>AI view templates by model name. The AIs fill it, and the battles clear it.</summary>
    public Dictionary<string, Template> aiTransformCache { get; } = [];

    public Dictionary<string, Dictionary<string, MultiABMgr>> DicAllChapter { get; } = [];

    /// <summary>The open bundles of the chain, by name.</summary>
    public Dictionary<string, AssetArchive> SingleABDic { get; set; } = [];
    public Dictionary<string, object> AssetDic { get; set; } = [];

    /// <summary>The resource index, by asset name.</summary>
    public OrderedDictionary<string, ResourceData> ResourceDatas { get; set; } = [];

    /// <summary>Starts the manifest's load and takes the index from the rows given; the first row of a name wins.</summary>
    public void ResInit(IEnumerable<ResourceData> rows)
    {
        StartRoutine(ABManifestLoader.GetInstance().LoadManifestFile());
        foreach (var row in rows)
            ResourceDatas.TryAdd(row.assetName, row);
        GameDebug.Log("初始化资源信息数据完毕");
    }

    public Shader? LoadShader(string path)
    {
        var shader = Assets.Find<Shader>(path);
        GameDebug.Log($"{shader}shader");
        return shader;
    }

    /// <summary>The first asset of a name stays.</summary>
    public void AddAsset(string assetName, object obj) => AssetDic.TryAdd(assetName, obj);

    public object? GetAsset(string assetName) => AssetDic.GetValueOrDefault(assetName);

    public void RmoveAsset(string assetName) => AssetDic.Remove(assetName);

    public bool ContainsAsset(string assetName) => AssetDic.ContainsKey(assetName);

    public ResourceData? GetAssetInfoByAssetName(string assetName)
    {
        if (!ResourceDatas.TryGetValue(assetName, out var row))
            GameDebug.Log("找不到资源路径，请检查数据库！！！");
        return row;
    }

    public ResourceData? GetAssetInfoByAssetPath(string assetPath)
    {
        var row = ResourceDatas.Values.FirstOrDefault(candidate => candidate.abPath == assetPath);
        if (row is null)
            GameDebug.LogError("找不到指定的资源，请检查数据库！！！");
        return row;
    }

    public void LoadAsset(string assetName, object?[]? args, Action<object, object?[]?>? onAssetComplete, bool cache)
    {
        if (GetAssetInfoByAssetName(assetName) is not { } row)
            return;
        if (GetAsset(assetName) is { } asset)
            onAssetComplete?.Invoke(asset, args);
        else
            StartRoutine(StartLoadAsset(row, args, onAssetComplete, cache));
    }

    public IEnumerator StartLoadAsset(
        ResourceData data,
        object?[]? args,
        Action<object, object?[]?>? onAssetComplete,
        bool cache
    )
    {
        yield return null;
        if (Assets.Find<Template>(data.abPath) is { } asset)
            onAssetComplete?.Invoke(asset, args);
        else
            yield return LoadAB(data, null, args, onAssetComplete, cache);
    }

    public void Dispose(string chapterName, string abName) =>
        DicAllChapter.GetValueOrDefault(chapterName)?.GetValueOrDefault(abName)?.Dispose();

    /// <summary>Closes a chapter's bundles, and forgets the sets of every chapter.</summary>
    public void DisposeALL(string chapterName)
    {
        if (!DicAllChapter.TryGetValue(chapterName, out var sets))
            return;
        foreach (var set in sets.Values)
            set.DisposeAll();
        DicAllChapter.Clear();
        ABResManager.Instance.Dealloc();
    }
}
