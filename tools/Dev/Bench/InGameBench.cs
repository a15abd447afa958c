using System.Reflection;
using System.Runtime.Loader;

namespace Windage.Dev.Bench;

/// <summary>
/// A benchmark run inside the game's own executable, as published, in place of the game's own start: the process is
/// the game's, with its code compiled ahead with its runtime, its runtime settings and its data folder, and this tool's
/// code is brought in beside it. The runtime calls <see cref="StartupHook"/> before the game's entry point when
/// <c>DOTNET_STARTUP_HOOKS</c> names this tool's assembly; what the game does not bring is found in the tool's folder.
/// </summary>
public static class InGameBench
{
    /// <summary>Names the benchmark's type, which the game's process runs in place of the game.</summary>
    public const string Variable = "WINDAGE_BENCH_IN_GAME";

    /// <summary>Whether this process is the game's own, running a benchmark.</summary>
    public static bool IsInGame => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 };

    /// <summary>The variables that start the game's executable on a benchmark, with its home folder.</summary>
    public static Dictionary<string, string> Variables(IBenchmark benchmark, string tool, string home) =>
        new()
        {
            ["DOTNET_STARTUP_HOOKS"] = tool,
            [Variable] = benchmark.GetType().FullName!,
            // The game keeps its save, its log and its record of the start in its own folder there.
            ["XDG_DATA_HOME"] = home,
        };

    /// <summary>
    /// Where the tool's folder holds an assembly that the game does not bring; null where it holds none, for the
    /// runtime to report. Both run without cultures of their own, so no satellite is ever asked for.
    /// </summary>
    public static string? Find(string folder, AssemblyName name) =>
        name.Name is { Length: > 0 } file && Path.Combine(folder, file + ".dll") is var path && File.Exists(path)
            ? path
            : null;

    /// <summary>
    /// Runs the benchmark named by <see cref="Variable"/> as './dev bench NAME' does, and ends the process. Only its own
    /// type is loaded: the tool's other commands, and the libraries that they bring, are no part of what it measures.
    /// </summary>
    internal static void RunAndExit()
    {
        var tool = typeof(InGameBench).Assembly;
        var folder = Path.GetDirectoryName(tool.Location)!;
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            Find(folder, name) is { } path ? context.LoadFromAssemblyPath(path) : null;
        var name = Environment.GetEnvironmentVariable(Variable)!;
        try
        {
            var type = tool.GetType(name) ?? throw new DriverException($"This tool has no benchmark {name}.");
            Environment.Exit(BenchCommand.Report([(IBenchmark)Activator.CreateInstance(type)!]));
        }
        // As './dev' tells of them.
        catch (Exception failure) when (failure is ContentException or DriverException or FileNotFoundException)
        {
            Console.Error.WriteLine(failure.Message);
            Environment.Exit(1);
        }
    }
}
