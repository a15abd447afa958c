using System.Runtime.InteropServices;

namespace FrameWork.Data;

/// <summary>
/// What the SQLite wrapper does not reach: questions to the file under a connection, and the hook that hears of each
/// commit to the log. The reads through SQLite's own handle of the file, which the server makes too, are shared
/// (<c>SqliteFiles.ReadHeld</c>).
/// </summary>
internal static class SqlNative
{
    // The library that the SQLite wrapper's bundle loads.
    private const string Library = "e_sqlcipher";

    public const int Done = 0;

    /// <summary>Hears of each commit to the log, after it, with the pages that the log now holds.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int LogHook(IntPtr context, IntPtr database, IntPtr name, int pages);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr sqlite3_wal_hook(IntPtr database, LogHook? hook, IntPtr context);
}
