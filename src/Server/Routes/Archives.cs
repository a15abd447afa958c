using Windage.Routes;

namespace Windage.Server.Routes;

/// <summary>Keeps each player's cloud copy, as the text that the game sent.</summary>
internal sealed class Archives : IGateFeature
{
    private const string Path = Api.User.Archives;

    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS Archives (player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, content TEXT NOT NULL);
            """;

    public void Map(RouteTable routes)
    {
        routes.Get(
            Path,
            call =>
            {
                call.RequireOwn("id");
                return GateCall.Ok(
                    new
                    {
                        content = call.Db.Value<string>("SELECT content FROM Archives WHERE player = @0", call.PlayerId)
                            ?? "",
                    }
                );
            }
        );
        routes.Post(
            Path,
            call =>
            {
                call.RequireOwn("id");
                call.Db.Run("INSERT OR REPLACE INTO Archives VALUES (@0, @1)", call.PlayerId, call.Text("content"));
                return GateCall.Ok();
            }
        );
    }
}
