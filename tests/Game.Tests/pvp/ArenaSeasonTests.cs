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

    /// <summary>
    /// The game's clock sees the stored season end before the server's does, which still runs it: no season has
    /// passed, so the arena's lobby pays nothing and announces nothing, and the cups stay.
    /// </summary>
    [Fact]
    public void A_season_end_that_the_server_has_not_reached_pays_nothing_and_keeps_the_cups() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => SeasonRow() is not null, 30, "the first season to be entered");
            var season = SeasonRow()!.currentID;
            Player.player.SetCupNum(3500);
            DataMgr
                .Instance.GetSqlService<PlayerSeasonData>()
                .Update(null, nameof(PlayerSeasonData.nextSeasonStartTime), TimeUtil.GetServerTimeNow().AddMinutes(-1));
            var diamonds = Player.player.diamond.ownCount;

            game.Restart(again =>
            {
                again.WaitFor(WinName.MainUI);
                again.StepSeconds(5);
                again.Open(WinName.PVPmainUI);
                again.StepSeconds(3);
                var queued = PopWinCtrl.Instance.QueuedFor(WinName.PVPmainUI);
                Assert.DoesNotContain(WinName.SeasonEndGiftPopWin, queued);
                Assert.DoesNotContain(WinName.NewSeasonPopWin, queued);
                Assert.False(SeasonSystem.Instance.HaveNewSeason());
                Assert.True(SeasonSystem.Instance.IsCurrentSeasonOpen);
                Assert.True(
                    SeasonSystem.Instance.GetLeftTime() > TimeSpan.Zero,
                    "the season goes on to the server's end"
                );
                Assert.Equal(
                    (season, 3500, diamonds),
                    (SeasonRow()!.currentID, Player.player.cup, Player.player.diamond.ownCount)
                );
            });
        });

    /// <summary>
    /// The game's clock runs ahead of the server's and sees the stored season end first, while the server still runs it:
    /// the game asks for the season again only now and then until the server has begun the next, and never moves the
    /// stored end (a season read back from the row ends a second after it, which must not be written back).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the save holds a later season than the server runs, as after the server's clock went back
    public void A_season_end_seen_before_the_servers_is_asked_for_now_and_then_and_keeps_its_end(bool laterStored) =>
        Scenario.RunBare(game =>
        {
            var ahead = new Windage.Dev.Probes.ScriptedServer();
            ahead.RunAhead(TimeSpan.FromSeconds(3));
            var seasonRequests = ahead.Count("activity/pvp/season");
            Network.Interpose(ahead);
            game.Boot();
            game.WaitUntil(() => SeasonRow() is not null, 30, "the first season to be entered");
            var first = SeasonRow()!.currentID;
            var end = TimeUtil.AsUtc(SeasonRow()!.nextSeasonStartTime);
            if (laterStored)
            {
                // Read again as a start reads it, with a season of its own that has just ended.
                var now = TimeUtil.GetUtcTimeNow();
                end = new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc).AddSeconds(-2);
                DataMgr
                    .Instance.GetSqlService<PlayerSeasonData>()
                    .UpdateAll(
                        null,
                        [nameof(PlayerSeasonData.currentID), nameof(PlayerSeasonData.nextSeasonStartTime)],
                        [first + 1, end]
                    );
                SeasonSystem.Instance.InitPlayerSeasonData();
            }
            else
                game.AdvanceClock(end - game.Clock.GetUtcNow() - TimeSpan.FromSeconds(5));
            var asked = seasonRequests();
            game.StepSeconds(10);
            var stored = SeasonRow()!;
            if (laterStored)
                Assert.Equal((first + 1, end), (stored.currentID, TimeUtil.AsUtc(stored.nextSeasonStartTime)));
            else
                Assert.Equal(first + 1, SeasonSystem.Instance.realCurrentSeasonInfo!.id);
            Assert.InRange(seasonRequests() - asked, 1, 10);
        });

    /// <summary>
    /// A player below the listed places, whose place the server gives with no share of the field: the season's end,
    /// met at the next start, pays the band that the player's cups earned, as the season's rewards showed it.
    /// </summary>
    [Fact]
    public void A_place_beyond_the_paid_ones_is_paid_by_the_band_of_the_players_cups() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => SeasonRow() is not null, 30, "the first season to be entered");
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
            // The cups of the matches fought.
            Player.player.AddTotalPVPCount();
            Player.player.SetCupNum(300);
            game.StepSeconds(2);
            var leaders = LeaderSystem.Instance;
            Assert.True(leaders.rank > LeaderSystem.PlacesPaid, $"the server's place {leaders.rank}");
            var shown = leaders.GetSelfReward()!;
            var band = (float)
                FieldEstimate.ShareAhead(300, Math.Max(FieldEstimate.Reference(), PVPServer.Instance.minCupOnline));
            Assert.Same(FieldEstimate.BandOf(band, leaders.rewardPercent), shown);
            var mode = SeasonSystem.Instance.currentSeasonInfo!.rankListReward;

            game.Restart(
                again =>
                {
                    again.WaitUntil(
                        () => PVPServer.Instance.totalUserCountLastSeason > 0,
                        30,
                        "the next season to be entered"
                    );
                    var ended = LeaderSystem.Instance;
                    Assert.True(ended.rankOnSeasonEnd > LeaderSystem.PlacesPaid);
                    var paid = ended.GetSelfRewardOnSeasonEnd();
                    var row = DataMgr
                        .Instance.GetSqlService<RankListData>()
                        .tableList.First(row => row.season == mode && row.rankType == 3 && row.rank == Band(shown));
                    Assert.Equal((row.num1, row.num2, row.num3), (paid.num1, paid.num2, paid.num3));
                },
                SeasonSystem.Instance.GetLeftTime() + TimeSpan.FromMinutes(5)
            );

            string Band(LeaderRewardObj reward) => leaders.rewardPercent.First(pair => pair.Value == reward).Key;
        });

    /// <summary>
    /// A player who has not fought a single arena match when the season ends earned nothing in it and has no rank to
    /// carry: the arena's lobby shows no payout and no rank carried over, nothing is paid, and the next season runs.
    /// </summary>
    [Fact]
    public void A_season_that_ended_before_the_players_first_match_pays_nothing_and_the_next_begins() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => SeasonRow() is not null, 30, "the first season to be entered");
            var first = SeasonRow()!.currentID;
            var purse = (Player.player.diamond.ownCount, Player.player.pvpGold.ownCount);

            game.Restart(
                again =>
                {
                    again.WaitUntil(() => SeasonRow()?.currentID > first, 30, "the next season to be entered");
                    again.WaitFor(WinName.MainUI);
                    again.Open(WinName.PVPmainUI);
                    again.StepSeconds(3);
                    var queued = PopWinCtrl.Instance.QueuedFor(WinName.PVPmainUI);
                    Assert.DoesNotContain(WinName.SeasonEndGiftPopWin, queued);
                    Assert.DoesNotContain(WinName.NewSeasonRankPopWin, queued);
                    Assert.False(again.IsOpen(WinName.SeasonEndGiftPopWin));
                    Assert.False(SeasonSystem.Instance.HaveNewSeason());
                    Assert.True(SeasonSystem.Instance.IsCurrentSeasonOpen);
                    Assert.Equal(purse, (Player.player.diamond.ownCount, Player.player.pvpGold.ownCount));
                },
                SeasonSystem.Instance.GetLeftTime() + TimeSpan.FromMinutes(5)
            );
        });

    /// <summary>
    /// The season awards' list shows every stored season's places as the running season's rows pay them, each from
    /// a table of its own that refilling the running season's does not change.
    /// </summary>
    [Fact]
    public void Every_stored_seasons_places_pay_as_the_running_seasons_rows_say() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => SeasonRow() is not null, 30, "the first season to be entered");
            var leaders = LeaderSystem.Instance;
            var stored = SeasonSystem.Instance.currentSeasonInfo!.id;
            var mode = SeasonSystem.Instance.realCurrentSeasonInfo!.rankListReward;
            Assert.True(stored > 1, $"stored season {stored}");
            foreach (var season in new[] { 1, stored / 2, stored })
            foreach (var place in new[] { 1, 2, 3, 10, LeaderSystem.PlacesPaid })
            {
                var row = RewardRow(mode, place);
                var shown = leaders.GetLeaderRewardObj(season, place)!;
                Assert.Equal((row.num1, row.num2, row.num3), (shown.num1, shown.num2, shown.num3));
            }
            var first = leaders.GetLeaderRewardObj(1, 1);
            leaders.reward.Clear();
            Assert.Same(first, leaders.GetLeaderRewardObj(1, 1));
            Assert.Null(leaders.GetLeaderRewardObj(stored + 1, 1));
        });

    // The server names its seasons in UTC. The machine moved to the last zone east or the first west, and the game
    // started again there: the stored arena season, the one that the server runs and the co-op season still end when
    // the server ends them.
    [Theory]
    [InlineData("+14")]
    [InlineData("-12")]
    public void A_seasons_end_stays_where_the_server_put_it_whatever_zone_the_machine_moves_to(string zone) =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => SeasonRow() is not null && Known(), 30, "the seasons to be known");
            var ends = Ends(game);
            game.ChangeZone(Zones.Of(zone));
            game.StepSeconds(2);
            AssertSameEnds(ends, Ends(game));

            game.Restart(again =>
            {
                again.WaitUntil(Known, 30, "the seasons to be known again");
                AssertSameEnds(ends, Ends(again));
                Assert.True(SeasonSystem.Instance.IsCurrentSeasonOpen);
            });

            static bool Known() =>
                NetTimeService.Instance.IsServerTime
                && SeasonSystem.Instance.realCurrentSeasonInfo is not null
                && GVEServer.Instance.gveseasonInfo is not null;
        });

    // An older save kept the season's span in the machine's local time. Its first start reads it in the zone that the
    // machine is in then and keeps it in UTC, so that a start after a move to another zone finds the same end.
    [Fact]
    public void An_older_saves_local_season_span_is_read_once_and_kept_in_utc() =>
        Scenario.Run(
            game =>
            {
                game.WaitUntil(() => SeasonRow() is not null, 30, "the first season to be entered");
                var row = SeasonRow()!;
                var (start, end) = (
                    TimeUtil.AsUtc(row.currentSeasonStartTime),
                    TimeUtil.AsUtc(row.nextSeasonStartTime)
                );
                DataMgr
                    .Instance.GetSqlService<PlayerSeasonData>()
                    .UpdateAll(
                        null,
                        [nameof(PlayerSeasonData.currentSeasonStartTime), nameof(PlayerSeasonData.nextSeasonStartTime)],
                        [Countdown.Local(start, Zones.Fixed(9)), Countdown.Local(end, Zones.Fixed(9))]
                    );

                game.Restart(again =>
                {
                    again.WaitUntil(() => SeasonSystem.Instance.currentSeasonInfo is not null, 30, "the stored season");
                    again.ChangeZone(Zones.Fixed(-5));
                    again.Restart(moved =>
                    {
                        moved.WaitUntil(() => SeasonSystem.Instance.currentSeasonInfo is not null, 30, "the season");
                        var read = SeasonSystem.Instance.currentSeasonInfo!;
                        Assert.Equal((start, end.AddSeconds(1)), (read.startTime, read.endTime));
                        Assert.Equal(DateTimeKind.Utc, SeasonRow()!.nextSeasonStartTime.Kind);
                    });
                });
            },
            new() { TimeZone = Zones.Fixed(9) }
        );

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

    [Fact]
    public void The_daily_visit_is_not_counted_again_for_the_date_that_a_zone_moved_west_goes_back_to() =>
        Scenario.Run(
            game =>
            {
                game.WaitUntil(() => SeasonRow() is not null, 30, "the first season to be entered");
                var visited = SeasonRow()!.lastStartGameTime;
                Assert.Equal(new DateTime(2027, 1, 2), visited.Date);
                game.ChangeZone(Zones.Of("-11"));
                PVPServer.Instance.InitLoginPVP();
                Assert.Equal(visited, SeasonRow()!.lastStartGameTime);
                // The next date there, 3 January, counts.
                game.AdvanceClock(TimeSpan.FromDays(2));
                PVPServer.Instance.InitLoginPVP();
                Assert.Equal(new DateTime(2027, 1, 3), SeasonRow()!.lastStartGameTime.Date);
            },
            new() { StartTime = new DateTimeOffset(2027, 1, 2, 1, 0, 0, TimeSpan.Zero) }
        );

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

    // A board takes a rise only as large as the matches that the server heard begin since the last post, so that a
    // post lost, refused or never sent (below the board's lowest listed cups) is carried by a later one: each arena
    // match and co-op battle that begins tells it so, and two starts within a match's time are one.
    [Fact]
    public void Each_arena_match_and_coop_battle_that_begins_is_told_to_the_server() =>
        Scenario.Run(game =>
        {
            var store = Path.Combine(game.Options.DataFolder!, "Server", "server.db");
            var arena = game.EnterArena();
            Assert.True(Dev.Probes.Gate.WaitFor(store, Started("arena"), 1), "the match's start was not heard");
            arena.ExitBattle();
            game.StepSeconds(1);
            game.AdvanceClock(MatchLength);
            game.EnterArena().ExitBattle();
            game.StepSeconds(1);
            game.EnterCoop();
            Assert.True(Dev.Probes.Gate.WaitFor(store, Started("coop"), 1), "the battle's start was not heard");
            Assert.Equal(2, Dev.Probes.Gate.Count(store, Started("arena")));

            string Started(string mode) =>
                $"SELECT count(*) FROM MatchStarts WHERE mode = '{mode}' AND player = '{GamePlay.ServerUserId}'";
        });

    /// <summary>Firsts up to a best of three, won in three games, then lasts until the rank is lost.</summary>
    private static List<int> PlaySeason(GameDriver game)
    {
        var ranks = RankSystem.Instance;
        List<int> verdicts = [];
        void Play(int place)
        {
            // As a match's start does: the board takes a rise only as large as the matches that it heard begin.
            PVPServer.Instance.MatchBegun();
            Player.player.AddTotalPVPCount();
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

    // The moments that the game counts down to: the stored arena season's end, the end of the one that the server
    // runs, as the map's entry shows it, and the co-op season's.
    private static DateTimeOffset[] Ends(GameDriver game)
    {
        var now = game.Clock.GetUtcNow();
        var real = SeasonSystem.Instance.realCurrentSeasonInfo!.endTime;
        return
        [
            now + SeasonSystem.Instance.GetLeftTime(),
            now + TimeSpan.FromSeconds(CampaignView.ServerSecondsUntil(real)),
            now + GVEServer.Instance.GetLeftTime(),
        ];
    }

    // The server's clock is taken to the whole second.
    private static void AssertSameEnds(DateTimeOffset[] expected, DateTimeOffset[] actual)
    {
        for (var i = 0; i < expected.Length; i++)
            Assert.True(
                (actual[i] - expected[i]).Duration() < TimeSpan.FromSeconds(2),
                $"end {i} moved from {expected[i]:u} to {actual[i]:u}"
            );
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
