namespace Varno.Game.World.Machinery;

/// <summary>A piece of scenery that, once started, plays a list of legs in a loop. Every machine moves its own copy.</summary>
public abstract class MovingTerrainObject<TLeg> : Behaviour
    where TLeg : TerrainKeyFrame
{
    const float delayBeforeRegisteringStop = 0.5f; // seconds
    const float minPitch = 0.4f;

    public float delayBeforeTimelineStart; // seconds
    public List<TLeg> keyFrames = [];
    public MovingTerrainAudioProfile audioProfile = new();

    Routine? timeline;
    bool isMoving;
    float timeAtLastMovement;

    /// <summary>The speed at which its sound reaches full pitch.</summary>
    protected abstract float maxPitchMagnitude { get; }

    /// <summary>Notes the pose from which a leg sets out.</summary>
    protected abstract void BeginLeg();

    /// <returns>How far it moved, in metres or degrees.</returns>
    protected abstract float MoveAlong(TLeg leg, float share);

    protected void StartTimeline()
    {
        StopTimeline();
        audioProfile.initSource();
        if (keyFrames.Count > 1)
            timeline = Run(PlayTimeline());
    }

    protected void StopTimeline()
    {
        timeline?.Stop();
        SetMoving(false);
    }

    IEnumerator PlayTimeline()
    {
        yield return Wait.Seconds(delayBeforeTimelineStart);
        for (var index = 0; ; index = (index + 1) % keyFrames.Count)
        {
            var (leg, began) = (keyFrames[index], Clock.Time);
            BeginLeg();
            if (leg.approachTriggersAudio && audioProfile.isTriggerable())
                audioProfile.setSourcePlaying(true);
            do
            {
                yield return null;
                if (Clock.Time - began < leg.timeToReach && Clock.Delta > 0)
                    Grind(MoveAlong(leg, leg.curveToGetThere.Evaluate((Clock.Time - began) / leg.timeToReach)));
            } while (Clock.Time - began < leg.timeToReach + leg.delayAtEnd);
        }
    }

    void Grind(float moved)
    {
        if (audioProfile.isTriggerable())
            return;
        float sinceMovement = Clock.Time - timeAtLastMovement;
        if (moved == 0)
        {
            if (isMoving && sinceMovement > delayBeforeRegisteringStop)
                SetMoving(false);
            return;
        }
        if (!isMoving)
            SetMoving(true);
        else if (audioProfile.shouldHavePitchAffected)
            audioProfile.setSourcePitch(
                minPitch + (1 - minPitch) * Scalar.Clamp01(moved / sinceMovement / maxPitchMagnitude)
            );
        timeAtLastMovement = Clock.Time;
    }

    void SetMoving(bool moving) => audioProfile.setSourcePlaying(isMoving = moving);
}
