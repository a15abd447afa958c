using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Windage.Server;

/// <summary>What SQLite can tell of the files under an open connection, which its wrapper does not ask.</summary>
internal static class StoreFiles
{
    private const int HasMovedControl = 20;
    private const int Done = 0;

    /// <summary>
    /// Whether the database's path no longer names the file that the connection holds open: the file was deleted, or
    /// another was put in its place. Null where the system's SQLite cannot say.
    /// </summary>
    public static bool? HasMoved(SqliteConnection connection)
    {
        var moved = 0;
        return Control(connection, HasMovedControl, ref moved) == Done ? moved != 0 : null;
    }

    private static int Control(SqliteConnection connection, int operation, ref int argument) =>
        sqlite3_file_control(connection.Handle!.DangerousGetHandle(), "main", operation, ref argument);

    // The same library that the wrapper's provider calls.
    [DllImport("e_sqlcipher", CallingConvention = CallingConvention.Cdecl)]
    private static extern int sqlite3_file_control(
        IntPtr database,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        int operation,
        ref int argument
    );
}
