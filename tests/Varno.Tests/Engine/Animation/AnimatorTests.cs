/*
 * Drives animators and clip players through a running game and checks what reaches the puppet: its
 * level and caption, the events it writes down, and its Arm and Leg. A test opens a Playtest,
 * builds a graph or clips, puts the driver on a puppet with Puppet.With, sets parameters, runs
 * frames and reads the result. Sixty frames make a second, so 30 frames are half of a one-second
 * clip or fade. Several tests share one condition, blend, clip or rig between users, to show that
 * nothing worked out for one of them leaks into the other.
 */
namespace Varno.Tests.Engine.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void ATriggerWaitsUntilItCanBeUsedAndEveryLayerSeesItOnce()
    {
        using var game = new Playtest();
        // Both layers wait on the same trigger, and the second has a further way from Done to
        // Again on it, which would be taken if the trigger outlived the frame that used it.
        var graph = new StateGraph()
            .State("Busy", new Clip("Wait", 1))
            .State("Done")
            .Go("Busy", "Done", 0, When.Ended, When.Trigger("go"))
            .Layer()
            .State("Busy", new Clip("Wait", 1))
            .State("Done")
            .State("Again")
            .Go("Busy", "Done", 0, When.Ended, When.Trigger("go"))
            .Go("Done", "Again", 0, When.Trigger("go"));
        var (animator, _) = Puppet.With(new Animator(graph));

        animator.Enabled = false;
        animator.SetTrigger("go");
        game.Run(2);
        animator.Enabled = true;
        game.Run(0.9f);
        // The two seconds spent disabled count for nothing: the clip has played 0.9 of its one
        // second, so When.Ended does not hold yet and the trigger stays set.
        Assert.Equal(("Busy", true), (animator.StateName, animator.GetBool("go")));

        game.Run(0.5f);
        // The clip ended at 1 second, and both layers moved on the one trigger. Layer 1 stands at
        // Done and not Again, so the trigger was used up once each layer had seen it.
        Assert.Equal(("Done", "Done", false), (animator.StateOf(0), animator.StateOf(1), animator.GetBool("go")));
    }

    [Fact]
    public void AHeldConditionDoesNotRestartItsState()
    {
        using var game = new Playtest();
        var graph = new StateGraph().State("Rest").State("Two", Puppet.Abc()).FromAny("Two", 0, When.Is("n", 2));
        var (animator, puppet) = Puppet.With(new Animator(graph));

        animator.SetInt("n", 2);
        game.Run(2);

        // The condition holds for two seconds, twice the length of the clip. Entering Two afresh
        // would add further letters to "abc"; the int, unlike a trigger, keeps its value when it
        // is used.
        Assert.Equal(("abc", 2), (puppet.heard, animator.GetInt("n")));
        Assert.Equal([new Parameter("n", ParameterKind.Int)], graph.Parameters);
    }

    [Fact]
    public void AConditionSharedByGraphsReadsEachAnimatorsOwnValue()
    {
        using var game = new Playtest();
        var high = When.Above("speed", 1);
        var plain = new StateGraph().State("Rest").State("Run").Go("Rest", "Run", 0, high);
        // The first way out also needs mood to be 3, which is not set here, so only the shared
        // condition on speed can bring this graph to Run.
        var busier = new StateGraph()
            .State("Rest")
            .State("Run")
            .Go("Rest", "Run", 0, When.On("armed"), When.Is("mood", 3))
            .Go("Rest", "Run", 0, high);
        var (runner, _) = Puppet.With(new Animator(plain));
        var (stander, _) = Puppet.With(new Animator(busier));

        // Where the plain graph holds "speed", the busier one holds "armed".
        stander.SetFloat("armed", 5);
        runner.SetFloat("speed", 2);
        game.RunFrames(3);
        // Had the shared condition kept the place of speed from the plain graph, it would read the
        // 5 in armed, find it above 1 and send the stander to Run as well.
        Assert.Equal(("Run", "Rest"), (runner.StateName, stander.StateName));

        stander.SetFloat("speed", 2);
        game.RunFrames(3);
        Assert.Equal("Run", stander.StateName);
    }

    [Fact]
    public void ABlendSharedByGraphsFollowsEachAnimatorsOwnValue()
    {
        using var game = new Playtest();
        var blend = Blend.Along("speed", (0, Puppet.Holding(0)), (4, Puppet.Holding(40)));
        var (plain, plainPuppet) = Puppet.With(new Animator(new StateGraph().State("Move", blend)));
        // Here "speed" is held second, where the plain graph holds it first.
        var (busier, busierPuppet) = Puppet.With(
            new Animator(new StateGraph().Declare(ParameterKind.Float, "armed").State("Move", blend))
        );

        busier.SetFloat("armed", 4);
        for (int i = 0; i < 3; i++)
        {
            plain.SetFloat("speed", 1 + i);
            busier.SetFloat("speed", 3 - i);
            game.RunFrames(1);
            // The level is ten times the speed, so the two go 10, 20, 30 and 30, 20, 10. Reading
            // armed by mistake would give the busier puppet 40.
            Assert.Equal((10 + 10 * i, 30 - 10 * i), (MathF.Round(plainPuppet.level), MathF.Round(busierPuppet.level)));
        }
    }

    [Fact]
    public void ACrossFadeIsEvenAndCanBeInterruptedWithoutAJump()
    {
        using var game = new Playtest();
        var graph = new StateGraph()
            .State("Low", Puppet.Holding(0))
            .State("High", Puppet.Holding(10))
            .Toggle("Low", "High", "up", fade: 1);
        var (animator, puppet) = Puppet.With(new Animator(graph));

        game.RunFrames(1);
        animator.SetBool("up", true);
        game.RunFrames(30);
        // Thirty frames are half of the one-second fade, and half of the way from 0 to 10 is 5.
        Assert.Equal(5, puppet.level, 0.01f);

        animator.SetBool("up", false);
        game.RunFrames(30);
        // The fade back sets out from the 5 that was showing, not from 10, so half a second later
        // it has come down to 2.5.
        Assert.Equal(2.5f, puppet.level, 0.01f);
        Assert.True(animator.IsInTransition());

        game.RunFrames(31);
        Assert.Equal((0, false), (puppet.level, animator.IsInTransition()));
    }

    /// <summary>
    /// Speed is held within 0 to 2, so -5 gives 0 and 9 counts as 2. The ring puts its four clips
    /// at 0, 90, 180 and 270 degrees: 45 gives 15, which speed 1 halves to 7.5. Both 315 and -45
    /// lie midway between the last clip and the first, (40 + 10) / 2 = 25.
    /// </summary>
    [Theory]
    [InlineData(-5, 90, 0)]
    [InlineData(2, 90, 20)]
    [InlineData(1, 45, 7.5f)]
    [InlineData(9, 315, 25)]
    [InlineData(2, -45, 25)]
    public void BlendsNestIntoTwoDimensions(float speed, float angle, float level)
    {
        using var game = new Playtest();
        var ring = Blend.Around(
            "angle",
            Puppet.Holding(10),
            Puppet.Holding(20),
            Puppet.Holding(30),
            Puppet.Holding(40)
        );
        var (animator, puppet) = Puppet.With(
            new Animator(new StateGraph().State("Move", Blend.Along("speed", (0, Puppet.Holding(0)), (2, ring))))
        );

        animator.SetFloat("speed", speed);
        animator.SetFloat("angle", angle);
        game.RunFrames(1);

        Assert.Equal(level, puppet.level, 0.01f);
    }

    [Fact]
    public void ALaggingAngleGoesTheShortWayRound()
    {
        using var game = new Playtest();
        // With two clips on the ring the level is the distance from 0 degrees, so an angle of 20
        // shows as 20 and 330 shows as 30.
        var ring = Blend.Around("angle", Puppet.Holding(0), Puppet.Holding(180));
        var (animator, puppet) = Puppet.With(
            new Animator(new StateGraph().State("Move", ring).Lag("angle", 0.2f, isAngle: true, initial: 20))
        );
        List<float> offAhead = [];
        game.FrameRan += () => offAhead.Add(puppet.level);

        animator.SetFloat("angle", 330);
        game.Run(2);

        // The first frame has already left 20 but is still far from its goal, as a lag should be.
        Assert.InRange(offAhead[0], 5, 19);
        // The short way runs from 20 down through 0 to 330, and the level does not pass 30. The
        // long way would go through 180 and show it.
        Assert.Equal(30, offAhead.Max(), 0.01f);
    }

    [Fact]
    public void LayersReplaceOrAddOnlyWithinTheirMasks()
    {
        using var game = new Playtest();
        static Clip Both(float yaw) =>
            new Clip("Both", 1).Turn("Arm", (0, new(0, yaw, 0))).Turn("Leg", (0, new(0, yaw, 0)));
        var graph = new StateGraph()
            .State("Base", Both(10))
            .Layer(mask: ["Arm"])
            .State("Over", Both(50))
            .Triggered("drop", fade: 0.1f)
            .Layer(additive: true)
            .State("Added", Both(5));
        var (animator, puppet) = Puppet.With(new Animator(graph));
        Vector3 Yaws() => new(puppet.Object.At("Arm").Angles.Y, puppet.Object.At("Leg").Angles.Y, 0);

        game.RunFrames(5);
        // The arm is replaced by 50 and then has 5 added, making 55. The mask keeps the 50 from
        // the leg, which has 10 + 5 = 15.
        Assert.Near(new(55, 15, 0), Yaws(), 0.05f);

        animator.SetTrigger("drop");
        game.Run(0.5f);
        // The state entered by "drop" has no clip, so its layer lets go of the arm, which falls
        // back to 10 + 5.
        Assert.Near(new(15, 15, 0), Yaws(), 0.05f);
    }

    [Fact]
    public void OneClipUnderTwoMasksKeysWhatEachLayerLetsThrough()
    {
        using var game = new Playtest();
        var both = new Clip("Both", 1).Turn("Arm", (0, new(0, 50, 0))).Turn("Leg", (0, new(0, 50, 0)));
        var rest = new Clip("Rest", 1).Turn("Arm", (0, new(0, 10, 0))).Turn("Leg", (0, new(0, 10, 0)));
        var graph = new StateGraph()
            .State("Base", rest)
            .Layer(mask: ["Arm"])
            .State("Arm", both)
            .Layer(mask: ["Leg"])
            .State("Leg", both);
        // One clip object plays in two layers. If what it may key were worked out once, for the
        // first mask, the leg would stay at the base layer's 10.
        var (_, puppet) = Puppet.With(new Animator(graph));

        game.RunFrames(5);

        Assert.Near(new(50, 50, 0), new(puppet.Object.At("Arm").Angles.Y, puppet.Object.At("Leg").Angles.Y, 0), 0.05f);
    }

    [Fact]
    public void ClipsKeyAnyValueAndLeaveItUntilTheObjectStartsAfresh()
    {
        using var game = new Playtest();
        var clip = new Clip("Show", 1)
            .Eased(Ease.Linear)
            .Turn("Leg", (0, Vector3.Zero), (1, new(0, 540, 0)))
            .Show("Arm", (0, true), (0.6f, false))
            .Switch("", (Puppet p) => p.caption, (0, "ready"), (0.6f, "go"))
            .Key("", (Puppet p) => p.level, (0, 2), (1, 4));
        var (animator, puppet) = Puppet.With(
            new Animator(
                new StateGraph()
                    .State("Rest")
                    .State("Shown", clip)
                    .State("After")
                    .Go("Rest", "Shown", 0, When.On("show"))
                    .Then("Shown", "After", 0.2f)
            )
        );
        (float, string, bool) Values() =>
            (MathF.Round(puppet.level, 2), puppet.caption, puppet.Object.At("Arm").IsActiveSelf);

        animator.SetBool("show", true);
        game.RunFrames(30);
        Assert.Equal((3, "ready", true), Values());
        // Halfway to 540 degrees is 270, which faces left. Turning by the shortest way instead
        // would treat 540 as 180, stop at 90 and face right.
        Assert.Near(Vector3.Left, puppet.Object.At("Leg").Forward);

        game.Run(2);
        // Shown has given way to After, which has no clip, yet the last keyed values stay as they
        // were.
        Assert.Equal((4, "go", false), Values());

        puppet.Object.SetActive(false);
        // Switching the object off does not clear the parameters by itself; they start afresh when
        // it comes back on.
        Assert.True(animator.GetBool("show"));
        puppet.Object.SetActive(true);
        game.RunFrames(2);
        // The way from Rest to Shown needs only "show", so resting here after two frames also
        // proves that the bool was cleared.
        Assert.Equal(("Rest", (0, "", true)), (animator.StateName, Values()));
    }

    [Theory]
    [InlineData(0, false, WhenUnseen.Animate, "", 0)]
    [InlineData(0, true, WhenUnseen.Animate, "abc", 1)]
    [InlineData(1, false, WhenUnseen.SkipPosing, "abc", 0)]
    [InlineData(1, false, WhenUnseen.Pause, "", 0)]
    public void PausedOrUnseen(float timeScale, bool unscaled, WhenUnseen whenUnseen, string heard, float level)
    {
        using var game = new Playtest();
        var graph = new StateGraph().State("Only", Puppet.Abc().Key("", (Puppet p) => p.level, (0, 1)));
        var (_, puppet) = Puppet.With(new Animator(graph) { Unscaled = unscaled, WhenUnseen = whenUnseen });
        puppet.Object.Add<MeshRenderer>();

        Clock.Scale = timeScale;
        game.RunFrames(70);

        // Seventy frames outlast the clip. With time stopped not even the event at 0 fires;
        // SkipPosing fires the events but leaves the level unkeyed, and Pause does neither.
        Assert.Equal((heard, level), (puppet.heard, puppet.level));
    }

    [Fact]
    public void PlayingFromTheMiddleSkipsWhatCameBefore()
    {
        using var game = new Playtest();
        var (animator, puppet) = Puppet.With(new Animator(new StateGraph().State("Only", Puppet.Abc())));

        animator.Play("Only", from: 0.6f);
        // From 0.6, 25 frames reach just past 1, so the end event fires, while those at 0 and 0.5
        // lie behind the starting point.
        game.RunFrames(25);

        Assert.Equal("c", puppet.heard);
    }

    [Fact]
    public void AClipPlayerLetsAClipRunOnAndLetsGoOfItAtTheEnd()
    {
        using var game = new Playtest();
        var (player, puppet) = Puppet.With(new ClipPlayer(Puppet.Abc(), Puppet.Holding(8)));

        player.SetSpeed("Abc", 2);
        player.Play();
        game.RunFrames(20);
        // At speed 2 the clip stands at about 0.67 here. Asking for it again must let it run on: a
        // restart would say "a" a second time and still be playing 11 frames later.
        player.Play("Abc");
        game.RunFrames(11);
        Assert.Equal(("abc", false), (puppet.heard, player.IsPlaying));

        player.CrossFade("At8", 0.2f);
        game.Run(1.5f);
        Assert.Equal(8, puppet.level);
        // The clip has ended and the player has let go, so a value written from outside must stay;
        // a player that still held the clip would write 8 again.
        puppet.level = 1;
        game.RunFrames(2);
        Assert.Equal(1, puppet.level);
    }

    [Fact]
    public void CharactersOnOneRigEachKeyTheirOwnBonesAndAWarmFrameAllocatesNothing()
    {
        using var game = new Playtest();
        var rig = new Rig([
            new("Shoulder", "Arm", default, Quaternion.Identity, Quaternion.Identity),
            new("Hip", "Leg", default, Quaternion.Identity, Quaternion.Identity) { SteadyAgainst = "Shoulder" },
        ]);
        Animator Swinging(float yaw) =>
            new(new StateGraph().State("Swing", new Clip($"Swing{yaw}", 1).Turn("Hip", (0, new(0, yaw, 0)))))
            {
                Rig = rig,
            };
        var (_, low) = Puppet.With(Swinging(20));
        // The first puppet uses the rig before the second exists, so bones bound for one would
        // show up wrongly on the other. These frames also get the allocations of a first run out
        // of the way before the measurement.
        game.RunFrames(2);
        var (_, high) = Puppet.With(Swinging(60));
        game.RunFrames(2);

        // The count covers the current thread only, and is closed before the angles are read, so
        // that the checks themselves are not measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var yaws = (low.Object.At("Leg").Angles.Y, high.Object.At("Leg").Angles.Y);
        Assert.Equal((20, 60, 0), (MathF.Round(yaws.Item1), MathF.Round(yaws.Item2), allocated));
    }
}
