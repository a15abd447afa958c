using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Windage.Routes;

namespace Windage.Server;

/// <summary>Which file a name leads to, by what the system numbers it: two names of one file give the same.</summary>
/// <param name="IsLink">Whether the name is a symbolic link, looked at rather than followed.</param>
internal readonly record struct FileIdentity(ulong Device, ulong Inode, bool IsLink);

/// <summary>
/// What the system and SQLite can tell of the store's files under an open connection, which the wrapper does not ask.
/// </summary>
internal static class StoreFiles
{
    /// <summary>
    /// Whether the database's path no longer names the file that the connection holds open: the file was deleted, or
    /// another was put in its place. Null where the system's SQLite cannot say.
    /// </summary>
    public static bool? HasMoved(SqliteConnection connection) => SqliteFiles.HasMoved(connection.Handle!);

    /// <summary>Whether this system tells files apart by number (Linux); elsewhere only names can be asked.</summary>
    public static bool KnowsIdentities => OperatingSystem.IsLinux();

    /// <summary>
    /// The file at <paramref name="path"/> and its length, or null where there is none (or the system cannot say).
    /// </summary>
    /// <param name="followLink">Whether a symbolic link is followed to its target, or taken as the file itself.</param>
    public static (FileIdentity Identity, long Length)? Look(string path, bool followLink = true)
    {
        if (!KnowsIdentities)
            return null;
        var found = new byte[StatxBytes];
        if (statx(AtWorkingFolder, path, followLink ? 0 : AtNoFollow, BasicStats, found) != 0)
            return null;
        var mode = BinaryPrimitives.ReadUInt16LittleEndian(found.AsSpan(28));
        var device =
            (ulong)BinaryPrimitives.ReadUInt32LittleEndian(found.AsSpan(136)) << 32
            | BinaryPrimitives.ReadUInt32LittleEndian(found.AsSpan(140));
        return (
            new(device, BinaryPrimitives.ReadUInt64LittleEndian(found.AsSpan(32)), (mode & TypeBits) == LinkType),
            (long)BinaryPrimitives.ReadUInt64LittleEndian(found.AsSpan(40))
        );
    }

    /// <summary>Hears of each commit to the log, after it, with the pages that the log now holds.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int LogHook(IntPtr context, IntPtr database, IntPtr name, int pages);

    /// <summary>
    /// Calls <paramref name="hook"/> after each commit of the connection in place of SQLite's own copy of the log, which
    /// it makes by the same hook. The caller keeps the hook alive for as long as the connection.
    /// </summary>
    public static void HearCommits(SqliteConnection connection, LogHook hook) =>
        sqlite3_wal_hook(connection.Handle!.DangerousGetHandle(), hook, IntPtr.Zero);

    // The same library that the wrapper's provider calls.
    [DllImport("e_sqlcipher", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr sqlite3_wal_hook(IntPtr database, LogHook? hook, IntPtr context);

    // The system's account of a file, laid out alike on every Linux machine: the mode at 28, the number at 32, the
    // length at 40 and the device's two halves at 136.
    private const int StatxBytes = 256;
    private const int AtWorkingFolder = -100;
    private const int AtNoFollow = 0x100;
    private const uint BasicStats = 0x7ff;
    private const int TypeBits = 0xF000;
    private const int LinkType = 0xA000;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        [Out] byte[] found
    );
}
