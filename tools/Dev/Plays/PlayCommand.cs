namespace Windage.Dev.Plays;

/// <summary>Drives the game from a text script.</summary>
public sealed class PlayCommand : IDevCommand
{
    // Often enough to follow and to exercise the renderer, yet bearable without a graphics card.
    private const int FramesPerDraw = 10;

    public string Name => "play";
    public string Usage =>
        "SCRIPT|'VERB; VERB' [--window] [--out DIR] [--data DIR] [--size WxH] [--seed N] [--log]: drives the game; with no script, lists the verbs";

    public int Run(string[] arguments)
    {
        var line = new CommandLine(arguments, "window", "log");
        if (line.Words is not [var script])
        {
            Console.Error.WriteLine(string.Join('\n', PlayLine.Usages.Prepend($"./dev {Name} {Usage}")));
            return 2;
        }

        var steps =
            File.Exists(script) || script.EndsWith(".play", StringComparison.Ordinal)
                ? PlayLine.Parse(File.ReadAllText(script), script)
                : PlayLine.Parse(script, "script");
        using var scratch = new ScratchFolder();
        var options = new DriverOptions
        {
            DataFolder = Path.GetFullPath(line["data"] ?? scratch.Path),
            HasGuides = steps is [{ Verb: GuideMoves.NewPlayerVerb }, ..],
            HasDailyPopUps = true,
            Seed = line.Get("seed", 1),
            ScreenSize = line.Size(1280, 720),
            HasWindow = line.Has("window") || line.Has("out"),
            FramesPerDraw = line.Has("window") ? FramesPerDraw : 0,
        };
        Perform(steps, options, line["out"] ?? Shots.ShotCommand.DefaultFolder, line.Has("log"));
        Console.WriteLine($"{steps.Count} steps played");
        return 0;
    }

    private static void Perform(List<PlayLine> steps, DriverOptions options, string pictures, bool showsLog)
    {
        var restart = steps.FindIndex(step => step.Verb == PlayLine.Restart);
        using (var game = new GameDriver(options))
        {
            Log.Written += entry =>
            {
                if (showsLog || entry.Level == LogLevel.Error)
                    Console.WriteLine(entry);
            };
            game.Start();
            foreach (var step in restart < 0 ? steps : steps[..restart])
                step.Run(new Play(game, pictures));
            game.Quit();
            options = game.Resumed;
        }
        if (restart >= 0)
            GameThread.Run(() => Perform(steps[(restart + 1)..], options, pictures, showsLog));
    }
}
