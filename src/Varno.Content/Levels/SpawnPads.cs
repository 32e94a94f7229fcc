/*
 * Builds spawn pads from meshes, a sound and animation graphs that are made once and shared by all
 * pads. Pad joins them under a trigger sphere on a layer that meets only the player, with a
 * SpawnUnlockGroup holding the id and the view to turn to. One child carries the plate and its
 * lights, the other the halo and the chime, each with its own animator. The clips address "Lights"
 * and "Halo" by name, so those children must be renamed together with the graphs.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game;
using Varno.Game.World.SpawnPoints;

namespace Varno.Content.Levels;

/// <summary>The spawn pad: a brass compass rose in the paving, which lights up once it has been walked onto.</summary>
public static class SpawnPads
{
    /// <summary>
    /// Sizes the trigger as well as the plate, so the pad reacts as far out as its paving reaches.
    /// </summary>
    const float Radius = 2;
    /// <summary>
    /// Keep this even: long and short points alternate, and an odd count would put two long ones
    /// side by side.
    /// </summary>
    const int Points = 8;

    /// <summary>
    /// Must stay above Plate, since static fields are initialised in the order they are written and
    /// Plate would otherwise be painted with a default colour.
    /// </summary>
    static readonly Color Brass = Color.Hex(0xC99A4A);
    static readonly Sound Chime = Synth.Effect(
        "SpawnUnlocked",
        0.45f,
        echo: 0.8f,
        Patches.Bell.Run("D5 A5 E6 F#6", 0.09f)
    );

    /// <summary>
    /// The disc is 1.84 in radius, which leaves a brass rim 0.16 wide. Disc, rose and lights lie at
    /// 0.08, 0.1 and 0.13, because faces at one height would flicker.
    /// </summary>
    static readonly Mesh Plate = new MeshBuilder()
        .Paint(Brass)
        .Cylinder(Vector3.Zero, Radius, 0.06f, sides: 24)
        .Paint(Color.Hex(0x24364A))
        .Disc(Vector3.Up * 0.08f, Radius - 0.16f, sides: 24)
        .Add(Rose(new MeshBuilder().Paint(Brass), 0.1f))
        .Build();
    /// <summary>
    /// The ring runs from 1.68 to 1.84, just inside the rim and clear of the longest points at
    /// 1.55.
    /// </summary>
    static readonly Mesh Lights = Rose(
        new MeshBuilder().Glow(Theme.Teal).Ring(Vector3.Up * 0.13f, Radius - 0.32f, Radius - 0.16f),
        0.13f
    );
    static readonly Mesh Halo = new MeshBuilder().Glow(Theme.Teal).Ring(Vector3.Zero, Radius - 0.25f, Radius).Build();

    /// <summary>
    /// Locked has to key the scale to 0, since the lights are modelled at full size and would
    /// otherwise show from the start.
    /// </summary>
    static readonly StateGraph Ground = new StateGraph()
        .State("Locked", new Clip("Locked", 0.1f).Scale("Lights", (0, 0f)))
        .State("Unlocked", new Clip("Unlocked", 0.5f).Eased(Ease.Overshoot).Scale("Lights", (0, 0f), (0.5f, 1f)))
        .Toggle("Locked", "Unlocked", "spawnUnlocked");

    /// <summary>
    /// The halo starts inactive and shows only during the clip. Its tint reaches zero alpha at
    /// 0.95, the moment it is hidden, so it does not vanish abruptly.
    /// </summary>
    static readonly StateGraph PopUp = new StateGraph()
        .State("Idle")
        .Triggered(
            "pop",
            new Clip("Pop", 1)
                .Eased(Ease.Out)
                .Show("Halo", (0, true), (0.95f, false))
                .Move("Halo", (0, Vector3.Zero), (1, Vector3.Up * 3.5f))
                .Key("Halo", (MeshRenderer halo) => halo.Tint, (0.3f, Color.White), (0.95f, Color.White.WithAlpha(0)))
        );

    /// <param name="id">Goes into saves, so it never changes.</param>
    /// <param name="view">The view, 1 to 8, to arrive in; none keeps the present one.</param>
    public static Template Pad(string id, int? view = null) =>
        new Template($"SpawnPad_{id}")
            .Tagged(Tag.CheckPoint)
            .With(new SphereCollider { Radius = Radius, IsTrigger = true }, Layer.PlayerInteractOnly)
            .With(
                new SpawnUnlockGroup
                {
                    id = id,
                    shouldRotateCamera = view != null,
                    cameraRotationInt = view ?? 1,
                }
            )
            .Child(
                new Template("SpawnUnlockPoint")
                    .Model(Plate)
                    .With(new Animator(Ground))
                    .Child(new Template("Lights").Model(Lights)),
                new Template("SpawnUnlockPopUp")
                    .With(new Animator(PopUp))
                    .Child(
                        new Template("Halo").With(new MeshRenderer { Mesh = Halo, CastsShadow = false }).Inactive(),
                        new Template("UnlockSoundEffect").With(Speakers.InWorld(Chime))
                    )
            );

    /// <summary>
    /// Adds to the builder it is given and then builds it, so whatever the caller drew before, such
    /// as the ring of Lights, ends up in the same mesh.
    /// </summary>
    static Mesh Rose(MeshBuilder mesh, float height)
    {
        // With 8 points each is turned 45 degrees on from the last: even ones, at 0, 90, 180 and
        // 270, reach 1.55 and the odd ones between them 1.05. The using block ends each turn
        // before the next begins, so the yaws do not add up.
        for (var point = 0; point < Points; point++)
            using (mesh.At(Vector3.Zero, yaw: point * 360f / Points))
                mesh.Polygon(
                    height,
                    new(0, 0),
                    new(-0.2f, 0.42f),
                    new(0, point % 2 == 0 ? 1.55f : 1.05f),
                    new(0.2f, 0.42f)
                );
        return mesh.Build();
    }
}
