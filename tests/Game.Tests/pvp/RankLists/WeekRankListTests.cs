/*
 * Walks the weekly rank list through its life: tasks that unlock by day, chests bought with score,
 * the place reward, and the change to a later week. The tests play the server by handing
 * ListReplies to the handlers of WeekRankListSystem, and move the game clock, the time zone or the
 * process itself around them. WeekRankListTaskSystem adds up the tasks' score, while the chest
 * index lives on the player and task progress in the save. What must hold throughout is that a
 * reward is paid once, however often the same week is met. Two further tests cover the daily
 * list's retry and the weekly banner.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Pvp.RankLists;

public class WeekRankListTests
{
    /// <summary>
    /// The unlock value is in days from the week's start: the first group is open at once, the
    /// second after three days.
    /// </summary>
    private static readonly object[] Groups =
    [
        new
        {
            group = "1",
            unlock = "0",
            text = "rankTask.group.1",
        },
        new
        {
            group = "2",
            unlock = "3",
            text = "rankTask.group.2",
        },
    ];

    /// <summary>
    /// A match with 4 kills earns 20 from the first group's task and, once the second group is
    /// open, 40 more from the other.
    /// </summary>
    private static readonly object[] Tasks = [Mission(1, 25, "", 5, 20), Mission(2, 17, "3", 3, 40)];

    /// <summary>
    /// A score of 80 meets the demands of 30 and 60 but not 200, so two chests open and the 9000
    /// gold is never paid here.
    /// </summary>
    private static readonly object[] Chests = [Chest(1, 30, "300"), Chest(2, 60, "400"), Chest(3, 200, "9000")];

    private static object Mission(int group, int id, string property, int num, int power) =>
        new
        {
            group = $"{group}",
            missionID = $"{id}",
            missionProperty = property,
            missionNum = $"{num}",
            rewardProperty = $"{power}",
            text = $"rankTask.{id}.text",
            textProperty = property,
        };

    private static object Chest(int order, int demand, string gold) =>
        new
        {
            id = $"{order}",
            order = $"{order}",
            scoreDemand = $"{demand}",
            reward1 = "gold",
            num1 = gold,
        };

    /// <summary>
    /// A tier of rankType 1 covers one place, and one of type 2 a range with both ends included.
    /// The first tier's amount is far above what a list may grant, to bring the limit into play.
    /// </summary>
    private static readonly object[] Tiers =
    [
        new
        {
            id = "1",
            rank = "1",
            rankType = "1",
            reward1 = "diamond",
            num1 = "999999",
        },
        new
        {
            id = "2",
            rank = "2",
            rankType = "1",
            reward1 = "diamond",
            num1 = "80",
        },
        new
        {
            id = "3",
            rank = "3_10",
            rankType = "2",
            reward1 = "1",
            num1 = "50",
        },
    ];

    /// <summary>
    /// Names no task: the event reaches whichever tasks are listening, so the same call is worth 20
    /// early in the week and 60 from the fourth day.
    /// </summary>
    private static void Match(int kill) =>
        EventCenter.Dispatch(
            ConstKey.Event_PVP_BattleEndForDayRankList,
            new PVPBattleInfoConfig(null, [], 1) { kill = kill },
            true
        );

    // In the lobby, with the week's list unlocked: the list, a week that began a minute ago, and its offers.
    private static (WeekRankListSystem Week, long Start, object Config) OpenTheList(GameDriver game)
    {
        game.WaitFor(WinName.MainUI);
        Player.player.UnlockPVPWeekRankList = true;
        // Nothing is opened yet. Each test calls OpenWeek itself, with the start and score it
        // needs.
        return (
            WeekRankListSystem.Instance,
            ListReplies.Now - 60,
            ListReplies.WeekOffers(Chests, Tiers, Groups, Tasks)
        );
    }

    [Fact]
    public void A_week_walked_by_the_clock_opens_its_groups_and_chests_in_turn_and_pays_its_place_once() =>
        Scenario.Run(game =>
        {
            var (week, start, config) = OpenTheList(game);
            ListReplies.OpenWeek(start, config: config);
            var tasks = WeekRankListTaskSystem.Instance;
            Assert.Equal([true, false], tasks.lists.Select(group => group.Unlock));
            Assert.NotEqual("0", tasks.lists[1].leftTime);

            // The second group counts only from its day.
            Match(kill: 4);
            Assert.Equal(20, tasks.GetAllScore());
            game.AdvanceClock(TimeSpan.FromDays(3));
            Assert.True(tasks.lists[1].Unlock);
            Match(kill: 4);
            // The first match gave 20 and this one 20 + 40, which makes 80.
            Assert.Equal(80, tasks.GetAllScore());

            // The post carries the better score; the server's answer makes it the list's.
            week.OnAddScoreSuccess(ListReplies.Ok(new { }), 80);
            Assert.Equal(1, Preferences.GetInt(ConstKey.WeekRankListScoreChange));
            var gold = Player.player.gold.ownCount;
            var refreshed = 0;
            // The check also pays: one call opens both chests within reach and runs the callback
            // once, not once per chest.
            Assert.True(week.CheckCanGetChestReward(() => refreshed++));
            Assert.Equal((2, 1), (Player.player.PVPWeekRankListOpenChestIndex, refreshed));
            // Each chest's gold goes through GetGoldNum on its own before it is added, so the
            // expected sum converts the two amounts separately.
            Assert.Equal(gold + Util.GetGoldNum(300) + Util.GetGoldNum(400), Player.player.gold.ownCount);
            Assert.False(week.CheckCanGetChestReward());

            // A restart in the same week reloads the tasks' progress.
            game.Restart(again =>
            {
                ListReplies.OpenWeek(start, score: 80, config: config);
                Assert.Equal(80, WeekRankListTaskSystem.Instance.GetAllScore());
                Assert.Equal(2, Player.player.PVPWeekRankListOpenChestIndex);

                // After the week the first place is paid, cut to what a list may grant, and only once.
                again.AdvanceClock(TimeSpan.FromDays(5));
                Assert.False(WeekRankListSystem.Instance.CheckTime());
                var diamonds = Player.player.diamond.ownCount;
                var claim = ListReplies.Ok(new { reward1 = "diamond", num1 = "999999" });
                WeekRankListSystem.Instance.OnRequestGetRewardSuccess(claim);
                Assert.Equal(diamonds + RankListRewardLimits.MaxDiamonds, Player.player.diamond.ownCount);
                // The week's chests stay opened until a later week: a clock put back into it must not open them again.
                Assert.Equal(2, Player.player.PVPWeekRankListOpenChestIndex);
                again.Restart(third =>
                {
                    ListReplies.OpenWeek(start, score: 80, config: config);
                    // The same claim after another restart leaves the diamonds unchanged, so the
                    // mark that the week was paid must survive in the save.
                    WeekRankListSystem.Instance.OnRequestGetRewardSuccess(claim);
                    Assert.Equal(diamonds + RankListRewardLimits.MaxDiamonds, Player.player.diamond.ownCount);

                    // The next week drops the last week's progress.
                    ListReplies.OpenWeek(start + WeekRankListSystem.WeekSeconds, config: config);
                    Assert.Equal(0, WeekRankListTaskSystem.Instance.GetAllScore());
                    var rows = DataMgr.Instance.GetSqlService<PVPRankListTaskData>();
                    // Passes both when the old rows are gone and when they are reset to 0.
                    Assert.All(rows.WhereList(row => row.rankListEnum == 1), row => Assert.Equal(0, row.completeNum));
                });
            });
        });

    // A player back in the next week finds every task of the week before dropped from the save: a row left behind lent
    // its old days to the new week's task of the same kind, which then counted nothing all week.
    [Fact]
    public void A_player_back_in_the_next_week_counts_every_task_of_it_from_nothing() =>
        Scenario.Run(game =>
        {
            var (_, start, config) = OpenTheList(game);
            ListReplies.OpenWeek(start, config: config);
            game.AdvanceClock(TimeSpan.FromDays(3));
            Match(kill: 4);
            Assert.Equal(60, WeekRankListTaskSystem.Instance.GetAllScore());
            // Three days and four make seven, which puts the clock just inside the next week.
            game.AdvanceClock(TimeSpan.FromDays(4));
            game.Restart(again =>
            {
                Player.player.UnlockPVPWeekRankList = true;
                ListReplies.OpenWeek(start + WeekRankListSystem.WeekSeconds, config: config);
                var rows = DataMgr.Instance.GetSqlService<PVPRankListTaskData>();
                Assert.All(rows.WhereList(row => row.rankListEnum == 1), row => Assert.Equal(0, row.completeNum));
                // The second group is locked again in the new week and needs its own three days.
                // The 60 below then shows that both tasks count.
                again.AdvanceClock(TimeSpan.FromDays(3));
                Match(kill: 4);
                Assert.Equal(60, WeekRankListTaskSystem.Instance.GetAllScore());
            });
        });

    [Fact]
    public void A_clock_put_back_a_week_and_forward_again_opens_no_chest_twice() =>
        Scenario.Run(game =>
        {
            var (week, start, config) = OpenTheList(game);
            ListReplies.OpenWeek(start, score: 80, config: config);
            Assert.True(week.CheckCanGetChestReward(null));
            var gold = Player.player.gold.ownCount;

            // The week before, as a clock put back meets it, and the week again, with the same score on the server.
            foreach (var created in (long[])[start - WeekRankListSystem.WeekSeconds, start])
            {
                ListReplies.OpenWeek(created, score: 80, config: config);
                Assert.False(week.CheckCanGetChestReward(null));
                Assert.Equal((2, gold), (Player.player.PVPWeekRankListOpenChestIndex, Player.player.gold.ownCount));
            }
            // Only a later start resets the index. The score is still 80, so the 0 comes from the
            // new week and not from a lack of score.
            ListReplies.OpenWeek(start + WeekRankListSystem.WeekSeconds, score: 80, config: config);
            Assert.Equal(0, Player.player.PVPWeekRankListOpenChestIndex);
        });

    // The same week met again after the zone has moved east, while the game runs or before a start, is the same week:
    // its chests stay opened, and its end and its countdown are where they were.
    [Theory]
    [InlineData("+14", false)]
    [InlineData("+5.75", true)]
    public void A_zone_moved_east_opens_no_chest_of_the_week_twice(string zone, bool acrossAStart) =>
        Scenario.Run(game =>
        {
            var (week, start, config) = OpenTheList(game);
            ListReplies.OpenWeek(start, score: 80, config: config);
            Assert.True(week.CheckCanGetChestReward(null));
            // Holds the seconds left in the week, taken before the zone moves.
            var end = week.clock!.GetCDTime();
            game.MoveZone(zone, acrossAStart, Expect);

            // Reads the list through Instance and not through the captured week, because a start
            // in between may have replaced the system.
            void Expect(GameDriver game)
            {
                var gold = Player.player.gold.ownCount;
                ListReplies.OpenWeek(start, score: 80, config: config);
                Assert.False(WeekRankListSystem.Instance.CheckCanGetChestReward(null));
                Assert.Equal((2, gold), (Player.player.PVPWeekRankListOpenChestIndex, Player.player.gold.ownCount));
                // Up to five seconds may run off while the zone moves; a countdown shifted by the
                // zone's hours would fall far outside.
                Assert.InRange(WeekRankListSystem.Instance.clock!.GetCDTime(), end - 5, end);
            }
        });

    [Fact]
    public void A_ranking_places_equal_scores_together_and_pays_by_tier() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Player.player.UnlockPVPWeekRankList = true;
            var week = WeekRankListSystem.Instance;
            ListReplies.OpenWeek(ListReplies.Now, config: ListReplies.WeekOffers(tiers: Tiers));
            // Lines are robots with an empty id unless told otherwise; the one with ServerUserId
            // stands for the player.
            object Line(int score, string id = "") =>
                new
                {
                    playerId = id,
                    score,
                    name = "Kestrel",
                    head = 3,
                    level = 2,
                    robot = true,
                };
            week.OnRequestRankListInfoSuccess(
                ListReplies.Ok(
                    new
                    {
                        scores = new[] { 900, 850, 700 },
                        lastScore = 700,
                        playerNum = 1000,
                        ranks = new[] { Line(900), Line(850, GamePlay.ServerUserId), Line(850), Line(700), Line(0) },
                    }
                )
            );
            // Equal scores share a place and the next score takes the following number, so 700 is
            // third and not fourth.
            Assert.Equal([1, 2, 2, 3, 4], week.PlayerDir.Values.Select(line => line.index));
            Assert.True(week.PlayerDir[2].isPlayer);
            // The player's own nickname replaces the name sent in the reply.
            Assert.Equal(Player.player.nickName, week.PlayerDir[2].name);
            Assert.Equal("80", $"{week.GetRewardJsonData(2)!["num1"]}");
            Assert.Equal("50", $"{week.GetRewardJsonData(10)!["num1"]}");
            Assert.Null(week.GetRewardJsonData(11));
            // Fourth place lies within the 3 to 10 tier, but a score of 0 earns no reward.
            Assert.Empty(week.PlayerDir[5].rewardInfo.rewardDir);

            // A score equal to the last listed one gives 1000. Below it the place is estimated as
            // the share of the 1000 players ahead plus 1002, hence a range from 1002 to 2002.
            week.playerInfo.score = 700;
            Assert.Equal(1000, week.SetRankPercentLastSeason());
            week.playerInfo.score = 100;
            Assert.InRange(week.SetRankPercentLastSeason(), 1002, 2002);
        });

    [Fact]
    public void A_failed_request_is_tried_once_more_after_two_seconds_and_a_refusal_not_at_all() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Player.player.UnlockPVPDayRankList = true;
            var day = DayRankListSystem.Instance;
            day.OnRequestUserInfoSuccess(ListReplies.Entry(ListReplies.Now), null);
            var failures = 0;
            day.requestRankListInfo_failed.Add(() => failures++);

            // The first failure is not reported yet, because a retry is pending. The count rises
            // only when the retry fails too.
            day.OnRequestRankListInfoSuccess(ListReplies.Failed());
            Assert.Equal(0, failures);
            game.StepSeconds(3);
            game.WaitUntil(() => failures == 1, 10, "the retry to fail");

            day.OnRequestUserInfoSuccess(ListReplies.Entry(ListReplies.Now), null);
            // The refusal is reported within this call, with no time stepped.
            day.OnRequestRankListInfoSuccess(ListReplies.Failed(RankListNet.NoRetry));
            Assert.Equal(2, failures);
        });

    /// <summary>
    /// Whatever name is sent, the path stays under UI/Seal: a name with path parts or without a
    /// picture falls back to the default.
    /// </summary>
    [Theory]
    [InlineData("rune_shieldCore", "UI/Seal/rune_shieldCore")]
    [InlineData("../../Config/Seal", "UI/Seal/" + WeekRankListPictureConfig.DefaultPicture)]
    [InlineData("no_such_picture", "UI/Seal/" + WeekRankListPictureConfig.DefaultPicture)]
    public void The_weeks_banner_shows_only_a_picture_that_the_game_has(string sent, string shown) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var banner = WeekRankListPictureConfig.From(sent, "../x", "300_128_0");
            // The property picture has no default, so an unknown name leaves its path null.
            Assert.Equal((shown, null), (banner.PicturePath, banner.PropertyPath));
            // A channel above 255 is cut to full strength, so 300 becomes 1, and alpha is 1.
            Assert.Equal(new System.Numerics.Vector4(1, 128 / 255f, 0, 1), banner.color);
        });
}
