using FrameWork;

namespace Windage.Game.Tests.Core;

/// <summary>
/// Countdowns to a moment that the server or a table names end at that moment, on the clock that names it, whatever
/// the server's clock is off by and whatever summer time does between now and then.
/// </summary>
public sealed class ClockEndTests
{
    // The server's clock an hour ahead of the device's or behind it, in New York's summer: the arena week's end and
    // the battle pass period's end, ten minutes away on the server's clock, are five minutes away five minutes on.
    [Theory]
    [InlineData("week", 3600)]
    [InlineData("week", -3600)]
    [InlineData("pass", 3600)]
    [InlineData("pass", -3600)]
    public void A_countdown_to_the_servers_end_ends_there_however_far_the_servers_clock_is_off(string end, int ahead) =>
        Scenario.Run(
            game =>
            {
                TimeUtil.SetServerTS((long)TimeUtil.GetTotalSecound(Time.UtcNow) + ahead);
                var serverNow = (long)TimeUtil.GetLocalTS();
                var clock = end switch
                {
                    "week" => ArmWeek(serverNow + 600),
                    _ => ArmPass(DateTime.UnixEpoch.AddSeconds(serverNow + 600)),
                };
                Assert.Equal(600, clock.GetCDTime(), 1.0);

                game.AdvanceClock(TimeSpan.FromMinutes(5));
                Assert.Equal(300, clock.GetCDTime(), 1.0);
                game.AdvanceClock(TimeSpan.FromSeconds(301));
                Assert.Equal(0, clock.GetCDTime());
            },
            new() { StartTime = new DateTimeOffset(2027, 7, 1, 16, 0, 0, TimeSpan.Zero), TimeZone = Zones.NewYork }
        );

    // A group of the arena week's tasks that opens a day after the week's start opens a day after it on the server's
    // clock, in New York's summer as in its winter, not the hour before that a wall time without summer time gives.
    [Theory]
    [InlineData(2027, 7, 1)]
    [InlineData(2027, 1, 4)]
    public void A_week_task_group_opens_its_days_after_the_weeks_start_on_the_servers_clock(
        int year,
        int month,
        int day
    ) =>
        Scenario.Run(
            game =>
            {
                var start = (long)TimeUtil.GetLocalTS();
                var group = new WeekRankTaskGroup { unlock = 1 };
                group.Init(start, []);
                game.AdvanceClock(TimeSpan.FromDays(1) - TimeSpan.FromMinutes(1));
                Assert.False(group.Unlock);
                Assert.Contains(
                    group.leftTime,
                    (string[])[Util.formatDateTimeDayToSec(60), Util.formatDateTimeDayToSec(59)]
                );
                game.AdvanceClock(TimeSpan.FromMinutes(2));
                Assert.True(group.Unlock);
            },
            new()
            {
                StartTime = new DateTimeOffset(year, month, day, 16, 0, 0, TimeSpan.Zero),
                TimeZone = Zones.NewYork,
            }
        );

    // Sent at half past midnight on New York's autumn night, the reminder that the energy is full again comes when it
    // is full, not an hour later for the hour that the night repeats, and the daily one at noon local.
    [Fact]
    public void The_reminders_sent_before_a_night_of_summer_time_come_when_they_are_due() =>
        Scenario.Run(
            game =>
            {
                var sent = new List<(int Type, long At)>();
                SDK.SDKManager.GetInstance().MyNotifySDK = new RecordingReminders(sent);
                var energy = Player.player.energyValue;
                energy.ChangeEnergy(-energy.energyValue);
                var full = energy.GetRemainSecondsToNext() + (double)energy.RecoveryTime * (energy.MaxEnergy - 1);

                GamePlay.Instance.SendOffLineMessage();

                var now = TimeUtil.GetTotalSecound(Time.UtcNow);
                Assert.Equal(now + full, Assert.Single(sent, reminder => reminder.Type == 0).At, 1.0);
                var noon = new DateTimeOffset(2027, 11, 7, 12, 0, 0, TimeSpan.FromHours(-5)).ToUnixTimeSeconds();
                Assert.Equal(noon, Assert.Single(sent, reminder => reminder.Type == 1).At);
            },
            new()
            {
                StartTime = new DateTimeOffset(2027, 11, 7, 0, 30, 0, TimeSpan.FromHours(-4)),
                TimeZone = Zones.NewYork,
            }
        );

    private sealed class RecordingReminders(List<(int Type, long At)> sent) : SDK.NotifySDKBase
    {
        public override void SendMessage(
            string uid,
            string sendTime,
            string title,
            string body,
            string token,
            int type,
            Action<string>? callback
        ) => sent.Add((type, long.Parse(sendTime, Util.Culture)));
    }

    private static Clock ArmWeek(long endSeconds)
    {
        var week = WeekRankListSystem.Instance;
        week.playerInfo.createdTime = endSeconds - WeekRankListSystem.WeekSeconds;
        week.SetEndClock(week.EndTime);
        return week.clock!;
    }

    private static Clock ArmPass(DateTime end)
    {
        var pass = CheckPassActivitySystem.Instance;
        pass.checkPassActivityEndTime = end;
        pass.SetEndClock();
        return pass.clock!;
    }

    // Thanksgiving's start, a local midnight of its table, armed in New York before the autumn night: it starts at
    // that midnight in a game left running, not an hour early (when it would wait for a start that never comes).
    [Fact]
    public void A_holiday_armed_before_a_night_of_summer_time_starts_at_its_local_midnight() =>
        Scenario.Run(
            game =>
            {
                var thanksgiving = HolidaySystem.Instance.holidayList.Find(item =>
                    item.name == HolidayType.ThanksgivingDay_2022 && item.startTime > Time.LocalNow
                )!;
                Assert.True(thanksgiving.IsWaiting);
                game.AdvanceClock(TimeUtil.AsUtc(thanksgiving.startTime).AddSeconds(-2) - Time.UtcNow);
                Assert.Equal(thanksgiving.startTime.AddSeconds(-2), Time.LocalNow, TimeSpan.FromSeconds(1));
                Assert.False(thanksgiving.isRuning);

                game.StepSeconds(3);
                Assert.True(thanksgiving.isRuning);
                Assert.InRange(Time.LocalNow, thanksgiving.startTime, thanksgiving.startTime.AddSeconds(2));
            },
            new()
            {
                StartTime = new DateTimeOffset(2027, 11, 5, 12, 0, 0, TimeSpan.FromHours(-4)),
                TimeZone = Zones.NewYork,
            }
        );
}
