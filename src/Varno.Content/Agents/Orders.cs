using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Targets;

namespace Varno.Content.Agents;

/// <summary>
/// What a mission tells one agent or a whole group to do beyond their kind's habits. Each reaches every member, those
/// switched off as well.
/// </summary>
public static class Orders
{
    /// <summary>None of them carries grenades.</summary>
    public static Template WithoutGrenades(this Template group)
    {
        foreach (var brain in group.GetAllInChildren<BodyGuardBallistics>(true))
            (brain.minGrenadeAmmo, brain.maxGrenadeAmmo) = (0, 0);
        return group;
    }

    /// <summary>Its leaders hold their ground, and send nobody running at the player.</summary>
    public static Template HoldingTheirGround(this Template group)
    {
        foreach (var leader in group.GetAllInChildren<TargetPathing>(true))
            leader.tactics = GroupTactics.defensive;
        return group;
    }

    /// <summary>They take cover in these zones alone.</summary>
    public static Template KeepingTo(this Template group, IEnumerable<SceneObject> zones)
    {
        foreach (var cover in group.GetAllInChildren<CoverScript>(true))
            (cover.availableCoverZones, cover.shouldOnlyUseSelectedCoverZones) = ([.. zones], true);
        return group;
    }

    /// <summary>Out of the player's sight they search in legs of a metre or two, round where they stand.</summary>
    public static Template SearchingClose(this Template group)
    {
        foreach (var eyes in group.GetAllInChildren<AgentEnforcerBallistics>(true))
            (eyes.minRandomSearchVectorMagnitude, eyes.maxRandomSearchVectorMagnitude) = (1, 2);
        return group;
    }
}
