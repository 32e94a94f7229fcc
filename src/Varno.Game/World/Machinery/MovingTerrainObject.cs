namespace Varno.Game.World.Machinery;

/// <summary>A piece of scenery that, once started, plays a list of legs in a loop. Every machine moves its own copy.</summary>
public abstract class MovingTerrainObject<TLeg> : Behaviour
    where TLeg : TerrainKeyFrame
{
    const float delayBeforeRegisteringStop = 0.5f; // seconds
    const float minPitch = 0.4f;
    const float maxPitch = 1;

    public float delayBeforeTimelineStart; // seconds
    public List<TLeg> keyFrames = [];
    public MovingTerrainAudioProfile audioProfile = new();

    Routine? delayRoutine;
    Routine? updateLoop;
    int currentKeyFrameIndex;
    float timeAtLastKeyFrame;
    bool isMoving;
    float timeAtLastMovement;

    /// <summary>The speed at which its sound reaches full pitch.</summary>
    protected abstract float maxPitchMagnitude { get; }

    /// <summary>Notes the pose from which a leg sets out.</summary>
    protected abstract void BeginLeg();

    /// <returns>How far it moved since the last update that moved it, in metres or degrees.</returns>
    protected abstract float MovedSinceLastFrame();

    /// <summary>Notes the pose against which the next update measures its movement.</summary>
    protected abstract void RememberLastFrame();

    protected abstract void MoveAlong(TLeg leg, float share);

    /// <summary>A piece already running goes on until the new delay is over, then begins again from its first leg.</summary>
    protected void StartTimeline()
    {
        isMoving = false;
        audioProfile.initSource();
        if (keyFrames.Count < 2)
            return;
        delayRoutine?.Stop();
        delayRoutine = Run(DelayBeforeStart());
    }

    protected void StopTimeline()
    {
        delayRoutine?.Stop();
        updateLoop?.Stop();
        SetMoving(false);
    }

    IEnumerator DelayBeforeStart()
    {
        yield return Wait.Seconds(delayBeforeTimelineStart);
        BeginLeg();
        timeAtLastKeyFrame = Clock.Time;
        currentKeyFrameIndex = 0;
        updateLoop?.Stop();
        updateLoop = Run(ContinuouslyMoveThroughTimeline());
    }

    IEnumerator ContinuouslyMoveThroughTimeline()
    {
        while (true)
        {
            UpdateTimeline();
            yield return null;
        }
    }

    void UpdateTimeline()
    {
        var leg = keyFrames[currentKeyFrameIndex];
        float elapsed = Clock.Time - timeAtLastKeyFrame;
        if (elapsed >= leg.timeToReach)
        {
            if (elapsed >= leg.timeToReach + leg.delayAtEnd)
                NextLeg();
            return;
        }
        // With the clock stopped nothing moves, and a speed over no time means nothing.
        if (Clock.Delta <= 0)
            return;
        if (!audioProfile.isTriggerable())
            Grind(MovedSinceLastFrame());
        RememberLastFrame();
        MoveAlong(leg, leg.curveToGetThere.Evaluate(elapsed / leg.timeToReach));
    }

    void NextLeg()
    {
        currentKeyFrameIndex = (currentKeyFrameIndex + 1) % keyFrames.Count;
        timeAtLastKeyFrame = Clock.Time;
        BeginLeg();
        if (keyFrames[currentKeyFrameIndex].approachTriggersAudio && audioProfile.isTriggerable())
            audioProfile.setSourcePlaying(true);
    }

    void Grind(float moved)
    {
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
                minPitch
                    + (maxPitch - minPitch) * MathF.Min(moved / sinceMovement, maxPitchMagnitude) / maxPitchMagnitude
            );
        timeAtLastMovement = Clock.Time;
    }

    void SetMoving(bool moving) => audioProfile.setSourcePlaying(isMoving = moving);
}
