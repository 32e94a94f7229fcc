using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking;

/// <summary>
/// A behaviour with <see cref="CommandAttribute">commands</see>, <see cref="RemoteCallAttribute">remote calls</see> or
/// <see cref="Synced{T}"/> fields. It belongs to the nearest <see cref="NetIdentity"/> on its object or above it.
/// </summary>
public abstract partial class NetBehaviour : Behaviour
{
    [Transient]
    NetIdentity? identity;

    [Transient]
    ISynced[]? variables;

    protected NetBehaviour()
    {
        Contract = NetContract.Of(GetType());
        var declared = Contract.VariablesOf(this);
        for (var i = 0; i < declared.Length; i++)
            declared[i].Bind(this, i);
    }

    public NetIdentity? Identity => identity != null ? identity : identity = GetInParents<NetIdentity>();
    public NetId NetId => Identity == null ? NetId.None : Identity.NetId;
    public bool IsServer => NetServer.Active;
    public bool IsLocalPlayer => Identity != null && Identity.IsLocalPlayer;

    /// <inheritdoc cref="NetIdentity.HasAuthority"/>
    public bool HasAuthority => Identity == null ? IsServer : Identity.HasAuthority;

    /// <inheritdoc cref="NetIdentity.Owner"/>
    public NetConnection? Owner => Identity == null ? null : Identity.Owner;

    /// <summary>Inside a command: the connection that sent it, the host's own when the host did.</summary>
    protected static NetConnection? Sender => NetSystem.Current.Server?.Sender;

    /// <summary>Inside a command: it came from another machine, so its arguments are not to be trusted.</summary>
    protected static bool SenderIsRemote => Sender is { IsLocal: false };

    [field: Transient]
    internal NetContract Contract { get; }

    /// <summary>
    /// Frames from one update of this behaviour's changed variables to the clients to the next; 1 sends them every
    /// frame. A value that changes every step and that the clients only smooth toward can go less often: in between,
    /// its changes fold into one. A remote call on the object sends them at once, whatever this says.
    /// </summary>
    protected internal virtual int FramesPerUpdate => 1;

    [Transient]
    internal int LastUpdateFrame = int.MinValue / 2;

    // Listed late, because copying a template replaces the variables that the constructor saw.
    internal ISynced[] Variables => variables ??= Contract.VariablesOf(this);

    /// <summary>
    /// Inside a command: whether the sender may act in that character's name, being the object that it sent the command
    /// to, which it runs, or its own player. The host may act in anyone's.
    /// </summary>
    protected bool SenderSpeaksFor(NetId character) =>
        !SenderIsRemote || character == NetId || (Sender!.Player != null && Sender.Player.NetId == character);

    /// <summary>
    /// Inside a command: whether the sender may act as that character, which must be the object that it sent the
    /// command to and runs. A character's relay asks this, since the honest copy names only its own character; what a
    /// player threw asks <see cref="SenderSpeaksFor"/>. The host may act as anyone.
    /// </summary>
    protected bool SenderActsAs(NetId character) => !SenderIsRemote || character == NetId;

    /// <summary>Called on the machine that has authority over the object when it is spawned.</summary>
    protected internal virtual void OnGainAuthority() { }

    OutgoingCall BeginCommand(string name)
    {
        var command = Contract.Named(name, MessageType.Command);
        if (!NetClient.Active)
            Log.Error($"Command function {command.Name} called on server.");
        else if (!IsServer && (command.HostOnly || !HasAuthority))
            Log.Warning($"Command {command.Name} dropped: this machine has no authority over {Object.Name}.");
        else
            return new(this, command);
        return OutgoingCall.Dropped;
    }

    OutgoingCall BeginRemoteCall(string name)
    {
        var call = Contract.Named(name, MessageType.RemoteCall);
        if (!IsServer)
            Log.Error($"RPC Function {call.Name} called on client.");
        else if (Identity == null)
            Log.Error($"RPC Function {call.Name} called on {Object.Name}, which has no network identity.");
        else
        {
            // The call may rely on variables that were set just before it.
            NetSystem.Current.Server!.SendChanges(Identity);
            return new(this, call);
        }
        return OutgoingCall.Dropped;
    }
}
