/*
 * Calls Program.Play in the test process with a start action that throws, so no game begins and
 * what is left to check is the exit code, the error text and the logs in a temporary folder. Crash
 * does one such run and expects exit code 1. FolderLock is taken here as well, both to play the
 * part of a running copy and to test the lock alone. xUnit makes a new instance for each test, so
 * no test sees another's folder.
 */
namespace Varno.Tests.Desktop;

/// <summary>The program as a player starts it: what it is, and what it does with its data folder before the game begins.</summary>
public sealed class ProgramTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varno-").FullName;

    string LogPath => Path.Combine(folder, "varno.log");

    [Fact]
    public void TheLogOfTheRunBeforeIsKeptBesideTheNewOne()
    {
        Crash("The first run's fault.");
        Crash("The second run's fault.");

        Assert.Contains("The second run's fault.", File.ReadAllText(LogPath));
        Assert.Contains("The first run's fault.", File.ReadAllText(Path.Combine(folder, "varno.previous.log")));
        Assert.DoesNotContain("The first run's fault.", File.ReadAllText(LogPath));
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoAndLeavesTheFirstOnesFilesAlone()
    {
        Crash("The first copy's log.");
        // Held while Play runs. Exit code 3 then also shows that the start action was not reached,
        // as its exception would have given 1.
        using var firstCopy = FolderLock.Take(folder, "varno.lock");
        Assert.NotNull(firstCopy);
        var (console, message) = (Console.Error, new StringWriter());
        Console.SetError(message);

        var exitCode = Varno.Desktop.Program.Play(() => throw new InvalidOperationException("Started."), "Any", folder);

        Console.SetError(console);
        Assert.Equal(3, exitCode);
        Assert.Matches(@"^Varno is already running[^\n]*\n$", message.ToString());
        Assert.Contains("The first copy's log.", File.ReadAllText(LogPath));
        Assert.False(File.Exists(Path.Combine(folder, "varno.previous.log")));
    }

    [Fact]
    public void AFolderLockIsHeldUntilItIsLetGo()
    {
        var first = FolderLock.Take(folder, "varno.lock");

        Assert.NotNull(first);
        // A second take returns null at once rather than throwing, even within one process.
        Assert.Null(FolderLock.Take(folder, "varno.lock"));
        first.Dispose();
        using var second = FolderLock.Take(folder, "varno.lock");
        Assert.NotNull(second);
    }

    [Fact]
    public void TheProgramIsAWindowedOneThatOpensNoConsole()
    {
        using var file = File.OpenRead(typeof(Varno.Desktop.Program).Assembly.Location);
        using var program = new System.Reflection.PortableExecutable.PEReader(file);

        Assert.Equal(System.Reflection.PortableExecutable.Subsystem.WindowsGui, program.PEHeaders.PEHeader!.Subsystem);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    void Crash(string fault)
    {
        // Console.Error belongs to the whole process, so it is swapped for the run and put back
        // afterwards.
        var (console, message) = (Console.Error, new StringWriter());
        Console.SetError(message);
        var exitCode = Varno.Desktop.Program.Play(() => throw new InvalidOperationException(fault), "Any", folder);
        Console.SetError(console);
        Assert.Equal(1, exitCode);
    }
}
