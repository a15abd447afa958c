namespace FrameWork.Data;

public sealed partial class DataMgr
{
    /// <summary>The last cloud-save text built.</summary>
    public static string? PlayerSql2JsonResult
    {
        get => Own.PlayerSql2JsonResult;
        private set => Own.PlayerSql2JsonResult = value;
    }

    /// <summary>The cloud-save text of what the player file holds; null when there is no such file.</summary>
    public string? PlayerSql2Json()
    {
        if (player != null)
            StampVersion();
        if (!File.Exists(PathOf(m_playerName)))
            return null;

        ConnectPlayer();
        var sections = TableCatalog
            .Cloud.Select(TableMap.Of)
            .Select(table =>
                CloudSaveText.WriteSection(table, OpenPlayer.HasTable(table) ? OpenPlayer.ReadAll(table) : [])
            );
        return PlayerSql2JsonResult = string.Join(CloudSaveText.Separator, sections);
    }

    /// <summary>
    /// Replaces the save with a cloud-save text. Until the new file is whole, the old one is not touched.
    /// Loaded tables are read afresh, but systems that copied from them need a restart.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a save.</exception>
    public void Json2PlayerSql(string json, bool fromServer)
    {
        var tables = CloudSaveText.Read(CloudSaveText.Split(json));
        if (tables.Count == 0)
            throw new InvalidDataException("The cloud save holds no player table.");
        if (player?.Transaction != null)
            throw new InvalidOperationException("A save cannot be restored inside a transaction.");

        KeepLocalOnlyTables(tables);
        string replacement = PathOf(PlayerFileName + ".restore");
        BuildPlayerFile(replacement, tables);
        SwapPlayerFile(replacement);

        if (GoogleCloudSave.resultFromGoogle)
            UploadWhenStarted(json);
        // A copy of this very save whose upload is still unconfirmed stands to the cloud copy as the save did.
        else if (
            tables.GetValueOrDefault(typeof(PlayerData)) is [PlayerData profile, ..]
            && profile.UpDateDataVersion != Preferences.GetString(UploadStampKey)
        )
        {
            LocalFileMgr.SetString(SaveStampKey, profile.UpDateDataVersion);
            Preferences.Delete(UploadStampKey);
            Preferences.Save();
        }
    }

    /// <summary>One table's section of the cloud-save text.</summary>
    public static string Convert<T>(IEnumerable<T> table)
        where T : SqlData => CloudSaveText.WriteSection(TableMap.Of<T>(), table);

    /// <summary>A table's rows under its name; null when no section holds that table.</summary>
    public static Dictionary<string, List<T>>? GetValueFromStr<T>(string[] sections)
        where T : SqlData
    {
        // Joined again, in case the caller's split cut through a value.
        var tables = CloudSaveText.Read(CloudSaveText.Split(string.Join(CloudSaveText.Separator, sections)));
        return tables.TryGetValue(typeof(T), out var rows) ? new() { [typeof(T).Name] = [.. rows.Cast<T>()] } : null;
    }

    /// <summary>Creates one table from its section, if there is one.</summary>
    public static void DeConvert<T>(SqlConnection connection, string[] sections)
        where T : SqlData
    {
        if (GetValueFromStr<T>(sections) is { } found)
            connection.CreateTable(TableMap.Of<T>(), found[typeof(T).Name]);
    }

    private static void StampVersion()
    {
        if (Player.player is not { } profile)
            return;
        profile.UserVersion = Util.SaveVersion;
        profile.SetUserVersion();
    }

    private void KeepLocalOnlyTables(Dictionary<Type, List<SqlData>> tables)
    {
        if (player == null)
            m_playerName = FindPlayerFile();
        if (!File.Exists(PathOf(m_playerName)))
            return;
        try
        {
            ConnectPlayer();
            foreach (var table in TableCatalog.LocalOnly.Select(TableMap.Of).Where(OpenPlayer.HasTable))
                tables[table.RowType] = OpenPlayer.ReadAll(table);
        }
        catch (Exception error) when (IsDamage(error))
        {
            SetDamagedSaveAside();
        }
    }

    private static void BuildPlayerFile(string path, Dictionary<Type, List<SqlData>> tables)
    {
        Directory.CreateDirectory(App.DataFolder);
        SqlFiles.Delete(path);
        using var file = new SqlConnection(path, Password, SqlOpenFlags.ReadWriteCreate);
        using var scope = file.Begin();
        foreach (var (rowType, rows) in tables)
            file.CreateTable(TableMap.Of(rowType), rows);
        // A text of an earlier version may lack tables. The file is whole all the same, as a new save is.
        foreach (var rowType in TableCatalog.Player.Where(rowType => !tables.ContainsKey(rowType)))
            file.CreateTable(TableMap.Of(rowType), TableMap.Of(rowType).DefaultRows());
        scope.Commit();
        file.Verify();
    }

    private void SwapPlayerFile(string replacement)
    {
        ClosePlayer();
        try
        {
            SqlFiles.Replace(PathOf(PlayerFileName), replacement);
            // The legacy file wins while it exists, so it goes only once the new one is in place.
            SqlFiles.Delete(PathOf(LegacyPlayerFileName));
            m_playerName = PlayerFileName;
        }
        finally
        {
            ConnectPlayer();
        }
        foreach (var service in PlayerServices)
            service.Load(m_playerName, OpenPlayer);
    }

    // A text from the platform's own cloud is passed on to the game server.
    private static void UploadWhenStarted(string json)
    {
        if (GamePlay.Instance.AllInitComplete)
            Upload();
        else
            GamePlay.Instance.OnGameInit += Upload;

        void Upload()
        {
            GameDebug.Log("设置resultFromGooglefalse");
            GoogleCloudSave.resultFromGoogle = false;
            new FSMTree(new SaveCloudNode(null, null, json)).Root.Run();
        }
    }
}
