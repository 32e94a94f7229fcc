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

        var frames = FramesIn(output.ToString());
        Assert.Equal(4, frames.Count);
        Assert.Equal(frames[0] + Clock.FramesPerSecond, frames[1]);
        Assert.Equal(frames[1], frames[2]);
        Assert.Equal(frames[2] + 2 * 2, frames[3]);
        Assert.Contains("hand:4: hodl W", output.ToString());
        Assert.Contains("-- 7 done at", output.ToString());
    }

    // A walk cut short left its keys down, and through the lines that followed the player ran on by himself. A bare
    // release let nothing go, and the next hold of the opposite keys left him standing whatever was pressed.
    [Theory]
    [InlineData("hold W D; until Clock.Frame < 0 0.2", "wait 0.5", false)]
    [InlineData("hold W; hold A; wait 0.3; release", "hold S D; wait 0.5", true)]
    public void OnlyTheKeysStillDownMoveThePlayer(string first, string then, bool moves)
    {
        var output = Followed([
            "start",
            first,
            $"{then}; print PlayerMovement.current.Position",
            "wait 0.5; print PlayerMovement.current.Position; release",
        ]);

        var places = Printed(output, "PlayerMovement.current.Position");
        Assert.Equal(2, places.Count);
        Assert.Equal(moves, places[0] != places[1]);
    }

    // Setting the difficulty before any game was begun threw from inside the game's setter and ended the whole run.
    [Fact]
    public void ALineThatCannotBeCarriedOutYetSaysSoAndTheNextRuns()
    {
        var output = Followed(["set GameDifficultyController.Chosen normal", "print Clock.Frame"]);

        Assert.Contains("GameDifficultyController.Chosen cannot be set now", output);
        Assert.Single(FramesIn(output));
    }

    // Each mouse has its own position: read off the class, it threw out of the whole game.
    [Fact]
    public void ReadingOffAClassWhatEachObjectHasSaysSoAndTheNextRuns()
    {
        var output = Followed(["start", "print Mouse.Position", "print Clock.Frame"]);

        Assert.Contains("Position belongs to each Mouse, not to the class", output);
        Assert.Single(FramesIn(output));
    }

    // Aiming followed its point for 0.6 s whatever the line asked, so a guard read from the screen had moved on by
    // the time the shot was fired.
    [Fact]
    public void AimFollowsItsPointForAsLongAsTheLineAsks()
    {
        var (console, output) = (Console.Out, new StringWriter());
        try
        {
            Console.SetOut(output);
            using var script = new ScriptRunner();
            script.Run(
                """
                start
                print Clock.Frame
                aim -136 1 -130 0.1
                print Clock.Frame
                aim -136 1 -130
                print Clock.Frame
                """
            );
        }
        finally
        {
            Console.SetOut(console);
        }

        var frames = FramesIn(output.ToString());
        Assert.InRange(frames[1] - frames[0], 0.1f * Clock.FramesPerSecond, 0.1f * Clock.FramesPerSecond + 2);
        Assert.InRange(frames[2] - frames[1], 0.6f * Clock.FramesPerSecond, 0.6f * Clock.FramesPerSecond + 2);
    }

    static List<int> FramesIn(string output) => [.. Printed(output, "Clock.Frame").Select(int.Parse)];

    /// <summary>What the game printed while it followed these lines, as a hand player's script is followed.</summary>
    static string Followed(string[] lines)
    {
        var (console, output) = (Console.Out, new StringWriter());
        Console.SetOut(output);
        try
        {
            using var script = new ScriptRunner();
            script.Follow(lines, "hand");
        }
        finally
        {
            Console.SetOut(console);
        }
        return output.ToString();
    }

    /// <summary>The values that the script's prints gave for a path, in order.</summary>
    static List<string> Printed(string output, string path) =>
        [
            .. output
                .Split('\n')
                .Where(line => line.StartsWith($"{path} = "))
                .Select(line => line[$"{path} = ".Length..]),
        ];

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
