using System.Security.Cryptography;

namespace FrameWork;

/// <summary>A random key in a file that only the user can read.</summary>
public static class KeyFile
{
    /// <summary>Null when the file is missing or has the wrong size.</summary>
    public static byte[]? Read(string path, int size) =>
        File.Exists(path) && File.ReadAllBytes(path) is var key && key.Length == size ? key : null;

    public static byte[] Create(string path, int size)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var key = RandomNumberGenerator.GetBytes(size);
        using var file = new FileStream(path, options);
        file.Write(key);
        return key;
    }
}
