using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Data;

public sealed class FileTroubleTests
{
    private static long Gold => Player.player.gold.ownCount;

    [Theory]
    [InlineData("not the password")]
    [InlineData("")]
    [InlineData(null)]
    public void Without_the_games_own_tables_the_start_ends_in_a_notice_and_the_save_is_kept(string? password) =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            var gold = Gold;
            game.Quit();

            Scenario.RunBare(
                broken =>
                {
                    // Without a password to get wrong, the packed tables are damaged instead.
                    if (password == null)
                        Assets.Index.AddFile(DataMgr.m_configName, Damaged(Assets.Index.Find(DataMgr.m_configName)!));
                    broken.Start();
                    broken.WaitUntil(() => StopNotice.Current != null);
                    Assert.True(broken.ShowsText("The game's files are damaged"));
                    Assert.EndsWith(DataMgr.m_configName, broken.TextOf("pathText"));
                    broken.Click("quitBtn");
                    Assert.Equal((true, false), (App.IsQuitRequested, GamePlay.Instance.AllInitComplete));
                },
                password == null
                    ? game.Resumed
                    : game.Resumed with
                    {
                        Settings = new() { [DataMgr.PasswordSetting] = password },
                    }
            );
            game.Restart(_ => Assert.Equal(gold, Gold));
        });

    private static string Damaged(Windage.Engine.Content.AssetFile packed)
    {
        var bytes = File.ReadAllBytes(packed.DiskPath!);
        for (var i = 4096; i < bytes.Length; i += 4096)
            bytes[i + 100] ^= 0xff;
        var copy = Path.Combine(
            Directory.CreateDirectory(Path.Combine(App.DataFolder, "damaged")).FullName,
            packed.Path
        );
        File.WriteAllBytes(copy, bytes);
        return copy;
    }

    // SQLite answers as it does for a full disk once the file may grow no more.
    [Fact]
    public void A_disk_that_fills_mid_game_stops_it_with_a_notice_and_loses_nothing() =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            var gold = Gold;
            var codes = DataMgr.Instance.GetSqlService<PlayerUsedCDKeyData>();
            DataMgr.Instance.GetSqlConnection(DataMgr.PlayerFileName)!.Execute("pragma max_page_count = 1");
            Schedule.NextFrame(() =>
                DataMgr.Instance.Transaction(() =>
                {
                    Player.player.gold.Earn(1000);
                    for (var i = 0; i < 1000; i++)
                        codes.Insert(new PlayerUsedCDKeyData { Key = new string('x', 500) });
                })
            );
            // The failure is logged as the fault that it would be in any other write; the test takes it in its frame.
            List<Exception> failures = [];
            GamePlay.Instance.OnGameLateUpdate += () => failures.AddRange(game.TakeExceptions());
            game.Step(3);

            Assert.True(FileTrouble.IsDiskFull(Assert.Single(failures)));
            Assert.True(game.ShowsText("The disk is full"));
            Assert.Equal((gold, 0), (Gold, codes.GetTableLength()));
            game.Click("quitBtn");
            Assert.True(App.IsQuitRequested);
            game.Restart(_ => Assert.Equal(gold, Gold));
        });

    // Made immutable, the save opens for reading only, and every write of the start would fail, frame after frame.
    [Fact]
    public void A_save_that_may_not_be_written_stops_the_start_with_a_notice_and_loses_nothing() =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            var (gold, save) = (Gold, Path.Combine(App.DataFolder, DataMgr.PlayerFileName));
            game.Quit();
            using (var locked = LockedFile.Lock(save))
            {
                // A machine that lets no test lock a file has nothing to show here.
                if (!locked.IsLocked)
                    return;
                Scenario.RunBare(
                    stopped =>
                    {
                        var failures = 0;
                        stopped.Start();
                        GamePlay.Instance.OnGameLateUpdate += () => failures += stopped.TakeExceptions().Count();
                        stopped.WaitUntil(() => StopNotice.Current != null);
                        stopped.StepSeconds(3);
                        Assert.True(stopped.ShowsText("Your progress cannot be saved"));
                        Assert.Equal((save, 0), (stopped.TextOf("pathText"), failures));
                        stopped.Click("quitBtn");
                        Assert.Equal((true, false), (App.IsQuitRequested, GamePlay.Instance.AllInitComplete));
                    },
                    game.Resumed
                );
            }
            game.Restart(_ => Assert.Equal(gold, Gold));
        });

    // A newer version may keep in the save what this one cannot (here a table and a column more): the start stops at the
    // notice, and the save is left as the newer game wrote it, its version too, for that game to find as its own.
    [Fact]
    public void A_save_from_a_newer_version_stops_the_start_with_a_notice_and_is_left_as_it_was() =>
        Scenario.Run(game =>
        {
            var save = Path.Combine(App.DataFolder, DataMgr.PlayerFileName);
            var file = DataMgr.Instance.GetSqlConnection(DataMgr.PlayerFileName)!;
            file.Execute("update PlayerData set UserVersion = 9000000, gold = 4321");
            file.Execute("alter table PlayerData add column LaterColumn integer");
            file.Execute("create table LaterData (ID integer primary key, Kept text)");
            game.Quit();
            var bytes = File.ReadAllBytes(save);

            Scenario.RunBare(
                older =>
                {
                    List<string> warned = [];
                    Windage.Engine.Log.Written += entry =>
                    {
                        if (entry.Level == Windage.Engine.LogLevel.Warning)
                            warned.Add(entry.Message);
                    };
                    older.Start();
                    older.WaitUntil(() => StopNotice.Current != null);
                    older.StepSeconds(3);
                    Assert.True(older.ShowsText("Your save is from a newer version"));
                    // The log says why the game stopped, as it does for a save that cannot be written.
                    Assert.Contains(
                        warned,
                        line => line.StartsWith("The game has stopped:") && line.Contains("9000000")
                    );
                    Assert.Equal(save, older.TextOf("pathText"));
                    older.Click("quitBtn");
                    Assert.Equal((true, false), (App.IsQuitRequested, GamePlay.Instance.AllInitComplete));
                },
                game.Resumed
            );
            Assert.Equal(bytes, File.ReadAllBytes(save));
        });

    // The file may be locked, or its disk made read-only, while the game runs: the write that fails changes nothing.
    [Fact]
    public void A_save_that_may_no_longer_be_written_stops_the_game_with_a_notice_and_loses_nothing() =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            var gold = Gold;
            DataMgr.Instance.GetSqlConnection(DataMgr.PlayerFileName)!.Execute("pragma query_only = 1");
            Schedule.NextFrame(() => Player.player.gold.Earn(1000));
            List<Exception> failures = [];
            GamePlay.Instance.OnGameLateUpdate += () => failures.AddRange(game.TakeExceptions());
            game.Step(3);

            Assert.NotEmpty(failures);
            Assert.All(failures, failure => Assert.True(FileTrouble.IsReadOnly(failure)));
            Assert.True(game.ShowsText("Your progress cannot be saved"));
            Assert.Equal(gold, Gold);
            game.Click("quitBtn");
            game.Restart(_ => Assert.Equal(gold, Gold));
        });

    // Behind the notice the game has stopped: the energy that comes back on the unscaled clock neither tries the save
    // again each second, logging each failure, nor saves what came back once the file may be written again.
    [Fact]
    public void Behind_the_notice_of_a_save_that_may_not_be_written_nothing_tries_to_write_it_again() =>
        Scenario.Run(game =>
        {
            var energy = Player.player.energyValue;
            energy.ChangeEnergy(-3);
            var points = energy.energyValue;
            var save = DataMgr.Instance.GetSqlConnection(DataMgr.PlayerFileName)!;
            save.Execute("pragma query_only = 1");
            Schedule.NextFrame(() => Player.player.gold.Earn(1000));
            // Taken by the driver, whatever the game's own hooks do once it has stopped.
            List<Exception> failures = [];
            game.Stepped += (_, _) => failures.AddRange(game.TakeExceptions());
            game.StepSeconds(1);
            Assert.True(game.ShowsText("Your progress cannot be saved"));
            var told = failures.Count;
            game.Clock.Advance(TimeSpan.FromSeconds(energy.RecoveryTime * 2 + 1));
            game.StepSeconds(5);
            save.Execute("pragma query_only = 0");
            game.StepSeconds(3);

            Assert.Equal(told, failures.Count);
            Assert.Equal(points, energy.energyValue);
            Assert.Equal(points, ((PlayerData)save.ReadAll(TableMap.Of<PlayerData>())[0]).energyValue);
        });

    // A gift code's attempt must be on the disk before the server is asked: with no room for it in the preferences (the
    // device that is always full stands in for the disk), the code is not asked for, the notice says why, no part of a
    // file is left, and the code pays once there is room.
    [Fact]
    public void A_full_disk_at_a_gift_code_stops_the_game_with_its_notice_and_loses_the_code_nothing() =>
        Scenario.Run(game =>
        {
            if (!OperatingSystem.IsLinux())
                return;
            var making = Path.Combine(App.DataFolder, Preferences.FileName + ".new");
            File.CreateSymbolicLink(making, "/dev/full");
            var asked = 0;
            var proxy = new Windage.Dev.Probes.ScriptedServer();
            Network.Interpose(proxy);
            var redemptions = proxy.Count("activity/redeem");
            CDKeySystem.Instance.ExchangeCDKey("WINDAGE");
            game.Step(3);
            asked = redemptions();

            Assert.True(game.ShowsText("The disk is full"));
            Assert.Equal((0, false), (asked, File.Exists(making)));
            game.Click("quitBtn");
            game.Restart(again => TheCodePays(again, Gold));
        });

    // Marked immutable while the game runs, the save and the files of its log beside it refuse the next write: the
    // notice of a save that may not be written, and the game lives on to show it.
    [Fact]
    public void A_save_made_immutable_while_the_game_runs_stops_it_with_a_notice_and_loses_nothing() =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            var (gold, save) = (Gold, Path.Combine(App.DataFolder, DataMgr.PlayerFileName));
            List<LockedFile> locks =
            [
                .. new[] { save, save + "-wal", save + "-shm" }.Where(File.Exists).Select(LockedFile.Lock),
            ];
            try
            {
                // A machine that lets no test lock a file has nothing to show here.
                if (!locks.TrueForAll(locked => locked.IsLocked))
                    return;
                Schedule.NextFrame(() => Player.player.gold.Earn(1000));
                List<Exception> failures = [];
                GamePlay.Instance.OnGameLateUpdate += () => failures.AddRange(game.TakeExceptions());
                game.Step(3);

                Assert.NotEmpty(failures);
                Assert.All(failures, failure => Assert.True(FileTrouble.IsReadOnly(failure), failure.ToString()));
                Assert.True(game.ShowsText("Your progress cannot be saved"));
                Assert.Equal((save, gold), (game.TextOf("pathText"), Gold));
                game.Click("quitBtn");
            }
            finally
            {
                locks.ForEach(locked => locked.Dispose());
            }
            game.Restart(_ => Assert.Equal(gold, Gold));
        });

    // The data folder made read-only while the game runs refuses the preferences, which hold a gift code's attempt: the
    // notice of the folder, and the code is asked for neither then nor when tried again, though the save took the attempt.
    [Fact]
    public void A_data_folder_that_may_no_longer_be_written_at_a_gift_code_stops_the_game_and_the_code_pays_later() =>
        Scenario.Run(game =>
        {
            var proxy = new Windage.Dev.Probes.ScriptedServer();
            Network.Interpose(proxy);
            var redemptions = proxy.Count("activity/redeem");
            var gold = Gold;
            using (var locked = LockedFile.Lock(App.DataFolder))
            {
                // A machine that lets no test lock a folder has nothing to show here.
                if (!locked.IsLocked)
                    return;
                CDKeySystem.Instance.ExchangeCDKey("WINDAGE");
                game.Step(3);
                CDKeySystem.Instance.ExchangeCDKey("WINDAGE");
                game.Step(3);

                Assert.True(game.ShowsText("Your progress cannot be saved"));
                Assert.Equal((App.DataFolder, 0, gold), (game.TextOf("pathText"), redemptions(), Gold));
                game.Click("quitBtn");
            }
            game.Restart(again => TheCodePays(again, gold));
        });

    // The attempt kept, the save may no longer be written when the reward comes (as with a disk that fills meanwhile):
    // the notice of the files, not a failed connection, and the code pays once the save may be written again.
    [Fact]
    public void A_save_unwritable_when_a_gift_codes_reward_comes_stops_the_game_and_the_code_pays_later() =>
        Scenario.Run(game =>
        {
            CDKeySystem.Instance.ExchangeCDKey("WINDAGE");
            DataMgr.Instance.GetSqlConnection(DataMgr.PlayerFileName)!.Execute("pragma query_only = 1");
            var gold = Gold;
            List<Exception> failures = [];
            GamePlay.Instance.OnGameLateUpdate += () => failures.AddRange(game.TakeExceptions());
            game.Step(5);

            Assert.True(game.ShowsText("Your progress cannot be saved"));
            Assert.False(game.IsOpen(WinName.GeneralTipWindowUI));
            Assert.Equal(gold, Gold);
            game.Click("quitBtn");
            game.Restart(again => TheCodePays(again, gold));
        });

    [Theory]
    [InlineData("{ \"ID\": ")]
    [InlineData("")]
    public void A_damaged_language_is_told_of_and_english_stands_in(string table) =>
        Scenario.Run(game =>
        {
            Assets.Index.AddText("Language/French.json", table);
            LanguageController.Instance.ChangeLanguage("French");
            game.Step(2);

            Assert.Equal("Quit", LanguageController.Instance.GetContent("save.damaged.quit"));
            Assert.True(game.ShowsText("The game's files are damaged"));
            game.Click("continueBtn");
            game.Step(2);
            Assert.Equal((false, false), (StopNotice.Current != null, App.IsQuitRequested));
            Assert.True(game.IsShown("MainUI"));
        });

    [Fact]
    public void A_damaged_language_at_the_start_is_told_of_over_the_lobby_that_it_reaches() =>
        Scenario.Run(game =>
        {
            PlayerSetting.playerSetting.language = "French";
            PlayerSetting.playerSetting.UpdatePlayerSetting();
            game.Quit();

            Scenario.RunBare(
                again =>
                {
                    Assets.Index.AddText("Language/French.json", "not a table");
                    again.Boot();
                    again.WaitUntil(() => StopNotice.Current != null);
                    again.Click("continueBtn");
                    again.Step(2);
                    Assert.Equal(
                        (false, true, "Quit"),
                        (
                            StopNotice.Current != null,
                            again.IsShown("MainUI"),
                            LanguageController.Instance.GetContent("save.damaged.quit")
                        )
                    );
                },
                game.Resumed
            );
        });

    [Fact]
    public void Without_english_the_notice_still_speaks_it() =>
        Scenario.Run(game =>
        {
            foreach (var language in (string[])["English", "French"])
                Assets.Index.AddText($"Language/{language}.json", "[]");
            LanguageController.Instance.ChangeLanguage("French");
            game.Step(2);

            Assert.True(game.ShowsText("The game's files are damaged"));
            Assert.False(game.IsShown("continueBtn"));
            game.Click("quitBtn");
            Assert.True(App.IsQuitRequested);
        });

    // The gift code asked for again pays its thousand gold on what the player held before.
    private static void TheCodePays(GameDriver game, long gold)
    {
        CDKeySystem.Instance.ExchangeCDKey("WINDAGE");
        game.Step(3);
        RewardTipController.ClearAllReward();
        game.StepSeconds(1);
        Assert.Equal(gold + 1000, Gold);
    }
}
