using System.Security.Cryptography;
using System.Text;

namespace FrameWork;

/// <summary>
/// Preferences that must not be stored in the clear. They are sealed with a key that is made for
/// this installation and kept in a file that only the user can read.
/// </summary>
public static class SecretPreferences
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private static string KeyPath => Path.Combine(App.DataFolder, "secrets.key");

    public static void Set(string key, string value) =>
        Preferences.SetString(
            key,
            Convert.ToBase64String(Seal(Encoding.UTF8.GetBytes(value), ReadKey() ?? CreateKey()))
        );

    /// <summary>Empty when nothing is stored, or when the value or the key has been damaged.</summary>
    public static string Get(string key)
    {
        try
        {
            var box = Convert.FromBase64String(Preferences.GetString(key));
            return Open(box) is { } plain ? Encoding.UTF8.GetString(plain) : "";
        }
        catch (Exception error)
            when (error is FormatException or CryptographicException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The stored {key} cannot be read: {error.Message}");
            return "";
        }
    }

    /// <summary>
    /// Seals bytes with this installation's key, for a file of the caller's own; null while there is no key yet, which
    /// only the first secret stored makes.
    /// </summary>
    internal static byte[]? Seal(ReadOnlySpan<byte> plain) => ReadKey() is { } secret ? Seal(plain, secret) : null;

    /// <summary>What <see cref="Seal(ReadOnlySpan{byte})"/> sealed; null when there is no key, or the box is not whole.</summary>
    /// <exception cref="CryptographicException">The box or the key has been damaged.</exception>
    internal static byte[]? Open(ReadOnlySpan<byte> box)
    {
        if (box.Length < HeaderSize || ReadKey() is not { } secret)
            return null;
        var plain = new byte[box.Length - HeaderSize];
        using var cipher = new AesGcm(secret, TagSize);
        cipher.Decrypt(box[..NonceSize], box[HeaderSize..], box[NonceSize..HeaderSize], plain);
        return plain;
    }

    /// <summary>How long a box of that many bytes sealed is.</summary>
    internal static int SealedLength(int plainLength) => HeaderSize + plainLength;

    private static byte[] Seal(ReadOnlySpan<byte> plain, byte[] secret)
    {
        var box = new byte[HeaderSize + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));
        using var cipher = new AesGcm(secret, TagSize);
        cipher.Encrypt(box.AsSpan(0, NonceSize), plain, box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize));
        return box;
    }

    private static byte[]? ReadKey() => KeyFile.Read(KeyPath, KeySize);

    private static byte[] CreateKey() => KeyFile.Create(KeyPath, KeySize);
}
