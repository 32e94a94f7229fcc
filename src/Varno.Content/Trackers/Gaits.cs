/*
 * Builds the animation graph of one tracker animal from its Critter measurements and its gait.
 * Graph makes the clips and wires them up: idle, walk and run are blended by "Speed", and a jump
 * or a landing breaks in and then fades back to that blend. The gait builders pass a clip from
 * helper to helper, each adding keys for the spine, a leg or the tail. No state is kept between
 * calls, so each graph is cut to its own animal's size.
 */
namespace Varno.Content.Trackers;

/// <summary>How a tracker animal moves: "Speed" in metres per second blends idle, walk and run; "jump" and "land" play the leaps of jump links.</summary>
public enum GaitKind
{
    /// <summary>Diagonal pairs together at a walk, a bounding gallop at a run.</summary>
    Trot,

    /// <summary>Both hind legs push together and the body arcs through the air.</summary>
    Hop,
}

static class Gaits
{
    /// <summary>
    /// These two place Walk and Run in the blend and time their beats, whatever the animal. Kind
    /// has speeds of its own, so a ferret walking at 3 already falls between the two clips.
    /// </summary>
    const float WalkSpeed = 2.5f; // metres per second, as the cat walks
    const float RunSpeed = 6.5f;

    /// <summary>
    /// Parts are told apart by their place in Critter.Bones: 1 is the head, 2 the tail, and the
    /// legs follow. The loops below count four legs and treat 2 and 3 as the hind pair, so another
    /// order there would break the gaits.
    /// </summary>
    static readonly string Spine = Critter.Spine;
    static readonly string Head = Critter.Bones[1];
    static readonly string Tail = Critter.Bones[2];
    static readonly string[] Legs = Critter.Bones[3..];

    public static StateGraph Graph(Critter critter, GaitKind kind)
    {
        var moving = Blend.Along(
            "Speed",
            (0, Idle(critter)),
            (WalkSpeed, Walk(critter, kind)),
            (RunSpeed, Run(critter, kind))
        );
        return new StateGraph()
            .State("Move", moving)
            .Triggered("jump", Leap(critter), fade: 0.05f)
            .Then("jump", "Move", 0.1f)
            .Triggered("land", Land(critter), fade: 0.05f)
            .Then("land", "Move", 0.1f);
    }

    static Clip Idle(Critter critter)
    {
        var rest = critter.BoneAt(0);
        return Still(new Clip("Idle", 3.2f, loops: true))
            .Move(Spine, (0, rest), (1.6f, rest + Vector3.Up * 0.02f), (3.2f, rest))
            .Turn(Head, (0, new(0, -14, 0)), (1.2f, new(6, 10, 0)), (2.2f, new(-4, 18, 0)), (3.2f, new(0, -14, 0)))
            .Turn(Tail, (0, new(0, -22, 0)), (1.6f, new(6, 22, 0)), (3.2f, new(0, -22, 0)));
    }

    static Clip Walk(Critter critter, GaitKind kind)
    {
        // A beat lasts as long as the animal needs to cover two strides at walking speed, which
        // keeps the feet in step with the ground: a Stride of 1 gives 2 / 2.5 = 0.8 seconds.
        float beat = critter.Stride * 2 / WalkSpeed;
        return kind == GaitKind.Hop ? Hop("Walk", critter, beat, 30, 0.12f) : Trot("Walk", critter, beat, 24, 0.04f);
    }

    static Clip Run(Critter critter, GaitKind kind)
    {
        float beat = critter.Stride * 2.6f / RunSpeed;
        return kind == GaitKind.Hop ? Hop("Run", critter, beat, 42, 0.3f) : Gallop(critter, beat);
    }

    static Clip Trot(string name, Critter critter, float beat, float swing, float bob)
    {
        var clip = Body(new Clip(name, beat, loops: true), critter, beat, bob, pitch: 0);
        for (int leg = 0; leg < 4; leg++)
            clip = Swing(clip, Legs[leg], beat, swing, phase: leg is 0 or 3 ? 0 : 0.5f);
        return Wag(clip, beat, 14);
    }

    static Clip Gallop(Critter critter, float beat)
    {
        var clip = Body(new Clip("Run", beat, loops: true), critter, beat, 0.08f, pitch: 7);
        // The phases come to 0, 0.1, 0.5 and 0.6, so the front and hind pairs work half a beat
        // apart and the two feet of a pair fall just after one another.
        for (int leg = 0; leg < 4; leg++)
            clip = Swing(clip, Legs[leg], beat, 46, phase: (leg >= 2 ? 0.5f : 0) + (leg % 2) * 0.1f);
        return Wag(clip, beat, 6);
    }

    /// <summary>
    /// The hind legs share phase 0 and swing 1.3 times as far, 39 degrees for a walk's 30, while
    /// the front legs share phase 0.3.
    /// </summary>
    static Clip Hop(string name, Critter critter, float beat, float swing, float lift)
    {
        var rest = new Vector3(0, critter.HipHeight, 0);
        var clip = new Clip(name, beat, loops: true)
            .Move(Spine, (0, rest), (beat * 0.5f, rest + Vector3.Up * lift), (beat, rest))
            .Turn(
                Spine,
                (0, new(8, 0, 0)),
                (beat * 0.35f, new(-10, 0, 0)),
                (beat * 0.7f, new(6, 0, 0)),
                (beat, new(8, 0, 0))
            );
        for (int leg = 0; leg < 4; leg++)
            clip = Swing(clip, Legs[leg], beat, leg >= 2 ? swing * 1.3f : swing, phase: leg >= 2 ? 0 : 0.3f);
        return clip.Turn(Head, (0, new(-6, 0, 0)), (beat * 0.5f, new(6, 0, 0)), (beat, new(-6, 0, 0)))
            .Turn(Tail, (0, Vector3.Zero));
    }

    /// <summary>
    /// The body rises twice a beat but rocks once. The head hangs from the spine, so it turns back
    /// by half the pitch: a body at 7 degrees leaves the head at 3.5.
    /// </summary>
    static Clip Body(Clip clip, Critter critter, float beat, float bob, float pitch)
    {
        var rest = new Vector3(0, critter.HipHeight, 0);
        return clip.Move(
                Spine,
                (0, rest),
                (beat * 0.25f, rest + Vector3.Up * bob),
                (beat * 0.5f, rest),
                (beat * 0.75f, rest + Vector3.Up * bob),
                (beat, rest)
            )
            .Turn(Spine, (0, new(-pitch, 0, 0)), (beat * 0.5f, new(pitch, 0, 0)), (beat, new(-pitch, 0, 0)))
            .Turn(
                Head,
                (0, new(pitch * 0.5f, 0, 0)),
                (beat * 0.5f, new(-pitch * 0.5f, 0, 0)),
                (beat, new(pitch * 0.5f, 0, 0))
            );
    }

    /// <summary>Forward and back about the hip, once a beat; <paramref name="phase"/> is a fraction of the beat.</summary>
    static Clip Swing(Clip clip, string leg, float beat, float degrees, float phase)
    {
        // Five keys, a quarter beat apart, trace a cosine. At 24 degrees and phase 0 they are 24,
        // 0, -24, 0 and 24; phase 0.5 flips the signs. The first and last agree at any phase, so
        // the loop closes without a jerk.
        var keys = Enumerable
            .Range(0, 5)
            .Select(i => i / 4f)
            .Select(t => (t * beat, new Vector3(degrees * MathF.Cos((t + phase) * MathF.Tau), 0, 0)))
            .ToArray();
        return clip.Turn(leg, keys);
    }

    static Clip Wag(Clip clip, float beat, float degrees) =>
        clip.Turn(Tail, (0, new(0, -degrees, 0)), (beat * 0.5f, new(0, degrees, 0)), (beat, new(0, -degrees, 0)));

    static Clip Still(Clip clip) => Legs.Aggregate(clip, (still, leg) => still.Turn(leg, (0, Vector3.Zero)));

    static Clip Leap(Critter critter)
    {
        var rest = new Vector3(0, critter.HipHeight, 0);
        // Goes from a crouch to a stretch and ends at hip height with straight legs, close to a
        // standing pose for the fade into "Move".
        var clip = new Clip("Leap", 0.5f)
            .Move(Spine, (0, rest + Vector3.Down * 0.12f), (0.15f, rest + Vector3.Up * 0.1f), (0.5f, rest))
            .Turn(Spine, (0, new(10, 0, 0)), (0.2f, new(-18, 0, 0)), (0.5f, new(4, 0, 0)))
            .Turn(Tail, (0, new(-20, 0, 0)), (0.5f, new(20, 0, 0)));
        for (int leg = 0; leg < 4; leg++)
            clip = clip.Turn(
                Legs[leg],
                (0, new(leg >= 2 ? -30 : 20, 0, 0)),
                (0.25f, new(leg >= 2 ? 40 : -50, 0, 0)),
                (0.5f, Vector3.Zero)
            );
        return clip;
    }

    static Clip Land(Critter critter)
    {
        var rest = new Vector3(0, critter.HipHeight, 0);
        return Still(new Clip("Land", 0.3f))
            .Move(Spine, (0, rest + Vector3.Down * 0.15f), (0.3f, rest))
            .Turn(Spine, (0, new(6, 0, 0)), (0.3f, Vector3.Zero));
    }
}
