/*
 * Exercises the database files on disk: the config copied from the package, the player's save, and
 * the older legacy save. Tests put a file in place, whole, outdated or damaged, before the game
 * opens its databases, then check both what the game serves and which files remain. Order matters
 * throughout: the game holds its files while it runs, so tests close or restart it before touching
 * them, and use a reopen to prove that a write reached the disk.
 */
using FrameWork;
using FrameWork.Data;
using Microsoft.Data.Sqlite;
using static Windage.Game.Tests.Data.SaveScenario;

namespace Windage.Game.Tests.Data;

public sealed class DatabaseFileTests
{
    [Fact]
    public void Both_files_open_with_the_plain_password_and_with_nothing_else() =>
        WithSave(_ =>
        {
            // The game's own connections must let go of the files before CountTables opens them by
            // itself.
            Save.DisposeDB();
            foreach (string file in new[] { DataMgr.m_configName, DataMgr.PlayerFileName })
            {
                Assert.Throws<SqliteException>(() => CountTables(file, ""));
                Assert.Throws<SqliteException>(() => CountTables(file, $"x'{new string('0', 64)}'"));
                // The range fits both files and leaves room for tables to be added or dropped.
                Assert.InRange(CountTables(file, App.Setting(DataMgr.PasswordSetting)), 50, 90);
            }
        });

    [Fact]
    public void Config_files_of_other_versions_give_way_to_the_packaged_one() =>
        Scenario.RunBare(game =>
        {
            foreach (string file in new[] { DataMgr.m_configName, "Config_lock49.db", "MyConfig.db" })
                File.WriteAllText(PathOf(file), "old");

            Opened(
                game,
                _ => Assert.Equal(Enumerable.Range(1, 25), Table<Constant>().tableList.Take(25).Select(row => row.ID))
            );

            // The outdated config is deleted, but MyConfig.db, whose name merely contains the
            // word, is left alone.
            Assert.Equal((false, true), (File.Exists(PathOf("Config_lock49.db")), File.Exists(PathOf("MyConfig.db"))));
        });

    [Fact]
    public void Config_tables_read_ahead_from_the_packaged_file_are_those_of_the_copy_that_the_step_opens() =>
        Scenario.RunBare(game =>
        {
            // With an unreadable copy in place, rows read ahead can only come from the packaged
            // file.
            File.WriteAllText(PathOf(DataMgr.m_configName), "old");
            Save.ReadConfigAhead();

            Opened(
                game,
                _ =>
                {
                    // A second, read-only connection reads the copy directly, to be compared with
                    // the rows that the game serves.
                    using var copy = new SqlConnection(
                        PathOf(DataMgr.m_configName),
                        App.Setting(DataMgr.PasswordSetting),
                        SqlOpenFlags.ReadOnly
                    );
                    Assert.Equal(IdsIn<Constant>(copy), Table<Constant>().tableList.Select(row => row.ID));
                    Assert.Equal(IdsIn<WeaponData>(copy), Table<WeaponData>().tableList.Select(row => row.ID));
                    // Two empty lists would be equal too, so this makes sure that there was
                    // something to compare.
                    Assert.NotEmpty(Table<WeaponData>().tableList);
                }
            );
        });

    [Fact]
    public void A_copy_of_the_config_that_differs_anywhere_is_replaced_and_one_that_is_the_same_is_left_as_it_is() =>
        Scenario.RunBare(game =>
        {
            var packaged = File.ReadAllBytes(Assets.Index.Find(DataMgr.m_configName)!.DiskPath!);
            var copy = PathOf(DataMgr.m_configName);
            // Cloned so that the packaged bytes stay as they were for the comparison after
            // opening.
            var changed = (byte[])packaged.Clone();
            // Past the first of the blocks that the two are compared in.
            changed[^100] ^= 1;
            File.WriteAllBytes(copy, changed);
            // An old write time serves as a marker: rewriting the file would replace it with the
            // present time.
            var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            File.SetLastWriteTimeUtc(copy, longAgo);

            Opened(
                game,
                _ =>
                {
                    Assert.Equal(packaged, File.ReadAllBytes(copy));
                    // The copy is now the same as the packaged file, so the marker is set again
                    // and must outlast the next opening.
                    File.SetLastWriteTimeUtc(copy, longAgo);
                    game.Reopen(_ => Assert.Equal(longAgo, File.GetLastWriteTimeUtc(copy)));
                }
            );
            // No half-made replacement may be left beside the copy.
            Assert.False(File.Exists(copy + ".new"));
        });

    // A first start makes its save beside the sign-in, which may restore a cloud copy meanwhile: that copy is the save.
    // Otherwise the save made ahead is served with the tables read from it as it was made, and they write to it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_starts_save_made_ahead_is_whole_and_gives_way_to_a_copy_restored_meanwhile(bool restores) =>
        Scenario.RunBare(game =>
        {
            // Declared out here because the first run fills it and the restarted one restores from
            // it.
            string copy = "";
            Opened(
                game,
                _ =>
                {
                    Table<PlayerData>().Update(null, "gold", 777L);
                    copy = Save.PlayerSql2Json()!;
                }
            );
            // Without its save the next run counts as a first start, though the config copy is
            // still there.
            SqlFiles.Delete(PathOf(DataMgr.PlayerFileName));

            game.Restart(next =>
            {
                // A stamp left from the deleted save, which must not be taken for that of the
                // fresh one.
                Preferences.SetString(DataMgr.SaveStampKey, "a lost save's");
                // Has to come before the restore, so that the restored copy competes with a save
                // made ahead.
                Save.ReadConfigAhead();
                if (restores)
                    Save.Json2PlayerSql(copy, true);
                Opened(
                    next,
                    _ =>
                    {
                        // Gold is 777 only in the restored copy, so it tells which of the two
                        // saves is being served.
                        Assert.Equal(restores, Profile.gold == 777);
                        Assert.Equal(!restores, Save.TookSaveTablesAhead);
                        // The save made ahead has a name of its own, and that file must be gone in
                        // either case.
                        Assert.False(File.Exists(PathOf(DataMgr.PlayerFileName + ".fresh")));
                        if (!restores)
                            Assert.Equal("", Preferences.GetString(DataMgr.SaveStampKey));
                        // Tables read ahead must be tied to the real file by now, or this write
                        // would be missing after the reopen.
                        Table<PlayerData>().Update(null, "diamond", 31L);
                        next.Reopen(_ => Assert.Equal(31, Profile.diamond));
                    }
                );
            });
        });

    /// <summary>
    /// Reads the table straight from the given connection, past the game's own tables, in the order
    /// that ReadAll gives.
    /// </summary>
    private static IEnumerable<int> IdsIn<T>(SqlConnection file)
        where T : SqlData => file.ReadAll(TableMap.Of<T>()).Select(row => row.ID);

    [Fact]
    public void A_legacy_save_serves_until_a_restore_replaces_it() =>
        Scenario.RunBare(game =>
        {
            // A file of no bytes is a valid empty SQLite database, so its mere presence makes the
            // game use the legacy name and create its tables there.
            File.WriteAllBytes(PathOf(DataMgr.LegacyPlayerFileName), []);
            Open();
            Table<PlayerData>().Update(null, "gold", 5L);
            // The game holds the file for itself while it runs, so it is asked what it holds; plain, it begins with
            // SQLite's own header.
            var legacy = DataMgr.Instance.GetSqlConnection(DataMgr.LegacyPlayerFileName)!;
            Assert.All(
                TableCatalog.Player,
                rowType => Assert.True(legacy.HasTable(TableMap.Of(rowType)), rowType.Name)
            );
            Assert.StartsWith("SQLite format 3\0", File.ReadAllText(PathOf(DataMgr.LegacyPlayerFileName)));
            // While the legacy save serves, no second save may appear under the present name.
            Assert.False(File.Exists(PathOf(DataMgr.PlayerFileName)));

            // Restoring the save's own text changes no values but moves them to the present file,
            // after which the legacy one is deleted.
            Save.Json2PlayerSql(Save.PlayerSql2Json()!, true);
            // Written after the move, so that finding both 5 and 6 later shows that the new file
            // took over completely.
            Table<PlayerData>().Update(null, "diamond", 6L);

            Assert.False(File.Exists(PathOf(DataMgr.LegacyPlayerFileName)));
            game.Reopen(_ => Assert.Equal((5, 6), (Profile.gold, Profile.diamond)));
        });

    // The profile as an early version made it, before most of its columns.
    [Fact]
    public void A_legacy_save_that_lacks_later_columns_keeps_its_rows_and_takes_a_new_rows_values_for_the_rest() =>
        Scenario.RunBare(game =>
        {
            // Has the key but lacks energyValue and VipTime, among others, which opening must add.
            LegacyProfile("[nickName] text, [gold] integer, ID integer primary key autoincrement not null");

            Open();
            // The first two values come from the old row; 10 and DateTime.MinValue are what a new
            // row has.
            Assert.Equal(
                ("Old hand", 777L, 10, DateTime.MinValue),
                (Profile.nickName, Profile.gold, Profile.energyValue, Profile.VipTime)
            );
            // An added column must also take writes. Only the year is compared later, which no
            // time zone can change for a day in late January.
            Table<PlayerData>().Update(null, "VipTime", new DateTime(2030, 1, 31, 18, 0, 0, DateTimeKind.Utc));

            game.Reopen(_ => Assert.Equal((777L, 2030, 10), (Profile.gold, Profile.VipTime.Year, Profile.energyValue)));
        });

    [Fact]
    public void A_legacy_table_without_its_key_is_set_aside_as_damaged() =>
        Scenario.RunBare(_ =>
        {
            // The same table without an ID column; rows could not be told apart, so opening
            // refuses it.
            LegacyProfile("[nickName] text, [gold] integer");

            var error = Assert.Throws<DamagedSaveException>(Open);
            Assert.Equal(PathOf(DataMgr.LegacyPlayerFileName + ".damaged1"), error.KeptAs);
            Assert.False(File.Exists(PathOf(DataMgr.LegacyPlayerFileName)));
        });

    private static void LegacyProfile(string columns)
    {
        // Disposed at the end of the method, so that the file is complete and released before the
        // game opens it.
        using var file = new SqlConnection(PathOf(DataMgr.LegacyPlayerFileName), "", SqlOpenFlags.ReadWriteCreate);
        file.Execute($"create table PlayerData ({columns})");
        // Names only the two columns that both callers define, leaving the ID, where there is one,
        // to SQLite.
        file.Execute("insert into PlayerData (nickName, gold) values ('Old hand', 777)");
    }

    /// <summary>
    /// Two cases flip a single bit, at byte 40 or 200 bytes from the end; the others keep half the
    /// file, one byte or nothing. Unlike an empty legacy file, an empty one here counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("header")]
    [InlineData("last page")]
    [InlineData("half")]
    [InlineData("stump")]
    [InlineData("empty")]
    public void A_damaged_save_is_reported_and_kept_byte_for_byte(string damage) =>
        WithSave(game =>
        {
            Save.DisposeDB();
            byte[] bytes = File.ReadAllBytes(PathOf(DataMgr.PlayerFileName));
            if (damage is "header" or "last page")
                bytes[damage == "header" ? 40 : ^200] ^= 1;
            else
                bytes = bytes[
                    ..(
                        damage switch
                        {
                            "half" => bytes.Length / 2,
                            "stump" => 1,
                            _ => 0,
                        }
                    )
                ];
            File.WriteAllBytes(PathOf(DataMgr.PlayerFileName), bytes);
            // The first name is already taken, so the new damaged file has to go to .damaged2 and
            // leave this one alone.
            File.WriteAllText(PathOf(DataMgr.PlayerFileName + ".damaged1"), "an earlier one");
            // The stamp belongs to the save about to be set aside, and must go with it.
            Preferences.SetString(DataMgr.SaveStampKey, "123");

            game.Restart(next =>
            {
                var error = Assert.Throws<DamagedSaveException>(Open);
                Assert.EndsWith(".damaged2", error.KeptAs);
                // The array was changed in place or cut above, so it holds exactly what was
                // written, damage included.
                Assert.Equal(bytes, File.ReadAllBytes(error.KeptAs));
                Assert.False(Preferences.Has(DataMgr.SaveStampKey));
                // With the damaged file out of the way, the next opening starts a new save with
                // the default nickname.
                next.Reopen(_ => Assert.Equal("Player", Profile.nickName));
            });
        });

    [Fact]
    public void Start_up_stops_at_a_damaged_save_and_tells_the_player() =>
        Scenario.RunBare(game =>
        {
            File.WriteAllText(PathOf(DataMgr.PlayerFileName), "broken");

            game.Start();

            // The text on screen is the path of the kept file, so reading that path must give the
            // broken content back.
            Assert.Equal("broken", File.ReadAllText(game.TextOf("pathText")));
            // Time passes with the message up, during which start-up must not carry on behind it.
            game.StepSeconds(2);
            game.Click("quitBtn");
            // Quitting was asked for, start-up never completed, and no new save was made in place
            // of the broken one.
            Assert.Equal(
                (true, false, false),
                (App.IsQuitRequested, GamePlay.Instance.AllInitComplete, File.Exists(PathOf(DataMgr.PlayerFileName)))
            );
        });

    /// <summary>
    /// Assert.Fail throws from the callback, so the first fault reported fails the test with its
    /// description.
    /// </summary>
    [Fact]
    public void Killing_the_process_leaves_a_whole_save() =>
        new Dev.Soak.KillSeries(seed: 1, kills: 3).Run(fault => Assert.Fail($"{fault}"));

    private static long CountTables(string file, string password)
    {
        // Uses the SQLite library directly instead of the game's own connection. Pooling is off
        // because a pooled connection would keep the file open after Dispose.
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = PathOf(file),
                Password = password,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        // Counting reads the schema, so a file that cannot be decrypted fails here at the latest.
        // SQLite integers come back as long.
        using var command = new SqliteCommand("select count(*) from sqlite_master where type = 'table'", connection);
        return (long)command.ExecuteScalar()!;
    }
}
