/*
 * Pins down which clip events reach a receiver, how often and in what order. The tests play clips
 * on a Puppet, whose Say appends a letter to heard, so one string shows lost, doubled and
 * misplaced events alike. Most of them use Puppet.Abc, which says a at 0, b at 0.5 and c at its
 * end, one second in.
 */
namespace Varno.Tests.Engine.Animation;

public sealed class ClipEventTests
{
    /// <summary>
    /// Frames times speed over 60 gives the seconds played. One frame at 165 covers 2.75 seconds:
    /// two whole loops, then a and b. A negative speed starts at the end, so the letters come
    /// reversed. Frame 60 lands exactly on the end and counts as reaching it.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 59, "ab")]
    [InlineData(false, 1, 60, "abc")]
    [InlineData(false, 1, 200, "abc")]
    [InlineData(false, 500, 3, "abc")]
    [InlineData(false, -1, 200, "cba")]
    [InlineData(true, 1, 130, "abcabca")]
    [InlineData(true, 165, 1, "abcabcab")]
    [InlineData(true, -165, 1, "cbacbacb")]
    public void EachFiresOncePerPlayingAtAnyPace(bool loops, float speed, int frames, string heard)
    {
        using var game = new Playtest();
        var (_, puppet) = Puppet.With(new Animator(new StateGraph().State("Only", Puppet.Abc(loops), speed)));

        game.RunFrames(frames);

        Assert.Equal(heard, puppet.heard);
    }

    /// <summary>
    /// Leaving by a condition on progress counts as due course: even when the state is left at 0.4
    /// with no fade, b and c are still owed. A fade of 2 outlasts the clip and must not say
    /// anything twice.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 0.3f)]
    [InlineData(0.4f, 0)]
    [InlineData(0.4f, 0.2f)]
    [InlineData(0.4f, 2)]
    public void AStateThatIsLeftInDueCourseLosesNone(float leftAt, float fade)
    {
        using var game = new Playtest();
        var graph = new StateGraph()
            .State("First", Puppet.Abc())
            .State("Next")
            .Go("First", "Next", fade, When.Past(leftAt));
        var (_, puppet) = Puppet.With(new Animator(graph));

        game.Run(4);

        Assert.Equal("abc", puppet.heard);
    }

    [Fact]
    public void AnInterruptedStateFiresOnlyWhatItReached()
    {
        using var game = new Playtest();
        var (animator, puppet) = Puppet.With(
            new Animator(new StateGraph().State("First", Puppet.Abc()).Triggered("cut", fade: 0.3f))
        );

        game.Run(0.4f);
        animator.SetTrigger("cut");
        game.Run(2);

        // The state plays on while it fades out, from 0.4 to 0.7, so b at 0.5 is reached but c at
        // 1 is not.
        Assert.Equal("ab", puppet.heard);
    }

    [Fact]
    public void ABlendFiresOneClipsEventsHoweverItsWeightsMove()
    {
        using var game = new Playtest();
        var blend = Blend.Numbered(
            "x",
            new Clip("Early", 1).WithEvent(0.2f, "Say", "b"),
            new Clip("Late", 1).WithEvent(0.8f, "Say", "b")
        );
        var (animator, puppet) = Puppet.With(
            new Animator(new StateGraph().State("Only", blend.Each(clip => clip.WithEndEvent("Say", "c"))))
        );

        game.Run(0.5f);
        animator.SetFloat("x", 0.9f);
        game.Run(1);

        // Early has said its b by the time x gives Late the greater weight. Following the weights
        // would add Late's b at 0.8, and firing both clips would say c twice.
        Assert.Equal("bc", puppet.heard);
    }

    [Fact]
    public void AReceiverThatSwitchesItsObjectOffCostsNoEventOfThatFrame()
    {
        using var game = new Playtest();
        var clip = new Clip("Close", 0.1f).WithEndEvent("Vanish").WithEndEvent("Say", "c");
        var (_, puppet) = Puppet.With(new ClipPlayer(clip) { PlaysOnEnable = true });

        game.Run(1);
        puppet.Object.SetActive(true);
        game.Run(1);

        // Vanish switches the object off before Say is due, yet c is heard in that same frame.
        // Switching the object on plays the clip again, hence the second c.
        Assert.Equal("cc", puppet.heard);
    }

    [Fact]
    public void WhatLeadsNowhereIsFoundBeforehandAndLoggedWhenPlayed()
    {
        using var game = new Playtest().ExpectError("Shout").ExpectError("Tail");
        var clip = Puppet.Abc().WithEvent(0, "Shout").Move("Tail", (0, Vector3.One)).Move("Arm", (0, Vector3.One));
        var (player, puppet) = Puppet.With(new ClipPlayer(clip) { PlaysOnEnable = true });

        // The faults are read before a frame has run, and Assert.Collection also fixes their
        // order: the missing child first, then the event without a receiver. Arm exists and so
        // gives no entry.
        Assert.Collection(
            player.Faults(),
            fault => Assert.Contains("Tail", fault),
            fault => Assert.Contains("Shout", fault)
        );
        game.Run(1.1f);
        Assert.Equal("abc", puppet.heard);
    }
}
