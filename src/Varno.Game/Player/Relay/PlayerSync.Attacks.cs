/*
 * Relays weapon animation flags and the beam's line to the player's other copies. Ballistics
 * applies each change on the calling machine first; then a command has the server broadcast it,
 * and the copies that are not local apply it in turn.
 */
namespace Varno.Game.Player.Relay;

// Attacks that every copy of the player repeats for itself.
public sealed partial class PlayerSync
{
    public void SetWeaponAnimBools(string[] boolNames, bool[] values)
    {
        Ballistics.setWeaponAnimBools(boolNames, values);
        if (SpeaksToOthers)
            Send(CmdWeaponAnimBools, boolNames, values);
    }

    [Command]
    void CmdWeaponAnimBools(string[] boolNames, bool[] values) => Broadcast(RpcWeaponAnimBools, boolNames, values);

    [RemoteCall]
    void RpcWeaponAnimBools(string[] boolNames, bool[] values)
    {
        if (!isLocal())
            Ballistics.setWeaponAnimBools(boolNames, values);
    }

    public void SetBeamLine(Vector3 origin, Vector3 dest, bool isOn)
    {
        Ballistics.setBeamLine(origin, dest, isOn);
        if (SpeaksToOthers)
            Send(CmdSetBeamLine, origin, dest, isOn);
    }

    [Command]
    void CmdSetBeamLine(Vector3 origin, Vector3 dest, bool isOn) => Broadcast(RpcSetBeamLine, origin, dest, isOn);

    [RemoteCall]
    void RpcSetBeamLine(Vector3 origin, Vector3 dest, bool isOn)
    {
        // The local player has drawn this line already, and a late echo would put it back over a
        // newer one.
        if (!isLocal())
            Ballistics.setBeamLine(origin, dest, isOn);
    }
}
