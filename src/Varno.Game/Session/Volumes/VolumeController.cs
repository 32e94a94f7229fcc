/*
 * Moves volumes between the sliders, the mixers and the stored GameAudioSettings. On the first
 * run, with a save loaded, the stored values go to sliders and mixers, and volumeCallback is
 * registered to repeat this for music and master. The Set methods take a new value to a mixer and
 * to MixerLevels.Current, and raise hasBeenChanged. checkIfChangedAndSave uses that flag to write
 * the slider values back only after a change.
 */
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Service;
using Varno.Game.World.Music;

namespace Varno.Game.Session.Volumes;

/// <summary>Ties the four volume sliders, in dB, to the mixers, the save slot and the service.</summary>
public abstract class VolumeController : Behaviour
{
    /// <summary>
    /// Apply replaces values strictly below this with SoundMixer.Silent: -34 is passed on as it is,
    /// -34.5 is not.
    /// </summary>
    const float MutedBelow = -34; // dB

    public SoundMixer mainMixer = null!;
    public SoundMixer crowdMixer = null!;
    public Slider musicSlider = null!;
    public Slider sfxSlider = null!;
    public Slider crowdSlider = null!;
    public Slider masterSlider = null!;

    /// <summary>
    /// Raised by Change alone. Loading goes straight to Apply, so stored values put on the sliders
    /// do not count as a change.
    /// </summary>
    bool hasBeenChanged;

    static GameAudioSettings Settings => GameSaveManager.Instance.GetGameAudioSettings();

    public void SetMusicVolume(float value) =>
        MixerLevels.Current.musicVolume = Change(mainMixer, "MusicVolume", value);

    public void SetSFXVolume(float value) => MixerLevels.Current.sfxVolume = Change(mainMixer, "SFXVolume", value);

    public void SetCrowdVolume(float value) =>
        MixerLevels.Current.crowdVolume = Change(crowdMixer, "MenuSetVolume", value);

    public void SetMasterVolume(float value) =>
        MixerLevels.Current.masterVolume = Change(mainMixer, "MasterVolume", value);

    public void loadAudioStatus()
    {
        LoadServiceVolumes();
        Load(sfxSlider, mainMixer, "SFXVolume", Settings.SFXVolume);
        Load(crowdSlider, crowdMixer, "MenuSetVolume", Settings.crowdVolume);
    }

    /// <summary>Writes the sliders into the slot and the service; the caller requests the save.</summary>
    public void saveAudioStatus()
    {
        // Starting from the stored settings keeps what no slider covers, such as settingMusic and
        // settingMaster.
        var settings = Settings;
        // The slider's own value is stored, not the level from Apply, so -40 stays -40 and is
        // silenced again on loading.
        settings.musicVolume = musicSlider.Value;
        settings.SFXVolume = sfxSlider.Value;
        settings.crowdVolume = crowdSlider.Value;
        settings.masterVolume = masterSlider.Value;
        GameSaveManager.Instance.SetGameAudioSettings(settings);
    }

    public bool checkIfChangedAndSave()
    {
        if (!hasBeenChanged)
            return false;
        saveAudioStatus();
        hasBeenChanged = false;
        return true;
    }

    /// <summary>
    /// val goes unused, since both volumes are read afresh from Settings.
    /// </summary>
    public void volumeCallback(float val)
    {
        // The service keeps its listener until the next scene's takes over.
        if (!IsDestroyed && !Settings.settingMusic && !Settings.settingMaster)
            LoadServiceVolumes();
    }

    protected override void OnFirstRun()
    {
        if (!GameSaveManager.IsLoaded)
            return;
        loadAudioStatus();
        Nimbrook.SetVolumeCallback(volumeCallback);
    }

    static float Apply(SoundMixer mixer, string parameter, float value)
    {
        var level = value < MutedBelow ? SoundMixer.Silent : value;
        mixer.Set(parameter, level);
        return level;
    }

    static void Load(Slider slider, SoundMixer mixer, string parameter, float value)
    {
        slider.SetSilently(value);
        Apply(mixer, parameter, value);
    }

    float Change(SoundMixer mixer, string parameter, float value)
    {
        hasBeenChanged = true;
        return Apply(mixer, parameter, value);
    }

    void LoadServiceVolumes()
    {
        Load(musicSlider, mainMixer, "MusicVolume", Settings.musicVolume);
        Load(masterSlider, mainMixer, "MasterVolume", Settings.masterVolume);
    }
}
