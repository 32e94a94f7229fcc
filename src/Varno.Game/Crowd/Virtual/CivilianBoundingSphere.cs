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
