/*
 * Mixes the sounds of the ridden bike by fading a set of child speakers in and out. setEngineOn
 * plays the start or stop clip and blends it with the idle or moving loop; once that loop is up,
 * engineReady lets setSpeed pitch the moving loop and change gears through changeToGear. Skids,
 * wall impacts and scraping run beside the engine on speakers of their own. The idle, moving and
 * scrape fades sit in routine slots, so a new fade stops the old one, and with it whatever the old
 * one would have done at its end.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Helpers;

namespace Varno.Game.Player.Bike;

/// <summary>On the bike's body: the ridden bike's engine with its gears, its skids, its crashes and its scraping along walls.</summary>
public sealed class BikeAudio : Behaviour
{
    /// <summary>Seconds of every fade that is not a gear change, and of a clip's end that a fade may cover.</summary>
    const float Fade = 0.2f;

    const string SourcesPath = "BikeAudioSources/";

    public Sound[] skidStarts = [];
    public Sound skidLoop = null!;
    public float skidsVolume = 1;
    public GearBox gearBox = new();
    public Sound engineStart = null!;
    public Sound engineStop = null!;
    public float enginesVolume = 1;
    public Sound[] softWallImpacts = [];
    public Sound[] hardWallImpacts = [];

    /// <summary>Metres a second of impact above which it is a hard one.</summary>
    public float hardImpactThreshold = 22;

    public float currentSpeed { get; private set; }
    public float lastSpeed { get; private set; }
    public float currentAcceleration { get; private set; }
    /// <summary>
    /// While true, setSpeed records speeds but leaves gear and pitch alone.
    /// </summary>
    public bool gearing { get; private set; }
    public bool isScraping { get; private set; }
    public bool skidding { get; private set; }
    public bool engineOn { get; private set; }
    public bool throttleOn { get; private set; }
    /// <summary>
    /// True once the first loop after the start clip has faded in, and false as soon as the
    /// engine's stop begins. engineOn, by contrast, flips at the moment of the request.
    /// </summary>
    public bool engineReady { get; private set; }

    Speaker engineStarterSounds = null!;
    Speaker engineIdleSounds = null!;
    Speaker engineGearChangeDownSounds = null!;
    Speaker engineGearChangeUpSounds = null!;
    Speaker engineMovingLoopSounds = null!;
    Speaker tireSource = null!;
    Speaker skidLooper = null!;
    Speaker impactSounds = null!;
    Speaker scrapeSounds = null!;

    Routine? idleStateRoutine;
    Routine? movingSoundsRoutine;
    Routine? wallScrapeRoutine;

    public void setSpeed(float engineSpeed)
    {
        (lastSpeed, currentSpeed) = (currentSpeed, engineSpeed);
        // The difference between two calls, not a rate per second: it depends on how often
        // setSpeed is called.
        currentAcceleration = currentSpeed - lastSpeed;
        if (!engineOn || !engineReady || gearing)
            return;
        // Read ahead of the lookup, so that the comparison is with the gear in use before this
        // speed.
        var before = gearBox.currentGear;
        var gear = gearBox.getGearForSpeed(engineSpeed);
        if (gear == before)
        {
            engineMovingLoopSounds.Pitch = gear.getPitchForSpeed(engineSpeed);
            return;
        }
        // Having no gear yet counts as changing up and as involving first gear, so the first
        // change fades the idle loop out and plays no gear change clip.
        var changingUp = before == null || gear.upperSpeedLimit > before.upperSpeedLimit;
        changeToGear(gear, changingUp, before == null || before.isFirstGear || gear.isFirstGear);
    }

    public void setEngineOn(bool engineSwitched)
    {
        if (engineSwitched == engineOn)
            return;
        engineOn = engineSwitched;
        if (engineSwitched)
        {
            Restart(engineStarterSounds, engineStart);
            Run(StaticMethods.VolumeFade(engineStarterSounds, enginesVolume, Fade));
            Run(setPlayIntoNextEngineState());
        }
        else if (Object.IsActive)
            Run(setPlayIntoNextEngineState());
    }

    public void setSkid(bool shouldSkid)
    {
        if (shouldSkid == skidding)
            return;
        skidding = shouldSkid;
        if (shouldSkid)
        {
            Restart(tireSource, Rng.Pick(skidStarts));
            Run(StaticMethods.VolumeFade(tireSource, skidsVolume, Fade));
            Run(setPlayIntoSkidIdle());
            return;
        }
        // The skid may end during its opening clip or during the loop, so both speakers are faded;
        // one that is not playing is skipped.
        FadeOutAndStop(skidLooper);
        FadeOutAndStop(tireSource);
    }

    public void playRandomWallImpact(float relativeSpeed)
    {
        // An impact that comes while another still sounds is dropped, not queued.
        if (impactSounds.IsPlaying)
            return;
        var clips = relativeSpeed > hardImpactThreshold ? hardWallImpacts : softWallImpacts;
        if (clips.Length == 0)
            return;
        // Leaves out the clip played last, so that two hits in a row differ: after B, a set of A,
        // B and C offers A and C. A single clip has to repeat.
        impactSounds.Sound = Rng.Pick(
            clips.Length > 1 ? Array.FindAll(clips, clip => clip != impactSounds.Sound) : clips
        );
        impactSounds.Play();
    }

    public void setScraping(bool scraping)
    {
        if (scraping == isScraping)
            return;
        isScraping = scraping;
        if (!scraping)
        {
            Replace(ref wallScrapeRoutine, StaticMethods.VolumeFade(scrapeSounds, 0, Fade, scrapeSounds.Stop));
            return;
        }
        // If scraping resumes during the fade-out, the loop is still playing and carries on.
        // Replacing the fade also drops its closing Stop, which would otherwise silence the new
        // scrape.
        if (!scrapeSounds.IsPlaying)
            scrapeSounds.Play();
        Replace(ref wallScrapeRoutine, StaticMethods.VolumeFade(scrapeSounds, enginesVolume, Fade));
    }

    /// <summary>Clears a gear change after a delay. Nothing waits on it: each change ends itself.</summary>
    public IEnumerator waitBeforeSettingGearingComplete(float delay)
    {
        yield return Wait.Seconds(delay);
        gearing = false;
    }

    protected override void OnCreate()
    {
        // The names below must match the children under SourcesPath, since each speaker is taken
        // without a check for a missing one.
        Speaker Source(string name) => Object.Find(SourcesPath + name)!.Require<Speaker>();
        engineStarterSounds = Source("EngineStarterSounds");
        engineIdleSounds = Source("EngineIdleSounds");
        engineGearChangeDownSounds = Source("EngineGearChangeDownSounds");
        engineGearChangeUpSounds = Source("EngineGearChangeUpSounds");
        engineMovingLoopSounds = Source("EngineMovingLoopSounds");
        tireSource = Source("TireSource");
        skidLooper = Source("SkidLooper");
        impactSounds = Source("ImpactSounds");
        scrapeSounds = Source("ScrapeSounds");
        // Set once here because the skid code restarts this speaker without naming a sound.
        skidLooper.Sound = skidLoop;
    }

    void changeToGear(Gear gear, bool changingUp, bool involvesFirstGear)
    {
        gearing = true;
        var change = changingUp ? engineGearChangeUpSounds : engineGearChangeDownSounds;
        // The change clip's length times all the fades, even in the two branches that do not play
        // it. Without a clip it is 0.
        var length = change.Sound?.Length ?? 0;
        if (involvesFirstGear && !changingUp)
        {
            // Down into first gear, the idle loop takes over from the moving loop across the whole
            // length, and the gear's own sample is not started.
            Replace(ref movingSoundsRoutine, StaticMethods.VolumeFade(engineMovingLoopSounds, 0, length, EndGearing));
            Restart(engineIdleSounds);
            Replace(ref idleStateRoutine, StaticMethods.VolumeFade(engineIdleSounds, enginesVolume, length));
        }
        else if (involvesFirstGear)
        {
            // Up out of first gear, or from none, the new gear comes in over half the length while
            // idle fades over all of it, so gearing ends before idle is silent.
            PlayGear(gear, length / 2, EndGearing);
            Replace(ref idleStateRoutine, StaticMethods.VolumeFade(engineIdleSounds, 0, length, engineIdleSounds.Stop));
        }
        else
        {
            // Between higher gears the change clip bridges two loops. With a clip of 0.6 seconds,
            // the old loop fades out as the clip comes in for 0.3, then the clip fades out as the
            // new gear comes in for 0.3, and gearing ends.
            Restart(change);
            Run(StaticMethods.VolumeFade(change, enginesVolume, length / 2));
            Replace(
                ref movingSoundsRoutine,
                StaticMethods.VolumeFade(engineMovingLoopSounds, 0, length / 2, ThroughTheChange)
            );
        }

        void ThroughTheChange()
        {
            Run(StaticMethods.VolumeFade(change, 0, length / 2));
            PlayGear(gear, length / 2, EndGearing);
        }
    }

    void EndGearing() => gearing = false;

    void PlayGear(Gear gear, float fadeIn, Action then)
    {
        Restart(engineMovingLoopSounds, gear.midSample);
        // Uses the latest speed rather than the one that caused the change, as half a change may
        // have passed and setSpeed goes on recording meanwhile.
        engineMovingLoopSounds.Pitch = gear.getPitchForSpeed(currentSpeed);
        Replace(ref movingSoundsRoutine, StaticMethods.VolumeFade(engineMovingLoopSounds, enginesVolume, fadeIn, then));
    }

    IEnumerator setPlayIntoNextEngineState()
    {
        // The flag is read when the routine starts and picks the branch. Each branch then watches
        // for the opposite switch while its clip plays, and gives up so that the newer routine has
        // the starter speaker to itself.
        if (engineOn)
        {
            while (HasMoreThanAFadeLeft(engineStarterSounds))
            {
                if (!engineOn)
                    yield break;
                yield return null;
            }
            Run(StaticMethods.VolumeFade(engineStarterSounds, 0, Fade));
            throttleOn = GameControls.controls.getVerticalAxis() > 0;
            var loop = throttleOn ? engineMovingLoopSounds : engineIdleSounds;
            Restart(loop);
            // Only the end of this fade sets engineReady, so setSpeed cannot change gear or pitch
            // while the start clip is still blending into the loop.
            var fadeIn = StaticMethods.VolumeFade(loop, enginesVolume, Fade, () => engineReady = true);
            if (throttleOn)
                Replace(ref movingSoundsRoutine, fadeIn);
            else
                Replace(ref idleStateRoutine, fadeIn);
            yield break;
        }
        // Cleared before the fades, so that setSpeed starts no gear change during the stop.
        // Replacing both slots also ends a start-up fade still under way, whose last step would
        // set engineReady again.
        engineReady = false;
        Replace(ref idleStateRoutine, StaticMethods.VolumeFade(engineIdleSounds, 0, Fade));
        Replace(
            ref movingSoundsRoutine,
            StaticMethods.VolumeFade(engineMovingLoopSounds, 0, Fade, () => throttleOn = false)
        );
        Restart(engineStarterSounds, engineStop);
        Run(StaticMethods.VolumeFade(engineStarterSounds, enginesVolume, Fade));
        while (HasMoreThanAFadeLeft(engineStarterSounds))
        {
            if (engineOn)
                yield break;
            yield return null;
        }
        Run(StaticMethods.VolumeFade(engineStarterSounds, 0, Fade, engineIdleSounds.Stop));
    }

    IEnumerator setPlayIntoSkidIdle()
    {
        while (HasMoreThanAFadeLeft(tireSource))
        {
            if (!skidding)
                yield break;
            yield return null;
        }
        // The wait also ends when the clip runs down, and the skid may have stopped by that same
        // frame, so it is checked once more before the loop starts.
        if (!skidding)
            yield break;
        Run(StaticMethods.VolumeFade(tireSource, 0, Fade));
        Restart(skidLooper);
        Run(StaticMethods.VolumeFade(skidLooper, skidsVolume, Fade));
    }

    /// <summary>
    /// False when nothing plays or no clip is set, so a waiting routine moves on at once. With a
    /// clip of 1 second, 0.7 played leaves 0.3 and gives true; 0.85 leaves 0.15 and gives false,
    /// which is when the next sound starts to overlap.
    /// </summary>
    static bool HasMoreThanAFadeLeft(Speaker source) =>
        source.IsPlaying && source.Sound != null && source.Sound.Length - source.Time > Fade;

    /// <summary>From its start and silent, to be faded in.</summary>
    static void Restart(Speaker source, Sound? sound = null)
    {
        source.Stop();
        // Without a sound given, the speaker keeps the one it has.
        if (sound != null)
            source.Sound = sound;
        source.Volume = 0;
        source.Play();
    }

    void FadeOutAndStop(Speaker source)
    {
        if (source.IsPlaying)
            Run(StaticMethods.VolumeFade(source, 0, Fade, source.Stop));
    }

    /// <summary>The idle, moving and scrape loops each have a tracked fade, which a new one stops.</summary>
    void Replace(ref Routine? slot, IEnumerator steps) => StaticMethods.RunInSlot(this, ref slot, steps);
}
