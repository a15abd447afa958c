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

    // The guild battle adds up what each post says a match scored: posts in a moment are no matches.
    [Fact]
    public void A_guild_battle_score_rises_only_as_fast_as_matches_are_played()
    {
        const int mostAMatch = 3000;
        var ann = SignIn("type=visitor");
        Found(ann, "Match by Match", type: 0);
        _clock.Now = new DateTimeOffset(2031, 5, 5, 6, 0, 0, TimeSpan.Zero);
        Assert.Equal(1, (int)Stage(ann)["stage"]!);

        // Half a shortest match into the fight, half of a match's most, and a hundred posts in that moment no more.
        _clock.Now = new DateTimeOffset(2031, 5, 6, 0, 0, 30, TimeSpan.Zero);
        Assert.Equal(mostAMatch / 2, Enumerable.Range(0, 100).Sum(_ => Earned(mostAMatch)));

        // A match later the whole of it, and an hour later a match's most still; a clock put back gives nothing, and
        // only the time from there counts again.
        _clock.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(mostAMatch, Earned(mostAMatch));
        _clock.Now += TimeSpan.FromHours(1);
        Assert.Equal([mostAMatch, 0], new[] { mostAMatch, 1 }.Select(Earned));
        _clock.Now -= TimeSpan.FromMinutes(10);
        Assert.Equal(0, Earned(mostAMatch));
        _clock.Now += TimeSpan.FromMinutes(3);
        Assert.Equal([900, 0], new[] { 900, mostAMatch }.Select(Earned));
        Assert.Equal(
            mostAMatch / 2 + mostAMatch * 2 + 900,
            (int)Data(Post("guild_battle/rank", "id=x", ann.Token))["me"]!["score"]!
        );

        int Earned(int score) => (int)Data(Post("guild_battle/pvp", $"con=0&score={score}", ann.Token))["score"]!;
    }

    // However long a player stays away, a post gains no more than the matches begun since could have won, and one
    // match's most where the server heard of none (a match played offline). Matches begun in a moment are one match,
    // and one begun less than a shortest match ago has not ended yet. The seasons, the day and the week all begin on
    // the Monday that the clock starts on.
    [Theory]
    [InlineData("pvp/season", "pvp/finish", "pvp/start", 144, 400)]
    [InlineData("gve/season", "gve/finish", "gve/start", 144, 65_535)]
    [InlineData("championship", "championship/score", "pvp/start", 20, 550)]
    [InlineData("week", "week/score", "pvp/start", 144, 5_600)]
    public void A_post_after_a_long_time_away_gains_only_what_the_matches_begun_since_could(
        string enter,
        string post,
        string begin,
        int hoursAway,
        int twoMatches
    )
    {
        _clock.Now = new DateTimeOffset(2031, 5, 12, 0, 10, 0, TimeSpan.Zero);
        var ann = SignIn("type=visitor");
        var entry = Data(Post($"activity/{enter}", Form(ann, "cup=0&season=-1&name=Ann&level=1"), ann.Token));
        _clock.Now += TimeSpan.FromHours(hoursAway);
        var score = enter switch
        {
            "pvp/season" => $"season={(int)Data(Get("activity/pvp/season", ann.Token))["name"]!}&cup=",
            "gve/season" => $"season={(int)Data(Post("activity/gve/day", Form(ann, ""), ann.Token))["index"]!}&cup=",
            _ => $"team={(string)entry["team"]!}&score=",
        };
        Assert.Equal(400, Posted());

        Assert.All(
            Enumerable.Range(0, 50),
            _ => Assert.Equal(200, Code(Post($"activity/{begin}", Form(ann, ""), ann.Token)))
        );
        _clock.Now += TimeSpan.FromMinutes(3);
        Assert.Equal(400, Posted());
        Assert.Equal(200, Code(Post($"activity/{begin}", Form(ann, ""), ann.Token)));
        _clock.Now += TimeSpan.FromSeconds(59);
        Assert.Equal(400, Posted());
        _clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(200, Posted());

        int Posted() => Code(Post($"activity/{post}", Form(ann, $"{score}{twoMatches}&name=Ann"), ann.Token));
    }

    // Plays arena matches as the game does: a start as each begins, and a clock that moves on by a match's time.
    private void PlayMatches(Session player, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(200, Code(Post("activity/pvp/start", Form(player, ""), player.Token)));
            _clock.Now += TimeSpan.FromMinutes(2);
        }
    }
}
