namespace Varno.Engine.Storage;

/// <summary>Writes files so that an interruption leaves either the old contents or the new.</summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes beside the target, flushes to the disk, then renames over it. Throws on failure.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether an exception is the file system saying no, rather than a bug.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
