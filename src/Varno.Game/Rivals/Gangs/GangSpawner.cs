/*
 * Spawns one gang as the scene starts, then leaves the periodic check in GangSource to bring the
 * next, once the last has died and respawnDelay has passed on the real-time clock.
 */
using Varno.Game.Rivals.BodyGuards;

namespace Varno.Game.Rivals.Gangs;

/// <summary>Keeps a gang of a fixed make-up, from the start of its scene.</summary>
public sealed class GangSpawner : GangSource
{
    /// <summary>Leaves the make-up to the template.</summary>
    public bool useDefaultValues;
    public bool shouldStartWithWeaponsDrawn;
    public int gangSize;
    public float gangDistanceFromLeader = 2;
    public string[] weaponList = [];
    public int maxGrenadePerMember;
    public float gangMaxAccuracyOffset;

    protected override float Now => Clock.RealTime;

    /// <summary>
    /// gangSize counts the leader, so 4 gives it 3 guards. The reputation and cash fields stay at
    /// their defaults, as Spawn does not read them.
    /// </summary>
    GangSpawnProfile MakeUp =>
        new()
        {
            gangSize = gangSize,
            radialDist = gangDistanceFromLeader,
            weaponList = weaponList,
            maxGrenadeEach = maxGrenadePerMember,
            gangAccuracyOffset = gangMaxAccuracyOffset,
        };

    public void spawnNewPatrol()
    {
        if (Spawn(useDefaultValues ? null : MakeUp).OrNull() is not { } gang)
            return;
        // Or-ed, so a template that already starts drawn stays so when the flag here is false.
        gang.gangLeaderPathing.associatedGuardsStartDrawn |= shouldStartWithWeaponsDrawn;
        if (patrolPoints.Length > 0)
            gang.gangLeader.Get<BodyGuardPathingPatrol>()?.patrolPoints = patrolPoints;
    }

    protected override void OnFirstRun()
    {
        spawnNewPatrol();
        StartWatching();
    }

    protected override void Respawn() => spawnNewPatrol();
}
