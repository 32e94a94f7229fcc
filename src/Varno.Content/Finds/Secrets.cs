/*
 * Builds secret doors and the buttons and targets that go with them. Door and PizzaDoor both use
 * Sinking for the leaf, its emblem and its sound, and differ in emblem, colour and controlling
 * component. Switch makes a floor button or a standing target, and both run the same SwitchGraph.
 * The graphs find their pieces by path, so the names Leaf, Light and Sound must match between
 * graph and template.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds.Kit;
using Varno.Game.Hud.Markers;
using Varno.Game.Weapons.Bullets;
using Varno.Game.World.SecretDoors;
using static Varno.Content.Finds.Glimmer;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Finds;

/// <summary>Secret doors and their switches. They all wear violet, and the pips on a switch give its turn.</summary>
public static class Secrets
{
    static readonly Color Violet = Color.Hex(0xB070FF);
    /// <summary>
    /// A little larger than the doorway of 3 by 3.2 m, so the leaf overlaps it by 0.15 m at each
    /// side and 0.1 m at the top. It must stay above Slab and DoorGraph, which read it as the
    /// static fields are set in order.
    /// </summary>
    public static readonly Vector3 LeafSize = new(3.3f, 3.3f, 0.5f);
    /// <summary>
    /// The centre of a target, shared by its meshes, its trigger and the marker, so that they move
    /// together when it is changed.
    /// </summary>
    static readonly Vector3 Bullseye = new(0, 1.6f, 0);
    static readonly Sound Grinding = Synth.Effect(
        "SecretDoor",
        0.5f,
        (Rumble with { Cutoff = 320, Tremolo = 0.6f, TremoloRate = 17, Sustain = 0.8f }).Play(100, 1.4f),
        Thump.Play(60, 0.1f, 1.45f)
    );

    static readonly Mesh Slab = new MeshBuilder()
        .Paint(Theme.Slate)
        .BevelledBox(Vector3.Up * LeafSize.Y / 2, LeafSize, 0.08f)
        .Paint(Bronze)
        .Rod(new(0, 1.7f, 0), new(0, 1.7f, 0.3f), 1.05f, sides: 16)
        .BothSides(side => side.Box(new(1.4f, 1.65f, 0.25f), new(0.16f, 3, 0.1f)))
        .Paint(Theme.Ink)
        .Rod(new(0, 1.7f, 0), new(0, 1.7f, 0.33f), 0.9f, sides: 16)
        .Build("SecretDoor");
    /// <summary>
    /// Reaches out to z 0.38, past the slab's dark disc at 0.33, or the disc would hide it.
    /// </summary>
    static readonly Mesh Keyhole = new MeshBuilder()
        .Glow(Color.White)
        .Rod(new(0, 1.95f, 0), new(0, 1.95f, 0.38f), 0.34f, sides: 12)
        .TaperedBox(new(0, 1.1f, 0.3f), new(0.6f, 0.16f), new(0.2f, 0.16f), 0.7f)
        .Build("Keyhole");
    static readonly Mesh Pizza = NewPizza();
    static readonly Mesh ButtonRim = new MeshBuilder()
        .Paint(Bronze)
        .Cylinder(Vector3.Zero, 1.15f, 0.1f, sides: 16, topRadius: 1.05f)
        .Build("ButtonRim");
    static readonly Mesh ButtonCap = new MeshBuilder()
        .Glow(Color.White)
        .Cylinder(Vector3.Zero, 0.9f, 0.22f, sides: 16)
        .Build("ButtonCap");
    static readonly Mesh TargetPost = new MeshBuilder()
        .Paint(Theme.Slate)
        .Cylinder(Vector3.Zero, 0.6f, 0.2f, topRadius: 0.4f)
        .Cylinder(Vector3.Zero, 0.12f, 1)
        .Paint(Theme.Cream)
        .Rod(Bullseye with { Z = -0.1f }, Bullseye with { Z = 0.1f }, 0.72f, sides: 16)
        .Build("TargetPost");
    static readonly Mesh TargetRings = new MeshBuilder()
        .Glow(Color.White)
        .Rod(Bullseye with { Z = -0.07f }, Bullseye with { Z = 0.07f }, 0.95f, sides: 16)
        .Sphere(Bullseye, 0.42f)
        .Build("TargetRings");

    /// <summary>
    /// The first layer opens the door and the second flashes its emblem, so a flash can play while
    /// the leaf sinks. The leaf drops 3.4 m, its own height and 0.1 more, and is then hidden along
    /// with its collider. No transition leads back from Open to Shut.
    /// </summary>
    static readonly StateGraph DoorGraph = new StateGraph()
        .State("Shut")
        .State(
            "Open",
            new Clip("Open", 1.6f)
                .Move("Leaf", (0, Vector3.Zero), (1.5f, Vector3.Down * (LeafSize.Y + 0.1f)))
                .Show("Leaf", (0, true), (1.5f, false))
                .Show("Sound", (0, true))
        )
        .Go("Shut", "Open", 0, When.On("complete"))
        .Layer()
        .State("Idle")
        .Triggered("success", Flash("Leaf/Light", Theme.Teal))
        .Triggered("fail", Flash("Leaf/Light", Theme.Red));

    /// <summary>
    /// Off pulses and On settles to teal, following the activated flag in both directions. A wrong
    /// hit flashes red and falls back to Off, unless activated is set meanwhile, which takes it
    /// straight to On.
    /// </summary>
    static readonly StateGraph SwitchGraph = new StateGraph()
        .State(
            "Off",
            new Clip("Off", 1.6f, loops: true).Tint("Light", (0, Violet), (0.8f, Color.Hex(0xD8B8FF)), (1.6f, Violet))
        )
        .State("On", new Clip("On", 0.4f).Tint("Light", (0, Color.White), (0.4f, Theme.Teal)))
        .Toggle("Off", "On", "activated")
        .Triggered("failHit", Flash("Light", Theme.Red))
        .Go("failHit", "On", 0, When.On("activated"))
        .Then("failHit", "Off");

    /// <summary>Fills a doorway of 3 by 3.2 m whose outside is +z. Its switches are placed apart from it.</summary>
    public static Template Door(SecretDoor door) => Sinking($"SecretDoor{door.doorId}", Keyhole, Violet).With(door);

    /// <summary>
    /// White leaves the pizza in the colours of its mesh, where the keyhole is drawn white and gets
    /// its violet from the tint.
    /// </summary>
    public static Template PizzaDoor() => Sinking("PizzaDoor", Pizza, Color.White).With<PizzaDoorController>();

    /// <param name="turn">From 1; 0 for a switch that may be set at any time.</param>
    public static Template Switch(SecretDoorType type, int turn)
    {
        // A button is a low box that only the player sets off, from 1 m under the ground to 0.4 m
        // above it. Any other type becomes a target, whose trigger sphere of 1.1 m is slightly
        // larger than its 0.95 m rings. The turn is only drawn as pips and is not passed to the
        // activator, so the caller must keep it in step with the door's switch list.
        var part =
            type == SecretDoorType.button
                ? new Template("SecretButton")
                    .Model(ButtonRim)
                    .Sensing(1.2f, 1.2f, height: 0.4f)
                    .With<SecretDoorButton>()
                    .Child(Light("Light", ButtonCap, Violet), Pips(turn, Theme.Ink).At(0, 0.2f, 0))
                : new Template("SecretTarget")
                    .Model(TargetPost)
                    .With(
                        new SphereCollider
                        {
                            Radius = 1.1f,
                            Center = Bullseye,
                            IsTrigger = true,
                        },
                        new SecretDoorTarget()
                    )
                    .Child(
                        Light("Light", TargetRings, Violet),
                        Solid(new(0.5f, 2.2f, 0.5f)),
                        Pips(turn, Theme.Amber).At(0, 2.9f, 0)
                    );
        // The marker takes its name from SecretDoorActivator, so the two stay the same if that
        // constant changes.
        return part.Child(new Template(SecretDoorActivator.IconName).At(Bullseye).With<SecretButtonMarker>())
            .With(new Animator(SwitchGraph) { WhenUnseen = WhenUnseen.SkipPosing });
    }

    /// <summary>
    /// The emblem and the solid box are children of the leaf, so both sink and vanish with it and
    /// the doorway is left open.
    /// </summary>
    static Template Sinking(string name, Mesh emblem, Color color) =>
        new Template(name)
            .With(new Animator(DoorGraph))
            .Child(
                new Template("Leaf")
                    .Model(Slab)
                    .With<SecretMarker>()
                    .Child(Light("Light", emblem, color), Solid(LeafSize)),
                Cue("Sound", Grinding)
            );

    /// <summary>
    /// With no key before 0.4 s the colour holds from the start until then, and fades to violet by
    /// 0.8 s.
    /// </summary>
    static Clip Flash(string path, Color color) => new Clip("Flash", 0.8f).Tint(path, (0.4f, color), (0.8f, Violet));

    static Template Pips(int count, Color color)
    {
        var pips = new Template("Pips");
        var mesh = new MeshBuilder().Glow(Color.White).Sphere(Vector3.Zero, 0.21f).Build("Pip");
        // A count of 0 draws nothing, and a single pip sits in the middle. More are spread evenly
        // on a circle of 0.45 m: three stand at yaws of 135, 255 and 375 degrees.
        for (var i = 0; i < count; i++)
            pips.Child(Light("Pip", mesh, color).At(Vector3.FromYaw(135 + i * 360f / count) * (count > 1 ? 0.45f : 0)));
        return pips;
    }

    static Mesh NewPizza()
    {
        var pizza = new MeshBuilder();
        // Tips the flat pizza upright at the centre of the slab's round plate, so everything drawn
        // in this block can be laid out as if on a table.
        using (pizza.At(new(0, 1.7f, 0.3f), pitch: 90))
        {
            // Crust, cheese and toppings are 0.08, 0.1 and 0.13 m thick from the same base, so
            // each shows above the one before.
            pizza
                .Glow(Color.Hex(0xD89848))
                .Cylinder(Vector3.Zero, 1.2f, 0.08f, sides: 16)
                .Glow(Color.Hex(0xFFD860))
                .Cylinder(Vector3.Zero, 1, 0.1f, sides: 16);
            // Even slices lie 0.7 m from the centre and odd ones 0.45, which staggers the eight
            // toppings.
            for (var slice = 0; slice < 8; slice++)
                pizza
                    .Glow(Theme.Red)
                    .Cylinder(Vector3.FromYaw(slice * 45) * (slice % 2 == 0 ? 0.7f : 0.45f), 0.16f, 0.13f);
        }
        return pizza.Build("Pizza");
    }
}
