/*
 * Supplies two assets under fixed keys: the service's settings, which point it at the main mixer
 * and two volume names, and an advert canvas that holds a single button.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Service;

namespace Varno.Content.Screens;

/// <summary>What the bridge to the game service loads by name.</summary>
static class NimbrookAssets
{
    [Asset(nameof(NimbrookSettings))]
    static NimbrookSettings Settings() =>
        new()
        {
            mixer = Mixers.Main,
            mixerMusicAttn = "MusicVolume",
            mixerSoundFxAttn = "MasterVolume",
        };

    /// <summary>
    /// One above the loading screen's order, so the advert draws over it.
    /// </summary>
    [Asset(Nimbrook.PlatformEditor.AdvertPath)]
    static Template Advert() =>
        Ui.Canvas("NimbrookAdvert", Constants.k_CanvasSortOrder_LoadingScreen + 1, Ui.Button(Ui.Plain("")).Fill(10));
}
