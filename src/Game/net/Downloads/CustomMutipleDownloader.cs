/*
 * Builds a group from single manifest places, leaving out each entry whose final file exists,
 * whatever that file's size, before the rest go to List.
 */
namespace FrameWork.Systems.Net.Download;

/// <summary>Fetches chosen entries of the manifest.</summary>
public sealed class CustomMutipleDownloader : MultipleDownloader
{
    public CustomMutipleDownloader(string category)
        : base(category) { }

    public CustomMutipleDownloader(string key, IEnumerable<DownloadParam> entries)
    {
        (Category, assetName) = (key, key.ToLowerInvariant());
        TotalLength = List(entries.Select(Manager.Entry).Where(entry => !File.Exists(entry.FinalFile)));
    }
}
