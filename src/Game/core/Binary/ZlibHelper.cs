using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text;

namespace FrameWork;

/// <summary>Deflates and inflates socket payloads in the zlib stream format.</summary>
public static class ZlibHelper
{
    /// <summary>Nothing that the game packs comes near this; data that unpacks to more is refused.</summary>
    public const int MaxInflatedBytes = 32 * 1024 * 1024;

    private const int ChunkSize = 2000;
    private const uint AdlerModulus = 65521;

    // ZLibStream writes nothing at all for no input, which is not a zlib stream.
    private static ReadOnlySpan<byte> EmptyStream => [0x78, 0x01, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    [return: NotNullIfNotNull(nameof(data))]
    public static byte[]? CompressBytes(byte[]? data, int level)
    {
        if (data is null)
            return null;
        if (data.Length == 0)
            return EmptyStream.ToArray();
        using var packed = new MemoryStream();
        using (
            var deflater = new ZLibStream(
                packed,
                new ZLibCompressionOptions { CompressionLevel = level },
                leaveOpen: true
            )
        )
            CopyStream(new MemoryStream(data), deflater);
        return packed.ToArray();
    }

    [return: NotNullIfNotNull(nameof(data))]
    public static byte[]? DeCompressBytes(byte[]? data)
    {
        if (data is null)
            return null;
        using var inflater = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        var bytes = Inflate(inflater);

        // A stream that is cut short never reaches its checksum, so the inflater does not notice.
        if (data.Length < EmptyStream.Length || BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(^4)) != Adler32(bytes))
            throw new InvalidDataException("The compressed data is incomplete.");
        return bytes;
    }

    public static string CompressString(string str, int level) =>
        Convert.ToBase64String(CompressBytes(Encoding.UTF8.GetBytes(str), level));

    public static string DecompressString(string str) =>
        GetStringByGZIPData(DeCompressBytes(Convert.FromBase64String(str)));

    /// <summary>Decodes bytes that are already unpacked.</summary>
    public static string GetStringByGZIPData(byte[] data) => Encoding.UTF8.GetString(data);

    public static void CopyStream(Stream input, Stream output)
    {
        input.CopyTo(output, ChunkSize);
        output.Flush();
    }

    internal static byte[] Inflate(Stream inflater)
    {
        using var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkSize];
        for (int count; (count = inflater.Read(chunk)) > 0; )
        {
            if (output.Length + count > MaxInflatedBytes)
                throw new InvalidDataException("The compressed data unpacks to too many bytes.");
            output.Write(chunk[..count]);
        }
        return output.ToArray();
    }

    private static uint Adler32(byte[] bytes)
    {
        uint low = 1,
            high = 0;
        foreach (var value in bytes)
        {
            low = (low + value) % AdlerModulus;
            high = (high + low) % AdlerModulus;
        }
        return high << 16 | low;
    }
}
