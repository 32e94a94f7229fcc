using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Varno.Relay;

namespace Varno.Dev.Bench;

/// <summary>
/// How many matches of eight one relay process carries, every member sending 60 messages a second and its host
/// answering each, before the relay's tick at the game's rate takes 5 ms. The members are simulated on the loopback.
/// </summary>
static class RelayBench
{
    const float TickMilliseconds = 1000f / 60;
    const double Budget = 5; // milliseconds a tick, at the 95th percentile
    const int FineStep = 5; // matches added at a time, up to the first hundred
    const int Step = 25; // and after it
    const int MostMatches = 1500;
    const int MembersPerMatch = NetRelay.MaxMatchSize - 1;
    const int MessageSize = 60; // bytes of body
    const string Protocol = "relay bench";
    const int ThreadCount = 6;
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(3);

    [Benchmark]
    static IEnumerable<Figure> RelayMatches()
    {
        using var relay = new RelayServer(IPAddress.Loopback, 0, TextWriter.Null);
        var (carried, carriedByMedian, tickAtCarried, medianPerMatch, datagrams) = (0, 0, 0.0, 0.0, 0.0);
        using var running = new RelayThread(relay);
        using var load = new LoadThreads();
        // The 95th percentile counts; the median, less shaken by a busy machine, goes on a while longer beside it.
        for (int matches = 0, step = FineStep; matches + step <= MostMatches; step = matches < 100 ? FineStep : Step)
        {
            if (!Open(relay.Port, step, load))
                break;
            var before = relay.Datagrams;
            var p95 = running.Measure(Measured);
            if (running.Median > Budget)
                break;
            var within = p95 <= Budget && carried == matches;
            matches += step;
            (carriedByMedian, medianPerMatch) = (matches, running.Median / matches);
            if (within)
                (carried, tickAtCarried) = (matches, p95);
            datagrams = (relay.Datagrams - before) / (double)(running.Ticks * matches);
        }
        yield return new("relay_matches", carried, "matches");
        yield return new("relay_matches_by_median", carriedByMedian, "matches");
        yield return new("relay_tick_p95", tickAtCarried, "ms");
        yield return new("relay_tick_median_per_match", medianPerMatch * 1000, "us");
        yield return new("relay_datagrams_per_match_tick", datagrams, "datagrams");
    }

    /// <summary>
    /// Asks the matchmaker for matches as a game would, connects their hosts, then asks for tickets and connects the
    /// members. False when not all of them got in.
    /// </summary>
    static bool Open(int port, int count, LoadThreads load)
    {
        var sessions = Enumerable.Range(0, count).Select(_ => new NetMatchmaker("127.0.0.1", port)).ToList();
        var created = new List<NetMatchInfo>();
        foreach (var (i, session) in sessions.Index())
            session.CreateMatch($"Bench {i}", NetRelay.MaxMatchSize, 0, Protocol, match => created.AddIf(match));
        Pump(sessions, () => created.Count == count);
        var hosts = created.Select(match => new SimulatedPeer(port, match.hostTicket, isHost: true)).ToList();
        load.Add(hosts);
        if (!WaitForAll(hosts))
            return false;

        // Each member asks for its own ticket, as each machine of a match does.
        var tickets = new List<string>();
        var askers = new List<NetMatchmaker>();
        foreach (var match in created)
            for (var m = 0; m < MembersPerMatch; m++)
            {
                var asker = new NetMatchmaker("127.0.0.1", port);
                askers.Add(asker);
                asker.JoinMatch(match.networkId, $"Member {m}", ticket => tickets.AddIf(ticket));
            }
        sessions.AddRange(askers);
        Pump(sessions, () => tickets.Count == count * MembersPerMatch);
        var members = tickets
            .Select(ticket => new SimulatedPeer(port, ticket + NetRelay.ProtocolSeparator + Protocol, isHost: false))
            .ToList();
        load.Add(members);
        // A ticket is good only while the session that asked for it lasts.
        var allIn = tickets.Count == count * MembersPerMatch && WaitForAll(members);
        sessions.ForEach(session => session.Dispose());
        return allIn;
    }

    static void AddIf<T>(this List<T> list, T? item)
        where T : class
    {
        if (item != null)
            list.Add(item);
    }

    static void Pump(List<NetMatchmaker> sessions, Func<bool> done)
    {
        for (var since = Stopwatch.StartNew(); !done() && since.Elapsed.TotalSeconds < 30; Thread.Sleep(1))
            sessions.ForEach(session => session.Update(0.001f));
    }

    static bool WaitForAll(List<SimulatedPeer> peers)
    {
        for (var since = Stopwatch.StartNew(); since.Elapsed.TotalSeconds < 30; Thread.Sleep(10))
            if (peers.TrueForAll(peer => peer.IsConnected))
                return true;
        return false;
    }

    /// <summary>The relay's own thread: ticks as the relay program does, and times each tick while asked to.</summary>
    sealed class RelayThread : IDisposable
    {
        readonly Thread thread;
        readonly CancellationTokenSource stop = new();
        readonly List<double> times = [];
        volatile bool measuring;

        public RelayThread(RelayServer relay)
        {
            thread = new Thread(() => relay.Run(stop.Token, Record)) { IsBackground = true, Name = "relay" };
            thread.Start();
        }

        public double Median { get; private set; }

        /// <summary>Ticks in the last span measured.</summary>
        public int Ticks { get; private set; }

        public double Measure(TimeSpan span)
        {
            lock (times)
                times.Clear();
            measuring = true;
            Thread.Sleep(span);
            measuring = false;
            lock (times)
            {
                times.Sort();
                Ticks = times.Count;
                Median = times.Count == 0 ? 0 : times[times.Count / 2];
                return times.Count == 0 ? double.PositiveInfinity : times[times.Count * 95 / 100];
            }
        }

        public void Dispose()
        {
            stop.Cancel();
            thread.Join();
            stop.Dispose();
        }

        void Record(TimeSpan took)
        {
            if (measuring)
                lock (times)
                    times.Add(took.TotalMilliseconds);
        }
    }

    /// <summary>Threads that play the members and hosts: each sends its message and gives its socket its time, every tick.</summary>
    sealed class LoadThreads : IDisposable
    {
        readonly List<SimulatedPeer>[] shares =
        [
            .. Enumerable.Range(0, ThreadCount).Select(_ => new List<SimulatedPeer>()),
        ];
        readonly Thread[] threads;
        volatile bool stop;

        public LoadThreads()
        {
            threads = [.. shares.Select(share => new Thread(() => Run(share)) { IsBackground = true })];
            foreach (var thread in threads)
                thread.Start();
        }

        public void Add(List<SimulatedPeer> peers)
        {
            for (var i = 0; i < peers.Count; i++)
                lock (shares[i % ThreadCount])
                    shares[i % ThreadCount].Add(peers[i]);
        }

        public void Dispose()
        {
            stop = true;
            foreach (var thread in threads)
                thread.Join();
            foreach (var share in shares)
                share.ForEach(peer => peer.Dispose());
        }

        void Run(List<SimulatedPeer> share)
        {
            var clock = Stopwatch.StartNew();
            var next = 0.0;
            while (!stop)
            {
                lock (share)
                    foreach (var peer in share)
                        peer.Step();
                next += TickMilliseconds;
                var wait = next - clock.Elapsed.TotalMilliseconds;
                if (wait > 0)
                    Thread.Sleep(TimeSpan.FromMilliseconds(wait));
            }
        }
    }

    /// <summary>
    /// A host or member: its own socket, set up as the game's, sending one message a tick (a host one to each member).
    /// </summary>
    sealed class SimulatedPeer : IDisposable
    {
        readonly EventBasedLiteNetListener events = new();
        readonly LiteNetManager socket;
        readonly LiteNetPeer? link;
        readonly bool isHost;
        readonly byte[] message;
        readonly List<int> members = [];
        byte[] hostPacket = [];

        public SimulatedPeer(int port, string key, bool isHost)
        {
            this.isHost = isHost;
            socket = new LiteNetManager(events) { AutoRecycle = true, IPv6Enabled = false };
            socket.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Any, 0);
            link = socket.Connect(new IPEndPoint(IPAddress.Loopback, port), key);
            message = isHost ? new byte[NetRelay.FrameHeader + 4 + MessageSize] : new byte[4 + MessageSize];
            message[isHost ? NetRelay.FrameHeader : 0] = MessageSize;
            message[(isHost ? NetRelay.FrameHeader : 0) + 2] = 48;
            if (isHost)
                events.NetworkReceiveEvent += (_, packet, _) =>
                    Heard(new(packet.RawData, packet.Position, packet.AvailableBytes));
        }

        public bool IsConnected => link is { ConnectionState: ConnectionState.Connected };

        public void Step()
        {
            if (IsConnected && !isHost)
                link!.Send(message, DeliveryMethod.ReliableOrdered);
            else if (IsConnected && members.Count > 0)
                link!.Send(hostPacket, DeliveryMethod.ReliableOrdered);
            socket.ManualUpdate((int)TickMilliseconds);
            socket.PollEvents();
        }

        // As the game's host does, a tick's frames to all members share one packet.
        void WriteHostPacket()
        {
            var packet = hostPacket = new byte[members.Count * message.Length];
            for (var i = 0; i < members.Count; i++)
            {
                var frame = packet.AsSpan(i * message.Length, message.Length);
                message.CopyTo(frame);
                NetRelay.WriteFrameHeader(
                    frame,
                    NetRelay.Frame.Data,
                    members[i],
                    message.Length - NetRelay.FrameHeader
                );
            }
        }

        public void Dispose() => socket.Stop();

        void Heard(ArraySegment<byte> frames)
        {
            while (NetRelay.TryReadFrame(ref frames, out var kind, out var member, out _))
                if (kind == NetRelay.Frame.Joined)
                {
                    members.Add(member);
                    WriteHostPacket();
                }
        }
    }
}
