using Varno.Dev.Scripts;

namespace Varno.Tests.Dev;

/// <summary>A script followed line by line, as a person plays by hand.</summary>
public sealed class HandPlayTests
{
    /// <summary>Long enough that a game left running between lines would show it in its frame count, in ms.</summary>
    const int ThinkingTime = 300;

    [Fact]
    public void LinesRunInOrderAsTheyAreWrittenAndTimeStandsStillBetweenThem()
    {
        var file = Path.GetTempFileName();
        var (console, output) = (Console.Out, new StringWriter());
        try
        {
            Console.SetOut(output);
            // The game boots before the person starts typing: on a busy machine a boot can outlast all the lines.
            using (var script = new ScriptRunner())
            {
                var writer = new Thread(() => Write(file));
                writer.Start();
                script.Follow(FollowedLines.Of(file), "hand");
                writer.Join();
            }
        }
        finally
        {
            Console.SetOut(console);
            File.Delete(file);
        }

        var frames = output
            .ToString()
            .Split('\n')
            .Where(line => line.StartsWith("Clock.Frame = "))
            .Select(line => int.Parse(line["Clock.Frame = ".Length..]))
            .ToList();
        Assert.Equal(4, frames.Count);
        Assert.Equal(frames[0] + Clock.FramesPerSecond, frames[1]);
        Assert.Equal(frames[1], frames[2]);
        Assert.Equal(frames[2] + 2 * 2, frames[3]);
        Assert.Contains("hand:4: hodl W", output.ToString());
        Assert.Contains("-- 7 done at", output.ToString());
    }

    /// <summary>Appends lines with pauses between them, one in two pieces, a misspelt one among them, then ends.</summary>
    static void Write(string file)
    {
        foreach (
            var piece in (string[])
                [
                    "print Clock.Frame\n",
                    "wa",
                    "it 1\n",
                    "print Clock.Frame\n",
                    "hodl W\n",
                    "print Clock.Frame\n",
                    "tap W\n",
                    "print Clock.Frame\n",
                ]
        )
        {
            Thread.Sleep(ThinkingTime);
            File.AppendAllText(file, piece);
        }
        Thread.Sleep(ThinkingTime);
        File.Delete(file);
    }
}
