using System.Text.Json.Nodes;

namespace Windage.Server.Tests;

// The co-op mode's seasons and leaderboards.
public sealed partial class GateTests
{
    [Fact]
    public void A_coop_season_rolls_over_and_its_board_takes_only_the_players_own_gains()
    {
        var ann = SignIn("type=visitor");
        var day = Data(Post("activity/gve/day", Form(ann, ""), ann.Token));
        var id = (int)day["index"]!;
        Assert.Equal(300, (int)day["total"]!);
        var start = DateTimeOffset.Parse((string)day["start"]! + "Z");
        var end = DateTimeOffset.Parse((string)day["end"]! + "Z");
        Assert.Equal(TimeSpan.Zero, start.TimeOfDay);
        Assert.Equal(TimeSpan.FromDays(14) - TimeSpan.FromSeconds(1), end - start);

        // A gain beyond what the battles since the last post can win, another season and another player are refused.
        Assert.Equal(400, Code(Post("activity/gve/finish", Form(ann, $"cup=90000&season={id}"), ann.Token)));
        Assert.Equal(409, Code(Post("activity/gve/finish", Form(ann, $"cup=10&season={id - 1}"), ann.Token)));
        var bob = SignIn("type=visitor");
        Assert.Equal(403, Code(Post("activity/gve/finish", Form(ann, $"cup=10&season={id}"), bob.Token)));
        _clock.Now += TimeSpan.FromMinutes(1);
        var finish = Data(Post("activity/gve/finish", Form(ann, $"cup=35000&season={id}&name=Ann&head=2"), ann.Token));
        Assert.True((bool)finish["enter"]!);
        Assert.Equal(1, (int)finish["rank"]!);

        var current = Data(Get($"activity/gve/rank/current?{Form(ann, "rank=0")}", ann.Token));
        var list = current["list"]!.AsArray();
        Assert.Equal(100, list.Count);
        Assert.Equal("Ann", (string?)list[0]!["name"]);
        Assert.Equal(1, (int)current["rank"]!);
        Assert.Equal(403, Code(Get($"activity/gve/rank/current?{Form(ann, "rank=0")}", bob.Token)));

        // Two weeks on, the next season begins with everyone afresh and remembers the place in the last.
        _clock.Now += TimeSpan.FromDays(14);
        Assert.Equal(id + 1, (int)Data(Post("activity/gve/day", Form(ann, ""), ann.Token))["index"]!);
        var next = Data(Post("activity/gve/season", Form(ann, $"cup=35000&season={id}&name=Ann"), ann.Token));
        Assert.Equal(1, (int)next["pre"]!["rank"]!);
        Assert.Equal(301, (int)next["now"]!["total"]!);
        Assert.Equal(id + 1, (int)next["now"]!["index"]!);
        var fresh = Data(Get($"activity/gve/rank/current?{Form(ann, "rank=0")}", ann.Token));
        Assert.DoesNotContain(
            fresh["list"]!.AsArray(),
            line => (string?)line!["name"] == "Ann" && (int)line!["cup"]! > 0
        );
        var unknown = Data(Post("activity/gve/season", Form(bob, $"season={id}"), bob.Token));
        Assert.Equal(-1, (int)unknown["pre"]!["rank"]!);
    }

    // Ann ends one season first of all, and the next one with no souls; entering the season after, her game names the
    // better season: she hears her place in the one that she played last, as the server holds it.
    [Fact]
    public void A_coop_season_enter_answers_the_place_in_the_season_last_played_whatever_it_names()
    {
        var ann = SignIn("type=visitor");
        var first = (int)Data(Post("activity/gve/day", Form(ann, ""), ann.Token))["index"]!;
        _clock.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(
            1,
            (int)Data(Post("activity/gve/finish", Form(ann, $"cup=35000&season={first}"), ann.Token))["rank"]!
        );

        NextSeason();
        Assert.Equal(1, Place(Enter(first)));
        // The enter said again names the same.
        Assert.Equal(1, Place(Enter(first)));

        NextSeason();
        var last = Place(Enter(first + 1));
        Assert.True(last > 100, $"a season ended with no souls was answered at place {last}");
        Assert.Equal(last, Place(Enter(first)));

        void NextSeason()
        {
            _clock.Now += TimeSpan.FromDays(14);
            ann = SignIn($"type=visitor&uid={ann.Id}");
        }

        JsonNode Enter(int ended) =>
            Data(Post("activity/gve/season", Form(ann, $"cup=0&season={ended}&name=Ann"), ann.Token));

        static int Place(JsonNode entry) => (int)entry["pre"]!["rank"]!;
    }
}
