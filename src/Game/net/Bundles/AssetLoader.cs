/*
 * Loads assets by name from one bundle and remembers those to be cached in ht, so a repeated name
 * is answered without a coroutine. Any other load waits a frame, loads, calls back, and then asks
 * ResMgr to dispose of the set that the asset's index row names. Dispose and DisposeAll both end
 * in Close, which unloads the bundle and takes it off ResMgr's list of open ones.
 */
namespace FrameWork.HotUpdate;

/// <summary>Loads assets from one open bundle. A load that fails never calls back.</summary>
public sealed class AssetLoader(AssetArchive currentAssetBundle, string abName) : IDisposable
{
    private readonly Dictionary<string, object> ht = [];

    public void LoadAsset(string assetName, object?[]? args, Action<object, object?[]?>? callBack, bool isCache) =>
        LoadResource(assetName, args, callBack, isCache);

    public void LoadResource(string assetName, object?[]? args, Action<object, object?[]?>? callBack, bool isCache)
    {
        if (ht.TryGetValue(assetName, out var cached))
            callBack?.Invoke(cached, args);
        else
            GamePlay.Instance.StartRoutine(Load());

        IEnumerator Load()
        {
            yield return null;
            if (currentAssetBundle.LoadAsset(assetName) is not { } asset)
                yield break;
            // The asset is stored here and in ResMgr before the callback runs, so a request made
            // from inside the callback already finds it.
            if (isCache)
                ResMgr.Instance.AddAsset(assetName, ht[assetName] = asset);
            callBack?.Invoke(asset, args);

            // The asset is out, so the bundles of its set can close.
            yield return null;
            if (ResMgr.Instance.GetAssetInfoByAssetName(assetName) is { } row)
                ResMgr.Instance.Dispose(row.chapter, row.abName);
        }
    }

    public bool UnLoadAsset(object? asset)
    {
        if (asset is null)
        {
            GameDebug.LogError("ERROR:");
            return false;
        }
        // One asset can sit under several names, so the search compares references over every key;
        // ToList finishes it before the first removal.
        foreach (var name in ht.Keys.Where(name => ht[name] == asset).ToList())
            ht.Remove(name);
        Assets.ReleaseUnused();
        return true;
    }

    public List<string> RetrivaAllAssetName() => currentAssetBundle.AssetNames;

    public void Dispose() => Close(withAssets: false);

    public void DisposeAll() => Close(withAssets: true);

    private void Close(bool withAssets)
    {
        if (currentAssetBundle.IsDestroyed)
        {
            GameDebug.Log(abName + "_currentAssetBundle has be destroy");
            return;
        }
        if (withAssets)
            GameDebug.Log(currentAssetBundle.Name + "  Unload true!!!");
        currentAssetBundle.Unload(withAssets);
        ResMgr.Instance.SingleABDic.Remove(abName);
    }
}
