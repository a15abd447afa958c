using System.Buffers.Binary;
using System.Security.Cryptography;

namespace FrameWork;

/// <summary>
/// The socket's wire format, little-endian: a 16-bit length, a 16-bit message code (inbound only), a compressed
/// flag, a checksum and the encrypted body.
/// </summary>
public static class SocketFrames
{
    private const int m_CompressLen = 200;
    private const int FlagAndChecksum = 3;

    /// <exception cref="ArgumentException">The message does not fit a frame.</exception>
    public static byte[] Pack(byte[] message)
    {
        var compresses = message.Length > m_CompressLen;
        var body = GameEncryption.AESEncryptionByte(compresses ? ZlibHelper.CompressBytes(message, 1) : message);
        if (body.Length + FlagAndChecksum > ushort.MaxValue)
            throw new ArgumentException("The message is too long for one frame.", nameof(message));

        using var frame = new GameMemoryStream();
        frame.WriteUshort((ushort)(body.Length + FlagAndChecksum));
        frame.WriteBool(compresses);
        frame.WriteUshort(Crc16.CalculateCrc16(body));
        frame.Write(body);
        return frame.ToArray();
    }

    /// <summary>Reads an inbound frame without its length field; null if it is damaged.</summary>
    public static (ushort Code, byte[] Payload)? Unpack(byte[] frame)
    {
        if (frame.Length < sizeof(ushort) + FlagAndChecksum)
            return null;
        var body = frame[(sizeof(ushort) + FlagAndChecksum)..];
        if (BinaryPrimitives.ReadUInt16LittleEndian(frame.AsSpan(3)) != Crc16.CalculateCrc16(body))
            return null;
        try
        {
            var plain = GameEncryption.AESDecryptionByte(body);
            return (
                BinaryPrimitives.ReadUInt16LittleEndian(frame),
                frame[2] == 1 ? ZlibHelper.DeCompressBytes(plain) : plain
            );
        }
        catch (Exception error) when (error is CryptographicException or InvalidDataException or IOException)
        {
            return null;
        }
    }
}
