/*
 * Serialises numbers and texts through one position shared by reading and writing. The typed
 * constructors write their value at once and leave the position behind it, so a reader must rewind
 * first; ReadBool does so itself. Integers go through WriteNumber and ReadNumber, and
 * floating-point values travel as the integer with the same bits.
 */
using System.Text;

namespace FrameWork;

/// <summary>A memory stream of little-endian numbers and length-prefixed texts. Bytes past the end read as zero.</summary>
public sealed class GameMemoryStream : MemoryStream
{
    public GameMemoryStream() { }

    /// <summary>
    /// Wraps the array at its fixed length with the position at the start; writing past its end
    /// throws.
    /// </summary>
    public GameMemoryStream(byte[] buffer)
        : base(buffer) { }

    public GameMemoryStream(short arg) => WriteShort(arg);

    public GameMemoryStream(ushort arg) => WriteUshort(arg);

    public GameMemoryStream(int arg) => WriteInt(arg);

    public GameMemoryStream(uint arg) => WriteUint(arg);

    public GameMemoryStream(long arg) => WriteLong(arg);

    public GameMemoryStream(ulong arg) => WriteUlong(arg);

    public GameMemoryStream(float arg) => WriteFloat(arg);

    public GameMemoryStream(double arg) => WriteDouble(arg);

    public GameMemoryStream(bool arg) => WriteBool(arg);

    public GameMemoryStream(string arg) => WriteUTF8String(arg);

    public void WriteShort(short value) => WriteNumber(value);

    public short ReadShort() => ReadNumber<short>();

    public void WriteUshort(ushort value) => WriteNumber(value);

    public ushort ReadUshort() => ReadNumber<ushort>();

    public void WriteInt(int value) => WriteNumber(value);

    public int ReadInt() => ReadNumber<int>();

    public void WriteUint(uint value) => WriteNumber(value);

    public uint ReadUint() => ReadNumber<uint>();

    public void WriteLong(long value) => WriteNumber(value);

    public long ReadLong() => ReadNumber<long>();

    public void WriteUlong(ulong value) => WriteNumber(value);

    public ulong ReadUlong() => ReadNumber<ulong>();

    public void WriteFloat(float value) => WriteInt(BitConverter.SingleToInt32Bits(value));

    public float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt());

    public void WriteDouble(double value) => WriteLong(BitConverter.DoubleToInt64Bits(value));

    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadLong());

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>Reads the stream's first byte, wherever the position was: a frame opens with its flag.</summary>
    public bool ReadBool()
    {
        Position = 0;
        // Leaves the position at 1, so later reads go on after the flag. An empty stream gives -1
        // here, hence false, as does any byte other than 1.
        return ReadByte() == 1;
    }

    public void WriteUTF8String(string value)
    {
        // The prefix counts bytes, not characters: "é" is written as 02 00 C3 A9. A text above
        // 65535 bytes throws before anything is written.
        var bytes = Encoding.UTF8.GetBytes(value);
        if (bytes.Length > ushort.MaxValue)
            throw new InvalidOperationException("字符串超出范围");
        WriteUshort((ushort)bytes.Length);
        Write(bytes);
    }

    public string ReadUTF8String()
    {
        var bytes = new byte[ReadUshort()];
        // A text cut short keeps its announced length, with NUL characters in place of the missing
        // bytes.
        ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return Encoding.UTF8.GetString(bytes);
    }

    private void WriteNumber<T>(T value)
        where T : IBinaryInteger<T>
    {
        Span<byte> bytes = stackalloc byte[value.GetByteCount()];
        value.WriteLittleEndian(bytes);
        Write(bytes);
    }

    private T ReadNumber<T>()
        where T : IBinaryInteger<T>
    {
        Span<byte> bytes = stackalloc byte[T.Zero.GetByteCount()];
        ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        // All bits set is negative only in a signed type, so FF FF reads as -1 for short and 65535
        // for ushort.
        return T.ReadLittleEndian(bytes, isUnsigned: !T.IsNegative(T.AllBitsSet));
    }
}
