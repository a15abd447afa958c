namespace FrameWork.Data;

/// <summary>Handles a closed database together with the journals that SQLite keeps beside it.</summary>
public static class SqlFiles
{
    private const int SmallestPage = 512;

    // The database comes last, so that an interruption never leaves a journal to a later file of its name.
    private static readonly string[] Suffixes = ["-wal", "-shm", "-journal", ""];

    public static void Delete(string path)
    {
        foreach (string suffix in Suffixes)
            File.Delete(path + suffix);
    }

    /// <summary>Puts one database in the place of another in a single step.</summary>
    public static void Replace(string path, string replacement)
    {
        // Closing removes the log. One that is still there would be replayed into the new file.
        if (File.Exists(path) && File.Exists(path + "-wal"))
            throw new IOException($"{path} is in use by another program.");
        if (!File.Exists(path))
            Delete(path);
        File.Move(replacement, path, overwrite: true);
    }

    /// <summary>Renames the database to a name that is not taken, and returns that path.</summary>
    public static string SetAside(string path)
    {
        string target = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => $"{path}.damaged{number}")
            .First(name => !File.Exists(name));
        foreach (string suffix in Suffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, target + suffix, overwrite: true);
        return target;
    }

    /// <summary>
    /// SQLite would take the stump of a file for a new database, and write over it. An empty file counts as one
    /// unless <paramref name="emptyIsNew"/>: the game makes its own saves whole before they take their name.
    /// </summary>
    public static void ThrowIfTruncated(string path, bool emptyIsNew = false)
    {
        if (!IsWhole(path, emptyIsNew))
            throw new InvalidDataException($"{path} is cut short.");
    }

    /// <summary>False for a file that is too short to be a database; true for one that is missing.</summary>
    public static bool IsWhole(string path, bool emptyIsNew = false) =>
        new System.IO.FileInfo(path) is not { Exists: true, Length: < SmallestPage } file
        || (emptyIsNew && file.Length == 0);
}
