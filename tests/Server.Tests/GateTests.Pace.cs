namespace Windage.Server.Tests;

// A season board's line rises no faster than matches are played.
public sealed partial class GateTests
{
    [Theory]
    [InlineData("pvp", 200)]
    [InlineData("gve", 40_000)]
    public void A_season_line_rises_only_as_fast_as_matches_are_played(string mode, int mostAMatch)
    {
        var ann = SignIn("type=visitor");
        var season =
            mode == "pvp"
                ? (int)Data(Get("activity/pvp/season", ann.Token))["name"]!
                : (int)Data(Post("activity/gve/day", Form(ann, ""), ann.Token))["index"]!;

        // A new account has played nothing yet: a hundred posts in a moment, each a match's most above the last, gain
        // nothing, and nor does one just after an entry.
        Assert.Equal(0, Enumerable.Range(1, 100).Count(step => Finish(step * mostAMatch) == 200));
        _clock.Now += TimeSpan.FromMinutes(2);
        Post($"activity/{mode}/season", Form(ann, "cup=0&season=-1"), ann.Token);
        Assert.Equal(400, Finish(1));

        // Half a shortest match later, half of a match's most; the whole of it only a match later again.
        _clock.Now += TimeSpan.FromSeconds(30);
        Assert.Equal([400, 200], new[] { mostAMatch / 2 + 1, mostAMatch / 2 }.Select(Finish));
        _clock.Now += TimeSpan.FromSeconds(59);
        Assert.Equal(400, Finish(mostAMatch * 3 / 2));
        _clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(200, Finish(mostAMatch * 3 / 2));

        // A lost match's lower score is taken at once.
        Assert.Equal(200, Finish(5));

        int Finish(int cup) =>
            Code(Post($"activity/{mode}/finish", Form(ann, $"cup={cup}&season={season}&name=Ann"), ann.Token));
    }
}
