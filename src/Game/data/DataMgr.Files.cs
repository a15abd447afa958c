using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace FrameWork.Data;

public sealed partial class DataMgr
{
    /// <summary>The preference that holds the upload stamp of the save on this machine.</summary>
    public const string SaveStampKey = nameof(PlayerData.UpDateDataVersion);

    /// <summary>
    /// The preference that holds the stamp of an upload that has been sent and not yet confirmed. The server may have
    /// kept that copy although the game never heard its answer; it is still this save's own.
    /// </summary>
    public const string UploadStampKey = "UploadingDataVersion";

    // Under the size from which the collector keeps an array with its large objects.
    private const int CopyBlock = 64 << 10;

    /// <summary>Deletes the config files of earlier versions.</summary>
    public void JudgeAndRemoveConfig()
    {
        if (!Directory.Exists(App.DataFolder))
            return;
        foreach (string path in Directory.GetFiles(App.DataFolder, "Config*"))
            if (!path.EndsWith(m_configName, StringComparison.Ordinal))
                File.Delete(path);
    }

    /// <summary>
    /// Opens a file of the data folder, first copying the packaged one when it is missing. A read-only
    /// file is also replaced when it differs; a writable one never is, and starts empty if none is packaged.
    /// </summary>
    public SqlConnection GetSqlConnectionNeedCopy(string dbName, string mPassword, SqlOpenFlags flag)
    {
        string path = PathOf(dbName);
        GameDebug.Log("准备拷贝数据库", dbName, path);
        Directory.CreateDirectory(App.DataFolder);
        bool isMissing = !File.Exists(path);
        if (isMissing)
            GameDebug.Log("数据库不存在", dbName);
        if (flag == SqlOpenFlags.ReadOnly || (isMissing && Assets.Exists(dbName)))
            CopyIfDifferent(PackagedPath(dbName), path);

        GameDebug.Log("准备链接数据库");
        var connection = new SqlConnection(path, mPassword, flag);
        GameDebug.Log("链接数据库完成");
        return connection;
    }

    /// <summary>Opens a packaged file where it lies.</summary>
    public SqlConnection GetSqlConnection(string dbName, string mPassword, SqlOpenFlags flag) =>
        new(PackagedPath(dbName), mPassword, flag);

    private static string PathOf(string dbName) => Path.Combine(App.DataFolder, dbName);

    private static string PackagedPath(string dbName) =>
        Assets.Index.Find(dbName)?.DiskPath
        ?? throw new FileNotFoundException($"{dbName} is missing from the packed content. Build the game again.");

    private static string PasswordOf(string playerFile) => playerFile == LegacyPlayerFileName ? "" : Password;

    private static string FindPlayerFile() =>
        File.Exists(PathOf(LegacyPlayerFileName)) ? LegacyPlayerFileName : PlayerFileName;

    // Both files are read a block at a time. Read whole, each took a megabyte of the collector's large objects, and on
    // a first start that was often what set its full pass off there, on the game thread in the middle of the start.
    private static void CopyIfDifferent(string source, string target)
    {
        if (File.Exists(target) && HaveSameBytes(source, target))
            return;
        try
        {
            using (var from = File.OpenRead(source))
            using (var to = File.Create(target + ".new"))
                from.CopyTo(to, CopyBlock);
            File.Move(target + ".new", target, overwrite: true);
        }
        catch (IOException)
        {
            // What part of a copy a full disk took is of no use, and would keep the disk full.
            File.Delete(target + ".new");
            throw;
        }
    }

    private static bool HaveSameBytes(string one, string other)
    {
        using var first = File.OpenRead(one);
        using var second = File.OpenRead(other);
        if (first.Length != second.Length)
            return false;
        var (a, b) = (new byte[CopyBlock], new byte[CopyBlock]);
        while (true)
        {
            var read = first.ReadAtLeast(a, a.Length, throwOnEndOfStream: false);
            if (
                second.ReadAtLeast(b.AsSpan(0, read), read, throwOnEndOfStream: false) != read
                || !a.AsSpan(0, read).SequenceEqual(b.AsSpan(0, read))
            )
                return false;
            if (read < a.Length)
                return true;
        }
    }

    // A full disk or a locked file is not damage, and must not cost the player the save.
    private static bool IsDamage(Exception error) =>
        error
            is InvalidDataException
                or FormatException
                or SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    // The save's table services, by row type, in the catalogue's order.
    private List<(string Name, object Service)> LoadPlayerTables()
    {
        try
        {
            // A new save made ahead comes with its tables read, and nothing has written it since.
            var made = ConnectPlayer();
            TookSaveTablesAhead = made is not null;
            if (made is not null)
                return made;
            List<(string, object)> services = [];
            // A column added to an older save goes with the rest, or not at all.
            Transaction(() =>
            {
                CheckPlayerTables();
                foreach (var rowType in TableCatalog.Player)
                    services.Add(
                        (
                            rowType.FullName!,
                            MakeService(rowType, m_playerName, SqlOpenFlags.ReadWriteCreate, OpenPlayer)
                        )
                    );
            });
            return services;
        }
        catch (Exception error) when (IsDamage(error))
        {
            throw new DamagedSaveException(SetDamagedSaveAside(), error);
        }
    }

    // Every save is made with all of the game's tables at once, and no column is ever added to one, so a save that
    // lacks one or holds a column as another type has been damaged: made good with default rows, it would be uploaded
    // over the cloud copy that still holds what was lost. Only a file with none of them is new. The legacy file comes
    // from a version that may have had fewer tables, and fewer columns in them: each one it lacks is added, holding
    // what a new row would. Only its key cannot have been left out. A table added to the game since is made as it opens.
    private void CheckPlayerTables()
    {
        var tables = TableCatalog.Player.Select(TableMap.Of).ToList();
        var present = tables.FindAll(OpenPlayer.HasTable);
        if (present.Count == 0)
            return;
        bool isLegacy = m_playerName == LegacyPlayerFileName;
        if (
            !isLegacy
            && tables.Find(table => !present.Contains(table) && !TableCatalog.AddedLater.Contains(table.RowType))
                is { } missing
        )
            throw new InvalidDataException($"The save has no table {missing.Name}.");
        List<(TableMap Table, List<Column> Columns)> older = [];
        foreach (var table in present)
        {
            var columns = OpenPlayer.MissingColumns(table);
            if (columns.Count == 0)
                continue;
            if (!isLegacy || columns.Exists(column => column.Name == nameof(SqlData.ID)))
                throw new InvalidDataException($"{table.Name} has no column {columns[0].Name}.");
            older.Add((table, columns));
        }
        foreach (var (table, columns) in older)
        {
            object fresh = table.DefaultRows() is [{ } first, ..] ? first : table.NewRow();
            foreach (var column in columns)
                OpenPlayer.AddColumn(table, column, column.Get(fresh));
        }
    }

    // The tables of the new save made ahead, when that is the save that it opens.
    private List<(string Name, object Service)>? ConnectPlayer()
    {
        var fresh = TakeFreshSave();
        if (player != null)
            return null;
        string path = PathOf(m_playerName);
        List<(string Name, object Service)>? tables = null;
        if (IsSaveMissing(m_playerName))
        {
            if (fresh is null)
                CreateEmptySave(path);
            else
            {
                TakeAsNewSave(path, fresh.Path);
                tables = fresh.Tables;
            }
        }
        else if (fresh is not null)
            SqlFiles.Delete(fresh.Path);
        bool isLegacy = m_playerName == LegacyPlayerFileName;
        // Early versions left empty files of their own.
        SqlFiles.ThrowIfTruncated(path, emptyIsNew: isLegacy);
        player = GetSqlConnectionNeedCopy(m_playerName, PasswordOf(m_playerName), SqlOpenFlags.ReadWriteCreate);
        // SQLite opens a file that nobody may write for reading only, and every write then fails: the start stops here,
        // before the first of them, as it does for a full disk.
        if (player.IsReadOnly)
        {
            ClosePlayer();
            throw new SqliteException($"The save {path} cannot be written.", raw.SQLITE_READONLY);
        }
        player.Verify();
        ThrowIfNewer(path);
        player.UseWriteAheadLog();
        WatchPlayer(path);
        return tables;
    }

    // Before anything is written to it, or the start would stamp it with this older version, and the newer game would
    // take what it keeps for what an older one left.
    private void ThrowIfNewer(string path)
    {
        var stamp = OpenPlayer.FirstValue(TableMap.Of<PlayerData>(), nameof(PlayerData.UserVersion));
        if (!int.TryParse(stamp, out var version) || version <= Util.SaveVersion)
            return;
        ClosePlayer();
        throw new NewerSaveException(path, version);
    }

    // Whether the save of that name is one to make anew: the legacy file never is, nor a save that the game comes with.
    private static bool IsSaveMissing(string playerFile) =>
        playerFile != LegacyPlayerFileName && !File.Exists(PathOf(playerFile)) && !Assets.Exists(playerFile);

    // A new save with all of its tables and their first rows, as the data step would make it, beside the save's place,
    // and those tables read back as the data step would read them from the save.
    private static FreshSave MakeFreshSave(string password)
    {
        Directory.CreateDirectory(App.DataFolder);
        string making = PathOf(PlayerFileName + ".fresh");
        SqlFiles.Delete(making);
        using (var file = new SqlConnection(making, password, SqlOpenFlags.ReadWriteCreate))
        {
            file.UseWriteAheadLog();
            using var scope = file.Begin();
            foreach (var rowType in TableCatalog.Player)
                file.CreateTable(TableMap.Of(rowType), TableMap.Of(rowType).DefaultRows());
            scope.Commit();
            return new(making, ReadBack(file));
        }
    }

    // The new save's tables; null if they cannot be read, for the data step to read them from the save itself and
    // report there whatever is wrong with them.
    private static List<(string Name, object Service)>? ReadBack(SqlConnection file)
    {
        try
        {
            List<(string Name, object Service)> tables = [];
            foreach (var rowType in TableCatalog.Player)
                tables.Add(
                    (rowType.FullName!, MakeService(rowType, PlayerFileName, SqlOpenFlags.ReadWriteCreate, file))
                );
            return tables;
        }
        catch (Exception)
        {
            return null;
        }
    }

    // The new save made ahead, once it is done; null when none was, or its making failed, which the data step then
    // meets again itself if the fault lasts.
    private FreshSave? TakeFreshSave()
    {
        var ahead = freshSaveAhead;
        freshSaveAhead = null;
        try
        {
            return ahead?.GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            SqlFiles.Delete(PathOf(PlayerFileName + ".fresh"));
            return null;
        }
    }

    /// <summary>A new save made ahead, and its tables as read from it once made.</summary>
    private sealed record FreshSave(string Path, List<(string Name, object Service)>? Tables);

    private static void TakeAsNewSave(string path, string fresh)
    {
        ForgetCloudStamps();
        SqlFiles.Replace(path, fresh);
    }

    // A new save takes its name once its header is written, so that a file of no bytes is never one of the game's. It
    // has never met the cloud copy, so the stamp of a save that was lost must not vouch for it.
    private static void CreateEmptySave(string path)
    {
        ForgetCloudStamps();
        Directory.CreateDirectory(App.DataFolder);
        string making = path + ".new";
        SqlFiles.Delete(making);
        using (var file = new SqlConnection(making, Password, SqlOpenFlags.ReadWriteCreate))
            file.UseWriteAheadLog();
        SqlFiles.Replace(path, making);
    }

    private static void ForgetCloudStamps()
    {
        Preferences.Delete(SaveStampKey);
        Preferences.Delete(UploadStampKey);
        Preferences.Save();
    }

    private void ClosePlayer()
    {
        saveWatch = null;
        player?.Dispose();
        player = null;
    }

    private string SetDamagedSaveAside()
    {
        ClosePlayer();
        // Without the stamp, the next sign-in no longer takes this machine for up to date.
        ForgetCloudStamps();
        string keptAs = SqlFiles.SetAside(PathOf(m_playerName));
        Log.Warning($"The save is damaged and has been kept as {keptAs}.");
        return keptAs;
    }
}
