/*
 * Models two flying cars and makes the clips that move them. Cab and Limousine each wrap a body
 * mesh through Flying, which names the root "Vehicle" and adds the engine sound and two exhausts.
 * Flight and Hovering find their car by that name, so either clip works on either car, and
 * renaming the root would leave both without a target. The bodies start from the same Chassis,
 * whose measures are taken from the car's half length, and each then adds its own cabin and
 * trimmings.
 */
using Varno.Content.Characters;
using Varno.Content.Kit;
using Varno.Content.Player.Bike;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Story;

namespace Varno.Content.Missions.Sets;

/// <summary>The cars that fly the player about in cut scenes. Each faces +z, with its origin under its floor.</summary>
static class Aircars
{
    static readonly Color Ink = Color.Hex(0x1E2230);
    static readonly Color Chrome = Color.Hex(0xD8DEE6);
    static readonly Color Glass = Color.Hex(0x9ADCF0);

    /// <summary>
    /// Each body is built on first use and kept, so later cars share one mesh.
    /// </summary>
    static Mesh CabBody => field ??= NewCab();
    static Mesh LimousineBody => field ??= NewLimousine();

    /// <summary>Tycho at the wheel of his open cab, and a "Passenger" who is hidden at first.</summary>
    public static Template Cab() =>
        Flying(CabBody, length: 6)
            .Child(
                People.Extra(CastLooks.Tycho, Pastimes.Sit, Build.Stout).Named("Tycho").At(0, 0.6f, 0.3f),
                People.Extra(CastLooks.Player, Pastimes.Sit).Named("Passenger").At(0, 0.65f, -1.5f).Inactive()
            );

    /// <summary>
    /// The length must match the one NewLimousine gives Chassis, or the exhausts would sit off the
    /// tail. The cab has the same tie, with 6.
    /// </summary>
    public static Template Limousine() => Flying(LimousineBody, length: 8.4f);

    /// <summary>Moves "Vehicle" through places, heading and banking as each says.</summary>
    public static Clip Flight(string name, params (float Time, Vector3 At, float Heading, float Bank)[] keys) =>
        new Clip(name, keys[^1].Time)
            .Eased(Ease.Flowing)
            .Move("Vehicle", [.. keys.Select(key => (key.Time, key.At))])
            .Turn("Vehicle", [.. keys.Select(key => (key.Time, new Vector3(0, key.Heading, key.Bank)))]);

    /// <summary>
    /// The last key repeats the first, so the loop has no jump. Halfway through, the car is 0.25
    /// higher and has rolled from -1.5 to 1.5 degrees.
    /// </summary>
    public static Clip Hovering(Vector3 at, float heading) =>
        new Clip("Hovering", 2.4f, loops: true)
            .Move("Vehicle", (0, at), (1.2f, at + Vector3.Up * 0.25f), (2.4f, at))
            .Turn(
                "Vehicle",
                (0, new(0, heading, -1.5f)),
                (1.2f, new(0, heading, 1.5f)),
                (2.4f, new(0, heading, -1.5f))
            );

    static Template Flying(Mesh body, float length) =>
        new Template("Vehicle")
            .Model(body)
            .With(Speakers.InWorld(BikeSounds.Running, reach: 60).Looping().PlayingOnEnable())
            .Child(Exhaust(-0.8f, length), Exhaust(0.8f, length));

    /// <summary>
    /// Half the length behind the middle is the tail: z -3 for the cab and -4.2 for the limousine.
    /// The half turn points the emitter backwards.
    /// </summary>
    static Template Exhaust(float right, float length) =>
        new Template("Exhaust")
            .At(right, 0.6f, -length / 2)
            .Turned(180)
            .With(
                new ParticleEmitter
                {
                    Rate = 24,
                    Lifetime = 0.5f,
                    Speed = 4,
                    Spread = 8,
                    StartSize = 0.35f,
                    EndSize = 0.8f,
                    StartColor = Theme.Teal.WithAlpha(0.7f),
                    EndColor = Color.White.WithAlpha(0),
                }
            );

    /// <summary>
    /// Returns the builder unfinished, so that the caller can go on adding shapes before it calls
    /// Build. The deck behind the bonnet lies at y 1.2, and both cabins are set on that height.
    /// </summary>
    static MeshBuilder Chassis(Color paint, Color trim, float length)
    {
        var (mesh, end) = (new MeshBuilder(), length / 2);
        // The profile's points are given as z and y, running from the tail along the underside to
        // the nose and back over the top.
        mesh.Paint(paint)
            .SideProfile(
                2.6f,
                new(-end, 0.5f),
                new(0.5f - end, 0),
                new(end - 0.8f, 0),
                new(end, 0.5f),
                new(end - 0.2f, 0.95f),
                new(end - 1.7f, 1.2f),
                new(-end, 1.2f)
            )
            .Paint(trim)
            .BevelledBox(new(0, 0.45f, end), new(2.7f, 0.25f, 0.35f), 0.08f)
            .BevelledBox(new(0, 0.45f, -end), new(2.7f, 0.25f, 0.35f), 0.08f);
        // Shapes are given for the +x side only, and BothSides supplies the other.
        return mesh.BothSides(side =>
        {
            side.Paint(paint)
                .TaperedBox(new(1.2f, 1.2f, 0.7f - end), new(0.2f, 1.4f), new(0.08f, 0.3f), 0.7f, new(0, -0.6f));
            side.Glow(Theme.Cream).Sphere(new(0.9f, 0.8f, end - 0.15f), 0.24f);
            side.Glow(Theme.Red).Box(new(0.95f, 0.9f, -end), new(0.5f, 0.2f, 0.1f));
            // The pads lie flat, 1.1 from the tail and 1.3 from the nose, which for the cab gives
            // z -1.9 and 1.7. Each cylinder ends at y 0.6; the disc at 0.61 and the ring at 0.63
            // are lifted clear so that the surfaces do not flicker.
            foreach (float z in (float[])[1.1f - end, end - 1.3f])
                side.Paint(trim)
                    .Cylinder(new(1.6f, 0.1f, z), 0.7f, 0.5f, sides: 12)
                    .Paint(Ink)
                    .Disc(new(1.6f, 0.61f, z), 0.56f, 12)
                    .Glow(Theme.Teal)
                    .Ring(new(1.6f, 0.63f, z), 0.3f, 0.46f, 12);
        });
    }

    static Mesh NewCab()
    {
        var (yellow, leather) = (Color.Hex(0xFFC21E), Color.Hex(0x8A2E26));
        // The floor is 0.01 above the deck, again to keep the two surfaces apart.
        var mesh = Chassis(yellow, Chrome, 6).Paint(Ink).Floor(new(0, 1.21f, -0.5f), new(2.1f, 3.5f));
        // Seat backs. Cab seats its people 0.65 in front of them, Tycho at z 0.3 and the passenger
        // at -1.5, so move them together.
        foreach (float z in (float[])[-0.35f, -2.15f])
            mesh.Paint(leather).BevelledBox(new(0, 1.4f, z), new(2, 0.7f, 0.3f), 0.1f);
        mesh.Paint(Glass).TaperedBox(new(0, 1.2f, 1.4f), new(2.3f, 0.12f), new(2, 0.06f), 0.6f, new(0, -0.25f));
        mesh.Paint(Chrome).Rod(new(0, 1.2f, -2.7f), new(0, 2.4f, -2.7f), 0.05f);
        mesh.Glow(Theme.Amber).BevelledBox(new(0, 2.55f, -2.7f), new(0.3f, 0.4f, 0.9f), 0.08f);
        // A chequered band: odd squares sit one square higher than even ones, from z -2.4 to 0.9.
        // At 2.63 wide against the body's 2.6, each box shows on both flanks at once.
        for (var i = 0; i < 16; i++)
            mesh.Paint(Ink).Box(new(0, 0.8f + i % 2 * 0.22f, -2.4f + i * 0.22f), new(2.63f, 0.22f, 0.22f));
        return mesh.Build("Cab");
    }

    static Mesh NewLimousine()
    {
        var (plum, gold) = (Color.Hex(0x6A3A8C), Color.Hex(0xF2BC3C));
        // The cone stands at z 3.7, where the bonnet's slope has come down to y 1, so its foot
        // meets the paint.
        var mesh = Chassis(plum, gold, 8.4f)
            .Paint(Ink)
            .TaperedBox(new(0, 1.2f, -0.5f), new(2.4f, 5.4f), new(2, 4.4f), 0.85f)
            .Paint(Theme.Cream)
            .BevelledBox(new(0, 2.1f, -0.5f), new(2.2f, 0.2f, 4.7f), 0.08f)
            .Paint(gold)
            .Box(new(0, 1.05f, -0.8f), new(2.64f, 0.1f, 6.4f))
            .Cone(new(0, 1, 3.7f), 0.16f, 0.6f);
        // The plum posts are 0.04 wider than the dark cabin at foot and top, so they stand 0.02
        // proud of it on each side.
        foreach (float z in (float[])[-1.9f, -0.5f, 0.9f])
            mesh.Paint(plum).TaperedBox(new(0, 1.2f, z), new(2.44f, 0.18f), new(2.04f, 0.18f), 0.85f);
        return mesh.Build("Limousine");
    }
}
