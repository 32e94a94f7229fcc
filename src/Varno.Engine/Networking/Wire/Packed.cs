namespace Varno.Engine.Networking.Wire;

/// <summary>The limits and lead bytes of the packed integer, which takes one to five bytes.</summary>
static class Packed
{
    public const uint MaxInOneByte = 240;
    public const uint MaxInTwoBytes = 2_287;
    public const uint MaxInThreeBytes = 67_823;
    public const uint MaxInFourBytes = 16_777_215;

    public const byte FirstTwoByteLead = 241;
    public const byte ThreeByteLead = 249;
    public const byte FourByteLead = 250;
    public const byte FiveByteLead = 251;
}
