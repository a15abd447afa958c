using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace FrameWork.Data;

/// <summary>SQLite's answers as exceptions.</summary>
internal static class SqlErrors
{
    /// <summary>
    /// Throws for a result that is not a success. A write that the system refuses on a file that was opened for
    /// writing (one made immutable, or its disk read-only, since) is an I/O error to SQLite; it is thrown as the
    /// read-only file that it is, as SQLite answers a file that it could open for reading only.
    /// </summary>
    public static void Check(int result, sqlite3 db)
    {
        if ((result & 0xff) == raw.SQLITE_IOERR && IsRefused(raw.sqlite3_db_filename(db, "main").utf8_to_string()))
            throw new SqliteException(
                $"SQLite Error {result}: the system no longer lets the file be written.",
                raw.SQLITE_READONLY,
                result
            );
        SqliteException.ThrowExceptionForRC(result, db);
    }

    // Whether the file, or the log or journal beside it, may no longer be written. Unix is asked without opening the
    // file, since closing any handle to it would let go of the locks that SQLite holds on it.
    private static bool IsRefused(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        foreach (var file in new[] { path, path + "-wal", path + "-journal" }.Where(File.Exists))
            if (OperatingSystem.IsWindows() ? !CanOpenForWriting(file) : access(file, WriteAccess) != 0)
                return true;
        return false;
    }

    private static bool CanOpenForWriting(string file)
    {
        try
        {
            File.Open(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete).Dispose();
            return true;
        }
        catch (Exception refused) when (refused is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }

    private const int WriteAccess = 2;

    [DllImport("libc", SetLastError = true)]
    private static extern int access(string path, int mode);
}
