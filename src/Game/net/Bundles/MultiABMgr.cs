/*
 * Walks the dependencies of a bundle depth first: LoadAssetBundle records the bundle, goes through
 * LoadReference for each dependency, and then opens the bundle with its own SingleABLoader. Each
 * bundle that opens reports to LoadABComplete, which acts only on currentABPath and starts the
 * asset load from there. The walk therefore has to reach currentABPath for the callbacks to run.
 */
namespace FrameWork.HotUpdate;

/// <summary>Opens a bundle after everything that it depends on, then loads the asset that the resource index lists for it.</summary>
public sealed class MultiABMgr(
    string folderName,
    string currentABPath,
    Action<string>? onAllABLoadComplete,
    object?[]? args,
    Action<object, object?[]?>? onAssetLoadComplete,
    bool cache
) : IDisposable
{
    private readonly Dictionary<string, SingleABLoader> dicSingleABLoaderCache = [];

    public string currentFolderName => folderName;
    public Dictionary<string, ABRelation> dicABRelation { get; } = [];

    public IEnumerator LoadAssetBundle(string abPath)
    {
        // The entry must exist before the dependencies are walked, because it is what stops a
        // cycle: if A needs B and B needs A, LoadReference finds A here and only adds the
        // reference.
        dicABRelation.TryAdd(abPath, new(abPath));
        foreach (var dependency in ABManifestLoader.GetInstance().RetrivaAllAssetName(abPath) ?? [])
        {
            dicABRelation[abPath].AddDepence(dependency);
            yield return LoadReference(dependency, abPath);
        }
        // LoadABComplete looks the loader up while loadAssetBundle is still running, so it has to
        // be stored first.
        dicSingleABLoaderCache.TryAdd(abPath, new(abPath, LoadABComplete));
        yield return dicSingleABLoaderCache[abPath].loadAssetBundle();
    }

    /// <summary>A bundle that is shared, or part of a cycle, is walked once and only gains references.</summary>
    public IEnumerator LoadReference(string abName, string refAbName)
    {
        // If A needs B and C, and both need D, then D is new only under B, and the opening order
        // is D, B, C, A.
        var isNew = dicABRelation.TryAdd(abName, new(abName));
        dicABRelation[abName].AddReference(refAbName);
        if (isNew)
            yield return LoadAssetBundle(abName);
    }

    public void LoadAsset(
        string abPath,
        string assetName,
        object?[]? assetArgs,
        Action<object, object?[]?>? callBack,
        bool isCache
    )
    {
        if (dicSingleABLoaderCache.TryGetValue(abPath, out var loader))
            loader.LoadAsset(assetName, assetArgs, callBack, isCache);
        else
            GameDebug.LogError("no this abName:");
    }

    public void LoadABComplete(string abName)
    {
        if (abName != currentABPath)
            return;
        onAllABLoadComplete?.Invoke(abName);
        if (ResMgr.Instance.GetAssetInfoByAssetPath(abName) is { } row)
            LoadAsset(row.abPath, row.assetName, args, onAssetLoadComplete, cache);
        else
            GameDebug.LogError("data is null!!!");
    }

    public void Dispose()
    {
        foreach (var loader in dicSingleABLoaderCache.Values)
            loader.Dispose();
    }

    public void DisposeAll()
    {
        foreach (var loader in dicSingleABLoaderCache.Values)
            loader.DisposeAll();
    }

    public IEnumerator DisposeData(ResourceData data)
    {
        yield return Wait.EndOfFrame;
        ResMgr.Instance.Dispose(data.chapter, data.abName);
    }
}
