using System.Text.Json.Nodes;

namespace Windage.Server.Tests;

// The arena's seasons and leaderboards.
public sealed partial class GateTests
{
    [Fact]
    public void A_player_climbs_among_the_bots_and_carries_no_more_cups_than_the_season_ended_with()
    {
        var ann = SignIn("type=visitor");
        var season = Data(Get("activity/pvp/season", ann.Token));
        var id = (int)season["name"]!;
        var first = Data(Post("activity/pvp/season", Form(ann, "cup=0&season=-1&name=Ann&head=3&level=1"), ann.Token));
        Assert.Null(first["pre"]);
        Assert.Equal(301, (int)first["now"]!["total"]!);
        var minCup = (int)first["now"]!["mincup"]!;
        Assert.InRange(minCup, 300, 1500);

        // One match moves a line by a match's cups at most, and only in the running season.
        Assert.Equal(400, Code(Post("activity/pvp/finish", Form(ann, $"cup=900&season={id}"), ann.Token)));
        Assert.Equal(409, Code(Post("activity/pvp/finish", Form(ann, $"cup=30&season={id - 1}"), ann.Token)));
        JsonNode finish = null!;
        for (var cup = 150; cup <= minCup + 150; cup += 150)
        {
            _clock.Now += TimeSpan.FromMinutes(1);
            finish = Data(Post("activity/pvp/finish", Form(ann, $"cup={cup}&season={id}&name=Ann&level=3"), ann.Token));
        }
        Assert.True((bool)finish["enter"]!);
        var current = Data(Get($"activity/pvp/rank/current?{Form(ann, "rank=0")}", ann.Token));
        var list = current["list"]!.AsArray();
        Assert.Equal(100, list.Count);
        Assert.Contains(list, line => (string?)line!["name"] == "Ann");
        var place = (int)current["rank"]!;
        Assert.Equal("Ann", (string?)list[place - 1]!["name"]);
        Assert.True(
            list.Select(line => (int)line!["cup"]!)
                .SequenceEqual(list.Select(line => (int)line!["cup"]!).OrderDescending())
        );
        Assert.All(list, line => Assert.DoesNotMatch(@"\d{5}", (string)line!["name"]!));
        Assert.True(list.Select(line => (string)line!["name"]!).Distinct().Count() > 80);
        var endedWith = (int)list[place - 1]!["cup"]!;

        // Four weeks on, the ended season is archived and the next one holds what was carried, capped.
        _clock.Now += TimeSpan.FromDays(28);
        Assert.Equal(id + 1, (int)Data(Get("activity/pvp/season", ann.Token))["name"]!);
        var next = Data(Post("activity/pvp/season", Form(ann, $"cup=99999&season={id}&name=Ann&level=3"), ann.Token));
        Assert.Equal(id + 1, (int)next["now"]!["season"]!);
        Assert.Equal(place, (int)next["pre"]!["rank"]!);
        Assert.Equal(
            endedWith,
            (int)
                Data(Get($"activity/pvp/rank/previous?{Form(ann, $"season={id}")}", ann.Token))["list"]![place - 1]![
                    "cup"
                ]!
        );
        var now = Data(Get($"activity/pvp/rank/current?{Form(ann, "rank=0")}", ann.Token));
        Assert.Equal(endedWith, (int)now["list"]!.AsArray().First(line => (string?)line!["name"] == "Ann")!["cup"]!);

        var bob = SignIn("type=visitor");
        Assert.Equal(403, Code(Post("activity/pvp/finish", Form(ann, $"cup=0&season={id + 1}"), bob.Token)));
    }

    [Fact]
    public void Name_groups_follow_one_another_and_the_released_roles_are_listed()
    {
        var ann = SignIn("type=visitor");
        var first = Data(Get("activity/pvp/name?i=-1", ann.Token));
        var next = (int)first["i"]!;
        var second = Data(Get($"activity/pvp/name?i={next}", ann.Token));
        Assert.Equal(10, first["names"]!.AsArray().Count);
        Assert.NotEqual(first["names"]!.ToJsonString(), second["names"]!.ToJsonString());
        // The groups go round: the last one is followed by the first.
        Assert.Equal((next + 1) % 100, (int)second["i"]!);
        // A game started again asks afresh, and goes on to new names rather than the first ones again.
        var restarted = Data(Get("activity/pvp/name?i=-1", ann.Token));
        Assert.Equal((next + 2) % 100, (int)restarted["i"]!);
        Assert.DoesNotContain(restarted["names"]![0]!.ToString(), first["names"]!.ToJsonString());
        Assert.DoesNotContain(restarted["names"]![0]!.ToString(), second["names"]!.ToJsonString());
        Assert.Equal([1, 2, 3, 4], Data(Get("user/other", ann.Token))["r"]!.AsArray().Select(role => (int)role!));
    }

    private static JsonNode Data(JsonNode reply) =>
        reply["data"] ?? throw new InvalidOperationException(reply.ToJsonString());

    private static string Form(Session player, string rest) => $"playerId={player.Id}&clientId=c&{rest}";
}
