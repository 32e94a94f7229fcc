/*
 * Yields the root objects of the main menu scene: the city view, networking, the menu's shared
 * object, the screens, the weapon tables and the overlays. The Scene attribute ties Build to the
 * scene's name, and as an iterator it makes each part only when the caller asks for it.
 */
using Varno.Content.City;
using Varno.Content.Screens.Loading;
using Varno.Content.Screens.Lobby;
using Varno.Content.Screens.Overlays;
using Varno.Content.Screens.Start;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Music;
using Varno.Content.Weapons;
using Varno.Game.Session;
using Varno.Game.Session.Start;
using Varno.Game.Session.Volumes;
using Varno.Game.Weapons;

namespace Varno.Content.Scenes;

/// <summary>The main menu, over a view of the city.</summary>
public static class MainMenuScene
{
    [Scene(GameShortcuts.k_strSceneName_MainMenu)]
    static IEnumerable<Template> Build()
    {
        // Made once and used twice: it is attached to the sphere object and passed to
        // MainMenuScreen.Build, so both work with the same controller.
        var volumes = new MenuAudioController();
        var music = new Speaker { Sound = Cues.MenuTheme, Group = Mixers.MenuMusic }
            .Looping()
            .PlayingOnEnable();
        foreach (var part in MenuView.Build())
            yield return part;
        yield return NetworkScenes.NetworkManager();
        yield return new Template("MasterOverlordSphere_Menu").With(
            new GameShortcuts(),
            volumes,
            music,
            new FirstRunFastPath()
        );
        yield return MainMenuScreen.Build(volumes);
        // The tables of the weapons that the match settings offer.
        yield return new Template(WeaponRegistry.ObjectName).With(
            new WeaponRegistry { weaponArray = [.. Arsenal.Weapons] },
            new GrenadeRegistry { grenadeArray = Ordnance.Grenades }
        );
        yield return LobbyScreens.Build();
        yield return PopupScreens.ToastAndSpinner();
        yield return LoadingScreens.MenuOverlay();
    }
}
