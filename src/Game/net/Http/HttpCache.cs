namespace FrameWork;

/// <summary>Where downloaded pictures are kept.</summary>
public sealed class HttpCache : Singleton<HttpCache>
{
    /// <summary>The cache file of a picture's address, in a folder that exists.</summary>
    public string PictureFile(string url)
    {
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "ImageCache"));
        var hash = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(url));
        return Path.Combine(folder.FullName, BitConverter.ToInt32(hash).ToString(Util.Culture));
    }
}
