/*
 * Runs the content checks inside a runtime of its own and prints their notes, then the mistakes,
 * then a total.
 */
namespace Windage.Dev.Checks;

/// <summary>The compiler for content: prints each mistake as file:line.</summary>
public sealed class CheckCommand : IDevCommand
{
    public string Name => "check";
    public string Usage =>
        "[--verbose] [TEXT...]: checks the content; shows only the mistakes that mention a TEXT, if any is given; "
        + "--verbose also lists what each note counts, such as the keys a translation lacks";

    public int Run(string[] arguments)
    {
        var line = new CommandLine(arguments, Usage, "verbose");
        var (verbose, texts) = (line.Has("verbose"), line.Words);
        // Declared before the runtime, so that it is disposed after it: the data folder outlasts
        // the runtime that uses it.
        using var data = new ScratchFolder();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = data.Path, Seed = 1 });
        var problems = CheckContext.Run(
            Discovery.CreateAll<IContentCheck>(typeof(IContentCheck).Assembly),
            out var notes
        );

        foreach (var note in notes)
        {
            Console.WriteLine(note.Summary);
            if (verbose)
                foreach (var detail in note.Details)
                    Console.WriteLine("  " + detail);
        }
        // One matching TEXT is enough; case counts, and the whole printed line is searched.
        foreach (var problemLine in problems.Select(problem => problem.ToString()))
            if (texts.Count == 0 || texts.Exists(problemLine.Contains))
                Console.WriteLine(problemLine);
        Console.WriteLine($"{Assets.Index.List().Count} assets, {problems.Count} errors");
        // The filter changes only what is listed: with 3 mistakes and a TEXT that matches none,
        // the total still says 3 and the result is 1.
        return problems.Count == 0 ? 0 : 1;
    }
}
