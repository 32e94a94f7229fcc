/*
 * Builds the moving things that carry the player: belts, ferries, turntables and lifts. Walkway,
 * Ferry and Turntable each draw a piece and hand it to a game component that moves it or its
 * riders, while Lift moves its deck with a looping clip of its own. Ferry and Turntable share
 * Carrying, which adds the trigger for riders, and Voice, which adds a speaker to the piece and
 * describes its sounds. Ferry and Lift share Deck, whose origin is the middle of the surface
 * walked on. The helpers change the template they are given, so a piece can be named as the target
 * of its own component.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.World.Machinery;
using static Varno.Content.Finds.Glimmer;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Finds;

/// <summary>Things that carry the player. All but the lift stand still until an enabler above them starts them.</summary>
public static class Rides
{
    const float BeltWidth = 2.6f;
    const float DeckThickness = 0.5f;

    /// <summary>
    /// Runs from 0 to 1 with a soft start and stop, so a ferry or turntable slows into each key
    /// frame.
    /// </summary>
    static readonly Curve Gentle = Curve.Eased((0, 0), (1, 1));
    /// <summary>
    /// The note is as long as the loop and holds its full level, so the hum has no gap when it
    /// repeats.
    /// </summary>
    static readonly Sound Hum = Synth.Loop(
        "BeltHum",
        0.12f,
        2,
        (Bass with { Cutoff = 260, Sustain = 1, Tremolo = 0.3f }).Play(55, 2)
    );
    static readonly Sound[] Bursts =
    [
        Synth.Effect("Piston", 0.5f, Thump.Play(70, 0.08f), (Whoosh with { Cutoff = 4000 }).Play(100, 0.3f, 0.05f)),
    ];

    /// <summary>From small stones to giant ones.</summary>
    static readonly Sound[] Grinds =
    [
        .. new[] { 700, 450, 280, 170 }.Select(cutoff =>
            Synth.Loop(
                $"Grind{cutoff}",
                0.25f,
                2,
                (Rumble with { Cutoff = cutoff, Sustain = 1, Tremolo = 0.5f, TremoloRate = 11 }).Play(100, 2)
            )
        ),
    ];
    /// <summary>
    /// Y times 4 gives four stripes to a tile, and the distance from the middle bends each into a
    /// V. Teal fills the first fifth of each repeat: in the middle a stripe starts at Y 0.25, at
    /// the edges at 0.125, so the tips point towards greater Y.
    /// </summary>
    static readonly Texture Chevrons = new(
        32,
        32,
        at => Scalar.Repeat(at.Y * 4 + MathF.Abs(at.X - 0.5f), 1) < 0.2f ? Theme.Teal : Theme.Slate
    );

    /// <summary>A belt flush with the ground that runs from its origin along +z.</summary>
    public static Template Walkway(float length, float metresPerSecond = 6)
    {
        var surface = new MeshBuilder();
        // The pitch lays the upright picture flat. At 0.1 m it lies above the 0.07 m frame and
        // below the 0.2 m kerbs.
        using (surface.At(new(0, 0.1f, length / 2), pitch: 90))
            surface.Picture(Vector3.Zero, new(BeltWidth, length));
        var frame = new MeshBuilder()
            .Paint(Steel)
            .Block(new(0, 0, length / 2), new(BeltWidth + 0.3f, 0.07f, length + 0.8f))
            .BothSides(side =>
                side.Paint(Theme.Amber).Block(new(BeltWidth / 2 + 0.1f, 0, length / 2), new(0.22f, 0.2f, length))
            );
        // The number of tiles grows with the length, so the chevrons are equally large on a belt
        // of 11 m and one of 22 m.
        var look = new Material
        {
            Texture = Chevrons,
            TextureScale = new(1, length * Travelator.modifierForSpeedConversion),
        };
        // The trigger stops half a metre short of the belt on every side: for a length of 11 it is
        // 1.6 m wide and runs from z 0.5 to 10.5. A length of 1 or less would leave it no depth.
        var walkway = new Template("Travelator")
            .Model(frame.Build())
            .Sensing(BeltWidth - 1, length - 1, ahead: length / 2, height: 0.5f)
            .Child(new Template("Belt").Model(surface.Build(), look), out var belt)
            .Child(new Template("End").At(0, 0, length), out var end)
            .Child(
                new Template("TravelatorAudio")
                    .At(0, 0, length / 2)
                    .With(Speakers.InWorld(Hum, reach: 30).Looping(), out var hum)
            );
        // The speed is handed over in metres per fixed step, not per second; with a step of 0.02
        // s, 6 would become 0.12. Direction comes from the two objects, so turning the walkway
        // turns the ride with it.
        return walkway.With(
            new Travelator
            {
                speed = metresPerSecond * Clock.FixedDelta,
                originObject = walkway,
                destinationObject = end,
                scrollRenderer = belt.Require<MeshRenderer>(),
                travelatorAudioLoopSource = hum,
            }
        );
    }

    /// <summary>A hovering deck that starts at its last stop and goes round them all. A stop is the middle of its top.</summary>
    public static Template Ferry(float size, params (Vector3 At, float Seconds, float Pause)[] stops)
    {
        // At least one stop is needed, or this index throws. Stops are in the parent's
        // coordinates. Starting at the last one makes the first key frame a real journey, and
        // waiting out that stop's pause first makes the first round like the later ones. Seconds
        // is the time taken to reach a stop, Pause the rest on arrival: stops of (7, 0), (3, 4),
        // (3, 0) and (7, 4) make a round of 28 s.
        var deck = Carrying(Deck("Ferry", size), size).At(stops[^1].At);
        return deck.With(
            new TranslatingTerrainObject
            {
                transformToTranslate = deck,
                delayBeforeTimelineStart = stops[^1].Pause,
                audioProfile = Voice(deck, MovingTerrainAudioType.smallStone),
                keyFrames =
                [
                    .. stops.Select(stop => new TranslationKeyFrame
                    {
                        localPositionToReach = stop.At,
                        timeToReach = stop.Seconds,
                        delayAtEnd = stop.Pause,
                        curveToGetThere = Gentle,
                    }),
                ],
            }
        );
    }

    /// <summary>Two beacons and a painted brink that show where a ferry calls, across the way along +z.</summary>
    public static Template FerryStop() =>
        new Template("FerryStop").Model(
            new MeshBuilder()
                .Paint(Theme.Amber)
                .Block(Vector3.Zero, new(4.4f, 0.14f, 0.7f))
                .BothSides(side =>
                    side.Paint(Theme.Slate)
                        .Cylinder(new(2.3f, 0, 0), 0.16f, 2.2f)
                        .Glow(Theme.Teal)
                        .Sphere(new(2.3f, 2.4f, 0), 0.36f)
                )
                .Build("FerryStop")
        );

    /// <summary>A round floor that makes a quarter turn, rests, and makes the next.</summary>
    public static Template Turntable(float radius)
    {
        var plate = new MeshBuilder()
            .Paint(Theme.Slate)
            .Cylinder(Vector3.Zero, radius, 0.1f, sides: 24)
            .Paint(Steel)
            .Disc(Vector3.Up * 0.12f, 0.6f);
        // Eight marks, each 22 degrees wide in a share of 45, make the turning visible. They lie
        // at 0.12 m, just above the plate's top at 0.1.
        for (var spoke = 0; spoke < 8; spoke++)
            using (plate.At(Vector3.Up * 0.12f, yaw: spoke * 45))
                plate.Paint(Theme.Amber).Ring(Vector3.Zero, radius * 0.6f, radius * 0.92f, sides: 2, arc: 22);
        // The riders' box is a square inside the round plate: for a radius of 3 its side is 3.6 m
        // and its corners are 2.55 m from the centre, so nobody beside the plate is caught.
        var table = Carrying(new Template("Turntable").Model(plate.Build()), radius * 1.2f);
        // The quarters run from 1 to 4, facing 90, 180, 270 and 360 degrees. The last is the
        // starting position again, so the round joins up; with 2 s of turning and 0.5 s of rest
        // each it takes 10 s.
        return table.With(
            new SpinningTerrainObject
            {
                transformToRotate = table,
                audioProfile = Voice(table, MovingTerrainAudioType.mediumStone),
                keyFrames =
                [
                    .. Enumerable
                        .Range(1, 4)
                        .Select(quarter => new RotationKeyFrame
                        {
                            rotationToFace = Quaternion.Euler(0, quarter * 90, 0),
                            timeToReach = 2,
                            delayAtEnd = 0.5f,
                            curveToGetThere = Gentle,
                        }),
                ],
            }
        );
    }

    /// <summary>A deck between four posts that rises from the ground, waits, and comes down again.</summary>
    public static Template Lift(float size, float rise)
    {
        var (low, high) = (Vector3.Up * 0.02f, Vector3.Up * rise);
        // The deck rests until 3 s, rises until 6.5, waits until 9.5 and is down again at 13,
        // where the loop restarts. The trip takes 3.5 s whatever the rise, so a higher lift moves
        // faster. The empty path moves the animated object itself, which is why the deck is a
        // child: keyed on the root, the clip would override the place given to the lift and take
        // the posts along.
        var trip = new Clip("Trip", 13, loops: true).Move("", (3, low), (6.5f, high), (9.5f, high), (13, low));
        var deck = Deck("LiftDeck", size)
            .Tagged(Tag.Platform)
            .With(new NetIdentity(), new PlatformMovementTracker(), new Animator(new StateGraph().State("Trip", trip)))
            .With(Speakers.InWorld(Hum, reach: 30).Looping().PlayingOnEnable());
        var posts = new MeshBuilder();
        // The posts stand on the diagonals, just outside the deck's corners: for a size of 4 they
        // are 3.04 m from the centre and the corners 2.83, which leaves about 0.07 m beside a post
        // of radius 0.14. A much smaller deck would touch them.
        for (var corner = 0; corner < 4; corner++)
            using (posts.At(Vector3.FromYaw(45 + corner * 90) * size * 0.76f))
                posts
                    .Paint(Steel)
                    .Cylinder(Vector3.Zero, 0.14f, rise + 1)
                    .Glow(Theme.Teal)
                    .Sphere(Vector3.Up * (rise + 1), 0.26f);
        return new Template("Lift").Model(posts.Build()).Child(deck);
    }

    /// <summary>Gives a moving piece a speaker and the sounds of its kind.</summary>
    public static MovingTerrainAudioProfile Voice(Template piece, MovingTerrainAudioType type)
    {
        // The speaker becomes a child of the piece, so the sound travels with it. Call this once
        // for a piece, since each call adds another speaker.
        var speaker = Speakers.InWorld(reach: 40);
        speaker.Loops = type != MovingTerrainAudioType.piston;
        piece.Child(new Template("MovingTerrainAudioSource").With(speaker));
        // The stone types must be numbered upwards from smallStone in the order of Grinds:
        // smallStone takes entry 0, with the cutoff of 700. A type outside that range, other than
        // piston, would throw.
        return new()
        {
            audioSource = speaker,
            audioType = type,
            shouldHavePitchAffected = true,
            audioClips = speaker.Loops ? [Grinds[type - MovingTerrainAudioType.smallStone]] : Bursts,
        };
    }

    /// <summary>
    /// With Sensing's default height the box reaches from 1 m below the platform's origin to 3 m
    /// above it, and as a child it moves along with the platform.
    /// </summary>
    static Template Carrying(Template platform, float size) =>
        platform.Child(new Template("Riders").Sensing(size, size).With<MovingPlatformGroundTrigger>());

    static Template Deck(string name, float size)
    {
        // Puts the collider's top at exactly y 0, so that a ferry stop or lift height is the
        // height of the floor. The body, the floor and the ring are drawn at 0.06, 0.08 and 0.1 m,
        // each a little higher so that no two surfaces coincide.
        var (centre, box) = (Vector3.Down * DeckThickness / 2, new Vector3(size, DeckThickness, size));
        var mesh = new MeshBuilder()
            .Paint(Theme.Amber)
            .BevelledBox(centre.WithY(centre.Y + 0.06f), box, 0.08f)
            .Paint(Theme.Slate)
            .Floor(Vector3.Up * 0.08f, new(size - 0.6f))
            .Cylinder(Vector3.Down * 1.1f, size * 0.2f, 0.7f, sides: 10, topRadius: size * 0.42f)
            .Glow(Theme.Teal)
            .Ring(Vector3.Up * 0.1f, size * 0.2f, size * 0.25f);
        return new Template(name)
            .Model(mesh.Build())
            .Tagged(Tag.WorldCollider)
            .With(new BoxCollider { Size = box, Center = centre }, Layer.WorldCollider);
    }
}
