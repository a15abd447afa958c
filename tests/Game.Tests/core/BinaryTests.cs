/*
 * Pins down the byte formats of the checksum, the message frames and the two text packers. The
 * expected bytes are written out by hand, so a change of byte order or layout fails here, and
 * packed data that is cut, altered or too large must throw.
 */
using System.Text;
using FrameWork;

namespace Windage.Game.Tests.Core;

public sealed class BinaryTests
{
    /// <summary>
    /// The usual Modbus sum of 123456789 is 0x4B37, which comes out here as 0x374B.
    /// </summary>
    [Theory]
    [InlineData("", 0xFFFF)]
    [InlineData("abc", 0x4957)]
    [InlineData("123456789", 0x374B)]
    public void The_checksum_is_modbus_with_its_bytes_swapped(string text, int sum) =>
        Assert.Equal(sum, Crc16.CalculateCrc16(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Frames_are_little_endian_and_read_zeros_past_their_end()
    {
        // The argument becomes the first byte, 01, and is read back by ReadBool. A text is led by
        // its length in bytes, not characters: é is 0200, then C3A9.
        var frame = new GameMemoryStream(true);
        frame.WriteShort(-2);
        frame.WriteFloat(1);
        frame.WriteUTF8String("é");
        frame.WriteUshort(0xFFFF);
        Assert.Equal("01FEFF0000803F0200C3A9FFFF", Convert.ToHexString(frame.ToArray()));
        // ReadInt finds only FFFF left and takes the two missing high bytes as zero, giving 65535
        // and not -1.
        Assert.Equal(
            (true, (short)-2, 1f, "é", 0xFFFF),
            (frame.ReadBool(), frame.ReadShort(), frame.ReadFloat(), frame.ReadUTF8String(), frame.ReadInt())
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("风*😀 {\"gold\":1}")]
    public void Texts_survive_packing(string text)
    {
        Assert.Equal(text, CompressTools.DecompressString(CompressTools.CompressString(text)));
        Assert.Equal(text, ZlibHelper.DecompressString(ZlibHelper.CompressString(text, 1)));
    }

    [Fact]
    public void Cut_damaged_and_oversized_data_is_refused()
    {
        var text = string.Join(',', Enumerable.Range(0, 5000));
        var packed = Convert.FromBase64String(CompressTools.CompressString(text));
        var damaged = packed.ToArray();
        damaged[^6] ^= 1;
        // The last entry is tiny when packed and one byte over the limit when unpacked, so the
        // limit has to apply to the unpacked size.
        string[] refused =
        [
            "",
            Convert.ToBase64String(packed[..^100]),
            Convert.ToBase64String(damaged),
            CompressTools.CompressString(new string('0', ZlibHelper.MaxInflatedBytes + 1)),
        ];

        Assert.All(refused, bad => Assert.Throws<InvalidDataException>(() => CompressTools.DecompressString(bad)));
        Assert.Throws<InvalidDataException>(() =>
            ZlibHelper.DeCompressBytes(ZlibHelper.CompressBytes(packed, 1)[..^9])
        );
    }
}
