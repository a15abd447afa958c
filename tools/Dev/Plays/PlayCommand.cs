/*
 * Plays a script, given as a file or directly on the command line, by running its parsed steps one
 * by one on a game driver. Without a language it plays once, and a failing step's exception leaves
 * Run. With one language or all, each plays through its own GameThread.Run with its own TextAudit,
 * whose findings go to texts.txt and decide the exit code. Perform calls itself at a restart step,
 * handing the options of the game that quit to the next one.
 */
using FrameWork;

namespace Windage.Dev.Plays;

/// <summary>Drives the game from a text script.</summary>
public sealed class PlayCommand : IDevCommand
{
    // Often enough to follow and to exercise the renderer, yet bearable without a graphics card.
    private const int FramesPerDraw = 10;

    // How often a play in a language looks at what its labels show: several times a second of play.
    private const int FramesPerLook = 15;

    public string Name => "play";
    public string Usage =>
        "SCRIPT|'VERB; VERB' [--window] [--out DIR] [--data DIR] [--size WxH] [--seed N] [--log] [--lang LANGUAGE|all]: drives the game; in a language, it fails on any text shown in English, missing or without a face, listed in texts.txt; with no script, lists the verbs";

    public int Run(string[] arguments)
    {
        var line = new CommandLine(arguments, Usage, "window", "log");
        // The script must be exactly one word, so verbs typed directly need quotes around them
        // all; none or several print the usage and return 2.
        if (line.Words is not [var script])
        {
            Console.Error.WriteLine(string.Join('\n', PlayLine.Usages.Prepend($"./dev {Name} {Usage}")));
            return 2;
        }

        // A word ending in .play is read as a file even when none exists, so a mistyped path fails
        // as a missing file instead of as an unknown verb.
        var steps =
            File.Exists(script) || script.EndsWith(".play", StringComparison.Ordinal)
                ? PlayLine.Parse(File.ReadAllText(script), script)
                : PlayLine.Parse(script, "script");
        var pictures = line["out"] ?? Shots.ShotCommand.DefaultFolder;
        if (line["lang"] is not { } chosen)
        {
            Perform(steps, Options(line, steps, null), pictures, line.Has("log"), null);
            Console.WriteLine($"{steps.Count} steps played");
            return 0;
        }

        // Each language plays on a new save of its own, one after another.
        var languages = chosen == "all" ? [.. LanguageController.Languages] : new[] { LanguageNamed(chosen) };
        var failed = new List<string>();
        foreach (var language in languages)
        {
            // With several languages each gets a subfolder, since they would otherwise overwrite
            // one another's texts.txt.
            var folder = languages.Length > 1 ? Path.Combine(pictures, language) : pictures;
            var audit = new TextAudit(language);
            try
            {
                GameThread.Run(() => Perform(steps, Options(line, steps, language), folder, line.Has("log"), audit));
            }
            catch (Exception failure) when (failure is ContentException or DriverException)
            {
                // Recording the failure lets this language's report still be written and the
                // remaining languages still play. Other exception types end the whole run.
                audit.Failed($"{language} play", failure.Message.Split('\n')[0]);
            }
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "texts.txt"), audit.Report());
            // A label cut short, squeezed, shrunk or drawn over is the window's to mend, not the language's.
            var isWhole = audit.Findings.All(finding =>
                finding.Kind
                    is AuditKind.CutShort
                        or AuditKind.Squeezed
                        or AuditKind.Shrunk
                        or AuditKind.Dwarfed
                        or AuditKind.Covered
            );
            Console.WriteLine($"{(isWhole ? "whole" : "FALLS SHORT")}  {audit.Report().Split('\n')[0]}");
            if (!isWhole)
                failed.Add(language);
        }
        Console.WriteLine(
            $"{steps.Count} steps played in {languages.Length - failed.Count} of {languages.Length} languages with every text their own"
        );
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Guides are on only when the script's first step is the new-player verb. Either --window or
    /// --out asks for a window, but only --window sets a drawing interval.
    /// </summary>
    private static DriverOptions Options(CommandLine line, List<PlayLine> steps, string? language) =>
        new()
        {
            DataFolder = line["data"] is { } data ? Path.GetFullPath(data) : null,
            HasGuides = steps is [{ Verb: GuideMoves.NewPlayerVerb }, ..],
            HasFirstRifle = true,
            HasDailyPopUps = true,
            Seed = line.Get("seed", 1),
            ScreenSize = line.Size(1280, 720),
            HasWindow = line.Has("window") || line.Has("out"),
            FramesPerDraw = line.Has("window") ? FramesPerDraw : 0,
            DrawsAsThePlayersWindow = line.Has("window"),
            Language = language,
        };

    /// <summary>
    /// Matches in any case but returns the listed spelling, which the audit and the driver then
    /// receive.
    /// </summary>
    private static string LanguageNamed(string name) =>
        LanguageController.Languages.FirstOrDefault(language =>
            language.Equals(name, StringComparison.OrdinalIgnoreCase)
        )
        ?? throw new DriverException(
            $"'{name}' is not a language; the languages are all, {string.Join(", ", LanguageController.Languages)}"
        );

    /// <summary>
    /// Plays the steps before the first restart, then itself for those after it: a; restart; b;
    /// restart; c makes three games, playing a, b and c.
    /// </summary>
    private static void Perform(
        List<PlayLine> steps,
        DriverOptions options,
        string pictures,
        bool showsLog,
        TextAudit? audit
    )
    {
        // Lives until this method returns, so the nested call after a restart still finds the save
        // in it.
        using var scratch = options.DataFolder is null ? new ScratchFolder() : null;
        options = options with { DataFolder = options.DataFolder ?? scratch!.Path };
        var restart = steps.FindIndex(step => step.Verb == PlayLine.Restart);
        using (var game = new GameDriver(options))
        {
            Log.Written += entry =>
            {
                if (showsLog || entry.Level == LogLevel.Error)
                    Console.WriteLine(entry);
            };
            // The callback below captures this variable, so a look made in mid-step is filed under
            // the step then running.
            var where = "the start";
            if (audit != null)
                game.Stepped = (_, _) =>
                {
                    if (Time.Frame % FramesPerLook == 0)
                        audit.Look(where);
                };
            game.Start();
            foreach (var step in restart < 0 ? steps : steps[..restart])
            {
                where = $"{step.Where} {step.Verb} {string.Join(' ', step.Words)}".TrimEnd();
                step.Run(new Play(game, pictures));
                // Catches what a step left on screen between the periodic looks, as when it ends
                // on frame 44 after a look at frame 30.
                audit?.Look(where);
            }
            game.Quit();
            options = game.Resumed;
        }
        // Runs after the block above has disposed the old game. Skipping the restart itself keeps
        // the recursion finite; a restart as the last step still starts and quits one more game.
        if (restart >= 0)
            GameThread.Run(() => Perform(steps[(restart + 1)..], options, pictures, showsLog, audit));
    }
}
