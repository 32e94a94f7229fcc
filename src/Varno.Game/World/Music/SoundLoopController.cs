/*
 * Keeps one main speaker on the track that suits the player's district and the state of a hunt,
 * with separate speakers for stealth and for transitions. playerEnteredZone and transitionToState
 * decide when the track changes, and the change goes through fadeMainToClipViaClip, which fades
 * the old track out, swaps the clip and fades the new one in. Those fades share
 * currentMainLoopRoutine with stopMusic, so a new fade replaces the old one together with its
 * pending callback. A new district starts music only once readyForAmbient is set, which
 * startAmbient does outside the expansion.
 */
using Varno.Game.Events;
using Varno.Game.Platform.Helpers;
using Varno.Game.World.Levels;

namespace Varno.Game.World.Music;

/// <summary>Plays a level's music: each district's own, its alert loop during a hunt, and the stealth layer over it.</summary>
public sealed partial class SoundLoopController : Behaviour
{
    const float FadedOut = -40; // dB

    // Seconds.
    const float StartFade = 1;
    const float StealthFade = 0.4f;
    const float QuickFade = 0.25f;
    const float ZoneFade = 5;

    public static SoundLoopController? controller
    {
        get => LocalWorld.Current.soundLoops;
        private set => LocalWorld.Current.soundLoops = value;
    }

    public SoundMixer mainMixer = null!;
    public CityZoneSoundScape[] cityZoneSoundScapes = [];
    public Speaker mainLoopPlayer = null!;
    public Speaker transitionPlayer = null!;
    public Speaker stealthPlayer = null!;
    public LoopState state;
    public bool isInStealth;
    public CityZone currentZone;

    /// <summary>Set by missions that keep one track across districts.</summary>
    public bool cityZoneChangesIgnored;

    readonly Dictionary<CityZone, CityZoneSoundScape> cityZoneDictionary = [];
    readonly List<SceneObject> spottingList = [];
    /// <summary>
    /// The district in which a hunt began. EndAlert compares it with the current one to choose the
    /// start time it passes on.
    /// </summary>
    CityZone zoneAtTimeOfAggro;
    float clipTimeAtTimeOfAggro;
    bool readyForAmbient;
    Routine? currentMainLoopRoutine;
    Routine? currentStealthLoopRoutine;

    /// <summary>The expansion has music of its own, and ignores districts, hunts and stealth.</summary>
    static bool InExpansion => Level.getCurrentAssociatedDLC() == DLCCode.BrovantisCastles;

    /// <summary>
    /// Needs an entry for the current district: one missing from cityZoneSoundScapes makes the
    /// lookup throw.
    /// </summary>
    CityZoneSoundScape CurrentScape => cityZoneDictionary[currentZone];

    public void startAmbient()
    {
        if (InExpansion)
            OwnMusic.playing.OrNull()?.beginAmbientAudio();
        else
        {
            mainLoopPlayer.Sound = CurrentScape.ambientLoop;
            Run(FadeLevel("MainLoopVolume", FadedOut, 0, StartFade));
            mainLoopPlayer.Play();
            readyForAmbient = true;
        }
        // The crowd starts in the expansion too, which replaces only the music.
        initCrowd();
    }

    public void playerEnteredZone(CityZone zone)
    {
        if (InExpansion || cityZoneChangesIgnored || zone == currentZone)
            return;
        // Recorded even during a hunt or before the ambient music has begun, so that EndAlert and
        // startAmbient pick the track of the district the player is in by then.
        currentZone = zone;
        if (state == LoopState.normal && readyForAmbient)
            StartZoneMusic();
    }

    public void transitionToState(LoopState nextState)
    {
        // A change refused here is not queued: state keeps its old value.
        if (InExpansion || inCutSceneMusic || nextState == state)
            return;
        // Only these three pairs touch the music; another pair, such as normal to transition, just
        // records the new state.
        switch (state, nextState)
        {
            case (LoopState.normal, LoopState.action):
                BeginAlert();
                break;
            case (LoopState.action, LoopState.normal):
                EndAlert();
                break;
            case (LoopState.transition, LoopState.normal):
                EnterZone(startTime: 0, via: null, ZoneFade);
                break;
        }
        state = nextState;
    }

    /// <summary>
    /// An index outside the district's list gives null, but a zone without a sound scape throws.
    /// </summary>
    public Sound? getAdditionalCinematicLoopForZone(int loopIndex, CityZone zone) =>
        cityZoneDictionary[zone].additionalCinematicLoops.ElementAtOrDefault(loopIndex);

    /// <summary>Fades the main music out and the next in. A clip played between them sets the length of both fades.</summary>
    public void fadeMainToClipViaClip(
        Sound? toClip,
        bool shuffleStartPosition,
        float specificClipTimeToUse,
        Sound? viaClip,
        float fadeOutTime,
        float fadeInTime,
        Action? postFadeEvent = null
    )
    {
        if (viaClip != null)
        {
            PlayTransition(viaClip);
            // Half the clip for each fade brings the new track to full volume about as the clip
            // ends: a 4-second clip gives 2 seconds out and 2 in, whatever times were passed.
            fadeOutTime = fadeInTime = viaClip.Length / 2;
        }
        // Without a next track the music only fades out, and postFadeEvent doesn't run.
        stopMusic(fadeOutTime, toClip == null ? null : FadeIn);

        void FadeIn()
        {
            mainLoopPlayer.Stop();
            mainLoopPlayer.Sound = toClip;
            mainLoopPlayer.Time = shuffleStartPosition ? Rng.Range(0, toClip.Length) : specificClipTimeToUse;
            mainLoopPlayer.Play();
            // The fade-in takes the same slot as the fade-out before it, so a later stopMusic can
            // cut off either.
            Replace(ref currentMainLoopRoutine, StaticMethods.VolumeFade(mainLoopPlayer, 1, fadeInTime, postFadeEvent));
        }
    }

    public void stopMusic(float time, Action? post = null) =>
        Replace(ref currentMainLoopRoutine, StaticMethods.VolumeFade(mainLoopPlayer, 0, time, post));

    /// <summary>Notes whether a guard sees the player. The stealth layer plays while any does.</summary>
    public void setSpotter(SceneObject obj, bool spotting)
    {
        if (InExpansion)
            return;
        // Removing first keeps a guard who reports twice from being listed twice, so one report of
        // lost sight is enough to take him off.
        spottingList.Remove(obj);
        if (spotting)
            spottingList.Add(obj);
        setStealth(spottingList.Count > 0);
    }

    public void setStealth(bool isStealth)
    {
        if (InExpansion || inCutSceneMusic || isStealth == isInStealth)
            return;
        isInStealth = isStealth;
        // Stealth can also end by another route, such as the start of a hunt. Guards left in the
        // list would then keep the count above zero at the next report.
        if (!isStealth)
            spottingList.Clear();
        Replace(ref currentStealthLoopRoutine, isStealth ? fadeIntoStealth() : fadeOutOfStealth());
    }

    protected override void OnCreate()
    {
        controller = this;
        GameEvents<EscapeMenuShown>.Listen(this, menu => setEscapeMenuShowing(menu.Shown));
        foreach (var scape in cityZoneSoundScapes)
            cityZoneDictionary[scape.zone] = scape;
    }

    protected override void OnDestroy()
    {
        // If another controller has taken the place since, its reference must stay.
        if (controller == this)
            controller = null;
    }

    void StartZoneMusic()
    {
        // Going through transition is what lets the change run: from normal, transitionToState
        // would see no difference and return.
        state = LoopState.transition;
        transitionToState(LoopState.normal);
    }

    void BeginAlert()
    {
        setStealth(false);
        (zoneAtTimeOfAggro, clipTimeAtTimeOfAggro) = (currentZone, mainLoopPlayer.Time);
        if (CurrentScape.actionLoop is { } alert)
            fadeMainToClipViaClip(alert, false, 0, CurrentScape.actionLoopTransitionIn, QuickFade, QuickFade);
    }

    void EndAlert()
    {
        setStealth(false);
        var hasStayed = currentZone == zoneAtTimeOfAggro;
        // If the player stayed and the district has no alert loop, the hunt left the ambient track
        // playing, so there is nothing to bring back.
        if (!hasStayed || CurrentScape.actionLoop != null)
            EnterZone(hasStayed ? clipTimeAtTimeOfAggro : 0, CurrentScape.actionLoopTransitionOut, QuickFade);
    }

    void EnterZone(float startTime, Sound? via, float fadeOutTime)
    {
        var scape = CurrentScape;
        // Read before the flag is set, or a first visit would look like a return. A return starts
        // the ambient loop at a random point, so startTime counts only on a first entry.
        var isReturn = scape.hasBeenEnteredOnce;
        scape.hasBeenEnteredOnce = true;
        if (!isReturn && scape.firstEntryCinematicSample != null)
            playClipAsCinematic(scape.firstEntryCinematicSample);
        else
            fadeMainToClipViaClip(
                scape.ambientLoop,
                shuffleStartPosition: isReturn,
                startTime,
                via,
                fadeOutTime,
                QuickFade
            );
    }

    void PlayTransition(Sound clip)
    {
        transitionPlayer.Stop();
        (transitionPlayer.Sound, transitionPlayer.Volume) = (clip, 1);
        transitionPlayer.Play();
    }

    IEnumerator fadeIntoStealth()
    {
        stealthPlayer.Play();
        yield return FadeLevel("StealthLoopVolume", FadedOut, 0, StealthFade);
    }

    IEnumerator fadeOutOfStealth() => FadeLevel("StealthLoopVolume", 0, FadedOut, StealthFade, stealthPlayer.Stop);

    IEnumerator FadeLevel(string parameter, float from, float to, float seconds, Action? then = null)
    {
        // With no yield in this method, the starting level is set at the call itself, while the
        // ramp advances only as the returned routine runs.
        mainMixer.Set(parameter, from);
        return StaticMethods.lerpMixerVariableToValue(mainMixer, parameter, to, seconds, then);
    }

    /// <summary>Each fade has a slot, in which a new routine stops the old.</summary>
    void Replace(ref Routine? slot, IEnumerator steps) => StaticMethods.RunInSlot(this, ref slot, steps);
}
