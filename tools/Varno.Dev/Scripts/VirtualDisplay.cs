using System.Diagnostics;

namespace Varno.Dev.Scripts;

/// <summary>Gives the tool a display where the machine has none.</summary>
static class VirtualDisplay
{
    public static bool IsNeeded =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs the tool again under Xvfb and gives its exit code; with no input given, it reads this one's.</summary>
    public static int RunAgain(string[] arguments, string? input = "")
    {
        string[] command =
        [
            "-a",
            "-s",
            // A new size reopens the window, and a server that resets when its last window goes refuses the next one.
            "-screen 0 3840x2160x24 -noreset",
            "dotnet",
            typeof(VirtualDisplay).Assembly.Location,
            .. arguments,
        ];
        using var process = Process.Start(
            new ProcessStartInfo("xvfb-run", command) { RedirectStandardInput = input != null }
        )!;
        if (input != null)
        {
            process.StandardInput.Write(input);
            process.StandardInput.Close();
        }
        process.WaitForExit();
        return process.ExitCode;
    }
}
