namespace Windage.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}

/// <summary>The log. It stores nothing: hosts, tests and the game listen. Any thread may write.</summary>
public static class Log
{
    /// <summary>Raised on the writer's thread.</summary>
    public static event Action<LogEntry> Written
    {
        add => Runtime.Get<Listeners>().Written += value;
        remove => Runtime.Get<Listeners>().Written -= value;
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>Reports a fault in our own code. In a test, this fails the test.</summary>
    public static void Exception(Exception exception) => Write(new(LogLevel.Exception, exception.Message, exception));

    /// <summary>Calls a callback so that its failure is logged and ends nothing else.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (Runtime.Find<Listeners>()?.Written is { } listeners)
            listeners(entry);
        else if (entry.Level >= LogLevel.Error)
#pragma warning disable RS0030 // An error that nothing listens for must still reach someone.
            Console.Error.WriteLine(entry);
#pragma warning restore RS0030
    }

    private sealed class Listeners
    {
        public Action<LogEntry>? Written;
    }
}
