/*
 * Sends one request per theory row straight to the in-process server as a newly signed-in guest,
 * and holds the reply to a fixed JSON string. A row travels from its form-style text to a
 * dictionary of fields, then through the server, and its expected text is completed with the
 * mail's id just before the comparison. The dates and counts in the rows rest on the clock and the
 * fresh store that the rest of the class sets up, so a change to that starting state breaks them
 * without any change to the answers' types. A separate fact covers the clock's answer, which needs
 * no player.
 */
using Windage.Routes;

namespace Windage.Server.Tests;

// The answers that a new player's first start asks for between its sign-in and its lobby.
public sealed partial class GateTests
{
    // Each is written from a type of its own, compiled with the server: the game reads them as they were written when
    // they were written from what they held, to the byte. The player's id and the mail's, which differ from one store
    // to the next, are named here as {ann} and {mail}.
    [Theory]
    [InlineData("GET", "user/tag1_4", "campaign=organic", """{"code":200,"msg":"ok","data":{"tag":"Tag1_2"}}""")]
    [InlineData(
        "GET",
        "guild",
        "",
        """{"code":200,"msg":"ok","data":{"guild":{"id":"","name":""},"day":{"start":1935360000,"next":1935446400,"signed":0,"con":0,"claims":[]}}}"""
    )]
    [InlineData(
        "GET",
        "activity/config",
        "playerId={ann}&channel=pc&activity=2",
        """{"code":200,"msg":"ok","data":{"open":true,"param":"{\u0022pve_low_ver\u0022:0,\u0022pve_limit\u0022:[],\u0022low_ver\u0022:0,\u0022limit\u0022:[]}"}}"""
    )]
    [InlineData(
        "GET",
        "activity/config",
        "playerId={ann}&channel=pc&activity=3",
        """{"code":200,"msg":"ok","data":{"open":false,"param":"{}"}}"""
    )]
    [InlineData(
        "GET",
        "ope/mail",
        "uid={ann}&channel=pc&lang=en",
        """{"code":200,"msg":"ok","data":{"mails":[{"id":{mail},"sender":"The Agency","title":"mail.bonus","context":"mail.bonus.body","rewards":{"gold":500,"gem":20},"sendTime":1935403200,"expireTime":1937995200,"type":0,"claimed":false}],"bonuses":[{mail}]}}"""
    )]
    [InlineData(
        "GET",
        "activity/pvp/season",
        "",
        """{"code":200,"msg":"ok","data":{"name":96,"season":96,"startTime":"2031-04-14 00:00:00","endTime":"2031-05-12 00:00:00","rankRewardMode":2,"progressRewardMode":2}}"""
    )]
    [InlineData(
        "POST",
        "activity/gve/day",
        "playerId={ann}&name=Ann&head=3",
        """{"code":200,"msg":"ok","data":{"mincup":9025,"total":300,"start":"2031-04-28 00:00:00","end":"2031-05-11 23:59:59","index":192}}"""
    )]
    [InlineData(
        "POST",
        "activity/pvp/season",
        "playerId={ann}&cup=0&name=Ann&head=3&season=-1&level=1",
        """{"code":200,"msg":"ok","data":{"now":{"mincup":846,"total":301,"rank":296,"season":96,"startTime":"2031-04-14 00:00:00","endTime":"2031-05-12 00:00:00","rankRewardMode":2,"progressRewardMode":2}}}"""
    )]
    [InlineData(
        "POST",
        "activity/pvp/season",
        "playerId={ann}&cup=0&name=Ann&head=3&season=1&level=1",
        """{"code":200,"msg":"ok","data":{"now":{"mincup":846,"total":301,"rank":296,"season":96,"startTime":"2031-04-14 00:00:00","endTime":"2031-05-12 00:00:00","rankRewardMode":2,"progressRewardMode":2},"pre":{"mincup":851,"total":300,"rank":-1}}}"""
    )]
    [InlineData(
        "POST",
        "activity/gve/season",
        "playerId={ann}&name=Ann&head=3&season=1",
        """{"code":200,"msg":"ok","data":{"now":{"mincup":9025,"total":301,"rank":300,"index":192,"start":"2031-04-28 00:00:00","end":"2031-05-11 23:59:59"},"pre":{"mincup":0,"total":0,"rank":-1}}}"""
    )]
    public void A_first_starts_answers_are_written_as_they_always_were(
        string method,
        string route,
        string fields,
        string written
    )
    {
        // The sign-in comes first because the fields need the player's id and the request needs
        // the token.
        var ann = SignIn("type=visitor");
        // Read for every row, though only the mail row uses it, so each new guest must have at
        // least one mail.
        var mail = (long)Mails(ann)[0]!["id"]!;
        // An empty field text gives an empty dictionary: without RemoveEmptyEntries its one blank
        // piece would have no second half, and field[1] would throw. The limit of 2 keeps any
        // later '=' inside the value. Nothing is URL-decoded here, so rows hold plain values, and
        // a name given twice throws in ToDictionary.
        var named = fields
            .Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(field => field.Split('=', 2))
            .ToDictionary(field => field[0], field => field[1].Replace("{ann}", ann.Id, StringComparison.Ordinal));
        var (status, json) = _server.Answer(new(method, Api.Version + route, named, ann.Token));
        Assert.Equal(200, status);
        Assert.Equal(written.Replace("{mail}", $"{mail}", StringComparison.Ordinal), json);
    }

    /// <summary>
    /// Asked with an empty token and no fields, so the clock must be answered before any sign-in.
    /// The expected noon is the test clock's starting time, the same moment as the mail's sendTime
    /// above: 1935360000 for the day's start plus 43200 seconds.
    /// </summary>
    [Fact]
    public void The_servers_clock_is_written_as_it_always_was() =>
        Assert.Equal(
            """{"code":200,"msg":"ok","data":{"currentTime":"2031-05-01 12:00:00"}}""",
            _server.Answer(new("GET", "ServerTime/", new Dictionary<string, string>(), "")).Json
        );
}
