/*
 * Compares two drivers built by the same case, one with MayRest off and one with it on. A case has
 * a Make, which builds a driver for either setting, and an Act, which disturbs it on chosen
 * frames. The test runs Act on both twins, advances the game by one frame and compares the text
 * that Seen makes of each. A new case needs only an entry in Cases, but it has to leave its driver
 * at rest for at least 10 frames, and what it changes must show in Seen.
 */
namespace Varno.Tests.Engine.Animation;

/// <summary>
/// A driver that has come to rest skips its work until something stirs it. Each case plays twins side by side, one
/// worked out in full every frame, and holds every frame of the other to it: keyed values, events and states.
/// </summary>
public sealed class RestTests
{
    /// <summary>
    /// Four seconds at 60 frames a second; the acts below are placed so that clips can end, and
    /// drivers settle, between them.
    /// </summary>
    const int Frames = 240;

    static readonly Dictionary<string, (Func<bool, ClipDriver> Make, Action<ClipDriver, Puppet, int> Act)> Cases = new()
    {
        ["a bool, with fades in and out"] = (
            rests =>
                Animate(
                    rests,
                    new StateGraph()
                        .State("Low", Puppet.Holding(0))
                        .State("High", Puppet.Holding(10))
                        .Toggle("Low", "High", "up", fade: 0.3f)
                ),
            (driver, _, frame) =>
            {
                // Frames 41 and 101 set a value that is already held. The fade takes 18 frames, so
                // the driver has settled well before the bool is next changed.
                var animator = (Animator)driver;
                if (frame is 40 or 41 or 150)
                    animator.SetBool("up", true);
                if (frame is 100 or 101)
                    animator.SetBool("up", false);
            }
        ),
        ["a trigger, set again before and after it is used"] = (
            rests =>
                Animate(
                    rests,
                    new StateGraph()
                        .State("Start", Puppet.Holding(1))
                        .Triggered("hop", Puppet.Abc().Key("", (Puppet p) => p.level, (0, 2), (1, 6)), fade: 0.1f)
                ),
            (driver, _, frame) =>
            {
                // The clip begun at frame 30 is over by 100, so that trigger has to stir a driver
                // at rest, and the one at 101 comes right behind it. Clearing at 179 must not
                // spoil the trigger set at 180.
                if (frame is 30 or 100 or 101 or 180)
                    ((Animator)driver).SetTrigger("hop");
                if (frame == 179)
                    ((Animator)driver).ClearTrigger("hop");
            }
        ),
        ["a looping clip, stopped and started by its speed"] = (
            rests =>
                Animate(
                    rests,
                    new StateGraph().State(
                        "Spin",
                        Puppet.Abc(loops: true).Turn("Leg", (0, default), (0.5f, new(0, 90, 0)), (1, default)),
                        speedFrom: "pace"
                    )
                ),
            (driver, _, frame) =>
            {
                // A loop has no end to rest at, so the frames where pace is 0 have to supply the
                // rest. The -2 at frame 120 must then wake it and run it backwards.
                if (frame is 50 or 51)
                    ((Animator)driver).SetFloat("pace", 0);
                if (frame == 120)
                    ((Animator)driver).SetFloat("pace", -2);
            }
        ),
        ["a restart when its object comes back, and a play from the middle"] = (
            rests =>
                Animate(
                    rests,
                    new StateGraph()
                        .State("Rest", Puppet.Holding(3))
                        .State(
                            "Shown",
                            Puppet.Abc().Show("Arm", (0, false)).Key("", (Puppet p) => p.level, (0, 7), (1, 9))
                        )
                        .Go("Rest", "Shown", 0, When.On("show"))
                ),
            (driver, puppet, frame) =>
            {
                // The clip has ended by frame 80, so the object is switched off while its driver
                // has nothing left to do. Two frames later the graph must start again at Rest.
                // Playing from 0.4 at frame 200 leaves 36 frames, enough to reach the end once
                // more.
                if (frame == 20)
                    ((Animator)driver).SetBool("show", true);
                if (frame == 110)
                    puppet.Object.SetActive(false);
                if (frame == 112)
                    puppet.Object.SetActive(true);
                if (frame == 200)
                    ((Animator)driver).Play("Shown", from: 0.4f, fade: 0.2f);
            }
        ),
        ["a blend that follows a lagging float"] = (
            rests =>
                Animate(
                    rests,
                    new StateGraph()
                        .State("Move", Blend.Along("speed", (0, Puppet.Holding(0)), (4, Puppet.Holding(40))))
                        .Lag("speed", 0.3f)
                ),
            (driver, _, frame) =>
            {
                // A lag goes on moving after its float was last set, so the driver may rest only
                // when the value has caught up. Frames 120 and 121 repeat the 3 it already has,
                // and 122 changes the goal.
                if (frame is 10 or 120 or 121)
                    ((Animator)driver).SetFloat("speed", 3);
                if (frame == 122)
                    ((Animator)driver).SetFloat("speed", 1);
            }
        ),
        ["a keyed value that something else writes"] = (
            rests => Animate(rests, new StateGraph().State("Hold", Puppet.Holding(5).Show("Arm", (0, true)))),
            (_, puppet, frame) =>
            {
                // The full twin writes its keys every frame and so undoes these changes at once.
                // The resting one must notice that its values were touched, though no parameter of
                // its own has changed.
                if (frame is 50 or 90)
                    puppet.level = 1;
                if (frame == 60)
                    puppet.Object.At("Arm").SetActive(false);
            }
        ),
        ["ways out that wait on progress and on a bool"] = (
            rests =>
                Animate(
                    rests,
                    new StateGraph()
                        .State("Wait", Puppet.Abc())
                        .State("Late", Puppet.Holding(4))
                        .State("Asked", Puppet.Holding(8))
                        .Go("Wait", "Late", 0, When.Past(1.5f))
                        .Go("Late", "Asked", 0.2f, When.Ended, When.On("go"))
                ),
            (driver, _, frame) =>
            {
                // Wait is left at 1.5, half a second after its clip has ended, so progress must go
                // on counting when the pose no longer changes. Late has ended by about frame 150
                // and then waits for this bool.
                if (frame == 200)
                    ((Animator)driver).SetBool("go", true);
            }
        ),
        ["an ended clip played back by the driver's speed"] = (
            rests =>
                Animate(
                    rests,
                    new StateGraph().State("Once", Puppet.Abc().Key("", (Puppet p) => p.level, (0, 0), (1, 10)))
                ),
            (driver, _, frame) =>
            {
                // The clip ended at frame 60. A changed speed must wake it, and 60 frames later it
                // is back at its start.
                if (frame == 100)
                    driver.Speed = -1;
            }
        ),
        ["a clip player that lets go, is written over and plays again"] = (
            rests => new ClipPlayer(Puppet.Abc().Key("", (Puppet p) => p.level, (0, 2), (1, 6)), Puppet.Holding(8))
            {
                MayRest = rests,
                PlaysOnEnable = true,
            },
            (driver, puppet, frame) =>
            {
                // The player has let go by each of these frames, so here the written 1 has to
                // stay, unlike in the case where an animator still holds its state.
                if (frame is 90 or 170)
                    puppet.level = 1;
                if (frame == 100)
                    ((ClipPlayer)driver).CrossFade("At8", 0.2f);
                if (frame == 200)
                    ((ClipPlayer)driver).Play();
            }
        ),
        ["a clip player that keeps its ended clip, sent back in time and reversed"] = (
            rests => new ClipPlayer(Puppet.Abc().Key("", (Puppet p) => p.level, (0, 2), (1, 6)))
            {
                MayRest = rests,
                PlaysOnEnable = true,
                WhenUnseen = WhenUnseen.SkipPosing,
            },
            (driver, puppet, frame) =>
            {
                // Going back to 0.25 leaves 45 frames of the clip, so it is at its end again
                // before frame 150 turns it round. The level is written once before these changes
                // and once after Stop, to compare what each twin still holds on to.
                var player = (ClipPlayer)driver;
                if (frame is 80 or 230)
                    puppet.level = 1;
                if (frame == 100)
                    player.Time = 0.25f;
                if (frame == 150)
                    player.SetSpeed("Abc", -1);
                if (frame == 220)
                    player.Stop();
            }
        ),
        ["a rig that is switched off while physics has a bone"] = (
            rests => new Animator(new StateGraph().State("Stand", new Clip("Stand", 1).Turn("Hip", (0, new(0, 30, 0)))))
            {
                MayRest = rests,
                Rig = Limbs,
            },
            (driver, puppet, frame) =>
            {
                // The clip keys only Hip, so the turn given to Arm while the driver is off shows
                // through the rig alone. On its return the resting driver must treat that bone
                // just as the full one does.
                if (frame == 80)
                    driver.Enabled = false;
                if (frame == 81)
                    puppet.Object.At("Arm").LocalRotation = Quaternion.Euler(40, 0, 0);
                if (frame == 82)
                    driver.Enabled = true;
            }
        ),
    };

    /// <summary>
    /// Static fields are set in the order they are written, so this is still null while Cases is
    /// being built. The case above reads it inside its lambda, which runs later; reading it outside
    /// one would give null.
    /// </summary>
    static readonly Rig Limbs = new([
        new("Shoulder", "Arm", default, Quaternion.Identity, Quaternion.Identity),
        new("Hip", "Leg", default, Quaternion.Identity, Quaternion.Identity),
    ]);

    /// <summary>
    /// Only the names go to the theory, and the test looks the delegates up by them, so that a
    /// failure is shown under the name of its case.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void AtRestEveryFrameIsAsIfWorkedOutInFull(string name)
    {
        using var game = new Playtest();
        var (make, act) = Cases[name];
        // Make is called once for each twin, so that they do not share a graph or a clip and one
        // cannot hide a fault in the other.
        var (full, fullPuppet) = Puppet.With(make(false));
        var (resting, restingPuppet) = Puppet.With(make(true));
        int rested = 0;

        for (int frame = 0; frame < Frames; frame++)
        {
            // Both acts come before the frame, so a change must show in the very frame that
            // follows it; a resting twin that woke one frame late would differ.
            act(full, fullPuppet, frame);
            act(resting, restingPuppet, frame);
            game.RunFrames(1);
            rested += resting.IsResting ? 1 : 0;
            // The frame number is the same on both sides and is there only to appear in the
            // message when the twins part.
            Assert.Equal((frame, Seen(full, fullPuppet)), (frame, Seen(resting, restingPuppet)));
        }
        // Without a lower bound a driver that did not rest at all would pass, since the test would
        // compare two full ones.
        Assert.InRange(rested, 10, Frames);
    }

    static Animator Animate(bool rests, StateGraph graph) => new(graph) { MayRest = rests };

    /// <summary>
    /// The format R writes floats so that they read back exactly, which makes the smallest
    /// difference visible. Only the parts of a rotation that the cases change are written: X for
    /// the arm, Y and W for the leg, which turns about the upright axis.
    /// </summary>
    static string Seen(ClipDriver driver, Puppet puppet)
    {
        var state = driver switch
        {
            Animator animator => $"{animator.StateName} {animator.IsInTransition()}",
            ClipPlayer player => $"{player.Playing} {player.Time:R}",
            _ => "",
        };
        var (arm, leg) = (puppet.Object.At("Arm"), puppet.Object.At("Leg").LocalRotation);
        return $"{state} {puppet.heard} {puppet.level:R} {arm.IsActiveSelf} {arm.LocalRotation.X:R} {leg.Y:R} {leg.W:R}";
    }
}
