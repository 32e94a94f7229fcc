using System.Buffers;
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using LiteNetLib;
using Varno.Engine.Networking;
using Varno.Engine.Networking.Transport;
using Varno.Engine.Networking.Wire;

namespace Varno.Relay;

/// <summary>
/// The matchmaker and relay: it lists matches by region, creates, joins and destroys them, and carries each match's
/// packets between its host and its members. It has no thread of its own: <see cref="Tick"/> does a step's work, and
/// <see cref="Run"/> ticks at the game's rate. Whatever breaks the rules below is dropped here, with its sender, in
/// <see cref="Drop"/>.
/// </summary>
public sealed class RelayServer : IDisposable
{
    const int TimeoutMilliseconds = 20_000;
    const int MaxPacketsPerTick = 65_536;
    const int SmallestFragment = 480; // bytes
    const int MaxMatchesPerSession = 4;
    const int MaxProtocolLength = 64; // characters
    const int RegionCount = NetRelay.PartyRegion + 1;
    const double TicketLifetime = 30; // seconds
    const int BatchSize = 1200; // bytes

    /// <summary>The game's frame: a relay that ticks faster sends a datagram for each scrap and acknowledgement.</summary>
    public static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1.0 / 60);

    readonly EventBasedLiteNetListener events = new();
    readonly LiteNetManager socket;
    readonly MessageHandlers handlers = new();
    readonly NetWriter writer = new();
    readonly Dictionary<ulong, RelayMatch> matches = [];
    readonly Dictionary<NetConnection, ControlSession> sessions = [];
    readonly Dictionary<(IPAddress, int), Role> pending = [];
    readonly List<RelayMatch> waiting = [];
    readonly TimeProvider time;
    readonly TextWriter log;
    ulong lastMatch;
    long firstTick = -1; // a timestamp
    long lastTick;

    /// <param name="log">Where the relay says whom it dropped and why; the standard error by default.</param>
    /// <param name="time">The clock of its timeouts; the system's by default.</param>
    public RelayServer(IPAddress address, int port, TextWriter? log = null, TimeProvider? time = null)
    {
        this.log = log ?? Console.Error;
        this.time = time ?? TimeProvider.System;
        socket = new LiteNetManager(events)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = TimeoutMilliseconds,
            MaxPacketPerManualReceive = MaxPacketsPerTick,
            // The library's own sockets find a known peer by the address a datagram came from; with native sockets
            // that lookup misses, and every datagram costs a new address and a second lookup.
            UseNativeSockets = false,
            EnableStatistics = true,
            MaxFragmentsCount = NetWriter.MaxMessageSize / SmallestFragment + 2,
        };
        events.ConnectionRequestEvent += Answer;
        events.PeerConnectedEvent += OnConnected;
        events.PeerDisconnectedEvent += (peer, _) => OnDisconnected(peer);
        events.NetworkReceiveEvent += (peer, packet, _) =>
            OnReceive(peer, new ArraySegment<byte>(packet.RawData, packet.Position, packet.AvailableBytes));
        handlers.Add((MessageType)NetRelay.Request.Create, OnCreate);
        handlers.Add((MessageType)NetRelay.Request.List, OnList);
        handlers.Add((MessageType)NetRelay.Request.Join, OnJoin);
        handlers.Add((MessageType)NetRelay.Request.Destroy, OnDestroy);
        if (!socket.StartInManualMode(address, IPAddress.IPv6Any, port))
            throw new InvalidOperationException($"The relay cannot listen on {address}:{port}.");
    }

    public int Port => socket.LocalPort;
    public int MatchCount => matches.Count;

    /// <summary>Members connected to all matches, not counting their hosts.</summary>
    public int MemberCount => matches.Values.Sum(match => match.Members.Count);

    /// <summary>Datagrams sent and received, since the start: nearly all of the relay's time goes on them.</summary>
    public long Datagrams => socket.Statistics.PacketsSent + socket.Statistics.PacketsReceived;

    /// <summary>Peers dropped for breaking the rules, since the start.</summary>
    public int Dropped { get; private set; }

    /// <summary>Seconds since the first tick.</summary>
    double Now => firstTick < 0 ? 0 : time.GetElapsedTime(firstTick).TotalSeconds;

    public static string NewSecret() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>Receives, answers and forwards what has arrived, and sends it on.</summary>
    public void Tick()
    {
        // The clock starts with the first tick: however long the relay waited for it, nobody was connected, and a step
        // that long would time out the first to come at once.
        if (firstTick < 0)
            firstTick = time.GetTimestamp();
        var now = (long)time.GetElapsedTime(firstTick).TotalMilliseconds;
        socket.PollEvents();
        foreach (var session in sessions.Values)
            session.Connection.Flush();
        foreach (var match in waiting)
        {
            FlushToHost(match);
            match.IsWaiting = false;
        }
        waiting.Clear();
        socket.ManualUpdate((int)Math.Max(1, now - lastTick));
        lastTick = now;
    }

    /// <summary>
    /// Ticks at the game's rate until stopped, so that a member's messages of a frame reach its host in one datagram
    /// with all the others', and a member hears the host's answer and the acknowledgement of what it sent in another.
    /// A late tick is not made up for with a burst.
    /// </summary>
    /// <param name="ticked">Hears how long each tick took.</param>
    public void Run(CancellationToken stop, Action<TimeSpan>? ticked = null)
    {
        var clock = Stopwatch.StartNew();
        var next = TimeSpan.Zero;
        while (!stop.IsCancellationRequested)
        {
            var start = clock.Elapsed;
            Tick();
            ticked?.Invoke(clock.Elapsed - start);
            next = next + TickInterval > start ? next + TickInterval : start;
            if (next - clock.Elapsed is { Ticks: > 0 } wait)
                stop.WaitHandle.WaitOne(wait);
        }
    }

    public void Dispose() => socket.Stop();

    void Answer(LiteConnectionRequest request)
    {
        if (!request.Data.TryGetString(out var key) || key == null)
        {
            request.Reject();
            return;
        }
        var ticket = key;
        var protocol = "";
        if (key.IndexOf(NetRelay.ProtocolSeparator) is var cut and >= 0)
            (ticket, protocol) = (key[..cut], key[(cut + 1)..]);
        if (ticket == NetRelay.ControlKey)
            request.Accept();
        else if (
            !NetRelay.TryReadTicket(ticket, out var isHost, out var id, out var secret)
            || !matches.TryGetValue(id, out var match)
        )
            request.Reject();
        else if (isHost && match.Host == null && secret == match.HostSecret)
            match.Host = Accept(request, new HostRole(match));
        else if (
            !isHost
            && match.Host != null
            && protocol == match.Protocol
            && match.Tickets.Remove(secret, out var issued)
            && issued.Lapses > Now
        )
            Accept(request, new MemberRole(match, ++match.LastNumber, issued.Name));
        else
            request.Reject();
    }

    // The library hands the connected peer over afresh, so its role waits by its address until then: by the address and
    // port alone, since a request from where an earlier peer was comes as that peer, which hashes its own way.
    LiteNetPeer Accept(LiteConnectionRequest request, Role role)
    {
        pending[(request.RemoteEndPoint.Address, request.RemoteEndPoint.Port)] = role;
        return request.Accept();
    }

    void OnConnected(LiteNetPeer peer)
    {
        pending.Remove((peer.Address, peer.Port), out var role);
        peer.Tag = role;
        switch (peer.Tag)
        {
            case null:
                var connection = new UdpConnection(peer) { IsConnected = true };
                var session = new ControlSession(connection);
                sessions[connection] = session;
                peer.Tag = new ControlRole(session);
                break;
            case MemberRole(var match, var number, var name):
                match.Members[number] = peer;
                // The host hears where the member's link comes from and what it called itself, never what it claims later.
                var joined = $"{new IPEndPoint(peer.Address, peer.Port)}\n{name}";
                SendToHost(match, NetRelay.Frame.Joined, number, Encoding.UTF8.GetBytes(joined));
                break;
        }
    }

    void OnDisconnected(LiteNetPeer peer)
    {
        switch (peer.Tag)
        {
            case ControlRole(var session):
                sessions.Remove(session.Connection);
                session.Connection.Disconnect();
                foreach (var match in session.Created.Where(match => match.Host == null).ToList())
                    End(match);
                // A ticket is good only while the session that asked for it lasts, so reconnecting hoards nothing.
                foreach (var match in matches.Values)
                foreach (var held in match.Tickets.Where(ticket => ticket.Value.Holder == session).ToList())
                    match.Tickets.Remove(held.Key);
                break;
            case HostRole(var match):
                End(match);
                break;
            case MemberRole(var match, var number, _) when match.Members.Remove(number):
                SendToHost(match, NetRelay.Frame.Left, number, []);
                break;
        }
        peer.Tag = null;
    }

    void OnReceive(LiteNetPeer peer, ArraySegment<byte> packet)
    {
        switch (peer.Tag)
        {
            case ControlRole(var session):
                handlers.Receive(session.Connection, packet);
                break;
            case HostRole(var match):
                FromHost(peer, match, packet);
                break;
            case MemberRole(var match, var number, _):
                if (IsFramed(packet))
                    SendToHost(match, NetRelay.Frame.Data, number, packet);
                else
                    Drop(peer, "a member's packet is not whole messages");
                break;
        }
    }

    void FromHost(LiteNetPeer host, RelayMatch match, ArraySegment<byte> packet)
    {
        while (packet.Count > 0)
        {
            if (!NetRelay.TryReadFrame(ref packet, out var kind, out var number, out var body))
            {
                Drop(host, "a host's frame is malformed");
                return;
            }
            // A member that has just left may still be named by what the host sent before it heard.
            var member = match.Members.GetValueOrDefault(number);
            if (kind == NetRelay.Frame.Data && IsFramed(body))
                member?.Send(body.AsSpan(), DeliveryMethod.ReliableOrdered);
            else if (kind == NetRelay.Frame.Kick)
                member?.Disconnect();
            else
            {
                Drop(host, "a host's frame is of no kind it may send");
                return;
            }
        }
    }

    /// <summary>The one place where a peer that breaks the rules is disconnected.</summary>
    void Drop(LiteNetPeer peer, string why)
    {
        Dropped++;
        if (Dropped <= 100 || Dropped % 1000 == 0)
            log.WriteLine($"Dropping {peer.Address}: {why}.");
        peer.Disconnect();
    }

    // Packets are whole messages: a 16-bit body length and a 16-bit type, then the body; nothing left over.
    static bool IsFramed(ReadOnlySpan<byte> packet)
    {
        if (packet.Length == 0 || packet.Length > NetWriter.MaxMessageSize * 4)
            return false;
        while (packet.Length > 0)
        {
            if (packet.Length < NetWriter.HeaderSize)
                return false;
            var length = BinaryPrimitives.ReadUInt16LittleEndian(packet);
            if (packet.Length < NetWriter.HeaderSize + length)
                return false;
            packet = packet[(NetWriter.HeaderSize + length)..];
        }
        return true;
    }

    // Frames to a host wait for the end of the tick, so that a host hears a tick's news from all its members at once.
    void SendToHost(RelayMatch match, NetRelay.Frame kind, int number, ReadOnlySpan<byte> body)
    {
        if (match.Host == null)
            return;
        if (match.ToHost.WrittenCount + NetRelay.FrameHeader + body.Length > BatchSize)
            FlushToHost(match);
        NetRelay.WriteFrameHeader(match.ToHost.GetSpan(NetRelay.FrameHeader), kind, number, body.Length);
        match.ToHost.Advance(NetRelay.FrameHeader);
        match.ToHost.Write(body);
        if (!match.IsWaiting)
        {
            match.IsWaiting = true;
            waiting.Add(match);
        }
    }

    static void FlushToHost(RelayMatch match)
    {
        if (match.ToHost.WrittenCount == 0)
            return;
        match.Host?.Send(match.ToHost.WrittenSpan, DeliveryMethod.ReliableOrdered);
        match.ToHost.ResetWrittenCount();
    }

    void End(RelayMatch match)
    {
        if (!matches.Remove(match.Id))
            return;
        match.Creator.Created.Remove(match);
        foreach (var member in match.Members.Values.ToList())
            member.Disconnect();
        match.Members.Clear();
        match.Host?.Disconnect();
    }

    /// <summary>Begins the answer to a request, which repeats the request's number.</summary>
    NetWriter Reply(NetRelay.Request kind, uint request)
    {
        writer.Begin((MessageType)kind).WritePacked(request);
        return writer;
    }

    void Send(NetConnection to) => to.Send(writer.Finish());

    void OnCreate(NetConnection sender, NetReader body)
    {
        var request = body.ReadPacked();
        var name = Cap(body.ReadString(), NetRelay.MaxMatchNameLength);
        var size = (int)body.ReadPacked();
        var region = (int)body.ReadPacked();
        var protocol = body.ReadString();
        body.ExpectEnd();
        var session = sessions[sender];
        var allowed =
            region < RegionCount
            && size is >= 2 and <= NetRelay.MaxMatchSize
            && protocol.Length <= MaxProtocolLength
            && session.Created.Count < MaxMatchesPerSession;
        var answer = Reply(NetRelay.Request.Create, request);
        answer.WriteBool(allowed);
        if (allowed)
        {
            var match = new RelayMatch(++lastMatch, session, name, size, region, protocol);
            matches[match.Id] = match;
            session.Created.Add(match);
            NetMatchmaker.WriteId(answer, match.Id);
            answer.WriteString(NetRelay.HostTicket(match.Id, match.HostSecret));
        }
        Send(sender);
    }

    void OnList(NetConnection sender, NetReader body)
    {
        var request = body.ReadPacked();
        var region = (int)body.ReadPacked();
        var page = (int)Math.Min(body.ReadPacked(), int.MaxValue);
        var pageSize = (int)Math.Min(body.ReadPacked(), NetRelay.MaxPageSize);
        body.ExpectEnd();
        var listed = matches
            .Values.Where(match => match.Region == region && match.Host != null)
            .Skip((int)Math.Min((long)page * pageSize, int.MaxValue))
            .Take(pageSize)
            .ToList();
        var answer = Reply(NetRelay.Request.List, request);
        answer.WriteBool(true);
        answer.WriteCount(listed.Count);
        foreach (var match in listed)
        {
            NetMatchmaker.WriteId(answer, match.Id);
            answer.WriteString(match.Name);
            answer.WritePacked((uint)match.Size);
            answer.WritePacked((uint)(1 + match.Members.Count));
        }
        Send(sender);
    }

    void OnJoin(NetConnection sender, NetReader body)
    {
        var request = body.ReadPacked();
        var id = NetMatchmaker.ReadId(body);
        var name = MemberName(body.ReadString());
        body.ExpectEnd();
        var answer = Reply(NetRelay.Request.Join, request);
        var now = Now;
        var session = sessions[sender];
        // A session holds one ticket of a match at a time, so that nobody can fill a match with tickets.
        if (matches.TryGetValue(id, out var match) && match.Host != null)
            foreach (var spent in match.Tickets.Where(t => t.Value.Lapses <= now || t.Value.Holder == session).ToList())
                match.Tickets.Remove(spent.Key);
        var open = match is { Host: not null } && match.Taken < match.Size;
        answer.WriteBool(open);
        if (open)
        {
            var secret = NewSecret();
            match!.Tickets[secret] = (now + TicketLifetime, session, name);
            answer.WriteString(NetRelay.JoinTicket(match.Id, secret));
        }
        Send(sender);
    }

    void OnDestroy(NetConnection sender, NetReader body)
    {
        var request = body.ReadPacked();
        var id = NetMatchmaker.ReadId(body);
        body.ExpectEnd();
        var mine = matches.TryGetValue(id, out var match) && match.Creator == sessions[sender];
        if (mine)
            End(match!);
        Reply(NetRelay.Request.Destroy, request).WriteBool(mine);
        Send(sender);
    }

    static string Cap(string text, int length) => text.Length <= length ? text : text[..length];

    /// <summary>One line of printable characters, never empty.</summary>
    static string MemberName(string name)
    {
        var line = Cap(
            new string([.. name.Where(character => !char.IsControl(character))]).Trim(),
            NetRelay.MaxMemberNameLength
        );
        return line == "" ? "Player" : line;
    }
}
