/*
 * Builds the coffee machine and the effects played at it when the player saves or appears there.
 * Machine assembles the cabinet, its triggers and the moving pieces, whose looks are the looping
 * clips in States. Controller supplies two effect templates, each made by Effect from a state
 * graph and a sound. Clips reach their pieces by child name, so a name such as Shutter or Hoop
 * must be the same in the clip and in the template. Machine and effects share Stand, and so line
 * up only if both are placed at the same foot.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds.Kit;
using Varno.Game.World.Coffee;
using static Varno.Content.Finds.Glimmer;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Finds;

/// <summary>The save point: a red espresso machine under a giant cup. It faces +z, where the player stands.</summary>
public static class CoffeeMachines
{
    /// <summary>
    /// The body's top is at 3 m, and the cup, the steam and the upper lamp band are placed from
    /// this height.
    /// </summary>
    const float Height = 3;

    /// <summary>The box that stands on the machine's foot, facing +z.</summary>
    public static readonly Vector3 Size = new(2, Height, 1.4f);
    const float Turn = 6; // seconds for the cup to go round

    /// <summary>
    /// The spot where the player is put down. It must lie beyond the solid box, whose front is at z
    /// 0.7, and within ReachAhead.
    /// </summary>
    static readonly Vector3 Stand = new(0, 0, 2.3f);

    // Where the player is offered a cup: all round the cabinet, and furthest in front, where he is put down.
    const float ReachWidth = 5.4f; // metres
    const float ReachBehind = 1.9f; // metres behind the foot
    /// <summary>
    /// Together with ReachBehind this gives a box 5.7 m deep, centred 0.95 m ahead, and so running
    /// from z -1.9 to 3.8.
    /// </summary>
    const float ReachAhead = 3.8f; // metres in front of the foot

    static readonly Color Enamel = Color.Hex(0xD23A30);
    static readonly Color Espresso = Color.Hex(0x4A2814);

    static readonly Sound Brew = Synth.Effect(
        "CoffeeBrew",
        0.5f,
        echo: 0.5f,
        [
            Clank.Play(420, 0.02f),
            (Rumble with { Cutoff = 900, Tremolo = 0.8f, TremoloRate = 28, Sustain = 0.7f }).Play(100, 0.4f, 0.05f),
            (Whoosh with { Cutoff = 5200, Sustain = 0.5f }).Play(100, 0.4f, 0.4f, 0.5f),
            .. Bell.Run("A4 E5 A5 C#6", 0.08f, 0.3f, 0.75f),
        ]
    );
    static readonly Sound Wake = Synth.Effect(
        "CoffeeWake",
        0.35f,
        [(Whoosh with { Cutoff = 3800 }).Play(100, 0.3f), .. Marimba.Run("E5 A5", 0.1f, 0.2f, 0.15f)]
    );

    /// <summary>
    /// Static fields are set in the order they are written, so the meshes must stay below Stand,
    /// Enamel and Espresso. Moved above them, they would be built from zeroed positions and
    /// colours.
    /// </summary>
    static readonly Mesh Cabinet = NewCabinet();
    static readonly Mesh Cup = new MeshBuilder()
        .Paint(Theme.Cream)
        .Lathe(Vector3.Zero, 14, new(0.4f, 0), new(1, 0.14f), new(0.35f, 0.16f), new(0.62f, 0.45f), new(0.74f, 1.05f))
        .Tube(0.09f, 5, new(0.68f, 0.9f, 0), new(1.08f, 0.9f, 0), new(1.1f, 0.55f, 0), new(0.58f, 0.4f, 0))
        .Paint(Espresso)
        .Disc(Vector3.Up * 1.07f, 0.62f, 14)
        .Paint(Color.Hex(0xD9A868))
        .Disc(Vector3.Up * 1.09f, 0.26f, 10)
        .Build("Cup");
    /// <summary>
    /// Drawn in white so that the tint alone gives the colour. The band is 2.06 by 1.46 m against a
    /// body of 2 by 1.4, which puts it 0.03 m proud of each face, and the ring lies just above the
    /// 0.06 m plate at Stand.
    /// </summary>
    static readonly Mesh Lamps = new MeshBuilder()
        .Glow(Color.White)
        .Box(new(0, Height - 0.32f, 0), new(2.06f, 0.22f, 1.46f))
        .Box(new(0, 2.15f, 0.7f), new(1.3f, 0.42f, 0.06f))
        .Ring(Stand.WithY(0.09f), 1.1f, 1.3f)
        .Build("CoffeeLamps");
    static readonly Mesh Shutter = NewShutter();
    static readonly Mesh Hoop = new MeshBuilder().Glow(Color.White).Ring(Vector3.Zero, 1.1f, 1.4f).Build();

    /// <summary>
    /// The clip names come from CoffeeMachine's own constants. Idling starts the first clip when
    /// the machine is enabled, so the ready look must stay first.
    /// </summary>
    static readonly Clip[] States =
    [
        Serving(CoffeeMachine.readyAnim, Theme.Teal),
        Serving(CoffeeMachine.saveAnim, Theme.Amber),
        Shut(CoffeeMachine.lockedAggroAnim, Theme.Red, Theme.Navy),
        Shut(CoffeeMachine.lockedNormalAnim, Theme.Slate, Theme.Slate),
    ];

    /// <summary>
    /// Sparks and Sound go off at 1.9 s, before the clip ends at 2, because both act on being
    /// switched on and the next save has to switch them on again. The quiet save keys them off at
    /// 0, so that nothing is left on from a louder one it interrupts.
    /// </summary>
    static readonly StateGraph Saving = new StateGraph()
        .State("Idle")
        .Triggered(
            "save",
            Rising("Save")
                .Show("Sparks", (0, false), (0.75f, true), (1.9f, false))
                .Show("Sound", (0, true), (1.9f, false))
        )
        .Triggered("saveQuiet", Rising("SaveQuiet").Show("Sparks", (0, false)).Show("Sound", (0, false)));

    /// <summary>
    /// The hoop drops from 4 m to 0.15 m in 0.8 s and then stays, since the spawn clip has no key
    /// that hides it; the exit clip fades it out. That clip also cuts sparks and sound at once, for
    /// an exit that comes before they end at 1.4 s.
    /// </summary>
    static readonly StateGraph Spawning = new StateGraph()
        .State("Idle")
        .Triggered(
            "spawn",
            new Clip("Spawn", 1.5f)
                .Eased(Ease.Out)
                .Show("Hoop", (0, true))
                .Move("Hoop", (0, Stand.WithY(4)), (0.8f, Stand.WithY(0.15f)))
                .Tint("Hoop", (0, Theme.Cream))
                .Show("Sparks", (0, true), (1.4f, false))
                .Show("Sound", (0, true), (1.4f, false))
        )
        .Triggered(
            "exitSpawn",
            new Clip("Exit", 0.4f)
                .Tint("Hoop", (0, Theme.Cream), (0.4f, Theme.Cream.WithAlpha(0)))
                .Show("Hoop", (0, true), (0.38f, false))
                .Show("Sparks", (0, false))
                .Show("Sound", (0, false))
        );

    public static Template Controller() =>
        new Template("CoffeeMachineController").With(
            new CoffeeMachineController
            {
                saveObjectTemplate = Effect("CoffeeSave", Saving, Brew),
                spawnObjectTemplate = Effect("CoffeeSpawn", Spawning, Wake),
            }
        );

    /// <summary>
    /// The shutter starts at the same 0.05 height that the serving clips hold, so it is already
    /// rolled up before a clip plays. The exit trigger reaches from z -0.7 to 4.3 and so contains
    /// Stand: a player who is put down there starts inside it.
    /// </summary>
    public static Template Machine(string name) =>
        new Template($"CoffeeMachine_{name}")
            .Model(Cabinet)
            .Sensing(ReachWidth, ReachAhead + ReachBehind, ahead: (ReachAhead - ReachBehind) / 2)
            .With(Idling(States))
            .Child(new Template("SpawnPosition").At(Stand), out var stand)
            .Child(
                new Template("SpawnExitTrigger")
                    .Sensing(5, 5, ahead: 1.8f)
                    .With(new CoffeeMachineProtectiveTrigger(), out var exit)
            )
            .With(new CoffeeMachine { spawnLocation = stand, exitTrigger = exit })
            .Child(
                Solid(Size),
                Light("Lamps", Lamps, Theme.Teal),
                new Template("Cup").At(0, Height, 0).Model(Cup),
                new Template("Shutter").At(0, 1.85f, 0.74f).Model(Shutter).Scaled(new Vector3(1, 0.05f, 1)),
                Sparks("Steam", Color.White.WithAlpha(0), 0, rate: 5, radius: 0.3f, speed: 1.6f).At(0, Height + 1.2f, 0)
            );

    /// <summary>
    /// All three children start inactive (Cue sees to its own), so an effect shows and sounds
    /// nothing until a trigger plays one of its clips.
    /// </summary>
    static Template Effect(string name, StateGraph graph, Sound sound) =>
        new Template(name)
            .With(new Animator(graph))
            .Child(
                Light("Hoop", Hoop, Theme.Amber).Inactive(),
                Sparks("Sparks", Theme.Amber, 36).At(Stand.WithY(1)).Inactive(),
                Cue("Sound", sound)
            );

    /// <summary>
    /// The hoop climbs from the ground to 3.5 m in 1.2 s, fades over the second half of the way and
    /// is hidden just as its alpha reaches 0.
    /// </summary>
    static Clip Rising(string name) =>
        new Clip(name, 2)
            .Show("Hoop", (0, true), (1.2f, false))
            .Move("Hoop", (0, Stand), (1.2f, Stand.WithY(3.5f)))
            .Tint("Hoop", (0.6f, Theme.Amber), (1.2f, Theme.Amber.WithAlpha(0)));

    /// <summary>
    /// The clip lasts exactly one turn of the cup, and 360 degrees looks the same as 0, so with
    /// linear easing the loop has no visible jump.
    /// </summary>
    static Clip Serving(string name, Color light) =>
        new Clip(name, Turn, loops: true)
            .Tint("Lamps", (0, light))
            .Scale("Shutter", (0, new Vector3(1, 0.05f, 1)))
            .Show("Steam", (0, true))
            .Eased(Ease.Linear)
            .Turn("Cup", (0, default), (Turn, new(0, 360, 0)));

    /// <summary>
    /// The first and last colours are equal, so the pulse loops smoothly; passing the same colour
    /// twice, as for the normal lock, gives a steady light. The cup has no key here, so this clip
    /// does not turn it.
    /// </summary>
    static Clip Shut(string name, Color bright, Color dim) =>
        new Clip(name, 0.8f, loops: true)
            .Tint("Lamps", (0, bright), (0.4f, dim), (0.8f, bright))
            .Scale("Shutter", (0, 1f))
            .Show("Steam", (0, false));

    static Mesh NewCabinet() =>
        new MeshBuilder()
            .Paint(Theme.Navy)
            .Block(Vector3.Zero, new(2.1f, 0.25f, 1.5f))
            .Box(new(0, 1.3f, 0.68f), new(1.4f, 1.05f, 0.08f))
            .Paint(Espresso)
            .Cylinder(Stand, 1.4f, 0.06f, sides: 24)
            .Paint(Enamel)
            .BevelledBox(new(0, 1.6f, 0), new(2, 2.8f, 1.4f), 0.12f)
            .Paint(Theme.Cream)
            .Box(new(0, 0.5f, 0), new(2.04f, 0.14f, 1.44f))
            .Cylinder(new(0, 0.86f, 0.9f), 0.12f, 0.26f, topRadius: 0.17f)
            .Paint(Steel)
            .Box(new(0, 0.8f, 0.88f), new(1.4f, 0.1f, 0.42f))
            .Cylinder(new(0, 1.4f, 0.85f), 0.1f, 0.35f, topRadius: 0.22f)
            .BothSides(side =>
                side.Paint(Bronze)
                    .Tube(0.07f, 5, new(1, 2.3f, 0), new(1.18f, 2.2f, 0), new(1.18f, 1, 0), new(1, 0.9f, 0))
                    .Sphere(new(0.5f, 1.6f, 0.74f), 0.12f)
            )
            .Build("CoffeeMachine");

    /// <summary>It hangs from its origin, so that scaling rolls it up.</summary>
    static Mesh NewShutter()
    {
        var shutter = new MeshBuilder();
        // The first slat's top is 0.005 m under the origin and the sixth ends at -1.025. At a
        // scale of 0.05 the whole shutter is therefore about 0.05 m tall and sits at its upper
        // edge.
        for (var slat = 0; slat < 6; slat++)
            shutter
                .Paint(slat % 2 == 0 ? Steel : Theme.Muted)
                .Box(new(0, -0.09f - slat * 0.17f, 0.18f), new(1.46f, 0.17f, 0.4f));
        return shutter.Build("CoffeeShutter");
    }
}
