/*
 * Yields a whole town with its crowd, water, effects and a controllable hero, as a fixed picture
 * to judge the renderer by. Build lays ShowcaseTown's meshes out on a grid, scatters strollers,
 * and adds single pieces that each exercise one effect, such as silhouettes, a faded crate,
 * decals, trails and particles. Hero ties the camera and the spark emitter to ShowcaseControls,
 * which moves them from then on. The public colours are those that particular effects should show
 * on screen.
 */
using Varno.Content.Characters;
using Varno.Content.Kit;

namespace Varno.Dev.Scenes.Showcase;

/// <summary>
/// A harbour town 500 m across with a hundred people in view, and one of everything that the renderer can draw: its
/// yardstick for looks and for speed. WASD walks, Q and E turn the view, a click throws sparks, Escape quits.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static readonly Color SparkColor = Color.Hex(0x30FF40);
    public static readonly Color LurkerColor = Color.Hex(0xFF30E0);
    /// <summary>
    /// White at half strength over the blue plate: red and green come to 255 / 2, or 0x80, and blue
    /// stays at 0xFF.
    /// </summary>
    public static readonly Color PaneColor = Color.Hex(0x8080FF);

    const int BlocksOut = 4;
    const int CrowdSize = 110;

    [Scene(Name)]
    static IEnumerable<Template> Build()
    {
        // The blocks and then the crowd draw from this one Dice, so an extra draw in a block
        // changes the people too.
        var dice = new Dice(7);
        // Three meshes serve all 80 blocks around the square.
        Mesh[] blocks = [ShowcaseTown.Block(dice), ShowcaseTown.Block(dice), ShowcaseTown.Block(dice)];
        // The index is |x + 2z| % 3: (1, 0) takes mesh 1 and (1, 1) takes mesh 0. Neighbours along
        // x differ, and Abs is needed because a negative remainder would fall outside the array.
        for (var x = -BlocksOut; x <= BlocksOut; x++)
        for (var z = -BlocksOut; z <= BlocksOut; z++)
            yield return new Template("Block")
                .Model((x, z) == (0, 0) ? ShowcaseTown.Square() : blocks[Math.Abs(x + 2 * z) % blocks.Length])
                .At(new Vector3(x, 0, z) * ShowcaseTown.Pitch);

        var sea = new MeshBuilder().Paint(Color.Hex(0x2A9DB0)).Floor(new(0, ShowcaseTown.WaterLevel, 0), new(900));
        yield return new Template("Water").Model(sea.Build(), new Material { Shading = Shading.Water });
        yield return Fountain();

        // Even figures get a speed of -2.5 and odd ones 2.5, so half the crowd goes round the
        // other way.
        for (var i = 0; i < CrowdSize; i++)
            yield return People
                .Extra(dice.Pick(Looks.Civilians), Moves.Walk)
                .With(
                    new Stroller
                    {
                        radius = dice.Range(6f, 18f),
                        angle = dice.Range(0f, 360f),
                        speed = i % 2 * 5 - 2.5f,
                    }
                );

        yield return FadedCrate();

        // The square's house covers x 11 to 21 and z -21 to -11, and the view first comes from the
        // south-west, so this figure starts out hidden behind it.
        var lurker = People.Extra(Looks.ResponseTeam, Moves.Idle).At(22, 0, -9).Turned(200);
        lurker.At("Skin").Require<Renderer>().OwnMaterial.Silhouette = LurkerColor;
        yield return lurker;

        // The narrow view suits the camera's distance of 380 m, where 7 degrees take in about 46
        // m. The planes must bracket that distance, and the 300 m at which sparks appear.
        var camera = new Camera
        {
            IsMain = true,
            FieldOfView = 7,
            NearPlane = 200,
            FarPlane = 800,
        };
        var hero = Hero(camera);
        yield return hero;
        // Camera and hero refer to each other, so the camera is made first, handed to the hero,
        // and given its focus once he exists.
        camera.Focus = hero;
        yield return new Template("Camera").With(camera);
    }

    static Template Hero(Camera camera)
    {
        var red = Color.Hex(0xE8283C);
        var ring = new Decal
        {
            Shape = new MeshBuilder().Paint(red).Ring(Vector3.Zero, 0.42f, 0.5f).Build(),
            Width = 2.6f,
            Length = 2.6f,
        };
        // Opaque for the first 0.6 of its width and clear for the rest, so each repeat gives one
        // dash and one gap.
        var dashes = new Texture(16, 1, uv => Color.White.WithAlpha(uv.X < 0.6f ? 1 : 0));
        var sight = new LineRenderer
        {
            WorldSpace = false,
            Width = 0.14f,
            Tint = red,
            Material = new Material { Texture = dashes, TextureScale = new(10, 1) },
        };
        // In the hero's own space, since WorldSpace is off: the line starts 1 m ahead of him and
        // turns with him.
        sight.SetPoints(new(0, 1.5f, 1), new(0, 1.5f, 11));
        var sparks = new ParticleEmitter
        {
            Speed = 6,
            Spread = 180,
            Drag = 2,
            StartSize = 0.9f,
            Lifetime = 2,
            StartColor = SparkColor,
            EndColor = SparkColor,
        };
        var trail = new TrailRenderer
        {
            StartWidth = 0.6f,
            Lifetime = 0.6f,
            Material = Material.Additive(Color.Hex(0xFFB000, 0.6f)),
        };
        var hero = People.Extra(Looks.Player, Moves.Idle);
        hero.At("Skin").Require<Renderer>().OwnMaterial.Silhouette = red;
        // The controls hold the same emitter that sits in the "Sparks" child, so a click can move
        // it and set it off.
        return hero.Named("Hero")
            .At(6, 0, -12)
            .With(ring, sight, new ShowcaseControls { camera = camera, sparks = sparks })
            .Child(new Template("Sparks").With(sparks), new Template("Trail").With(trail).At(0, 1.2f, 0));
    }

    /// <summary>
    /// A white crate faded out of the way on a blue plate, as a tall prop is while it hides the player: seen as one
    /// pane, the red block inside it never shows.
    /// </summary>
    static Template FadedCrate()
    {
        // The red block stays 0.1 m inside the white one on all sides, so only blending could
        // reveal it.
        var crate = new MeshBuilder()
            .Paint(Color.White)
            .Block(Vector3.Zero, new(4, 3, 4))
            .Paint(Color.Hex(0xFF0000))
            .Block(new(0, 0.1f, 0), new(3.8f, 2.8f, 3.8f))
            .Build();
        var plate = new MeshBuilder().Paint(Color.Hex(0x0000FF)).Floor(new(0, 0.02f, 0), new(14)).Build();
        // Without lighting, the blended colour depends on nothing but the tint and the two paints.
        var unlit = new Material { Shading = Shading.Unlit };
        return new Template("FadedCrate")
            .At(-10, 0, -20)
            .Child(new Template("Plate").Model(plate, unlit))
            .Child(
                new Template("Crate").With(
                    new MeshRenderer
                    {
                        Mesh = crate,
                        Material = unlit,
                        Tint = Color.White.WithAlpha(0.5f),
                        FadesAsOnePane = true,
                    }
                )
            );
    }

    /// <summary>
    /// Sits at the top of the square's spout, 3 m up, and points upwards. At 4.5 m/s against 9.81 a
    /// drop climbs about 1 m, then falls back to some 1.3 m above the ground before its 1.2 s are
    /// over.
    /// </summary>
    static Template Fountain() =>
        new Template("Spray")
            .At(0, 3, 0)
            .Turned(0, pitch: -90)
            .With(
                new ParticleEmitter
                {
                    Rate = 70,
                    Lifetime = 1.2f,
                    Speed = 4.5f,
                    Gravity = 9.81f,
                    StartSize = 0.3f,
                    EndSize = 0.15f,
                    EndColor = Color.Hex(0xBFF4F0, 0.6f),
                }
            );
}
