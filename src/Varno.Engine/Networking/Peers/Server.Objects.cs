/*
 * Gives remote clients a Spawn with an object's whole state, then State messages with its changes,
 * and a Destroy at its end; commands come back the other way and run on the server's own object.
 * MakeReady brings a client level with everything shared, and from then on Spawn, SendChanges and
 * SendDestroyed keep it so. The host's own client uses the server's objects directly, so it is
 * sent only remote calls here. The messages share one writer, so each must be finished before
 * another begins.
 */
using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking.Peers;

// Keeps the clients' copies of objects in step with the server's, and runs their commands.
sealed partial class Server
{
    readonly NetReader ownCommandReader = new();

    /// <summary>The connection whose command is running.</summary>
    public NetConnection? Sender { get; private set; }

    public NetId Spawn(SceneObject instance, NetConnection? owner, bool asPlayer)
    {
        var identity = instance.Require<NetIdentity>();
        // An object already shared, a placed one included, keeps its id and owner; the arguments
        // are then ignored.
        if (identity.IsSpawned)
            return identity.NetId;

        objects.Share(identity, identity.NetId);
        identity.Owner = owner;
        // Set before the spawn is sent, because OwnershipOf compares the player to tell OwnPlayer
        // from Owned.
        if (asPlayer)
            owner!.Player = identity;
        // The spawn message carries the whole state, so changes made before it need no State
        // message.
        ObjectState.ClearChanges(identity);
        foreach (var connection in Connections)
            if (HasOwnCopies(connection))
                SendSpawn(connection, identity);
        identity.SetOwnership(owner == null ? Ownership.Owned : OwnershipOf(identity, local));
        return identity.NetId;
    }

    public void SendDestroyed(NetId id)
    {
        writer.Begin(MessageType.Destroy).WriteId(id);
        SendToCopies(writer.Finish());
    }

    /// <summary>Sends what changed on the object; with <paramref name="dueOnly"/>, only what is due to go this frame.</summary>
    public void SendChanges(NetIdentity identity, bool dueOnly = false)
    {
        if (!identity.IsSpawned || !ObjectState.HasChanges(identity, dueOnly))
            return;
        try
        {
            writer.Begin(MessageType.State).WriteId(identity.NetId);
            ObjectState.Write(writer, identity, isInitial: false, dueOnly);
            SendToCopies(writer.Finish());
        }
        catch (ArgumentException unsendable)
        {
            Log.Error($"The state of {identity.Object.Name} was not sent. {unsendable.Message}");
        }
        // This runs after a failure too, so a value that cannot be written is not tried and logged
        // again every frame. With dueOnly, changes not yet due stay marked.
        ObjectState.ClearChanges(identity, dueOnly);
    }

    public void SendRemoteCall(NetIdentity identity, ArraySegment<byte> message)
    {
        // The host's client finds even an unspawned object in the shared list; other machines have
        // no copy of it yet.
        local?.Send(message);
        if (identity.IsSpawned)
            SendToCopies(message);
    }

    public void RunOwnCommand(NetBehaviour target, RemoteMethod command, ArraySegment<byte> message)
    {
        // Skips the header, the command's id and the object's id, as the caller has already found
        // both; the arguments are next.
        ownCommandReader.Open(message[NetWriter.HeaderSize..]).ReadPacked();
        ownCommandReader.ReadId();
        RunCommand(local, target, command, ownCommandReader);
    }

    static bool HasOwnCopies(NetConnection connection) => connection is { IsReady: true, IsLocal: false };

    /// <summary>
    /// If a client owns two objects and one is its player, it gets OwnPlayer for that one and Owned
    /// for the other, while other clients get NotOwned. The null test comes first because an object
    /// without an owner would otherwise match a null connection.
    /// </summary>
    static Ownership OwnershipOf(NetIdentity identity, NetConnection? connection) =>
        connection == null || identity.Owner != connection ? Ownership.NotOwned
        : connection.Player == identity ? Ownership.OwnPlayer
        : Ownership.Owned;

    void MakeReady(NetConnection connection)
    {
        // What changed before now is part of the state that the newcomer starts from, not news to it.
        objects.ForgetDestroyed();
        SendChanges();
        connection.IsReady = true;
        if (connection.IsLocal)
            return;
        foreach (var id in objects.DestroyedPlacedIds)
        {
            writer.Begin(MessageType.Destroy).WriteId(id);
            connection.Send(writer.Finish());
        }
        // Placed objects go too: the newcomer has them only as the scene was built, without their
        // present state or owner.
        foreach (var identity in objects.Shared)
            SendSpawn(connection, identity);
    }

    void SendChanges(bool dueOnly = false)
    {
        foreach (var identity in objects.Shared)
            SendChanges(identity, dueOnly);
    }

    void SendSpawn(NetConnection connection, NetIdentity identity)
    {
        try
        {
            writer.Begin(MessageType.Spawn).WriteId(identity.NetId);
            writer.WriteString(identity.IsPlaced ? "" : identity.TemplateName);
            writer.WriteVector(identity.Object.Position);
            writer.WriteRotation(identity.Object.Rotation);
            writer.WriteByte((byte)OwnershipOf(identity, connection));
            ObjectState.Write(writer, identity, isInitial: true);
            connection.Send(writer.Finish());
        }
        catch (ArgumentException unsendable)
        {
            // Caught for each object, so one that cannot be written does not keep the rest from a
            // newcomer.
            Log.Error($"{identity.Object.Name} was not spawned on {connection.Address}. {unsendable.Message}");
        }
    }

    void SendToCopies(ArraySegment<byte> message)
    {
        foreach (var connection in Connections)
            if (HasOwnCopies(connection))
                connection.Send(message);
    }

    void OnCommand(NetConnection sender, NetReader body)
    {
        var commandId = body.ReadPacked();
        var identity = objects.Find(body.ReadId());
        // An honest client may well name an object that was destroyed while its command was on the way.
        if (identity == null || !sender.IsReady)
            return;
        if (!identity.TryFindMethod(commandId, MessageType.Command, out var target, out var command))
            return;
        // An object without an owner takes no command from here, and a HostOnly one is dropped
        // even when the owner sends it.
        if (identity.Owner == sender && !command.HostOnly)
            RunCommand(sender, target, command, body);
    }

    void RunCommand(NetConnection? sender, NetBehaviour target, RemoteMethod command, NetReader arguments)
    {
        // Commands can nest: if one from a client runs the host's own command, Sender goes from
        // that client to the local connection and back, even when the inner one throws.
        var outerSender = Sender;
        Sender = sender;
        try
        {
            command.Invoke(target, arguments);
        }
        finally
        {
            Sender = outerSender;
        }
    }
}
