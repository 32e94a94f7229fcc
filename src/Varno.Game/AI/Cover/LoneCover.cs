/*
 * Weighs every 0.6 seconds, where the agent is local, whether to fight from cover. Tick notes a
 * sighting first, since WantsCover depends on how fresh it is. KeepToCover then asks CoverScript
 * for a destination and passes it to the pathing, while BreakCover gives the place up. The claimed
 * zone is kept in CoverScript alone; AgentEnforcerBallistics reads it through IsUsingCover and
 * leaves the walking to this class meanwhile.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Weapons;

namespace Varno.Game.AI.Cover;

/// <summary>Has an enforcer who answers to no group fight from nearby cover. Bodyguards go by their leader's tactics.</summary>
public sealed class LoneCover : Behaviour
{
    const float TickSeconds = 0.6f;

    // Metres.
    const float Reach = 13;
    const float NearestThreat = 7;
    const float FarthestThreat = 28;

    /// <summary>Seconds without a sight of the enemy after which it goes to look for them.</summary>
    const float Patience = 7;

    AgentEnforcerBallistics brain = null!;
    CoverScript cover = null!;
    /// <summary>
    /// Before the first sighting the time since it is infinite, so WantsCover fails.
    /// </summary>
    float timeLastSeen = float.NegativeInfinity;

    public bool IsUsingCover => cover.coverObjectToUse != null;

    bool WantsCover =>
        brain.isHunting
        && !(brain.isSearching || brain.pathing.IsDown || brain.pathing.isThreatenedByGrenade)
        && brain.inventory.selectedWeapon.weaponClass != WeaponType.melee
        && Clock.Time - timeLastSeen < Patience
        && Vector3.Distance(Position, brain.lastSeenPosition) is > NearestThreat and < FarthestThreat;

    protected override void OnCreate()
    {
        (brain, cover) = (Require<AgentEnforcerBallistics>(), Require<CoverScript>());
        cover.codeDefinedCoverUseRadius = Reach;
        Every(TickSeconds, TickSeconds, Tick);
    }

    void Tick()
    {
        if (!IsRunning || !brain.sync.isLocalBool)
            return;
        if (brain.canSeeTarget)
            timeLastSeen = Clock.Time;
        if (WantsCover)
            KeepToCover();
        else if (IsUsingCover)
            BreakCover();
    }

    void KeepToCover()
    {
        cover.threatPosition = brain.lastSeenPosition;
        var destination = cover.interactWithCover();
        // With no zone claimed the destination is dropped and the agent keeps its present course.
        if (cover.coverObjectToUse.OrNull()?.Get<CoverZone>() is not { } zone)
            return;
        // Tested on each tick, because an enemy who walks round the cover makes it useless.
        if (zone.Faces(cover.threatPosition, cover.codeDefiniedCoverSafetyAngle))
            brain.pathing.setNewDestination(destination, false);
        else
            BreakCover();
    }

    void BreakCover()
    {
        cover.comeOutOfCover();
        if (brain.isHunting && !brain.pathing.isThreatenedByGrenade)
            brain.pathing.setNewDestination(brain.lastSeenPosition, true);
    }
}
