/*
 * Supplies the rotation part of a keyframed movement, whose legs start from the pose captured by
 * BeginLeg and end at the keyframe's own rotation.
 */
namespace Varno.Game.World.Machinery;

/// <summary>Turns an object through a loop of local rotations.</summary>
public sealed class SpinningTerrainObject : MovingTerrainObject<RotationKeyFrame>
{
    public SceneObject transformToRotate = null!;

    Quaternion rotationAtLastKeyFrame;
    Quaternion rotationAtLastFrame = Quaternion.Identity; // local

    protected override float maxPitchMagnitude => 180;

    public void startRotator() => StartTimeline();

    public void stopRotator() => StopTimeline();

    protected override void BeginLeg() => rotationAtLastKeyFrame = transformToRotate.LocalRotation;

    protected override float MovedSinceLastFrame() =>
        Quaternion.Angle(transformToRotate.LocalRotation, rotationAtLastFrame);

    protected override void RememberLastFrame() => rotationAtLastFrame = transformToRotate.LocalRotation;

    /// <summary>
    /// Mixes from the pose held since the leg began, not from the current one, so share is a
    /// fraction of the whole leg: 0.5 gives the halfway rotation.
    /// </summary>
    protected override void MoveAlong(RotationKeyFrame leg, float share) =>
        transformToRotate.LocalRotation = Quaternion.Mix(rotationAtLastKeyFrame, leg.rotationToFace, share);
}
