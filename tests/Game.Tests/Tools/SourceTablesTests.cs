/*
 * Feeds small CSV texts to the table reader through a replaced asset index, and checks the rows or
 * the problems that come out. One test carries the rows on through a database table and back, to
 * prove that their order survives. The other gathers the reader's problems with those of the table
 * rules and matches each to a file and line.
 */
using FrameWork.Data;
using Windage.Engine.Content;
using Windage.Packer.Tables;

namespace Windage.Game.Tests.Tools;

public sealed class SourceTablesTests
{
    [Fact]
    public void A_folder_of_series_packs_in_the_order_written() =>
        Scenario.RunBare(_ =>
        {
            // Only guns 30 and 20 have type 2, and each gives levels 1 and 2. The cost 90 *
            // 2^level is 180, then 360, which round to 200 and 350 in steps of 50. The rows of
            // a.csv name no ID, so they take 6 to 9, after the 5 in b.csv, though they come first.
            UseOnly(
                ("WeaponData.csv", "ID,type,damage\n30,2,100\n# a bow, \"light\n\n10,1\n20,2,50"),
                ("WeaponPartData/b.csv", "ID,cost\n5,\"1,2\""),
                (
                    "WeaponPartData/a.csv",
                    "for,weaponID,level,cost,damage\ngun in WeaponData if gun.type == 2; n in 1..2,$gun.ID,$n,\"$(round(90 * pow(2, level), 50))_1\",$(gun.damage / 4)"
                )
            );
            var table = TableMap.Of<WeaponPartData>();
            using var file = new SqlConnection(
                Path.Combine(App.DataFolder, "parts.db"),
                "",
                SqlOpenFlags.ReadWriteCreate
            );

            file.CreateFixedTable(table, SourceTables.Read("Config")[table.RowType].Select(row => row.ToArray()));

            Assert.Equal(
                [
                    (6, 30, "200_1", 25),
                    (7, 30, "350_1", 25),
                    (8, 20, "200_1", 12.5f),
                    (9, 20, "350_1", 12.5f),
                    (5, 0, "1,2", 0),
                ],
                file.ReadAll(table)
                    .Cast<WeaponPartData>()
                    .Select(part => (part.ID, part.weaponID, part.cost, part.damage))
            );
        });

    [Fact]
    public void Each_mistake_is_reported_at_its_line() =>
        Scenario.RunBare(_ =>
        {
            UseOnly(
                ("Seel.csv", "ID"),
                ("Rate.csv", "ID,kup"),
                ("skill.csv", "for,ID,CD\n,1,2\n# fine so far\n,1,2\n,2,slow\n,3,1,1\nn in Nowhere\n,$(1 / 2)"),
                ("MissionData.csv", "missionID,previousMission,weaponType\n1,0,Rifle\n2,1_3,Rifle_Riffle")
            );
            var sources = new SourceTables();
            sources.ReadFolder("Config");

            // Ordinal order puts capitals before small letters, so skill.csv comes last, as in the
            // expected list.
            string[] problems =
            [
                .. sources
                    .Problems.Concat(new TableRules(sources).Check(typeof(MissionData)))
                    .Select(problem => problem.ToString()["Config/".Length..])
                    .Order(StringComparer.Ordinal),
            ];

            string[] expected =
            [
                "MissionData.csv:3: previousMission.* 3",
                "MissionData.csv:3: weaponType.*Riffle",
                "Rate.csv:1.*kup",
                "Seel.csv.*Seal",
                "skill.csv:4.*already",
                "skill.csv:5.*slow",
                "skill.csv:6.*cells",
                "skill.csv:7.*Nowhere",
                "skill.csv:8.*whole",
            ];
            Assert.Equal(
                expected,
                problems,
                (pattern, problem) => System.Text.RegularExpressions.Regex.IsMatch(problem, pattern)
            );
        });

    private static void UseOnly(params (string Path, string Text)[] files)
    {
        // The new index holds these files alone, so it must be in place before a table is read.
        var index = Runtime.Get<AssetStore>().Index = new AssetIndex();
        foreach (var (path, text) in files)
            index.AddText("Config/" + path, text);
    }
}
