namespace Windage.Desktop;

/// <summary>Keeps this run's log, and the last run's, in the data folder. Errors also go to the terminal.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly TextWriter _writer;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "game.log");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
        _writer = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
    }

    public void Write(LogEntry entry)
    {
        try
        {
            _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
        }
        catch (IOException)
        {
            // A full disk must not make logging throw in whoever logs, nor keep the game from telling the player.
        }
        if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(entry);
    }

    public void Dispose() => _writer.Dispose();
}
