/*
 * Checks the battle pass period through one endpoint: the start and end in the first answer become
 * the expected values, and the test then moves the clock it shares with the server to that end to
 * see the next period begin.
 */
namespace Windage.Server.Tests;

// The battle pass's periods.
public sealed partial class GateTests
{
    [Fact]
    public void The_pass_period_runs_thirty_days_from_midnight_and_answers_only_the_player()
    {
        var ann = SignIn("type=visitor");
        var first = Data(Post("activity/passport", Form(ann, ""), ann.Token));
        var start = DateTimeOffset.Parse((string)first["start"]!);
        var end = DateTimeOffset.Parse((string)first["end"]!);
        Assert.Equal(TimeSpan.Zero, start.TimeOfDay);
        Assert.Equal(TimeSpan.FromDays(30), end - start);
        // InRange accepts both bounds, so this would pass at the end itself; the two clock steps
        // below settle which period that instant belongs to.
        Assert.InRange(_clock.Now, start, end);
        Assert.Equal(1, (int)first["task"]!);
        Assert.Equal(1, (int)first["reward"]!);

        var bob = SignIn("type=visitor");
        // Ann's form with Bob's token.
        Assert.Equal(403, Code(Post("activity/passport", Form(ann, ""), bob.Token)));

        // The last second of a period is still in it; the next begins where it ends.
        _clock.Now = end - TimeSpan.FromSeconds(1);
        Assert.Equal(
            start,
            DateTimeOffset.Parse((string)Data(Post("activity/passport", Form(ann, ""), ann.Token))["start"]!)
        );
        _clock.Now = end;
        Assert.Equal(
            end,
            DateTimeOffset.Parse((string)Data(Post("activity/passport", Form(ann, ""), ann.Token))["start"]!)
        );
    }
}
