/*
 * Folds each byte into a checksum that starts at 0xFFFF, using two tables built once from the
 * bitwise rule, so an empty buffer gives 0xFFFF.
 */
namespace FrameWork;

/// <summary>The checksum of socket frames: CRC-16/MODBUS with its two bytes swapped.</summary>
public static class Crc16
{
    private const int Polynomial = 0xA001;

    /// <summary>
    /// Takes the low byte of each entry and the table below the high byte, which yields the swapped
    /// result: entry 1 is 0xC0C1, stored as 0xC1 and 0xC0.
    /// </summary>
    private static readonly byte[] _auchCRCHi = [.. Enumerable.Range(0, 256).Select(i => (byte)TableEntry(i))];
    private static readonly byte[] _auchCRCLo = [.. Enumerable.Range(0, 256).Select(i => (byte)(TableEntry(i) >> 8))];

    public static ushort CalculateCrc16(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int hi = 0xFF,
            lo = 0xFF;
        foreach (var value in buffer)
        {
            var index = hi ^ value;
            hi = lo ^ _auchCRCHi[index];
            lo = _auchCRCLo[index];
        }
        return (ushort)(hi << 8 | lo);
    }

    private static int TableEntry(int value)
    {
        for (var bit = 0; bit < 8; bit++)
            value = (value & 1) == 0 ? value >> 1 : value >> 1 ^ Polynomial;
        return value;
    }
}
