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
