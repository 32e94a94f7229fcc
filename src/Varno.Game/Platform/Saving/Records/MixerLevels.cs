namespace Varno.Game.Platform.Saving.Records;

/// <summary>The mixers' levels in this run, in dB (-80 is muted), which a new audio record starts from.</summary>
public static class MixerLevels
{
    public static float masterVolume;
    public static float musicVolume = -15;
    public static float sfxVolume;
    public static float crowdVolume;
}
