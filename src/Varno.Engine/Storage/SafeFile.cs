namespace Varno.Engine.Storage;

/// <summary>Writes files so that an interruption leaves either the old contents or the new.</summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes beside the target, flushes to the disk, then renames over it. Throws on failure, having removed the half
    /// written copy, which on a full disk would go on holding the room that the next try needs.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Forget(temporary);
            throw;
        }
    }

    /// <summary>Moves a file that could not be used to a name that nothing overwrites, and returns that name.</summary>
    public static string SetAside(string path)
    {
        var name = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => $"{path}.unread-{number}")
            .First(name => !Path.Exists(name));
        File.Move(path, name);
        return name;
    }

    /// <summary>Whether an exception is the file system saying no, rather than a bug.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Whether the file system said no for want of room: a full disk, or a user's quota used up.</summary>
    public static bool IsDiskFull(Exception exception) =>
        exception is IOException { HResult: NoSpace or OverQuota or DiskFull or HandleDiskFull };

    const int NoSpace = 28; // ENOSPC on Linux and macOS
    const int OverQuota = 122; // EDQUOT on Linux
    const int DiskFull = unchecked((int)0x80070070); // ERROR_DISK_FULL on Windows
    const int HandleDiskFull = unchecked((int)0x80070027); // ERROR_HANDLE_DISK_FULL on Windows

    static void Forget(string temporary)
    {
        try
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
        catch (Exception exception) when (IsFileFailure(exception)) { }
    }
}
