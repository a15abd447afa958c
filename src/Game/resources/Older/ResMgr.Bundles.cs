/*
 * Opens bundle files into two dictionaries, one for general preloads and one for equipment, and
 * unloads them again. Open fills both and CloseAll empties them. A missing key means that no file
 * was found or tried, while a null value means that the file was there but did not open;
 * LoadEquipmentAsyc depends on that difference.
 */
namespace FrameWork;

// Bundles that are opened ahead of a battle. An entry without a bundle marks a load that failed.
public sealed partial class ResMgr
{
    private const string BundleFound = "武器AB包存在，开始加载AB包资源";

    public Dictionary<string, AssetArchive?> preloadAB { get; } = [];
    public Dictionary<string, AssetArchive?> EquipmentAB { get; } = [];

    public void PreloadBundle(string bundleName)
    {
        Retired();
        var key = bundleName.ToLowerInvariant();
        // Retired only logs, so the bundle is still opened here.
        Open(preloadAB, key, HUtils.PathBelow(HUtils.DataPathWithPlatform, key));
    }

    public void UnloadPreloadAB(string bundlePath)
    {
        // Lowered to match the keys that PreloadBundle stores.
        if (preloadAB.Remove(bundlePath.ToLowerInvariant(), out var bundle))
            bundle?.Unload();
    }

    public void UnloadPreloadAB() => CloseAll(preloadAB);

    public IEnumerator ClearEquipmentAssetBundle()
    {
        Retired();
        CloseAll(EquipmentAB);
        yield break;
    }

    /// <summary>
    /// As an iterator, it opens nothing until the routine is first advanced.
    /// </summary>
    public IEnumerator PreloadEquipmentBundleAsyc(string bundleName)
    {
        Retired();
        Open(EquipmentAB, bundleName, EquipmentFile(bundleName));
        yield break;
    }

    /// <summary>Loads a piece from its downloaded bundle if there is one, else from the shipped content.</summary>
    public IEnumerator LoadEquipmentAsyc(
        string filename,
        string bundleName,
        string name,
        Action<Template?, object?[]?> callBack,
        object?[]? args
    )
    {
        GameDebug.Log($"准备下载装备{name}|{filename}");
        var path = $"{filename}/{bundleName}/{name}";
        Open(EquipmentAB, bundleName, EquipmentFile(bundleName));
        // Open has just tried the file, so a key still missing means there is none, and the
        // shipped content serves instead, a frame later.
        if (!EquipmentAB.TryGetValue(bundleName, out var bundle))
        {
            GameDebug.Log("不存在ab包", EquipmentFile(bundleName));
            yield return null;
            callBack(Assets.Find<Template>(path), args);
            yield break;
        }

        var assetsPath = $"Assets/HotRes/{path}.prefab";
        // A bundle that failed to open, a missing asset or one of another type all give null,
        // which callBack receives without a try at the shipped content.
        var piece = bundle?.LoadAsset(assetsPath) as Template;
        if (piece is null)
            GameDebug.Log("找不到对应的ab包：请检查路径是否正确", bundleName, assetsPath);
        callBack(piece, args);
    }

    private static string EquipmentFile(string bundleName) =>
        HUtils.PathBelow(HUtils.DataPathWithPlatform, "pvpequipment/" + bundleName);

    private static void Open(Dictionary<string, AssetArchive?> bundles, string key, string file)
    {
        // A failed load keeps its key too, so it is not tried again until the entry is removed.
        if (bundles.ContainsKey(key) || !File.Exists(file))
            return;
        GameDebug.Log(BundleFound, key);
        bundles[key] = AssetArchive.FromFile(file);
    }

    private static void CloseAll(Dictionary<string, AssetArchive?> bundles)
    {
        foreach (var bundle in bundles.Values)
            bundle?.Unload();
        // Cleared only after unloading, since the entries are what the loop reaches the bundles
        // through.
        bundles.Clear();
    }
}
