using Windage.Dev.Soak;

namespace Windage.Game.Tests.Tools;

/// <summary>How the kill soak judges what a save shows after a kill: a false alarm hides the real faults.</summary>
public sealed class SoakDealTests
{
    private static readonly Deal ChestOpening = new(
        "chest opening",
        "chests held",
        ["sum of chest rewards"],
        new()
        {
            ["chests held"] = 1,
            ["sum of chest rewards"] = 100,
            ["gold"] = 50,
        }
    );

    [Theory]
    [InlineData(1, 100, 50, true)] // not made
    [InlineData(0, 150, 50, true)] // made whole
    [InlineData(1, 150, 50, false)] // paid, and the chest still there
    [InlineData(0, 150, 40, false)] // something else lost
    [InlineData(0, 90, 50, false)] // the chest gone, and nothing paid
    public void A_deal_is_honoured_whole_or_not_at_all(long chests, long rewards, long gold, bool honoured) =>
        Assert.Equal(
            honoured,
            ChestOpening.IsHonouredBy(
                new()
                {
                    ["chests held"] = chests,
                    ["sum of chest rewards"] = rewards,
                    ["gold"] = gold,
                }
            )
        );

    // A row that the game prunes after a moment is owed up to it like any other; past it, by either save's clock, its
    // loss is the game's own rule and no fault. A row kept for good is owed whatever the clock.
    [Theory]
    [InlineData(1_000, 1, 1, true)]
    [InlineData(1_000, 0, 1, false)] // pruned before its time
    [InlineData(1_000, 1, 0, false)] // a claim kept for good lost
    [InlineData(2_001, 0, 1, true)] // pruned after its time
    [InlineData(2_000, 0, 1, false)] // still owed at its last moment
    [InlineData(500, 0, 1, false)] // a clock set back owes it still
    public void Rows_kept_for_a_while_are_owed_only_until_their_time(
        long clock,
        long dated,
        long forGood,
        bool honoured
    )
    {
        var kept = Deal.KeptUntil(DateTime.UnixEpoch.AddSeconds(2_000), "guild claims");
        var mission = new Deal(
            "mission reward",
            null,
            ["wins"],
            new()
            {
                [Deal.Clock] = 1_000,
                [kept] = 1,
                ["guild claims"] = 1,
                ["wins"] = 4,
            }
        );
        Dictionary<string, long> found = new()
        {
            [Deal.Clock] = clock,
            ["guild claims"] = forGood,
            ["wins"] = 5,
        };
        if (dated > 0)
            found[kept] = dated;
        Assert.Equal(honoured, mission.IsHonouredBy(found));
    }

    [Theory]
    [InlineData(0, null, true)]
    [InlineData(0, "", true)]
    [InlineData(0, "638000000000000000", false)] // the cloud copy, which may be older
    [InlineData(3, null, false)]
    public void Only_a_save_with_no_wins_and_no_cloud_stamp_is_one_begun_anew(long wins, string? stamp, bool anew)
    {
        var earlier = new Deal("restore", null, [], new() { ["wins"] = 3 });
        var found = new Deal("store purchase", null, ["diamonds"], new() { ["wins"] = wins }, stamp);
        Assert.Equal(anew, found.StartsOverFrom(earlier));
        Assert.False(new Deal(Deal.Stopped, null, [], []).StartsOverFrom(earlier));
    }
}
