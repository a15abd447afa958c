using FrameWork;
using FrameWork.Data;
using Module;
using Timer = FrameWork.Timer;

namespace Windage.Game.Tests.Core;

public sealed class TimingTests
{
    private static PlayerTimeData RowOf(string id) =>
        Assert.Single(DataMgr.Instance.GetSqlService<PlayerTimeData>().WhereList(row => row.timeID == id));

    [Fact]
    public void Timers_end_repeat_and_obey_the_time_scale() =>
        Scenario.Run(game =>
        {
            var calls = "";
            var once = new Timer("once", 1) { AutoKill = true };
            var repeating = new Timer(1);
            var unscaled = new Timer(5);
            once.OnStop += () => calls += "stop ";
            once.OnComplete += () => calls += "once ";
            repeating.OnComplete += () => calls += "again ";
            repeating.OnComplete += repeating.Restart;
            unscaled.OnComplete += () => calls += "real";
            unscaled.SetUpdate(timeScale: false);
            Array.ForEach([once, repeating, unscaled], timer => timer.Start());

            game.StepSeconds(2.5f);
            TimerMgr.Instance.SetTimeScale(0, order: 2);
            TimerMgr.Instance.SetTimeScale(1, order: 1);
            game.StepSeconds(3);

            Assert.Equal("stop once again again real", calls);
            Assert.Null(TimerMgr.Instance.GetTimer("once"));
        });

    // Work timed for the log takes as long as the game's own clock says, so that a headless run times what it steps.
    [Fact]
    public void Work_timed_for_the_log_takes_the_time_that_the_games_clock_moved() =>
        Scenario.RunBare(game =>
        {
            GameDebug.activeLog = true;
            FrameWork.Tools.ProfilerTest(3, () => game.Clock.Advance(TimeSpan.FromSeconds(0.5)));

            Assert.Contains(game.Logged, entry => entry.Message == "1.5");
        });

    // The game reads no clock, sleeps on no thread and starts no timer or thread of the system's, just as the engine.
    [Fact]
    public void The_game_bans_every_way_to_the_systems_clock_and_threads_that_the_engine_bans()
    {
        var root = Path.GetDirectoryName(Windage.Engine.Content.ContentFolders.Find().Source)!;
        string[] Banned(string project) =>
            [
                .. File.ReadAllLines(Path.Combine(root, "src", project, "BannedSymbols.txt"))
                    .Where(line => line.Trim() != "")
                    .Select(line => line.Split(';')[0]),
            ];
        var game = Banned("Game");
        // A type banned whole bans its members too.
        bool Covers(string symbol) =>
            game.Contains(symbol)
            || game.Any(banned =>
                banned.StartsWith("T:", StringComparison.Ordinal)
                && symbol[2..].StartsWith(banned[2..] + ".", StringComparison.Ordinal)
            );

        Assert.Equal([], Banned("Engine").Where(symbol => !Covers(symbol)));
    }

    [Fact]
    public void A_clock_keeps_counting_while_the_game_is_closed() =>
        Scenario.Run(game =>
        {
            Clock.AddOrUpdate("short", TimerMgr.Instance.GetNow(), 5);
            Clock.AddOrUpdate("long", TimerMgr.Instance.GetNow(), 1).Clear();
            Clock.AddOrUpdate("long", TimerMgr.Instance.GetNow(), 60);
            game.Step();
            game.Restart(
                again =>
                {
                    Assert.Equal(default, RowOf("short").time);
                    var (clock, ends) = (Clock.Get("long")!, 0);
                    Assert.InRange(clock.GetCDTime(), 15, 20);
                    clock.OnClockEnd += () => ends++;
                    again.AdvanceClock(TimeSpan.FromSeconds(21));
                    again.Step(3);
                    Assert.Equal((1, default), (ends, RowOf("long").time));
                },
                away: TimeSpan.FromSeconds(40)
            );
        });

    // A ten-minute clock a minute under way when the game is closed, started again with the clock put back an hour, or
    // in another zone, east to the last or west to the first.
    [Theory]
    [InlineData(-1, "utc", 600, 600)]
    [InlineData(0, "+14", 525, 540)]
    [InlineData(0, "-12", 525, 540)]
    public void A_clock_keeps_its_length_whatever_the_zone_or_a_clock_put_back_does(
        double hoursMoved,
        string zone,
        double least,
        double most
    ) =>
        Scenario.Run(game =>
        {
            Clock.AddOrUpdate("long", TimerMgr.Instance.GetUtcNow(), 600);
            game.AdvanceClock(TimeSpan.FromMinutes(1));
            game.Quit();
            game.Clock.ShiftCalendar(TimeSpan.FromHours(hoursMoved));
            Scenario.Run(
                again => Assert.InRange(Clock.Get("long")!.GetCDTime(), least, most),
                game.Resumed with
                {
                    TimeZone = Zones.Of(zone),
                }
            );
        });

    // An older save kept a clock's start in the machine's local time, here three hours east of UTC.
    [Fact]
    public void A_clock_that_an_older_save_kept_in_local_time_goes_on_where_it_was() =>
        Scenario.Run(
            game =>
            {
                Clock.AddOrUpdate("long", TimerMgr.Instance.GetUtcNow(), 600);
                var local = DateTime.SpecifyKind(Time.LocalNow.AddMinutes(-1), DateTimeKind.Unspecified);
                DataMgr
                    .Instance.GetSqlService<PlayerTimeData>()
                    .Update(row => row.timeID == "long", nameof(PlayerTimeData.time), local);
                game.Restart(again =>
                {
                    Assert.Equal(DateTimeKind.Utc, RowOf("long").time.Kind);
                    Assert.InRange(Clock.Get("long")!.GetCDTime(), 525, 540);
                });
            },
            new() { TimeZone = Zones.Of("+3") }
        );

    // The game's own now follows the machine's zone while it runs: moved to the last zone east or the first west, or
    // over a night of daylight saving, it reads as the device's clock does, and a ten-minute clock started from it
    // after the move has its ten minutes, in the hour that the autumn night shows twice as in any other.
    [Theory]
    [InlineData("2027-03-01 12:00", "utc", "+14", 0)]
    [InlineData("2027-03-01 12:00", "utc", "-12", 0)]
    [InlineData("2027-03-14 06:30", "new-york", null, 1)] // 01:30 to 03:30 over the spring night
    [InlineData("2027-11-07 05:30", "new-york", null, 1)] // 01:30 to 01:30 again over the autumn one
    [InlineData("2027-11-07 05:00", "new-york", null, 0)] // the first 01:00 to 02:00 of the autumn night
    [InlineData("2027-11-07 05:50", "new-york", null, 0)]
    public void Now_follows_a_change_of_zone_or_daylight_saving_in_a_running_game(
        string start,
        string zone,
        string? movedTo,
        int hoursOn
    ) =>
        Scenario.Run(
            game =>
            {
                if (movedTo is not null)
                    game.ChangeZone(Zones.Of(movedTo));
                game.AdvanceClock(TimeSpan.FromHours(hoursOn));

                Assert.InRange((TimerMgr.Instance.GetNow() - Time.LocalNow).TotalSeconds, -0.1, 0.1);
                var clock = Clock.AddOrUpdate("after the move", TimerMgr.Instance.GetNow(), 600);
                Assert.InRange(clock.GetCDTime(), 599, 600);
                game.AdvanceClock(TimeSpan.FromMinutes(5));
                Assert.InRange(clock.GetCDTime(), 299, 300);
            },
            new() { StartTime = DateTimeOffset.Parse(start + "Z", Util.Culture), TimeZone = Zones.Of(zone) }
        );

    // A start written with an offset is that moment, whatever zone the machine is in: the calendar shows it in the
    // machine's zone, and a game resumed from it wakes at the same moment.
    [Theory]
    [InlineData("2026-03-04T14:00+02:00", "+2", "2026-03-04T14:00")]
    [InlineData("2026-03-04T14:00+02:00", "utc", "2026-03-04T12:00")]
    [InlineData("2026-03-04T14:00+02:00", "new-york", "2026-03-04T07:00")]
    [InlineData("2026-03-04T02:00-11:00", "+14", "2026-03-05T03:00")]
    public void A_start_given_with_an_offset_is_that_moment_in_the_machines_zone(
        string start,
        string zone,
        string local
    ) =>
        Scenario.RunBare(
            game =>
            {
                var moment = DateTimeOffset.Parse(start, Util.Culture);
                Assert.Equal(moment.UtcDateTime, Time.UtcNow);
                Assert.Equal(DateTime.Parse(local, Util.Culture), Time.LocalNow);
                Assert.Equal(TimeSpan.Zero, game.Clock.GetUtcNow().Offset);
                Assert.Equal(moment, game.Resumed.StartTime);
            },
            new() { StartTime = DateTimeOffset.Parse(start, Util.Culture), TimeZone = Zones.Of(zone) }
        );

    [Theory]
    [InlineData(1, false)]
    [InlineData(24, true)]
    public void Only_a_later_calendar_day_is_announced(int hoursAway, bool announced) =>
        Scenario.Run(game =>
            game.Restart(
                _ =>
                {
                    DateTime? previous = null;
                    EventCenter.Register<DateTime>(ConstKey.LastLoginDay, day => previous = day);
                    Assert.Equal(announced ? Time.LocalNow.Date.AddDays(-1) : null, previous?.Date);
                },
                TimeSpan.FromHours(hoursAway)
            )
        );

    [Fact]
    public void A_second_clock_repeats_until_it_says_no_and_may_hand_over_its_key() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            var (first, second) = (0, 0);
            SecondClock.AddClock(
                "key",
                1,
                false,
                () =>
                {
                    first++;
                    SecondClock.AddClock("key", 1, false, () => ++second < 3);
                    return false;
                }
            );
            game.StepSeconds(6);
            Assert.Equal((1, 3), (first, second));
        });

    [Fact]
    public void Awaited_waits_resume_in_the_frame_and_report_their_failures() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            List<int> frames = [];
            var scaledEnded = false;
            Time.Scale = 0;
            Count().Forget();
            Sleep().Forget();
            game.Step(4);
            Assert.Equal([1, 2, 3], frames);
            Assert.Contains("woke", Assert.Throws<DriverException>(() => game.StepSeconds(1)).Message);
            Assert.False(scaledEnded);

            async Task Count()
            {
                var start = Time.Frame;
                await Async.WaitforSeconds(0);
                for (var i = 0; i < 3; i++)
                {
                    frames.Add(Time.Frame - start);
                    await Async.WaitForEndOfFrame();
                }
                await Async.WaitforSeconds(0.2f);
                scaledEnded = true;
            }

            static async Task Sleep()
            {
                await Async.WaitforSecondsRealTime(0.5f);
                throw new InvalidOperationException("woke");
            }
        });

    [Fact]
    public void A_fast_mover_lands_on_its_target() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            var (falcon, prey, arrived) = (new SceneObject().Transform, new SceneObject().Transform, false);
            prey.Position = new Vector3(0, 0, 11);
            Util.DoTarget(falcon, prey, speed: 120, timeScale: true, () => arrived = true);
            game.WaitUntil(() => arrived, 1);
            Assert.Equal(prey.Position, falcon.Position);
        });
}
