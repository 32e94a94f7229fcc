using Varno.Content.Screens;
using Varno.Game.Platform;
using Varno.Game.Session;
using Varno.Game.Session.Loading;
using Varno.Game.Session.Start;

namespace Varno.Tests.Game.Session;

/// <summary>Ways into the menus, and what a player sees in them.</summary>
static class MenuVerbs
{
    /// <summary>The words on the control that the keys and the pad would press.</summary>
    public static string? Selected => UiEvents.Current!.Selected.OrNull()?.GetInChildren<Label>()?.Text;

    public static bool Shows(string control) => Playtest.FindControl(control) != null;

    /// <summary>The session's screens with no level behind them.</summary>
    public static Playtest InBareLevel()
    {
        var game = Playtest.Booted();
        SessionScreens.ForLevel().Instantiate();
        return game.RunFrames(5);
    }

    public static Playtest AtMainMenu(this Playtest game)
    {
        Prefs.Set(FirstRunFastPath.NotFirstRunKey, 1);
        return game.BootInto(GameShortcuts.k_strSceneName_MainMenu).RunFrames(2);
    }

    public static Playtest Go(this Playtest game) =>
        game.RunUntil(() => Shows("Go"), seconds: 30).Click("Go").RunUntil(() => !LoadingScreen.isShowing);

    public static Playtest UntilSaved(this Playtest game) =>
        game.RunFrames(2).RunUntil(() => PLManager.sm_eAutoSaveStatus == PLManager.EAutoSaveStatus.Idle);

    public static Playtest Taps(this Playtest game, params Key[] keys) => keys.Aggregate(game, (g, key) => g.Tap(key));

    public static Playtest Taps(this Playtest game, params PadButton[] buttons) =>
        buttons.Aggregate(game, (g, button) => g.Tap(button));
}
