/*
 * Checks the plain values of the online layer: player names, network end points, lobby data and
 * the events that report a change in the multiplayer service. The tests build these values
 * directly, with no game booted, and set accepted input beside input that must be turned down. The
 * event classes are found by reflection, so a new one is tested without being listed here.
 */
using Varno.Game.Platform.Online;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Tests.Platform.Online;

public sealed class OnlineDescriptorTests
{
    [Theory]
    [InlineData("Mira", "Mira", true)]
    [InlineData("Mira", "mira", false)]
    [InlineData("Mira", "Mira ", false)]
    public void PlayersAreTheSameByTheirNamesLetterForLetter(string a, string b, bool same)
    {
        PLO_OnlinePlayerDescriptor first = new(a),
            second = new(b);

        Assert.Equal(same, first == second);
        Assert.Equal(!same, first != second);
        Assert.Equal(same, first.Equals(second));
        Assert.False(first == null);
        Assert.False(first.Equals(null));
        Assert.True((PLO_OnlinePlayerDescriptor?)null == null);
    }

    [Fact]
    public void ANameMustBeThereToBeValid()
    {
        Assert.False(new PLO_OnlinePlayerDescriptor("").DisplayNameIsValid());
        Assert.False(new PLO_OnlinePlayerDescriptor(null!).DisplayNameIsValid());
        var player = new PLO_OnlinePlayerDescriptor("");
        player.UpdateDisplayName("Juno");
        Assert.True(player.DisplayNameIsValid());
    }

    /// <summary>
    /// An address needs 4 or 16 bytes and a port must lie between 0 and 65535. The three-byte
    /// address and the ports -1 and 65536 each fail on one count alone; the empty address with port
    /// -1 is the pair that Invalid holds.
    /// </summary>
    public static TheoryData<byte[], int, bool> EndPoints =>
        new()
        {
            { [127, 0, 0, 1], 7777, true },
            { new byte[16], 7777, true },
            { [], -1, false },
            { [10, 0, 0], 7777, false },
            { [10, 0, 0, 2], -1, false },
            { [10, 0, 0, 2], 65536, false },
        };

    [Theory]
    [MemberData(nameof(EndPoints))]
    public void AnEndPointIsValidOnlyWhenOneCanBeBuiltFromIt(byte[] address, int port, bool valid)
    {
        var descriptor = new SPLO_EndPointDescriptor(address, port);

        Assert.Equal(valid, descriptor.IsValid());
        // Bad input has to give null here, not an exception, and agree with IsValid on every row.
        Assert.Equal(valid, descriptor.ToEndPoint() != null);
    }

    [Fact]
    public void TheLoopbackAndTheInvalidEndPointHoldWhatTheySay()
    {
        var loopback = SPLO_EndPointDescriptor.CreateLoopbackDescriptor(7777);

        Assert.Equal([127, 0, 0, 1], loopback.GetIPAddress());
        Assert.Equal(7777, loopback.GetPort());
        Assert.Empty(SPLO_EndPointDescriptor.Invalid.GetIPAddress());
        Assert.Equal(-1, SPLO_EndPointDescriptor.Invalid.GetPort());
        Assert.False(SPLO_EndPointDescriptor.Invalid.IsValid());
        Assert.True(loopback == SPLO_EndPointDescriptor.CreateLoopbackDescriptor(7777));
        Assert.True(loopback != SPLO_EndPointDescriptor.CreateLoopbackDescriptor(7778));
    }

    [Theory]
    [InlineData(MultiplayerGameType.deathMatch, """{"eGameType":0}""")]
    [InlineData(MultiplayerGameType.royale, """{"eGameType":1}""")]
    public void TheLobbysDataIsCompactJsonOfTheGameType(MultiplayerGameType type, string json)
    {
        // The text is compared whole, so an added space, a renamed field or a renumbered enum
        // member fails the test.
        Assert.Equal(json, new LobbySessionData(type).ToJson());
        Assert.Equal(type, LobbySessionData.FromJson(json)!.eGameType);
    }

    /// <summary>
    /// The row with 7 is well-formed JSON holding a number, yet it must still read as null, so
    /// parsing without an error is not enough.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("royale")]
    [InlineData("""{"eGameType":7}""")]
    [InlineData("""{"eGameType":"x"}""")]
    public void LobbyDataThatIsNotAGameTypeReadsAsNone(string? json) => Assert.Null(LobbySessionData.FromJson(json));

    [Fact]
    public void EveryChangeEventNamesItsOwnKind()
    {
        // The query is lazy: constructors run and names are compared only when the last assertion
        // walks it. Single throws unless a class has exactly one public constructor.
        var kinds = typeof(PL_MPServiceChangedEvent)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(PL_MPServiceChangedEvent)))
            .Select(type =>
            {
                var constructor = type.GetConstructors().Single();
                var arguments = constructor.GetParameters().Select(p => Default(p.ParameterType)).ToArray();
                var made = (PL_MPServiceChangedEvent)constructor.Invoke(arguments);
                Assert.Equal("PL_MPSC_Event_" + made.Type, type.Name);
                return made.Type;
            })
            .Order();

        // Both sides are in ascending order, so a kind with no class, or with two, shows as a
        // mismatch.
        Assert.Equal(Enum.GetValues<PL_MPServiceChangedEvent.EType>(), kinds);
    }

    /// <summary>
    /// A parameter of a reference type not named here gets null, so an event constructor that
    /// dereferences one needs its own arm.
    /// </summary>
    static object? Default(Type type) =>
        type == typeof(string) ? ""
        : type == typeof(PLO_OnlineSessionDescriptor) ? new PLO_OnlineSessionDescriptor("host")
        : type.IsValueType ? Activator.CreateInstance(type)
        : null;
}
