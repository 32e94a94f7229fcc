using Varno.Game.Session;

namespace Varno.Game.Hud;

/// <summary>
/// Hides its canvas group while the pause menu, a result or the death screen shows: it would run into their titles, or
/// read as news through their backdrops.
/// </summary>
public sealed class HiddenUnderScreens : Behaviour
{
    public static bool ScreenShows =>
        GameShortcuts.menuShown || ScreensShown.Include(Shown.MissionResult) || GameShortcuts.DeathScreenShows;

    protected override void OnLateFrame() => Require<CanvasGroup>().Alpha = ScreenShows ? 0 : 1;
}
