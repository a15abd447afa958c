using System.Runtime.InteropServices;

namespace Windage.Server;

/// <summary>Whether the system lets this process write a file.</summary>
internal static class Writable
{
    private const int WriteAccess = 2;

    /// <summary>
    /// Unix is asked without opening the file: closing any handle to a file that SQLite has open would let go of the
    /// locks that it holds on it.
    /// </summary>
    public static bool Is(string path) => OperatingSystem.IsWindows() ? CanOpen(path) : access(path, WriteAccess) == 0;

    private static bool CanOpen(string path)
    {
        try
        {
            File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete).Dispose();
            return true;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int access(string path, int mode);
}
