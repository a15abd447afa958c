/*
 * Checks how rank list tasks turn matches and other game events into progress, score and saved
 * rows. Task creates a task by its kind, gives it a rule, a cap and a time window, and starts it;
 * the tests then dispatch events through EventCenter or call CheckTask directly. Progress is kept
 * in PVPRankListTaskData, which lets a task made after a restart carry on. The last test holds the
 * enum, the task classes and the mission rows together.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Pvp.RankLists;

public class RankListTaskTests
{
    /// <summary>A match's statistics: the place from 0, single or camp, on a map.</summary>
    private static PVPBattleInfoConfig Match(
        int index = 0,
        bool single = true,
        int map = 1,
        int kill = 0,
        int score = 0
    )
    {
        // The two setters take score and place in the same order, and each also settles isSingle.
        var stats = new PVPBattleInfoConfig(null, [], map) { kill = kill };
        if (single)
            stats.SetSingleValue(score, index);
        else
            stats.SetCampValue(score, index);
        return stats;
    }

    private static TaskBase Task(string kind, string args, int cap = -1, int hoursLeft = 24)
    {
        var task = RankListTaskKinds.Create(kind)!;
        var now = TimeUtil.GetServerTimeNow();
        // An empty argument text gives an empty array, since Split would give one empty entry.
        // Each unit of progress scores 10, and a cap of -1 means none. With hoursLeft at -1 the
        // window starts and ends an hour ago, so it is already over.
        task.Setdata(
            Enum.Parse<PVPRankListTaskEnum>(kind),
            args.Length == 0 ? [] : args.Split('_'),
            10,
            cap,
            RankListEnum.DayRankList,
            now.AddHours(-1),
            now.AddHours(hoursLeft),
            "",
            ""
        );
        task.StartTask();
        return task;
    }

    /// <summary>
    /// Places count from 0. In the first three rows "3_2" asks for three single matches in a row
    /// within the first two places: 0, 1, 0 earns one, a 5 in third position breaks the run, and
    /// the camp match at 7 is passed over. For SingleMaxRank, places 0, 2 and 1 qualify and the cap
    /// cuts 3 to 2. MapSingleBattle wants map 2, while Match defaults to map 1.
    /// </summary>
    public static TheoryData<string, string, int, int[], bool[], int> Runs =>
        new()
        {
            // kind, arguments, cap, places of the matches, single or camp, progress read afterwards
            { "SingleMaxContinuousRank", "3_2", -1, [0, 1, 0, 5], [true, true, true, true], 1 },
            { "SingleMaxContinuousRank", "3_2", -1, [0, 1, 5, 0], [true, true, true, true], 0 },
            { "SingleMaxContinuousRank", "3_2", -1, [0, 1, 7, 0], [true, true, false, true], 1 },
            { "TeamMaxContinuousRank", "2", -1, [3, 4, 3, 2], [false, false, false, false], 1 },
            { "UseEquipmentMaxLevelCompleteBattleNum", "0_3", -1, [0, 0, 0, 0], [true, false, true, true], 1 },
            { "SingleMaxRank", "3", 2, [0, 2, 3, 1], [true, true, true, true], 2 },
            { "MapSingleBattle", "2", -1, [0, 0], [true, true], 0 },
            { "CompleteBattle", "", -1, [0, 6, 3], [true, false, true], 3 },
        };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_task_counts_the_matches_that_its_rule_takes(
        string kind,
        string args,
        int cap,
        int[] places,
        bool[] single,
        int progress
    ) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var task = Task(kind, args, cap);
            for (var i = 0; i < places.Length; i++)
                EventCenter.Dispatch(ConstKey.Event_PVP_BattleEndForDayRankList, Match(places[i], single[i]), true);
            Assert.Equal(progress, task.CompleteNum);
            Assert.Equal(progress * 10, task.GetScore());
            task.CloseTask();
        });

    [Fact]
    public void Best_values_start_from_the_cap_the_panel_only_measures_and_an_expired_window_changes_nothing() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var best = Task("SingleMaxKill", "", cap: 3);
            // completeNum is the raw figure and may exceed the cap; CompleteNum reads it cut to 3.
            best.completeNum = 6;
            // With false the match is only measured: lastScore takes the 5 and the progress stays
            // as it was.
            best.CheckTask(Match(kill: 5), false);
            Assert.Equal((5, 3, 6), (best.lastScore, best.CompleteNum, best.completeNum));
            // The best is compared with the capped 3, not the raw 6, so 5 wins and replaces the 6.
            best.CheckTask(Match(kill: 5), true);
            Assert.Equal((3, 5), (best.CompleteNum, best.completeNum));

            var expired = Task("CompleteBattle", "", hoursLeft: -1);
            EventCenter.Dispatch(ConstKey.Event_PVP_BattleEndForDayRankList, Match(), true);
            Assert.Equal(0, expired.completeNum);
            var rows = DataMgr.Instance.GetSqlService<PVPRankListTaskData>();
            Assert.Null(rows.Where(row => row.taskEnum == nameof(CompleteBattle)));

            // The progress stands in the save under the kind and its arguments.
            game.Restart(_ =>
            {
                // The cap differs from the first task's, yet the saved row is still found.
                var again = Task("SingleMaxKill", "");
                Assert.Equal(5, again.completeNum);
            });
        });

    [Fact]
    public void Events_count_each_hourly_list_once_runes_by_their_count_and_only_spent_energy() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var hour = Task("HourRank", "3");
            // The last argument identifies the hourly list: the repeat at 1,000 is the same list
            // and adds nothing, and place 5 misses the first three.
            EventCenter.Dispatch(ConstKey.Event_ChallengeRankListEnd, 2, 1_000L);
            EventCenter.Dispatch(ConstKey.Event_ChallengeRankListEnd, 2, 1_000L);
            EventCenter.Dispatch(ConstKey.Event_ChallengeRankListEnd, 5, 4_600L);
            // A list in which the player never placed does not count as a top place.
            EventCenter.Dispatch(ConstKey.Event_ChallengeRankListEnd, -1, 8_200L);
            Assert.Equal(1, hour.CompleteNum);

            var runes = Task("GetAnySeal", "");
            EventCenter.Dispatch(ConstKey.Event_GetSeal, new SealInfo(), 3);
            Assert.Equal(3, runes.CompleteNum);

            var energy = Task("UseEngine", "");
            var pvpEnergy = Player.player.pvpEnergyValue;
            // Only the drop counts; the point gained back neither adds progress nor takes any
            // away.
            pvpEnergy.ChangeEnergy(-1);
            pvpEnergy.ChangeEnergy(1);
            Assert.Equal(1, energy.CompleteNum);
            energy.CloseTask();
            // A closed task has stopped listening, so this spending leaves it at 1.
            pvpEnergy.ChangeEnergy(-1);
            Assert.Equal(1, energy.CompleteNum);
        });

    [Fact]
    public void Every_kind_has_a_class_and_a_mission_row() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var missions = DataMgr.Instance.GetSqlService<ChampionShipsMissionData>();
            foreach (var kind in Enum.GetValues<PVPRankListTaskEnum>())
            {
                // The enum name is also the class name in FrameWork and the element of a mission
                // row, so a new kind needs all of them, plus the count below.
                Assert.IsType(
                    typeof(TaskBase).Assembly.GetType($"FrameWork.{kind}")!,
                    RankListTaskKinds.Create($"{kind}")
                );
                Assert.NotNull(missions.Where(row => row.element == $"{kind}"));
            }
            Assert.Equal(88, RankListTaskKinds.Count);
            // The base class exists under this name but is not a kind that can be created.
            Assert.Null(RankListTaskKinds.Create("TaskBase"));
        });
}
