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

    // Enough of the error output to hold an exception's message and the top of its stack.
    private const int ErrorLinesKept = 20;

    private readonly GateClient _client = new();
    private Process? _process;

    /// <param name="databasePath">The server's store.</param>
    /// <param name="port">Where it serves; 0 lets the system choose a free port.</param>
    public ServerProcess(string databasePath, int port = 0)
    {
        DatabasePath = databasePath;
        Port = port;
        try
        {
            Start();
        }
        catch
        {
            _client.Dispose();
            throw;
        }
    }

    public string DatabasePath { get; }

    public int Port { get; }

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
        var start = new ProcessStartInfo(Program, [$"{Port}", DatabasePath])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _process = Process.Start(start) ?? throw new Broke("the server's program did not start");
        var said = new Queue<string>();
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            lock (said)
            {
                said.Enqueue(text);
                if (said.Count > ErrorLinesKept)
                    said.Dequeue();
            }
        };
        _process.BeginErrorReadLine();
        var reading = _process.StandardOutput.ReadLineAsync();
        if (!reading.Wait(TimeSpan.FromSeconds(30)) || reading.Result is not { } line || !line.StartsWith(Serving))
        {
            var why = Why(said);
            _process.Dispose();
            _process = null;
            throw new Broke($"the server's program never said where it serves{why}");
        }
        _client.Address = line[Serving.Length..].Trim();
    }

    // What a program that would not serve last wrote to its error output, once it has ended and written all of it.
    private string Why(Queue<string> said)
    {
        var process = _process!;
        bool ended = process.WaitForExit(TimeSpan.FromSeconds(5));
        if (!ended)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        var exit = ended ? $" (it ended with {process.ExitCode})" : " (it was still running, and has been ended)";
        lock (said)
            return said.Count == 0
                ? exit + ", and wrote no error"
                : $"{exit}; its last words:\n{string.Join('\n', said)}";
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
