using Varno.Content.City;
using Varno.Content.Expansion;
using Varno.Content.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Parkour;
using Varno.Game.Missions.Challenges.Pills;
using static Varno.Content.Finds.Glimmer;
using static Varno.Content.Sounds.Kit.Patches;
using static Varno.Game.Missions.Challenges.Maze.StealthMazeRoomPosition;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Content.Missions.Castles;

/// <summary>
/// A pill challenge in the maze while no route shuts it: ten glowing pills lie about its rooms and hallways, to be
/// gathered before the limit runs out.
/// </summary>
public static class MothLights
{
    public const int Id = 423;
    public const float TimeLimit = 90; // seconds

    const float Hover = 1.2f; // metres over the floor
    const float Reach = 1.1f; // metres, the pickup's radius
    const float HaloRadius = 1.2f; // metres, the glow on the floor under each
    const float Spin = 2.4f; // seconds a turn

    static readonly Color Lit = Color.Hex(0xF6E27A);
    static readonly Color Shell = Color.Hex(0xB98BF0);

    static readonly Mesh Capsule = new MeshBuilder()
        .Glow(Lit)
        .Sphere(new(0, 0.3f, 0), new Vector3(0.36f, 0.42f, 0.36f), sides: 12)
        .Glow(Shell)
        .Sphere(new(0, -0.15f, 0), new Vector3(0.36f, 0.42f, 0.36f), sides: 12)
        .Build("MothPill");

    static readonly Mesh Halo = new MeshBuilder()
        .Glow(Lit)
        .Ring(Vector3.Up * 0.03f, HaloRadius - 0.15f, HaloRadius, 20)
        .Build("MothHalo");

    static readonly Clip Turning = new Clip("Turning", Spin, loops: true)
        .Eased(Ease.Linear)
        .Turn("Pill", (0, new(0, 0, 30)), (Spin, new(0, 360, 30)));

    static readonly Sound[] Chimes =
    [
        Synth.Effect("MothChime0", 0.25f, Bell.Run("A5 E6", 0.05f, 0.07f)),
        Synth.Effect("MothChime1", 0.25f, Bell.Run("B5 F#6", 0.05f, 0.07f)),
        Synth.Effect("MothChime2", 0.25f, Bell.Run("C#6 G#6", 0.05f, 0.07f)),
    ];

    /// <summary>Where they lie: a few in hallways, the rest by the rooms' pillars and benches.</summary>
    public static readonly Vector3[] Spots =
    [
        StealthMaze.Centre(BottomLeft) + new Vector3(2, 0, 3),
        StealthMaze.Centre(BottomRight) + new Vector3(-2, 0, -3),
        new(StealthMaze.ColumnX(0), 0, StealthMaze.HallSouth(1) + StealthMaze.HallDepth / 2),
        StealthMaze.Centre(CenterMiddle) + new Vector3(0, 0, 3),
        StealthMaze.Centre(CenterLeft) + new Vector3(-6, 0, 0),
        StealthMaze.Centre(CenterRight) + new Vector3(6, 0, 0),
        new(StealthMaze.ColumnX(2), 0, StealthMaze.HallSouth(2) + StealthMaze.HallDepth / 2),
        StealthMaze.Centre(TopLeft) + new Vector3(3, 0, 3),
        StealthMaze.Centre(TopMiddle) + new Vector3(-3, 0, -3),
        StealthMaze.Centre(TopRight) + new Vector3(0, 0, 3),
    ];

    [Asset(MazeChallenge.Folder + nameof(MothLights))]
    static Template Build()
    {
        var script = new PillAttackScoreAttack { timeLimit = TimeLimit };
        var mission = new MissionBuilder(Id, new Place(StealthMaze.Entrance), script)
            .AtTerminal(CastleTerminals.Stealth)
            .Pays(yen: 250, reputation: 6)
            .StealthChallenge(
                DeathActionType.normal,
                MissionBuilder.Medals(pillsCollected, gold: 10, silver: 8, bronze: 4),
                // The limit ends the run a frame or two past it.
                MissionBuilder.Medals(time, gold: 40, silver: 60, bronze: TimeLimit + 1)
            );
        mission.Custom(); // done by the limit, or left when the last pill ends the run
        script.pillParent = mission.Section("Pills", Spots.Select((spot, i) => Pill($"Pill{i}").At(spot)));
        Speaker[] speakers = [.. Chimes.Select(chime => Speakers.Flat(chime))];
        mission.Add(
            new Template("Chimes")
                .With(new ParkourSoundController { parkourPickups = speakers })
                .Child(speakers.Select((speaker, i) => new Template($"Chime{i}").With(speaker)))
        );
        return mission.ToTemplate();
    }

    /// <summary>A pill that hovers and turns over the floor; hidden until a run sets it out.</summary>
    public static Template Pill(string name) =>
        new Template(name)
            .With(new PillAttackPillPickup())
            .With(
                new SphereCollider
                {
                    Radius = Reach,
                    Center = Vector3.Up * Hover,
                    IsTrigger = true,
                },
                Layer.PlayerInteractOnly
            )
            .Child(
                Shown("VisualGroup", Material.Lit(Color.White)),
                Shown("VisualGroup_Next", new Material { Tint = Color.White.WithAlpha(0.35f), Transparent = true })
            );

    static Template Shown(string name, Material look) =>
        new Template(name)
            .Inactive()
            .With(Idling(Turning))
            .Child(
                new Template("Pill").At(Vector3.Up * Hover).Model(Capsule, look),
                new Template("Halo").Model(Halo, look)
            );
}
