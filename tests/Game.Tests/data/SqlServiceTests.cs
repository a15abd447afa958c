/*
 * Checks that the rows cached in memory and the rows in the save file agree after writes, failed
 * writes, rollbacks and nested transactions. The tests change rows through Table<T>() or on the
 * cached objects, then compare the cache; several call game.Reopen and compare again, so that
 * those values come from the file. Two tests go to the SQLite connection itself, one to make
 * writes fail and one to read past the cache.
 */
using FrameWork;
using FrameWork.Data;
using Microsoft.Data.Sqlite;
using static Windage.Game.Tests.Data.SaveScenario;

namespace Windage.Game.Tests.Data;

public sealed class SqlServiceTests
{
    [Fact]
    public void A_second_start_finds_what_the_first_wrote() =>
        WithSave(game =>
        {
            Assert.Equal(
                ("Player", 10, null, 1000d),
                (Profile.nickName, Profile.energyValue, Profile.VipName, Profile.eCPMCount)
            );
            // A new save holds seven weapon parts, of types 1 to 7; the deletion below and the
            // test of failed writes count on them.
            Assert.Equal(Enumerable.Range(1, 7), Table<PlayerWeaponPartData>().tableList.Select(part => part.partType));

            Profile.nickName = "Zoë 'the' \"Eye\"";
            // The 678 milliseconds are there to be lost: the time comes back in whole seconds.
            Profile.VipTime = new DateTime(2030, 1, 2, 15, 4, 5, 678);
            Table<PlayerData>().Update(Profile);
            Table<PlayerData>().Update(null, "gold", long.MaxValue);
            var seals = Table<PlayerSeal>();
            // The null entry is skipped and uses up no ID. The seals get 1, 2 and 3, so deleting
            // SealID 6 leaves IDs 1 and 3.
            seals.InsertAll([new() { SealID = 5 }, null, new() { SealID = 6 }, new() { SealID = 7 }]);
            seals.Delete(seal => seal.SealID == 6);
            // With a null condition, both seals that are left get both values.
            seals.UpdateAll(null, ["SealNum", "Equiped"], [3, true]);
            Table<PlayerWeaponPartData>()
                .DeleteList(Table<PlayerWeaponPartData>().WhereList(part => part.partType > 1));

            game.Reopen(_ =>
            {
                Assert.Equal(
                    ("Zoë 'the' \"Eye\"", long.MaxValue, new DateTime(2030, 1, 2, 15, 4, 5)),
                    (Profile.nickName, Profile.gold, Profile.VipTime)
                );
                Assert.Equal(
                    [(1, 5, 3, true), (3, 7, 3, true)],
                    Table<PlayerSeal>().tableList.Select(seal => (seal.ID, seal.SealID, seal.SealNum, seal.Equiped))
                );
                Assert.Single(Table<PlayerWeaponPartData>().tableList);
            });
        });

    [Fact]
    public void A_write_that_fails_leaves_the_cache_as_it_was() =>
        WithSave(_ =>
        {
            var parts = Table<PlayerWeaponPartData>();
            var added = new PlayerWeaponPartData();
            Assert.Throws<ArgumentException>(() => parts.Update(null, "levle", 2));
            // "soon" does not fit levelUpTime. The level listed before it must not stay at 2
            // either, which the check of the levels below would show.
            Assert.Throws<ArgumentException>(() => parts.UpdateAll(null, ["level", "levelUpTime"], [2, "soon"]));

            Save.GetSqlConnection(DataMgr.PlayerFileName)!.Execute("pragma query_only = on");
            // The cached row is changed by hand before its Update. The failed write must take this
            // 9 back as well, to the 1 that the file holds.
            parts.tableList[0].level = 9;
            Action[] writes =
            [
                () => parts.Update(parts.tableList[0]),
                () => parts.Update(null, "level", 5),
                () => parts.Insert(added),
                () => parts.Delete(null),
                parts.DeleteAll,
                () => Table<Constant>().Update(null, "value1", "changed"),
            ];

            Assert.All(writes, write => Assert.Throws<SqliteException>(write));
            // Seven parts at level 1 rule out a kept 9, a kept 5, an added row and a deletion all
            // at once.
            Assert.Equal(Enumerable.Repeat(1, 7), parts.tableList.Select(part => part.level));
            // The row that could not be inserted must not keep an ID either.
            Assert.Equal(0, added.ID);
            Assert.NotEqual("changed", Table<Constant>().Get(1).value1);
        });

    [Fact]
    public void A_transaction_that_throws_undoes_its_nested_writes_in_memory_and_on_disk() =>
        WithSave(_ =>
        {
            string before = Save.PlayerSql2Json()!;
            // Held by reference: Assert.Same below demands that the rollback bring back this very
            // object, so that code holding the row still holds the live one.
            var guide = Table<PlayerGuideData>().tableList.Single();
            bool toldOwner = false;

            Assert.Throws<TimeoutException>(() =>
                Save.Transaction(() =>
                {
                    // The gold goes to 50 on the cached row and to 70 in the inner transaction;
                    // the rollback must pass over both, back to 0.
                    Profile.gold = 50;
                    Table<PlayerData>().Update(Profile);
                    // The inner transaction ends without an error, yet its writes last only if the
                    // outer one commits, and that one throws.
                    Save.Transaction(() =>
                    {
                        Table<PlayerData>().Update(null, "gold", 70L);
                        Table<PlayerWeaponData>().Insert(new PlayerWeaponData());
                        Table<PlayerGuideData>().DeleteAll();
                        // Registered in the inner scope, and run when the outer one rolls back.
                        Save.OnRollback(() => toldOwner = true);
                    });
                    throw new TimeoutException();
                })
            );

            Assert.Equal((0, 0, true), (Profile.gold, Table<PlayerWeaponData>().GetTableLength(), toldOwner));
            Assert.Same(guide, Table<PlayerGuideData>().Where());
            Assert.Equal(before, Save.PlayerSql2Json());
        });

    [Fact]
    public void Rows_changed_in_a_transaction_reach_the_file_by_its_commit_and_before_any_read_of_it() =>
        WithSave(game =>
        {
            var file = Save.GetSqlConnection(DataMgr.PlayerFileName)!;
            var seals = Table<PlayerSeal>();
            seals.InsertAll([new() { SealID = 5 }, new() { SealID = 6 }]);
            // Reads the player's row through the connection and so past the table's cache.
            long FileGold() => ((PlayerData)file.ReadAll(TableMap.Of<PlayerData>()).Single()).gold;

            Save.Transaction(() =>
            {
                Table<PlayerData>().Update(null, "gold", 5L);
                Table<PlayerData>().Update(null, "gold", 7L);
                // Writes may wait inside a transaction, but a read of the file must first see the
                // latest of them, 7 and not 5. The 8 written after this read must still reach the
                // file with the commit.
                Assert.Equal(7, FileGold());
                Table<PlayerData>().Update(null, "gold", 8L);
                seals.Update(seal => seal.SealID == 5, "SealNum", 3);
                // This seal is updated and then deleted in one transaction. The update must not
                // bring it back, so only seal 5 is left.
                seals.Update(seal => seal.SealID == 6, "SealNum", 4);
                seals.Delete(seal => seal.SealID == 6);
            });

            game.Reopen(_ =>
            {
                Assert.Equal(8, Profile.gold);
                Assert.Equal([(5, 3)], Table<PlayerSeal>().tableList.Select(seal => (seal.SealID, seal.SealNum)));
            });
        });

    [Fact]
    public void An_abandoned_inner_scope_does_not_take_the_outer_one_with_it() =>
        WithSave(game =>
        {
            Save.Transaction(() =>
            {
                Table<PlayerData>().Update(null, "gold", 5L);
                // The inner scope is disposed without a commit, so its 9 is undone and the outer
                // scope goes on to commit the 5.
                using (Save.BeginTransaction())
                    Table<PlayerData>().Update(null, "gold", 9L);
            });

            Assert.Equal(5, Profile.gold);
            game.Reopen(_ => Assert.Equal(5, Profile.gold));
        });

    [Fact]
    public void Deleting_all_data_spares_the_hunter_and_the_next_start_refills_the_defaults() =>
        WithSave(game =>
        {
            Table<PlayerData>().Update(null, "gold", 5L);
            Table<HunterPlayerData>().Update(null, "HunterScore", 40);
            // The player's row is gone at once, while the hunter's score of 40 stays. The default
            // rows, with 0 gold and mission 100101, return only with the next start.
            Save.DeleteAllData();
            Assert.Null(Table<PlayerData>().Where());

            game.Reopen(_ =>
                Assert.Equal(
                    (0, 100101, 40),
                    (
                        Profile.gold,
                        Table<PlayerProgressData>().tableList.Single().missionID,
                        Table<HunterPlayerData>().tableList.Single().HunterScore
                    )
                )
            );
        });
}
