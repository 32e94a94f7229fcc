using Varno.Engine.Networking.Transport;
using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking;

/// <summary>A match as the matchmaker lists it.</summary>
public sealed record NetMatchSnapshot(ulong networkId, string name, int maxSize, int currentSize);

/// <summary>A match that this machine created: its id, and the ticket by which its host reaches the relay.</summary>
public sealed record NetMatchInfo(ulong networkId, string hostTicket);

/// <summary>
/// A session with the relay's matchmaker: create, list, join and destroy matches. Every request is answered exactly
/// once, with null or false when the service cannot be reached or says no, and within <see cref="AnswerTimeout"/>.
/// The owner calls <see cref="Update"/> every frame.
/// </summary>
public sealed class NetMatchmaker : IDisposable
{
    public const float AnswerTimeout = 5; // real seconds

    readonly string address;
    readonly int port;
    readonly MessageHandlers handlers = new();
    readonly NetWriter writer = new();
    readonly Dictionary<uint, Pending> pending = [];
    readonly List<ArraySegment<byte>> unsent = [];
    UdpTransport? transport;
    NetConnection? service;
    uint lastRequest;

    public NetMatchmaker(string address, int port)
    {
        (this.address, this.port) = (address, port);
        foreach (var kind in Enum.GetValues<NetRelay.Request>())
            handlers.Add((MessageType)kind, (_, body) => Answer(body));
    }

    public string Address => address;
    public int Port => port;

    /// <summary>Whether it holds a socket, which every frame then polls.</summary>
    internal bool HasSession => transport != null;

    public void CreateMatch(string name, int size, int region, string protocol, Action<NetMatchInfo?> answer)
    {
        var request = Begin(NetRelay.Request.Create, fail: () => answer(null), reply: body => answer(ReadInfo(body)));
        writer.WriteString(name);
        writer.WritePacked((uint)size);
        writer.WritePacked((uint)region);
        writer.WriteString(protocol);
        Queue(request);
    }

    public void ListMatches(int region, int page, int pageSize, Action<NetMatchSnapshot[]?> answer)
    {
        var request = Begin(NetRelay.Request.List, fail: () => answer(null), reply: body => answer(ReadList(body)));
        writer.WritePacked((uint)region);
        writer.WritePacked((uint)page);
        writer.WritePacked((uint)pageSize);
        Queue(request);
    }

    /// <summary>
    /// The answer is the ticket by which this machine's client joins the match at the relay, which tells the host the
    /// name given here, cut to <see cref="NetRelay.MaxMemberNameLength"/>, as the member's.
    /// </summary>
    public void JoinMatch(ulong match, string memberName, Action<string?> answer)
    {
        var request = Begin(
            NetRelay.Request.Join,
            fail: () => answer(null),
            reply: body => answer(body.ReadBool() ? body.ReadString() : null)
        );
        WriteId(writer, match);
        writer.WriteString(memberName);
        Queue(request);
    }

    /// <summary>Only the session that created a match may destroy it.</summary>
    public void DestroyMatch(ulong match, Action<bool> answer)
    {
        var request = Begin(
            NetRelay.Request.Destroy,
            fail: () => answer(false),
            reply: body => answer(body.ReadBool())
        );
        WriteId(writer, match);
        Queue(request);
    }

    public void Update(float realSeconds)
    {
        // Most frames of most games never meet the matchmaker.
        if (transport == null && pending.Count == 0)
            return;
        transport?.Receive();
        if (service is { IsConnected: false } && (service.HasEnded || transport == null))
            FailAll();
        // An ended session is never used again: the next request makes another. Polled on, its socket cost every
        // frame of a game that had only asked whether the matchmaker answers.
        if (service is { HasEnded: true })
        {
            Dispose();
            return;
        }
        foreach (var (id, request) in pending.Count == 0 ? [] : pending.ToList())
        {
            request.Age += realSeconds;
            if (request.Age > AnswerTimeout && pending.Remove(id))
                request.Fail();
        }
        if (service is { IsConnected: true })
        {
            foreach (var message in unsent)
                service.Send(message);
            unsent.Clear();
            service.Flush();
        }
        transport?.Transmit();
    }

    public void Dispose()
    {
        FailAll();
        transport?.Dispose();
        (transport, service) = (null, null);
    }

    internal static void WriteId(NetWriter writer, ulong id)
    {
        writer.WriteInt32((int)(uint)id);
        writer.WriteInt32((int)(uint)(id >> 32));
    }

    internal static ulong ReadId(NetReader reader) => (uint)reader.ReadInt32() | (ulong)(uint)reader.ReadInt32() << 32;

    uint Begin(NetRelay.Request kind, Action fail, Action<NetReader> reply)
    {
        Connect();
        var id = ++lastRequest;
        pending[id] = new Pending(fail, reply);
        writer.Begin((MessageType)kind).WritePacked(id);
        return id;
    }

    void Queue(uint request)
    {
        if (service == null)
        {
            pending.Remove(request, out var failed);
            failed?.Fail();
            return;
        }
        unsent.Add(writer.Finish().ToArray());
    }

    void Connect()
    {
        if (service is { HasEnded: false })
            return;
        transport?.Dispose();
        transport = new(NetRelay.ControlKey, handlers, _ => { });
        service = transport.Connect(address, port);
        if (service == null)
            (transport, service) = (null, null);
    }

    void FailAll()
    {
        var failed = pending.Values.ToList();
        pending.Clear();
        unsent.Clear();
        failed.ForEach(request => request.Fail());
    }

    // A garbled answer still ends its request; the engine then drops the link.
    void Answer(NetReader body)
    {
        if (!pending.Remove(body.ReadPacked(), out var request))
            return;
        try
        {
            request.Reply(body);
            body.ExpectEnd();
        }
        catch (MalformedMessageException)
        {
            request.Fail();
            throw;
        }
    }

    static NetMatchInfo? ReadInfo(NetReader body) => body.ReadBool() ? new(ReadId(body), body.ReadString()) : null;

    static NetMatchSnapshot[]? ReadList(NetReader body)
    {
        if (!body.ReadBool())
            return null;
        var matches = new NetMatchSnapshot[body.ReadCount()];
        for (var i = 0; i < matches.Length; i++)
            matches[i] = new(ReadId(body), body.ReadString(), (int)body.ReadPacked(), (int)body.ReadPacked());
        return matches;
    }

    sealed class Pending(Action fail, Action<NetReader> reply)
    {
        public float Age;

        public void Fail() => fail();

        public void Reply(NetReader body) => reply(body);
    }
}
