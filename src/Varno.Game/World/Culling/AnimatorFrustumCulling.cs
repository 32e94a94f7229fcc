namespace Varno.Game.World.Culling;

/// <summary>A decorative animator that needs to run only while its sphere is in view.</summary>
public sealed class AnimatorToCull : Behaviour
{
    public float boundingSphereRadius;
}

/// <summary>Stops the city's decorative animators while the camera cannot see them.</summary>
public sealed class AnimatorFrustumCulling : Behaviour
{
    CullingGroup? animatorCullingGroup;

    protected override void OnFirstRun()
    {
        var animatorsToCull = Stage.FindAll<AnimatorToCull>();
        var animators = animatorsToCull.ConvertAll(culled => culled.Require<Animator>());
        animators.ForEach(animator => animator.Enabled = false);
        animatorCullingGroup = new CullingGroup
        {
            Camera = Camera.Main,
            StateChanged = change => animators[change.Index].Enabled = change.IsVisible,
        };
        animatorCullingGroup.SetSpheres([
            .. animatorsToCull.Select(culled => new BoundingSphere(culled.Position, culled.boundingSphereRadius)),
        ]);
    }

    protected override void OnDestroy() => animatorCullingGroup?.Dispose();
}
