/*
 * Lets missions take over the main music speaker with single cues, loops and intros that lead into
 * a loop, then hands it back to the district's music. Most takeovers set inCutSceneMusic, which
 * makes transitionToState and setStealth return early. A single cue goes through PlayCue, which
 * fades it in and then starts a routine that waits for the track to end, clears the flag and calls
 * StartZoneMusic. Loops start no such wait, so a caller has to end them, for instance through
 * exitCinematicMusic.
 */
using Varno.Game.Platform.Helpers;
using Varno.Game.Session.Pause;

namespace Varno.Game.World.Music;

// The tracks with which missions take the music over.
public sealed partial class SoundLoopController
{
    const float CueFade = 0.5f; // seconds
    const int ApartmentMission = 1;

    /// <summary>While set, districts, hunts and stealth leave the music alone.</summary>
    public bool inCutSceneMusic;
    public Sound? arrivalCineShortest;
    public Sound? arrivalCineLong;
    public Sound apartmentLoop = null!;
    public Sound apartmentStartAction = null!;
    public Sound apartmentStartActionLong = null!;
    public Sound apartmentEscapeAction = null!;
    public Sound endEscapeTransition = null!;
    public Sound? bikeRaceMusic;
    public Sound? factoryRevealMusic;
    public Sound? wingBattleMusic;
    public Sound? finalBattleMusic;
    public Sound? creditsMusic;
    public Sound protocol77Intro = null!;
    public Sound protocol77Loop = null!;

    Routine? currentCinematicWaitRoutine;

    static bool InApartmentMission => MissionUnderWay.Id() == ApartmentMission;

    /// <summary>Plays a track once, then goes back to the district's music.</summary>
    public void playClipAsCinematic(Sound? cinematicClip) => PlayCue(cinematicClip, via: null);

    public void playRaceCinematic() => playClipAsCinematic(bikeRaceMusic);

    public void playEarlyCutScene() => PlayCue(arrivalCineShortest, via: endEscapeTransition);

    public void playNuBabaCutScene() => playClipAsCinematic(arrivalCineLong);

    public void playFactoryRevealCinematic() => playClipAsCinematic(factoryRevealMusic);

    public void playWingFightCinematic() => playClipAsCinematic(wingBattleMusic);

    public void playFinalFightCinematic() => playClipAsCinematic(finalBattleMusic);

    public void playCreditsSong() => playClipAsCinematic(creditsMusic);

    public void playClipAsCinematicLoop(Sound? cinematicClip)
    {
        if (cinematicClip == null)
            return;
        inCutSceneMusic = true;
        // The callback runs once the new track has faded in, so until then the speaker keeps its
        // former loop setting.
        fadeMainToClipViaClip(cinematicClip, false, 0, null, CueFade, CueFade, () => mainLoopPlayer.Loops = true);
    }

    public void playHomeApartmentLoop()
    {
        inCutSceneMusic = true;
        (mainLoopPlayer.Sound, mainLoopPlayer.Loops) = (apartmentLoop, true);
        mainLoopPlayer.Play();
    }

    public void startApartmentAction(bool isLong)
    {
        const float breath = 0.05f; // seconds
        // A pending fade would go on changing the volume that PlayAfterIntro sets, or swap the
        // track from its callback.
        currentMainLoopRoutine?.Stop();
        PlayAfterIntro(isLong ? apartmentStartActionLong : apartmentStartAction, apartmentEscapeAction, breath);
    }

    /// <summary>
    /// The flag and the intro wait for the two-second fade, since the callback runs only when the
    /// old track has faded out.
    /// </summary>
    public void playIntoProtocol77Loop() =>
        stopMusic(
            2,
            () =>
            {
                inCutSceneMusic = mainLoopPlayer.Loops = true;
                PlayAfterIntro(protocol77Intro, protocol77Loop, gap: 0);
            }
        );

    /// <summary>
    /// Clearing the flag also releases a waiting cue routine, which then goes on to the district's
    /// music.
    /// </summary>
    public void exitCinematicMusic(float fadeTime)
    {
        if (!inCutSceneMusic)
            return;
        // With no fade time the track plays on, and only the flag is cleared.
        if (fadeTime <= 0)
        {
            inCutSceneMusic = false;
            return;
        }
        Run(
            StaticMethods.VolumeFade(
                mainLoopPlayer,
                0,
                fadeTime,
                () =>
                {
                    mainLoopPlayer.Stop();
                    inCutSceneMusic = false;
                }
            )
        );
    }

    public void setLoopToWaitForCinematicOver() => Run(waitUntilCutSceneFinishedBeforeGoingBackToNormal());

    /// <summary>
    /// The transition covers the half-second fade-out. playerDidRespawn later brings the action
    /// track back with the shorter intro.
    /// </summary>
    public void playerDidDie()
    {
        if (InExpansion || !InApartmentMission)
            return;
        PlayTransition(endEscapeTransition);
        stopMusic(CueFade);
    }

    public void playerDidRespawn()
    {
        if (InApartmentMission)
            startApartmentAction(isLong: false);
    }

    void PlayCue(Sound? cue, Sound? via)
    {
        if (cue == null)
            return;
        inCutSceneMusic = true;
        // Otherwise an earlier cue's wait would survive and make its own return to the district's
        // music beside the new one.
        currentCinematicWaitRoutine?.Stop();
        fadeMainToClipViaClip(
            cue,
            false,
            0,
            via,
            CueFade,
            CueFade,
            () =>
            {
                // A looping cue would not fall silent by itself, and the wait started here relies
                // on that silence.
                mainLoopPlayer.Loops = false;
                currentCinematicWaitRoutine = Run(waitUntilCutSceneFinishedBeforeGoingBackToNormal());
            }
        );
    }

    void PlayAfterIntro(Sound intro, Sound loop, float gap)
    {
        PlayTransition(intro);
        mainLoopPlayer.Stop();
        (mainLoopPlayer.Sound, mainLoopPlayer.Volume) = (loop, 1);
        // Schedules the loop for the end of the intro: a 4-second intro with a gap of 0.05 starts
        // it 4.05 seconds from now.
        mainLoopPlayer.PlayAt(Speaker.Now + intro.Length + gap);
    }

    IEnumerator waitUntilCutSceneFinishedBeforeGoingBackToNormal()
    {
        // The pause menu pauses the speaker too, so its flag is tested as well, or a paused track
        // would pass for a finished one.
        yield return Wait.While(() => (inCutSceneMusic && mainLoopPlayer.IsPlaying) || escapeMenuShowing);
        (readyForAmbient, inCutSceneMusic) = (true, false);
        Run(
            StaticMethods.VolumeFade(
                mainLoopPlayer,
                1,
                1,
                () =>
                {
                    mainLoopPlayer.Loops = true;
                    StartZoneMusic();
                }
            )
        );
    }
}
