using System.IO.Compression;
using System.Text;
using Windage.Routes;

namespace FrameWork;

/// <summary>Packs the cloud save: UTF-8, then gzip, then Base64. The encoding argument only names UTF-8.</summary>
public static class CompressTools
{
    // GZipStream writes nothing at all for no input, which is not a gzip member.
    private const string EmptyText = "H4sIAAAAAAAAAwMAAAAAAAAAAAA=";

    public static string CompressString(string str, string encoding = "UTF-8")
    {
        var bytes = Encoding.UTF8.GetBytes(str);
        if (bytes.Length == 0)
            return EmptyText;
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(bytes);
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <exception cref="InvalidDataException">
    /// The text is not Base64 of gzip, or is damaged, cut short or larger than any copy that the game writes.
    /// </exception>
    public static string DecompressString(string str, string encoding = "UTF-8") =>
        CopyText.Unpack(str) ?? throw new InvalidDataException("The packed text is not a whole cloud copy.");
}
