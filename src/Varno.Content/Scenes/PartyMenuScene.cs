using Varno.Content.City;
using Varno.Content.Screens.Party;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Music;
using Varno.Content.Weapons;
using Varno.Game.Multiplayer.ConsoleMenu;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Content.Scenes;

/// <summary>The party menu, over the same view of the city as the main menu; every party match comes back here.</summary>
public static class PartyMenuScene
{
    [Scene(MultiplayerMenu.k_strScene_MultiplayerMenu)]
    static IEnumerable<Template> Build()
    {
        foreach (var part in MenuView.Build())
            yield return part;
        yield return NetworkScenes.NetworkManager();
        yield return new Template("MasterOverlordSphere_Menu").With(
            new GameShortcuts(),
            new Speaker { Sound = Cues.MenuTheme, Group = Mixers.MenuMusic }
                .Looping()
                .PlayingOnEnable()
        );
        // The tables of the weapons that the match settings name.
        yield return new Template(WeaponRegistry.ObjectName).With(
            new WeaponRegistry { weaponArray = [.. Arsenal.Weapons] },
            new GrenadeRegistry { grenadeArray = Ordnance.Grenades }
        );
        yield return PartyScreens.Build();
    }
}
