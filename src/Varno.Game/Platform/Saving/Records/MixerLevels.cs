namespace Varno.Game.Platform.Saving.Records;

/// <summary>
/// The mixers' levels in this run, in dB (-80 is muted), which a new audio record starts from. The world holds them.
/// </summary>
public sealed class MixerLevels : WorldSystem<MixerLevels>
{
    public float masterVolume;
    public float musicVolume = -15;
    public float sfxVolume;
    public float crowdVolume;
}
