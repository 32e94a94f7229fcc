namespace Varno.Engine.Networking.Transport;

/// <summary>The connection to an address that could not even be tried.</summary>
sealed class FailedConnection : NetConnection
{
    public FailedConnection(string address)
        : base(address) => Disconnect(NetError.Unreachable);

    private protected override void Enqueue(ReadOnlySpan<byte> message) { }
}
