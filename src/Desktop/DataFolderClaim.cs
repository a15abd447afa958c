namespace Windage.Desktop;

/// <summary>Why the game will not touch its data folder.</summary>
public enum FolderProblem
{
    ReadOnly,
    InUse,
}

/// <summary>The data folder cannot be used. Nothing in it has been changed.</summary>
public sealed class DataFolderException(FolderProblem problem, string path, Exception cause)
    : IOException(
        problem == FolderProblem.InUse
            ? $"another copy is already running on the save in {path}."
            : $"it could not save your progress, because it cannot write to {path}.",
        cause
    )
{
    public FolderProblem Problem => problem;

    /// <summary>The folder, or the file in it that is to blame.</summary>
    public string Path => path;
}

/// <summary>Makes sure that this process can write to the data folder, and that no other copy of the game does.</summary>
public static class DataFolderClaim
{
    private const string LockName = "game.lock";

    // How Linux, macOS and Windows say that another process holds a file.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    /// <summary>The claim ends on disposal or with the process, however that ends.</summary>
    /// <exception cref="DataFolderException">The folder is read-only or in use.</exception>
    public static IDisposable Take(string folder)
    {
        FileStream? claim = null;
        var suspect = folder;
        try
        {
            Directory.CreateDirectory(folder);
            claim = File.Open(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            using (var probe = File.Create(Path.Combine(folder, LockName + ".probe"), 0, FileOptions.DeleteOnClose))
                probe.WriteByte(0);
            foreach (var file in Directory.GetFiles(folder).Where(path => Path.GetFileName(path) != LockName))
                File.Open(suspect = file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            return claim;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            var isInUse = claim == null && HeldElsewhere.Contains(failure.HResult);
            claim?.Dispose();
            throw new DataFolderException(isInUse ? FolderProblem.InUse : FolderProblem.ReadOnly, suspect, failure);
        }
    }
}
