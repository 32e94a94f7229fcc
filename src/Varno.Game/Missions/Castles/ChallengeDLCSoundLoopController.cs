/*
 * Moves the castles' music between two speakers: ambientSource for the shuffled cycle,
 * missionSource for the intro and for challenge tracks. The intro begins through beginIntroAudio
 * and beginAmbientAudio follows it; from then on WatchAmbient polls the ambient speaker and brings
 * in the next track near the end of each. setScoreMissionActive fades the cycle out and pauses it,
 * and setScoreMissionInActive fades it back. The handovers happen in callbacks at the end of
 * volume fades, so the routine slots matter: stopping a fade also drops the step that was to
 * follow it. playMode records which speaker setAudioPaused must resume.
 */
using Varno.Game.Missions.Challenges;
using Varno.Game.Platform.Helpers;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Castles;

/// <summary>
/// The castles' music: the intro's track once, then a cycle of ambient tracks that a challenge's own track pauses and
/// that goes on where it was when the challenge ends. Each cycle opens with the same track and plays the others in a
/// shuffled order without repeats.
/// </summary>
public sealed class ChallengeDLCSoundLoopController : OwnMusic
{
    // Seconds.
    const float TrackChangeLead = 4; // left in an ambient track when the change to the next begins
    /// <summary>
    /// Equal to TrackChangeLead, so the old track reaches silence as it runs out. A longer fade
    /// would still be audible at the track's end.
    /// </summary>
    const float TrackChangeFade = 4;
    const float CrossFade = 1;
    const float IntroEndMargin = 1; // left in the intro's track when it counts as ended

    public static ChallengeDLCSoundLoopController? shared
    {
        get => LocalMissions.Current.castlesMusic;
        private set => LocalMissions.Current.castlesMusic = value;
    }

    public Speaker ambientSource { get; private set; } = null!;
    public Speaker missionSource { get; private set; } = null!;
    public CurrentPlayMode playMode;
    public ScoreAttackMission? currentScoreMission;

    /// <summary>Distinct; the first opens every cycle.</summary>
    public Sound[] clipsForAmbientCycle = [];
    /// <summary>
    /// Includes the track now set, since SetAmbientClip adds a clip as it sets it. Its count
    /// against clipsForAmbientCycle decides when a cycle is over.
    /// </summary>
    public readonly List<Sound> clipsPlayedThisCycle = [];

    /// <summary>Cycles begun after the first.</summary>
    public int currentCycle;

    /// <summary>True while a track change is fading out.</summary>
    public bool begunAmbientLoopNextCycle;

    /// <summary>
    /// The slots hold the running watcher and fade of each speaker, so that a newer one can take
    /// the place of an older one instead of both driving the same speaker.
    /// </summary>
    Routine? ambientSourceTrackingRoutine;
    Routine? missionSourceTrackingRoutine;
    Routine? ambientSourceVolumeRoutine;
    Routine? missionSourceVolumeRoutine;

    // The level starts its music more than once as a visit begins; the cycle starts once, unless the intro stops it.
    bool ambientCycleBegun;

    public void beginIntroAudio(Sound clipToUse)
    {
        Log.Info("begin intro");
        // The watcher has to end here, because StartCycle starts a new one without stopping the
        // old.
        ambientSourceTrackingRoutine?.Stop();
        // Lets the next beginAmbientAudio start a cycle again; without this it would return at
        // once after a second intro.
        ambientCycleBegun = false;
        ambientSource.Volume = 0;
        ambientSource.Stop();
        // The intro must be able to run out, which is what WatchIntro waits for; challenge tracks
        // loop instead.
        missionSource.Loops = false;
        missionSource.Sound = clipToUse;
        missionSource.Volume = 1;
        missionSource.Play();
        playMode = CurrentPlayMode.mission;
        Replace(ref missionSourceTrackingRoutine, WatchIntro());
    }

    public override void beginAmbientAudio()
    {
        if (ambientCycleBegun)
            return;
        ambientCycleBegun = true;
        // An intro that has already ended leaves nothing to fade, so the cycle starts at once. One
        // still playing is faded out first, and the cycle starts from the fade's callback.
        if (!missionSource.IsPlaying)
        {
            StartCycle();
            return;
        }
        // Left running, WatchIntro would go on polling this speaker and could clear a later
        // challenge track that was paused within its last second.
        missionSourceTrackingRoutine?.Stop();
        missionSourceVolumeRoutine?.Stop();
        Replace(
            ref missionSourceVolumeRoutine,
            StaticMethods.VolumeFade(
                missionSource,
                0,
                CrossFade,
                () =>
                {
                    missionSource.Stop();
                    StartCycle();
                }
            )
        );
    }

    public void setScoreMissionActive(ScoreAttackMission missionToSet)
    {
        // No current mission counts as id 0. The id is read before the field is overwritten, as
        // the comparison below needs the old one.
        var previousId = currentScoreMission.OrNull()?.thisMission.OrNull()?.missionId ?? 0;
        currentScoreMission = missionToSet;
        // The same id keeps the music as it is, and a mission without clips leaves the ambient
        // cycle playing. The mission is stored in either case, so setScoreMissionInActive answers
        // to the latest one.
        if (missionToSet.thisMission.OrNull()?.missionId == previousId || missionToSet.clipsToSelectFrom.Length == 0)
            return;
        var clips = missionToSet.clipsToSelectFrom;
        // PlayMissionTrack fades up from this silence once the ambient track has taken its second
        // to fade out.
        missionSource.Volume = 0;
        Replace(
            ref ambientSourceVolumeRoutine,
            StaticMethods.VolumeFade(ambientSource, 0, CrossFade, () => PlayMissionTrack(clips))
        );
    }

    public void setScoreMissionInActive(ScoreAttackMission missionToSet)
    {
        // A mission that has since been replaced must not end the music of its successor.
        if (!ReferenceEquals(missionToSet, currentScoreMission))
            return;
        currentScoreMission = null;
        if (!missionSource.IsPlaying)
            return;
        Replace(ref missionSourceVolumeRoutine, StaticMethods.VolumeFade(missionSource, 0, CrossFade, BackToAmbient));
    }

    /// <summary>
    /// Pausing stops whichever speakers are playing, but resuming starts only the one that playMode
    /// names; starting both would bring the ambient track back under a challenge.
    /// </summary>
    public override void setAudioPaused(bool setPaused)
    {
        if (setPaused)
        {
            PauseIfPlaying(ambientSource);
            PauseIfPlaying(missionSource);
            return;
        }
        var heard = playMode == CurrentPlayMode.mission ? missionSource : ambientSource;
        if (!heard.IsPlaying)
            heard.Play();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        shared = this;
        ambientSource = Object.At("AmbientSource").Require<Speaker>();
        missionSource = Object.At("MissionSource").Require<Speaker>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopRoutines();
        // Another controller may have taken the place already, and its reference must survive this
        // one's end.
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    static void PauseIfPlaying(Speaker source)
    {
        if (source.IsPlaying)
            source.Pause();
    }

    // A cycle that the intro broke off starts afresh.
    void StartCycle()
    {
        if (clipsForAmbientCycle.Length == 0)
            return;
        // Without clearing, clips played before the intro would count towards the new cycle and
        // shorten it.
        clipsPlayedThisCycle.Clear();
        SetAmbientClip(clipsForAmbientCycle[0]);
        ambientSource.Volume = 1;
        ambientSource.Play();
        playMode = CurrentPlayMode.ambient;
        ambientSourceTrackingRoutine = Run(WatchAmbient());
    }

    IEnumerator WatchIntro()
    {
        while (true)
        {
            // A paused intro is not playing either, so the time left tells the two apart: paused
            // at 12 s of 30 it has 18 s left and the watch goes on, while stopped at 29.5 s it has
            // 0.5 s left and counts as ended. The speaker is then left empty, silent and looping.
            if (!missionSource.IsPlaying && TimeLeft(missionSource) <= IntroEndMargin)
            {
                missionSource.Stop();
                missionSource.Sound = null;
                missionSource.Loops = true;
                missionSource.Volume = 0;
                yield break;
            }
            yield return null;
        }
    }

    IEnumerator WatchAmbient()
    {
        while (true)
        {
            // While a challenge holds the ambient track paused, IsPlaying is false and no change
            // is picked. The flag keeps the four seconds of fading from starting a new change on
            // every frame.
            if (ambientSource.IsPlaying && !begunAmbientLoopNextCycle && TimeLeft(ambientSource) < TrackChangeLead)
                pickNextTrackInAmbientCycle();
            yield return null;
        }
    }

    void pickNextTrackInAmbientCycle()
    {
        begunAmbientLoopNextCycle = true;
        // Not held in the slot: a fade that replaces the ambient one must not break off the change of track.
        Run(StaticMethods.VolumeFade(ambientSource, 0, TrackChangeFade, NextTrack));
    }

    void NextTrack()
    {
        ambientSource.Stop();
        begunAmbientLoopNextCycle = false;
        if (clipsForAmbientCycle.Length == 0)
            return;
        // With three clips the count is 1 after the opening track, then 2, then 3; the next change
        // finds 3 >= 3, counts a new cycle and opens with the first clip again.
        if (clipsPlayedThisCycle.Count >= clipsForAmbientCycle.Length)
        {
            currentCycle++;
            clipsPlayedThisCycle.Clear();
            SetAmbientClip(clipsForAmbientCycle[0]);
        }
        else
        {
            // Relies on the clips being distinct. With a clip listed twice, every clip could have
            // been played while the count was still short, leaving nothing to pick from.
            var unplayed = clipsForAmbientCycle.Where(clip => !clipsPlayedThisCycle.Contains(clip)).ToList();
            SetAmbientClip(unplayed[Rng.Range(0, unplayed.Count)]);
        }
        // A challenge track may have started during the fade. The new clip then stays set but
        // silent, and BackToAmbient plays it later.
        if (missionSource.IsPlaying)
            return;
        ambientSource.Play();
        Replace(ref ambientSourceVolumeRoutine, StaticMethods.VolumeFade(ambientSource, 1, CrossFade));
    }

    void SetAmbientClip(Sound clip)
    {
        ambientSource.Sound = clip;
        clipsPlayedThisCycle.Add(clip);
    }

    void PlayMissionTrack(Sound[] clips)
    {
        // Paused rather than stopped, so that BackToAmbient goes on from the same place.
        ambientSource.Pause();
        // A fade-out left from an earlier mission ends in BackToAmbient, which would stop the
        // track about to start.
        missionSourceVolumeRoutine?.Stop();
        missionSource.Sound = clips[Rng.Range(0, clips.Length)];
        missionSource.Loops = true;
        missionSource.Play();
        Replace(ref missionSourceVolumeRoutine, StaticMethods.VolumeFade(missionSource, 1, CrossFade));
        playMode = CurrentPlayMode.mission;
    }

    void BackToAmbient()
    {
        missionSource.Stop();
        ambientSource.Play();
        Replace(ref ambientSourceVolumeRoutine, StaticMethods.VolumeFade(ambientSource, 1, CrossFade));
        playMode = CurrentPlayMode.ambient;
    }

    /// <summary>
    /// A speaker without a sound has no time left, so WatchIntro treats it as ended.
    /// </summary>
    static float TimeLeft(Speaker source) => source.Sound == null ? 0 : source.Sound.Length - source.Time;

    void Replace(ref Routine? slot, IEnumerator steps) => StaticMethods.RunInSlot(this, ref slot, steps);
}
