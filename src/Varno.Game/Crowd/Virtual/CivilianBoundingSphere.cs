using Varno.Game.Crowd.Civilians;

namespace Varno.Game.Crowd.Virtual;

/// <summary>A pooled body's link to the slot it serves, whose sphere it drags along.</summary>
public sealed class CivilianBoundingSphere : Behaviour
{
    public bool sphereActive;

    /// <summary>The slot it serves or last served.</summary>
    public int sphIndex;

    /// <summary>The real time at which it was last hidden.</summary>
    public float timeSinceHidden;
    public CivSphereDetails? currentDetails;

    /// <summary>The destination last found to keep off a mission's ground, so that a route is looked at once.</summary>
    public Vector3 routeClearedTo;

    public AgentPathing civPathing { get; private set; } = null!;

    protected override void OnCreate() => civPathing = Require<AgentPathing>();

    protected override void OnFrame()
    {
        if (sphereActive)
            CivilianRegister.shared.OrNull()?.moveSphereAtIndex(sphIndex, Position);
    }

    protected override void OnDestroy() => sphereActive = false;

    public void setSphereIndex(int index) => (sphIndex, sphereActive) = (index, true);
}
