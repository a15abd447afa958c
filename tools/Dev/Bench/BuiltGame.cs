using System.Diagnostics;

namespace Windage.Dev.Bench;

/// <summary>
/// The game as it ships: published in Release and compiled ahead, in a folder of its own, so that it finds nothing that
/// the developer tool brings. The tool is published the same way for benchmarks that drive the game from inside, in
/// its own process or in the game's.
/// </summary>
public static class BuiltGame
{
    /// <summary>Publishes the game and returns its executable.</summary>
    public static string Executable() =>
        Path.Combine(Publish("src/Desktop", "Desktop", "release_selfcontained"), "Windage.Desktop");

    /// <summary>
    /// Publishes the game without the profile of its start, in folders of its own, and returns its executable: what
    /// the runtime compiles at first call there is what the profile is made of (<c>./dev start-profile</c>).
    /// </summary>
    public static string UnprofiledExecutable() =>
        Path.Combine(
            Publish("src/Desktop", "Desktop", "release_selfcontained_unprofiled", "-p:UseStartProfile=false"),
            "Windage.Desktop"
        );

    /// <summary>Publishes this tool and returns its assembly, to be run with dotnet.</summary>
    public static string Tool() => Path.Combine(Publish("tools/Dev", "Dev", "release"), "Windage.Dev.dll");

    // The folder is named by the project's build: the game, which brings its own runtime, builds and publishes apart.
    private static string Publish(string project, string name, string folder, params string[] properties)
    {
        var root = RepositoryRoot();
        var publish = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [
                    "publish",
                    Path.Combine(root, project),
                    "-c",
                    "Release",
                    "-p:PublishReadyToRun=true",
                    .. properties,
                    "-v",
                    "q",
                    "--nologo",
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new DriverException($"{project} did not publish:\n{output.Result}{errors}");
        return Path.Combine(root, "artifacts", "publish", name, folder);
    }

    internal static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Windage.slnx")))
                return folder.FullName;
        throw new DriverException("The developer tool is not inside the repository that it was built from.");
    }
}
