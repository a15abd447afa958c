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

    public static void Set(string key, string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        Span<byte> box = new byte[HeaderSize + plain.Length];
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var cipher = new AesGcm(ReadKey() ?? CreateKey(), TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[HeaderSize..], box[NonceSize..HeaderSize]);
        Preferences.SetString(key, Convert.ToBase64String(box));
    }

    /// <summary>Empty when nothing is stored, or when the value or the key has been damaged.</summary>
    public static string Get(string key)
    {
        try
        {
            Span<byte> box = Convert.FromBase64String(Preferences.GetString(key));
            if (box.Length < HeaderSize || ReadKey() is not { } secret)
                return "";
            var plain = new byte[box.Length - HeaderSize];
            using var cipher = new AesGcm(secret, TagSize);
            cipher.Decrypt(box[..NonceSize], box[HeaderSize..], box[NonceSize..HeaderSize], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error)
            when (error is FormatException or CryptographicException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The stored {key} cannot be read: {error.Message}");
            return "";
        }
    }

    private static byte[]? ReadKey() => KeyFile.Read(KeyPath, KeySize);

    private static byte[] CreateKey() => KeyFile.Create(KeyPath, KeySize);
}
