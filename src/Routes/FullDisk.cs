using Microsoft.Data.Sqlite;

namespace Windage.Routes;

/// <summary>
/// Tells a write that failed for want of room on the disk. The game's own files and the server's store both count
/// such a failure as a file that cannot be written, which only the player or the operator can mend.
/// </summary>
public static class FullDisk
{
    private const int SqliteFull = 13;

    // No space on the device: errno on Unix; the two Win32 codes of a full disk, as HRESULTs.
    private const int NoSpaceErrno = 28;
    private const int DiskFullHResult = unchecked((int)0x80070070);
    private const int HandleDiskFullHResult = unchecked((int)0x80070027);

    /// <summary>Whether the error, or one that it wraps, is a disk with no room left.</summary>
    public static bool Caused(Exception? error)
    {
        for (; error != null; error = error.InnerException)
            if (
                error is SqliteException { SqliteErrorCode: SqliteFull }
                || error is IOException { HResult: NoSpaceErrno or DiskFullHResult or HandleDiskFullHResult }
            )
                return true;
        return false;
    }
}
