using System.Security.Cryptography;
using System.Text;
using System.Threading.Tasks;
using KeyCache = System.Collections.Concurrent.ConcurrentDictionary<
    (string Password, string Salt),
    System.Lazy<string>
>;

namespace FrameWork.Data;

/// <summary>
/// Stretches a password exactly as SQLCipher 4 does, so that the slow step can be shared and run
/// off the main thread. The files open with the plain password in any SQLCipher tool.
/// </summary>
internal static class SqlKey
{
    private const int SaltLength = 16;
    private const int KeyLength = 32;
    private const int Rounds = 256_000;

    // Keys depend on nothing but password and salt, so every game in the process may use one derived by another.
    private static readonly KeyCache Keys = new();

    /// <summary>Begins deriving an existing file's key, for an open that follows shortly.</summary>
    public static void Prepare(string path, string password)
    {
        if (password.Length == 0 || ReadSalt(path) is not { } salt)
            return;
        // Known at once, so that a new file opened meanwhile waits for this key rather than stretching one of its own. A
        // key already known is being worked out, or is done: the start asks for the config's and the save's, which share
        // one, several times over, and each thread begun only to wait for it held up the one that began it.
        var key = NewEntry(password, salt);
        if (Keys.TryAdd((password, salt), key))
            _ = Background.Run(() => key.Value);
    }

    /// <summary>The key of a file in SQLCipher's raw form. A new file takes a key that is already known.</summary>
    public static string For(string path, string password)
    {
        string salt =
            ReadSalt(path)
            ?? Keys.Keys.FirstOrDefault(known => known.Password == password).Salt
            ?? RandomNumberGenerator.GetHexString(SaltLength * 2);
        return $"x'{Derive(password, salt)}{salt}'";
    }

    private static string Derive(string password, string salt) => Entry(password, salt).Value;

    private static Lazy<string> Entry(string password, string salt) =>
        Keys.GetOrAdd((password, salt), NewEntry(password, salt));

    private static Lazy<string> NewEntry(string password, string salt) =>
        new(() =>
            Convert.ToHexString(
                Rfc2898DeriveBytes.Pbkdf2(
                    Encoding.UTF8.GetBytes(password),
                    Convert.FromHexString(salt),
                    Rounds,
                    HashAlgorithmName.SHA512,
                    KeyLength
                )
            )
        );

    private static string? ReadSalt(string path)
    {
        if (!File.Exists(path))
            return null;
        using var file = File.OpenHandle(path, share: FileShare.ReadWrite | FileShare.Delete);
        Span<byte> salt = stackalloc byte[SaltLength];
        return RandomAccess.Read(file, salt, 0) == SaltLength ? Convert.ToHexString(salt) : null;
    }
}
