using Microsoft.Data.Sqlite;
using SQLitePCL;
using Windage.Routes;

namespace FrameWork.Data;

/// <summary>Tells the failures that stop the game, because its files fail it, from the faults of one action.</summary>
public static class FileTrouble
{
    // A file system mounted read-only: errno on Unix, and the Win32 code of a write-protected disk, as an HRESULT.
    private const int ReadOnlyFileSystemErrno = 30;
    private const int WriteProtectedHResult = unchecked((int)0x80070013);

    /// <inheritdoc cref="FullDisk.Caused"/>
    public static bool IsDiskFull(Exception? error) => FullDisk.Caused(error);

    /// <summary>
    /// Whether the error, or one that it wraps, is a file of the game, or the folder that holds them, that the system
    /// lets it read but not write.
    /// </summary>
    public static bool IsReadOnly(Exception? error) => IsReadOnlySave(error) || IsReadOnlyFolder(error);

    private static bool IsReadOnlySave(Exception? error)
    {
        for (; error != null; error = error.InnerException)
            if (error is SqliteException { SqliteErrorCode: raw.SQLITE_READONLY or raw.SQLITE_PERM })
                return true;
        return false;
    }

    // The files beside the save (the preferences) are written aside and moved into place, so a folder that may not be
    // written refuses them as the system refuses any file: access denied, or a read-only file system.
    private static bool IsReadOnlyFolder(Exception? error)
    {
        for (; error != null; error = error.InnerException)
            if (
                error is UnauthorizedAccessException
                || error is IOException { HResult: ReadOnlyFileSystemErrno or WriteProtectedHResult }
            )
                return true;
        return false;
    }

    /// <summary>A write that failed because of the disk or the file, not of what was written: the player has to mend it.</summary>
    public static bool IsUnwritable(Exception? error) => IsDiskFull(error) || IsReadOnly(error) || IsSaveChanged(error);

    /// <summary>Whether the error, or one that it wraps, is a write refused to a save that another program changed.</summary>
    public static bool IsSaveChanged(Exception? error)
    {
        for (; error != null; error = error.InnerException)
            if (error is SaveChangedException)
                return true;
        return false;
    }

    /// <summary>
    /// Ends the game with the notice that fits, and answers true, when the error is one that the player has to mend.
    /// The save is as it was before the failed write, so quitting loses nothing.
    /// </summary>
    public static bool Stop(Exception error)
    {
        ProgressTipTools.Instance.EndProgress();
        if (IsDiskFull(error))
            StopNotice.Show(StopNotice.DiskFull, App.DataFolder);
        else if (IsReadOnlySave(error))
            StopNotice.Show(StopNotice.ReadOnly, Path.Combine(App.DataFolder, DataMgr.m_playerName));
        else if (IsReadOnlyFolder(error))
            StopNotice.Show(StopNotice.ReadOnlyFolder, App.DataFolder);
        else if (error is DamagedGameFileException damage)
            StopNotice.Show(StopNotice.DamagedFiles, damage.FilePath);
        else if (IsSaveChanged(error))
            TellOfSavePutBack();
        else
            return false;
        Log.Warning($"The game has stopped: {error.Message}");
        return true;
    }

    /// <summary>Stops the game when another program has taken the save from under it since it last looked.</summary>
    public static void StopIfSaveChanged()
    {
        if (DataMgr.Instance.LookAtSave() is (SaveChange.Moved or SaveChange.Spoilt) and var change)
            Stop(new SaveChangedException(Path.Combine(App.DataFolder, DataMgr.m_playerName), change));
    }

    // The game's own save goes back under its name before the notice says so, and the notice names it. One that cannot
    // be put back, for want of room or of leave in its folder, is told of as that: the game tries again as it closes,
    // so the player who makes room or gives leave before quitting keeps it all.
    private static void TellOfSavePutBack()
    {
        try
        {
            DataMgr.Instance.KeepOwnSave();
            StopNotice.Show(StopNotice.SaveChanged, Path.Combine(App.DataFolder, DataMgr.m_playerName));
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException or SqliteException)
        {
            Log.Warning($"The save could not be put back: {refused.Message}");
            StopNotice.Show(IsDiskFull(refused) ? StopNotice.DiskFull : StopNotice.ReadOnlyFolder, App.DataFolder);
        }
    }
}
