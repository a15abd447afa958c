/*
 * Drives the rank lists over HTTP while moving the shared clock by hand, so a whole week passes
 * within one test. The usual path is to enter a list, take the team from that answer, post scores
 * under it and read the ranking back; a reward follows only once the period has ended. Order
 * matters, because the room for a rise is counted from the player's entry or last rise: the clock
 * has to move between entering and scoring. PlayMatches and TopScore serve these walks.
 */
using System.Text.Json.Nodes;

namespace Windage.Server.Tests;

// The hourly, daily and weekly rank lists.
public sealed partial class GateTests
{
    [Fact]
    public void A_week_walked_by_the_clock_ranks_the_player_among_rising_bots_and_pays_the_ended_week_once()
    {
        // Half past midnight on a Monday, so nearly the whole week is still ahead of the entry.
        _clock.Now = new DateTimeOffset(2031, 5, 5, 0, 30, 0, TimeSpan.Zero);
        var ann = SignIn("type=visitor");
        var entry = Data(
            Post("activity/week", Form(ann, "cup=300&maxCup=300&level=1&name=Ann&head=3&channel=3"), ann.Token)
        );
        Assert.True((bool)entry["open"]!);
        var team = (string)entry["team"]!;
        var start = (long)entry["createdTime"]!;
        Assert.Equal(DayOfWeek.Monday, DateTimeOffset.FromUnixTimeSeconds(start).DayOfWeek);
        // Until a first score is posted the entry answers place -1 with score 0.
        Assert.Equal((-1, 0), ((int)entry["rank"]!, (int)entry["score"]!));

        var config = Data(Post("activity/week/config", $"team={team}", ann.Token));
        Assert.Equal(3, config["purchase"]!.AsArray().Count);
        Assert.Equal(9, config["task"]!.AsArray().Count);
        Assert.Equal(["0", "2", "4"], config["group"]!.AsArray().Select(group => (string)group!["unlock"]!));

        // Bots climb as the week runs; the player's posts only ever raise the player's own line.
        _clock.Now = DateTimeOffset.FromUnixTimeSeconds(start + 3_600);
        var firstTop = TopScore(ann, team);
        var score = 0;
        // Seven steps of 23 hours from one hour in end at hour 162 of 168, so the week is still
        // running for the checks below; steps of 24 hours would reach hour 169 and end it.
        for (var day = 0; day < 7; day++)
        {
            // No match start is posted in this test, so each rise of 300 has to fit what a single
            // unheard match may win. The last post reaches 2,100.
            score += 300;
            Assert.Equal(
                200,
                Code(Post("activity/week/score", Form(ann, $"team={team}&score={score}&name=Ann"), ann.Token))
            );
            _clock.Now += TimeSpan.FromHours(23);
        }
        Assert.True(TopScore(ann, team) > firstTop);
        // A lower score is answered with 200 yet changes nothing: the ranking read next must still
        // show 2,100.
        Assert.Equal(200, Code(Post("activity/week/score", Form(ann, $"team={team}&score=10&name=Ann"), ann.Token)));
        var ranking = Data(Post("activity/week/rank", Form(ann, $"team={team}"), ann.Token));
        // Single also fails on a second line for the same player, so repeated posts must update
        // one line.
        var mine = ranking["ranks"]!.AsArray().Single(line => (string?)line!["playerId"] == ann.Id)!;
        Assert.Equal((score, false), ((int)mine["score"]!, (bool)mine["robot"]!));
        Assert.True(ranking["ranks"]!.AsArray().Count(line => (bool)line!["robot"]!) >= 40);
        // Bots are told apart by the robot flag alone; their internal id prefix must not reach the
        // client.
        Assert.All(ranking["ranks"]!.AsArray(), line => Assert.DoesNotContain("bot:", (string)line!["playerId"]!));

        // Forged posts and claims are refused: too high, another's line, a running week's reward.
        Assert.Equal(400, Code(Post("activity/week/score", Form(ann, $"team={team}&score=60000"), ann.Token)));
        var bob = SignIn("type=visitor");
        Assert.Equal(403, Code(Post("activity/week/score", Form(ann, $"team={team}&score=5"), bob.Token)));
        Assert.Equal(409, Code(Post("activity/week/reward", Form(ann, $"teamId={team}"), ann.Token)));

        // After the week the entry still names the ended week until its reward is asked for, which a second ask repeats.
        _clock.Now = DateTimeOffset.FromUnixTimeSeconds(start + 604_800 + 3_600);
        var ended = Data(Post("activity/week", Form(ann, "cup=300&name=Ann"), ann.Token));
        Assert.Equal(team, (string)ended["team"]!);
        var place = (int)ended["rank"]!;
        // Forty bots and the player make 41 places at most, fewer where scores tie.
        Assert.InRange(place, 1, 41);
        var reward = Data(Post("activity/week/reward", Form(ann, $"teamId={team}"), ann.Token));
        Assert.NotEqual("0", (string)reward["reward1"]!);
        Assert.Equal(
            reward.ToJsonString(),
            Data(Post("activity/week/reward", Form(ann, $"teamId={team}"), ann.Token)).ToJsonString()
        );
        // With the reward claimed, the same request now enters the week that began as the last one
        // ended, and the old team takes no more scores.
        var next = Data(Post("activity/week", Form(ann, "cup=300&name=Ann"), ann.Token));
        Assert.Equal(start + 604_800, (long)next["createdTime"]!);
        Assert.Equal(409, Code(Post("activity/week/score", Form(ann, $"team={team}&score={score + 10}"), ann.Token)));
    }

    [Theory]
    [InlineData("challenge", 3_600)]
    [InlineData("championship", 86_400)]
    public void The_hourly_and_daily_lists_list_the_player_among_the_bots(string list, long length)
    {
        var ann = SignIn("type=visitor");
        var entry = Data(Post($"activity/{list}", Form(ann, "cup=300&level=1&name=Ann&head=3"), ann.Token));
        var team = (string)entry["team"]!;
        // Unix time divides evenly by the length, so the hourly list starts on the hour and the
        // daily one at midnight UTC.
        Assert.Equal(0, (long)entry["createdTime"]! % length);
        if (list == "championship")
            Assert.Equal(5, entry["task"]!.AsArray().Count);
        // The entry has just been made, so time must pass before 150 points fit the player's room.
        _clock.Now += TimeSpan.FromMinutes(3);
        Assert.Equal(
            200,
            Code(Post($"activity/{list}/score", Form(ann, $"team={team}&score=150&name=Ann"), ann.Token))
        );
        var ranking = Data(Post($"activity/{list}/rank", Form(ann, $"team={team}"), ann.Token));
        // The hourly list answers a bare array, the daily one an object holding its lines under
        // ranks.
        var lines = list == "challenge" ? ranking.AsArray() : ranking["ranks"]!.AsArray();
        Assert.Contains(lines, line => (string?)line!["name"] == "Ann" && (int)line!["score"]! == 150);
        Assert.True(lines.Count > 40);
        Assert.Equal(400, Code(Post($"activity/{list}/score", Form(ann, $"team={team}&score=999999"), ann.Token)));
    }

    // Rewards go by place, so a line that climbs faster than matches can is goods minted. The budget runs from the
    // player's own entry or last rise, never from the period's start; the entry comes before any match.
    [Theory]
    [InlineData("pvp/season", "pvp/finish", 65_535, 150)]
    [InlineData("gve/season", "gve/finish", 65_535, 10_000)]
    [InlineData("challenge", "challenge/score", 20_000, 1_500)]
    [InlineData("championship", "championship/score", 550, 40)]
    [InlineData("week", "week/score", 5_600, 40)]
    public void A_new_accounts_first_post_gains_only_what_the_matches_since_its_entry_could(
        string enter,
        string post,
        int cap,
        int aMatch
    )
    {
        // Tuesday noon is 36 hours into the week and 12 into the championship's day, so room
        // wrongly counted from the period's start would be ample and the first post would pass.
        _clock.Now = new DateTimeOffset(2031, 5, 6, 12, 0, 0, TimeSpan.Zero);
        var ann = SignIn("type=visitor");
        var entry = Data(Post($"activity/{enter}", Form(ann, "cup=0&season=-1&name=Ann&level=1"), ann.Token));
        var season = (int)Data(Get("activity/pvp/season", ann.Token))["name"]!;
        var gve = (int)Data(Post("activity/gve/day", Form(ann, ""), ann.Token))["index"]!;
        // The seasons take a cup and the season's number, the other lists a team and a score. The
        // team is the one from Ann's entry, whoever posts.
        string Score(int score) =>
            enter switch
            {
                "pvp/season" => $"cup={score}&season={season}&name=Ann",
                "gve/season" => $"cup={score}&season={gve}&name=Ann",
                _ => $"team={(string)entry["team"]!}&score={score}&name=Ann",
            };

        Assert.Equal(400, Code(Post($"activity/{post}", Form(ann, Score(cap)), ann.Token)));
        _clock.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(200, Code(Post($"activity/{post}", Form(ann, Score(aMatch)), ann.Token)));
        // The accepted rise restarts the count, so the cap is refused again in the same moment.
        Assert.Equal(400, Code(Post($"activity/{post}", Form(ann, Score(cap)), ann.Token)));

        // Posting without an entry gives no more room.
        var bob = SignIn("type=visitor");
        // Only the seasons are tried, since for the other lists the body would name Ann's team.
        if (enter is "pvp/season" or "gve/season")
            Assert.Equal(400, Code(Post($"activity/{post}", Form(bob, Score(cap)), bob.Token)));
    }

    // The game places a list's lines densely, equal scores sharing a place, and shows each place's reward by it; the
    // player's own place and the ended list's reward must agree with what the list showed.
    [Fact]
    public void Equal_scores_share_a_place_in_the_players_entry_and_the_ended_weeks_reward()
    {
        _clock.Now = new DateTimeOffset(2031, 5, 5, 0, 30, 0, TimeSpan.Zero);
        var players = new[] { SignIn("type=visitor"), SignIn("type=visitor"), SignIn("type=visitor") };
        var entry = "cup=300&maxCup=300&level=1&name=Ann&head=3&channel=3";
        // The first player's team is used for all three, so the test relies on them sharing one
        // list.
        var team = (string)Data(Post("activity/week", Form(players[0], entry), players[0].Token))["team"]!;
        foreach (var player in players[1..])
            Post("activity/week", Form(player, entry), player.Token);
        _clock.Now += TimeSpan.FromDays(6);
        // After six days away a post gains only what the matches begun since could win, so each
        // player starts two before scoring. That takes twelve minutes in all and stays within the
        // week.
        foreach (var player in players)
            PlayMatches(player, 2);
        foreach (var (player, score) in players.Zip(new[] { 5000, 5000, 4900 }))
            Assert.Equal(
                200,
                Code(Post("activity/week/score", Form(player, $"team={team}&score={score}&name=Ann"), player.Token))
            );
        var third = players[2];
        var scores = Data(Post("activity/week/rank", Form(third, $"team={team}"), third.Token))["scores"]!.AsArray();
        // The scores come without repeats: 5000, 5000 and 4900 give 5000 then 4900. One distinct
        // score lies above the third player, which makes the place 2 and not 3.
        Assert.Equal([5000, 4900], scores.Take(2).Select(score => (int)score!));
        Assert.Equal(2, (int)Data(Post("activity/week", Form(third, entry), third.Token))["rank"]!);

        // Two days on, the week is over but its reward unclaimed, so the entry still answers for
        // the ended list and must keep place 2.
        _clock.Now += TimeSpan.FromDays(2);
        Assert.Equal(2, (int)Data(Post("activity/week", Form(third, entry), third.Token))["rank"]!);
        var reward = Data(Post("activity/week/reward", Form(third, $"teamId={team}"), third.Token));
        Assert.Equal(("1", "400"), ((string)reward["reward1"]!, (string)reward["num1"]!));
    }

    /// <summary>
    /// Reads the first of the list's scores, which run from the highest down, whether a bot or a
    /// player holds it.
    /// </summary>
    private int TopScore(Session player, string team) =>
        (int)Data(Post("activity/week/rank", Form(player, $"team={team}"), player.Token))["scores"]![0]!;
}
