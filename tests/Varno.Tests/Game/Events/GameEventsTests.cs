/*
 * Checks how long a listener of GameEvents lives: it hears news in the order of listening, falls
 * silent once its behaviour is destroyed, and does not carry over into the next Playtest. A weak
 * reference shows that a destroyed listener can also be collected.
 */
using System.Runtime.CompilerServices;
using Varno.Game.Events;

namespace Varno.Tests.Game.Events;

public sealed class GameEventsTests
{
    sealed class Ear : Behaviour;

    [Fact]
    public void ListenersHearInTheirOrderUntilTheirBehaviourIsDestroyedAndANewWorldStartsDeaf()
    {
        var heard = new List<string>();
        using (var game = new Playtest())
        {
            var first = new Template("first").With<Ear>().Instantiate().Require<Ear>();
            var second = new Template("second").With<Ear>().Instantiate().Require<Ear>();
            // The one created second listens first, so the expected order can only come from
            // listening, not from creation.
            GameEvents<int>.Listen(second, news => heard.Add($"second {news}"));
            GameEvents<int>.Listen(first, news => heard.Add($"first {news}"));

            GameEvents<int>.Raise(1);
            second.Object.Destroy();
            game.RunFrames(1);
            GameEvents<int>.Raise(2);
        }
        using (new Playtest())
            GameEvents<int>.Raise(3);

        Assert.Equal(["second 1", "first 1", "first 2"], heard);
    }

    // Some news never comes in a run, such as the Pizzeria's door opening: a listener that has gone must not keep its
    // scene alive until it does.
    [Fact]
    public void ADestroyedListenerIsLetGoThoughItsNewsNeverComes()
    {
        using var game = new Playtest();
        var gone = ListenAndDestroy();
        game.RunFrames(1);
        GameEvents<int>.Listen(new Template("later").With<Ear>().Instantiate().Require<Ear>(), _ => { });

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass frees objects that were only waiting for their finalizers during the
        // first.
        GC.Collect();

        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local of the calling test holds the listener, which would keep
    /// it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference ListenAndDestroy()
    {
        var ear = new Template("gone").With<Ear>().Instantiate().Require<Ear>();
        GameEvents<int>.Listen(ear, _ => { });
        ear.Object.Destroy();
        return new WeakReference(ear);
    }
}
