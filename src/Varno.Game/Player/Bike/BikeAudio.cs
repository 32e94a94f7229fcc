namespace Varno.Game.Player.Bike;

/// <summary>The bike's engine with its gears, its skids and its crashes.</summary>
public sealed class BikeAudio : Behaviour
{
    // Seconds.
    const float Fade = 0.2f;
    const float GearChange = 0.25f;

    public GearBox gearBox = new();
    public Sound engineStart = null!;
    public Sound engineStop = null!;
    public Sound gearChange = null!;
    public Sound[] softWallImpacts = [];
    public Sound[] hardWallImpacts = [];

    /// <summary>Metres a second.</summary>
    public float hardImpactThreshold = 22;
    public Speaker idleLoop = null!;
    public Speaker movingLoop = null!;
    public Speaker skidLoop = null!;
    public Speaker scrapeLoop = null!;
    public Speaker starter = null!;
    public Speaker impacts = null!;

    bool engineOn;
    bool skidding;
    bool isScraping;

    /// <summary>Until then the starter is still turning, or the clutch is in.</summary>
    float engineQuietUntil;

    public void setSpeed(float engineSpeed)
    {
        var before = gearBox.currentGearIndex;
        movingLoop.Pitch = gearBox.getGearForSpeed(engineSpeed).getPitchForSpeed(engineSpeed);
        if (!engineOn || before == gearBox.currentGearIndex || Math.Min(before, gearBox.currentGearIndex) == 0)
            return;
        starter.PlayOnce(gearChange);
        engineQuietUntil = Clock.Time + GearChange / 2;
    }

    public void setEngineOn(bool engineSwitched)
    {
        engineOn = engineSwitched;
        starter.Sound = engineSwitched ? engineStart : engineStop;
        starter.Play();
        engineQuietUntil = Clock.Time + engineStart.Length - 2 * Fade;
    }

    public void setSkid(bool shouldSkid) => skidding = shouldSkid;

    public void setScraping(bool scraping) => isScraping = scraping;

    public void playRandomWallImpact(float relativeSpeed)
    {
        if (impacts.IsPlaying)
            return;
        var clips = relativeSpeed > hardImpactThreshold ? hardWallImpacts : softWallImpacts;
        impacts.Sound = Rng.Pick(clips.Length > 1 ? Array.FindAll(clips, clip => clip != impacts.Sound) : clips);
        impacts.Play();
    }

    protected override void OnFrame()
    {
        var isRunning = engineOn && Clock.Time >= engineQuietUntil;
        FadeLoop(idleLoop, isRunning && gearBox.currentGearIndex == 0);
        FadeLoop(movingLoop, isRunning && gearBox.currentGearIndex > 0);
        FadeLoop(skidLoop, skidding);
        FadeLoop(scrapeLoop, isScraping && gearBox.currentGearIndex > 0);
    }

    static void FadeLoop(Speaker loop, bool heard)
    {
        loop.Volume = Scalar.MoveTowards(loop.Volume, heard ? 1 : 0, Clock.Delta / Fade);
        if (loop.Volume == 0)
            loop.Stop();
        else if (!loop.IsPlaying)
            loop.Play();
    }
}
