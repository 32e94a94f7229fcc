/*
 * Builds one hunting swarm as a switched-off template whose look, sound and animation are made
 * here in code, while SwarmMovement supplies the behaviour and the trigger names the animation
 * answers to. Swarm assembles the shards, floor ring, collider, agent and sound cues, and Graph
 * makes the clips that drive them. The two are tied by child names alone: a clip finds its part by
 * its path below the root and its sound by the cue's name, so a rename must be made on both sides.
 * Whoever places a swarm has to switch it on.
 */
using Varno.Content.Kit;
using Varno.Content.Police;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Characters;
using Varno.Game.Rivals.Swarms;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Missions.Finale;

/// <summary>
/// The glass: a dozen shards of the cathedral's rose window that circle a gold spark and chime as they go. Folded, it
/// is a small knot; set hunting it opens out and spins, lunges at whoever it closes on, and scatters from a round.
/// </summary>
static class Swarms
{
    /// <summary>
    /// These are paths from the swarm's root as the clips use them, so they must match the nesting
    /// Swarm builds: Body holds Lunge, which holds Spin.
    /// </summary>
    const string Body = "Body";
    const string Lunge = Body + "/Lunge";
    const string Spin = Lunge + "/Spin";
    const int Shards = 12;
    const float Height = 1.2f; // metres: the cloud rides at a man's chest
    const float Radius = 1.1f;
    const string Ring = "Ring";
    const float TriggerRadius = 0.8f;
    /// <summary>
    /// A trigger ball meets the side of an upright capsule when their middles are as far apart as
    /// the two radii together, hence the sum.
    /// </summary>
    const float TouchReach = TriggerRadius + Game.Player.Movement.PlayerMovement.capsuleRadius; // metres from its middle
    /// <summary>
    /// FloorRing fills its disc to TouchReach less this width and lays the bright rim over the
    /// rest, so the rim's outer edge falls exactly on TouchReach.
    /// </summary>
    const float RimWidth = 0.18f;

    static readonly Color[] Glass =
    [
        Color.Hex(0x7C48B0),
        Color.Hex(0xC83860),
        Color.Hex(0x3C6CC8),
        Color.Hex(0xE0AC38),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so the patches must stay above the
    /// sounds that play them.
    /// </summary>
    static readonly Patch Chime = new(Wave.Sine)
    {
        Attack = 0.005f,
        Decay = 0.5f,
        Cutoff = 6000,
    };
    static readonly Patch Flutter = new(Wave.Noise)
    {
        Attack = 0.1f,
        Sustain = 1,
        Release = 0.1f,
        Filter = Filter.BandPass,
        Cutoff = 2600,
        Resonance = 0.5f,
        Tremolo = 0.8f,
        TremoloRate = 28,
    };

    static readonly Sound Whirr = Synth.Loop(
        "GlassWhirr",
        0.12f,
        2,
        Flutter.Play(100, 2),
        Chime.Play(Synth.Hertz("E6"), 0.4f, 0.3f, 0.4f),
        Chime.Play(Synth.Hertz("B6"), 0.4f, 1.3f, 0.3f)
    );
    /// <summary>
    /// Settle plays these same four notes in reverse, so the swarm climbs as it opens and descends
    /// as it folds.
    /// </summary>
    static readonly Sound Rise = Synth.Effect("GlassRise", 0.3f, 0.3f, Chime.Run("E5 G#5 B5 E6", 0.07f, 0.3f));
    static readonly Sound Lunged = Synth.Effect(
        "GlassLunge",
        0.35f,
        Whoosh.Play(300, 0.25f),
        Chime.Play(Synth.Hertz("D#6"), 0.3f, 0.12f)
    );
    static readonly Sound Scatter = Synth.Effect("GlassScatter", 0.3f, Chime.Run("B6 F6 C#6", 0.03f, 0.15f));
    static readonly Sound Settle = Synth.Effect("GlassSettle", 0.25f, 0.3f, Chime.Run("E6 B5 G#5 E5", 0.09f, 0.3f));

    /// <summary>One swarm, folded and switched off, as a mission lets it loose.</summary>
    public static Template Swarm(string name, float speed = 3f)
    {
        var spin = new Template("Spin");
        for (var i = 0; i < Shards; i++)
        {
            // Twelve shards stand 30 degrees apart; shard 5, for one, is at 150.
            float angle = i * 360f / Shards;
            // The remainder runs 0, 1, 2, so shards sit in turn 0.35 m below the middle, level
            // with it and 0.35 m above.
            float lift = (i % 3 - 1) * 0.35f;
            // Even shards circle at 0.77 m and odd ones at the full 1.1 m, which gives the cloud
            // depth instead of a single hoop.
            float reach = Radius * (0.7f + i % 2 * 0.3f);
            var at = Quaternion.Euler(0, angle, 0) * new Vector3(0, lift, reach);
            // The pitch looks random but is the same for every swarm, and stays within -30 to 29
            // degrees: shards 0, 1 and 2 get -30, 7 and -16.
            spin.Child(
                new Template($"Shard{i}")
                    .At(at)
                    .Turned(angle + 90, pitch: i * 37 % 60 - 30)
                    .With(new MeshRenderer { Mesh = Shard(Glass[i % Glass.Length]), CastsShadow = false })
            );
        }
        spin.Child(new Template("Spark").With(new MeshRenderer { Mesh = Spark, CastsShadow = false }));
        // Three nested nodes let movements add up: Body bobs and folds, Lunge darts, Spin turns.
        // With Spin innermost, the turning never swings the direction of a lunge.
        var body = new Template(Body).At(0, Height, 0).Child(new Template("Lunge").Child(spin));
        var ring = new Template(Ring).With(new MeshRenderer { Mesh = FloorRing, CastsShadow = false }).Inactive();
        var movement = new SwarmMovement { moveUpdateInterval = 0.5f, attackAnimDistance = 2.5f };
        // The assignment inside With gives the movement the very NetIdentity that is attached to
        // the root.
        return new Template(name)
            // Its own identity, so that the death screen can say it was the glass that struck.
            .With(movement.parentNetId = new NetIdentity(), new KnownAs { nameCode = "HUD_KILLER_GLASS" })
            .With(
                new NavAgent
                {
                    Speed = speed,
                    Acceleration = 12,
                    Radius = 0.5f,
                    Areas = NavAreas.Walkable,
                    StoppingDistance = 0.3f,
                },
                new SphereCollider
                {
                    Radius = TriggerRadius,
                    Center = Vector3.Up * Height,
                    IsTrigger = true,
                },
                new Animator(Graph()),
                movement
            )
            .Child(
                body,
                ring,
                new Template("Whirr")
                    .Inactive()
                    .With(Speakers.InWorld(Whirr, 0.8f, reach: 40).Looping().PlayingOnEnable()),
                PoliceSounds.Cue("Rise", Rise),
                PoliceSounds.Cue("Lunged", Lunged),
                PoliceSounds.Cue("Scatter", Scatter),
                PoliceSounds.Cue("Settle", Settle)
            )
            .Inactive();
    }

    /// <summary>
    /// A flat, slightly lopsided kite, longer below its middle than above.
    /// </summary>
    static Mesh Shard(Color color) =>
        new MeshBuilder()
            .Glow(color)
            .Sheet(new(0, 0.36f, 0), new(0.15f, 0, 0), new(0, -0.48f, 0), new(-0.12f, 0.03f, 0))
            .Build();

    static readonly Mesh Spark = new MeshBuilder().Glow(Color.Hex(0xFFE08A)).Sphere(default, 0.24f, 6, 4).Build();

    /// <summary>
    /// A rim of the window's red on the floor under a hunting swarm, as wide as the reach of its touch on a man, so
    /// that the glass reads from above as a danger and not as a few bright specks.
    /// </summary>
    static readonly Mesh FloorRing = new MeshBuilder()
        .Glow(Color.Hex(0xC83860).WithAlpha(0.22f))
        .Disc(Vector3.Up * 0.04f, TouchReach - RimWidth, 20)
        .Glow(Color.Hex(0xE85A80).WithAlpha(0.85f))
        .Ring(Vector3.Up * 0.05f, TouchReach - RimWidth, TouchReach, 20)
        .Build();

    /// <summary>The base layer folds, opens and spins; the one above it lunges and scatters.</summary>
    static StateGraph Graph()
    {
        // Body rests at a fifth of its size, the scale from which Rise starts, so opening begins
        // without a jump.
        var folded = new Clip("Folded", 0.1f).Scale(Body, (0, 0.2f)).Show("Whirr", (0, false)).Show(Ring, (0, false));
        var rise = new Clip("Rise", 0.6f)
            .Sounding("Rise", 0, 0.6f)
            .Show(Ring, (0, true))
            .Scale(Ring, (0, 0.2f), (0.6f, 1f))
            .Scale(Body, (0, 0.2f), (0.6f, 1f))
            .Turn(Spin, (0, default), (0.6f, new(0, 240, 0)));
        // The last keys match the first, a full turn and the same height, so the loop has no seam.
        // Move sets Body's place outright, so its keys must include Height: 1.2, 1.35, then 1.2
        // again.
        var hunt = new Clip("Hunt", 1.2f, loops: true)
            .Show("Whirr", (0, true))
            .Show(Ring, (0, true))
            .Scale(Ring, (0, 1f))
            .Scale(Body, (0, 1f))
            .Turn(Spin, (0, default), (0.6f, new(0, 180, 0)), (1.2f, new(0, 360, 0)))
            .Move(
                Body,
                (0, new Vector3(0, Height, 0)),
                (0.6f, new Vector3(0, Height + 0.15f, 0)),
                (1.2f, new Vector3(0, Height, 0))
            );
        // Ring and Body shrink almost to nothing before being switched off, at 0.5 and 0.8
        // seconds, so neither vanishes at full size.
        var away = new Clip("Away", 0.8f)
            .Sounding("Settle", 0, 0.8f)
            .Show("Whirr", (0, false))
            .Scale(Ring, (0, 1f), (0.5f, 0.01f))
            .Show(Ring, (0.5f, false))
            .Scale(Body, (0, 1f), (0.8f, 0.01f))
            .Show(Body, (0, true), (0.8f, false));
        // Forward 1.4 m and down 0.3 in 0.15 seconds, then a slower return to zero, so the cloud
        // ends where the agent is.
        var strike = new Clip("Strike", 0.5f)
            .Sounding("Lunged", 0, 0.5f)
            .Move(Lunge, (0, default), (0.15f, new Vector3(0, -0.3f, 1.4f)), (0.5f, default))
            .Scale(Lunge, (0, 1f), (0.15f, 0.7f), (0.5f, 1f));
        // The length comes from SwarmMovement but the keys are plain seconds up to 1, so a change
        // to DodgeSeconds needs the keys looked at too.
        var dodge = new Clip("Dodge", SwarmMovement.DodgeSeconds)
            .Sounding("Scatter", 0, 0.4f)
            .Scale(Lunge, (0, 1f), (0.15f, 2.2f), (0.8f, 1.3f), (1, 1f))
            .Move(Lunge, (0, default), (0.15f, new Vector3(1.2f, 0.4f, 0)), (1, default));
        // The upper layer's clips move and scale only Lunge, which no base clip touches, so a
        // strike or dodge plays over the hunt without stopping its spin or bob.
        return new StateGraph()
            .State("Folded", folded)
            .Triggered(SwarmMovement.On, rise)
            .State("Hunt", hunt)
            .Then(SwarmMovement.On, "Hunt", 0.1f)
            .Triggered(SwarmMovement.Away, away)
            .Layer()
            .State("Still")
            .Triggered(SwarmMovement.Strike, strike)
            .Triggered(SwarmMovement.Dodge, dodge);
    }
}
