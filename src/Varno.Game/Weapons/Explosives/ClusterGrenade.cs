/*
 * Runs a fuse, then spends spare grenades from the thrower's belt and turns that number into
 * fragments around the blast. The deciding machine waits and reports with the count. The command
 * accepts one report, spawns the fragments on the server and only then broadcasts the explosion,
 * which destroys this object. Each spawn is announced by its own remote call, which gives the
 * fragment its owner, velocity and fuse.
 */
using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Weapons.Explosives;

/// <summary>A grenade that takes more from its thrower's belt as it goes off, and scatters them.</summary>
public sealed class ClusterGrenade : GrenadeLife
{
    public Template? spawnedNadeTemplate;
    public int maxNumberToSpawn;
    public int maxNumberOfIterations = 1;

    public override void startCountDown(float time) => Run(spawnMoreThenWaitToExplode(time));

    /// <summary>Throws the fragments outward and up, to alternate sides of a random heading.</summary>
    static Vector3 ScatterVelocity(int index, int count)
    {
        // With count 5 the step is 45 degrees, and indices 0 to 4 turn by 0, 0, 45, -45 and 90. A
        // count of 1 takes 0, since dividing by zero would make the heading NaN.
        float step = count > 1 ? MathF.PI / (count - 1) : 0;
        var random = Rng.InsideUnitSphere();
        float heading = MathF.Atan2(random.X, random.Z) + step * (index / 2) * (index % 2 == 0 ? 1 : -1);
        float across = Rng.Range(3f, 10f);
        float along = Rng.Range(3f, 10f);
        float up = Rng.Range(8f, 12f);
        return new((random.X - MathF.Sin(heading)) * across, up, (random.Z - MathF.Cos(heading)) * along);
    }

    /// <summary>
    /// Takes the place of the base fuse, so shouldExtendArcPastFuse and maxFreeArcTime have no
    /// effect on a cluster.
    /// </summary>
    IEnumerator spawnMoreThenWaitToExplode(float time)
    {
        yield return Wait.Seconds(time);
        if (Decides)
            Send(CmdExplodeSpawnAndDestroyGrenade, details.ownerNetworkViewID, TakeFromBelt());
    }

    /// <summary>Only the local player has grenades to give; anyone else's cluster goes off alone.</summary>
    int TakeFromBelt()
    {
        var belt = Shooters.FindArmature(details.ownerNetworkViewID).OrNull()?.Get<WeaponInventory>();
        return belt.OrNull()?.SpendSpareGrenades(maxNumberToSpawn) ?? 0;
    }

    [Command]
    void CmdExplodeSpawnAndDestroyGrenade(NetId ownerId, int numberToSpawn)
    {
        if (!AcceptReport(ownerId))
            return;
        // The count comes from the reporting machine, so it is capped here again. With the maximum
        // at 1, a grenade on iteration 1 scatters and one on iteration 2 only explodes.
        if (spawnedNadeTemplate != null && numberOfIterations <= maxNumberOfIterations)
            Scatter(spawnedNadeTemplate, Math.Min(numberToSpawn, maxNumberToSpawn), ownerId);
        Broadcast(RpcExplodeAndDestroyGrenade, ownerId);
    }

    void Scatter(Template template, int count, NetId ownerId)
    {
        for (int i = 0; i < count; i++)
        {
            var fragment = template.Instantiate(Position, Quaternion.Identity);
            int kind = fragment.Require<ProjectileDetails>().grenadeId;
            Broadcast(RpcGrenadeSpawned, ownerId, NetServer.Spawn(fragment), ScatterVelocity(i, count), kind);
        }
    }

    [RemoteCall]
    void RpcGrenadeSpawned(NetId ownerID, NetId grenadeId, Vector3 direction, int grenadeTypeId)
    {
        if (NetIdentity.FindObject(grenadeId).OrNull()?.Get<GrenadeLife>() is not { } fragment)
            return;
        fragment.details.ThrowNetworked(grenadeTypeId, ownerID, direction);
        fragment.startCountDown(Rng.Range(2f, 4f));
        // The fuse started above waits at least two seconds, so the raised count is in place
        // before it is compared.
        fragment.numberOfIterations++;
    }
}
