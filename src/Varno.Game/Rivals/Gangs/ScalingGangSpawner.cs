/*
 * Waits for initSpawner, then has the check in GangSource spawn a gang from the profile that suits
 * the player's reputation. While there is a gang, OnFrame moves the culling sphere at sphIndex to
 * its leader, and the manager reports changes of visibility to setGroupOnScreen, which the
 * periodic check also calls. Pausing removes the gang at once and makes Respawn do nothing.
 */
using Varno.Game.AI.Patrols;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Purse;
using Varno.Game.Rivals.BodyGuards;

namespace Varno.Game.Rivals.Gangs;

/// <summary>Keeps a gang that grows with the player's reputation, minds its own business until it is hit, and is cheap off screen.</summary>
public sealed class ScalingGangSpawner : GangSource
{
    const float SettlingSeconds = 3;

    public SceneObject? patrolSetParent;
    public bool shouldShufflePatrolPoints;

    /// <summary>The last one that the player's reputation reaches is chosen.</summary>
    public GangSpawnProfile[] gangLevels = [];
    public int sphIndex;

    float settledAt;

    public GangSpawnProfile? currentProfile { get; private set; }
    public bool spawningPaused { get; private set; }

    /// <summary>It has a gang, whose members have had time to take their places.</summary>
    public bool gangActive => activeGangGroup != null && Clock.Time >= settledAt;

    protected override float Now => Clock.Time;

    /// <summary>
    /// The delay is counted from this call, so even the first gang waits for it: with a
    /// respawnDelay of 60 seconds it comes at the check about 62 seconds in.
    /// </summary>
    public void initSpawner() => StartWatching();

    public override void checkGangStatusAndRefreshIfNecessary()
    {
        base.checkGangStatusAndRefreshIfNecessary();
        // A gang that left the screen in mid-fight could not be made simple then.
        if (GangSpawnerManager.manager != null)
            setGroupOnScreen(GangSpawnerManager.manager.checkIfGangIsVisible(sphIndex));
    }

    public void checkRPAndSpawnApproriate()
    {
        if (PlayerPurse.current.OrNull()?.playerReputation is not { } reputation)
            return;
        // Relies on gangLevels rising by rpToStartAt: with 0, 100 and 500, a reputation of 250
        // takes the second. If none fits, no gang comes, and the next check tries again.
        if (gangLevels.LastOrDefault(level => level.rpToStartAt <= reputation) is { } profile)
            spawnNewPatrolFromProfile(profile);
    }

    public void spawnNewPatrolFromProfile(GangSpawnProfile profile)
    {
        if (Spawn(profile).OrNull() is not { } gang)
            return;
        (currentProfile, settledAt) = (profile, Clock.Time + SettlingSeconds);
        (gang.shouldDropCash, gang.cashToDrop) = (profile.shouldDropCash, profile.cashToDrop);
        gang.gangLeaderPathing.associatedGuardsStartDrawn = true;
        gang.gangLeader.Require<BodyGuardReactions>().shouldAggroOnlyWhenTargeted = true;
        if (patrolPoints.Length > 0)
            gang.gangLeader.GetOrAdd<AgentPatrolScript>().patrolPoints = patrolPoints;
    }

    public void setGroupOnScreen(bool isOnScreen)
    {
        // A change that comes within the settling time is dropped; a later periodic check asks the
        // manager again.
        if (gangActive)
            activeGangGroup!.setSimpleMode(!isOnScreen);
    }

    public void pauseSpawning(bool pause)
    {
        spawningPaused = pause;
        // timeGangDied is left alone, so after the pause the next check spawns a gang if the delay
        // has already run out.
        if (pause)
            RemoveGang();
    }

    protected override void OnFirstRun()
    {
        if (
            patrolSetParent.OrNull()?.Children.Where(child => child.HasTag(Tag.PatrolPoint)).ToArray()
            is not [_, ..] points
        )
            return;
        if (shouldShufflePatrolPoints)
            StaticMethods.Shuffle(points);
        patrolPoints = points;
    }

    protected override void OnFrame()
    {
        if (activeGangGroup != null && activeGangGroup.gangLeader != null)
            GangSpawnerManager.manager.OrNull()?.moveSphereAtIndex(sphIndex, activeGangGroup.gangLeader.Position);
    }

    protected override void Respawn()
    {
        if (!spawningPaused)
            checkRPAndSpawnApproriate();
    }
}
