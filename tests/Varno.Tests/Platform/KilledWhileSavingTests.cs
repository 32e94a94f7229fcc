/*
 * Kills a real second process in the middle of a save and then boots from what it left on disk.
 * The helper starts the process, waits for a write to begin, kills it after a chosen delay and
 * returns the data folder with the last amount reported as saved. The test then loads that folder
 * in this process.
 */
using System.Diagnostics;
using Varno.Game.Platform.Saving;

namespace Varno.Tests.Platform;

public sealed class KilledWhileSavingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    [InlineData(2000)]
    public void AProcessKilledWhileItWritesLeavesTheOldSaveOrTheNew(int microsecondsIntoTheWrite)
    {
        var (folder, lastSaved) = KillWhileSaving(TimeSpan.FromMicroseconds(microsecondsIntoTheWrite));
        try
        {
            // A damaged save would hold the title at a dialog.
            using var game = new Playtest(dataFolder: folder).BootInto();

            // The kill may fall after the new save is in place but before its number is printed.
            // With 7 as the last number, both 7 and 8 are whole saves.
            Assert.InRange(GameSaveManager.Instance.GetPurseContent().cash, lastSaved, lastSaved + 1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static (string Folder, int LastSaved) KillWhileSaving(TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Playtest).Assembly.Location, "play", "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        string folder;
        try
        {
            process.StandardInput.Write("keepsaving 5000");
            process.StandardInput.Close();
            folder = process.StandardOutput.ReadLine()!;
            // Waiting for the first number makes sure that a complete save exists before a later
            // write is interrupted.
            Assert.Equal("1", process.StandardOutput.ReadLine());
            var save = Assert.Single(Directory.GetFiles(folder, "*.sav", SearchOption.AllDirectories));
            // The temporary file shows that a write is under way. The check inside ends the wait
            // with a failure if the process stops first.
            while (!File.Exists(save + SafeFile.TemporarySuffix))
                Assert.False(process.HasExited, "No write was seen.");
            // Spins, because a sleep is far too coarse for delays of some hundred microseconds.
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < delay; )
                Thread.SpinWait(1);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
        var saved = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The 1 was already read above, so it stands in when no further number was printed.
        return (folder, saved.Select(int.Parse).LastOrDefault(1));
    }
}
