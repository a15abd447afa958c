using FrameWork.GameUtils;
using Manifest = System.Collections.Generic.Dictionary<
    string,
    System.Collections.Generic.Dictionary<
        string,
        System.Collections.Generic.Dictionary<
            string,
            System.Collections.Generic.Dictionary<string, FrameWork.Systems.Net.Download.DownloadInfo>
        >
    >
>;

namespace FrameWork.Systems.Net.Download;

public sealed partial class DownloadMgr
{
    private static readonly string[] CheckedCategories =
    [
        "pvp",
        "gve",
        "general",
        "animatorprefab",
        "weapon",
        "gamble",
        "chapter6",
        "chapterchristmas",
    ];

    /// <summary>Whether files are checked against their digests.</summary>
    public static bool NeedJudgeAsset
    {
        get => Own.NeedJudgeAsset;
        private set => Own.NeedJudgeAsset = value;
    }

    /// <summary>The entries by platform, category, subcategory and asset key. Empty until <see cref="Init"/>.</summary>
    public Manifest DownloadInfoDic { get; set; } = [];

    public override AsyncProcess Init(AsyncProcess process)
    {
        process.Reset();
        NeedJudgeAsset = Preferences.GetInt("IngoreJudgeAsset") != 1;
        GamePlay.Instance.StartRoutine(LoadManifest());
        return process;

        IEnumerator LoadManifest()
        {
            yield return null;
            DownloadInfoDic = HUtils.ReadFile<Manifest>(GameConstKey.PATH_DOWNLOAD_RES_FILE) ?? [];
            process.SetCompelete();
            CheckAllAssetUpdate();
        }
    }

    /// <summary>Deletes the downloaded files that differ from the manifest, so that they are fetched again.</summary>
    public void CheckAllAssetUpdate()
    {
        foreach (var category in CheckedCategories)
            CheckAssetUpdate(category);
        for (var chapter = 2; chapter <= 5; chapter++)
            CheckAssetUpdate($"chapter{chapter}", "animatorprefab");
        for (var chapter = 2; chapter <= 6; chapter++)
            CheckAssetUpdate($"chapter{chapter}", "leveldata");
    }

    public void CheckAssetUpdate(string category, string? subCategory = null)
    {
        foreach (var entry in Entries(category, subCategory))
            if (NeedJudgeAsset && File.Exists(entry.FinalFile) && GameUtil.GetFileMD5(entry.FinalFile) != entry.md5)
                File.Delete(entry.FinalFile);
    }

    public void RemoveTempFile()
    {
        foreach (var folder in Directory.GetDirectories(HUtils.DataPathWithPlatform))
        foreach (var file in Directory.GetFiles(folder, "*" + DownloadFileHandler.tempFilePostifix))
            File.Delete(file);
    }

    /// <exception cref="KeyNotFoundException">The manifest has no such entry.</exception>
    internal DownloadInfo Entry(DownloadParam place) =>
        Tables(place.category)?.GetValueOrDefault(place.subCategory)?.GetValueOrDefault(place.assetName)
            is { IsSafe: true } entry
            ? entry
            : throw new KeyNotFoundException($"The resource manifest has no usable entry {place}.");

    /// <summary>The entries of a category, without any whose path would leave the data root.</summary>
    internal List<DownloadInfo> Entries(string category, string? subCategory = null)
    {
        var tables = Tables(category)?.Where(table => subCategory is null || table.Key == subCategory).ToList();
        if (tables is null or [])
            GameDebug.LogError("检测的资源目录错误" + category + (subCategory is null ? "" : "/" + subCategory));
        return [.. tables?.SelectMany(table => table.Value.Values).Where(entry => entry.IsSafe) ?? []];
    }

    private Dictionary<string, Dictionary<string, DownloadInfo>>? Tables(string category) =>
        DownloadInfoDic.GetValueOrDefault(GameConstKey.PLATFORM)?.GetValueOrDefault(category);

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public bool NeedJudgeAsset = true;
    }
}
