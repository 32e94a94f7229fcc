using Varno.Content.Screens.Loading;
using Varno.Content.Screens.Overlays;
using Varno.Content.Screens.Pause;
using Varno.Game.Cheats;
using Varno.Game.Session;
using Varno.Game.Session.Pause;

namespace Varno.Content.Screens;

/// <summary>What every level has of the session: pausing, the escape menu, the loading screen and the popups.</summary>
public static class SessionScreens
{
    public static Template ForLevel()
    {
        var cheats = new CheatCodes();
        return new Template("Session")
            .With(new GameShortcuts(), new GamePauseController(), new TimeStarter())
            .Child(
                EscapeMenuScreen.Build(cheats),
                LoadingScreens.InLevel(),
                PopupScreens.SpeechBubbles(),
                PopupScreens.GameEnd(),
                PopupScreens.ToastAndSpinner(),
                CheatScreens.Overlay(cheats)
            );
    }
}
