using FrameWork.GameUtils;

namespace FrameWork.Systems.Net.Download;

/// <summary>One file of the resource manifest.</summary>
public sealed class DownloadInfo
{
    public string assetName = "";
    public string url = "";
    public string path = "";

    /// <summary>The size in bytes, as decimal text.</summary>
    public string length = "0";
    public string groupAssetName = "";

    /// <summary>In upper case.</summary>
    public string md5 = "";

    /// <summary>The file's folder below the data root.</summary>
    public string savePath = "";

    internal long Size => Util.ToLong(length);
    internal string FinalFile => HUtils.PathBelow(HUtils.DataPathWithOutPlatform, $"{savePath}/{assetName}");
    internal bool IsPresent => File.Exists(FinalFile) && GameUtil.GetFileLength(FinalFile) == Size;

    /// <summary>Whether it stays inside the data root. The manifest comes from outside.</summary>
    internal bool IsSafe =>
        HUtils.IsBelow(HUtils.DataPathWithOutPlatform, savePath + "/_")
        && HUtils.IsBelow(HUtils.DataPathWithOutPlatform, $"{savePath}/{assetName}");
}

/// <summary>Where an entry stands in the manifest.</summary>
public readonly record struct DownloadParam(string category, string subCategory, string assetName);

public enum DownloadErrorCode
{
    Timeout,
}

public readonly record struct DownloaderError(DownloadBase downloader, string error, long errorCode = 0);

public enum DownloadPriorty
{
    Queue,
    High,
}
