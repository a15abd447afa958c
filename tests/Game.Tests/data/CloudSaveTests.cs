/*
 * Guards the text form of a player's save: how tables become JSON sections joined by a separator,
 * and how such a text replaces the save on a machine. Most tests write rows, take or hand-write a
 * text, restore it with Json2PlayerSql and then reopen the game, because only a reopened save
 * shows what reached the file. A refused text must leave the current save untouched, and a damaged
 * file must be kept aside.
 */
using FrameWork;
using FrameWork.Data;
using static Windage.Game.Tests.Data.SaveScenario;

namespace Windage.Game.Tests.Data;

public sealed class CloudSaveTests
{
    [Fact]
    public void A_section_has_the_format_that_stored_saves_have() =>
        Assert.Equal(
            """{"PlayerTimeData":[{"timeID":"a/\"\\\n\u00E9\u002A","time":"01/01/0001 00:00:00","totalSeconds":1000.0,"ID":3},"""
                + """{"timeID":null,"time":"12/31/2030 23:05:09","totalSeconds":1E-07,"ID":0}]}""",
            DataMgr.Convert<PlayerTimeData>([
                new()
                {
                    timeID = "a/\"\\\né*",
                    totalSeconds = 1000,
                    ID = 3,
                },
                new() { time = new DateTime(2030, 12, 31, 23, 5, 9), totalSeconds = 1e-7 },
            ])
        );

    [Fact]
    public void Every_column_of_every_table_survives_the_trip_to_a_new_machine() =>
        WithSave(game =>
        {
            Save.DeleteAllData();
            var connection = Save.GetSqlConnection(DataMgr.PlayerFileName)!;
            // SQLite keeps its autoincrement counters here. Cleared, they number the new rows from
            // 1, as a restore does; otherwise the texts compared below would differ in their IDs.
            connection.Execute("delete from sqlite_sequence");
            // One sample for each kind of column. The text holds asterisks, a section lookalike,
            // Chinese characters and a date, which a careless reader could split or convert.
            object[] samples =
            [
                -7,
                long.MinValue,
                true,
                0.125,
                new DateTime(2031, 2, 3, 4, 5, 6),
                "*{\"WeaponRentout\":[]}* 狙击 2020-01-01T00:00:00Z",
            ];
            foreach (var table in TableCatalog.Cloud.Select(TableMap.Of))
            {
                var row = (SqlData)table.NewRow();
                // Single throws unless exactly one sample suits the column, so a column of a new
                // type needs a sample of its own.
                table.Write(row, [.. table.Columns.Select(column => samples.Single(column.Accepts))]);
                connection.Insert(table, row);
            }
            string text = Save.PlayerSql2Json()!;
            // A separator left bare inside a value would raise this count.
            Assert.Equal(TableCatalog.Cloud.Count, text.Split(CloudSaveText.Separator).Length);
            // The connection is closed before its file is deleted, and the restart then finds no
            // save, like a new machine.
            Save.DisposeDB();
            SqlFiles.Delete(PathOf(DataMgr.PlayerFileName));

            game.Restart(next =>
            {
                Assert.Null(Save.PlayerSql2Json());
                // The restore comes before the databases are opened, so it has to make the save
                // file itself.
                Save.Json2PlayerSql(text, true);
                Opened(
                    next,
                    _ =>
                    {
                        Assert.Equal(text, Save.PlayerSql2Json());
                        Assert.Equal(Profile.UpDateDataVersion, Preferences.GetString(DataMgr.SaveStampKey));
                    }
                );
            });
        });

    [Fact]
    public void An_older_text_restores_and_rows_from_before_cannot_overwrite_it() =>
        WithSave(game =>
        {
            var stale = new PlayerSeal { SealID = 99 };
            // This row belongs to the save that the restore replaces; updating it afterwards must
            // change nothing.
            Table<PlayerSeal>().Insert(stale);
            Table<HunterPlayerData>().Update(null, "HunterScore", 40);
            // Holds an unknown column, an unknown table, an empty section and a bare asterisk in
            // the nickname, all of which must be tolerated.
            const string text =
                """{"PlayerData":[{"nickName":"a*PlayerSeal","gone":1,"eCPM":2,"ID":4}]}*{"Retired":[1]}**{"PlayerSeal":[{"SealID":5,"ID":3},{"SealID":6,"ID":9}]}""";
            // The split cuts the nickname in two, so the pieces have to be joined again before
            // they are parsed.
            Assert.Equal(
                "a*PlayerSeal",
                DataMgr.GetValueFromStr<PlayerData>(text.Split('*'))!["PlayerData"][0].nickName
            );

            Save.Json2PlayerSql(text, true);
            Table<PlayerSeal>().Update(stale);
            // A write made after the restore must land in the restored save, where the reopened
            // game looks for it.
            Table<PlayerData>().Update(null, "gold", 8L);

            game.Reopen(_ =>
            {
                Assert.Equal(("a*PlayerSeal", 2d, 8L), (Profile.nickName, Profile.eCPM, Profile.gold));
                // Restored rows are numbered afresh, 3 and 9 becoming 1 and 2, and the 99 of the
                // stale row is nowhere.
                Assert.Equal([(1, 5), (2, 6)], Table<PlayerSeal>().tableList.Select(seal => (seal.ID, seal.SealID)));
                Assert.True(Table<PlayerGamble>().tableList.Single().isFirst);
                // The text has no section for this table, and the score set before the restore is
                // still there.
                Assert.Equal(40, Table<HunterPlayerData>().tableList.Single().HunterScore);
            });
        });

    [Fact]
    public void Garbage_is_refused_and_the_save_stays_as_it_was() =>
        WithSave(_ =>
        {
            // Gold is given a value first, so that a restore which reset or half wrote the save
            // would show in the comparison.
            Table<PlayerData>().Update(null, "gold", 5L);
            string save = Save.PlayerSql2Json()!;
            string[] garbage =
            [
                "",
                "<html>",
                "{}",
                "[]",
                "null",
                """{"Other":[]}""",
                """{"PlayerData":3}""",
                """{"PlayerData":[null]}""",
                """{"PlayerData":[{"gold":"much"}]}""",
                """{"PlayerData":[{"level":99999999999}]}""",
                """{"PlayerData":[{"VipTime":"soon"}]}""",
                save[..^3],
                save[..^1],
                save + "x",
            ];

            // The cases run from no JSON at all to a value too large for its column, a cut text
            // and a single trailing letter.
            Assert.All(garbage, text => Assert.Throws<InvalidDataException>(() => Save.Json2PlayerSql(text, true)));
            Assert.Equal(save, Save.PlayerSql2Json());
        });

    [Fact]
    public void A_restore_over_a_damaged_save_keeps_that_file() =>
        Scenario.RunBare(game =>
        {
            File.WriteAllText(PathOf(DataMgr.PlayerFileName), "broken");

            Save.Json2PlayerSql("""{"PlayerData":[{"gold":3}]}""", true);

            Opened(game, _ => Assert.Equal(3, Profile.gold));
            // The unreadable file is moved aside under a numbered name, not overwritten by the
            // restored save.
            Assert.Equal("broken", File.ReadAllText(PathOf(DataMgr.PlayerFileName + ".damaged1")));
        });
}
