/*
 * Holds the mixer and the names of its two attenuation parameters, and supplies the volume
 * listener that a new back-end starts with. That listener sets the master volume, then loads this
 * asset and turns the game's music and sound effect volumes into attenuation on the mixer.
 */
namespace Varno.Game.Platform.Service;

/// <summary>Says which mixer the service's volumes turn down until the game registers a listener of its own.</summary>
public sealed class NimbrookSettings : Asset
{
    public SoundMixer? mixer;
    public string mixerMusicAttn = "GameMusicAttn";
    public string mixerSoundFxAttn = "GameSoundFxAttn";

    /// <summary>
    /// The asset is found by the name of this class, so renaming one means renaming the other.
    /// </summary>
    public static NimbrookSettings? Get() => Assets.Load<NimbrookSettings>(nameof(NimbrookSettings));

    internal static void DefaultVolumeHandler(float masterVolume)
    {
        // Set before the asset is looked up, so the master volume works even without settings or a
        // mixer.
        Listener.Volume = masterVolume;
        Log.Debug($"Setting master volume to {masterVolume}");
        if (Get() is not { } settings)
            Log.Error("No NimbrookSettings!");
        else if (settings.mixer is null)
            Log.Error("No mixer specified in NimbrookSettings!");
        else
        {
            Attenuate(settings.mixer, settings.mixerMusicAttn, Nimbrook.GameMusicVolume, "music");
            Attenuate(settings.mixer, settings.mixerSoundFxAttn, Nimbrook.GameSoundFxVolume, "sound effect");
        }
    }

    static void Attenuate(SoundMixer mixer, string parameter, float volume, string what)
    {
        // Volume 1 gives 0, no attenuation; 0.25 gives three quarters of Silent; 0 gives Silent in
        // full.
        if (mixer.Has(parameter))
            mixer.Set(parameter, (1 - volume) * SoundMixer.Silent);
        else
            Log.Error($"Mixer does not expose parameter [{parameter}] for {what} attenuation");
    }
}
