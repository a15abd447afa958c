/*
 * Gives features static entry points that look up the registered DownloadMgr on each call; without
 * one, Registered logs an error and the call returns null or does nothing. The Download methods
 * pass on to the queueing methods and return the download, which may already be running.
 * IsAllDownloaded and WeaponNeedDownload are constant answers, while WeaponFileExit does look at
 * the disk, using the same FilesOf list that DownloadSpanWeapon fetches.
 */
namespace FrameWork.Systems.Net.Download;

// What features call. The game ships complete, so the checks answer that nothing is missing.
public sealed partial class DownloadMgr
{
    private const string Cinematics = "animatorprefab";
    private const string Weapons = "weapon";

    private static DownloadMgr? Registered
    {
        get
        {
            var manager = GM.Instance.GetMgr<DownloadMgr>();
            if (manager is null)
                GameDebug.LogError("mgr is null");
            return manager;
        }
    }

    public static bool IsAllDownloaded(string category) => true;

    public static bool WeaponNeedDownload(WeaponInfo weapon) => false;

    public bool IsMultipleDownloaded(string category) => IsAllDownloaded(category);

    public static DownloadBase? Download(
        string category,
        string subCategory,
        string assetName,
        DownloadPriorty priority
    ) => Registered?.DownloadSingleFile(category, subCategory, assetName, priority);

    public static MultipleDownloader? Download(string category, DownloadPriorty priority) =>
        Download(category, [], priority);

    public static MultipleDownloader? Download(string category, string[] others, DownloadPriorty priority) =>
        Registered?.DownloadMultipleFiles(category, others, priority);

    public static DownloadBase? DownloadWeapon(WeaponInfo weapon) => RequireWeapon(weapon);

    /// <summary>Forgets the weapon's download. None is needed, so none is returned.</summary>
    public static DownloadBase? RequireWeapon(WeaponInfo weapon)
    {
        // Only the progress entry goes; a download already queued under this name keeps running.
        Registered?.downloaderDIC.Remove(weapon.name);
        return null;
    }

    /// <summary>
    /// A key that is already taken keeps its first download.
    /// </summary>
    public static void AddDownloadCache(string key, DownloadBase download) =>
        Registered?.downloaderDIC.TryAdd(key, download);

    public static DownloadBase? DownloadSpanWeapon(WeaponInfo weapon) =>
        Registered?.DownloadCustomMutipleFiles(weapon.name, FilesOf(weapon), DownloadPriorty.Queue);

    /// <summary>
    /// A weapon named Sword is looked for as weapon/sword below the platform's data folder; one
    /// with showTimeLine also needs its _timeline file under animatorprefab.
    /// </summary>
    public static bool WeaponFileExit(WeaponInfo weapon) =>
        FilesOf(weapon).All(file => File.Exists($"{HUtils.DataPathWithPlatform}{file.category}/{file.assetName}"));

    private static IEnumerable<DownloadParam> FilesOf(WeaponInfo weapon)
    {
        if (weapon.showTimeLine)
            yield return new(Cinematics, Cinematics, weapon.weaponID + "_timeline");
        yield return new(Weapons, Weapons, weapon.name.ToLowerInvariant());
    }
}
