using System.Diagnostics;
using System.Runtime;
using Windage.Engine.UI;

namespace Windage.Dev.Bench;

/// <summary>What a crowded window costs the processor in each frame.</summary>
public sealed class UIBenchmark : IBenchmark
{
    private const int Frames = 2000;
    private static readonly TimeSpan CompilerCatchUp = TimeSpan.FromMilliseconds(100),
        LongestWarmUp = TimeSpan.FromSeconds(10);

    public string Name => "ui";

    public IEnumerable<Measurement> Run()
    {
        using var game = new GameDriver(new DriverOptions());
        Assets.Instantiate("Kit/Samples/Gallery", new SceneObject("Canvas").Add<Canvas>().Transform);
        game.Step();
        var ui = UISystem.Current;
        return [new("ui-layout-ms", TimePerFrame(ui.Step), 0.2), new("ui-paint-ms", TimePerFrame(() => ui.Paint()), 1)];
    }

    private static double TimePerFrame(Action frame)
    {
        WarmUp(frame);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
            frame();
        return watch.Elapsed.TotalMilliseconds / Frames;
    }

    // Hot code is compiled again, fully optimised, on a background thread, which works through whatever the benchmarks
    // before this one in the process left it first. Timed at once, a frame measured that backlog, five times over.
    private static void WarmUp(Action frame)
    {
        var warming = Stopwatch.StartNew();
        long compiled;
        do
        {
            compiled = JitInfo.GetCompiledMethodCount();
            for (var i = 0; i < Frames; i++)
                frame();
            Thread.Sleep(CompilerCatchUp);
        } while (JitInfo.GetCompiledMethodCount() != compiled && warming.Elapsed < LongestWarmUp);
    }
}
