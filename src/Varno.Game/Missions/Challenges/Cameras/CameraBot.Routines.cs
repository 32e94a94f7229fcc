/*
 * Drives the bot's head, its look-out and its lights through routines that advance once a frame.
 * delayBeforeStart prepares the head and starts continuouslyRunBotThroughTimeLine, which either
 * turns the head through the key frames in updateBot or along the bot's own movement in FaceAlong.
 * Separately, continuouslyLookForPlayer tests the view while the player is in the zone. A sighting
 * sets that test aside until delayAfterSpottingPlayer clears playerIsSpotted.
 */
using Varno.Game.Platform.Helpers;

namespace Varno.Game.Missions.Challenges.Cameras;

// The bot's timed work: the start delay, the sweep, the look-out, the pause after a sighting and the lights' fades.
public sealed partial class CameraBot
{
    const float LightsOnLength = 2; // seconds for all the lights together
    const float LightsOffLength = 3;
    const float LightIntensity = 1.5f; // full brightness; at 8 a lamp of our renderer washes the ground white

    public IEnumerator delayBeforeStart()
    {
        if (delayBeforeTimelineStart > 0)
            yield return Wait.Seconds(delayBeforeTimelineStart);
        if (faceMovementDirection)
        {
            // Starting from the present position keeps the first frame from seeing a jump as
            // movement.
            lastPosition = Position;
            head!.LocalRotation = Quaternion.Identity;
        }
        else
        {
            rotationAtLastKeyFrame = head!.LocalRotation;
            timeAtLastKeyFrame = Clock.Time;
            currentKeyFrameIndex = 0;
            // The timeline needs at least one key frame when the bot does not face its movement.
            currentKeyFrame = cameraTimeline[0];
            isPausingInTimeline = false;
        }
        // Has to be set before the loop starts, because the loop ends as soon as it finds it
        // false.
        botRunning = true;
        Restart(ref updateLoop, continuouslyRunBotThroughTimeLine());
    }

    public IEnumerator continuouslyRunBotThroughTimeLine()
    {
        while (botRunning)
        {
            // The distance moved since the last frame, not a speed per second; only its direction
            // and whether it is near zero are used.
            var velocity = Position - lastPosition;
            lastPosition = Position;
            TrackMovement(!velocity.IsNearZero);
            if (!faceMovementDirection)
                updateBot();
            else if (isMoving)
                FaceAlong(velocity);
            yield return null;
        }
    }

    public IEnumerator continuouslyLookForPlayer()
    {
        // Looks on every second frame: the first pass counts 1 down to 0, the second looks and
        // sets it back to 1. The count stands still while the player is spotted.
        var framesToNextLook = 1;
        while (playerInZone)
        {
            if (!playerIsSpotted)
            {
                if (framesToNextLook > 0)
                    framesToNextLook--;
                else
                {
                    framesToNextLook = 1;
                    if (Sees())
                        playerSpotted();
                }
            }
            yield return null;
        }
    }

    public IEnumerator delayAfterSpottingPlayer()
    {
        yield return Wait.Seconds(spotPauseLength);
        playerIsSpotted = false;
        setBotSearching();
    }

    /// <summary>The lights change one after another, each in its share of the whole fade.</summary>
    public IEnumerator setLightsEnabledOverTime(bool enable)
    {
        if (headLights.Length == 0)
            yield break;
        // With four lights, each takes 0.5 s to come on and 0.75 s to go out.
        var share = (enable ? LightsOnLength : LightsOffLength) / headLights.Length;
        var (from, to) = enable ? (0f, LightIntensity) : (LightIntensity, 0f);
        foreach (var light in headLights)
        {
            // Set before the light is enabled, so that it does not flash at its old brightness.
            light.Intensity = from;
            if (enable)
                light.Enabled = true;
            var began = Clock.Time;
            // Ends on exact equality, so it relies on Mix giving exactly the end value once the
            // light's share of time is over.
            while (light.Intensity != to)
            {
                yield return null;
                light.Intensity = Scalar.Mix(from, to, (Clock.Time - began) / share);
            }
            if (!enable)
                light.Enabled = false;
        }
    }

    public void updateBot()
    {
        var leg = currentKeyFrame!;
        var elapsed = Clock.Time - timeAtLastKeyFrame;
        // For a leg of 2 s with a pause of 1 s, 0.5 s gives a share of 0.25 and a turn; from 2 s
        // the head is set once to the final rotation and rests; from 3 s the next leg begins. A
        // timeToReach of zero gives no share below 1, so the turn is skipped.
        var share = elapsed / leg.timeToReach;
        if (share < 1)
        {
            Turn(leg, share);
            return;
        }
        if (elapsed < leg.timeToReach + leg.pauseAtKeyFrame)
        {
            if (isPausingInTimeline)
                return;
            Turn(leg, 1);
            isPausingInTimeline = true;
            return;
        }
        isPausingInTimeline = false;
        // Wraps round to the first key frame: with three, (2 + 1) % 3 is 0.
        currentKeyFrameIndex = (currentKeyFrameIndex + 1) % cameraTimeline.Count;
        currentKeyFrame = cameraTimeline[currentKeyFrameIndex];
        timeAtLastKeyFrame = Clock.Time;
        // Taken from the head itself, so the next leg starts where this one really left off, even
        // if a leg without a pause ended between two frames.
        rotationAtLastKeyFrame = head!.LocalRotation;
    }

    /// <summary>
    /// A curve that overshoots is cut off at the key frame's rotation: a value of 1.1 counts as 1.
    /// </summary>
    void Turn(CameraRotationKeyFrame leg, float share) =>
        head!.LocalRotation = Quaternion.Mix(
            rotationAtLastKeyFrame,
            leg.rotationToFace,
            Scalar.Clamp01(leg.curveToGetThere.Evaluate(share))
        );

    void TrackMovement(bool moved)
    {
        if (moved)
        {
            timeAtLastMovement = Clock.Time;
            if (isMoving)
                return;
            isMoving = true;
            botAudio.OrNull()?.setMovementLoopActive(true);
            return;
        }
        // A short halt does not count as a stop. With a delay of 0.5 s and the last movement at 10
        // s, the loop sound goes off on the first frame after 10.5 s; any movement before then
        // starts the wait again.
        if (!isMoving || Clock.Time - timeAtLastMovement <= delayBeforeRegisteringStop)
            return;
        isMoving = false;
        botAudio.OrNull()?.setMovementLoopActive(false);
    }

    void FaceAlong(Vector3 velocity)
    {
        // The vertical part is dropped, so the head stays level on a slope.
        var target = Quaternion.Look(new(velocity.X, 0, velocity.Z), Vector3.UnitY);
        // At speed 5, a frame of 0.02 s closes a tenth of the gap; the clamp keeps a long frame
        // from turning past the target.
        head!.Rotation = Quaternion.Mix(head.Rotation, target, Scalar.Clamp01(Clock.Delta * faceMovementSpeed));
    }

    /// <summary>The chest, then above the head, then the feet: the first in the cone decides, then one ray.</summary>
    bool Sees()
    {
        if (playerMovement.OrNull() is not { } player)
            return false;
        var feet = player.Position;
        Vector3[] aims = [feet + Vector3.UnitY * HeadHeightLow, feet + Vector3.UnitY * HeadHeightHigh, feet];
        foreach (var aim in aims)
        {
            // The aim serves only the cone test; the visibility check gets the player's object. If
            // that check fails, the remaining aims are not tried.
            if (InView(aim))
                return StaticMethods.calculateVisibilityFromTransformToAnother(
                    head!,
                    player.Object,
                    playerSpotMask,
                    true
                );
        }
        return false;
    }
}
