using System.Buffers.Binary;
using System.Globalization;

namespace Varno.Engine.Networking;

/// <summary>
/// The language of the relay service, which lists matches and carries their traffic for machines that cannot reach
/// each other. A machine says what it is in its connection key: a matchmaking session, the host of a match, or a
/// member with the ticket that the matchmaker gave it.
/// </summary>
public static class NetRelay
{
    /// <summary>A region of its own for parties, whose matches no listing of the other regions shows.</summary>
    public const int PartyRegion = 3;

    public const int DefaultPort = 7790;
    public const int MaxMatchSize = 8;
    public const int MaxPageSize = 20;
    public const int MaxMatchNameLength = 96; // characters
    public const int MaxMemberNameLength = 32; // characters

    public const string ControlKey = "relay:control";
    const string HostPrefix = "relay:host:";
    const string JoinPrefix = "relay:join:";

    /// <summary>Between a ticket and the game's protocol in a member's key.</summary>
    public const char ProtocolSeparator = '\n';

    /// <summary>A frame's kind, its member's number and its body's length in bytes, before the body.</summary>
    public const int FrameHeader = 1 + 2 * sizeof(int);

    /// <summary>The kinds of frame between a match's host and the relay, several to a packet.</summary>
    public enum Frame : byte
    {
        /// <summary>Packets to or from a member, as they would cross a direct link.</summary>
        Data = 1,

        /// <summary>To the host: a member is connected; the body is its address as the relay sees it, a line break, and its name.</summary>
        Joined = 2,

        /// <summary>To the host: a member's link has ended.</summary>
        Left = 3,

        /// <summary>From the host: end a member's link.</summary>
        Kick = 4,
    }

    /// <summary>The requests of a matchmaking session, and the type of each answer, which repeats the request's number.</summary>
    public enum Request : ushort
    {
        Create = 60,
        List = 61,
        Join = 62,
        Destroy = 63,
    }

    public static void WriteFrameHeader(Span<byte> header, Frame kind, int member, int length)
    {
        header[0] = (byte)kind;
        BinaryPrimitives.WriteInt32LittleEndian(header[1..], member);
        BinaryPrimitives.WriteInt32LittleEndian(header[(1 + sizeof(int))..], length);
    }

    /// <summary>Takes the next frame off the front of a packet; false at its end, or when the rest is not a frame.</summary>
    public static bool TryReadFrame(
        ref ArraySegment<byte> packet,
        out Frame kind,
        out int member,
        out ArraySegment<byte> body
    )
    {
        (kind, member, body) = (default, 0, default);
        if (packet.Count < FrameHeader)
            return false;
        kind = (Frame)packet[0];
        member = BinaryPrimitives.ReadInt32LittleEndian(packet.AsSpan(1));
        var length = BinaryPrimitives.ReadInt32LittleEndian(packet.AsSpan(1 + sizeof(int)));
        if (length < 0 || length > packet.Count - FrameHeader)
            return false;
        body = packet.Slice(FrameHeader, length);
        packet = packet[(FrameHeader + length)..];
        return true;
    }

    public static string HostTicket(ulong match, string secret) => $"{HostPrefix}{Id(match)}:{secret}";

    public static string JoinTicket(ulong match, string secret) => $"{JoinPrefix}{Id(match)}:{secret}";

    /// <summary>A host's or member's ticket: which match and which secret; false for anything else.</summary>
    public static bool TryReadTicket(string ticket, out bool isHost, out ulong match, out string secret)
    {
        (isHost, match, secret) = (ticket.StartsWith(HostPrefix, StringComparison.Ordinal), 0, "");
        var prefix = isHost ? HostPrefix : JoinPrefix;
        if (!ticket.StartsWith(prefix, StringComparison.Ordinal))
            return false;
        var parts = ticket[prefix.Length..].Split(':');
        if (parts.Length != 2 || !ulong.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out match))
            return false;
        secret = parts[1];
        return secret != "";
    }

    static string Id(ulong match) => match.ToString(CultureInfo.InvariantCulture);
}
