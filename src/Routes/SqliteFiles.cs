using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Windage.Routes;

/// <summary>
/// What the game's save and the server's store both read of their files beside SQLite: how a file begins, whether
/// the write-ahead log beside it still begins as SQLite wrote it, to tell a log that another program emptied or wrote
/// over from one that SQLite keeps, and the open database's own bytes, read through SQLite's handle of it.
/// </summary>
public static class SqliteFiles
{
    // A log begins with one of these two, as it is written big- or little-endian, once it holds its header.
    private const uint LogMagic = 0x377f0682;

    // The library that the SQLite wrapper's bundle loads.
    private const string Library = "e_sqlcipher";

    private const int Done = 0;

    // SQLite's question to its file for the file itself, which it answers with the file's own structure.
    private const int FilePointerControl = 7;

    // SQLite's question to its file of whether the name still leads to it.
    private const int HasMovedControl = 20;

    // A read that met the file's end: SQLite has filled what lay past it with zeros.
    private const int ShortRead = 522;

    // A file's own methods, after its version: its close, read, write, cut, flush and length.
    private const int ReadMethodAt = 2;
    private const int LengthMethodAt = 6;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ReadMethod(IntPtr file, [Out] byte[] into, int count, long offset);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int LengthMethod(IntPtr file, out long length);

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

    /// <summary>
    /// Reads the connection's main file at <paramref name="offset"/> through the handle that SQLite holds, so that no
    /// handle of ours on it is closed after: closing any handle of a file lets go of every lock that the process holds
    /// on it, SQLite's among them. The bytes are the file's as they stand, encrypted where it is; what lies past its end
    /// reads as zeros. False where SQLite cannot give its handle or the read fails.
    /// </summary>
    public static bool ReadHeld(SQLitePCL.sqlite3 db, byte[] into, int count, long offset) =>
        HeldMethod<ReadMethod>(db, ReadMethodAt) is var (file, read)
        && read(file, into, count, offset) is Done or ShortRead;

    /// <summary>The length of the connection's main file, through the handle that SQLite holds; null where it cannot say.</summary>
    public static long? HeldLength(SQLitePCL.sqlite3 db) =>
        HeldMethod<LengthMethod>(db, LengthMethodAt) is var (file, length) && length(file, out var bytes) == Done
            ? bytes
            : null;

    /// <summary>
    /// Whether the name of the connection's main file no longer leads to the file that SQLite holds open: the file was
    /// deleted, or another was put in its place. Null where the connection is closed or the system's SQLite cannot say.
    /// </summary>
    public static bool? HasMoved(SQLitePCL.sqlite3 db)
    {
        if (db.IsClosed)
            return null;
        var answer = Marshal.AllocHGlobal(sizeof(int));
        try
        {
            Marshal.WriteInt32(answer, 0);
            return sqlite3_file_control(db.DangerousGetHandle(), "main", HasMovedControl, answer) == Done
                ? Marshal.ReadInt32(answer) != 0
                : null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            Marshal.FreeHGlobal(answer);
        }
    }

    // The open file's structure and one of its methods, or null where SQLite cannot give them.
    private static (IntPtr File, T Method)? HeldMethod<T>(SQLitePCL.sqlite3 db, int at)
        where T : Delegate
    {
        if (db.IsClosed)
            return null;
        var answer = Marshal.AllocHGlobal(IntPtr.Size);
        try
        {
            Marshal.WriteIntPtr(answer, IntPtr.Zero);
            if (sqlite3_file_control(db.DangerousGetHandle(), "main", FilePointerControl, answer) != Done)
                return null;
            var file = Marshal.ReadIntPtr(answer);
            var methods = file == IntPtr.Zero ? IntPtr.Zero : Marshal.ReadIntPtr(file);
            return methods == IntPtr.Zero
                ? null
                : (file, Marshal.GetDelegateForFunctionPointer<T>(Marshal.ReadIntPtr(methods, at * IntPtr.Size)));
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            Marshal.FreeHGlobal(answer);
        }
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int sqlite3_file_control(
        IntPtr database,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        int operation,
        IntPtr argument
    );
}
