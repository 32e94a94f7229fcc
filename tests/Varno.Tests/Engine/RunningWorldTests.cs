using System.Reflection;
using System.Runtime.CompilerServices;
using Varno.Engine.Scenes;
using Varno.Game.Rivals.Stealth;

namespace Varno.Tests.Engine;

/// <summary>Two games in one process, as the machines of a match are in a test, share nothing that either changes.</summary>
public sealed class RunningWorldTests : IDisposable
{
    readonly RunningWorld elsewhere = new();
    readonly Playtest here;
    readonly Playtest there;

    public RunningWorldTests()
    {
        here = new Playtest(seed: 1);
        using (elsewhere.Enter())
            there = new Playtest(seed: 2);
    }

    public void Dispose()
    {
        there.Dispose();
        here.Dispose();
    }

    T There<T>(Func<T> read)
    {
        using (elsewhere.Enter())
            return read();
    }

    [Fact]
    public void EachGameKeepsItsOwnWorldClockDiceScreenHostAndLog()
    {
        here.RunFrames(10);
        there.RunFrames(3);
        Assert.Equal((10, 3), (Clock.Frame, There(() => Clock.Frame)));
        Assert.Equal(10 * Clock.FixedDelta, Clock.Time, 4);

        // Drawn in turns, each game's dice give what a die of its seed alone would.
        Rng.Seed(7);
        There(() =>
        {
            Rng.Seed(7);
            return 0;
        });
        var die = new Dice(7);
        for (var i = 0; i < 3; i++)
        {
            var expected = die.Value();
            Assert.Equal(expected, Rng.Value());
            Assert.Equal(expected, There(Rng.Value));
        }

        var box = new Template("OnlyHere").Instantiate();
        Assert.NotSame(StepScheduler.Current, There(() => StepScheduler.Current));
        Assert.NotNull(Stage.Find("OnlyHere(Clone)"));
        Assert.Null(There(() => Stage.Find("OnlyHere(Clone)")));
        There(() => new Template("OnlyThere").Instantiate());
        Assert.Equal(box.Id + 1, new SceneObject("AlsoHere").Id);

        There(() =>
        {
            Screen.Resize(3840, 2160);
            Host.UserName = "Bea";
            return 0;
        });
        Assert.Equal((1280, 720, "player"), (Screen.Width, Screen.Height, Host.UserName));
        Assert.NotEqual(Host.DataFolder, There(() => Host.DataFolder));

        // An error there fails only the game it was logged in.
        there.ExpectError("only there");
        There(() =>
        {
            Log.Error("only there");
            return 0;
        });
        Assert.False(here.HasLogged("only there"));
        Assert.True(there.HasLogged("only there"));
    }

    [Fact]
    public void ARestartLetsGoOfTheWorldBefore()
    {
        // A restricted area lists itself as it comes into play, and is never told that its world has ended.
        var before = Remember(() => new Template("Area").With<RestrictedArea>().Instantiate());
        here.Restart();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(before.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Remember(Func<object> make) => new(make());

    // What every game in a process may share; anything else that can change belongs in the running world.
    static readonly string[] SharedByTheProcess =
    [
        "RunningWorld.current",
        "RunningWorld.slotsGiven",
        "Rehearsal.isDone", // code compiled ahead, apart from any world
        "Sound.bytesMade", // the samples of sounds, which are content
        "UiSystem.everywhere", // fonts and glyphs, which every world draws with
        "UiRect.pass", // a stamp that only needs to be new
        "FrameProfile.<IsOn>k__BackingField",
        "Scratch`1.spare",
        "TreeCopier.spare", // an empty table of copies, kept from one copy to the next
        "Codec`1.shared",
        "KeyedMember`2.choices",
        "Typeface.<Metrics>k__BackingField", // the window's fonts
    ];

    [Fact]
    public void NoOtherStaticOfTheEngineCanChange()
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var changeable = typeof(RunningWorld)
            .Assembly.GetTypes()
            .Where(type => !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !field.IsInitOnly)
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");
        Assert.Empty(changeable.Except(SharedByTheProcess));
    }
}
