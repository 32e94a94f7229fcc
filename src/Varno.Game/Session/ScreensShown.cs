namespace Varno.Game.Session;

/// <summary>A screen or moment of a higher feature that takes the controls, or covers the HUD, while it shows.</summary>
public enum Shown
{
    Terminal,
    Shop,
    WeaponWheel,
    MissionResult,
    Map,

    /// <summary>The scene has a map to open, shown or not.</summary>
    MapAtHand,
    DeathScreen,
    WireChat,
    Conversation,
    UsePrompt,
    Cinematic,
    GameOver,

    /// <summary>A conversation in the world that goes at its own pace, which nothing the player presses hurries.</summary>
    UnhurriedConversation,
}

/// <summary>
/// Whether a screen shows, for the lower features that must know it without reaching up to ask: the feature that shows
/// the screen tells how to know, as each world begins (<c>[WorldSetup]</c>). One never told shows nothing.
/// </summary>
public sealed class ScreensShown : WorldSystem<ScreensShown>
{
    readonly Func<bool>?[] shows = new Func<bool>?[Enum.GetValues<Shown>().Length];

    public static void Tell(Shown screen, Func<bool> showsNow) => Current.shows[(int)screen] = showsNow;

    public static bool Include(Shown screen) => Current.shows[(int)screen]?.Invoke() == true;
}
