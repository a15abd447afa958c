using System.Diagnostics;
using FrameWork;
using FrameWork.Data;
using Microsoft.Data.Sqlite;
using Windage.Desktop;
using Windage.Dev.Probes;
using Windage.Dev.Soak;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Dev.Plays;

/// <summary>The verbs that make the game's files fail it, to see what the player is told.</summary>
public static class FaultVerbs
{
    // Only a disk this small is filled for real: one made for the purpose, such as a small tmpfs under --data.
    private const long MostFilled = 64L << 20;

    // The disk that server-store-on-small-disk gives the server's records: a new store and a few copies.
    private const long SmallServerDiskBytes = 2L << 20;

    // Far ahead of any version that this one could be.
    private const int NewerVersion = 9_000_000;

    /// <summary>
    /// Fills the disk of the data folder when it is a small one; on any other, leaves the save no room to grow, which
    /// SQLite answers as it does a full disk. The failures of the writes that follow are what the player is to be
    /// told of, not faults of the script, so they are printed rather than ending it.
    /// </summary>
    [PlayVerb]
    public static void FillDisk(Play play)
    {
        if (new DriveInfo(App.DataFolder).AvailableFreeSpace < MostFilled)
            Fill(Path.Combine(App.DataFolder, "filler"));
        else
            DataMgr.Instance.GetSqlConnection(DataMgr.PlayerFileName)!.Execute("pragma max_page_count = 1");
        BearFullDisk(play);
    }

    /// <summary>
    /// Stands a picture before the main camera whose pixels the card never had, as a board whose picture the UI had let
    /// go of was: every frame that draws the world meets the fault, which the play then bears rather than ending on it.
    /// </summary>
    [PlayVerb]
    public static void BreakWorld(Play play)
    {
        var lost = new Texture(4, 4) { Name = "lost", MayLetGoOfPixels = true };
        lost.LetGoOfPixels();
        var eye = Camera.Main ?? throw play.Game.Failure("there is no main camera to stand the picture before");
        var picture = new SceneObject("Lost picture", eye.Transform);
        picture.Transform.LocalPosition = new Vector3(0, 0, 2);
        picture.Layer = eye.Owner.Layer;
        picture.Add(new SpriteRenderer { Sprite = new TextureSprite(lost) });
        play.Game.Bears = failure => failure.Message.Contains("texture lost", StringComparison.Ordinal);
    }

    /// <summary>
    /// Prints, rather than ending the script, the failures of writes that found the disk full or the file unwritable.
    /// </summary>
    [PlayVerb]
    public static void BearFullDisk(Play play)
    {
        GamePlay.Instance.OnGameLateUpdate += () =>
        {
            foreach (var failure in play.Game.TakeExceptions())
                Console.Error.WriteLine(
                    FileTrouble.IsDiskFull(failure) ? $"The disk is full: {failure.Message}"
                    : FileTrouble.IsReadOnly(failure) ? $"The file may not be written: {failure.Message}"
                    : FileTrouble.IsSaveChanged(failure) ? $"The write was refused: {failure.Message}"
                    : failure.ToString()
                );
        };
    }

    /// <summary>
    /// Fails unless every top bar shown reads the gold and diamonds that the save on disk holds: after a write that
    /// failed, no spend or grant that never reached the file.
    /// </summary>
    [PlayVerb]
    public static void ExpectPurseOnDisk(Play play)
    {
        play.Game.Step();
        var connection = DataMgr.Instance.GetSqlConnection(DataMgr.PlayerFileName)!;
        var saved = (PlayerData)connection.ReadAll(TableMap.Of<PlayerData>())[0];
        foreach (var bar in Scenes.FindComponents<TopMenu>())
        {
            if (!TextAudit.IsOnScreen(bar.goldNum.text))
                continue;
            if ((bar.goldNum.startNum, bar.diamNum.startNum) != (saved.gold, saved.diamond))
                throw play.Game.Failure(
                    $"The top bar shows {bar.goldNum.startNum} gold and {bar.diamNum.startNum} diamonds; the save holds {saved.gold} and {saved.diamond}."
                );
        }
    }

    /// <summary>
    /// Makes the save a file that nobody may write, as a player who marks it immutable does, until <c>unlock-save</c> or
    /// the end of the run. Play it after a restart and before the boot, so that the start meets it.
    /// </summary>
    /// <summary>Copies the save aside as a backup or sync tool does, for <c>replace-save</c> to move back over it later.</summary>
    [PlayVerb]
    public static void CopySave(Play play) => File.Copy(SavePath, SavePath + ".copy", overwrite: true);

    /// <summary>
    /// Moves the copy that <c>copy-save</c> took back over the save under the running game, as a sync tool does one that
    /// it holds to be newer; the writes refused from then on are what the player is to be told of.
    /// </summary>
    [PlayVerb]
    public static void ReplaceSave(Play play)
    {
        if (!File.Exists(SavePath + ".copy"))
            throw play.Game.Failure("there is no copy of the save to put over it: play copy-save first");
        File.Move(SavePath + ".copy", SavePath, overwrite: true);
        BearFullDisk(play);
    }

    /// <summary>
    /// Writes the copy that <c>copy-save</c> took into the save under the running game, as a copy made over an existing
    /// file is: the same file, of its length and first bytes, holding older pages. The writes refused from then on are
    /// what the player is to be told of.
    /// </summary>
    [PlayVerb]
    public static void CopySaveIn(Play play)
    {
        if (!File.Exists(SavePath + ".copy"))
            throw play.Game.Failure("there is no copy of the save to write into it: play copy-save first");
        File.WriteAllBytes(SavePath, File.ReadAllBytes(SavePath + ".copy"));
        File.Delete(SavePath + ".copy");
        BearFullDisk(play);
    }

    /// <summary>
    /// Commits writes that leave the save as it was, a gold piece given and taken back, until the game copies the save's
    /// log into it, as it does once the log has grown long enough: a copy of the save taken before is then an older one.
    /// </summary>
    [PlayVerb]
    public static void FillSaveLog(Play play)
    {
        var connection = DataMgr.Instance.GetSqlConnection(DataMgr.PlayerFileName)!;
        var written = File.GetLastWriteTimeUtc(SavePath);
        for (var pairs = 0; File.GetLastWriteTimeUtc(SavePath) == written; pairs++)
        {
            if (pairs == 5000)
                throw play.Game.Failure("the game did not copy the save's log into it in 10000 writes");
            // SQLite writes no page for a row set to what it holds.
            foreach (var change in new[] { "+ 1", "- 1" })
            {
                using var scope = connection.Begin();
                connection.Execute($"update PlayerData set gold = gold {change}");
                scope.Commit();
            }
        }
    }

    private static string SavePath => Path.Combine(App.DataFolder, DataMgr.PlayerFileName);

    [PlayVerb]
    public static void LockSave(Play play) => Lock(Path.Combine(App.DataFolder, DataMgr.PlayerFileName), "the save");

    /// <summary>
    /// Makes the save one that a newer version of the game wrote last: its version far ahead, and a table and a column
    /// that this version does not know. Play it after a restart and before the start, so that the start meets it.
    /// </summary>
    [PlayVerb]
    public static void SaveFromNewerVersion(Play play)
    {
        using var save = new SqlConnection(
            Path.Combine(App.DataFolder, DataMgr.PlayerFileName),
            App.Setting(DataMgr.PasswordSetting),
            SqlOpenFlags.ReadWrite
        );
        save.Execute($"update PlayerData set UserVersion = {NewerVersion}");
        save.Execute("alter table PlayerData add column LaterColumn integer");
        save.Execute("create table LaterData (ID integer primary key, Kept text)");
    }

    /// <summary>
    /// Makes the save and the files of its log beside it ones that nobody may write, as a player who marks them
    /// immutable while the game runs does, until <c>unlock-save</c> or the end of the run. The failures of the writes
    /// that follow are printed, as <c>bear-full-disk</c> prints them.
    /// </summary>
    [PlayVerb]
    public static void FreezeSave(Play play)
    {
        var save = Path.Combine(App.DataFolder, DataMgr.PlayerFileName);
        foreach (var path in new[] { save, save + "-wal", save + "-shm" }.Where(File.Exists))
            Lock(path, Path.GetFileName(path));
        BearFullDisk(play);
    }

    /// <summary>
    /// Makes the data folder one in which nobody may make or replace a file, as a player who marks it read-only while
    /// the game runs does, until <c>unlock-save</c> or the end of the run. The files already in it may still be written.
    /// </summary>
    [PlayVerb]
    public static void LockDataFolder(Play play) => Lock(App.DataFolder, "the data folder");

    private static void Lock(string path, string what)
    {
        var locked = LockedFile.Lock(path);
        if (!locked.IsLocked)
        {
            locked.Dispose();
            throw new DriverException($"This machine lets nobody lock {what}.");
        }
        Runtime.Get<LockedSaves>().Files.Add(locked);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => locked.Dispose();
    }

    /// <summary>Lets the save, and the data folder, be written again.</summary>
    [PlayVerb]
    public static void UnlockSave(Play play) => Runtime.Get<LockedSaves>().Dispose();

    /// <summary>
    /// From now on the disk refuses the preferences, with no room left: the file that they are written to before it
    /// takes their name is the device that is always full.
    /// </summary>
    [PlayVerb]
    public static void FillPreferencesDisk(Play play)
    {
        if (!OperatingSystem.IsLinux())
            throw new DriverException("Only Linux has a device that is always full.");
        File.CreateSymbolicLink(Path.Combine(App.DataFolder, Preferences.FileName + ".new"), "/dev/full");
        BearFullDisk(play);
    }

    /// <summary>
    /// Stops the game's server and overwrites its records with noise, as a failing disk may. Play it before a restart,
    /// so that the next start meets them.
    /// </summary>
    [PlayVerb]
    public static void DamageServerStore(Play play)
    {
        Runtime.Find<LocalServer>()?.Dispose();
        var noise = new byte[16384];
        new Random(play.Game.Options.Seed).NextBytes(noise);
        File.WriteAllBytes(ServerStore, noise);
    }

    /// <summary>
    /// Stops the game's server and overwrites the pages of one table of its records with noise, as a failing disk may,
    /// leaving the first page and every other table as they were: the store still opens, and only what reads that
    /// table meets the damage. Play it before a restart, so that the next start meets it.
    /// </summary>
    [PlayVerb]
    public static void DamageServerTable(Play play, string table)
    {
        Runtime.Find<LocalServer>()?.Dispose();
        long page,
            size;
        using (var store = new SqliteConnection($"Data Source={ServerStore};Pooling=false"))
        {
            store.Open();
            using var root = new SqliteCommand("SELECT rootpage FROM sqlite_schema WHERE name = @name", store);
            root.Parameters.AddWithValue("@name", table);
            page =
                root.ExecuteScalar() as long?
                ?? throw new DriverException($"The server's records hold no table {table}.");
            size = (long)new SqliteCommand("PRAGMA page_size", store).ExecuteScalar()!;
        }
        var noise = new byte[size];
        new Random(play.Game.Options.Seed).NextBytes(noise);
        using var file = File.OpenWrite(ServerStore);
        file.Position = (page - 1) * size;
        file.Write(noise);
    }

    /// <summary>
    /// Stops the game's server and empties its records, as a player who deletes them does. Play it before a restart, so
    /// that the next start meets them.
    /// </summary>
    [PlayVerb]
    public static void EmptyServerStore(Play play)
    {
        Runtime.Find<LocalServer>()?.Dispose();
        Array.ForEach(ServerStoreFiles, File.Delete);
        File.WriteAllBytes(ServerStore, []);
    }

    /// <summary>
    /// Stops the game's server and makes its records files that nobody may write, across restarts, until
    /// <c>unlock-server-store</c> or the end of the run. Play it before a restart, so that the next start meets them.
    /// </summary>
    [PlayVerb]
    public static void LockServerStore(Play play)
    {
        Runtime.Find<LocalServer>()?.Dispose();
        LockServerStoreFiles();
    }

    /// <summary>
    /// Makes the records of the game's server, as it runs, files that nobody may write, as a player who marks them
    /// immutable meanwhile does, until <c>unlock-server-store</c> or the end of the run. Its next write fails, and
    /// nothing else: the server keeps the index of its log in its own memory, not in a map of a -shm file. The files
    /// are first written out to the disk, as the system has done by the time that a player gets to them, so that a
    /// page of such a map would be met clean, and a write to it refused. Another program writes them out: a handle of
    /// this process to a file that SQLite has open would let go of its locks as it closed.
    /// </summary>
    [PlayVerb]
    public static void FreezeServerStore(Play play)
    {
        using (var sync = Process.Start("sync", ServerStoreFiles.Where(File.Exists)))
            sync.WaitForExit();
        LockServerStoreFiles();
    }

    // Each of the server's records that is there, until the end of the run.
    private static void LockServerStoreFiles()
    {
        foreach (var path in ServerStoreFiles.Where(File.Exists))
        {
            var locked = LockedFile.Lock(path);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => locked.Dispose();
            if (!locked.IsLocked)
                throw new DriverException($"This machine lets nobody lock {path}.");
        }
    }

    /// <summary>
    /// Stops the game's server and moves its records onto a disk of their own with little room to spare (a small tmpfs,
    /// which their folder then leads to), where they stay until the end of the run. Only an administrator may mount
    /// one. Play it before a restart, so that the next start serves from it; <c>fill-server-disk</c> then leaves it no
    /// room.
    /// </summary>
    [PlayVerb]
    public static void ServerStoreOnSmallDisk(Play play)
    {
        Runtime.Find<LocalServer>()?.Dispose();
        var folder = Path.GetDirectoryName(ServerStore)!;
        var disk = Directory.CreateTempSubdirectory("windage-server-disk-").FullName;
        if (!SystemCommand.Run("mount", "-t", "tmpfs", "-o", $"size={SmallServerDiskBytes / 1024}k", "tmpfs", disk))
        {
            Directory.Delete(disk);
            throw new DriverException("This machine lets nobody mount a disk.");
        }
        // The data folder is deleted at the end of the play, its link with it, and the disk let go as the process ends.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            SystemCommand.Run("umount", "--lazy", disk);
            Directory.Delete(disk, recursive: true);
        };
        foreach (var file in Directory.GetFiles(folder))
            File.Move(file, Path.Combine(disk, Path.GetFileName(file)));
        Directory.Delete(folder);
        Directory.CreateSymbolicLink(folder, disk);
    }

    /// <summary>
    /// Fills the disk of the game's server's records, which <c>server-store-on-small-disk</c> gave them, and empties their
    /// log: the server's next write fails for want of room, and nothing of the game's own.
    /// </summary>
    [PlayVerb]
    public static void FillServerDisk(Play play)
    {
        var folder = Path.GetDirectoryName(ServerStore)!;
        if (new DriveInfo(folder).TotalSize > SmallServerDiskBytes)
            throw new DriverException(
                "The server's records are on no small disk: play server-store-on-small-disk first."
            );
        // The server copies its log into its records after every write and writes the log again from its start, in
        // room that the log already has: it is emptied first, so that the next write needs room of its own.
        using (var records = new SqliteConnection($"Data Source={ServerStore};Pooling=false"))
        {
            records.Open();
            using var empty = new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE)", records);
            while ((long)empty.ExecuteScalar()! != 0)
                Thread.Sleep(10);
        }
        Fill(Path.Combine(folder, "filler"));
    }

    /// <summary>Deletes the records of the game's server while it runs, as a player who clears the folder does.</summary>
    [PlayVerb]
    public static void DeleteServerStore(Play play) => Array.ForEach(ServerStoreFiles, File.Delete);

    /// <summary>
    /// Copies the log of the game's server's records and moves the copy back over it while the server runs, as a backup
    /// or sync tool does.
    /// </summary>
    [PlayVerb]
    public static void ReplaceServerLog(Play play)
    {
        var log = ServerStore + "-wal";
        File.Copy(log, log + ".copy");
        File.Move(log + ".copy", log, overwrite: true);
    }

    /// <summary>
    /// Stops the game's server and starts the server's own program on its records, as an operator may, until the end of
    /// the run. Play it before a restart, so that the next start finds them held.
    /// </summary>
    [PlayVerb]
    public static void HoldServerStore(Play play)
    {
        Runtime.Find<LocalServer>()?.Dispose();
        var other = new ServerProcess(ServerStore);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => other.Dispose();
    }

    /// <summary>Lets the records of the game's server be written again.</summary>
    [PlayVerb]
    public static void UnlockServerStore(Play play) => Array.ForEach(ServerStoreFiles, LockedFile.Release);

    private static string ServerStore => Path.Combine(App.DataFolder, "Server", "server.db");

    private static string[] ServerStoreFiles => [ServerStore, ServerStore + "-wal", ServerStore + "-shm"];

    /// <summary>
    /// From now on the game's server takes every request and never answers, as one that hangs does: each request ends
    /// only at the game's own time-out. Play it after a restart and before the boot, so that the start meets it.
    /// </summary>
    [PlayVerb]
    public static void SilenceServer(Play play) => Network.Interpose(new SilentServer());

    /// <summary>
    /// From now on the game's requests go to an address where nothing listens, as a server address that names no
    /// running server does: each connection is refused at once. Play it after a restart and before the boot, so that
    /// the start meets it.
    /// </summary>
    [PlayVerb]
    public static void AbsentServer(Play play) => Network.Interpose(new NobodyListening());

    /// <summary>
    /// From now on the server refuses its remote switches as it would a sign-in that has run out, so that the arena's
    /// version check and co-op's gate, which asks the same, fail. Play it before the boot, which reads them first.
    /// </summary>
    [PlayVerb]
    public static void RefuseSwitches(Play play)
    {
        var server = new ScriptedServer();
        server.Lie(Routes.Api.Config[Routes.Api.Version.Length..], _ => RefusedSignIn);
        Network.Interpose(server);
    }

    private const string RefusedSignIn = """{"code":-1,"msg":"Please sign in again."}""";

    // The saves and folders that this game has locked, let go as it ends, or at the latest as the process does.
    private sealed class LockedSaves : IDisposable
    {
        public List<LockedFile> Files { get; } = [];

        public void Dispose()
        {
            Files.ForEach(locked => locked.Dispose());
            Files.Clear();
        }
    }

    private static void Fill(string path)
    {
        using var filler = File.OpenWrite(path);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException) { }
    }
}
