/*
 * Furnishes the apartment for the escape, from a television and a working shower to a door and a
 * floor beacon. Room is the centre of it: it builds the camera, the dawn light, the television and
 * the shower under one inactive root, and fills in the script's references as it goes. TvSet holds
 * two pictures, a test card and a news bulletin, and its animator swaps them when "news" is
 * triggered. Most positions are offsets from Television, so moving the set takes the camera and
 * the viewer along.
 */
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_1;

namespace Varno.Content.Missions.Sets;

/// <summary>What the player's apartment holds on the morning of the escape, beyond the city's own furniture.</summary>
static class ApartmentSet
{
    static readonly Place Television = new(Places.Apartment.Offset(-2.2f, 1.2f), 165);
    static readonly Vector3 ShowerTray = Places.Apartment.Offset(1.5f, -6);
    /// <summary>
    /// Middle of the screen, measured from the set. The case's front is at z 0.5, so 0.52 keeps the
    /// picture just clear of it.
    /// </summary>
    static readonly Vector3 Screen = new(0, 2, 0.52f);

    /// <summary>Where the player stands to watch.</summary>
    public static Place Viewer => new(Television.Offset(-1.9f, 3.6f), 12);

    /// <summary>The room's own things, with the script's references to them filled in.</summary>
    public static Template Room(M_1_MissionActions script)
    {
        var eye = Television.Offset(1.2f, 10.5f, up: 5.2f);
        // It draws each layer but the UI, so the scene shows without the interface.
        script.escapeRoomCamera = new Camera
        {
            FieldOfView = 26,
            FarPlane = 300,
            Depth = 3,
            Layers = ~Layer.UI,
        };
        // The turn is worked out from the eye to a point 2.3 above the set's foot, so the view
        // stays on the screen if the eye is moved.
        var camera = new Template("EscapeCamera")
        {
            Position = eye,
            Rotation = Quaternion.Look(Television.Offset(-0.5f, 0, up: 2.3f) - eye),
        };
        var dawn = new Template("Dawn").Turned(320, 40).With(new Sun { Color = new(0.3f, 0.3f, 0.44f) });
        // The camera is inactive inside a root that is inactive too, so showing the room does not
        // by itself switch to this view.
        return new Template("EscapeRoom")
            .Child(camera.With(script.escapeRoomCamera).Inactive(), dawn, TvSet(script), Shower())
            .Inactive();
    }

    /// <summary>It stays shut behind the player.</summary>
    public static Template Door() =>
        Glimmer
            .Solid(new(4.2f, 3.4f, 0.4f), "Door")
            .At(new Place(Places.ApartmentDoor.Offset(0, -0.6f), 90))
            .Model(
                new MeshBuilder()
                    .BothSides(leaf =>
                        leaf.Paint(Color.Hex(0x2F7A5C))
                            .Block(new(1, 0, 0), new(1.96f, 3.3f, 0.3f))
                            .Paint(Color.Hex(0x25624A))
                            .Block(new(1, 0.4f, 0), new(1.3f, 1.1f, 0.36f))
                            .Glow(Theme.Cream)
                            .Block(new(1, 1.9f, 0), new(1.3f, 1, 0.36f))
                            .Paint(Glimmer.Bronze)
                            .Box(new(0.2f, 1.6f, 0), new(0.12f, 0.3f, 0.5f))
                    )
                    .Build("Door")
            );

    /// <summary>A ring on the floor that pulses.</summary>
    public static Template Beacon(Vector3 at, float radius) =>
        new Template("Beacon")
            .At(at + Vector3.Up * 0.12f)
            .With(
                Glimmer.Idling(new Clip("Pulse", 1.2f, loops: true).Scale("Ring", (0, 0.85f), (0.6f, 1), (1.2f, 0.85f)))
            )
            .Child(
                Glimmer.Light(
                    "Ring",
                    new MeshBuilder().Glow(Color.White).Ring(default, radius - 0.3f, radius).Build(),
                    Theme.Amber
                )
            );

    static Template TvSet(M_1_MissionActions script)
    {
        // Both keys are at time 0, so the test card gives way to the bulletin at once, with no
        // fade.
        var news = new Clip("News", 1).Show("Standby", (0, false)).Show("Picture", (0, true));
        var flicker = new Clip("Flicker", 1.1f, loops: true).Scale(
            "Glow",
            (0, 1),
            (0.2f, 0.94f),
            (0.5f, 1.03f),
            (0.7f, 0.97f),
            (1.1f, 1)
        );
        // Five fans of light on the floor share an inner radius of 0.2 and reach from 2.5 out to
        // 6.5, narrowing from 122 to 90 degrees. The material is additive, so the light is
        // strongest near the set, where all five overlap, and fades in steps outwards.
        var glow = new MeshBuilder();
        for (var ring = 1; ring <= 5; ring++)
            glow.Glow(Color.White).Ring(new(0, 0.08f + ring * 0.01f, 0), 0.2f, 1.5f + ring, arc: 130 - ring * 8);
        // The out arguments catch the animator and the light as the tree is built; the script
        // needs both. The clips find Standby, Picture and Glow by name, so those names must stay
        // as they are.
        return new Template("TV_AnimationWrapper")
            .At(Television)
            .Model(Cabinet())
            .With(
                new Animator(new StateGraph().State("Standby").Triggered("news", news)),
                out script.escapeRoomTvAnimator
            )
            .Child(
                Glimmer.Solid(new(3.4f, 3, 1)),
                new Template("Standby").Model(TestCard()),
                new Template("Picture").Model(Bulletin()).Inactive(),
                new Template("Spill")
                    .With(Glimmer.Idling(flicker))
                    .Child(new Template("Glow").Model(glow.Build(), Material.Additive(new(0.03f, 0.05f, 0.08f))))
            )
            .Child(new Template("TVLight_indirect").At(0, 0.5f, 0), out var light)
            .Set<Animator>(_ => script.tvObject = light);
    }

    /// <summary>
    /// The case takes its height from Screen, so the two rise and fall together.
    /// </summary>
    static Mesh Cabinet() =>
        new MeshBuilder()
            .Paint(Color.Hex(0x8A5A3A))
            .BevelledBox(new(0, 0.5f, 0), new(3.6f, 0.6f, 1.2f), 0.06f)
            .BothSides(side => side.Block(new(1.5f, 0, 0), new(0.15f, 0.3f, 1)))
            .Paint(Color.Hex(0x5A6070))
            .BevelledBox(Vector3.Up * Screen.Y, new(3.4f, 2.3f, 1), 0.12f)
            .Paint(Glimmer.Steel)
            .BothSides(side => side.Rod(new(0, 3.1f, 0), new(0.7f, 3.9f, 0), 0.03f))
            .Build("Television");

    static Mesh TestCard()
    {
        var mesh = new MeshBuilder();
        uint[] bars = [0xF4F0E6, 0xFFD23C, 0x3DD8F0, 0x5CD86A, 0xE85CC8, 0xE8483C];
        // The half turn makes the panels face the viewer, with +x to the viewer's right. Six bars
        // of 0.5, centred from -1.25 to 1.25, fill a width of 3, the same as the bulletin's
        // background.
        using (mesh.At(Screen, yaw: 180))
            foreach (var (i, bar) in bars.Index())
                mesh.Glow(Color.Hex(bar)).Panel(new((i - 2.5f) * 0.5f, 0, 0), new(0.5f, 1.9f));
        return mesh.Build("TestCard");
    }

    // The newsreader at her desk, and beside her the player's photograph. Each shape lies a little before the last.
    static Mesh Bulletin()
    {
        // Patch and Oval both lower this shared depth before they draw, which brings each shape
        // nearer the viewer. The order of the calls is therefore the order of the layers, and a
        // shape moved up the list would be covered by those after it.
        var (mesh, depth) = (new MeshBuilder(), 0f);
        using var onScreen = mesh.At(Screen, yaw: 180);
        Patch(0x2450B4, 0, 0, 3, 1.9f);
        Patch(0x3C74DC, 0, 0.55f, 3, 0.25f);
        Bust(-0.75f, -0.1f, hair: 0xF0CC62, skin: 0xF4CFAE, clothes: 0x8A6CE0, hairLength: 0.62f);
        // The white sheet is 0.12 smaller each way than the red one behind it, leaving a red
        // border 0.06 wide.
        Patch(0xE8283C, 0.7f, 0.18f, 1.24f, 1.34f);
        Patch(0xF4F0E6, 0.7f, 0.18f, 1.12f, 1.22f);
        for (var line = 0; line < 5; line++)
            Patch(0xB8BCC4, 0.7f, -0.2f + line * 0.22f, 1.12f, 0.02f);
        Bust(0.7f, 0.1f, hair: 0x2A1E22, skin: 0xE0A878, clothes: 0xC81E34, hairLength: 0.36f);
        Patch(0xE8283C, 0, -0.76f, 3, 0.38f);
        float[] words = [0.5f, 0.22f, 0.64f, 0.34f, 0.56f];
        // Bars stand in for words, with a gap of 0.11 between them. The first runs from -1.36 to
        // -0.86, the next starts at -0.75 and the last ends at 1.34, inside the strip's edge at
        // 1.5.
        for (var (i, left) = (0, -1.36f); i < words.Length; left += words[i++] + 0.11f)
            Patch(0xFBF4E4, left + words[i] / 2, -0.76f, words[i], 0.13f);
        return mesh.Build("Bulletin");

        void Patch(uint color, float x, float y, float width, float height) =>
            mesh.Glow(Color.Hex(color)).Panel(new(x, y, depth -= 0.002f), new(width, height));

        // A sphere squashed almost flat; its radii are half the width and height asked for.
        void Oval(uint color, float x, float y, float width, float height) =>
            mesh.Glow(Color.Hex(color))
                .Sphere(new(x, y, depth -= 0.004f), new Vector3(width / 2, height / 2, 0.001f), 8, 8);

        // Drawn from back to front: clothes, hair, face, fringe, eyes and mouth.
        void Bust(float x, float y, uint hair, uint skin, uint clothes, float hairLength)
        {
            Oval(clothes, x, y - 0.3f, 0.92f, 0.4f);
            Patch(clothes, x, y - 0.42f, 0.92f, 0.22f);
            // The top of the hair stays at y + 0.6 whatever its length, and only the lower end
            // moves: y - 0.12 for the newsreader and y + 0.14 for the player.
            Oval(hair, x, y + 0.55f - hairLength / 2, 0.62f, hairLength + 0.1f);
            Oval(skin, x, y + 0.16f, 0.48f, 0.58f);
            Oval(hair, x - 0.04f, y + 0.42f, 0.48f, 0.22f);
            Oval(0x231A22, x - 0.1f, y + 0.2f, 0.06f, 0.08f);
            Oval(0x231A22, x + 0.1f, y + 0.2f, 0.06f, 0.08f);
            Patch(0x8A2E36, x, y + 0.02f, 0.15f, 0.035f);
        }
    }

    static Template Shower()
    {
        var spray = new ParticleEmitter
        {
            Rate = 70,
            Lifetime = 0.55f,
            Speed = 5,
            Spread = 14,
            StartSize = 0.1f,
            StartColor = Color.Hex(0xBDE8FF),
            EndColor = Color.Hex(0xBDE8FF, 0.3f),
        };
        // Pitched 90 degrees so that the spray falls straight down from the shower head. It starts
        // inactive, and the shower script holds the reference to it.
        var water = new Template("Water").At(0, 3, 0).Turned(0, 90).With(spray).Inactive();
        var fittings = new MeshBuilder()
            .Paint(Color.White)
            .BevelledBox(new(0, 0.06f, 0), new(2.4f, 0.16f, 2.4f), 0.05f)
            .Paint(Glimmer.Steel)
            .Tube(0.06f, 5, new(-1.1f, 0, 0), new(-1.1f, 3.3f, 0), new(0, 3.3f, 0), new(0, 3.1f, 0))
            .Cone(new(0, 3, 0), 0.3f, 0.2f);
        return MissionBuilder
            .Zone("Shower", ShowerTray, 0.7f)
            .Model(fittings.Build("Shower"))
            .With(new M_1_ShowerScript { showerObject = water })
            .Child(water);
    }
}
