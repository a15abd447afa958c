using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;

namespace Windage.Game.Tests.Pvp;

public sealed class ArenaSeasonTests
{
    private const string Name = "Tamsin";
    private static readonly TimeSpan MatchLength = TimeSpan.FromMinutes(3);

    [Fact]
    public void A_season_climbs_among_the_bots_through_a_series_and_its_end_pays_once_from_its_own_rewards() =>
        Scenario.Run(game =>
        {
            var seasons = SeasonSystem.Instance;
            game.WaitUntil(() => SeasonRow() is not null, 30, "the first season to be entered");
            Assert.True(seasons.IsCurrentSeasonOpen);
            Assert.False(seasons.HaveNewSeason());
            var first = seasons.currentSeasonInfo!;
            Player.player.SaveName(Name);
            PVPServer.Instance.Init(new AsyncLoadProcess());

            var verdicts = PlaySeason(game);
            Assert.Equal([2, 0, 0, 1], verdicts.SkipWhile(verdict => verdict != 2).Take(4));
            Assert.Contains(-1, verdicts);
            Assert.True(Player.player.maxcup > Player.player.cup);

            var place = ListedPlace(game);
            Assert.InRange(place, 1, LeaderSystem.PlacesPaid);
            Assert.Equal(place, LeaderSystem.Instance.rank);

            // The season runs out on the server's clock; the next is entered, and the ended one waits to be paid.
            game.AdvanceClock(seasons.GetLeftTime() + TimeSpan.FromSeconds(1));
            game.WaitUntil(() => PVPServer.Instance.totalUserCountLastSeason > 0, 30, "the next season to be entered");
            Assert.Equal(first.id + 1, seasons.realCurrentSeasonInfo?.id);
            Assert.True(seasons.HaveNewSeason());
            Assert.False(seasons.IsCurrentSeasonOpen);
            Assert.Equal(place, LeaderSystem.Instance.rankOnSeasonEnd);
            var owed = RewardRow(first.rankListReward, place);
            Assert.NotEqual(owed.num1, RewardRow(seasons.realCurrentSeasonInfo!.rankListReward, place).num1);
            var carried = RankSystem.Instance.currentRankInfo.nextCup;

            using var killed = new KilledSave();
            Player.player.diamond.OnOwnCountChanged += (_, _) => killed.Take(game);
            var diamonds = Player.player.diamond.ownCount;
            LeaderSystem.Instance.PaySeasonEnd();
            AssertPaid(first.id + 1, diamonds + owed.num1, carried);

            killed.Reopen(
                game,
                again =>
                {
                    // Killed while paying: nothing was kept, so the season is entered and paid again, once.
                    again.WaitUntil(
                        () => PVPServer.Instance.totalUserCountLastSeason > 0,
                        30,
                        "the season to be entered again"
                    );
                    Assert.True(SeasonSystem.Instance.HaveNewSeason());
                    Assert.Equal(diamonds, Player.player.diamond.ownCount);
                    Assert.Equal(place, LeaderSystem.Instance.rankOnSeasonEnd);
                    LeaderSystem.Instance.PaySeasonEnd();
                    AssertPaid(first.id + 1, diamonds + owed.num1, carried);
                }
            );
            game.Restart(next =>
            {
                next.StepSeconds(5);
                Assert.False(SeasonSystem.Instance.HaveNewSeason());
                AssertPaid(first.id + 1, diamonds + owed.num1, carried);
            });
        });

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)] // the same day of last month is another day
    [InlineData(-12, true)]
    public void The_daily_visit_is_counted_once_a_calendar_day(int monthsAgo, bool counted) =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => SeasonRow() is not null, 30, "the first season to be entered");
            var today = TimeUtil.GetServerTimeNow();
            var stored = today.AddMonths(monthsAgo);
            DataMgr
                .Instance.GetSqlService<PlayerSeasonData>()
                .Update(null, nameof(PlayerSeasonData.lastStartGameTime), stored);
            PVPServer.Instance.InitLoginPVP();
            Assert.Equal(counted ? today.Date : stored.Date, SeasonRow()!.lastStartGameTime.Date);
        });

    [Theory]
    [InlineData(0.1f, "0.05_0.2")]
    [InlineData(0.05f, "0.05_0.2")] // a band's low end is its own, its high end the next band's
    [InlineData(1.5f, "0.5_1.01")] // outside every band: the nearest, so that the season can still be paid
    [InlineData(-0.2f, "0_0.05")]
    public void A_share_of_the_field_pays_its_band_or_the_nearest(float share, string band) =>
        Scenario.Run(_ =>
        {
            var leaders = LeaderSystem.Instance;
            leaders.Init();
            Assert.Same(leaders.rewardPercent[band], leaders.GetRewardFromPrecent(share, leaders.rewardPercent));
        });

    /// <summary>Firsts up to a best of three, won in three games, then lasts until the rank is lost.</summary>
    private static List<int> PlaySeason(GameDriver game)
    {
        var ranks = RankSystem.Instance;
        List<int> verdicts = [];
        void Play(int place)
        {
            ranks.ChangeCup(BattlePVPValueController.Cups(place - 1, ranks.currentRankInfo), out int verdict);
            verdicts.Add(verdict);
            game.AdvanceClock(MatchLength);
            game.StepSeconds(0.1f);
        }
        while (Player.player.cup < 1000 && verdicts.Count < 100)
            Play(1);
        Play(1);
        Play(8);
        Play(1);
        for (var i = 0; i < 12 && !verdicts.Contains(-1); i++)
            Play(8);
        game.StepSeconds(1);
        return verdicts;
    }

    private static int ListedPlace(GameDriver game)
    {
        bool? answered = null;
        LeaderSystem.Instance.RequestLeaderInfo(ok => answered = ok);
        game.WaitUntil(() => answered is not null, 30, "the leaderboard");
        Assert.True(answered);
        var list = PVPServer.Instance.leaderInfo;
        Assert.Equal(LeaderSystem.PlacesPaid, list.Count);
        Assert.True(list.Select(line => line.name).Distinct().Count() > 80);
        var mine = list.FindIndex(line => line.name == Name);
        Assert.Equal(Player.player.cup, list[mine].cup);
        return mine + 1;
    }

    private static void AssertPaid(int season, long diamonds, int cups)
    {
        Assert.Equal(diamonds, Player.player.diamond.ownCount);
        Assert.Equal(season, SeasonRow()!.currentID);
        Assert.True(SeasonSystem.Instance.IsCurrentSeasonOpen);
        Assert.Equal(cups, Player.player.cup);
    }

    private static PlayerSeasonData? SeasonRow() => DataMgr.Instance.GetSqlService<PlayerSeasonData>().Where();

    private static RankListData RewardRow(int mode, int place) =>
        DataMgr
            .Instance.GetSqlService<RankListData>()
            .tableList.First(row =>
                row.season == mode
                && row.rankType is 1 or 2
                && row.rank.Split('_') is var span
                && int.Parse(span[0]) <= place
                && place <= int.Parse(span[^1])
            );
}
