/*
 * Plays the weekly advertisement reward window and the drone's advertisement pop-up in a running
 * game and checks what they pay. Scenario.Run hands the test body a driver that opens windows,
 * clicks and moves time, while balances and counters are read through singletons such as
 * Player.player. The chapter tag and the advertisement count have to be set before the window
 * opens, because its tiers and amounts follow from them. Balances are noted before a claim, so the
 * checks compare gains and not totals.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Shop;

public class AdRewardWindowTests
{
    /// <summary>
    /// The row is looked up afresh on each call, so an assertion sees the state as it is at that
    /// moment.
    /// </summary>
    private static PlayerWeeklyADReward Week() =>
        DataMgr.Instance.GetSqlService<PlayerWeeklyADReward>().Where(row => row.constant == 1)!;

    [Fact]
    public void A_reached_tier_pays_once_a_week_with_gold_of_the_chapter() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            GamePlay.Instance.tagName = "Tag1_2";
            game.PassChapter(2);
            // Six plays reach the first two tiers but not the third, hence Receive, Receive,
            // Current below.
            Player.player.SetPlayADsCount(6);
            game.Open(WinName.ADsTotalRewardPopUI);
            var track = game.WaitFor<ADsTotalRewardPopUI>();
            var tiers = track.Content.Children.Select(child => child.Owner.Get<ADsRewardItem>()!).ToList();
            Assert.Equal(
                [ADsRewardState.Receive, ADsRewardState.Receive, ADsRewardState.Current],
                tiers.Take(3).Select(tier => tier.state)
            );
            var (gold, arenaGold) = (Player.player.gold.ownCount, Player.player.pvpGold.ownCount);

            // The second click meets a tier already claimed. The balances below allow for a single
            // payment, so paying twice would fail there.
            tiers[1].OnClickReceiveButton();
            tiers[1].OnClickReceiveButton();
            // The second slot belongs to tiers[1]. The string is compared whole, with the trailing
            // comma that it has after a claim and lacks after the weekly reset.
            Assert.Equal("0,2,0,0,0,", Week().getRewardState);
            // The tier's gold figure goes through Util.GetGoldNum before it is paid, whereas
            // pvpGold is added as it stands.
            Assert.Equal(gold + Util.GetGoldNum(tiers[1].aDDate!.gold), Player.player.gold.ownCount);
            Assert.Equal(arenaGold + tiers[1].aDDate!.pvpGold, Player.player.pvpGold.ownCount);

            // Monday's midnight starts the week afresh, with the window open.
            game.AdvanceClock(TimeSpan.FromDays(7));
            game.StepSeconds(0.5f);
            Assert.Equal(0, Player.player.PlayADsCount);
            // These are the tier objects taken before the reset, so the open window has to refresh
            // them in place: a tier ends up Current or hidden.
            Assert.All(tiers, tier => Assert.True(tier.state == ADsRewardState.Current || !tier.Owner.ActiveSelf));
            Assert.Equal("0,0,0,0,0", Week().getRewardState);
        });

    // Half past midnight on the Sunday of New York's spring night: Monday's midnight is 22 and a half hours away.
    [Fact]
    public void The_weeks_countdown_counts_the_hour_that_a_spring_night_skips() =>
        Scenario.Run(
            game =>
            {
                GamePlay.Instance.tagName = "Tag1_2";
                game.Open(WinName.ADsTotalRewardPopUI);
                var track = game.WaitFor<ADsTotalRewardPopUI>();
                game.StepSeconds(1.5f);
                // The wall clock suggests 23.5 hours, but one is skipped: 22.5 * 3600 = 81,000
                // seconds. After 1.5 seconds the label may have ticked once or twice, so 80,999
                // and 80,998 are both accepted.
                Assert.Contains(
                    track.TimeClock!.Text,
                    (string[])
                        [
                            Util.formatDateTimeDayToSec(22.5 * 3600 - 1, false),
                            Util.formatDateTimeDayToSec(22.5 * 3600 - 2, false),
                        ]
                );
            },
            new()
            {
                StartTime = new DateTimeOffset(2027, 3, 14, 0, 30, 0, TimeSpan.FromHours(-5)),
                TimeZone = Zones.NewYork,
            }
        );

    [Fact]
    public void The_drones_advertisement_pays_ten_diamonds_and_a_point_of_energy() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var profile = Player.player;
            // Spending five points first keeps the gain of one clear of any upper limit on energy.
            profile.energyValue.ChangeEnergy(-5);
            var (energy, diamonds) = (profile.energyValue.energyValue, profile.diamond.ownCount);
            game.Open(WinName.ADSUAVPop);
            game.Click("adsButton");
            game.StepSeconds(4.5f);
            game.WaitForClosed(WinName.ADSUAVPop);
            Assert.Equal((energy + 1, diamonds + 10), (profile.energyValue.energyValue, profile.diamond.ownCount));
        });
}
