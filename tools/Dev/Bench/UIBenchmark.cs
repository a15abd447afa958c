using System.Diagnostics;
using Windage.Engine.UI;

namespace Windage.Dev.Bench;

/// <summary>What a crowded window costs the processor in each frame.</summary>
public sealed class UIBenchmark : IBenchmark
{
    private const int Frames = 2000;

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
        for (var i = 0; i < Frames; i++)
            frame();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
            frame();
        return watch.Elapsed.TotalMilliseconds / Frames;
    }
}
