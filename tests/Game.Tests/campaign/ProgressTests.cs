/*
 * Follows what a win leaves behind: stars, pay, the next mission, the next chapter, the rests of
 * timed modes and the windows queued after a battle. Most tests win missions through game.Pass,
 * which goes through the game's own result handling, and then read the state from Story, First and
 * Find. Those that need known gates and a pay of 200 call Load first. Restarting the game, or
 * calling Load again, shows what was saved rather than merely held in memory, and moving the clock
 * brings rests and intrusions to their end.
 */
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;
using FrameWork.Levels;
using static Windage.Game.Tests.TestCampaign;

namespace Windage.Game.Tests;

public class ProgressTests
{
    [Fact]
    public void Wins_open_missions_and_keep_the_best_stars_across_a_restart() =>
        Scenario.Run(game =>
        {
            var main = First.modeList[ModeType.Main];
            var first = main.missionList[0];
            Assert.False(main.CanSelectNextMission());
            // A failure beforehand must not use up the first completion, which the win below still
            // has to report.
            first.FailResult();

            var win = game.Pass(100101, 2);
            Assert.Equal(
                (first.gold, true, 100102),
                (win.MissionReward, win.FirstCompleteMission, main.currentMission!.missionID)
            );
            // A replay pays 0.4 of the gold, cut down to a whole number, and its single star does
            // not replace the two already earned.
            var replay = game.Pass(100101, 1);
            Assert.Equal(
                ((long)(first.gold * 0.4f), false, 2),
                (replay.MissionReward, replay.FirstCompleteMission, First.GetCollectStarsCount())
            );
            game.Pass(100101, 3);

            long gold = Player.player.gold.ownCount;
            // The second skip of the same mission must add nothing, so the gold below rises by one
            // payment.
            main.missionList[1].AdsSkipMainMission();
            main.missionList[1].AdsSkipMainMission();
            Assert.Equal(gold + main.missionList[1].gold, Player.player.gold.ownCount);

            game.Restart(_ =>
            {
                // Four stars are the first mission's best of three and one for the skipped second.
                // The skip also moved the story on to 100103, while the fourth mission stays
                // locked.
                Assert.Equal((4, 100103), (First.GetCollectStarsCount(), First.currentMode.currentMission!.missionID));
                Assert.True(Find(ModeType.Main, 1).adsMainSkip);
                Assert.Single(Find(ModeType.Main, 2).completeTaskParas);
                Assert.Equal(MissionStation.Locked, Find(ModeType.Main, 4).station);
            });
        });

    [Fact]
    public void The_last_boss_opens_the_next_chapter_up_to_the_last_written() =>
        Scenario.Run(game =>
        {
            game.PassChapter(1);
            // UNLOCK_CHAPTER keeps the id of the chapter just opened, 102, where the other two
            // values are its index, 2.
            Assert.Equal(
                (2, 2, 102),
                (
                    Story.currentChapter.index,
                    Story.GetNearestChapter().index,
                    LocalFileMgr.GetInt(ConstKey.UNLOCK_CHAPTER)
                )
            );
            Assert.Equal(2 * Mission.skipGold, Story.currentChapter.currentMode.currentMission!.SkipGold);
            game.PassChapter(2);
            game.PassChapter(3);
            Story.ResetCurrentChapter();
            Assert.Equal(
                (4, 3, 104),
                (Story.currentChapter.index, Story.GetPassChapterNum(), LocalFileMgr.GetInt(ConstKey.UNLOCK_CHAPTER))
            );

            // Nine steps are more than there are chapters ahead, so the selection has to stop by
            // itself, at the seventh.
            for (int i = 0; i < 9; i++)
                Story.SelectNextChapter();
            Assert.Equal((7, false), (Story.currentChapter.index, Story.IsLatestChapter()));
            // Unlocking a mission far ahead must not carry the story there: after the restart it
            // is back at chapter 4, the first not yet passed.
            Story.currentChapter.modeList[ModeType.Main].missionList[0].ConsoleUnLockMission();
            game.Restart(_ => Assert.Equal(4, Story.currentChapter.index));
        });

    [Fact]
    public void A_win_whose_pay_fails_leaves_no_trace() =>
        Scenario.Run(game =>
        {
            Load();
            game.Pass(100101);
            // Counted after the one real win, so a row left by either failed win below would show.
            int rows = Rows<PlayerProgressData>().Count;
            // One mission of the story and one daily are tried, since they keep different state.
            // The exception has to come out of the transaction, and what GetResult changed both in
            // the rows and in the live missions has to be undone.
            foreach (var mission in (Mission[])[Find(ModeType.Main, 2), Find(ModeType.DailyMission, 1)])
                Assert.Throws<IOException>(() =>
                    DataMgr.Instance.Transaction(() =>
                    {
                        mission.GetResult([new GameTaskItem()]);
                        throw new IOException("The disk is full.");
                    })
                );

            Assert.Equal(
                (rows, 1, 100102),
                (
                    Rows<PlayerProgressData>().Count,
                    First.GetCollectStarsCount(),
                    First.currentMode.currentMission!.missionID
                )
            );
            Assert.Equal(MissionStation.Locked, Find(ModeType.Main, 3).station);
            // Full pay proves that neither failed win was remembered: a replay of the main mission
            // would pay 80, which is 0.4 of 200, and a second daily win 0.
            Assert.Equal((200, 200), (game.Pass(100102).MissionReward, game.Pass(300101).MissionReward));
        });

    [Fact]
    public void A_side_mode_opens_with_either_gate_and_starts_over_after_its_last_mission() =>
        Scenario.Run(game =>
        {
            Load();
            // The order of the modes counts here as well. Load also writes a Reward mission, yet
            // no mode of that type is listed.
            Assert.Equal(
                [
                    ModeType.Main,
                    ModeType.BlackList,
                    ModeType.DailyMission,
                    ModeType.BloodyBattle,
                    ModeType.BossGovern,
                    ModeType.PlayerGovern,
                    ModeType.MonsterMode,
                ],
                First.modeList.Keys
            );
            var side = First.modeList[ModeType.BloodyBattle];
            Assert.True(side.IsLocked());
            // The gate is written 100102_100103. Passing the second alone is enough, though 100102
            // has not been won.
            game.Pass(100103);
            Assert.False(side.IsLocked());

            // From the last mission the next is the first again, but there is no step back from
            // the first to the last.
            side.SelectAMission(side.missionList[^1]);
            Assert.Equal(1, side.SelectNextMission()!.index);
            Assert.Null(side.SelectPreviousMission());
            // The fourth win repeats mission 1 and still pays 200, where a replay in Main would
            // pay less, because the line started over after mission 3.
            foreach (int number in (int[])[1, 2, 3, 1])
                Assert.Equal(200, game.Pass(Id(ModeType.BloodyBattle, number)).MissionReward);

            Load();
            // Load builds new modes, so the one fetched earlier would show the old state. Four
            // wins read as a full round and one more: mission 1 complete, 2 running, 3 locked,
            // with all four counted.
            side = First.modeList[ModeType.BloodyBattle];
            Assert.Equal(
                [MissionStation.Complete, MissionStation.Running, MissionStation.Locked],
                side.missionList.Select(mission => mission.station)
            );
            Assert.Equal((2, 4), (side.currentMission!.index, side.GetModeMissionPassedTime()));
        });

    [Fact]
    public void The_daily_mission_pays_once_until_eight_the_next_morning() =>
        Scenario.Run(game =>
        {
            Load();
            for (int number = 1; number <= 3; number++)
                game.Pass(Id(ModeType.Main, number));
            // With three main missions won, this check moves the chapter on to its daily mission.
            Story.CheckMissonResult();
            var daily = Assert.IsType<DailyMissionMode>(First.currentMode);
            var now = TimerMgr.Instance.GetNow();
            // Midnight today plus 32 hours is eight tomorrow morning; at 10:00 the rest is 22
            // hours.
            var rest = now.Date.AddHours(32) - now;

            // The two passes run from left to right: the first pays and begins the rest, the
            // second falls within it and pays nothing, nor does it raise levelPassTimes.
            Assert.Equal((200, 0), (game.Pass(300101).MissionReward, game.Pass(300101).MissionReward));
            Assert.Equal(1, daily.levelPassTimes);
            Story.CheckMissonResult();
            Assert.Equal(ModeType.BloodyBattle, First.currentMode.type);
            // The clock stops a minute short of eight, then goes a minute past it. The margin also
            // covers time spent on the passes, as the rest was measured before them.
            game.AdvanceClock(rest - TimeSpan.FromMinutes(1));
            Assert.True(daily.IsResting);
            game.AdvanceClock(TimeSpan.FromMinutes(2));
            Assert.Equal(200, game.Pass(300101).MissionReward);
        });

    // Cleared at noon in New York the day before each of its nights, the daily mission rests until eight the next
    // morning, 21 hours over the autumn night and 19 over the spring one.
    [Theory]
    [InlineData("2027-11-06 16:00", "2027-11-07 13:00", 21)]
    [InlineData("2027-03-13 17:00", "2027-03-14 12:00", 19)]
    public void The_daily_mission_opens_at_eight_local_over_a_night_of_daylight_saving(
        string noon,
        string eight,
        int hours
    ) =>
        Scenario.Run(
            game =>
            {
                Load();
                for (int number = 1; number <= 3; number++)
                    game.Pass(Id(ModeType.Main, number));
                Story.CheckMissonResult();
                var daily = Assert.IsType<DailyMissionMode>(First.currentMode);
                Assert.Equal(200, game.Pass(300101).MissionReward);
                // The clock may have run for up to two minutes since the win, so for 21 hours any
                // count from 75480 to 75600 seconds will do.
                Assert.InRange(daily.clock.totalSeconds, hours * 3600 - 120, hours * 3600);

                // The hour is given in UTC: eight in New York is 13:00 once the clocks have gone
                // back and 12:00 once they have gone forward.
                var opens = DateTime.SpecifyKind(DateTime.Parse(eight, Util.Culture), DateTimeKind.Utc);
                // Measured from the present moment, so time already spent does not matter: one
                // second before eight the mission still rests, and at eight it is open.
                game.AdvanceClock(opens - Time.UtcNow - TimeSpan.FromSeconds(1));
                Assert.True(daily.IsResting);
                game.AdvanceClock(TimeSpan.FromSeconds(1));
                Assert.Equal((8, false), (Time.LocalNow.Hour, daily.IsResting));
            },
            new()
            {
                StartTime = new DateTimeOffset(DateTime.Parse(noon, Util.Culture), TimeSpan.Zero),
                TimeZone = Zones.NewYork,
            }
        );

    [Fact]
    public void Monsters_come_after_their_gate_and_leave_on_time() =>
        Scenario.Run(game =>
        {
            Load();
            GamePlay.Instance.tagName = "Tag1_2";
            // Called before 100103 is won, so the gate is shut and nothing starts.
            Story.StartMonsterIntrusion();
            Assert.False(Player.player.isOpenMonster);
            game.Pass(100103);
            Story.StartMonsterIntrusion();
            Assert.True(Player.player.data.isOpenMonster);

            // The second chapter is selected first to show that the intrusion belongs to the
            // first: picking MonsterMode leads back to that chapter's own mode object.
            Story.SelectChapter(102);
            Story.SelectMode(ModeType.MonsterMode);
            Assert.Same(First.modeList[ModeType.MonsterMode], Story.currentChapter.currentMode);

            // One minute beyond the half hour, and a step for the game to notice. Asking again
            // then starts nothing, as a new intrusion first needs between 20 and 30 energy.
            game.AdvanceClock(TimeSpan.FromMinutes(31));
            game.Step();
            Story.StartMonsterIntrusion();
            Assert.False(Player.player.data.isOpenMonster);
            Assert.InRange(Player.player.data.monsterNextNeedEnergy, 20, 30);
        });

    // The intrusion lasts its half hour with the zone moved east or west as it begins: neither gone at once nor left
    // for hours.
    [Theory]
    [InlineData("+14")]
    [InlineData("-11")]
    public void Monsters_leave_on_time_whatever_zone_the_machine_moves_to(string zone) =>
        Scenario.Run(game =>
        {
            Load();
            GamePlay.Instance.tagName = "Tag1_2";
            game.Pass(100103);
            Story.StartMonsterIntrusion();
            // The zone moves after the intrusion has begun, so an end kept in local time would be
            // off by hours. The checks at 29 and 31 minutes close in on the half hour from both
            // sides.
            game.ChangeZone(Zones.Of(zone));
            game.AdvanceClock(TimeSpan.FromMinutes(29));
            game.Step();
            Assert.True(Player.player.isOpenMonster);
            game.AdvanceClock(TimeSpan.FromMinutes(2));
            game.Step();
            Assert.False(Player.player.isOpenMonster);
        });

    [Fact]
    public void Windows_after_a_battle_come_one_at_a_time_unless_no_longer_wanted() =>
        Scenario.Run(game =>
        {
            var queue = CompleteMissionTipController.Instance;
            queue.AddTipWinName(WinName.ExitGamePopWindow);
            queue.AddTipWinName(WinName.FileSubpageWindowUI);
            // Placed at the head of the queue, but its condition says it is no longer wanted, so
            // it has to be passed over when its turn comes.
            queue.InsertTipWinName(0, WinName.WeaponRentoutWin, () => false);
            queue.LockTip();
            // While the queue is locked this shows nothing and removes nothing, not even the
            // unwanted window.
            queue.ShowNext();
            Assert.True(queue.IsContainWin(WinName.WeaponRentoutWin));

            queue.ShowTip();
            game.WaitFor(WinName.ExitGamePopWindow);
            // The unwanted window never opened, and the third still waits because the second is on
            // the screen.
            Assert.Equal(
                (false, true),
                (game.IsOpen(WinName.WeaponRentoutWin), queue.IsContainWin(WinName.FileSubpageWindowUI))
            );
        });
}
