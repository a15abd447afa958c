using Windage.Routes;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>The name and portrait by which others see a player.</summary>
internal sealed class PlayerCards : IGateFeature
{
    public const int MaxNameLength = 15;

    public void Map(RouteTable routes)
    {
        routes.Post(
            Api.Arena.PlayerName,
            call =>
            {
                call.RequireOwn("playerId");
                var name = call.Text("name");
                if (name.Length > MaxNameLength)
                    throw Refusal.BadField("name");
                if (PlayerText.NameFlaw(name) is { } flaw)
                    throw flaw.Refusal();
                call.Db.Run("UPDATE Players SET name = @1 WHERE id = @0", call.PlayerId, name);
                return GateCall.Ok();
            }
        );
        routes.Post(
            Api.Arena.PlayerHead,
            call =>
            {
                call.RequireOwn("playerId");
                call.Db.Run("UPDATE Players SET head = @1 WHERE id = @0", call.PlayerId, call.Number("head"));
                return GateCall.Ok();
            }
        );
    }

    /// <summary>
    /// The name that a board shows for the caller: the one that the call sends where the rule takes it, else the one
    /// that the player last gave, else one made up for it.
    /// </summary>
    public static string ShownName(GateCall call)
    {
        var name = call.Optional("name");
        return name.Length is > 0 and <= MaxNameLength && PlayerText.IsFairName(name)
            ? name
            : call.Db.Value<string>("SELECT name FROM Players WHERE id = @0", call.PlayerId)
                ?? MadeUpName(call.PlayerId);
    }

    /// <summary>
    /// The name made up for a player who has given none: the same for the same id in every run, since a board that
    /// renamed the player at each start of the server would show a stranger in its place.
    /// </summary>
    public static string MadeUpName(string playerId)
    {
        // FNV-1a over the id: the runtime's own string hash is seeded anew in every process.
        var hash = 14695981039346656037UL;
        foreach (var character in playerId)
            hash = (hash ^ character) * 1099511628211UL;
        return BotNames.Of((long)(hash & long.MaxValue));
    }
}
