/*
 * Keeps the held weapon, its activation, the belt's selection and the skin the same on a player's
 * copies. The Set methods and changeToWeapon apply a change here, then send a command whose
 * broadcast repeats it on machines where the player is not local. AnnounceWeapon sends without
 * applying anything. The state sits in two components, WeaponSwitch and Belt, and each has its own
 * messages.
 */
using Varno.Game.Player.Attack;
using Varno.Game.Player.Belt;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Relay;

// The weapon in the hand. Only the local player announces these changes.
public sealed partial class PlayerSync
{
    PlayerWeaponSwitch WeaponSwitch => armature.Require<PlayerWeaponSwitch>();
    PlayerWeaponInventory Belt => armature.Require<PlayerWeaponInventory>();
    /// <summary>
    /// The base relay also gets this one, as its Shooter.
    /// </summary>
    PlayerBallistics Ballistics => armature.Require<PlayerBallistics>();

    /// <summary>Tells the other copies what this one holds, without changing it.</summary>
    public void AnnounceWeapon(Weapon weapon)
    {
        if (!SpeaksToOthers)
            return;
        // Two messages are needed, because the first reaches only WeaponSwitch on the copies and
        // the second only Belt.
        Send(CmdChangeToWeapon, weapon.weaponClass, weapon.weaponSubId);
        Send(CmdSelectedWeapon, weapon.weaponClass, weapon.weaponSubId);
    }

    public void changeToWeapon(WeaponType type, float subId)
    {
        WeaponSwitch.switchToWeaponTypeAndId(type, subId);
        if (SpeaksToOthers)
            Send(CmdChangeToWeapon, type, subId);
    }

    [Command]
    void CmdChangeToWeapon(WeaponType type, float subId) => Broadcast(RpcChangeToWeapon, type, subId);

    [RemoteCall]
    void RpcChangeToWeapon(WeaponType type, float subId)
    {
        // The sender switched before sending, so its own machine is left out.
        if (!isLocal())
            WeaponSwitch.switchToWeaponTypeAndId(type, subId);
    }

    public void SetWeaponActivated(bool activate)
    {
        WeaponSwitch.activateWeapon(activate);
        if (SpeaksToOthers)
            Send(CmdWeaponActivated, activate);
    }

    [Command]
    void CmdWeaponActivated(bool activate) => Broadcast(RpcWeaponActivated, activate);

    [RemoteCall]
    void RpcWeaponActivated(bool activate)
    {
        if (!isLocal())
            WeaponSwitch.activateWeapon(activate);
    }

    /// <summary>
    /// Calls Belt alone, as changeToWeapon calls WeaponSwitch alone. A caller that wants both
    /// changed must see to both.
    /// </summary>
    public void SetSelectedWeapon(WeaponType type, float subId)
    {
        Belt.setSelectedWeaponTypeAndSubId(type, subId);
        if (SpeaksToOthers)
            Send(CmdSelectedWeapon, type, subId);
    }

    [Command]
    void CmdSelectedWeapon(WeaponType type, float subId) => Broadcast(RpcSelectedWeapon, type, subId);

    [RemoteCall]
    void RpcSelectedWeapon(WeaponType type, float subId)
    {
        if (!isLocal())
            Belt.setSelectedWeaponTypeAndSubId(type, subId);
    }

    /// <summary>
    /// The message holds no weapon type, so a copy's Belt must apply the skin from its own state.
    /// </summary>
    public void SetWeaponSkinId(int weaponSkinId)
    {
        Belt.setSelectedWeaponSkinId(weaponSkinId);
        if (SpeaksToOthers)
            Send(CmdSetSelectedWeaponSkinId, weaponSkinId);
    }

    [Command]
    void CmdSetSelectedWeaponSkinId(int weaponSkinId) => Broadcast(RpcSetSelectedWeaponSkinId, weaponSkinId);

    [RemoteCall]
    void RpcSetSelectedWeaponSkinId(int weaponSkinId)
    {
        if (!isLocal())
            Belt.setSelectedWeaponSkinId(weaponSkinId);
    }
}
