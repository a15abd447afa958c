namespace FrameWork.HotUpdate;

/// <summary>Holds one bundle that is opened by its file's path.</summary>
public sealed class AssetBundleLoader : IDisposable
{
    public AssetArchive? assetBundle { get; private set; }

    public void LoadAssetAsync(string path, Action<AssetBundleLoader> callBack) =>
        GamePlay.Instance.StartRoutine(
            AssetArchive.Fetch(
                path,
                bundle =>
                {
                    assetBundle = bundle;
                    callBack(this);
                }
            )
        );

    /// <summary>Hands over the bundle's first asset. A bundle without assets never calls back.</summary>
    public void LoadAssetAsync(string path, Action<object?, AssetBundleLoader> callBack) =>
        LoadAssetAsync(
            path,
            _ =>
            {
                if (assetBundle?.AssetNames is [var first, ..])
                    callBack(assetBundle.LoadAsset(first), this);
            }
        );

    public void Dispose()
    {
        assetBundle?.Unload();
        assetBundle = null;
    }
}
