using System.Globalization;
using Windage.Routes;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>
/// The battle pass's period for the signed-in player: when it began and ends, and which of the game's task and
/// level sets it plays. The game keeps the score and the claims itself.
/// </summary>
internal sealed class Passport : IGateFeature
{
    // The game holds one set of each; a number it lacks would leave the pass with no tasks or levels.
    private const int TaskSet = 1;
    private const int LevelSet = 1;

    public void Map(RouteTable routes) =>
        routes.Post(
            Api.Passport,
            call =>
            {
                call.RequireOwn("playerId");
                var period = PassPeriod.At(call.Time);
                return GateCall.Ok(
                    new
                    {
                        start = Stamp(period.Start),
                        end = Stamp(period.End),
                        task = TaskSet,
                        reward = LevelSet,
                    }
                );
            }
        );

    private static string Stamp(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
