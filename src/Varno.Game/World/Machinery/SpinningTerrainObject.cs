namespace Varno.Game.World.Machinery;

/// <summary>Turns an object through a loop of local rotations.</summary>
public sealed class SpinningTerrainObject : MovingTerrainObject<RotationKeyFrame>
{
    public SceneObject transformToRotate = null!;

    Quaternion rotationAtLastKeyFrame;

    protected override float maxPitchMagnitude => 180;

    public void startRotator() => StartTimeline();

    public void stopRotator() => StopTimeline();

    protected override void BeginLeg() => rotationAtLastKeyFrame = transformToRotate.LocalRotation;

    protected override float MoveAlong(RotationKeyFrame leg, float share)
    {
        var before = transformToRotate.LocalRotation;
        transformToRotate.LocalRotation = Quaternion.Mix(rotationAtLastKeyFrame, leg.rotationToFace, share);
        return Quaternion.Angle(before, transformToRotate.LocalRotation);
    }
}
