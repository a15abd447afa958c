/*
 * Gives the campaign's checks small hand-made rows and compares their complaints with the one
 * expected, and runs the check of boss pictures against the real assets. In the theories a null
 * complaint means that the rows must pass. Otherwise there must be exactly one complaint, holding
 * the given words, so a check that also objects to something else fails the test.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev.Checks;

namespace Windage.Game.Tests;

public class CampaignCheckTests
{
    [Theory]
    [InlineData(5, "1", null)]
    [InlineData(4, "1", "4 bosses")]
    [InlineData(0, "1", "no BlackList mission")]
    [InlineData(5, "1_2", "exactly one existing mission")]
    [InlineData(5, "999", "exactly one existing mission")]
    [InlineData(5, "0", "exactly one existing mission")]
    public void A_chapter_needs_five_bosses_with_one_gate_each(int bosses, string gate, string? complaint)
    {
        // Bosses are numbered from 10, clear of missions 1 and 2, which exist as gates. So "1_2"
        // fails for naming two missions, and "999" and "0" for naming none that exists.
        List<MissionData> missions =
        [
            Row(1, ModeType.Main, "0"),
            Row(2, ModeType.DailyMission, "1"),
            .. Enumerable.Range(10, bosses).Select(id => Row(id, ModeType.BlackList, gate)),
        ];
        // Complaints tied to no row are left aside and equal ones count once, as five bosses with
        // the same bad gate would repeat it five times.
        var messages = CampaignCheck
            .Problems(
                [
                    new ChapterData
                    {
                        ID = 101,
                        num = 1,
                        pg = 1,
                    },
                ],
                missions
            )
            .Where(problem => problem.Row is not null)
            .Select(problem => problem.Message)
            .Distinct();

        if (complaint is null)
            Assert.Empty(messages);
        else
            Assert.Contains(complaint, Assert.Single(messages));
    }

    // Chapter 5's board once showed five blank cards: its pictures were never made.
    [Fact]
    public void Every_board_of_bosses_that_a_player_reaches_has_its_portraits_and_backdrops() =>
        Scenario.RunBare(_ =>
        {
            foreach (var chapter in (int[])[1, 2, 3, 4, 5, 6])
                Assert.Empty(BossBoardCheck.Missing(chapter));
            // Chapter 9 has no pictures: five bosses with a portrait and a backdrop each make ten.
            // This shows that the check does find gaps.
            Assert.Equal(10, BossBoardCheck.Missing(9).Count());
        });

    // A lent bow asked for a sniper's range; an ask of a weapon's whole sum may be out of reach by a rounding.
    [Theory]
    [InlineData(130101, 150, 400, null)]
    [InlineData(130101, 200, 400, "200 damage")]
    [InlineData(130101, 150, 600, "600 range")]
    [InlineData(999999, 150, 400, "no weapon")]
    [InlineData(0, 900, 900, null)]
    public void A_mission_asks_less_than_its_recommended_weapon_reaches(
        int recommended,
        int damage,
        int range,
        string? complaint
    )
    {
        // The weapon reaches 200 damage and 500 range. Asking for 150 and 400 passes, the full 200
        // is already too much, and so is 600 range. A recommendation of 0 means none, so even 900
        // goes unchecked.
        var mission = Row(1, ModeType.Main, "0");
        mission.RecommandWeapon = recommended;
        mission.damage = damage;
        mission.range = range;
        var ranger = new WeaponData
        {
            ID = 130101,
            name = "Ranger",
            max_damage = 200,
            max_range = 500,
        };

        var messages = CampaignCheck.AskProblems([mission], [ranger]).Select(problem => problem.Message);

        if (complaint is null)
            Assert.Empty(messages);
        else
            Assert.Contains(complaint, Assert.Single(messages));
    }

    /// <summary>
    /// The chapter number matches the one chapter made above, so that the rows count as its
    /// missions.
    /// </summary>
    private static MissionData Row(int id, ModeType mode, string previous) =>
        new()
        {
            chapterID = 101,
            missionID = id,
            playMode = (int)mode,
            previousMission = previous,
        };
}
