using FrameWork;

namespace Windage.Game.Tests.Core;

/// <summary>
/// A timer set for a local wall time happens once, when the zone the machine is in shows that time, however the zone
/// moves while it waits; its countdown never reads 0 before then.
/// </summary>
public sealed class LocalTimerTests
{
    private static readonly DateTime Midnight = new(2027, 1, 2, 0, 0, 0);

    // The game starts in UTC at noon on 1 January and waits for the local midnight that begins 2 January; the zone
    // moves ten minutes in, or an hour after the timer has called (the edge already had).
    [Theory]
    [InlineData("+14", 10)] // already 2 January there: at once
    [InlineData("+5.75", 10)]
    [InlineData("-11", 10)]
    [InlineData("utc", 0)]
    [InlineData("+14", 13 * 60)]
    [InlineData("-11", 13 * 60)]
    public void A_timer_follows_the_zone_to_its_local_moment_and_calls_once(string zone, int movedAfterMinutes) =>
        Scenario.Run(
            game =>
            {
                List<DateTime> calls = [];
                var timer = LocalTimer.Set("test wall time", Midnight, () => calls.Add(Time.UtcNow));
                DateTime? movedAt = null;
                for (var end = Time.UtcNow.AddHours(40); Time.UtcNow < end; )
                {
                    if (
                        movedAt is null
                        && Time.UtcNow >= new DateTime(2027, 1, 1, 12, 0, 0).AddMinutes(movedAfterMinutes)
                    )
                    {
                        game.ChangeZone(Zones.Of(zone));
                        movedAt = Time.UtcNow;
                    }
                    if (calls.Count == 0)
                        Assert.True(timer.Clock.GetCDTime() > 0 || timer.SecondsLeft < 1, $"at 0 at {Time.LocalNow}");
                    game.AdvanceClock(TimeSpan.FromSeconds(60));
                }

                var call = Assert.Single(calls);
                var firstShown =
                    movedAfterMinutes > 12 * 60
                        ? new DateTime(2027, 1, 2, 0, 0, 0, DateTimeKind.Utc)
                        : Countdown.EdgeOn(DateOnly.FromDateTime(Midnight), TimeSpan.Zero, Zones.Of(zone));
                var expected = movedAfterMinutes > 12 * 60 || firstShown > movedAt!.Value ? firstShown : movedAt.Value;
                Assert.InRange(call, expected, expected.AddSeconds(61));
            },
            new() { StartTime = new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero) }
        );

    // A clock that ends before the wall time, here put back by hand, arms the timer again for it rather than drop it;
    // the signal of a zone moved back and forth reaches every listener once a move.
    [Fact]
    public void A_timer_ended_early_is_armed_again_and_every_move_is_signalled_once() =>
        Scenario.Run(
            game =>
            {
                List<TimeZoneInfo> left = [];
                ZoneChange.Changed += left.Add;
                var calls = 0;
                var timer = LocalTimer.Set("test early", new DateTime(2027, 1, 1, 18, 0, 0), () => calls++);
                Clock.AddOrUpdate(timer.Id, Time.UtcNow, 5);
                game.AdvanceClock(TimeSpan.FromSeconds(10));
                game.Step();
                Assert.Equal(0, calls);
                Assert.InRange(timer.Clock.GetCDTime(), 6 * 3600 - 11, 6 * 3600 - 9);

                game.ChangeZone(Zones.Of("-11"));
                game.ChangeZone(Zones.Of("-11"));
                game.ChangeZone(Zones.Of("+5.75"));
                game.Step();
                Assert.Equal(["UTC", "UTC-11"], left.Select(zone => zone.Id));
                Assert.Equal(0, calls);
                Assert.InRange(timer.Clock.GetCDTime(), 14 * 60 + 40, 14 * 60 + 51);

                game.AdvanceClock(TimeSpan.FromMinutes(15));
                Assert.Equal(1, calls);
                Assert.True(timer.HasFired);
            },
            new() { StartTime = new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero) }
        );
}
