using System.Diagnostics;

namespace Varno.Tests.Platform;

/// <summary>A real file system of a few megabytes, mounted in a temporary folder for as long as a test needs it.</summary>
sealed class SmallDisk : IDisposable
{
    const string FillerName = "filler";

    SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    string Filler => Path.Combine(Folder, FillerName);

    /// <summary>Mounts one, or skips the test where this user may not mount.</summary>
    public static SmallDisk Mount(int megabytes)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.UserName == "root", "Mounting a disk needs root.");
        var folder = Directory.CreateTempSubdirectory("varno-disk-").FullName;
        var (code, error) = Mount("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder);
        if (code != 0)
            Directory.Delete(folder);
        Assert.SkipUnless(code == 0, $"tmpfs could not be mounted: {error}");
        return new SmallDisk(folder);
    }

    /// <summary>Takes every byte that is left.</summary>
    public void Fill()
    {
        var block = new byte[64 * 1024];
        using var stream = new FileStream(Filler, FileMode.Append, FileAccess.Write);
        try
        {
            while (true)
                stream.Write(block);
        }
        catch (IOException) { }
    }

    public void Clear() => File.Delete(Filler);

    public void Dispose()
    {
        Mount("umount", "-l", Folder);
        Directory.Delete(Folder);
    }

    static (int Code, string Error) Mount(string program, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false }
        )!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, error.Trim());
    }
}
