using System.Net;
using LiteNetLib.Layers;

namespace Varno.Engine.Networking.Transport;

/// <summary>For tests: loses a share of the datagrams that arrive, below the reliable channel, which sends them again.</summary>
sealed class WeatherLayer(int lossPercent) : PacketLayerBase(0)
{
    readonly Dice dice = new(lossPercent);

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (dice.Range(0, 100) < lossPercent)
            length = 0;
    }

    public override void ProcessOutBoundPacket(
        ref IPEndPoint endPoint,
        ref byte[] data,
        ref int offset,
        ref int length
    ) { }
}
