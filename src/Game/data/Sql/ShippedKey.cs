namespace FrameWork.Data;

/// <summary>
/// The config database's key, stretched from the password once as the content is packed and shipped in a file beside
/// the database, so that a new player's first start opens the config, and makes its save with the same key, without
/// stretching the password again: that took a core a tenth of a second of every first start, beside the window opening
/// and the first scene being put together. The key opens nothing that the password, which ships in the settings beside
/// it, does not. A file that names another password or salt, or cannot be read, is passed over, and the key is
/// stretched as before.
/// </summary>
public static class ShippedKey
{
    public const string Extension = ".key";

    private const int KeyLength = 32;

    /// <summary>The file beside a database that holds its key.</summary>
    public static string PathFor(string database) => Path.ChangeExtension(database, Extension);

    /// <summary>Writes the key of a closed database keyed with the password, for the game that ships both.</summary>
    /// <param name="keyFile">Where: the packer's own path for <see cref="PathFor"/> of the database.</param>
    public static void Write(string database, string password, string keyFile)
    {
        var salt =
            SqlKey.ReadSalt(database)
            ?? throw new InvalidDataException($"{database} is no keyed database to ship a key for.");
        File.WriteAllLines(keyFile, [KeptKeys.NameOf(password, salt), SqlKey.Derive(password, salt)]);
    }

    /// <summary>The key in hex, if one ships beside the database for its password and salt.</summary>
    internal static string? Find(string database, string password, string salt)
    {
        var path = PathFor(database);
        try
        {
            return
                File.Exists(path)
                && File.ReadAllLines(path) is [var name, var key]
                && name == KeptKeys.NameOf(password, salt)
                && key.Length == 2 * KeyLength
                && key.All(char.IsAsciiHexDigit)
                ? key
                : null;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
