/*
 * Passes on the server's choice both as a remote call, for clients already present, and as synced
 * values, which CatchUp replays for late joiners. WeaponSpawnPad.ChooseItem calls SetNewWeapon
 * before the pad is stocked and SetSpawn follows.
 */
namespace Varno.Game.Weapons.Pads;

/// <summary>Keeps a weapon pad, and what it offers, the same on every machine.</summary>
public sealed class WeaponSpawnPadTracker : SpawnPadTracker
{
    readonly Synced<float> weaponSubId = new(0);
    readonly Synced<int> weaponType = new(0);

    public void SetNewWeapon(int newWeaponType, int weaponId)
    {
        (weaponType.Value, weaponSubId.Value) = (newWeaponType, weaponId);
        Broadcast(RpcNewWeapon, newWeaponType, weaponId);
    }

    protected override void CatchUp()
    {
        // The pad needs its weapon before the base call stocks it, because MakeItem reads the type
        // and id at that moment.
        RpcNewWeapon(weaponType, (int)weaponSubId.Value);
        base.CatchUp();
    }

    [RemoteCall]
    void RpcNewWeapon(int newWeaponType, int weaponId) =>
        Require<WeaponSpawnPad>().setNewWeapon(newWeaponType, weaponId);
}
