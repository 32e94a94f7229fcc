using Varno.Game.Characters;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Gangs;

/// <summary>What both kinds of spawner do: keep one gang, and bring another a while after it has been wiped out.</summary>
public abstract class GangSource : Behaviour
{
    const string MemberName = "HUD_GANG_MEMBER"; // a text id, which each machine shows in its own language

    // Seconds.
    const float FirstCheck = 2;
    const float CheckInterval = 5;
    const float BodiesLinger = 3;

    public Template gangTemplate = null!;
    public SceneObject spawnPoint = null!;
    public SceneObject[] patrolPoints = [];
    public Faction faction;
    public float respawnDelay; // seconds
    public float timeGangDied;
    public RestrictedArea? areaToGuard;

    /// <summary>Called once, when the present gang has been wiped out.</summary>
    public Action? gangKilledEvent;
    public Action? targetAggroedPlayerEvent;

    public GangGroup? activeGangGroup { get; private set; }
    public SceneObject? gangGroupObject => activeGangGroup.OrNull()?.Object;

    /// <summary>The clock by which the respawn delay is measured.</summary>
    protected abstract float Now { get; }

    public virtual void checkGangStatusAndRefreshIfNecessary()
    {
        if (!IsRunning)
            return;
        if (activeGangGroup == null)
        {
            if (Now - timeGangDied > respawnDelay)
                Respawn();
            return;
        }
        if (!activeGangGroup.allDead)
            return;
        // Whoever is told may still ask after the gang that has just died.
        var killed = gangKilledEvent;
        gangKilledEvent = null;
        killed?.Invoke();
        activeGangGroup.OrNull()?.despawnGangGroup(BodiesLinger, shouldSinkFirst: true);
        (activeGangGroup, timeGangDied) = (null, Now);
    }

    public void killGangAndRespawn()
    {
        if (activeGangGroup == null)
            return;
        RemoveGang();
        Respawn();
    }

    protected abstract void Respawn();

    protected void StartWatching()
    {
        timeGangDied = Now;
        CancelTimer(checkGangStatusAndRefreshIfNecessary);
        Every(FirstCheck, CheckInterval, checkGangStatusAndRefreshIfNecessary);
    }

    protected void RemoveGang()
    {
        activeGangGroup.OrNull()?.despawnGangGroup(0, shouldSinkFirst: false);
        activeGangGroup = null;
    }

    /// <param name="makeUp">Without one, the template's leader keeps its own settings.</param>
    /// <returns>The new gang, whose leader has not run yet; null if there is one already, or this is no server.</returns>
    protected GangGroup? Spawn(GangSpawnProfile? makeUp)
    {
        if (activeGangGroup != null || !NetServer.Active)
            return null;
        var gang = gangTemplate.Instantiate(spawnPoint.Position, Quaternion.Identity, Object).Require<GangGroup>();
        NetServer.Spawn(gang.Object);
        var leader = gang.gangLeaderPathing;
        gang.faction = leader.Require<FactionDetails>().faction = faction;
        leader.sync.Require<CharacterDetails>().charName.Value = MemberName;
        leader
            .Get<ClothingInventory>()
            ?.materialsFolderSuffix = leader.clothingIdOfSpawnedBodyguards = $"{(int)faction}";
        leader.protectFromPlayerEvent = targetAggroedPlayerEvent;
        // The leader's guards watch the area for it; the leader only answers for them.
        leader.areaForBodyguardsToGuard = areaToGuard;
        areaToGuard.OrNull()?.guardsAlertedPerBoss.TryAdd(leader, false);
        if (makeUp != null)
            Equip(leader, makeUp);
        return activeGangGroup = gang;
    }

    static void Equip(TargetPathing leader, GangSpawnProfile makeUp)
    {
        (leader.numberOfBodyGuards, leader.distance) = (Math.Max(0, makeUp.gangSize - 1), makeUp.radialDist);
        leader.accuracyOffsetOfSpawnedBodyguards = makeUp.gangAccuracyOffset;
        leader.grenadeAmmoMaxForSpawnedBodyguards = makeUp.maxGrenadeEach;
        var inventory = leader.Require<WeaponInventory>();
        inventory.possibleWeaponNames = leader.possibleWeaponNamesForSpawnedBodyguards = makeUp.weaponList;
        inventory.init();
    }
}
