using System.Buffers.Binary;
using System.Diagnostics;

namespace Varno.Tests.Desktop;

/// <summary>An X server of its own to start programs on, send real events to and read the screen of.</summary>
sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    readonly string folder = Directory.CreateTempSubdirectory("varno-").FullName;
    readonly List<Process> processes = [];
    readonly string display = "";

    public VirtualDesktop() =>
        display =
            ":"
            + Start("Xvfb", ["-displayfd", "1", "-noreset", "-fbdir", folder, "-screen", "0", $"{Width}x{Height}x24"])
                .StandardOutput.ReadLine();

    public string LogPath => Path.Combine(folder, "Varno", "varno.log");

    public Process Start(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["XDG_DATA_HOME"] = folder },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        processes.Add(Process.Start(start)!);
        return processes[^1];
    }

    /// <summary>Sends events in xdotool's words.</summary>
    public void Send(string events) => Assert.Equal(0, ExitCodeOf(Start("xdotool", events.Split(' '))));

    /// <summary>Where the pointer is on the screen, from the top left.</summary>
    public Vector2 Pointer()
    {
        var asked = Start("xdotool", ["getmouselocation"]);
        var words = asked.StandardOutput.ReadToEnd().Split(' ');
        Assert.Equal(0, ExitCodeOf(asked));
        float Read(string name) => float.Parse(words.Single(word => word.StartsWith(name))[name.Length..]);
        return new(Read("x:"), Read("y:"));
    }

    public static int ExitCodeOf(Process process)
    {
        Assert.True(process.WaitForExit(Patience), "The program did not end.");
        return process.ExitCode;
    }

    /// <summary>Waits until the pixels of about this colour, counted from the top left, are as expected.</summary>
    public void WaitFor(Color color, Func<List<Vector2>, bool> expected, string what)
    {
        for (var waited = Stopwatch.StartNew(); !expected(PixelsOf(color)); Thread.Sleep(50))
            Assert.True(waited.Elapsed < Patience, $"The screen never showed {what}.");
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(processes))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    List<Vector2> PixelsOf(Color color)
    {
        // The dump ends with the pixels, as blue, green, red and a spare byte.
        var screen = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0")).AsSpan()[^(Width * Height * 4)..];
        List<Vector2> found = [];
        for (var i = 0; i < Width * Height; i++)
        {
            var pixel = Color.Hex(BinaryPrimitives.ReadUInt32LittleEndian(screen[(i * 4)..]));
            if (Vector4.Distance(pixel.ToVector4(), color.ToVector4()) < 0.3f)
                found.Add(new(i % Width, i / Width));
        }
        return found;
    }
}
