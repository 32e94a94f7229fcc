/*
 * Plays a terminal's opening, loop and closing sounds, timed against the speaker clock, and its
 * login and accept sounds on request.
 */
namespace Varno.Game.Missions.Terminals;

/// <summary>What a terminal sounds like while its screen is open.</summary>
public sealed class TerminalAudioController : Component
{
    const double ClosingDelay = 0.05; // seconds

    public Speaker source = null!;
    public Speaker terminalLoopSource = null!;
    public Sound start = null!;
    public Sound finish = null!;
    public Sound login = null!;
    public Sound acceptJingle = null!;

    public void enterTerminal()
    {
        source.Sound = start;
        source.Play();
        // The loop is set to begin just as the opening sound ends.
        terminalLoopSource.PlayAt(Speaker.Now + start.Length);
    }

    public void exitTerminal()
    {
        // The loop's end and the closing sound share one moment, 0.05 seconds ahead, so they meet.
        terminalLoopSource.EndAt(Speaker.Now + ClosingDelay);
        source.Sound = finish;
        source.PlayAt(Speaker.Now + ClosingDelay);
    }

    public void playLoginAnimSounds() => source.PlayOnce(login);

    public void playAcceptJingle() => source.PlayOnce(acceptJingle);
}
