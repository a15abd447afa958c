using System.Diagnostics;
using Windage.Dev.Proving;
using Windage.Engine.Behaviours;
using Windage.Engine.Navigation;
using Windage.Engine.Physics;

namespace Windage.Dev.Bench;

/// <summary>What walking, animated figures with hit boxes cost without drawing, while one of them is aimed at every frame.</summary>
public sealed class FigureBenchmark : IBenchmark
{
    private const int FramesPerRound = 200;
    private const int Rounds = 40;
    private const int Turns = 3;

    public string Name => "figures";

    public IEnumerable<Measurement> Run()
    {
        // Taking turns, and the best of each, keeps compilation and other programs out of the ratio.
        var turns = Enumerable.Range(0, Turns).Select(_ => (Few: Measure(30), Many: Measure(120))).ToList();
        var (few, many) = (turns.Min(turn => turn.Few), turns.Min(turn => turn.Many));
        return
        [
            new("figures-30-ms", few.Milliseconds, 1),
            new("figures-120-to-30", many.Milliseconds / few.Milliseconds, 4.5),
            new("figures-bytes-per-frame", Math.Max(turns[^1].Few.Bytes, turns[^1].Many.Bytes), 0),
        ];
    }

    private static (double Milliseconds, double Bytes) Measure(int count)
    {
        using var game = new GameDriver(new DriverOptions());
        var yard = new Yard();
        var spots = Enumerable.Range(0, count).Select(i => new Vector3(-14 - i % 6, 0, i / 6 % 5 * 2 - 4.5f)).ToArray();
        var walkers = Array.ConvertAll(spots, spot => yard.SendWalker(spot, -spot));
        var mind = BehaviourTreeAsset.Parse("loop: { selector: [[chance: 0.5, wait: 1], race: [wait: 2, forever]] }");
        foreach (var walker in walkers)
            walker.Owner.Add(new BehaviourTree { Asset = mind });
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var (perch, hits) = (yard.Perch, new List<RayHit>());
        var times = new double[Rounds];
        long allocated = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var (started, before) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            for (var frame = 0; frame < FramesPerRound; frame++)
            {
                game.Step();
                PhysicsQuery.RaycastAll(
                    new(perch, walkers[frame % count].Transform.Position + Vector3.Up - perch),
                    into: hits
                );
                for (var i = 0; i < count; i++)
                    TurnBackAtEnd(walkers[i], spots[i]);
            }
            times[round] = Stopwatch.GetElapsedTime(started).TotalMilliseconds / FramesPerRound;

            // By the last quarter everyone has been there and back, so the navigation tiles are all made.
            if (round >= Rounds * 3 / 4)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        return (times[Rounds / 4], allocated / (Rounds / 4.0 * FramesPerRound));
    }

    private static void TurnBackAtEnd(NavAgent walker, Vector3 home)
    {
        if (!walker.IsPathPending && walker.RemainingDistance == 0)
            walker.SetDestination(walker.Transform.Position.X > 0 ? home : -home);
    }
}
