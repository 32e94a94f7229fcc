using System.Net;

namespace Varno.Game.Platform.Online;

/// <summary>Where a host can be reached: an address, most significant byte first, and a port.</summary>
public readonly struct SPLO_EndPointDescriptor(byte[] abIPAddress, int iPort) : IEquatable<SPLO_EndPointDescriptor>
{
    const int k_iIPv4Bytes = 4;
    const int k_iIPv6Bytes = 16;

    /// <summary>No address and port −1: what is asked for when nothing is.</summary>
    public static readonly SPLO_EndPointDescriptor Invalid = new([], -1);

    public readonly byte[] _abIPAddress = abIPAddress ?? [];
    public readonly int _iPortNumber = iPort;

    public static SPLO_EndPointDescriptor CreateLoopbackDescriptor(int iPort) => new([127, 0, 0, 1], iPort);

    public byte[] GetIPAddress() => _abIPAddress;

    public int GetPort() => _iPortNumber;

    /// <summary>Whether an end point can be built from it: an IPv4 or IPv6 address and a port a socket can use.</summary>
    public bool IsValid() =>
        _abIPAddress is { Length: k_iIPv4Bytes or k_iIPv6Bytes }
        && _iPortNumber >= IPEndPoint.MinPort
        && _iPortNumber <= IPEndPoint.MaxPort;

    /// <summary>The end point itself, or none when <see cref="IsValid"/> is false.</summary>
    public IPEndPoint? ToEndPoint() => IsValid() ? new IPEndPoint(new IPAddress(_abIPAddress), _iPortNumber) : null;

    public bool Equals(SPLO_EndPointDescriptor sToThis) =>
        _iPortNumber == sToThis._iPortNumber && GetIPAddress().AsSpan().SequenceEqual(sToThis.GetIPAddress());

    public override bool Equals(object? obj) => obj is SPLO_EndPointDescriptor other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_iPortNumber, GetIPAddress().Length);

    public static bool operator ==(SPLO_EndPointDescriptor a, SPLO_EndPointDescriptor b) => a.Equals(b);

    public static bool operator !=(SPLO_EndPointDescriptor a, SPLO_EndPointDescriptor b) => !a.Equals(b);

    public override string ToString() => ToEndPoint()?.ToString() ?? $"(no address):{_iPortNumber}";
}
