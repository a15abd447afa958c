using FrameWork;

namespace Windage.Game.Tests;

public sealed class FieldEstimateTests
{
    // Against the reference of 30, a score of 10 stands at 100 of 300 on the tuning row's curve, which beats 70.3 per
    // cent of the field; 30 and more beat all but a tenth of a per cent. The seasons and the lists once each worked it
    // out for themselves.
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(10, 0.297)]
    [InlineData(45, 0.001)]
    public void The_arena_coop_and_the_week_place_a_score_that_the_server_does_not_list_alike(
        int score,
        double ahead
    ) =>
        Scenario.Run(_ =>
        {
            var players = 1000;
            Player.player.cup = score;
            Player.player.GetSoul(score);
            PVPServer.Instance.totalUserCount = GVEServer.Instance.totalUserCount = players;
            var week = WeekRankListSystem.Instance;
            (week.playerInfo.score, week.minScoreLastSeason, week.totalPeople) = (score, -1, players);

            Assert.Equal(ahead, LeaderSystem.Instance.SetRankPercent(), 3);
            Assert.Equal(ahead, GVELeaderSystem.Instance.SetRankPercent(), 3);
            Assert.Equal(LeaderSystem.Instance.rank, GVELeaderSystem.Instance.rank);
            Assert.Equal(ahead * players + 1002, week.SetRankPercentLastSeason(), tolerance: 1);
        });
}
