using System.Security.Cryptography;
using System.Text;

namespace FrameWork.Data;

/// <summary>
/// The databases' keys as a start worked them out, sealed with this installation's own key in the data folder, so that a
/// later start opens the config and the save without stretching the password again: that took a core a tenth of a second
/// at every start, while the window opened and the first scene was put together beside it. A game keeps them only once
/// the host says where; a copy that cannot be opened is passed over, and the key is stretched as before.
/// </summary>
public sealed class KeptKeys
{
    public const string FolderName = "keys";

    // The config's and the save's share one, and a new config of a later version brings another.
    private const int MostKept = 4;

    private const int KeyLength = 32;

    private readonly string _folder;
    private readonly KeptCopies _copies;

    /// <param name="folder">Where the sealed keys are kept, made when first kept into.</param>
    public KeptKeys(string folder) =>
        (_folder, _copies) = (folder, new(folder, null, "WDBKEY01", ".key", MostKept, "database key"));

    /// <summary>The key of a password and a salt, in hex, as a start kept it; null where none is kept that opens.</summary>
    internal string? Find(string password, string salt)
    {
        // A new player's first start has none, and looks no further.
        if (!Directory.Exists(_folder))
            return null;
        var box = new byte[SecretPreferences.SealedLength(KeyLength)];
        if (!_copies.TryTake(NameOf(password, salt), box))
            return null;
        try
        {
            return SecretPreferences.Open(box) is { Length: KeyLength } key ? Convert.ToHexString(key) : null;
        }
        catch (CryptographicException)
        {
            Log.Warning("A kept database key cannot be opened, and is worked out again.");
            return null;
        }
    }

    /// <summary>Keeps a key worked out, once this installation has a key of its own to seal it with.</summary>
    /// <returns>Whether it is kept.</returns>
    internal bool Keep(string password, string salt, string key)
    {
        if (
            SecretPreferences.Seal(Convert.FromHexString(key)) is not { } box
            || !_copies.Keep(NameOf(password, salt), box)
        )
            return false;
        _copies.LetOldestGo();
        return true;
    }

    // Named by a hash of both, so that the file tells neither, and a changed password finds no key of the old one.
    internal static string NameOf(string password, string salt) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(salt + "\n" + password)))[..32];
}
