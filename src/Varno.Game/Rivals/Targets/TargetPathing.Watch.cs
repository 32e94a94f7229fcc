/*
 * Tracks whether the group still sees the player, and ends the hunt once he has been lost for long
 * enough. Sightings arrive through setTargetSeen and SeeThreatAt; checkToSeeIfCanSeeThreat, run on
 * a timer that OnCreate sets up, lets them expire, informs the LastSeenController and passes a
 * lost player to MissPlayer. The search methods hand the leader's orders on to its living guards
 * and drones. A leader can also take over another's guards when both guard the same area.
 */
using Varno.Game.Characters;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Wanted;

namespace Varno.Game.Rivals.Targets;

// Keeping track of a player whom the group hunts, and searching for one whom it has lost.
public partial class TargetPathing : IHuntingGroup
{
    // Seconds.
    const float FirstWatch = 3;
    const float WatchInterval = 0.5f;
    const float OutOfSightAfter = 1;
    const float GiveUpAfter = 25;

    public bool canSeeThreat;
    public float timeLastSeen;
    public bool targetIsIncognito;
    public bool enemyIsPlayer;
    public bool shouldSpawnLastSeenObject = true;
    public int numberOfAvailableDrones = 1;

    /// <summary>Where it last left a ghost.</summary>
    public Vector3 previousLastSeenPosition;

    bool IHunter.IsOutOfTheHunt => guardScripts.Count == 0;
    bool IHuntingGroup.HoldsPlayerIncognito => targetIsIncognito;

    static LastSeenController? Ghosts => LastSeenController.controller;

    IEnumerable<SearchDrone> Drones =>
        droneArray.Select(drone => drone.OrNull()?.Get<SearchDrone>()).OfType<SearchDrone>();

    public void checkToSeeIfCanSeeThreat()
    {
        if (!shouldSpawnLastSeenObject)
            return;
        // A threat position of zero means that no place is known, as CalmDown leaves it, so there
        // is nowhere to put a ghost.
        if (!enemyIsPlayer || !reactingToDanger)
            Ghosts.OrNull()?.playerEscapedFromObject(this);
        else if (!canSeeThreat && !cover.threatPosition.IsNearZero)
            MissPlayer();
        else
        {
            // After a last sighting at 10 s, the first check past 11 s clears the flag yet still
            // reports the player seen; the check half a second later goes to MissPlayer.
            canSeeThreat &= Clock.Time - timeLastSeen <= OutOfSightAfter;
            Ghosts.OrNull()?.playerSeenByObject(this);
        }
    }

    public void setTargetSeen() => (timeLastSeen, canSeeThreat) = (Clock.Time, true);

    public void setAllAgentsToSearch(Vector3 searchPos, SceneObject? excluding)
    {
        var guards = LivingGuards;
        // LivingGuards is a copy, so reversing it leaves the order of guardScripts alone; the last
        // guards get the drones first.
        guards.Reverse();
        foreach (var guard in guards)
        {
            var brain = guard.bodyBallistics;
            (brain.lastSeenPosition, brain.hasBeenToldToSearchByTarget) = (searchPos, true);
            // With one drone and police guards A, B and C, C sends the drone while B and A search.
            // The excluded guard is spared only the search order, not the drone.
            if (faction.OrNull()?.faction == Faction.Police && numberOfAvailableDrones > 0)
            {
                numberOfAvailableDrones--;
                brain.setUpDrone(searchPos, guard.Object);
            }
            else if (guard.Object != excluding)
                brain.setSearching();
        }
        foreach (var drone in Drones)
            drone.setSearching();
    }

    public void setAllAgentsToStopSearch()
    {
        dangerPassed();
        LivingGuards.ForEach(guard => guard.bodyBallistics.toldToStopSearching());
    }

    public void setAllAgentsTargetNotIncognito()
    {
        setIncognito(false);
        foreach (var guard in LivingGuards)
        {
            guard.bodyBallistics.foundTarget();
            guard.bodyBallistics.hasBeenToldToSearchByTarget = false;
        }
    }

    public void setIncognito(bool isIncog)
    {
        if (isIncog == targetIsIncognito)
            return;
        targetIsIncognito = isIncog;
        PlayerAggroManager.manager.OrNull()?.updateScreenEdgeStatus();
    }

    public void setPlayerFiringNearby(SceneObject playerObj) =>
        LivingGuards.ForEach(guard => guard.bodyReactions.playerFiringNearby = playerObj);

    bool IHuntingGroup.TryAbsorb(IHuntingGroup other)
    {
        // Only leaders who share a guarding area merge; otherwise both groups stay as they are.
        if (guardingArea == null || other is not TargetPathing boss || boss.guardingArea != guardingArea)
            return false;
        guardingArea.guardsAlertedPerBoss.Remove(boss);
        Absorb(boss);
        return true;
    }

    /// <summary>Takes over another leader's guards, and sets them on the player.</summary>
    public void Absorb(TargetPathing other)
    {
        foreach (var guard in other.LivingGuards)
        {
            guard.Follow(this);
            addBodyGuardToOtherArray(guard);
            guard.Engage(PlayerMovement.current!.Object);
            guard.emotions.setAggro();
        }
        other.guardScripts.Clear();
        // With this off, the other leader's own check returns at once, so its ghost has to be
        // withdrawn here.
        other.shouldSpawnLastSeenObject = false;
        Ghosts.OrNull()?.playerEscapedFromObject(other);
    }

    void SeeThreatAt(Vector3 position)
    {
        (cover.threatPosition, previousLastSeenPosition) = (position, Vector3.Zero);
        setTargetSeen();
    }

    void MissPlayer()
    {
        // One ghost for each place: the position is stored as it is reported, and SeeThreatAt
        // resets it so that a new loss counts afresh.
        if (!previousLastSeenPosition.IsNear(cover.threatPosition))
            Ghosts.OrNull()?.playerHiddenFromObject(this, previousLastSeenPosition = cover.threatPosition);
        if (
            Clock.Time - timeLastSeen <= GiveUpAfter
            || bodyPathing.OrNull()?.ballistics.shouldStaySearchingForever == true
        )
            return;
        // LetPlayerEvade leaves the team's alarm flags set, whereas dangerPassed calms the whole
        // group.
        if (Object.Has<ResponseTeam>())
            LetPlayerEvade();
        else
            dangerPassed();
    }

    void LetPlayerEvade()
    {
        targetIsIncognito = true;
        WantedSystem.shared.OrNull()?.copsEvaded();
        PlayerAggroManager.manager.OrNull()?.removeTargetAggroFromPlayer(this);
    }

    void LeaveTheHunt()
    {
        PlayerAggroManager.manager.OrNull()?.removeTargetAggroFromPlayer(this);
        Ghosts.OrNull()?.playerEscapedFromObject(this);
    }
}
