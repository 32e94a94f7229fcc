namespace Varno.Game.World.Machinery;

/// <summary>Slides an object through a loop of local positions.</summary>
public sealed class TranslatingTerrainObject : MovingTerrainObject<TranslationKeyFrame>
{
    public SceneObject transformToTranslate = null!;

    Vector3 positionAtLastKeyFrame;

    protected override float maxPitchMagnitude => 7;

    public void startTranslator() => StartTimeline();

    public void stopTranslator() => StopTimeline();

    protected override void BeginLeg() => positionAtLastKeyFrame = transformToTranslate.LocalPosition;

    protected override float MoveAlong(TranslationKeyFrame leg, float share)
    {
        var before = transformToTranslate.Position;
        transformToTranslate.LocalPosition = Vector3.Mix(positionAtLastKeyFrame, leg.localPositionToReach, share);
        return Vector3.Distance(before, transformToTranslate.Position);
    }
}
