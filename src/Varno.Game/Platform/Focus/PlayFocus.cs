namespace Varno.Game.Platform.Focus;

/// <summary>What the platform asks of the game in play when the focus comes and goes.</summary>
public interface IFocusedPlay
{
    /// <summary>Whether one player is in play on his own, so that losing the focus may pause the game.</summary>
    bool IsInSinglePlay { get; }

    void PauseFor(Behaviour observer);

    void ResumeFor(Behaviour observer);

    /// <summary>Shows the pause menu, unless it shows already or a screen keeps it from showing.</summary>
    void ShowPauseMenu();
}

/// <summary>
/// The game in play, for the platform below it: the session tells it as each world begins (<c>[WorldSetup]</c>).
/// Never told, nothing is in play.
/// </summary>
public sealed class PlayFocus : WorldSystem<PlayFocus>
{
    IFocusedPlay? play;

    public static void Tell(IFocusedPlay play) => Current.play = play;

    public static IFocusedPlay? Play => Current.play;
}
