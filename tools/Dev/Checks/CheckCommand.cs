namespace Windage.Dev.Checks;

/// <summary>The compiler for content: prints each mistake as file:line.</summary>
public sealed class CheckCommand : IDevCommand
{
    public string Name => "check";
    public string Usage =>
        "[TEXT...]: checks the content; shows only the mistakes that mention a TEXT, if any is given";

    public int Run(string[] arguments)
    {
        using var data = new ScratchFolder();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = data.Path, Seed = 1 });
        var problems = CheckContext.Run(Discovery.CreateAll<IContentCheck>(typeof(IContentCheck).Assembly));

        foreach (var line in problems.Select(problem => problem.ToString()))
            if (arguments.Length == 0 || arguments.Any(line.Contains))
                Console.WriteLine(line);
        Console.WriteLine($"{Assets.Index.List().Count} assets, {problems.Count} errors");
        return problems.Count == 0 ? 0 : 1;
    }
}
