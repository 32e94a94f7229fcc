using Varno.Content.City.Models;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.Missions.FourthAct;

/// <summary>
/// The sea platform as Wing has got it up for his last show: his crimson banners round the edge, fire baskets at the
/// end of each lane, a string of bulbs along the railing, all warm against the storm; a red ring at his feet once one
/// life is left, and a blow of light and thunder where the sixth hit puts him down.
/// </summary>
static class WingsStage
{
    const float Edge = 25.8f; // metres from the platform's middle to the line of the railing
    const float Lane = 9; // metres from the middle to the lanes between the bays
    const float BulbHeight = 3.6f; // metres, where the string is tied
    const float Sag = 0.7f; // metres, at the middle of a span
    const int BulbsASpan = 9;

    static readonly Color Crimson = Color.Hex(0xA8182C);
    static readonly Color Flame = Color.Hex(0xFF9A2A);
    static readonly Color Danger = Color.Hex(0xE8283C);
    static readonly Material SeeThrough = new() { Shading = Shading.Unlit, Transparent = true };

    /// <summary>The dressing round a platform whose middle is at <paramref name="centre"/>.</summary>
    public static Template Dressing(Vector3 centre)
    {
        var stage = new Template("WingsStage");
        foreach (var (east, north, yaw) in BannerSpots)
            stage.Child(Banner().At(centre + new Vector3(east, 0, north)).Turned(yaw));
        foreach (var (east, north) in Baskets)
            stage.Child(FireBasket().At(centre + new Vector3(east, 0, north)));
        return stage.Child(new Template("Bulbs").At(centre).Model(BulbString()));
    }

    /// <summary>
    /// Mid-way along the sides and the far end, and either side of the bridge, each facing in; none stands in a bay.
    /// </summary>
    static readonly (float East, float North, float Yaw)[] BannerSpots =
    [
        (-Edge, 0, 90),
        (Edge, 0, 270),
        (0, -Edge, 0),
        (-6, Edge, 180),
        (6, Edge, 180),
    ];

    /// <summary>Where each lane between the bays meets the railing.</summary>
    static readonly (float East, float North)[] Baskets =
    [
        (-Lane, Edge),
        (Lane, Edge),
        (-Lane, -Edge),
        (Lane, -Edge),
        (-Edge, Lane),
        (-Edge, -Lane),
        (Edge, Lane),
        (Edge, -Lane),
    ];

    /// <summary>A crimson drop on a pole with his gold wing on it, fringed in gold.</summary>
    static Template Banner()
    {
        const float Pole = 6; // metres
        const float Width = 1.5f;
        const float Drop = 3.4f;
        var mesh = new MeshBuilder()
            .Paint(Iron)
            .Cylinder(Vector3.Zero, 0.09f, Pole, 6)
            .Sphere(Vector3.Up * Pole, 0.16f);
        mesh.Rod(new(0, Pole - 0.3f, -0.05f), new(0, Pole - 0.3f, Width + 0.15f), 0.05f);
        using (mesh.At(new(0, Pole - 0.35f, Width / 2 + 0.1f)))
        {
            mesh.Paint(Crimson).Box(new(0, -Drop / 2, 0), new(0.06f, Drop, Width));
            // The wing: three feathers that fan up and out from the banner's foot.
            mesh.Glow(Gold);
            for (var feather = 0; feather < 3; feather++)
            {
                var spread = (feather - 1) * 0.38f;
                mesh.Sheet(
                    new(-0.05f, -Drop + 0.7f, 0),
                    new(-0.05f, -Drop + 1.9f + feather * 0.25f, spread - 0.16f),
                    new(-0.05f, -Drop + 2.1f + feather * 0.25f, spread + 0.16f)
                );
            }
            mesh.Paint(Gold).Box(new(0, -Drop - 0.08f, 0), new(0.08f, 0.16f, Width));
        }
        return new Template("Banner").Model(mesh.Build("WingsBanner"));
    }

    /// <summary>An iron bowl on three legs, burning.</summary>
    static Template FireBasket()
    {
        const float Rim = 1.3f; // metres
        var mesh = new MeshBuilder().Paint(Iron);
        for (var leg = 0; leg < 3; leg++)
        {
            var foot = Vector3.FromYaw(leg * 120) * 0.55f;
            mesh.Rod(foot, Vector3.Up * (Rim - 0.4f) + foot * 0.4f, 0.05f);
        }
        mesh.Cylinder(Vector3.Up * (Rim - 0.45f), 0.3f, 0.45f, 10, topRadius: 0.55f);
        mesh.Glow(Flame).Disc(Vector3.Up * (Rim - 0.05f), 0.5f, 10);
        var flames = new ParticleEmitter
        {
            Material = Material.Unlit(Color.White),
            Rate = 10,
            Radius = 0.35f,
            Speed = 1.6f,
            Spread = 8,
            Drag = 0.8f,
            Lifetime = 0.8f,
            StartSize = 0.55f,
            EndSize = 0.15f,
            StartColor = Gold,
            EndColor = Vermilion.WithAlpha(0),
        };
        var glow = new Decal
        {
            Shape = Pool,
            Width = 7,
            Length = 7,
            Tint = Flame.WithAlpha(0.11f),
        };
        return new Template("FireBasket")
            .Model(mesh.Build("FireBasket"))
            .Child(new Template("Flames").At(0, Rim, 0).Turned(0, pitch: -90).With(flames))
            .Child(new Template("Glow").With(glow));
    }

    static readonly Mesh Pool = new MeshBuilder().Paint(Color.White).Disc(default, 0.5f, 20).Build();

    /// <summary>Bulbs on a sagging cord along all four sides, from corner to corner.</summary>
    static Mesh BulbString()
    {
        var mesh = new MeshBuilder();
        Vector3[] corners = [new(-Edge, 0, -Edge), new(Edge, 0, -Edge), new(Edge, 0, Edge), new(-Edge, 0, Edge)];
        for (var side = 0; side < corners.Length; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % corners.Length]);
            // Two spans a side, tied to the lamps at the corners and to a post at the middle.
            var middle = (from + to) / 2;
            mesh.Paint(Iron).Cylinder(middle, 0.07f, BulbHeight + 0.2f, 5);
            foreach (var (start, end) in new[] { (from, middle), (middle, to) })
            {
                Vector3 Cord(float along) =>
                    Vector3.Mix(start, end, along) + Vector3.Up * (BulbHeight - Sag * 4 * along * (1 - along));
                mesh.Paint(Iron).Tube(0.025f, 3, [.. Enumerable.Range(0, 7).Select(step => Cord(step / 6f))]);
                for (var bulb = 1; bulb < BulbsASpan; bulb++)
                    mesh.Glow(bulb % 3 == 1 ? Danger : Lamplight)
                        .Sphere(Cord(bulb / (float)BulbsASpan) - Vector3.Up * 0.18f, 0.16f, 5, 3);
            }
        }
        return mesh.Build("WingsBulbs");
    }

    /// <summary>A slow red ring at his feet while his next hit is his last.</summary>
    public static Template LastLifeMark()
    {
        var ring = new MeshBuilder().Glow(Danger).Ring(default, 1.45f, 1.85f, sides: 32).Build("WingsLastLife");
        var beat = new Clip("Beat", 1, loops: true).Scale("Ring", (0, 0.8f), (0.5f, 1.15f), (1, 0.8f));
        return new Template("LastLife")
            .With(new ClipPlayer(beat) { PlaysOnEnable = true })
            .Child(new Template("Ring").At(0, 0.06f, 0).With(new MeshRenderer { Mesh = ring, CastsShadow = false }))
            .Inactive();
    }

    /// <summary>
    /// Where he goes down for good: a white-hot flash, a column of red light, a ring that runs out across the platform
    /// and a crack of thunder with a bell under it, so that nobody takes it for one more lost life.
    /// </summary>
    public static Template Fall()
    {
        const float Reach = 30; // metres across, at its widest
        var column = new MeshBuilder().Glow(Danger).Cylinder(Vector3.Zero, 0.9f, 14, 12, topRadius: 0.2f).Build();
        var flash = new MeshBuilder().Glow(Color.White).Sphere(Vector3.Zero, 1, 10, 6).Build();
        var ring = new Decal
        {
            Shape = new MeshBuilder().Paint(Color.White).Ring(default, 0.42f, 0.5f, sides: 40).Build(),
            Width = 1,
            Length = 1,
            Tint = Danger,
        };
        var clip = new Clip("Fall", 2.5f)
            .Eased(Ease.Out)
            .Scale("Flash", (0, 0.4f), (0.08f, 2.6f), (0.3f, 0.5f))
            .Show("Flash", (0, true), (0.3f, false))
            .Scale("Column", (0, new Vector3(1, 0.2f, 1)), (0.15f, Vector3.One), (1.4f, new Vector3(0.1f, 1, 0.1f)))
            .Show("Column", (0, true), (1.4f, false))
            .Key("Ring", (Decal d) => d.Width, (0, 1), (1.2f, Reach))
            .Key("Ring", (Decal d) => d.Length, (0, 1), (1.2f, Reach))
            .Key("Ring", (Decal d) => d.Tint, (0.4f, Danger), (1.6f, Danger.WithAlpha(0)));
        var sparks = Glimmer
            .Sparks("Sparks", Danger.WithAlpha(0), burst: 60, radius: 0.6f, speed: 9)
            .Set<ParticleEmitter>(emitter => (emitter.Material, emitter.Lifetime) = (SeeThrough, 1.2f));
        return new Template("WingDown")
            .With(new ClipPlayer(clip) { PlaysOnEnable = true })
            .With(Speakers.InWorld(Thunder, reach: 160).PlayingOnEnable())
            .Child(
                new Template("Flash").At(0, 1.2f, 0).With(new MeshRenderer { Mesh = flash, CastsShadow = false }),
                new Template("Column").With(new MeshRenderer { Mesh = column, CastsShadow = false }),
                new Template("Ring").At(0, 0.05f, 0).With(ring),
                sparks.At(0, 1, 0)
            );
    }

    static readonly Sound Thunder = Synth.Effect(
        "WingDown",
        0.7f,
        echo: 0.5f,
        Patches.Crack.Play(900, 0.35f),
        (Patches.Rumble with { Sustain = 0.8f }).Play(55, 2.4f, 0.05f),
        Patches.Thump.Play(48, 0.6f),
        Patches.Bell.Play(196, 2.6f, 0.3f, gain: 0.6f),
        Patches.Bell.Play(147, 2.8f, 0.9f, gain: 0.45f)
    );
}
