using LiteNetLib;

namespace Varno.Relay;

/// <summary>One match: who created it, its host's link, its members' links, and the tickets still to be used.</summary>
sealed class RelayMatch(ulong id, ControlSession creator, string name, int size, int region, string protocol)
{
    public ulong Id { get; } = id;
    public ControlSession Creator { get; } = creator;
    public string Name { get; } = name;
    public int Size { get; } = size;
    public int Region { get; } = region;
    public string Protocol { get; } = protocol;
    public string HostSecret { get; } = RelayServer.NewSecret();

    public LiteNetPeer? Host { get; set; }
    public Dictionary<int, LiteNetPeer> Members { get; } = [];

    /// <summary>Join tickets by secret: the relay's time in seconds at which each lapses, who asked for it, and the name it gave.</summary>
    public Dictionary<string, (double Lapses, ControlSession Holder, string Name)> Tickets { get; } = [];

    public int LastNumber { get; set; }

    /// <summary>Frames for the host that wait for the end of the tick.</summary>
    public System.Buffers.ArrayBufferWriter<byte> ToHost { get; } = new();
    public bool IsWaiting { get; set; }

    /// <summary>The host and its members, counting the tickets that may yet become members.</summary>
    public int Taken => 1 + Members.Count + Tickets.Count;
}

/// <summary>A machine's matchmaking session, and the matches it has created.</summary>
sealed class ControlSession(Varno.Engine.Networking.NetConnection connection)
{
    public Varno.Engine.Networking.NetConnection Connection { get; } = connection;
    public List<RelayMatch> Created { get; } = [];
}

/// <summary>What a peer of the relay is: a session, a match's host, or one of its members.</summary>
abstract record Role;

sealed record ControlRole(ControlSession Session) : Role;

sealed record HostRole(RelayMatch Match) : Role;

sealed record MemberRole(RelayMatch Match, int Number, string Name) : Role;
