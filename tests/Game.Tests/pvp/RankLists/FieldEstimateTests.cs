using FrameWork;
using FrameWork.Data;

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

    // A curve that beats 30 per cent of the field leaves 700 of 1000 ahead, and the tuning row adds 101: the place is
    // worked out from the share itself, not from the share as the windows show it, which falls just short of 0.7.
    [Theory]
    [InlineData("0_0_0_0_0_0_0.3", 801)]
    [InlineData("0_0_0_0_0_0_0.25", 851)]
    public void An_estimated_place_is_not_cut_a_place_short_by_rounding_the_share(string curve, int place) =>
        Scenario.Run(_ =>
        {
            DataMgr.Instance.GetSqlService<Constant>().Get(13).value5 = curve;
            PVPServer.Instance.totalUserCount = PVPServer.Instance.totalUserCountLastSeason = 1000;
            GVEServer.Instance.totalUserCount = GVEServer.Instance.totalUserCountLastSeason = 1000;
            var (arena, coop) = (LeaderSystem.Instance, GVELeaderSystem.Instance);
            arena.SetRankPercent();
            arena.SetRankPercentLastSeason();
            coop.SetRankPercent();
            coop.SetRankPercentLastSeason();
            Assert.Equal(
                [place, place, place, place],
                [arena.rank, arena.rankOnSeasonEnd, coop.rank, coop.rankOnSeasonEnd]
            );
        });
}
