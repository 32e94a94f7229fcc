/*
 * Holds the table of tracker animals and turns each row into a creature that can be placed in the
 * world. All describes the animals; Table derives the shop and wheel entries from it, and
 * WithTrackas registers those. Creatures and Creature build the templates: skeleton first, then
 * the skinned mesh bound to it, then collider, navigation, animation, steering and voice, all
 * under a networked root. A place in All is the id throughout, so the entries and the creatures
 * line up by index.
 */
using Varno.Content.Player.Dress;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game;
using Varno.Game.Player.Inventory;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Session;
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Trackers;

/// <summary>
/// The tracker animals. An animal's id is its place in the table and goes into saves, so add only at the end. Each
/// goes out as a creature of its own, built here; the texts are "V77_TRACKANAME_" and "V77_TRACKADESC_" and the id.
/// </summary>
public static class TrackerAnimals
{
    public sealed record Kind(string Name, Critter Build, GaitKind Gait, Voice Voice, Sprite Picture)
    {
        /// <summary>
        /// The defaults equal the speeds at which Gaits places its walk and run clips. An animal
        /// that sets its own moves at that speed, but its clips stay timed to 2.5 and 6.5.
        /// </summary>
        public float WalkSpeed { get; init; } = 2.5f;
        public float RunSpeed { get; init; } = 6.5f;
        /// <summary>
        /// The average wait between calls; Creature derives the variance as 0.4 of it, so 9 seconds
        /// gives 3.6.
        /// </summary>
        public float CallEvery { get; init; } = 9; // seconds

        /// <summary>Coat and markings of an animal that is not a cat; a cat wears the player's fur.</summary>
        public (uint Coat, uint Markings)? OwnColours { get; init; }

        /// <summary>
        /// The pattern matches only when OwnColours is set, and then each read makes a new material
        /// with the coat first and the markings second. Without colours the animal gets the first
        /// cat skin's material.
        /// </summary>
        public Material Coat =>
            OwnColours is var (coat, markings)
                ? new() { Palette = [Color.Hex(coat), Color.Hex(markings)] }
                : Skins.Cats[0].skinMaterial!;
    }

    /// <summary>
    /// Static fields are set in the order they are written, so the pictures must stand above All,
    /// and All above Table; otherwise a row would pick up a picture that is not set yet.
    /// </summary>
    static readonly Sprite CatPicture = Icons.Icon(
        Solid("M3 12q0-3 3-4l2-5 2 4h3l3-4 1 5q3 1 3 5v7h-2v-4H8v4H6v-4q-3-1-3-4z"),
        Solid("M19 12q4 0 3-6l1.5 .5q0 8-4.5 7z")
    );
    static readonly Sprite HoundPicture = Icons.Icon(
        Solid("M2 9l4-2h4l2 2h7l2-1 1 2-2 2v9h-2v-5H10v5H8v-6L6 13H3z"),
        Solid("M5 7l-1 5 2-1z")
    );
    static readonly Sprite HarePicture = Icons.Icon(
        Solid("M5 13q0-4 4-4h4q5 0 6 5l1 6h-3l-1-3h-5l-1 3H7l.5-3Q5 16 5 13z"),
        Solid("M12 9L13 2l2 .5-1 7zM14.5 9.5L17 3l1.8 1-2.6 6z")
    );
    static readonly Sprite FerretPicture = Icons.Icon(
        Solid("M1 13q0-3 3-3l3 1h9q4 0 5 3l2 1-2 1h-2l-1 3h-2v-2H9l-1 2H6v-3H4q-3 0-3-3z")
    );
    static readonly Sprite PigletPicture = Icons.Icon(
        Solid("M3 12q0-5 7-5h5q6 0 7 5v1l1 1-1 2q-1 2-4 2v3h-2v-3H9v3H7v-3.5Q3 16 3 12z"),
        Solid("M8 7l1-3 2 3zM20 11q2 0 2 2h-1z")
    );

    /// <summary>
    /// The cat must stay first: the HUD button takes creature 0 as its TrackaCatTemplate. It sets
    /// only ears and tail and leaves its other measurements to Critter.
    /// </summary>
    public static readonly Kind[] All =
    [
        new(
            "Cat",
            new("TrackaCat") { Ears = Ears.Pointed, Tail = Tail.Long },
            GaitKind.Trot,
            TrackerSounds.Cat,
            CatPicture
        ),
        new(
            "Hound",
            new("TrackaHound")
            {
                HipHeight = 0.82f,
                Length = 1.45f,
                Girth = 0.3f,
                HeadSize = 0.3f,
                HeadRise = 0.42f,
                Snout = 0.26f,
                LegRadius = 0.075f,
                Ears = Ears.Floppy,
                Tail = Tail.Plume,
            },
            GaitKind.Trot,
            TrackerSounds.Hound,
            HoundPicture
        )
        {
            // At 7.5 the hound outruns the last key of the speed blend, which stands at 6.5.
            OwnColours = (0xB4763C, 0xF6EAD2),
            RunSpeed = 7.5f,
            CallEvery = 7,
        },
        new(
            "Hare",
            new("TrackaHare")
            {
                HipHeight = 0.5f,
                Length = 1.05f,
                Girth = 0.33f,
                HeadSize = 0.27f,
                HeadRise = 0.36f,
                Snout = 0.04f,
                LegRadius = 0.06f,
                HindLegScale = 1.35f,
                Ears = Ears.Long,
                Tail = Tail.Puff,
            },
            GaitKind.Hop,
            TrackerSounds.Hare,
            HarePicture
        )
        {
            OwnColours = (0x9C8670, 0xF6F2EA),
            RunSpeed = 8,
            CallEvery = 12,
        },
        new(
            "Ferret",
            new("TrackaFerret")
            {
                HipHeight = 0.42f,
                Length = 1.65f,
                Girth = 0.24f,
                HeadSize = 0.24f,
                HeadRise = 0.12f,
                Snout = 0.12f,
                LegRadius = 0.06f,
                Ears = Ears.Round,
                Tail = Tail.Long,
            },
            GaitKind.Hop,
            TrackerSounds.Ferret,
            FerretPicture
        )
        {
            OwnColours = (0x4E3A30, 0xF2E2C4),
            WalkSpeed = 3,
            CallEvery = 6,
        },
        new(
            "Piglet",
            new("TrackaPiglet")
            {
                HipHeight = 0.5f,
                Length = 1.25f,
                Girth = 0.42f,
                HeadSize = 0.32f,
                HeadRise = 0.18f,
                Snout = 0.16f,
                LegRadius = 0.075f,
                Ears = Ears.Floppy,
                Tail = Tail.Curl,
            },
            GaitKind.Trot,
            TrackerSounds.Piglet,
            PigletPicture
        )
        {
            // At 6 the piglet's top speed stays short of the run key at 6.5, so it lies between
            // the walk and run clips even flat out.
            OwnColours = (0xF6A2AC, 0xFFE2E6),
            RunSpeed = 6,
            CallEvery = 8,
        },
    ];

    /// <summary>
    /// The id is the index that Select passes in, not a value typed into each row, so it cannot
    /// drift from the order of All.
    /// </summary>
    public static readonly TrackaAnimal[] Table =
    [
        .. All.Select(
            (kind, id) =>
                new TrackaAnimal
                {
                    Name = kind.Name,
                    id = id,
                    displayName = kind.Name,
                    shopImage = Colored(kind.Picture, Theme.Teal),
                    wheelImage = Colored(kind.Picture, Theme.Cream),
                }
        ),
    ];

    public static Template WithTrackas(this Template registries) =>
        registries.With(new TrackaRegistry { trackaArray = Table });

    /// <summary>By id: what the cat button sends out for each animal.</summary>
    public static Template[] Creatures() => [.. All.Select(Creature)];

    /// <summary>One animal of the table, by id, for a mission to place.</summary>
    public static Template Creature(int id) => Creature(All[id]);

    /// <summary>
    /// Copies the layers with a new colour and leaves the icon as it was, so one picture can serve
    /// both the shop and the wheel.
    /// </summary>
    static Sprite Colored(Sprite icon, Color color) =>
        new(icon.Size, [.. icon.Layers.Select(layer => layer with { Color = color })]);

    static Template Creature(Kind kind)
    {
        var build = kind.Build;
        var armature = new Template(TrackaCat.ArmatureName).OnLayer(Layer.Pet);
        var spine = new Template("Spine").At(build.BoneAt(0));
        armature.Child(new Template(Critter.Model).Scaled(Critter.Scale).Child(spine));
        // Starts at 1 because bone 0 is the spine itself. The slice drops the spine's path and the
        // separator after it, leaving the bone's own name. Positions are taken relative to the
        // spine, their parent: a bone at height 0.7 over a spine at 0.5 is placed at 0.2.
        for (int bone = 1; bone < Critter.Bones.Length; bone++)
            spine.Child(
                new Template(Critter.Bones[bone][(Critter.Spine.Length + 1)..]).At(build.BoneAt(bone) - build.BoneAt(0))
            );
        armature.Child(
            new Template(TrackaCat.MeshName).With(
                new SkinnedRenderer { Mesh = build.Mesh, Material = kind.Coat },
                out var renderer
            )
        );
        // Looks each bone up by its path, so the whole skeleton must hang from the armature by
        // now. The bones go in by the order of Critter.Bones, the same order that BoneAt counts
        // in.
        renderer.Bind([.. Critter.Bones.Select(path => armature.At(path))]);

        // Where the mood marker floats. For the hound it is 0.82 + 0.42 + 0.3 * 2 = 1.84, times
        // Critter.Scale.
        float height = (build.HipHeight + build.HeadRise + build.HeadSize * 2) * Critter.Scale;
        // As long as the animal is drawn, nose to tail: a click on its head or its rump, seen side-on, is a click on
        // it, and not a shot past it.
        var drawn = build.Mesh.Bounds;
        // The agent does the moving, so the body is kinematic and the box is a trigger: the animal
        // can be hit by a click without shoving anything about.
        armature
            .With(
                new Body { IsKinematic = true, Locks = Locks.Rotation },
                new BoxCollider
                {
                    Size = drawn.Size,
                    Center = drawn.Center,
                    IsTrigger = true,
                },
                new NavAgent
                {
                    Speed = kind.RunSpeed,
                    Acceleration = 24,
                    Radius = 0.4f,
                    Priority = 45,
                    Areas = NavAreas.Walkable,
                },
                new Animator(Gaits.Graph(build, kind.Gait))
            )
            .With(
                Steering(kind),
                new TrackaCatEmotions(),
                new CatAudio
                {
                    normalMeows = kind.Voice.Calls,
                    avgMeowWait = kind.CallEvery,
                    meowWaitVariance = kind.CallEvery * 0.4f,
                },
                new CatOffMeshLinkBehaviour()
            )
            .Child(CatMoods.Marker(height))
            .Child(
                new Template(CatAudio.Sources).Child(
                    Source("CatRegularMeowSource", null),
                    Source("CatPurrSource", kind.Voice.Content),
                    Source("CatScaredSource", kind.Voice.Fright),
                    Source("CatHissSource", kind.Voice.Found)
                )
            );

        // The network identity and sync sit on the root while the armature beneath it does the
        // moving, so both sync components are pointed at the armature.
        return new Template(build.Name)
            .With(new NetIdentity(), new TrackaCatSync())
            .With(
                new TrackaCat_SyncPosition { myTransform = armature },
                new TrackaCat_SyncRotation { playerTransform = armature }
            )
            .Child(armature);
    }

    // A match has its own kind of cat, which behaves the same.
    static TrackaCat Steering(Kind kind)
    {
        // Decided when the template is built, so creatures built outside a match do not suit one.
        // An animal without colours of its own is the one that wears cat skins.
        var cat = ApplicationModel.IsNetworked ? new TrackaCat_MP() : new TrackaCat();
        (cat.walkSpeed, cat.runSpeed, cat.wearsCatSkins) = (kind.WalkSpeed, kind.RunSpeed, kind.OwnColours is null);
        return cat;
    }

    /// <summary>
    /// The sound may be null: the regular source starts empty, as its calls go to CatAudio as a
    /// list.
    /// </summary>
    static Template Source(string name, Sound? sound) => new Template(name).With(Speakers.InWorld(sound, reach: 60));
}
