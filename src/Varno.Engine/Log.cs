namespace Varno.Engine;

public enum LogLevel
{
    /// <summary>For those who work on the game: tests and play scripts see it, the player's log file does not.</summary>
    Debug = -1,
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, int Frame, string Message)
{
    public override string ToString() => $"[{Frame}] {Level}: {Message}";
}

/// <summary>The game's log. An error means a bug: it fails any test or play script that did not expect it.</summary>
public static class Log
{
    /// <summary>Hears what the game in force writes.</summary>
    public static event Action<LogEntry>? Written
    {
        add => RunningWorld.Current.logWritten += value;
        remove => RunningWorld.Current.logWritten -= value;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that was caught in a callback of <paramref name="source"/>.</summary>
    public static void Error(Exception exception, object? source) => Error($"{source}: {exception}");

    static void Write(LogLevel level, string message) =>
        RunningWorld.Current.logWritten?.Invoke(new(level, Clock.Frame, message));
}
