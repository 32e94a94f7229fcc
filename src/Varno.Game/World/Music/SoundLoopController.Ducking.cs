/*
 * Lowers mixer channels for the pause menu and the map, and raises them again. Two flags record
 * which of the two is open, so closing one leaves the world silent while the other still shows. A
 * channel has its own routine slot, in which a new ramp replaces the old, so quick opening and
 * closing doesn't leave two ramps competing. The pause menu also pauses the main speaker and, in
 * the expansion, the level's own music.
 */
using Varno.Game.Platform.Helpers;

namespace Varno.Game.World.Music;

// The pause menu silences everything, and the map silences the world.
public sealed partial class SoundLoopController
{
    const string MusicChannel = "EscapeMenuChannelMusic";
    const string EffectsChannel = "EscapeMenuChannelSFX";
    const string MapChannel = "MapChannelVolume";
    const string CrowdChannel = "EscapeMenuChannelCrowd";

    // Real seconds.
    const float SlowDuck = 1;
    const float QuickDuck = 0.5f;

    Routine? MusicVolumeRoutine;
    Routine? SFXVolumeRoutine;
    Routine? CrowdVolumeRoutine;
    Routine? MapVolumeRoutine;
    bool escapeMenuShowing;
    bool mapShowing;

    public void setEscapeMenuShowing(bool isShowing)
    {
        escapeMenuShowing = isShowing;
        if (isShowing)
            DuckForPause();
        else
            RestoreAfterPause();
    }

    public void setMapMenuShowing(bool isShowing)
    {
        mapShowing = isShowing;
        RampWorld(mapShowing || escapeMenuShowing ? SoundMixer.Silent : 0, SlowDuck);
    }

    // The mixers outlive the level, and its ducking must not.
    protected override void OnDisable()
    {
        // Sets the levels directly, because a ramp is a routine and would need this object to stay
        // switched on.
        foreach (var channel in (string[])[MusicChannel, EffectsChannel, MapChannel, "MenuMusicVolume"])
            mainMixer.Set(channel, 0);
        crowdMixer.Set(CrowdChannel, 0);
    }

    void DuckForPause()
    {
        RampWorld(SoundMixer.Silent, SlowDuck);
        Ramp(ref MapVolumeRoutine, mainMixer, MapChannel, SoundMixer.Silent, SlowDuck);

        // A cut scene's track must stay in step with its picture, so it stops at once.
        if (inCutSceneMusic)
        {
            PauseMusic();
            Ramp(ref MusicVolumeRoutine, mainMixer, MusicChannel, SoundMixer.Silent, QuickDuck);
        }
        else
        {
            // The speaker pauses only when the one-second fade is over, so the music dies away
            // first. Closing the menu sooner replaces this ramp, and the pending pause goes with
            // it.
            Ramp(ref MusicVolumeRoutine, mainMixer, MusicChannel, SoundMixer.Silent, SlowDuck, PauseMusic);
        }
    }

    void RestoreAfterPause()
    {
        // After a cut scene's pause the sound returns without a ramp, as its track resumes at
        // once.
        var seconds = inCutSceneMusic ? 0 : QuickDuck;
        if (!mapShowing)
            RampWorld(0, seconds);
        Ramp(ref MapVolumeRoutine, mainMixer, MapChannel, 0, seconds);
        Ramp(ref MusicVolumeRoutine, mainMixer, MusicChannel, 0, seconds);
        if (InExpansion)
            OwnMusic.playing.OrNull()?.setAudioPaused(false);
        else if (!mainLoopPlayer.IsPlaying)
            mainLoopPlayer.Play();
    }

    void PauseMusic()
    {
        mainLoopPlayer.Pause();
        if (InExpansion)
            OwnMusic.playing.OrNull()?.setAudioPaused(true);
    }

    void RampWorld(float level, float seconds)
    {
        Ramp(ref SFXVolumeRoutine, mainMixer, EffectsChannel, level, seconds);
        Ramp(ref CrowdVolumeRoutine, crowdMixer, CrowdChannel, level, seconds);
    }

    void Ramp(ref Routine? slot, SoundMixer mixer, string channel, float level, float seconds, Action? then = null) =>
        Replace(ref slot, StaticMethods.lerpMixerVariableToValue(mixer, channel, level, seconds, then));
}
