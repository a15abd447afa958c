using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace FrameWork;

/// <summary>Packs the cloud save: UTF-8, then gzip, then Base64. The encoding argument only names UTF-8.</summary>
public static class CompressTools
{
    private const int ShortestMember = 20;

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

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidDataException">The data is damaged, cut short or absurdly large.</exception>
    public static string DecompressString(string str, string encoding = "UTF-8")
    {
        var packed = Convert.FromBase64String(str);
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var bytes = ZlibHelper.Inflate(gzip);

        // GZipStream takes a stream that just stops for one that ended; the length in the trailer tells them apart.
        if (packed.Length < ShortestMember || BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(^4)) != bytes.Length)
            throw new InvalidDataException("The compressed text is incomplete.");
        return Encoding.UTF8.GetString(bytes);
    }
}
