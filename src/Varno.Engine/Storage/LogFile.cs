namespace Varno.Engine.Storage;

/// <summary>
/// Copies the log but its debugging lines to a file until disposed, having moved the last run's log beside it, since that is the one a player
/// looks for after a crash. A folder that cannot be written only loses the log.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>Keeps an error that repeats every frame from filling the disk.</summary>
    const long MaxCharacters = 16 * 1024 * 1024;

    readonly StreamWriter? writer;
    long written;

    public LogFile(string path)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            if (File.Exists(path))
                File.Move(path, PreviousPath, overwrite: true);
            writer = new StreamWriter(path) { AutoFlush = true };
            Log.Written += Write;
        }
        catch (Exception e) when (SafeFile.IsFileFailure(e)) { }
    }

    public string Path { get; }

    /// <summary>Where the last run's log is kept: "game.log" becomes "game.previous.log".</summary>
    public string PreviousPath => System.IO.Path.ChangeExtension(Path, ".previous" + System.IO.Path.GetExtension(Path));

    public void Dispose()
    {
        Log.Written -= Write;
        try
        {
            writer?.Dispose();
        }
        catch (IOException) { }
    }

    void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Debug)
            return;
        written += entry.Message.Length;
        if (written > MaxCharacters)
            return;
        try
        {
            writer!.WriteLine(entry);
        }
        catch (IOException)
        {
            Log.Written -= Write;
        }
    }
}
