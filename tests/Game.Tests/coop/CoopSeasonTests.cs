using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Coop;

public sealed class CoopSeasonTests
{
    private static GVEServer Server => GVEServer.Instance;
    private static GVELeaderSystem Leaders => GVELeaderSystem.Instance;
    private static readonly TimeSpan BattleLength = TimeSpan.FromMinutes(3);

    // The co-op season once paid nothing for a share outside every band, where the arena's paid the nearest.
    [Theory]
    [InlineData(0.2f, "0.1_0.3")]
    [InlineData(0.1f, "0.1_0.3")]
    [InlineData(1.5f, "0.6_1.01")]
    [InlineData(-0.2f, "0_0.1")]
    public void A_share_of_the_field_pays_its_band_or_the_nearest(float share, string band) =>
        Scenario.Run(_ =>
        {
            var leaders = GVELeaderSystem.Instance;
            leaders.Init();
            Assert.Same(leaders.rewardPercent[band], leaders.GetRewardFromPrecent(share, leaders.rewardPercent));
        });

    [Fact]
    public void A_new_season_shows_its_own_share_rewards_and_not_the_ended_seasons() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => Server.playerGVESeasonData is not null, 30, "the co-op season to be known");
            Server.playerGVESeasonData!.currentID = Server.gveseasonInfo!.id - 1;
            Leaders.Init();
            var ended = Leaders.rewardPercent["0_0.1"];

            Server.UpdatePlayerGveSeason();
            var type = Leaders.GetRewardID();
            var band = DataMgr
                .Instance.GetSqlService<MagickaRankRewardData>()
                .tableList.Find(row => row.rankType == 3 && row.type == type && row.rank == "0_0.1")!;
            var shown = Leaders.rewardPercent["0_0.1"];
            Assert.NotEqual((ended.reward2, ended.num2), (shown.reward2, shown.num2));
            Assert.Equal(
                (band.reward2.ToLowerInvariant(), band.num2),
                ($"{shown.reward2}".ToLowerInvariant(), shown.num2)
            );
        });

    [Fact]
    public void A_coop_season_ends_on_the_servers_clock_and_pays_its_place_once() =>
        Scenario.Run(game =>
        {
            var first = EnterTheBoard(game);
            Player.player.GetSoul(34_000);
            game.WaitUntil(() => Leaders.rank is >= 1 and <= 3, 30, "the souls to rank among the bots");
            var place = Leaders.rank;
            var answers = new List<bool>();
            Leaders.RequestLeaderInfo(answers.Add);
            game.WaitUntil(() => answers.Count > 0, 30, "the season's board");
            Assert.Equal([true], answers);
            Assert.Equal(100, Server.leaderInfo.Count);
            var owed = Leaders.GetGVELeaderRewardObj(place)!;
            Assert.Equal(CheakPassRewardType.diamond, owed.reward1);
            Server.StartRun();

            // The season runs out; the next is entered with no souls, and the ended one waits to be paid.
            game.AdvanceClock(Server.GetLeftTime() + TimeSpan.FromSeconds(2));
            game.WaitUntil(() => Leaders.rankOnSeasonEnd == place, 30, "the next season to be entered");
            Assert.Equal(1, Preferences.GetInt(ConstKey.NewSeasonGVEItemRedPoint));
            Assert.Equal(first + 1, Server.gveseasonInfo!.id);
            Assert.Equal(first, Server.playerGVESeasonData!.currentID);
            Assert.Equal(0, Player.player.GVE_SeasonSoul);
            Assert.Equal(0, Player.player.GVE_Soul);

            using var killed = new KilledSave();
            Player.player.diamond.OnOwnCountChanged += (_, _) => killed.Take(game);
            var diamonds = Player.player.diamond.ownCount;
            Leaders.PaySeasonEnd();
            AssertPaid(first + 1, diamonds + owed.num1);

            killed.Reopen(
                game,
                again =>
                {
                    // Killed while paying: nothing was kept, so the ended season is found and paid again, once.
                    again.WaitUntil(() => Server.gveseasonInfo is not null, 30, "the season to be known again");
                    Server.InitServer();
                    Server.StartRun();
                    again.WaitUntil(() => Leaders.rankOnSeasonEnd == place, 30, "the season to be entered again");
                    Assert.Equal(diamonds, Player.player.diamond.ownCount);
                    Leaders.PaySeasonEnd();
                    AssertPaid(first + 1, diamonds + owed.num1);
                }
            );
            game.Restart(next =>
            {
                next.WaitUntil(() => Server.gveseasonInfo is not null, 30, "the season to be known after a restart");
                Server.InitServer();
                Server.StartRun();
                next.StepSeconds(5);
                Assert.Equal(-1, GVELeaderSystem.Instance.rankOnSeasonEnd);
                AssertPaid(first + 1, diamonds + owed.num1);
            });
        });

    /// <summary>
    /// The next season is entered, and before the ended one is paid the clock passes another end, which the game hears
    /// of: the payment stores the season that was entered, in which the server has the player's line, and the season
    /// after it is entered from there. Stored as the later season, the save stood in one that the server never saw the
    /// player in, and once the game entered another from it the server refused every cloud copy of the save as set back.
    /// </summary>
    [Fact]
    public void A_season_paid_after_another_has_begun_stores_the_season_entered_and_enters_the_next_from_it() =>
        Scenario.Run(game =>
        {
            var first = EnterTheBoard(game);
            Server.StartRun();
            EndTheSeason();
            game.WaitUntil(
                () => PopWinCtrl.Instance.QueuedFor(WinName.GVEmainUI).Contains(WinName.GVESeasonEndGiftPopWin),
                30,
                "the next season to be entered"
            );
            EndTheSeason();
            game.WaitUntil(() => Server.gveseasonInfo!.id == first + 2, 30, "the season after it to be heard of");

            Leaders.PaySeasonEnd();
            Assert.Equal(first + 1, Server.playerGVESeasonData!.currentID);
            foreach (var season in (int[])[first + 2, first + 3])
            {
                if (season > Server.gveseasonInfo!.id)
                    EndTheSeason();
                Leaders.rankOnSeasonEnd = int.MinValue;
                Server.StartRun();
                game.WaitUntil(() => Leaders.rankOnSeasonEnd != int.MinValue, 30, $"season {season} to be entered");
                if (season == first + 3)
                    break;
                Leaders.PaySeasonEnd();
                Assert.Equal(season, Server.playerGVESeasonData!.currentID);
            }

            // The save stands in the season whose payment waits, which the server's records allow.
            var (kept, refused) = (false, (string?)null);
            new FSMTree(new SaveCloudNode(() => kept = true, why => refused = why)).Root.Run();
            game.WaitUntil(() => kept || refused is not null, 30, "the upload's answer");
            Assert.Equal((true, null), (kept, refused));

            void EndTheSeason() => game.AdvanceClock(Server.GetLeftTime() + TimeSpan.FromSeconds(2));
        });

    /// <summary>
    /// The clock passes the season's end and the game enters the next season before a visit has named it: the server
    /// joins the player to the season that its clock runs, and the payment stores that one, not the ended season that the
    /// game still knew when it asked.
    /// </summary>
    [Fact]
    public void A_season_entered_before_a_visit_named_it_is_the_one_stored() =>
        Scenario.Run(game =>
        {
            var first = EnterTheBoard(game);
            game.AdvanceClock(Server.GetLeftTime() + TimeSpan.FromSeconds(2));
            Leaders.rankOnSeasonEnd = int.MinValue;
            Server.RequestNewSeasonEnter();
            game.WaitUntil(() => Leaders.rankOnSeasonEnd != int.MinValue, 30, "the next season to be entered");
            game.WaitUntil(() => Server.gveseasonInfo!.id == first + 1, 30, "a visit to name the next season");

            Leaders.PaySeasonEnd();
            Assert.Equal(first + 1, Server.playerGVESeasonData!.currentID);
        });

    /// <summary>
    /// The game's clock runs ahead of the server's and sees the season end first, while the server still runs it: no
    /// season has passed, so nothing is paid or marked new and the souls stay, until the server runs the next one.
    /// </summary>
    [Fact]
    public void A_season_end_that_the_servers_clock_has_not_reached_ends_nothing_and_keeps_the_souls() =>
        Scenario.Run(game =>
        {
            var first = EnterTheBoard(game);
            Player.player.GetSoul(900);
            game.WaitUntil(() => Leaders.rank > 0, 30, "the souls to be posted");
            Server.StartRun();
            var diamonds = Player.player.diamond.ownCount;

            // The game's clock runs half a minute ahead of the server's.
            TimeUtil.SetServerTS((long)TimeUtil.GetLocalTS() + 30);
            game.AdvanceClock(Server.GetLeftTime() + TimeSpan.FromSeconds(1));
            game.StepSeconds(5);
            Assert.Equal(first, Server.gveseasonInfo!.id);
            Assert.Equal(0, Preferences.GetInt(ConstKey.NewSeasonGVEItemRedPoint));
            Assert.DoesNotContain(WinName.GVESeasonEndGiftPopWin, PopWinCtrl.Instance.QueuedFor(WinName.GVEmainUI));
            Assert.Equal((900, 900), (Player.player.GVE_SeasonSoul, Player.player.GVE_Soul));
            AssertPaid(first, diamonds);

            // The server's clock gets there too: the season ends, once.
            game.AdvanceClock(TimeSpan.FromSeconds(30));
            game.WaitUntil(
                () => PopWinCtrl.Instance.QueuedFor(WinName.GVEmainUI).Contains(WinName.GVESeasonEndGiftPopWin),
                30,
                "the ended season to wait to be paid"
            );
            Assert.Equal(first + 1, Server.gveseasonInfo!.id);
            Assert.Equal(0, Player.player.GVE_SeasonSoul);
        });

    /// <summary>
    /// Souls below the listed places, whose place the server gives with no share of the field, in a game started
    /// afresh: the board shows the band that the souls earn, and the season's end pays that band, although the souls
    /// start again before it is paid.
    /// </summary>
    [Fact]
    public void A_place_beyond_the_paid_ones_shows_and_is_paid_the_band_of_the_players_souls() =>
        Scenario.Run(game =>
        {
            EnterTheBoard(game);
            Assert.True(Server.minCupOnline > 300, $"the board's lowest listed souls {Server.minCupOnline}");
            // A third of the lowest listed souls: a band of neither end of the field.
            var souls = Server.minCupOnline / 3;
            Player.player.GetSoul(souls);
            game.WaitUntil(() => Leaders.rank > GVELeaderSystem.PlacesPaid, 30, "the souls to be posted");

            game.Restart(again =>
            {
                again.WaitUntil(() => Server.gveseasonInfo is not null, 30, "the season to be known again");
                Server.InitServer();
                again.Open(WinName.GVESeasonAwardUI);
                var view = again.WaitFor<GVESeasonAwardUI>();
                again.WaitUntil(() => view.content.ActiveSelf, 30, "the leaderboard");
                Assert.True(Leaders.rank > GVELeaderSystem.PlacesPaid, $"the server's place {Leaders.rank}");
                var share = FieldEstimate.ShareAhead(souls, Math.Max(FieldEstimate.Reference(), Server.minCupOnline));
                var band = FieldEstimate.BandOf((float)share, Leaders.rewardPercent)!;
                Assert.NotSame(Leaders.rewardPercent["0_0.1"], band);
                Assert.NotSame(Leaders.rewardPercent["0.6_1.01"], band);
                var shown = view.PlayerCell.UI_RankAward1;
                Assert.Equal(CheakPassRewardType.diamond, band.reward1);
                Assert.Equal((band.reward1, Util.SpiteDot(band.num1)), (shown.getType, shown.UI_DiamondCount!.Text));

                Server.StartRun();
                again.AdvanceClock(Server.GetLeftTime() + TimeSpan.FromSeconds(2));
                again.WaitUntil(
                    () => Leaders.rankOnSeasonEnd > GVELeaderSystem.PlacesPaid,
                    30,
                    "the next season to be entered"
                );
                Assert.Equal(0, Player.player.GVE_SeasonSoul);
                var diamonds = Player.player.diamond.ownCount;

                // Closed before the gift is taken: the next start enters the season again, with the souls at 0.
                again.Restart(last =>
                {
                    last.WaitUntil(() => Server.gveseasonInfo is not null, 30, "the season to be known at last");
                    Server.InitServer();
                    Server.StartRun();
                    last.WaitUntil(
                        () => Leaders.rankOnSeasonEnd > GVELeaderSystem.PlacesPaid,
                        30,
                        "the season to be entered again"
                    );
                    var paid = Leaders.PaySeasonEnd();
                    Assert.Equal(
                        (band.reward1, band.num1, band.reward2, band.num2, band.reward3, band.num3),
                        (paid.reward1, paid.num1, paid.reward2, paid.num2, paid.reward3, paid.num3)
                    );
                    Assert.Equal(diamonds + band.num1, Player.player.diamond.ownCount);
                });
            });
        });

    [Fact]
    public void A_clock_put_back_a_season_and_forward_again_ends_no_season_and_keeps_the_souls() =>
        Scenario.Run(game =>
        {
            var first = EnterTheBoard(game);
            Server.StartRun();
            Player.player.GetSoul(900);
            var (diamonds, ended) = (Player.player.diamond.ownCount, Leaders.rankOnSeasonEnd);

            foreach (var days in (int[])[-14, 14])
            {
                game.Clock.ShiftCalendar(TimeSpan.FromDays(days));
                Server.RequestFirstLogin();
                game.StepSeconds(5);
                Assert.Equal(days < 0 ? first - 1 : first, Server.gveseasonInfo!.id);
                Assert.Equal(0, Preferences.GetInt(ConstKey.NewSeasonGVEItemRedPoint));
                Assert.Equal((900, ended), (Player.player.GVE_SeasonSoul, Leaders.rankOnSeasonEnd));
                AssertPaid(first, diamonds);
            }
        });

    [Fact]
    public void A_new_milestone_period_starts_the_souls_again_and_keeps_the_seasons() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => Server.playerGVESeasonData is not null, 30, "the co-op season to be known");
            Server.InitServer();
            var activity = GVEActivitySystem.Instance;
            activity.StartRun();
            Player.player.GetSoul(1600);
            Assert.Equal(3, activity.GetCurrentReward(Player.player.GVE_Soul)?.ID);
            game.WaitUntil(() => Leaders.rank > 0, 30, "the souls to be posted");

            game.AdvanceClock(activity.GetLeftTime() + TimeSpan.FromSeconds(2));
            game.StepSeconds(2);
            Assert.Equal(0, Player.player.GVE_Soul);
            Assert.Equal(1600, Player.player.GVE_SeasonSoul);
            Assert.Equal(TimeSpan.Zero, activity.currentStartTime.TimeOfDay);
            Assert.Equal(1600, Leaders.selfInfo.cup);
            Assert.All(
                DataMgr.Instance.GetSqlService<PlayerGVEActivitydata>().tableList,
                claim => Assert.False(claim.cell_one || claim.cell_two)
            );
            game.Restart(again => Assert.Equal(1600, Player.player.GVE_SeasonSoul));
        });

    [Fact]
    public void A_clock_put_back_a_milestone_period_and_forward_again_keeps_its_souls_and_claims() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => Server.playerGVESeasonData is not null, 30, "the co-op season to be known");
            var activity = GVEActivitySystem.Instance;
            activity.StartRun();
            Player.player.GetSoul(1600);
            var claims = DataMgr.Instance.GetSqlService<PlayerGVEActivitydata>();
            var taken = claims.tableList[0];
            claims.UpdateAll(row => row == taken, [nameof(PlayerGVEActivitydata.cell_one)], [true]);
            var cycle = TimeSpan.FromDays(activity.m_timedata!.cycle);

            game.Restart(
                back =>
                {
                    Kept(back);
                    back.Restart(Kept, cycle);
                },
                -cycle
            );

            void Kept(GameDriver again)
            {
                GVEActivitySystem.Instance.StartRun();
                again.Step();
                Assert.Equal(1600, Player.player.GVE_Soul);
                Assert.True(
                    DataMgr
                        .Instance.GetSqlService<PlayerGVEActivitydata>()
                        .Where(row => row.giftID == taken.giftID)!
                        .cell_one
                );
            }
        });

    [Fact]
    public void The_board_pins_the_players_own_line_and_its_reward_table_shows_each_bands_rewards() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => Server.playerGVESeasonData is not null, 30, "the co-op season to be known");
            game.Open(WinName.GVESeasonAwardUI);
            var view = game.WaitFor<GVESeasonAwardUI>();
            game.WaitUntil(() => view.content.ActiveSelf, 30, "the leaderboard");
            Assert.True(view.PlayerCell.isself);
            Assert.Equal(Player.player.nickName, view.PlayerCell.UI_Name.Text);
            Assert.True(view.PlayerCell.UiParent.ActiveSelf);

            game.Open(WinName.GVESeasonAwardPopWin);
            var table = game.WaitFor<GVESeasonAwardPopWin>();
            game.StepSeconds(0.5f);
            // The table's rows are the arena's, each given its co-op band.
            var rows = table
                .InfiniteList.Owner.GetAllInChildren<RankAwardCellInfiniteElement>()
                .Where(row => row.Owner.ActiveSelf && row._data?.Row is { Entry: GVELeaderInfo })
                .Select(row => (place: ((GVELeaderInfo)row._data!.Row!.Entry).index, row._data.Row, row.cell))
                .OrderBy(row => row.place)
                .ToList();
            var set = Leaders.GetRewardID();
            var bands = DataMgr.Instance.GetSqlService<MagickaRankRewardData>().WhereList(row => row.type == set);
            Assert.Equal((4, 4), (Math.Min(4, bands.Count), Math.Min(4, rows.Count)));
            for (var i = 0; i < 4; i++)
            {
                var (place, row, cell) = rows[i];
                Assert.Equal(i, place);
                Assert.Same(bands[i], row.Rewards);
                Assert.True(cell.PopWinParent.ActiveSelf);
                Assert.Equal(i < 3, cell.PopWin_RankScoreImage.Owner.ActiveSelf);
                Assert.Equal(Util.ToEnum<CheakPassRewardType>(bands[i].reward1), cell.PopWin_RankAward1.getType);
            }
        });

    [Fact]
    public void Without_a_server_the_lobby_opens_and_the_leaderboard_answers_that_it_failed() =>
        Scenario.Run(
            game =>
            {
                game.WaitFor(WinName.MainUI);
                Server.InitServer();
                var answers = new List<bool>();
                var failed = 0;
                Server.RequestLeaderInfoFail += () => failed++;
                Leaders.RequestLeaderInfo(answers.Add);
                game.Open(WinName.GVEmainUI);
                game.WaitFor(WinName.GVEmainUI);
                game.WaitUntil(() => answers.Count > 0, 40, "the leaderboard to answer");
                Assert.Equal([false], answers);
                Assert.Equal(1, failed);
                Assert.Null(Server.gveseasonInfo);
            },
            new() { Settings = { ["Server:Address"] = LoopbackServer.DeadAddress() } }
        );

    // Three co-op battles are what put a player on the season's board; returns the season entered.
    private static int EnterTheBoard(GameDriver game)
    {
        game.WaitUntil(() => Server.playerGVESeasonData is not null, 30, "the co-op season to be known");
        var season = Server.gveseasonInfo!.id;
        Played(battles: 3);
        // The server takes no more souls than the time since the account's opening could have won.
        game.AdvanceClock(BattleLength * 3);
        Server.InitServer();
        return season;
    }

    private static void Played(int battles)
    {
        for (var i = Player.player.gveEndTotalCount; i < battles; i++)
            Player.player.AddGveEndTotalCount();
    }

    private static void AssertPaid(int season, long diamonds)
    {
        Assert.Equal(diamonds, Player.player.diamond.ownCount);
        Assert.Equal(season, DataMgr.Instance.GetSqlService<PlayerGVESeasonData>().Where()?.currentID);
    }
}
