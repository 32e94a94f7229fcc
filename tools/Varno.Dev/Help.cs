/*
 * Prints the help of the command line: a fixed text on usage and play scripts, followed by one
 * line for each registered command. The fixed text is kept by hand, while the list is built from
 * Command.All, so a change to a command's options may need an edit in both places.
 */
using Varno.Dev.Scripts;

namespace Varno.Dev;

static class Help
{
    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, so moving them shifts the
    /// printed text. The empty line before them sets the command list apart. Braces and double
    /// quotes stand as they are, since the literal is raw and not interpolated.
    /// </summary>
    const string Usage = """
        scripts/dev play FILE [--window] [--sound WAV] [--follow] [--language LANGUAGE]
                                           runs a play script (- reads standard input); one that takes a shot gets a window;
                                           --sound writes all that is heard into a WAV, and fails if it is not finite;
                                           --follow plays by hand: see below; --language plays as if the player had chosen
                                           it (German, Spanish_Mex, Chinese_Simp...: the folder names in Texts/)
        scripts/dev shots DIR [NAME...] [--language LANGUAGE]
                                           runs the scripts in playtests/shots, or those named, and puts their pictures in DIR
        scripts/dev run SCENE              plays from any scene, dev scenes included, with the real window, devices and saves
        scripts/dev check                  loads all content and reports what is broken
        scripts/dev bench [NAME...]        prints speed figures, one "name value unit" a line
        scripts/dev bench --profile [NAME...]  also tells where the time of each timed frame went (which slows it)

        A play script has one command a line, or several separated by ";". "#" starts a comment and double quotes keep
        spaces. It starts in an empty world, and fails on a failed expectation or a logged error.

        With --follow, each line of FILE runs once it is whole, and then each line appended to it, until FILE is removed
        (or standard input ends, with -). The game's time passes only while a line runs and stands still between lines,
        so a person can take a shot, look at it and give the next keys. A line that fails is told and play goes on. Each
        line ends with "-- N done at T s", N its number and T the game's time. Any line may take a shot.

        A BUTTON is a key (W, Space, LeftShift, Digit1, Mouse0) or a pad button (pad.South, pad.RightTrigger).
        A PATH reads the game: a class and its members (Clock.Time, Stage.Active.Name), or @ and an active object's name
        followed by members and component classes (@Player/Armature.Body.Velocity.Y). Numbers index lists.
        A COMPARISON is one of == != < <= > >= contains. A vector is written 1,0,2.

        """;

    /// <summary>
    /// Hands the exit code back unchanged, so a caller can print the help and return in one
    /// expression.
    /// </summary>
    public static int Print(int exitCode)
    {
        Console.WriteLine(Usage);
        // Usage is padded on the right to 46 characters, so the help starts after 2 + 46 + 1 = 49.
        // A longer usage is not cut, but pushes its help to the right.
        foreach (var command in Command.All)
            Console.WriteLine($"  {command.Usage, -46} {command.Help}");
        return exitCode;
    }
}
