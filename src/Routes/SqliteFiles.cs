using System.Buffers.Binary;

namespace Windage.Routes;

/// <summary>
/// What the game's save and the server's store both read of their files beside SQLite: how a file begins, and whether
/// the write-ahead log beside it still begins as SQLite wrote it, to tell a log that another program emptied or wrote
/// over from one that SQLite keeps.
/// </summary>
public static class SqliteFiles
{
    // A log begins with one of these two, as it is written big- or little-endian, once it holds its header.
    private const uint LogMagic = 0x377f0682;

    /// <summary>The length under which a log holds no frame, and whose first bytes are not yet its header.</summary>
    public const int LogHeaderBytes = 32;

    /// <summary>
    /// Whether a log's first bytes are a log's header. A log emptied under SQLite reads as zeros where it wrote last.
    /// Null where the file cannot be read, which says nothing of what it holds.
    /// </summary>
    public static bool? BeginsAsALog(string path) =>
        HeadOf(path, sizeof(uint)) is not { } head
            ? null
            : head.Length > 0 && (BinaryPrimitives.ReadUInt32BigEndian(head) & ~1u) == LogMagic;

    /// <summary>
    /// The file's first <paramref name="bytes"/>, or none where it is shorter. Null where the file cannot be read, which
    /// says nothing of what it holds. Never for a database that SQLite holds open in this process: the handle, as it
    /// closes, lets go of every lock that the process holds on the file, SQLite's among them.
    /// </summary>
    public static byte[]? HeadOf(string path, int bytes)
    {
        try
        {
            // SQLite locks the database, never its log: a handle of our own on the log closes without harm.
            using var handle = File.OpenHandle(
                path,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            var head = new byte[bytes];
            return RandomAccess.Read(handle, head, 0) < bytes ? [] : head;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
