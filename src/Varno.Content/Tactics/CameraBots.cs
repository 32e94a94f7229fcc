using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Missions.Challenges.Cameras;

namespace Varno.Content.Tactics;

/// <summary>
/// The camera bot on its post: a boxy head with a lens and one lamp, and on the ground the wedge that it sees, so
/// that a player can read where to walk before a single sighting.
/// </summary>
public static class CameraBots
{
    public const float Range = 9; // metres
    public const float Angle = 50; // degrees, the whole cone
    const float HeadHeight = 2.6f; // metres
    const float ConeLift = 0.05f; // metres above the ground

    static readonly Color Watching = Color.Hex(0x3FD2C7);
    static readonly Color Alarmed = Color.Hex(0xFF3B30);
    static readonly Color Casing = Color.Hex(0x2A3340);

    static readonly Mesh Post = new MeshBuilder()
        .Paint(Casing)
        .Cylinder(default, 0.18f, 0.12f, sides: 10)
        .Cylinder(default, 0.07f, HeadHeight - 0.15f, sides: 8)
        .Build();

    static readonly Mesh HeadShell = new MeshBuilder()
        .Paint(Casing)
        .BevelledBox(new(0, 0.2f, -0.1f), new(0.7f, 0.5f, 0.9f), 0.08f)
        .Slot(0, glows: true)
        .Sphere(new(0, 0.2f, 0.36f), 0.2f, sides: 12)
        .Build();

    static readonly Mesh Wedge = new MeshBuilder().Paint(Color.White).Ring(default, 0.02f, 0.5f, 14, Angle).Build();

    static readonly Mesh WedgeRim = new MeshBuilder().Paint(Color.White).Ring(default, 0.48f, 0.5f, 14, Angle).Build();

    /// <summary>A bot that sweeps its turns, or that faces where it goes when it has none.</summary>
    public static Template Bot(params CameraRotationKeyFrame[] timeline)
    {
        var search = new CameraProfile { lightColor = Watching, headMaterial = Look(Watching) };
        var spotted = new CameraProfile { lightColor = Alarmed, headMaterial = Look(Alarmed) };
        return new Template("CameraBot")
            .Model(Post)
            .Child(
                new Template("Head")
                    .At(0, HeadHeight, 0)
                    .Model(HeadShell, search.headMaterial)
                    .Child(
                        new Template("Lamp").At(0, 0.2f, 0.6f).With(new PointLight { Range = Range, Enabled = false }),
                        new Template("Cone")
                            .At(0, ConeLift - HeadHeight, 0)
                            .Child(
                                StealthMarkers.Mark("Field", Wedge, Range, Theme.Navy.WithAlpha(0.3f)),
                                StealthMarkers.Mark("Rim", WedgeRim, Range, Watching.WithAlpha(0.8f))
                            )
                    ),
                new Template("VicinityTrigger").With(new SphereCollider { IsTrigger = true })
            )
            .With(
                new CameraBot
                {
                    spotRange = Range,
                    spotAngle = Angle,
                    searchProfile = search,
                    spottedProfile = spotted,
                    faceMovementDirection = timeline.Length == 0,
                    cameraTimeline = [.. timeline],
                }
            );
    }

    /// <summary>A turn to a heading in degrees, taking so many seconds and holding there so many more.</summary>
    public static CameraRotationKeyFrame Turn(float yaw, float seconds, float hold) =>
        new()
        {
            rotationToFace = Quaternion.Euler(0, yaw, 0),
            timeToReach = seconds,
            pauseAtKeyFrame = hold,
        };

    static Material Look(Color lens) => new() { Palette = [lens] };
}
