using Varno.Game.Platform.Saving.Records;
using Varno.Game.World.Music;

namespace Varno.Game.Platform.Service;

/// <summary>Applies the service's volumes to the game's mixer, from launch until another listener takes over.</summary>
public sealed class NBAudioInit : Behaviour
{
    public SoundMixer mainMixer = null!;

    public void volumeCallback(float val)
    {
        var levels = new GameAudioSettings();
        mainMixer.Set("MusicVolume", levels.musicVolume);
        mainMixer.Set("MasterVolume", levels.masterVolume);
    }

    protected override void OnFirstRun()
    {
        volumeCallback(0);
        Nimbrook.SetVolumeCallback(volumeCallback);
    }
}
