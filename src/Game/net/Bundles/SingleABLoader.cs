/*
 * Takes the bundle from ResMgr's list of open ones or fetches it from the data folder, and in both
 * cases hands it to Adopt, which makes the AssetLoader that the asset calls pass to. Until Adopt
 * has succeeded, and again after DisposeAll, LoadAsset does nothing and never calls back.
 */
namespace FrameWork.HotUpdate;

/// <summary>Opens one bundle of the data folder, or shares it if it is open already.</summary>
public sealed class SingleABLoader(string abName, Action<string>? onAssetBundleDownloadComplete) : IDisposable
{
    private readonly string abDownloadPath = HUtils.PathBelow(HUtils.DataPathWithPlatform, abName);
    private AssetLoader? assetLoader;

    public IEnumerator loadAssetBundle()
    {
        if (ResMgr.Instance.SingleABDic.TryGetValue(abName, out var open))
        {
            Adopt(open);
            yield return null;
        }
        else
            yield return AssetArchive.Fetch(abDownloadPath, Adopt);
    }

    public void LoadAsset(string assetName, object?[]? args, Action<object, object?[]?>? callBack, bool isCache) =>
        assetLoader?.LoadAsset(assetName, args, callBack, isCache);

    public void UnLoadAsset(object? asset) => assetLoader?.UnLoadAsset(asset);

    public List<string>? RetrivaAllAssetName() => assetLoader?.RetrivaAllAssetName();

    public void Dispose() => assetLoader?.Dispose();

    public void DisposeAll()
    {
        assetLoader?.DisposeAll();
        assetLoader = null;
    }

    private void Adopt(AssetArchive? bundle)
    {
        // A bundle that did not open is only logged; the completion callback is not run.
        if (!bundle.Exists())
        {
            GameDebug.LogError("ERROR:" + abDownloadPath);
            return;
        }
        // The loader has to be set before the callback, because MultiABMgr asks for its asset from
        // inside it.
        assetLoader = new AssetLoader(bundle, abName);
        onAssetBundleDownloadComplete?.Invoke(abName);
        ResMgr.Instance.SingleABDic[abName] = bundle;
    }
}
