/*
 * Turns the command line into pictures: each target is expanded, offered to the kinds in order,
 * and staged by the first that accepts it. All targets share one game and one text audit, while
 * each has a ShotContext that gathers its pictures. A target that fails is reported and the next
 * one taken, and the exit code tells of it at the end. The pictures may then be joined into
 * contact sheets, and the audit is written out last. A plain run of every window is handed to
 * EveryWindowRun instead, before a game is made here.
 */
using System.IO.Enumeration;
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>Takes pictures of content, to judge it by eye.</summary>
public sealed class ShotCommand : IDevCommand
{
    public const string DefaultFolder = "artifacts/shots";

    /// <summary>
    /// Order decides who gets a target that several kinds would accept: SceneShot at 900 is asked
    /// before ModelShot at 1000.
    /// </summary>
    private readonly List<IShotTarget> _kinds =
    [
        .. Discovery.CreateAll<IShotTarget>(typeof(IShotTarget).Assembly).OrderBy(kind => kind.Order),
    ];

    public string Name => "shot";
    public string Usage =>
        "TARGET... [--out DIR] [--size WxH] [--data DIR] [--lang LANGUAGE] [--sheet [--columns N] [--per-sheet N] [--name NAME[.jpg]]]: takes pictures, and reports the texts of the windows in texts.txt; a '*' matches templates; with no target, lists the kinds";

    // A sheet of every window is cut into pages that stay legible when opened whole.
    private const int WindowsPerSheet = 9;
    private const int WindowColumns = 3;

    /// <summary>
    /// Returns 0 when every target was pictured, 1 when at least one failed, and 2 when no target
    /// was named.
    /// </summary>
    public int Run(string[] arguments)
    {
        // Each kind of target names its own options; the run of every window asks its games for their findings.
        var line = new CommandLine(
            arguments,
            string.Join(' ', _kinds.Select(kind => kind.Usage).Prepend(Usage).Append("--findings")),
            "sheet"
        );
        if (line.Words.Count == 0)
        {
            Console.Error.WriteLine(
                string.Join("\n  ", _kinds.Select(kind => kind.Usage).Prepend($"./dev {Name} {Usage}"))
            );
            return 2;
        }

        var folder = line["out"] ?? DefaultFolder;
        var language = line["lang"] is { } lang ? LanguageNamed(lang) : null;
        // Only a lone "windows" target goes this way. With --only or --findings, or beside other
        // targets, the windows are shown in this process's own game.
        if (line.Words is [EveryWindowShot.Target] && !line.Has("only") && !line.Has("findings"))
            return EveryWindowRun.Run(line, folder, language, pictures => Sheets(pictures, line, folder));
        // A played save's folder shows the windows with what a player has, rather than a first start's.
        using var game = new GameDriver(
            new DriverOptions
            {
                HasWindow = true,
                ScreenSize = line.Size(1280, 720),
                DataFolder = line["data"] is { } data ? Path.GetFullPath(data) : null,
                Language = language,
            }
        );
        var audit = new TextAudit(language ?? LanguageController.SourceLanguage);
        Log.Written += entry =>
        {
            if (entry.Level is LogLevel.Warning or LogLevel.Error)
                Console.Error.WriteLine(entry);
        };

        List<string> pictures = [];
        var failures = 0;
        // The list is complete before the first target is staged, so staging cannot alter what a
        // pattern matched.
        foreach (var target in line.Words.SelectMany(Expand).ToList())
        {
            var shot = new ShotContext(game, line, Path.Combine(folder, FileNameOf(target)), audit);
            failures += TryShoot(shot, target) ? 0 : 1;
            pictures.AddRange(shot.Pictures);
        }

        // From here on the sheets stand in for the single pictures, so only their paths are
        // printed.
        if (line.Has("sheet") && pictures.Count > 0)
            pictures = Sheets(pictures, line, folder);
        pictures.ForEach(Console.WriteLine);
        // With --findings the audit is saved to that path and no texts.txt is written; without it,
        // a report appears only if some text was looked at.
        if (line["findings"] is { } findings)
            audit.Save(findings);
        else if (audit.Looks > 0)
        {
            var report = Path.Combine(folder, "texts.txt");
            File.WriteAllText(report, audit.Report());
            Console.WriteLine(report);
            Console.WriteLine(audit.Report().Split('\n')[0]);
        }
        return failures == 0 ? 0 : 1;
    }

    private static List<string> Sheets(List<string> pictures, CommandLine line, string folder)
    {
        // Zero means no page limit, so other targets share one sheet unless --per-sheet is given.
        var isEveryWindow = line.Words.Contains(EveryWindowShot.Target);
        return Sheets(
            pictures,
            line.Get("columns", isEveryWindow ? WindowColumns : 0),
            line.Get("per-sheet", isEveryWindow ? WindowsPerSheet : 0),
            Path.Combine(folder, line["name"] ?? "sheet")
        );
    }

    // One sheet, or pages of so many pictures each: sheet-01.png, sheet-02.png...
    private static List<string> Sheets(List<string> pictures, int columns, int perSheet, string name)
    {
        // Twenty pictures at nine a page give pages of 9, 9 and 2, numbered 01 to 03; nine or
        // fewer give one sheet without a number.
        if (perSheet <= 0 || pictures.Count <= perSheet)
            return [ContactSheet.Save(pictures, columns, SheetFile(name))];
        var extension = Path.HasExtension(name) ? Path.GetExtension(name) : ".png";
        var stem = Path.ChangeExtension(name, null);
        return
        [
            .. pictures
                .Chunk(perSheet)
                .Select((page, index) => ContactSheet.Save([.. page], columns, $"{stem}-{index + 1:00}{extension}")),
        ];
    }

    // The table name as the settings give it, whatever its case: "germany" is "Germany".
    private static string LanguageNamed(string name) =>
        LanguageController.Languages.FirstOrDefault(language =>
            language.Equals(name, StringComparison.OrdinalIgnoreCase)
        )
        ?? throw new DriverException(
            $"'{name}' is not a language; the languages are {string.Join(", ", LanguageController.Languages)}"
        );

    // A name may give its own extension (.jpg for a smaller picture); otherwise the sheet is a PNG.
    private static string SheetFile(string name) => Path.HasExtension(name) ? name : name + ".png";

    /// <summary>
    /// A pattern that matches no template is passed on as it stands, so that "1001*" still reaches
    /// LevelShot, which matches it against level files.
    /// </summary>
    private static IEnumerable<string> Expand(string target) =>
        target.Contains('*')
            ? Assets
                .List<Template>()
                .Where(path => FileSystemName.MatchesSimpleExpression(target, path))
                .DefaultIfEmpty(target)
            : [target];

    /// <summary>
    /// "Scene/Town" becomes "Scene-Town", so a target's path adds no folders to the output.
    /// </summary>
    private static string FileNameOf(string target) =>
        string.Concat(target.Select(letter => char.IsLetterOrDigit(letter) || letter == '_' ? letter : '-'));

    private bool TryShoot(ShotContext shot, string target)
    {
        // Remembered so that the clean-up unloads only the scenes this target added.
        var earlier = Scenes.All.ToList();
        if (!shot.Game.IsStarted)
            Scenes.Active = Scenes.Create("Stage");
        try
        {
            // Exists stops at the first kind that returns true. The exception for no taker is
            // caught just below, so an unknown target counts as an ordinary failure.
            return _kinds.Exists(kind => kind.Stage(shot, target))
                ? true
                : throw new DriverException("there is no such thing to picture");
        }
        catch (Exception failure) when (failure is ContentException or DriverException)
        {
            // Only content and driver errors are survived here; another exception still passes
            // through the clean-up but ends the whole run.
            Console.Error.WriteLine($"{target}: {failure.Message}");
            return false;
        }
        finally
        {
            // Once the game runs, the scenes are its own affair.
            if (!shot.Game.IsStarted)
                Scenes.All.Except(earlier).ToList().ForEach(Scenes.Unload);
        }
    }
}
