using Varno.Game.Platform.Helpers;

namespace Varno.Game.Session.Volumes;

/// <summary>The volume sliders of the main menu, and the fading of its music.</summary>
public sealed class MenuAudioController : VolumeController
{
    const string MenuMusic = "MenuMusicVolume";
    const float FadedOut = -65; // dB
    const float FadeSeconds = 1;

    public static MenuAudioController? shared
    {
        get => LocalSession.Current.menuAudio;
        private set => LocalSession.Current.menuAudio = value;
    }

    public void leaveMenu() => Run(fadeOutMainMusic());

    /// <summary>Silences the music at once, for a menu that is left as soon as it opens.</summary>
    public void cutMainMusic() => mainMixer.Set(MenuMusic, SoundMixer.Silent);

    public IEnumerator fadeOutMainMusic() =>
        StaticMethods.lerpMixerVariableToValue(mainMixer, MenuMusic, FadedOut, FadeSeconds);

    protected override void OnFirstRun()
    {
        shared = this;
        mainMixer.Set(MenuMusic, 0);
        base.OnFirstRun();
    }
}
