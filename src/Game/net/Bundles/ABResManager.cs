/*
 * Loads the shared bundle files of a group and records each loader under that group, so that the
 * whole group can be disposed of later. LoadAssetBundleDepends starts the loads and returns a
 * process whose IsDone turns true when the last loader has reported back. Prefab bundles are kept
 * in a separate public list with an unload method of its own.
 */
namespace FrameWork.HotUpdate;

/// <summary>The groups of shared bundles; a member's name is the group's folder.</summary>
public enum AssetBundlePath
{
    Test,
    Scenes,
    AI,
    Weapon,
}

/// <summary>The names of the shared bundles that a group may have. The game ships with none.</summary>
public enum AssetBundleDepends;

/// <summary>Opens and closes the shared bundles of a group.</summary>
public sealed class ABResManager : Singleton<ABResManager>
{
    private readonly List<(AssetBundlePath Group, AssetBundleLoader Loader)> assetBundleCacheList = [];

    public List<AssetArchive> prefabABCacheList { get; } = [];

    public AsyncLoadProcess LoadAssetBundleDepends(AssetBundlePath abp)
    {
        // Names without a file on disk are left out, so the count covers only loads that are
        // really started.
        var files = Enum.GetNames<AssetBundleDepends>()
            .Select(name => $"{HUtils.DataPathWithPlatform}{abp}/{name}{HConstant.AB_FILE_EXT}")
            .Where(File.Exists)
            .ToList();
        var dependsCount = files.Count;
        // Done from the start when there is nothing to load, because no callback would come to set
        // it. It must exist before the loads begin, since the callback writes to it.
        var asyncLoad = new AsyncLoadProcess { IsDone = dependsCount == 0 };
        foreach (var file in files)
            new AssetBundleLoader().LoadAssetAsync(file, OnLoadedAssetbundleAsync);
        return asyncLoad;

        void OnLoadedAssetbundleAsync(AssetBundleLoader loader)
        {
            assetBundleCacheList.Add((abp, loader));
            // The count is shared by the callbacks of this one call: with three files, the third
            // brings it to 0 and completes the process.
            asyncLoad.IsDone = --dependsCount == 0;
        }
    }

    public void UnloadBotsAssetBundle() => Unload(AssetBundlePath.AI, "卸载怪物依赖项成功...");

    public void UnloadWeaponsAssetBundle() => Unload(AssetBundlePath.Weapon, "卸载武器依赖项成功...");

    public void UnloadScenesDependsAssetBundle() => Unload(AssetBundlePath.Scenes, "卸载场景依赖项成功...");

    public void UnloadPrefabAssetBundle()
    {
        if (prefabABCacheList.Count == 0)
            return;
        // Unloads without the assets flag, so assets that callers still hold stay usable.
        prefabABCacheList.ForEach(bundle => bundle.Unload());
        prefabABCacheList.Clear();
        GameDebug.Log("卸载预加载的预制体Bundle成功...");
    }

    public void Dealloc()
    {
        // Unused assets are released first, so that the collection after it can reclaim what they
        // held.
        Assets.ReleaseUnused();
        Collector.Collect();
    }

    private void Unload(AssetBundlePath group, string report)
    {
        // The filter reads the list lazily, so entries are removed only after the loop; removing
        // them inside it would throw.
        foreach (var entry in assetBundleCacheList.Where(entry => entry.Group == group))
            entry.Loader.Dispose();
        if (assetBundleCacheList.RemoveAll(entry => entry.Group == group) > 0)
            GameDebug.Log(report);
    }
}
