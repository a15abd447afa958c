using System.Security.Cryptography;
using System.Text;
using System.Threading.Tasks;
using KeyCache = System.Collections.Concurrent.ConcurrentDictionary<
    (string Password, string Salt),
    System.Lazy<FrameWork.Data.SqlKey.Known>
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
        if (Keys.ContainsKey((password, salt)))
            return;
        var key = NewEntry(path, password, salt);
        if (Keys.TryAdd((password, salt), key) && !key.IsValueCreated)
            _ = Background.Run(() => key.Value);
    }

    /// <summary>The key of a file in SQLCipher's raw form. A new file takes a key that is already known.</summary>
    public static string For(string path, string password)
    {
        string salt =
            ReadSalt(path)
            ?? Keys.Keys.FirstOrDefault(known => known.Password == password).Salt
            ?? RandomNumberGenerator.GetHexString(SaltLength * 2);
        return $"x'{Entry(path, password, salt).Value.Hex}{salt}'";
    }

    /// <summary>Keeps the keys that this process has stretched where the game keeps its keys, if it keeps them.</summary>
    public static void KeepStretched()
    {
        if (Runtime.Find<KeptKeys>() is not { } kept)
            return;
        foreach (var ((password, salt), entry) in Keys)
            if (entry is { IsValueCreated: true, Value: { IsKept: false } known })
                known.IsKept = kept.Keep(password, salt, known.Hex);
    }

    /// <summary>The key of a password and a salt, in hex, stretched unless this process knows it already.</summary>
    internal static string Derive(string password, string salt) => Entry(null, password, salt).Value.Hex;

    private static Lazy<Known> Entry(string? path, string password, string salt) =>
        Keys.GetOrAdd((password, salt), known => NewEntry(path, known.Password, known.Salt));

    // A key that ships beside the file is taken as it is, and one that a start kept is read back; only one that neither
    // holds is stretched.
    private static Lazy<Known> NewEntry(string? path, string password, string salt) =>
        path is not null && ShippedKey.Find(path, password, salt) is { } shipped
            ? new(new Known(shipped) { IsKept = true })
            : new(() =>
                Runtime.Find<KeptKeys>()?.Find(password, salt) is { } kept
                    ? new(kept) { IsKept = true }
                    : new(
                        Convert.ToHexString(
                            Rfc2898DeriveBytes.Pbkdf2(
                                Encoding.UTF8.GetBytes(password),
                                Convert.FromHexString(salt),
                                Rounds,
                                HashAlgorithmName.SHA512,
                                KeyLength
                            )
                        )
                    )
            );

    internal static string? ReadSalt(string path)
    {
        if (!File.Exists(path))
            return null;
        using var file = File.OpenHandle(path, share: FileShare.ReadWrite | FileShare.Delete);
        Span<byte> salt = stackalloc byte[SaltLength];
        return RandomAccess.Read(file, salt, 0) == SaltLength ? Convert.ToHexString(salt) : null;
    }

    /// <summary>A key in hex, and whether it is kept on disk.</summary>
    internal sealed class Known(string hex)
    {
        public string Hex { get; } = hex;
        public bool IsKept { get; set; }
    }
}
