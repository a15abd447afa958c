using System.Security.Cryptography;

namespace Windage.Routes;

/// <summary>Reads an open file's bytes at an offset; false where it cannot.</summary>
public delegate bool FileBytes(byte[] into, int count, long offset);

/// <summary>
/// What a SQLite file held as its owner last wrote it, to tell whether another program has written it since. The game's
/// save and the server's store are written by their owner only as it copies the log into them, and the owner takes each
/// of those writes for its own (<see cref="Take"/>). An older copy written into the file, as a copy over an existing
/// file is made, keeps the file, its name, its length and its first bytes, and the owner would go on over older pages.
/// </summary>
/// <remarks>
/// The file is read through SQLite's own handle of it (<see cref="SqliteFiles.ReadHeld"/>): a handle of the owner's,
/// as it closed, would let go of SQLite's locks on it. Asked from any thread, one at a time.
/// </remarks>
public sealed class OwnWrites
{
    // What the file is read by at a time, to weigh its whole.
    private const int ReadBlock = 64 * 1024;

    private readonly string _path;
    private readonly Lock _looking = new();

    // The file written since the owner wrote it, by anyone, is weighed again: the same bytes changed nothing (a file
    // touched, or its own bytes written back). The weight is null where the file could not be read.
    private DateTime _written;
    private byte[]? _weight;

    /// <param name="path">The file's name, whose time of writing the system keeps.</param>
    /// <param name="read">Reads the open file.</param>
    /// <param name="length">The open file's length now; null where it cannot be known, as a file that cannot be read.</param>
    public OwnWrites(string path, FileBytes read, long? length)
    {
        _path = path;
        Take(read, length);
    }

    /// <summary>
    /// Takes the file as it stands for the owner's own, as the owner has just written it: once it has copied its log
    /// into it, having found it as it left it.
    /// </summary>
    public void Take(FileBytes read, long? length)
    {
        lock (_looking)
            (_written, _weight) = (WrittenAt(), Weigh(read, length));
    }

    /// <summary>
    /// Whether the file was written since the owner last did, to other bytes. Cheap while nobody has written it: only
    /// the time of its writing is asked.
    /// </summary>
    public bool IsWrittenByAnother(FileBytes read, long? length)
    {
        lock (_looking)
        {
            var written = WrittenAt();
            if (written == _written)
                return false;
            // Where either could not be read, nothing is known of what it holds.
            if (Weigh(read, length) is not { } weight || _weight is null)
                return false;
            if (!weight.AsSpan().SequenceEqual(_weight))
                return true;
            _written = written;
            return false;
        }
    }

    private DateTime WrittenAt() => File.GetLastWriteTimeUtc(_path);

    // The whole file's bytes, weighed as one; null where they cannot be read.
    private static byte[]? Weigh(FileBytes read, long? bytes)
    {
        if (bytes is not { } length)
            return null;
        using var weight = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var block = new byte[ReadBlock];
        for (long at = 0; at < length; at += ReadBlock)
        {
            var count = (int)Math.Min(ReadBlock, length - at);
            if (!read(block, count, at))
                return null;
            weight.AppendData(block, 0, count);
        }
        return weight.GetHashAndReset();
    }
}
