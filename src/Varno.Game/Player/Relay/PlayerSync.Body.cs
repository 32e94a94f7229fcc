/*
 * Relays the state of the player's body: ragdoll, teleporting, crouch and travel by teleporter.
 * The flags and the crouch shape are applied locally first and then sent through the server to the
 * other copies. Teleporter travel waits instead for the server, whose broadcast moves the local
 * player along with the rest.
 */
using Varno.Game.Player.Movement;
using Varno.Game.World.Teleporters;

namespace Varno.Game.Player.Relay;

public sealed partial class PlayerSync
{
    const float PadTeleportHold = 0.3f; // seconds

    /// <summary>Metres off the ground from which a throw starts, since any contact would end it.</summary>
    const float LaunchClearance = 0.3f;

    public void SetSendPlayerToPosition(Vector3 pos) => overflow.SetSendPlayerToPosition(pos);

    public void setRagdolling(bool ragdolling)
    {
        movement.isRagdolling = ragdolling;
        if (SpeaksToOthers)
            Send(CmdSetRagdolling, ragdolling);
    }

    [Command]
    void CmdSetRagdolling(bool ragdolling) => Broadcast(RpcRagdolling, ragdolling);

    [RemoteCall]
    void RpcRagdolling(bool ragdolling)
    {
        // The local player set his flag before sending, and an echo that arrives late could undo a
        // newer change.
        if (!isLocal())
            movement.isRagdolling = ragdolling;
    }

    public void setTeleporting(bool tele)
    {
        movement.isTeleporting = tele;
        if (SpeaksToOthers)
            Send(CmdSetTeleporting, tele);
    }

    [Command]
    void CmdSetTeleporting(bool tele) => Broadcast(RpcTeleporting, tele);

    [RemoteCall]
    void RpcTeleporting(bool tele)
    {
        if (!isLocal())
            movement.isTeleporting = tele;
    }

    /// <summary>
    /// Only the shape and speed are applied here; isCrouching is just passed on, so the caller must
    /// keep its own crouching flag.
    /// </summary>
    public void setCrouchValues(
        float capsuleHeight,
        float crouchSpeedModifier,
        Vector3 capsuleCenterVec,
        bool isCrouching
    )
    {
        ShapeCapsule(capsuleHeight, crouchSpeedModifier, capsuleCenterVec);
        if (SpeaksToOthers)
            Send(CmdSetCrouchValues, capsuleHeight, crouchSpeedModifier, capsuleCenterVec, isCrouching);
    }

    [Command]
    void CmdSetCrouchValues(float capsuleHeight, float crouchSpeedModifier, Vector3 capsuleCenterVec, bool isCrouching)
    {
        // Both height limits are themselves allowed. A message outside them, or with a centre too
        // far off, is dropped: the sender keeps the shape he has applied, and the other copies
        // keep their last one.
        if (
            capsuleHeight is >= PlayerMovement.crouchHeight and <= PlayerMovement.standHeight
            && capsuleCenterVec.Length() <= PlayerMovement.standHeight
        )
            Broadcast(RpcCrouchValues, capsuleHeight, crouchSpeedModifier, capsuleCenterVec, isCrouching);
    }

    [RemoteCall]
    void RpcCrouchValues(float capsuleHeight, float crouchSpeedModifier, Vector3 capsuleCenterVec, bool isCrouching)
    {
        if (IsLocalPlayer)
            return;
        ShapeCapsule(capsuleHeight, crouchSpeedModifier, capsuleCenterVec);
        movement.crouching = isCrouching;
    }

    void ShapeCapsule(float height, float speedModifier, Vector3 center)
    {
        playerCapsule.Height = height;
        playerCapsule.Center = center;
        movement.crouchSpeedMultiplier = speedModifier;
    }

    public void SetTeleport(NetId originTeleport, NetId destinationTeleport) =>
        Send(CmdTeleport, originTeleport, destinationTeleport);

    [Command]
    void CmdTeleport(NetId originTeleport, NetId destinationTeleport)
    {
        // Both ends must be found before either is marked, so that a bad id leaves the pair
        // untouched and nobody is moved.
        var (origin, destination) = (FindTeleporter(originTeleport), FindTeleporter(destinationTeleport));
        if (origin == null || destination == null)
            return;
        origin.SetPerformTeleport();
        destination.SetPerformTeleport();
        Broadcast(RpcTeleport, originTeleport, destinationTeleport);
    }

    [RemoteCall]
    void RpcTeleport(NetId originTeleport, NetId destinationTeleport)
    {
        var destination = FindTeleporter(destinationTeleport);
        // No test for the local player here: SetTeleport moved nothing itself, so he arrives by
        // this call too.
        if (destination != null && FindTeleporter(originTeleport) != null)
            ArriveByTeleporter(destination.TakeArrivalPoint(), destination.directionToSpawnTowards);
    }

    /// <summary>
    /// None when the id is unknown or its object is not a teleporter.
    /// </summary>
    static TeleporterDetails? FindTeleporter(NetId id) => NetIdentity.FindObject(id).OrNull()?.Get<TeleporterDetails>();

    /// <summary>Puts this copy down at a teleporter's far end, and throws it unless the launch is zero.</summary>
    public void ArriveByTeleporter(Vector3 position, Vector3 launch)
    {
        // With a launch, a height of 2 becomes 2.3; without one it stays 2. TeleportTo also zeroes
        // the velocity, so the launch must come after it.
        movement.TeleportTo(launch.IsNearZero ? position : position + Vector3.Up * LaunchClearance, PadTeleportHold);
        // Remote copies are kinematic, so only the local player is thrown.
        if (!launch.IsNearZero && IsLocalPlayer)
            movement.Launch(launch);
    }
}
