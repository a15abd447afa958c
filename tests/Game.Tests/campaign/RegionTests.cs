/*
 * Takes a region through its states, from conquest through tribute and unrest to rebellion, with
 * Load fixing the rules: a period of 3600 seconds, a tribute of 7, a value of 100 and losses of
 * 40. Passing the BossGovern mission hands the region to the player, and Wait then lets one period
 * end at a time. Restarts with time added show that periods also run while the game is closed. One
 * test drives a GovernMission directly, a mission that carries such a state of its own.
 */
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;
using static Windage.Game.Tests.TestCampaign;

namespace Windage.Game.Tests;

public class RegionTests
{
    /// <summary>
    /// One second longer than the period set by Load, so that each wait ends one period and does
    /// not reach the end of a second.
    /// </summary>
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(3601);

    [Fact]
    public void A_conquered_region_stays_the_players_and_pays_each_tribute_once() =>
        Scenario.Run(game =>
        {
            Load();
            Assert.Equal(0, Region.CollectReward());
            game.Pass(Id(ModeType.BossGovern, 1));
            Load();
            Assert.True(First.HaveRedTip());

            long diamonds = Player.player.diamond.ownCount;
            // The first call takes the tribute and the second finds nothing, until another period
            // has ended.
            Assert.Equal((7, 0), (Region.CollectReward(), Region.CollectReward()));
            // Winning a mission in a region that is already held must not bring the tribute back
            // early.
            game.Pass(Id(ModeType.PlayerGovern, 1));
            Assert.Equal((0, diamonds + 7), (Region.CollectReward(), Player.player.diamond.ownCount));
            Wait(game);
            Assert.Equal(7, Region.CollectReward());

            game.Restart(
                _ =>
                {
                    Load(period: 0);
                    Assert.Equal(
                        (GovernType.Player, PlayerGovernState.Wait),
                        (Region.governType, Region.playerGovernState)
                    );
                },
                Period
            );
        });

    [Fact]
    public void Unanswered_unrest_ends_in_a_rebellion_that_is_put_down_in_order() =>
        Scenario.Run(game =>
        {
            // An unrest of 1 makes trouble certain, so the states below follow without chance.
            Load(unrest: 1);
            game.Pass(Id(ModeType.BossGovern, 1));
            Wait(game);
            Assert.Equal(PlayerGovernState.Govern, Region.playerGovernState);
            Region.CollectReward();
            Wait(game);
            Assert.Equal(PlayerGovernState.PreRebellion, Region.playerGovernState);
            // Answered while it is still brewing, the unrest ends with a single win.
            game.Pass(Id(ModeType.PlayerGovern, 1));
            Assert.Equal(PlayerGovernState.Govern, Region.playerGovernState);
            // Left alone for two periods, the unrest costs one loss of 40, from 100 to 60.
            Wait(game);
            Wait(game);
            Assert.Equal(60, Region.GetGovernValue());

            game.Restart(
                again =>
                {
                    Load(unrest: 1);
                    var mode = First.modeList[ModeType.PlayerGovern];
                    // Ten periods went by while the game was closed, more than the two further
                    // losses that take 60 to 0, and at 0 the rebellion breaks out.
                    Assert.Equal(
                        (PlayerGovernState.Rebellion, 0, 1),
                        (Region.playerGovernState, Region.GetGovernValue(), mode.SelectNextMission()!.index)
                    );
                    again.Pass(mode.currentMission!.missionID);
                    // A win on the earlier mission again does not count towards the end of the
                    // rebellion; the next in line has to be won.
                    again.Pass(mode.SelectPreviousMission()!.missionID);
                    Assert.Equal(
                        (PlayerGovernState.Rebellion, true),
                        (Region.playerGovernState, mode.CanSelectNextMission())
                    );
                    again.Pass(mode.SelectNextMission()!.missionID);
                    Assert.Equal(
                        (PlayerGovernState.Govern, 100, 1),
                        (Region.playerGovernState, Region.GetGovernValue(), Region.currentMissionIndex)
                    );
                },
                10 * Period
            );
        });

    [Fact]
    public void A_mission_that_is_its_own_region_pays_and_is_lost_by_neglect() =>
        Scenario.Run(game =>
        {
            Load();
            var data = DataMgr.Instance;
            // The mission keeps its state in a table of the player's file, which has to exist
            // before the mission is set up.
            data.InitSqlData<PlayerGovernMissionData>(
                DataMgr.PlayerFileName,
                SqlOpenFlags.ReadWrite | SqlOpenFlags.Create,
                data.GetSqlConnection(DataMgr.PlayerFileName)!
            );
            var rules = Rows<GovernData>()[0];
            var mission = new GovernMission(Find(ModeType.Main, 1).missionData, 1, rules);
            mission.InitMission(Rows<PlayerProgressData>());
            mission.GetResult([]);
            Wait(game);

            long gold = Player.player.gold.ownCount;
            // Here the tribute of 7 is paid in gold, where a region pays diamonds, and the second
            // call adds nothing.
            mission.CollectReward();
            mission.CollectReward();
            Assert.Equal(gold + 7, Player.player.gold.ownCount);
            // Changed on the rules object the mission was built with, and after the tribute, so
            // that unrest starts from here. With 40 lost at a time, a value of 100 is gone after
            // three losses, which four periods leave room for.
            rules.probability = 1;
            for (int i = 0; i < 4; i++)
                Wait(game);
            // Set up again from the progress rows, the mission is an ordinary level once more, so
            // the loss was saved.
            mission.InitMission(Rows<PlayerProgressData>());
            Assert.Equal((GovernMissionState.Level, 0), (mission.governMissionState, mission.playerGovernValue));
        });

    // A region's period a minute under way when the game is closed, started again in the last zone east, or with the
    // clock put back a day: the period neither ends at once nor shows more than its length.
    [Theory]
    [InlineData("+14", 0)]
    [InlineData("utc", -24)]
    public void A_regions_period_keeps_its_length_whatever_the_zone_or_the_clock_does(string zone, double hoursMoved) =>
        Scenario.Run(game =>
        {
            Load();
            game.Pass(Id(ModeType.BossGovern, 1));
            Load();
            Region.CollectReward();
            game.AdvanceClock(TimeSpan.FromMinutes(1));
            game.Quit();
            game.Clock.ShiftCalendar(TimeSpan.FromHours(hoursMoved));
            Scenario.Run(
                again =>
                {
                    Load();
                    var left = TimeSpan.Zero;
                    // Subscribed before UpdateTimer, which reports the time left through this
                    // event. Without a report left stays zero and fails the range below.
                    Region.onTimerChanged += shown => left = shown;
                    Region.UpdateTimer();
                    Assert.Equal(PlayerGovernState.Wait, Region.playerGovernState);
                    // With a minute already used, about 3540 seconds remain, hence the lower bound
                    // of 3500. A clock put back a day would show more than the period, so exactly
                    // 3600 is expected there.
                    Assert.InRange(left.TotalSeconds, hoursMoved < 0 ? 3600 : 3500, 3600);
                },
                game.Resumed with
                {
                    TimeZone = Zones.Of(zone),
                }
            );
        });

    private static void Wait(GameDriver game)
    {
        // The clock alone does not move the region on: the steps after it let the running game see
        // that the period has ended.
        game.AdvanceClock(Period);
        game.StepSeconds(2.5f);
    }
}
