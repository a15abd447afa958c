using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Windage.Dev.Probes;

/// <summary>
/// The server's own program in a process of its own, on the real clock and a store that outlives it, so that a probe
/// can kill it as the system would, with no chance to finish what it was doing, and start it again on the same store.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Serving = "Serving at ";

    private readonly GateClient _client = new();
    private Process? _process;

    public ServerProcess(string databasePath)
    {
        DatabasePath = databasePath;
        Start();
    }

    public string DatabasePath { get; }

    // Built beside this tool, by its reference to the server's project.
    private static string Program =>
        Path.Combine(
            AppContext.BaseDirectory,
            "..",
            "..",
            "Server",
            Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)),
            OperatingSystem.IsWindows() ? "Windage.Server.exe" : "Windage.Server"
        );

    public void Start()
    {
        var start = new ProcessStartInfo(Program, ["0", DatabasePath])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _process = Process.Start(start) ?? throw new Broke("the server's program did not start");
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        var reading = _process.StandardOutput.ReadLineAsync();
        if (!reading.Wait(TimeSpan.FromSeconds(30)) || reading.Result is not { } line || !line.StartsWith(Serving))
            throw new Broke("the server's program never said where it serves");
        _client.Address = line[Serving.Length..].Trim();
    }

    /// <summary>Ends the process at once, as a kill -9 does.</summary>
    public void Kill()
    {
        _process?.Kill(entireProcessTree: true);
        _process?.WaitForExit();
        _process?.Dispose();
        _process = null;
    }

    public Caller SignIn(string form = "type=visitor") => _client.SignIn(form);

    public JsonNode Get(string route, Caller caller) => _client.Get(route, caller);

    /// <inheritdoc cref="GateClient.HangUp"/>
    public void HangUp(string route, Caller caller) => _client.HangUp(route, caller);

    public void Dispose()
    {
        Kill();
        _client.Dispose();
    }
}
