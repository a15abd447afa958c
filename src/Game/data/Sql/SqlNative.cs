using System.Runtime.InteropServices;

namespace FrameWork.Data;

/// <summary>
/// What the SQLite wrapper does not reach: questions to the file under a connection, reads through SQLite's own handle
/// of it, and the hook that hears of each commit to the log.
/// </summary>
internal static class SqlNative
{
    // The library that the SQLite wrapper's bundle loads.
    private const string Library = "e_sqlcipher";

    public const int Done = 0;

    // SQLite's question to its file for the file itself, which it answers with the file's own structure.
    private const int FilePointerControl = 7;

    // A read that met the file's end: SQLite has filled what lay past it with zeros.
    private const int ShortRead = 522;

    /// <summary>Hears of each commit to the log, after it, with the pages that the log now holds.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int LogHook(IntPtr context, IntPtr database, IntPtr name, int pages);

    // A file's own read: the second of its methods, after its version and its close.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ReadMethod(IntPtr file, [Out] byte[] into, int count, long offset);

    /// <summary>
    /// Reads the connection's main file at <paramref name="offset"/> through the handle that SQLite holds, so that no
    /// handle of ours on it is closed after: closing any handle of a file lets go of every lock that the process holds
    /// on it, SQLite's among them. The bytes are the file's as they stand, encrypted where it is; what lies past its end
    /// reads as zeros. False where SQLite cannot give its handle or the read fails.
    /// </summary>
    public static bool Read(SQLitePCL.sqlite3 db, byte[] into, int count, long offset)
    {
        var answer = Marshal.AllocHGlobal(IntPtr.Size);
        try
        {
            Marshal.WriteIntPtr(answer, IntPtr.Zero);
            if (sqlite3_file_control(db.DangerousGetHandle(), "main", FilePointerControl, answer) != Done)
                return false;
            var file = Marshal.ReadIntPtr(answer);
            var methods = file == IntPtr.Zero ? IntPtr.Zero : Marshal.ReadIntPtr(file);
            if (methods == IntPtr.Zero)
                return false;
            var read = Marshal.GetDelegateForFunctionPointer<ReadMethod>(Marshal.ReadIntPtr(methods, 2 * IntPtr.Size));
            return read(file, into, count, offset) is Done or ShortRead;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            Marshal.FreeHGlobal(answer);
        }
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int sqlite3_file_control(
        IntPtr database,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        int operation,
        IntPtr argument
    );

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr sqlite3_wal_hook(IntPtr database, LogHook? hook, IntPtr context);
}
