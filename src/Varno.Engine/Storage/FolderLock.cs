namespace Varno.Engine.Storage;

/// <summary>
/// Keeps a folder to one process for as long as it is held, so that two copies of a program never write over each
/// other's files. The system lets go of it when the process ends, however it ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    const int WouldBlockOnLinux = 11; // EWOULDBLOCK
    const int WouldBlockOnMacOS = 35;
    const int SharingViolation = unchecked((int)0x80070020); // on Windows
    const int LockViolation = unchecked((int)0x80070021);

    readonly FileStream? file;

    FolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the lock file in the folder, or returns null when another process holds it. A folder that cannot be
    /// written is not locked but taken all the same, since nothing can be written over in it.
    /// </summary>
    public static FolderLock? Take(string folder, string fileName)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, fileName);
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            return null;
        }
        catch (Exception error) when (SafeFile.IsFileFailure(error))
        {
            Log.Warning($"{folder} cannot be locked: {error.Message}");
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();

    static bool IsHeldElsewhere(IOException error) =>
        error.HResult is WouldBlockOnLinux or WouldBlockOnMacOS or SharingViolation or LockViolation;
}
