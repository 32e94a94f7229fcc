using Varno.Game.AI.Enforcers;
using Varno.Game.Platform.Helpers;

namespace Varno.Game.Rivals.BodyGuards;

// Who carries grenades, and when one would not hurt its own side.
public partial class BodyGuardBallistics
{
    const float BlastClearance = 7;

    // The odds are 1 in one less than this.
    public int oneInWhatChanceHasGrenades = 5;

    /// <summary>None, when both are 0: one picked to carry them then carries none.</summary>
    public int minGrenadeAmmo = 1;

    public int maxGrenadeAmmo = 2; // exclusive

    public override void ballisticsStart()
    {
        base.ballisticsStart();
        hasGrenades = Rng.Range(1, oneInWhatChanceHasGrenades) == 1;
        if (hasGrenades)
            hasGrenades = (grenadeAmmo = Rng.Range(minGrenadeAmmo, maxGrenadeAmmo)) > 0;
    }

    protected override bool IsSafeToBomb()
    {
        var huntedAgent = target.OrNull()?.Get<AgentEnforcerBallistics>();
        foreach (var collider in Overlap.Sphere(lastSeenPosition, BlastClearance, enforcerFiringLayerMask))
        {
            if (huntedAgent != null && collider.HasTag(Tag.AIEnforcer))
                return huntedAgent.faction.faction != faction.faction;
            if (!collider.HasTag(Tag.Player) && !collider.HasTag(Tag.WorldCollider))
                return false;
        }
        return true;
    }
}
