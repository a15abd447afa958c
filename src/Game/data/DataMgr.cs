using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace FrameWork.Data;

/// <summary>Owns the config and player databases, and one table service per row type.</summary>
public sealed partial class DataMgr : Singleton<DataMgr>
{
    public const string m_configName = "Config_lock50.db";
    public const string m_mobile_configName = m_configName;
    public const string PlayerFileName = "Data_lock1.db";
    public const string PasswordSetting = "Database:Password";

    /// <summary>The unencrypted save of early versions, which is used for as long as it exists.</summary>
    public const string LegacyPlayerFileName = "Data_lock.db";

    private readonly OrderedDictionary<string, object> m_tableDic = [];
    private readonly Lock lockObj = new();
    private SqlConnection? config;
    private SqlConnection? player;
    private Task<List<object>>? configAhead;
    private Task<FreshSave?>? freshSaveAhead;
    private Task? contentAhead;

    /// <summary>The name of the player file in use.</summary>
    public static string m_playerName
    {
        get => Own.m_playerName;
        private set => Own.m_playerName = value;
    }

    private static string Password => App.Setting(PasswordSetting);

    /// <summary>Whether the data step served the save's tables as read where the new save was made ahead.</summary>
    internal bool TookSaveTablesAhead { get; private set; }

    /// <summary>The open player file, for tests that kill the game while it writes.</summary>
    internal SqlConnection PlayerConnection => OpenPlayer;

    private SqlConnection OpenPlayer =>
        player ?? throw new InvalidOperationException("The player database is not open.");

    private IEnumerable<SqlService> PlayerServices =>
        m_tableDic.Values.OfType<SqlService>().Where(service => TableCatalog.Player.Contains(service.Table.RowType));

    /// <summary>The save's tables, each with a name for what it keeps.</summary>
    public IEnumerable<SqlService> SaveTables => PlayerServices;

    /// <summary>Readies the statements that write a table of the save, so that its first write only runs them.</summary>
    public void PrepareWrites(SqlService table)
    {
        OpenPlayer.Prepare(table.Table.UpdateSql);
        OpenPlayer.Prepare(table.Table.InsertSql);
    }

    /// <summary>The start-up step: opens both databases and loads every table.</summary>
    /// <exception cref="DamagedSaveException">The save cannot be read, and has been set aside.</exception>
    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.IsDone = false;
        // Neither database waits for the other, nor the content's tables for either: all three are read side by side.
        ReadConfigAhead();
        ReadContentAhead();
        var content = contentAhead!;
        contentAhead = null;
        // With a token of its own, so that a failure below does not leave the step marked as done.
        InitData(new AsyncLoadProcess());
        content.GetAwaiter().GetResult();
        if (GetSqlService<PlayerProgressData>().GetTableLength() <= 1)
            JudgeTable();
        process.SetComplete();
        return process;
    }

    /// <summary>
    /// Keeps the databases' keys that this start worked out, on a worker, where the game keeps them (<see cref="KeptKeys"/>).
    /// Only the next start needs them, so it is done once the lobby is up: the first uses that sealing and writing them
    /// meet held a first start up by 10-20 ms where they were kept as the data step opened the files.
    /// </summary>
    public static void KeepKeys() => _ = Background.Run(SqlKey.KeepStretched);

    /// <summary>Starts working out the config tables' key on another thread, which the save then shares.</summary>
    public static void PrepareConfigKey()
    {
        if (Assets.Index.Find(m_configName)?.DiskPath is { } packaged)
            SqlKey.Prepare(packaged, Password);
    }

    /// <summary>Starts working out both databases' keys on other threads, well before they are opened.</summary>
    public static void PrepareKeys()
    {
        // The copy in the data folder keeps the packaged file's salt.
        if (Assets.Index.Find(m_configName)?.DiskPath is { } config)
            SqlKey.Prepare(config, Password);
        var player = FindPlayerFile();
        SqlKey.Prepare(PathOf(player), PasswordOf(player));
    }

    /// <summary>
    /// Starts working out the save's table types and then reading the config tables, from the packaged file that the one
    /// in the data folder is made a copy of before it is opened, on workers in turn with the start's other read-aheads.
    /// The start-up step then takes them rather than reading them itself.
    /// </summary>
    public void ReadConfigAhead()
    {
        if (configAhead is not null || Assets.Index.Find(m_configName)?.DiskPath is not { } packaged)
            return;
        var password = Password;
        SqlKey.Prepare(packaged, password);
        // The save can be opened only once the player has signed in, but the types of its tables are the game's own:
        // they are worked out while the key is derived, so that opening the save on the game thread only reads it. A
        // first start makes its new save there too, once the key is known, while the sign-in is still out: in a file
        // of its own, which the data step takes only if no save has come meanwhile, as a cloud copy that the sign-in
        // restores does. Made in the data step, its tables and their first rows held the game thread up for 15-20 ms,
        // and reading those rows back there, checking its tables first, some 10 ms more: they are read as it is made.
        var makesSave = IsSaveMissing(PlayerFileName);
        freshSaveAhead = OutstandingIo.Track(
            Background.InTurn(() =>
            {
                PrepareSaveTypes();
                return makesSave ? MakeFreshSave(password) : null;
            })
        );
        configAhead = Background.InTurn(() =>
        {
            using var connection = new SqlConnection(packaged, password, SqlOpenFlags.ReadOnly);
            return TableCatalog
                .Config.Select(rowType => MakeService(rowType, m_configName, SqlOpenFlags.ReadOnly, connection))
                .ToList();
        });
    }

    private static void PrepareSaveTypes()
    {
        foreach (var rowType in TableCatalog.Player)
        {
            _ = TableMap.Of(rowType);
            RuntimeHelpers.RunClassConstructor(typeof(SqlService<>).MakeGenericType(rowType).TypeHandle);
        }
    }

    /// <summary>
    /// Starts reading the content's own tables, the objectives' descriptions and the level tables, on a worker in turn; the
    /// start-up step that opens the databases then takes them.
    /// </summary>
    public void ReadContentAhead() =>
        contentAhead ??= Background.InTurn(() =>
        {
            InitTaskDescrition();
            LoadLevelTable();
        });

    public void InitData(AsyncLoadProcess process)
    {
        JudgeAndRemoveConfig();
        m_playerName = FindPlayerFile();
        SqlKey.Prepare(PathOf(m_playerName), PasswordOf(m_playerName));

        // The config is opened first: a wrong password must show there, as the game's own fault, before the save is
        // read with it. Its tables are still being read ahead while the save opens, and are listed first all the same.
        OnConfig(() => config = GetSqlConnectionNeedCopy(m_configName, Password, SqlOpenFlags.ReadOnly));
        var saveTables = LoadPlayerTables();
        try
        {
            OnConfig(RegisterConfigTables);
        }
        catch
        {
            ClosePlayer();
            throw;
        }
        foreach (var (name, service) in saveTables)
            m_tableDic.Add(name, service);
        process.SetComplete();
    }

    private void RegisterConfigTables()
    {
        if (TakeConfigAhead() is { } services)
            foreach (var (rowType, service) in TableCatalog.Config.Zip(services))
                m_tableDic.Add(rowType.FullName!, service);
        else
            Register(TableCatalog.Config, m_configName, SqlOpenFlags.ReadOnly, config!);
    }

    // A wrong password reads as damage too: the file is keyed with the one that the game came with.
    private static void OnConfig(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
            when (IsDamage(error)
                || error is FileNotFoundException or SqliteException { SqliteErrorCode: raw.SQLITE_ERROR }
            )
        {
            throw new DamagedGameFileException(Assets.Index.Find(m_configName)?.DiskPath ?? m_configName, error);
        }
    }

    /// <summary>The service of a registered table; asking for any other row type throws.</summary>
    public SqlService<T> GetSqlService<T>()
        where T : SqlData => (m_tableDic[typeof(T).FullName!] as SqlService<T>)!;

    public void InitSqlData<T>(string dbName, SqlOpenFlags flag, SqlConnection connection)
        where T : SqlData => Register([typeof(T)], dbName, flag, connection);

    /// <summary>Drops a table from memory once its only reader has copied the rows.</summary>
    public void ClearData<T>() => m_tableDic.Remove(typeof(T).FullName!);

    /// <summary>Registers the JSON array "Config/<paramref name="dataName"/>" in place of a table.</summary>
    public void InitJsonData<T>(string dataName) =>
        m_tableDic.Add(
            typeof(T).FullName!,
            DataJson.Read<T[]>(Assets.Load<TextAsset>("Config/" + dataName).Text) ?? []
        );

    public T[]? GetDataArray<T>(bool autoKill)
    {
        var rows = m_tableDic[typeof(T).FullName!] as T[];
        if (autoKill)
            ClearData<T>();
        return rows;
    }

    /// <summary>The open database of that file name, or null.</summary>
    public SqlConnection? GetSqlConnection(string dbName)
    {
        lock (lockObj)
            return dbName == m_configName ? config
                : dbName == m_playerName ? player
                : null;
    }

    /// <summary>
    /// Lets nothing more write the save, once the game has stopped over its files: a write that something makes
    /// anyway fails as it would on a file that may not be written, and never reaches the file.
    /// </summary>
    public void StopWriting() => player?.Execute("pragma query_only = 1");

    /// <summary>Saves every write that the action makes, or none of them if it throws.</summary>
    public void Transaction(Action writes)
    {
        using var scope = BeginTransaction();
        writes();
        scope.Commit();
    }

    /// <summary>Opens a scope on the player database, for a caller that may decide not to commit.</summary>
    public SqlTransaction BeginTransaction() => OpenPlayer.Begin();

    /// <summary>
    /// Runs work outside the save (an upload of it, a report, a request to the server) once the open transaction has
    /// saved what the work tells of, and never if it fails; with none open, or no save, at once.
    /// </summary>
    public void AfterCommit(Action work)
    {
        if (player?.Transaction is { } open)
            open.OnCommit(work);
        else
            work();
    }

    /// <summary>
    /// As <see cref="AfterCommit(Action)"/>, and when the transaction fails, tells <paramref name="dropped"/> on the next
    /// frame that the work was never done.
    /// </summary>
    public void AfterCommit(Action work, Action dropped)
    {
        if (player?.Transaction is not { } open)
        {
            work();
            return;
        }
        open.OnCommit(work);
        open.OnRollback(() => Schedule.NextFrame(dropped));
    }

    /// <summary>Lets whoever keeps a copy of a saved value put it back if the open transaction fails.</summary>
    public void OnRollback(Action undo) => player?.Transaction?.OnRollback(undo);

    /// <summary>Gives each empty table its default rows.</summary>
    public void JudgeTable() =>
        Transaction(() =>
        {
            foreach (var service in m_tableDic.Values.OfType<SqlService>())
                if (service.GetTableLength() == 0 && service.Table.DefaultRows() is { Length: > 0 } rows)
                    service.InsertAll(rows);
        });

    /// <summary>Empties every player table but the hunting profile's two.</summary>
    public void DeleteAllData() =>
        Transaction(() =>
        {
            foreach (var service in PlayerServices.Where(service => TableCatalog.Cloud.Contains(service.Table.RowType)))
                service.DeleteAll();
        });

    public void Dispose()
    {
        foreach (var service in m_tableDic.Values.OfType<ISqlService>())
            service.Dispose();
    }

    public void DisposeDB()
    {
        config?.Dispose();
        config = null;
        // A save that another program took from under the game since it last looked goes back, as the game lets go.
        try
        {
            KeepOwnSave();
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException or SqliteException)
        {
            Log.Warning($"The save could not be put back as the game closed: {refused.Message}");
        }
        ClosePlayer();
    }

    private void Register(IEnumerable<Type> rowTypes, string dbName, SqlOpenFlags flag, SqlConnection connection)
    {
        foreach (var rowType in rowTypes)
            m_tableDic.Add(rowType.FullName!, MakeService(rowType, dbName, flag, connection));
    }

    private static object MakeService(Type rowType, string dbName, SqlOpenFlags flag, SqlConnection connection)
    {
        const BindingFlags constructor = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;
        return Activator.CreateInstance(
            typeof(SqlService<>).MakeGenericType(rowType),
            constructor,
            null,
            [dbName, flag, connection],
            null
        )!;
    }

    /// <summary>Whether the config's tables are open, as they are from the start-up's data step on.</summary>
    public bool IsConfigOpen => m_tableDic.ContainsKey(TableCatalog.Config[0].FullName!);

    /// <summary>
    /// The values of a config table's column: from the open database, or from the tables read ahead when it is not open
    /// yet, as at sign-in. Null when neither can be had; the data step then meets the fault.
    /// </summary>
    public IReadOnlySet<long>? ConfigValues(Type rowType, string column)
    {
        var service = ConfigService(rowType);
        if (service?.Table.Find(column) is not { } found)
            return null;
        return service.Rows.Select(row => System.Convert.ToInt64(found.Get(row), Util.Culture)).ToHashSet();
    }

    /// <summary>A config table's rows, read as <see cref="ConfigValues"/> reads them; null when they cannot be had.</summary>
    public IReadOnlyList<T>? ConfigRows<T>()
        where T : SqlData => ConfigService(typeof(T))?.Rows.Cast<T>().ToList();

    private SqlService? ConfigService(Type rowType) =>
        m_tableDic.GetValueOrDefault(rowType.FullName!) as SqlService ?? AheadService(rowType);

    private SqlService? AheadService(Type rowType)
    {
        var index = TableCatalog.Config.ToList().IndexOf(rowType);
        if (index < 0 || configAhead is not { } ahead)
            return null;
        try
        {
            return ahead.GetAwaiter().GetResult()[index] as SqlService;
        }
        catch (Exception failure)
            when (failure is IOException or InvalidDataException or Microsoft.Data.Sqlite.SqliteException)
        {
            return null;
        }
    }

    // What was read ahead, once; if that failed, the step reads the file itself and meets the fault there.
    private List<object>? TakeConfigAhead()
    {
        var ahead = configAhead;
        configAhead = null;
        try
        {
            return ahead?.GetAwaiter().GetResult();
        }
        catch (Exception failure)
            when (failure is IOException or InvalidDataException or Microsoft.Data.Sqlite.SqliteException)
        {
            return null;
        }
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public string m_playerName = PlayerFileName;
        public string? PlayerSql2JsonResult;
    }
}
