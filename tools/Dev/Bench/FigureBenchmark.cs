using System.Diagnostics;
using Windage.Dev.Proving;
using Windage.Engine.Behaviours;
using Windage.Engine.Navigation;
using Windage.Engine.Physics;

namespace Windage.Dev.Bench;

/// <summary>What walking, animated figures with hit boxes cost without drawing, while one of them is aimed at every frame.</summary>
public sealed class FigureBenchmark : IBenchmark
{
    private const int Few = 30;
    private const int Many = 120;
    private const int FramesPerRound = 200;

    // Frames run slower for a few hundred frames after figures are switched on or off, for either crowd; a battle's
    // crowd stays as it is, so each round is timed once its crowd has settled.
    private const int SettlingFrames = 300;
    private const int Pairs = 25;

    // Long enough for everyone to have been there and back, so that the navigation tiles are all made.
    private const int WarmUpFrames = 4000;

    public string Name => "figures";

    public IEnumerable<Measurement> Run()
    {
        using var game = new GameDriver(new DriverOptions());
        var yard = new Yard();
        var spots = Enumerable.Range(0, Many).Select(i => new Vector3(-14 - i % 6, 0, i / 6 % 5 * 2 - 4.5f)).ToArray();
        var walkers = Array.ConvertAll(spots, spot => yard.SendWalker(spot, -spot));
        var mind = BehaviourTreeAsset.Parse("loop: { selector: [[chance: 0.5, wait: 1], race: [wait: 2, forever]] }");
        foreach (var walker in walkers)
            walker.Owner.Add(new BehaviourTree { Asset = mind });
        var (perch, hits) = (yard.Perch, new List<RayHit>());
        var (active, shot) = (Many, 0);
        Frames(WarmUpFrames);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);

        // The two crowds take turns in one world, a round each, so that whatever else the machine is doing at
        // the time weighs on both alike; the extra figures are switched off, which takes them out of every system.
        var (few, ratios, frameTimes) = (new double[Pairs], new double[Pairs], new double[FramesPerRound]);
        long allocated = 0;
        for (var pair = 0; pair < Pairs; pair++)
        {
            few[pair] = Round(Few);
            ratios[pair] = Round(Many) / few[pair];
        }
        return
        [
            new("figures-30-ms", Median(few), 1),
            new("figures-120-to-30", Median(ratios), 4.6),
            new("figures-bytes-per-frame", allocated / (2.0 * Pairs * FramesPerRound), 0),
        ];

        double Round(int count)
        {
            for (var i = Few; i < Many; i++)
                walkers[i].Owner.SetActive(i < count);
            active = count;
            Frames(SettlingFrames);
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            // A round counts its middle frame, so that frames in which the machine was busy with other programs
            // weigh on neither crowd, however long its round.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < FramesPerRound; frame++)
            {
                var started = Stopwatch.GetTimestamp();
                Frames(1);
                frameTimes[frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            return Median(frameTimes);
        }

        void Frames(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                game.Step();
                PhysicsQuery.RaycastAll(
                    new(perch, walkers[shot++ % active].Transform.Position + Vector3.Up - perch),
                    into: hits
                );
                for (var i = 0; i < active; i++)
                    TurnBackAtEnd(walkers[i], spots[i]);
            }
        }
    }

    // Sorts the values in place.
    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    private static void TurnBackAtEnd(NavAgent walker, Vector3 home)
    {
        if (!walker.IsPathPending && walker.RemainingDistance == 0)
            walker.SetDestination(walker.Transform.Position.X > 0 ? home : -home);
    }
}
