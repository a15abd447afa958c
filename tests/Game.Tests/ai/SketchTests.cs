/*
 * Plays the sketches in Sketch.All one after another and gathers the route events of the cast at
 * every step. At the end it compares the events that were started with the EventType and
 * ActionName enums, so a new member fails until some sketch uses it.
 */
using FrameWork;
using FrameWork.Levels;
using Game;
using Windage.Dev.Proving;

namespace Windage.Game.Tests;

[RunsLong]
public class SketchTests
{
    [Fact]
    public void Every_sketch_plays_out_and_their_routes_start_every_event_and_action() =>
        Scenario.Run(game =>
        {
            HashSet<PointEvent> rows = [];
            List<string> failures = [];
            foreach (var (name, play) in Sketch.All)
            {
                try
                {
                    // Gathered during play, because the cast is gone once the battle is left.
                    play(new Sketch(game) { OnStep = _ => rows.UnionWith(RowsOfCast()) });
                }
                catch (Exception failure)
                {
                    // Noted and not rethrown, so one run reports every sketch that fails and the
                    // others still play.
                    failures.Add($"{name}: {failure.Message}");
                }
                game.LeaveBattle();
            }

            Assert.True(failures.Count == 0, string.Join('\n', failures));
            // A row counts once it has a currentPointEvent; merely standing in a route is not
            // enough.
            var started = rows.Where(row => row.currentPointEvent is not null).ToList();
            Assert.Empty(Enum.GetValues<EventType>().Except(started.Select(row => row.evenType)));
            Assert.Empty(
                Enum.GetValues<ActionName>()
                    .Except(started.Where(row => row.evenType == EventType.DOAction).Select(row => row.actionName))
            );
        });

    private static IEnumerable<PointEvent> RowsOfCast() =>
        AIBattle.Cast.SelectMany(ai => ai.AiInfo.pointEvents ?? []).SelectMany(point => point ?? []);
}
