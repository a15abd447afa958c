using Windage.Routes;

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
                if (name.Length > MaxNameLength || string.IsNullOrWhiteSpace(name) || !PlayerText.IsFairName(name))
                    throw Refusal.BadField("name");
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
}
