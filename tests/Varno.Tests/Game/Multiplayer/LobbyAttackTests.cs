/*
 * Floods a lobby with malformed and forged messages by two routes and checks that its host and its
 * one real member come out unchanged. HostilePeer is handed straight to the host's server and
 * needs no socket, while Stranger connects to the relay over loopback, both for matchmaking and as
 * a member. Hostile, Write and Mangled build the bytes for both, drawing on one shared Random.
 * Each round of the main loop feeds both routes and then runs a frame, which also ticks the relay.
 * The state is recorded before the flood and compared after it.
 */
using System.Net;
using System.Text;
using LiteNetLib;
using Varno.Engine.Networking.Peers;
using Varno.Engine.Networking.Wire;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Session.Network.Lobby;
using Varno.Relay;

namespace Varno.Tests.Game.Multiplayer;

/// <summary>Strangers who say everything a lobby could be told, wrongly, and come back whenever they are dropped.</summary>
public sealed class LobbyAttackTests
{
    /// <summary>
    /// Wanted on each of the two routes, not in total.
    /// </summary>
    const int Messages = 100_000;
    /// <summary>
    /// At 250 a frame the host's share takes 400 frames; the loop goes on for longer if the
    /// stranger has not sent as many by then.
    /// </summary>
    const int MessagesAFrame = 250;
    /// <summary>
    /// 19 characters repeated 530 times make 10,070, with markup, separators and line breaks
    /// throughout, so it tries both the length limits and whatever splits or displays text.
    /// </summary>
    static readonly string Long = string.Concat(Enumerable.Repeat("<b>Mallory</b>|:&&\n", 530));

    /// <summary>
    /// Belongs to whichever machine is running: the host when used directly in the test, a client
    /// inside that client's Run.
    /// </summary>
    static NetLobbyManager Lobby => NetLobbyManager.shared!;

    [Fact]
    public void NeitherTheRelayNorTheHostLetsAStrangerHarmTheMembersOrChangeThem()
    {
        using var relay = new RelayServer(IPAddress.Loopback, 0, TextWriter.Null);
        using var match = Match.Unconnected(clients: 1, Lobbies.Prepare);
        // The relay has no loop of its own here. It moves on with the match's frames, and without
        // this the waits below would not see a match listed.
        match.Game.FrameRan += relay.Tick;
        var port = relay.Port;
        match.OnEach(() => Prefs.Set(NetLobbyManager.MatchmakerPortKey, port));
        Lobbies.Name(match);
        Lobby.ManagerCreateMatch(forLan: false);
        match.RunUntil(() => Lobby.inRoom && relay.MatchCount == 1);
        var honest = match.Clients[0];
        honest.Run(() => Lobby.ManagerListMatches());
        match.RunUntil(() => honest.Get(() => Lobby.listedMatches.Length == 1));
        honest.Run(() => Lobby.ManagerJoinMatch(Lobby.listedMatches[0], null));
        // The host has id 0, so a positive id shows that the host has admitted the member.
        match.RunUntil(() => honest.Get(() => Lobby.thisPlayer.givenID > 0)).Settle();
        // Name, address and id as the host holds them, kept as text to compare with after the
        // flood.
        var bea = Member("Bea");
        var rooms = match.FromEach(Lobbies.Room);

        // Listening starts before the flood, and the lists go on filling, so the checks below can
        // read what was said during it.
        var heard = match.FromEach(Lobbies.Listen);
        var chance = new Random(29);
        var stranger = new Stranger(port, Lobby.currentMatch, chance);
        var server = NetSystem.Current.Server!;
        HostilePeer? peer = null;
        // Runs until both routes have had their number. The host's counter keeps growing when its
        // share is done, and the inner loop's second condition then stops it from sending more.
        for (var toHost = 0; toHost < Messages || stranger.Sent < Messages; toHost += MessagesAFrame)
        {
            for (var i = 0; i < MessagesAFrame && toHost < Messages; i++)
            {
                // Covers the first pass and each time the host has dropped the peer: a new
                // connection takes its place at once, so the flood does not end with the first
                // refusal.
                if (peer is not { IsConnected: true })
                    server.Accept(peer = new HostilePeer());
                // Goes straight to the message handlers, with no transport in between that could
                // filter or delay the bytes.
                server.Handlers.Receive(peer, Hostile(chance));
            }
            stranger.Step();
            match.RunFrames(1);
        }
        // The stranger's sockets stop first, so the last second handles what was already sent and
        // brings nothing new.
        stranger.Dispose();
        match.Run(1);

        // The member and the host are as they were, in every room, and still hear each other.
        Assert.Equal(bea, Member("Bea"));
        // Strangers may hold rows of their own, so only rows that read exactly like the two real
        // ones are compared. A forged second \"Bea:1\" would still show, as one row too many.
        Assert.Equal(rooms, match.FromEach(() => Lobbies.Room().Where(row => row is "Ann:0" or "Bea:1").ToArray()));
        // Names of 10,070 characters were offered, and an empty one would be as wrong as one over
        // the limit.
        Assert.All(Lobby.playerList, member => Assert.InRange(member.playerName.Length, 1, LobbyText.MaxNameLength));
        // Some of the forged entries claim the host's address and id 0; none may end up marked as
        // host beside the real one.
        Assert.DoesNotContain(Lobby.playerList, member => member.IsHost && member != Lobby.thisPlayer);
        // Strangers spoke, but only under their own names, and none of them as Bea.
        Assert.All(heard, chat => Assert.DoesNotContain(chat, line => line.StartsWith("Bea:")));
        // Shows that strangers did get in and speak, without which the checks above would prove
        // little. The line joins the sender's own name to a body that was sent with \"Bea\" as its
        // owner.
        Assert.Contains(heard[0], line => line.StartsWith("Ann&&0&&1|x:y: <b>Mallory"));
        honest.Run(() => Lobby.sendChatMessage("still here"));
        match.Settle().Settle();
        // The last line on both machines, so the member's message went up to the host and came
        // back after all that was sent before it.
        Assert.Equal(["Bea: still here", "Bea: still here"], heard.Select(chat => chat[^1]));
        // The run counts only if links were dropped and renewed many times and tickets really led
        // to member links; the numbers are printed if it did not.
        Assert.True(
            stranger.Reconnects > 10 && stranger.MemberLinks > 10,
            $"{stranger.Reconnects} {stranger.MemberLinks}"
        );
        // At least one match and not exactly one, since the stranger's own Create requests may
        // have opened more.
        Assert.True(relay.Dropped > 0 && relay.MatchCount >= 1);
    }

    /// <summary>
    /// Single throws when nobody or more than one member has the name, so a lost or doubled member
    /// fails here, before any text is compared.
    /// </summary>
    static string Member(string name) =>
        Lobby.connectionDictionary.Values.Single(member => member?.playerName == name) is var m
            ? $"{m!.playerName} {m.playerAddress} {m.givenID}"
            : "";

    /// <summary>
    /// Picks one of eight kinds: forged entries, chat and member lists, broken JSON, random
    /// payloads, mangled chat, and 1 to 39 bytes of pure noise. All of them are meant to be refused
    /// or contained by the receiver.
    /// </summary>
    static byte[] Hostile(Random chance)
    {
        // One time in three the overlong text, otherwise the host's name run together with
        // separators, which could pass for several fields if it were split carelessly.
        var evilName = chance.Next(3) == 0 ? Long : "Ann&&0&&1|x:y";
        return chance.Next(8) switch
        {
            0 => Write(
                ClientEnteredLobbyMessage.From(
                    new()
                    {
                        playerName = evilName,
                        playerAddress = LobbyPlayer.HostAddress,
                        givenPlayerId = 0,
                    }
                )
            ),
            1 => Write(new ClientSentChatMessage { body = Long, owner = "Bea" }),
            2 => Write(
                LobbyListUpdateMessage.From(
                    new()
                    {
                        playersInLobby =
                        [
                            new()
                            {
                                // Sent by someone who is not the host, this list would leave Bea
                                // as the only member, with a false address, if it were believed.
                                playerName = "Bea",
                                playerAddress = "x",
                                givenPlayerId = 1,
                            },
                        ],
                    }
                )
            ),
            3 => Write(
                new GameDetailsUpdateMessage
                {
                    msgData = Encoding.UTF8.GetBytes("{\"attributes\":[\"a\",null,\"99\"]}"),
                }
            ),
            4 => Write(
                new ClientEnteredLobbyMessage
                {
                    msgData = Encoding.UTF8.GetBytes("{\"playerName\":" + new string('[', 200)),
                }
            ),
            5 => Write(
                new PlayerJoinedDataMessage
                {
                    msgData = [.. Enumerable.Range(0, 64).Select(_ => (byte)chance.Next(256))],
                }
            ),
            6 => Mangled(Write(new ClientSentChatMessage { body = "hi", owner = "Ann" }), chance),
            _ => [.. Enumerable.Range(0, chance.Next(1, 40)).Select(_ => (byte)chance.Next(256))],
        };
    }

    /// <summary>
    /// Builds a message as a real sender would, with its type first and then the codec's fields.
    /// The bytes are copied into a new array, which Mangled may then change.
    /// </summary>
    static byte[] Write<T>(T message)
        where T : NetMessage
    {
        var writer = new NetWriter().Begin(MessageHandlers.TypeOf(message));
        Codec<T>.Write(writer, message);
        return [.. writer.Finish()];
    }

    /// <summary>
    /// Changes the array it is given, which must hold at least one byte. Half the time it also cuts
    /// the message to anything from nothing to one byte short.
    /// </summary>
    static byte[] Mangled(byte[] message, Random chance)
    {
        message[chance.Next(message.Length)] = (byte)chance.Next(256);
        return chance.Next(2) == 0 ? message : message[..chance.Next(message.Length)];
    }

    /// <summary>
    /// A connection that counts as up from the start without a socket. It stays in use until the
    /// server marks it disconnected, whereupon the main loop makes another.
    /// </summary>
    sealed class HostilePeer : NetConnection
    {
        public HostilePeer()
            : base("hostile") => IsConnected = true;

        /// <summary>
        /// Replies are thrown away, as there is nobody at the other end to read them.
        /// </summary>
        private protected override void Enqueue(ReadOnlySpan<byte> message) { }
    }

    /// <summary>Talks to the relay over real sockets: a matchmaking session, and a member's link once it has a ticket.</summary>
    sealed class Stranger(int port, ulong match, Random chance) : IDisposable
    {
        readonly EventBasedLiteNetListener controlEvents = new();
        readonly EventBasedLiteNetListener memberEvents = new();
        LiteNetManager? control;
        LiteNetManager? member;
        LiteNetPeer? controlLink;
        LiteNetPeer? memberLink;
        const int PerLink = 120; // messages a frame
        /// <summary>
        /// Null until the matchmaker has answered with a ticket, and no member link is tried before
        /// that. A later ticket replaces it for the next connection.
        /// </summary>
        string? ticket;
        /// <summary>
        /// The link counted last, so one that stays up for many frames adds to MemberLinks only
        /// once.
        /// </summary>
        LiteNetPeer? lastMemberLink;

        /// <summary>
        /// Counts messages handed to either link, whether or not the relay accepts them; the main
        /// loop ends by it.
        /// </summary>
        public int Sent { get; private set; }
        public int Reconnects { get; private set; }

        /// <summary>How often a member's link to the match came up.</summary>
        public int MemberLinks { get; private set; }

        /// <summary>Sends a frame's worth on each link that is up, and reconnects one that is not.</summary>
        public void Step()
        {
            // Connecting takes some frames, so the link returned may not be up yet, and the state
            // is tested before anything is sent.
            controlLink = Keep(ref control, controlEvents, controlLink, NetRelay.ControlKey);
            if (controlLink.ConnectionState == ConnectionState.Connected)
                SendControl();
            if (ticket != null)
                memberLink = Keep(
                    ref member,
                    memberEvents,
                    memberLink,
                    ticket + NetRelay.ProtocolSeparator + "Varno 1.1.2"
                );
            if (memberLink is { ConnectionState: ConnectionState.Connected } && memberLink != lastMemberLink)
                (lastMemberLink, MemberLinks) = (memberLink, MemberLinks + 1);
            // Up to 120 messages a frame, about one in thirty being just three bytes and the rest
            // the same mixture that the host gets directly.
            if (memberLink is { ConnectionState: ConnectionState.Connected })
                for (var i = 0; i < PerLink; i++, Sent++)
                    memberLink.Send(chance.Next(30) == 0 ? [1, 2, 3] : Hostile(chance), DeliveryMethod.ReliableOrdered);
            foreach (var socket in new[] { control, member })
            {
                // In manual mode the sockets do nothing by themselves: this advances them by 16
                // milliseconds, and PollEvents then raises the receive events that reach Heard.
                socket?.ManualUpdate(16);
                socket?.PollEvents();
            }
        }

        public void Dispose()
        {
            control?.Stop();
            member?.Stop();
        }

        void SendControl()
        {
            // One writer serves all the messages. Begin starts it anew, and the finished bytes are
            // copied before the next round can overwrite them.
            var writer = new NetWriter();
            for (var i = 0; i < PerLink; i++, Sent++)
            {
                // The upper bound is excluded, so the kinds run from 60 to 63; those other than
                // Create and List share the default branch.
                var kind = (NetRelay.Request)chance.Next(60, 64);
                writer.Begin((MessageType)kind).WritePacked((uint)chance.Next(100));
                switch (kind)
                {
                    case NetRelay.Request.Create:
                        writer.WriteString(Long);
                        writer.WritePacked((uint)chance.Next(300));
                        writer.WritePacked((uint)chance.Next(5));
                        writer.WriteString("Varno 1.1.2");
                        break;
                    case NetRelay.Request.List:
                        writer.WritePacked((uint)chance.Next(5));
                        // The largest value there is for both numbers, to try any sum or product
                        // made from them.
                        writer.WritePacked(uint.MaxValue);
                        writer.WritePacked(uint.MaxValue);
                        break;
                    default:
                        // Only the low 32 bits of the match's 64-bit number are written, followed
                        // by a zero.
                        writer.WriteInt32((int)match);
                        writer.WriteInt32(0);
                        if (kind == NetRelay.Request.Join)
                            writer.WriteString(chance.Next(2) == 0 ? Long : "Bea");
                        break;
                }
                // About one request in 25 is damaged as well, so the reader also meets fields that
                // are cut off or changed in the middle.
                var message = chance.Next(25) == 0 ? Mangled([.. writer.Finish()], chance) : [.. writer.Finish()];
                controlLink!.Send(message, DeliveryMethod.ReliableOrdered);
            }
        }

        /// <summary>
        /// Returns the present link while it is connecting or connected, and makes a new one only
        /// when there is none or it has dropped. The socket is created once and handed back through
        /// the ref parameter; each later connection on it counts as a reconnect.
        /// </summary>
        LiteNetPeer Keep(ref LiteNetManager? socket, EventBasedLiteNetListener events, LiteNetPeer? link, string key)
        {
            if (link != null && link.ConnectionState is not ConnectionState.Disconnected)
                return link;
            if (socket == null)
            {
                socket = new LiteNetManager(events) { AutoRecycle = true, IPv6Enabled = false };
                socket.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Any, 0);
                // Subscribed only when the socket is made, since doing so at each reconnect would
                // call Heard several times for one packet. The packet is recycled after the event,
                // so its bytes are read right here.
                events.NetworkReceiveEvent += (_, packet, _) =>
                    Heard(packet.RawData.AsSpan(packet.Position, packet.AvailableBytes));
            }
            else
                Reconnects++;
            return socket.Connect(new IPEndPoint(IPAddress.Loopback, port), key);
        }

        // Picks the latest join ticket out of the matchmaker's answers, as a stranger who asks for one would have it.
        void Heard(ReadOnlySpan<byte> packet)
        {
            // Latin-1 turns each byte into one character, so a ticket can be found in the midst of
            // binary data. A packet without one leaves the earlier ticket in place.
            var found = System.Text.RegularExpressions.Regex.Match(
                Encoding.Latin1.GetString(packet),
                "relay:join:[0-9]+:[0-9a-f]{32}"
            );
            if (found.Success)
                ticket = found.Value;
        }
    }
}
