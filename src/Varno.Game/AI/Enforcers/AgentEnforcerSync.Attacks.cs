/*
 * Switches weapon on the calling copy at once, then relays the number by command and broadcast to
 * the copies that do not decide for themselves.
 */
namespace Varno.Game.AI.Enforcers;

// Weapons, shots and strikes.
public sealed partial class AgentEnforcerSync
{
    public void SetChangeToWeapon(int newWeapon)
    {
        weaponSwitch.changeToWeapon(newWeapon);
        if (SpeaksToOthers)
            Send(CmdChangeToWeapon, newWeapon);
    }

    [Command]
    void CmdChangeToWeapon(int newWeapon) => Broadcast(RpcChangeToWeapon, newWeapon);

    [RemoteCall]
    void RpcChangeToWeapon(int newWeapon)
    {
        if (!isLocal())
            weaponSwitch.changeToWeapon(newWeapon);
    }
}
