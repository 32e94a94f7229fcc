using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Rivals.Tanks;

/// <summary>
/// What the relays of both walking machines share: the test of the deciding copy, and the server's care with a shot
/// that a copy asks it to spawn, which it takes only in the machine's own name, with its own weapon, from near it.
/// </summary>
public abstract class MachineSync : NetBehaviour
{
    const float FirstRecheck = 1; // seconds
    const float RecheckInterval = 10;

    public bool isLocalBool;

    /// <summary>What its own networked shots pass through.</summary>
    public Collider[] colsToIgnore = [];

    public bool isLocal() => isLocalBool;

    public void checkLocalStatus() => isLocalBool = IsLocalPlayer || IsServer || HasAuthority;

    protected override void OnCreate() => checkLocalStatus();

    protected override void OnFirstRun()
    {
        checkLocalStatus();
        Every(FirstRecheck, RecheckInterval, checkLocalStatus);
    }

    /// <summary>Inside a command: a client may only fire in the name of the machine.</summary>
    protected bool MayActAs(NetId ownerID) => !SenderIsRemote || ownerID == NetId;

    /// <summary>Inside a command: spawns the shot for every machine, if it is one that this machine could fire.</summary>
    protected bool TrySpawnShot(
        Weapon? own,
        string weaponName,
        Vector3 position,
        Vector3 direction,
        NetId ownerID,
        float reach,
        out NetId shot
    )
    {
        shot = NetId.None;
        if (!MayActAs(ownerID) || own == null || own.weaponName != weaponName)
            return false;
        bool isFromHere = Vector3.Distance(Position, position) <= reach && !direction.IsNearZero;
        if (!isFromHere || !position.IsAllFinite || !direction.IsAllFinite)
            return false;
        if (own.projectile.projectileTemplate is not { } template)
            return false;
        shot = NetServer.Spawn(template.Instantiate(position, Quaternion.Identity));
        return true;
    }

    /// <summary>On every copy: sends the spawned shot on its way, clear of the machine's own colliders.</summary>
    protected static bool Launch(NetId bulletId, string weaponName, NetId ownerID, Vector3 direction, Collider[] clear)
    {
        var details = NetIdentity.FindObject(bulletId).OrNull()?.Get<ProjectileDetails>();
        if (details == null || WeaponRegistry.registry.getWeaponWithName(weaponName) is not { } weapon)
            return false;
        details.LaunchNetworked(weapon, ownerID, direction);
        foreach (var part in clear)
            if (part != null && part.Enabled)
                details.bulletCollider.Ignore(part);
        return true;
    }
}
