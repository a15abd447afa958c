using System.Runtime.InteropServices;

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
        FolderLock? held = null;
        FileStream? claim = null;
        var suspect = folder;
        try
        {
            Directory.CreateDirectory(folder);
            held = FolderLock.Take(folder);
            claim = File.Open(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            using (var probe = File.Create(Path.Combine(folder, LockName + ".probe"), 0, FileOptions.DeleteOnClose))
                probe.WriteByte(0);
            foreach (var file in Directory.GetFiles(folder).Where(path => Path.GetFileName(path) != LockName))
                File.Open(suspect = file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            return new Claim(claim, held);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            var isInUse = claim == null && (failure is FolderInUseException || HeldElsewhere.Contains(failure.HResult));
            claim?.Dispose();
            held?.Dispose();
            throw new DataFolderException(isInUse ? FolderProblem.InUse : FolderProblem.ReadOnly, suspect, failure);
        }
    }

    private sealed class Claim(FileStream file, FolderLock? folder) : IDisposable
    {
        public void Dispose()
        {
            file.Dispose();
            folder?.Dispose();
        }
    }

    private sealed class FolderInUseException() : IOException("Another process holds the data folder.");

    /// <summary>
    /// The folder itself held, where the system lets a process hold a folder (Linux and macOS): a lock file alone can be
    /// deleted under the running game by anyone tidying the folder, and a second copy would then find nothing held.
    /// Windows lets nobody delete a file held open, so the lock file is enough there.
    /// </summary>
    private sealed class FolderLock : IDisposable
    {
        private const int ReadOnly = 0;

        // Closed in whatever the game starts (a browser for a web page), which would otherwise hold the folder after it.
        private static readonly int CloseOnStart = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        private const int Exclusive = 2;
        private const int NoWait = 4;

        private int _descriptor;

        private FolderLock(int descriptor) => _descriptor = descriptor;

        public static FolderLock? Take(string folder)
        {
            if (OperatingSystem.IsWindows())
                return null;
            var descriptor = open(folder, ReadOnly | CloseOnStart);
            // A folder that cannot be opened for this is told of by the lock file's own open, as before.
            if (descriptor < 0)
                return null;
            if (flock(descriptor, Exclusive | NoWait) == 0)
                return new(descriptor);
            var error = Marshal.GetLastPInvokeError();
            _ = close(descriptor);
            if (HeldElsewhere.Contains(error))
                throw new FolderInUseException();
            return null;
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _descriptor, -1) is var descriptor and >= 0)
                // Nothing is left to do about a descriptor that will not close.
                _ = close(descriptor);
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        private static extern int flock(int descriptor, int operation);

        [DllImport("libc", SetLastError = true)]
        private static extern int close(int descriptor);
    }
}
