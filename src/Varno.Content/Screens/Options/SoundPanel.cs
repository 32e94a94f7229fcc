/*
 * Builds a modal with four decibel sliders and ties each to a setter on the VolumeController
 * passed in, which also receives the sliders and the two mixers. Both the Done button and going
 * back run the caller's close action.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session.Volumes;
using Varno.Game.World.Music;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Options;

/// <summary>The four volume sliders, the same in the main menu and in the escape menu.</summary>
public static class SoundPanel
{
    const float Quietest = GameAudioSettings.MasterMinDB;

    public static Template Build(VolumeController volumes, Action close)
    {
        (volumes.mainMixer, volumes.crowdMixer) = (Mixers.Main, Mixers.CrowdMixer);
        return Modal(
                "MENU_SOUND",
                Volume("SOUND_MASTER", 0, volumes.SetMasterVolume).Out(out volumes.masterSlider),
                Volume("SOUND_MUSIC", GameAudioSettings.MusicMaxDB, volumes.SetMusicVolume)
                    .Out(out volumes.musicSlider),
                Volume("SOUND_EFFECTS", 0, volumes.SetSFXVolume).Out(out volumes.sfxSlider),
                Volume("SOUND_CROWD", 0, volumes.SetCrowdVolume).Out(out volumes.crowdSlider),
                ButtonRow(PrimaryButton("MENU_DONE", close)).Pad(new(0, 16, 0, 0))
            )
            .AsPage(close, isModal: true);
    }

    /// <summary>
    /// Passes loudest twice, as the upper end and as the starting value, so a slider stands at its
    /// maximum until its value is set: the master's runs from Quietest to 0 and starts at 0.
    /// </summary>
    static Template Volume(Words name, float loudest, Action<float> changed) =>
        Slider(name, Quietest, loudest, loudest, changed, unit: "UNIT_DECIBELS");
}
