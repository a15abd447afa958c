using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Windage.Server.Tests;

// The arena's seasons and leaderboards.
public sealed partial class GateTests
{
    [Fact]
    public void A_player_climbs_among_the_bots_and_carries_what_the_rank_table_gives_into_the_next_season()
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

        // Four weeks on, the ended season is archived and the next one holds what the rank table carries from it.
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
        var carried = endedWith switch
        {
            >= 1400 => 1000,
            >= 1000 => 600,
            _ => 0,
        };
        Assert.Equal(carried, ArenaLine(ann, id + 1)?.Cup);

        var bob = SignIn("type=visitor");
        Assert.Equal(403, Code(Post("activity/pvp/finish", Form(ann, $"cup=0&season={id + 1}"), bob.Token)));
    }

    // Seasons 39 to 42 of a player whose game asks for more than the rank table carries: the cups of the last season
    // played, carried by the table, whatever the enter names or says, and only at a season's first enter.
    [Fact]
    public void A_season_enter_carries_what_the_rank_table_gives_from_the_season_just_ended()
    {
        var ann = SignIn("type=visitor");
        var first = (int)Data(Get("activity/pvp/season", ann.Token))["name"]!;
        Enter(-1, 0, 1);
        for (var cup = 200; cup <= 4200; cup += 200)
            Result(first, cup, 6);
        Assert.Equal((4200, 6), ArenaLine(ann, first));

        // Rank 6 carries 2,400 cups and rank 5, however many cups and whichever rank the enter asks for.
        NextSeason();
        Enter(first, 65_535, 7);
        Assert.Equal((2400, 5), ArenaLine(ann, first + 1));
        // A match lost, and the enter said again: the loss stands.
        Result(first + 1, 2300, 5);
        Enter(first, 65_535, 7);
        Assert.Equal((2300, 4), ArenaLine(ann, first + 1));

        // The next season is entered from the one just ended, even when the enter names the older, better one.
        NextSeason();
        Enter(first, 65_535, 7);
        Assert.Equal((1000, 3), ArenaLine(ann, first + 2));

        // Two seasons away carry twice: rank 3 carries 600 (rank 2), which carries none.
        NextSeason();
        NextSeason();
        Enter(first + 2, 65_535, 7);
        Assert.Equal((0, 1), ArenaLine(ann, first + 4));

        // A result shows no rank above the one that its cups reach.
        Result(first + 4, 200, 7);
        Assert.Equal((200, 1), ArenaLine(ann, first + 4));

        void NextSeason()
        {
            _clock.Now += TimeSpan.FromDays(28);
            ann = SignIn($"type=visitor&uid={ann.Id}");
        }

        JsonNode Enter(int ended, int cup, int level) =>
            Data(
                Post(
                    "activity/pvp/season",
                    Form(ann, $"cup={cup}&season={ended}&name=Ann&head=3&level={level}"),
                    ann.Token
                )
            );

        void Result(int season, int cup, int level)
        {
            _clock.Now += TimeSpan.FromMinutes(1);
            Assert.Equal(
                200,
                Code(
                    Post(
                        "activity/pvp/finish",
                        Form(ann, $"cup={cup}&season={season}&name=Ann&level={level}"),
                        ann.Token
                    )
                )
            );
        }
    }

    // The player's line on a season's board, as the store keeps it.
    private (int Cup, int Level)? ArenaLine(Session player, int season)
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        database.Open();
        using var read = new SqliteCommand(
            $"SELECT score, level FROM BoardLines WHERE board = 'arena:{season}' AND player = '{player.Id}'",
            database
        ).ExecuteReader();
        return read.Read() ? (read.GetInt32(0), read.GetInt32(1)) : null;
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
