/*
 * Pins down the bytes that values take on the wire and the ids that commands and calls get, since
 * both ends must agree on them. Encode and Decode run one value through its Codec without the
 * message header. They share one static writer, so encoding must stay on one thread.
 */
using CsCheck;
using Varno.Engine.Networking.Wire;

namespace Varno.Tests.Engine.Networking;

public class WireTests
{
    static readonly NetWriter writer = new();

    /// <summary>
    /// Integers are packed: up to 240 in one byte, and up to 2,287 in two. For 2,287, less 240
    /// leaves 2,047, or 7 × 256 + 255, which gives F1 + 7 = F8 and FF. From 2,288 to 67,823, F9
    /// precedes the rest, high byte first; FA and FB precede three and four bytes, low byte first.
    /// </summary>
    [Theory]
    [InlineData(240, "F0")]
    [InlineData(241, "F101")]
    [InlineData(2_287, "F8FF")]
    [InlineData(2_288, "F90000")]
    [InlineData(67_823, "F9FFFF")]
    [InlineData(67_824, "FAF00801")]
    [InlineData(16_777_216, "FB00000001")]
    [InlineData(-1, "FBFFFFFFFF")]
    [InlineData(true, "01")]
    [InlineData(1f, "0000803F")]
    [InlineData(NetError.Timeout, "03000000")]
    [InlineData("é!", "0300C3A921")]
    [InlineData(new[] { true, false }, "02000100")]
    public void ValuesTravelInTheirFixedEncodings<T>(T value, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(Encode(value)));
        Assert.Equal(value, Decode<T>(Convert.FromHexString(hex)));
    }

    /// <summary>
    /// CsCheck would otherwise sample on several threads, which would mix their bytes in the shared
    /// writer.
    /// </summary>
    [Fact]
    public void EveryIntegerComesBack() => Gen.Int.Sample(value => Decode<int>(Encode(value)) == value, threads: 1);

    [Fact]
    public void AbsentValuesArriveEmptyAndUnsendableOnesAreRefused()
    {
        Assert.Equal("", Decode<string>(Encode<string?>(null)));
        Assert.Empty(Decode<string[]>(Encode<string[]?>(null)));
        Assert.Throws<ArgumentException>(() => Encode(new string('x', 32_768)));
        Assert.Throws<ArgumentException>(() => Encode(new Vector3(0, float.NaN, 0)));
    }

    [Fact]
    public void IdsComeFromTheDeclaringClassAndTheMethodName()
    {
        // Derived declares no methods, so both ids come from PlayerSync. Renaming that class or
        // its methods changes them.
        var contract = NetContract.Of(typeof(Derived));

        Assert.Equal(0xEBAEE416, contract.Named("CmdWeaponFired", MessageType.Command).Id);
        Assert.Equal(0x807D1E80, contract.Named("RpcWeaponFired", MessageType.RemoteCall).Id);
        // The id exists, but as a remote call; a lookup has to match the kind too.
        Assert.Null(contract.Find(0x807D1E80, MessageType.Command));
    }

    static byte[] Encode<T>(T value)
    {
        Codec<T>.Write(writer.Begin(MessageType.Command), value);
        // Copied, because the next Begin reuses the writer.
        return [.. writer.Finish()[NetWriter.HeaderSize..]];
    }

    static T Decode<T>(byte[] bytes) => Codec<T>.Read(new NetReader().Open(bytes));

    class PlayerSync : NetBehaviour
    {
        [Command]
        void CmdWeaponFired() { }

        [RemoteCall]
        void RpcWeaponFired() { }
    }

    sealed class Derived : PlayerSync;
}
