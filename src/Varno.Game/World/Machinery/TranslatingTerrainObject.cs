/*
 * Supplies the sliding part of a keyframed movement: legs run between local positions, while the
 * distance moved since the last frame is measured in world space.
 */
namespace Varno.Game.World.Machinery;

/// <summary>Slides an object through a loop of local positions.</summary>
public sealed class TranslatingTerrainObject : MovingTerrainObject<TranslationKeyFrame>
{
    public SceneObject transformToTranslate = null!;

    Vector3 positionAtLastKeyFrame;
    Vector3 positionAtLastFrame; // in the world

    protected override float maxPitchMagnitude => 7;

    public void startTranslator() => StartTimeline();

    public void stopTranslator() => StopTimeline();

    protected override void BeginLeg() => positionAtLastKeyFrame = transformToTranslate.LocalPosition;

    /// <summary>
    /// World positions make this include motion inherited from a parent, which the local positions
    /// used for the legs would miss.
    /// </summary>
    protected override float MovedSinceLastFrame() =>
        Vector3.Distance(transformToTranslate.Position, positionAtLastFrame);

    protected override void RememberLastFrame() => positionAtLastFrame = transformToTranslate.Position;

    protected override void MoveAlong(TranslationKeyFrame leg, float share) =>
        transformToTranslate.LocalPosition = Vector3.Mix(positionAtLastKeyFrame, leg.localPositionToReach, share);
}
