using System.Diagnostics;

namespace Windage.Dev;

/// <summary>
/// A file that nobody may write until this is disposed, or a folder in which nobody may make, rename or delete a file:
/// immutable for a process that the system obeys in nothing else, read-only for any other. A machine or a file system
/// that allows neither leaves it writable.
/// </summary>
public sealed class LockedFile : IDisposable
{
    private readonly string _path;
    private readonly FileAttributes _attributes;
    private readonly bool _isImmutable;
    private bool _isDisposed;

    private LockedFile(string path)
    {
        _path = path;
        _attributes = File.GetAttributes(path);
        _isImmutable = Environment.UserName == "root" && Run("+i", path);
        // Read-only: on Unix, the file's mode loses its write bits.
        if (!_isImmutable)
            File.SetAttributes(path, _attributes | FileAttributes.ReadOnly);
        IsLocked = !CanWrite(path);
    }

    /// <summary>Whether writes to the file are refused now.</summary>
    public bool IsLocked { get; }

    public static LockedFile Lock(string path) => new(path);

    /// <summary>Lets anybody write the file again, whoever locked it; nothing happens to a file that is missing.</summary>
    public static void Release(string path)
    {
        if (!Path.Exists(path))
            return;
        if (Environment.UserName == "root")
            Run("-i", path);
        File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
    }

    public void Dispose()
    {
        if (_isDisposed || !Path.Exists(_path))
            return;
        _isDisposed = true;
        if (_isImmutable)
            Run("-i", _path);
        File.SetAttributes(_path, _attributes);
    }

    private static bool Run(string change, string path)
    {
        try
        {
            using var chattr = Process.Start(
                new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true }
            )!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static bool CanWrite(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                var made = Path.Combine(path, Path.GetRandomFileName());
                File.Create(made).Dispose();
                File.Delete(made);
            }
            else
                File.Open(path, FileMode.Open, FileAccess.ReadWrite).Dispose();
            return true;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
