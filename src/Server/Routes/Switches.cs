using System.Globalization;
using System.Text.Json.Serialization;
using Windage.Routes;

namespace Windage.Server.Routes;

/// <summary>What is the same for everyone: the time, the A/B tag and the remote switches.</summary>
internal sealed class Switches : IGateFeature
{
    /// <summary>The test group that is shown the most features.</summary>
    private const string Tag = "Tag1_2";

    // The game refuses to play versions up to and including the lowest ones named here.
    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS Switches (id INTEGER PRIMARY KEY, name TEXT NOT NULL, open INTEGER NOT NULL, param TEXT NOT NULL);
            INSERT OR IGNORE INTO Switches VALUES
                (1, 'Gift codes', 1, '{}'),
                (2, 'Version limits', 1, '{"pve_low_ver":0,"pve_limit":[],"low_ver":0,"limit":[]}'),
                (3, 'Forum', 0, '{}');
            """;

    public void Map(RouteTable routes)
    {
        routes.Get(
            "ServerTime/",
            call =>
                GateCall.Reply(
                    new ServerClock(call.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
                ),
            isOpen: true
        );
        routes.Get(Api.User.Tag, _ => GateCall.Reply(new TestGroup(Tag)));
        routes.Get(
            Api.Config,
            call =>
                call.Db.Rows(
                    row => new Switch(row.GetBoolean(0), row.GetString(1)),
                    "SELECT open, param FROM Switches WHERE id = @0",
                    call.Number("activity")
                )
                    is [var found]
                    ? GateCall.Reply(found)
                    : throw Refusal.BadField("activity")
        );
    }
}

/// <summary>The server's time, as its clock route writes it.</summary>
internal sealed record ServerClock([property: JsonPropertyName("currentTime")] string CurrentTime);

/// <summary>The test group that the player is in.</summary>
internal sealed record TestGroup([property: JsonPropertyName("tag")] string Tag);

/// <summary>A remote switch: whether it is on, and its settings as the JSON text that the game reads.</summary>
internal sealed record Switch(
    [property: JsonPropertyName("open")] bool Open,
    [property: JsonPropertyName("param")] string Param
);
