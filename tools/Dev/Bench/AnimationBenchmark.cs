/*
 * Times instantiating figures and then stepping the game with all of them animated, inside one
 * driver that lives for the run. Run makes and destroys each look once before timing, then calls
 * Animate twice on the same players. Only the second pass is measured, so first-use costs stay out
 * of its time and allocation.
 */
using System.Diagnostics;
using Windage.Engine.Animation;

namespace Windage.Dev.Bench;

/// <summary>What the game's own figures cost to make, and to animate while they keep fading between clips.</summary>
public sealed class AnimationBenchmark : IBenchmark
{
    /// <summary>
    /// The name "animate-30-figures-ms" spells this count out, so the two change together.
    /// </summary>
    private const int Figures = 30;
    private const int Frames = 6000;
    private const int FramesPerClip = 90;

    public string Name => "animation";

    public IEnumerable<Measurement> Run()
    {
        using var game = new GameDriver(new DriverOptions());
        var looks = Assets.List<Template>("People/Looks").ConvertAll(Assets.Load<Template>);
        AnimationClip[] clips =
        [
            Assets.Load<AnimationClip>("Chapter1/Ani/Human/Walk"),
            Assets.Load<AnimationClip>("Chapter1/Ani/Human/Idle_Talk"),
        ];
        looks.ForEach(look => look.Instantiate().DestroyNow());

        var watch = Stopwatch.StartNew();
        var players = Enumerable
            .Range(0, Figures)
            .Select(i => looks[i % looks.Count].Instantiate().Require<ClipPlayer>())
            .ToArray();
        var making = watch.Elapsed.TotalMilliseconds / Figures;

        Animate(game, players, clips);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        Animate(game, players, clips);
        var (milliseconds, bytes) = (
            watch.Elapsed.TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated
        );
        // The bytes are divided as whole numbers: fewer than 6000 over the pass reads as 0.
        return
        [
            new("figure-instantiate-ms", making, 2),
            new("animate-30-figures-ms", milliseconds / Frames, 0.5),
            new("animate-bytes-per-frame", bytes / Frames, 0),
        ];
    }

    private static void Animate(GameDriver game, ClipPlayer[] players, AnimationClip[] clips)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            // Neighbours get different clips and swap every 90 frames: figure 0 has clip 0 through
            // frame 89, then clip 1.
            for (var i = 0; i < players.Length; i++)
                players[i].Play(clips[(frame / FramesPerClip + i) % clips.Length], fade: 0.2f);
            game.Step();
        }
    }
}
