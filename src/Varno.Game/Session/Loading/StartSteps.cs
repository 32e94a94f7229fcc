namespace Varno.Game.Session.Loading;

/// <summary>
/// What the story does as a single-player game starts behind the loading card: the features above the session tell
/// it in a [WorldSetup] method, so that the card names none of them and the steps keep their one order.
/// </summary>
public sealed class StartSteps : WorldSystem<StartSteps>
{
    Action<bool> go = static _ => { };
    Func<string?> blurb = static () => null;

    /// <param name="go">Once Go is pressed, with whether the game came from a menu.</param>
    /// <param name="blurb">The words that the card shows about the story so far, once the player has arrived.</param>
    public static void Tell(Action<bool> go, Func<string?> blurb)
    {
        var steps = Current;
        steps.go = go;
        steps.blurb = blurb;
    }

    internal static void Go(bool cameFromAMenu) => Current.go(cameFromAMenu);

    internal static string? Blurb() => Current.blurb();
}
