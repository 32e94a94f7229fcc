/*
 * Checks that a played minute is decided by its seed and input alone. The same script is sent to
 * three separate processes, and their whole outputs, digest included, are compared as text.
 * Separate processes also bring out differences that one process would hide, such as string hash
 * codes, which .NET seeds anew for each.
 */
using System.Diagnostics;
using Varno.Dev;

namespace Varno.Tests.Game;

public sealed class RepeatabilityTests
{
    // A minute in the busiest square: crowds, shots, ragdolls, a grenade and whoever comes to see about it.
    const string Riot = """
        start Main_StartingArea; place FountainSquare; wait 5
        arm rifle; mouse 800 250; hold Mouse0 W; wait 4; release W; hold D; mouse 400 300; wait 4
        release Mouse0 D; tap Space Q; hold S LeftShift; wait 3; release S LeftShift; wait 44
        digest
        """;

    [Fact]
    public async Task TheSameSeedAndInputGiveTheSameWorldInTwoProcesses()
    {
        var worlds = await Task.WhenAll(
            PlayInNewProcess(seed: 7),
            PlayInNewProcess(seed: 7),
            PlayInNewProcess(seed: 8)
        );

        Assert.Equal(worlds[0], worlds[1]);
        // Another seed must give another output, or the equality above could hold for a digest
        // that says nothing.
        Assert.NotEqual(worlds[0], worlds[2]);
    }

    static async Task<string> PlayInNewProcess(int seed)
    {
        // The release build of the tool must already exist, since it is run from its output folder
        // and not built here.
        var tool = Path.Combine(Repository.Root, "artifacts/bin/Varno.Dev/release/Varno.Dev.dll");
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", [tool, "play", "-"])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )!;
        await process.StandardInput.WriteAsync($"seed {seed}\n{Riot}");
        // Closing the input marks the end of the script for the tool.
        process.StandardInput.Close();
        // The output is read to its end before the wait, because a child with a full pipe would
        // block and not exit.
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.Equal(0, process.ExitCode);
        return output;
    }
}
