/*
 * Splits the windows into runs, starts a child game for each and gathers what the children leave
 * behind: picture paths on standard output and a findings file per run. Run goes through RunAll
 * twice, first with the full runs and then with one run for each failure. RunAll limits how many
 * children work at once, and RunOne builds a child's command line, gives it its own save and logs
 * its output. The merged audit decides the exit code, so a window that fails at first but succeeds
 * on the retry does not fail the whole.
 */
using System.Diagnostics;
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>
/// Pictures every window by handing out runs of them to games in processes of their own, a few at once, so that what
/// one window's stage does to the save cannot spoil the next run's. A window that still cannot be shown is tried
/// once more alone. The findings of all come together in one report and one set of sheets.
/// </summary>
internal static class EveryWindowRun
{
    private const int WindowsPerRun = 16;
    private const int RunsAtOnce = 3;
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(20);

    public static int Run(CommandLine line, string folder, string? language, Func<List<string>, List<string>> sheets)
    {
        Directory.CreateDirectory(folder);
        var parts = Path.Combine(folder, "parts");
        // Clears findings and logs of an earlier call, so that only this call's results are
        // merged.
        if (Directory.Exists(parts))
            Directory.Delete(parts, recursive: true);
        Directory.CreateDirectory(parts);
        // An earlier call may have made more sheets than this one will, and the surplus would stay
        // among the new.
        foreach (var page in Directory.EnumerateFiles(folder, "sheet-*.*"))
            File.Delete(page);

        var windows = WindowsWithTemplates(Names(line["skip"]));
        Console.WriteLine($"{windows.Count} windows, {RunsAtOnce} games at once");
        var audit = new TextAudit(language ?? LanguageController.SourceLanguage);
        var pictures = new List<string>();

        // Forty windows make runs of 16, 16 and 8, named run-01 to run-03. The names must differ,
        // because findings and logs are named after them.
        var runs = windows.Chunk(WindowsPerRun).Select((chunk, index) => (Windows: chunk, Name: $"run-{index + 1:00}"));
        foreach (var (picturesOfRun, findings) in RunAll(line, folder, parts, language, [.. runs]))
        {
            pictures.AddRange(picturesOfRun);
            audit.Merge(findings);
        }
        // What a stage did to the save in a longer run may be what kept the window from showing.
        var retried = audit.NotShown.Where(what => windows.Contains(what.Split(':')[0])).ToList();
        if (retried.Count > 0)
            Console.WriteLine($"Trying {retried.Count} windows again alone: {string.Join(' ', retried)}");
        // Clears the first failure, so that only the retry's findings decide whether the window
        // still counts as not shown.
        foreach (var window in retried)
            audit.Shown(window);
        // Each failure gets a run of its own. The colon is replaced because the name becomes part
        // of a file name.
        foreach (
            var (picturesOfRun, findings) in RunAll(
                line,
                folder,
                parts,
                language,
                [.. retried.Select(what => (new[] { what }, "again-" + what.Replace(':', '-')))]
            )
        )
        {
            // A retry writes into the same folder, so a path may already be listed. It is taken
            // out first to appear once.
            pictures.RemoveAll(picture => picturesOfRun.Contains(picture));
            pictures.AddRange(picturesOfRun);
            audit.Merge(findings);
        }

        // Ranks windows by their place in the list, since retried pictures were added at the end.
        // The sort is stable, so one window's pictures keep their order, and unknown names go
        // last.
        var order = windows
            .Select((window, index) => (window, index))
            .ToDictionary(pair => pair.window, pair => pair.index);
        pictures =
        [
            .. pictures.Distinct().OrderBy(picture => order.GetValueOrDefault(WindowOf(picture), int.MaxValue)),
        ];
        var shown = line.Has("sheet") && pictures.Count > 0 ? sheets(pictures) : pictures;
        shown.ForEach(Console.WriteLine);
        var report = Path.Combine(folder, "texts.txt");
        File.WriteAllText(report, audit.Report());
        Console.WriteLine(report);
        Console.WriteLine(audit.Report().Split('\n')[0]);
        // Succeeds only if no window is left unshown; other findings are reported but do not
        // change the result.
        return audit.CountOf(AuditKind.NotShown) == 0 ? 0 : 1;
    }

    private static List<(List<string> Pictures, string Findings)> RunAll(
        CommandLine line,
        string folder,
        string parts,
        string? language,
        List<(string[] Windows, string Name)> runs
    )
    {
        // Each run writes only its own slot, so no lock is needed and the results keep the order
        // of the runs, not of their finishing.
        var results = new (List<string>, string)[runs.Count];
        Parallel.For(
            0,
            runs.Count,
            new ParallelOptions { MaxDegreeOfParallelism = line.Get("jobs", RunsAtOnce) },
            index => results[index] = RunOne(line, folder, parts, language, runs[index].Windows, runs[index].Name)
        );
        return [.. results];
    }

    private static (List<string> Pictures, string Findings) RunOne(
        CommandLine line,
        string folder,
        string parts,
        string? language,
        string[] windows,
        string name
    )
    {
        var findings = Path.Combine(parts, name + ".json");
        var log = Path.Combine(parts, name + ".log");
        // Disposed when the method returns, so the copy lasts as long as the child needs it.
        // Without --data there is no copy and the option is not passed on.
        using var data = line["data"] is { } played ? CopyOf(played) : null;
        // A retry names one window and, where only one of its stages failed, that stage.
        var stage = windows is [var one] && one.Split(':') is [_, var only] ? only : line["stage"];
        List<string> arguments =
        [
            typeof(EveryWindowRun).Assembly.Location,
            "shot",
            EveryWindowShot.Target,
            "--only",
            string.Join(',', windows.Select(window => window.Split(':')[0])),
            "--out",
            folder,
            "--findings",
            findings,
        ];
        foreach (var option in new[] { "size", "wait" })
            if (line[option] is { } value)
                arguments.AddRange(["--" + option, value]);
        if (stage != null)
            arguments.AddRange(["--stage", stage]);
        if (language != null)
            arguments.AddRange(["--lang", language]);
        if (data != null)
            arguments.AddRange(["--data", data.Path]);

        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start) ?? throw new DriverException("the game for the windows did not start");
        // Errors are read in the background while output is read here. Reading one stream to its
        // end first could block the child on the other.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(LongestRun))
            process.Kill(entireProcessTree: true);
        File.WriteAllText(log, output + errors.Result);
        Console.WriteLine($"{name}: {string.Join(' ', windows.Take(3))}{(windows.Length > 3 ? "..." : "")} done");
        // The child's picture paths are picked out of its other output by their ending.
        return (
            [
                .. output
                    .Split('\n')
                    .Select(entry => entry.Trim())
                    .Where(entry => entry.EndsWith(".png", StringComparison.Ordinal)),
            ],
            findings
        );
    }

    // Each game works on its own copy of the played save, which is left as it was.
    private static ScratchFolder CopyOf(string played)
    {
        var copy = new ScratchFolder();
        foreach (var file in Directory.EnumerateFiles(played, "*", SearchOption.AllDirectories))
        {
            // Keeps each file's path relative to the save's root, so subfolders come out the same
            // in the copy.
            var target = Path.Combine(copy.Path, Path.GetRelativePath(played, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    private static List<string> WindowsWithTemplates(HashSet<string> skipped)
    {
        // Kept open while the assets are listed and closed on return, before any child starts. The
        // result is a finished list, so nothing is looked up later.
        using var engine = new GameDriver(new DriverOptions());
        var templates = Assets.List<Template>().ToHashSet(StringComparer.OrdinalIgnoreCase);
        return
        [
            .. Enum.GetValues<WinName>()
                .Where(window => window != WinName.None)
                .Select(window => window.ToString())
                .Where(window => !skipped.Contains(window) && templates.Contains(UIModel.Folder + window)),
        ];
    }

    /// <summary>
    /// No list gives an empty set. Names are matched exactly, including case and any spaces around
    /// the commas.
    /// </summary>
    private static HashSet<string> Names(string? list) =>
        [.. (list ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// Relies on picture names starting with the window's name, up to the first hyphen:
    /// "Shop-open.png" belongs to Shop.
    /// </summary>
    private static string WindowOf(string picture) => Path.GetFileNameWithoutExtension(picture).Split('-')[0];
}
