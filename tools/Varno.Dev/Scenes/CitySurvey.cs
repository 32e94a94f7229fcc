using Varno.Content.City;
using Varno.Content.Levels;

namespace Varno.Dev.Scenes;

/// <summary>The city's bare scenery under a camera that scripts aim: <c>call CitySurvey.Look 0,0,-44 45</c>.</summary>
public static class CitySurvey
{
    public const string Name = "CitySurvey";

    const float PlayDistance = 380;

    /// <summary>Shows a point as the game's camera would from a heading.</summary>
    public static void Look(Vector3 at, float heading) => Aim(at, Quaternion.Euler(35, heading, 0));

    /// <summary>Shows so many metres, from the bottom of the picture to its top, from any angle.</summary>
    public static void Overlook(Vector3 at, float heading, float pitch, float metres) =>
        Aim(at, Quaternion.Euler(pitch, heading, 0), metres / 46.5f);

    public static void LiftRoofs()
    {
        foreach (var roof in Stage.Find("Interiors")!.GetAllInChildren<MeshRenderer>())
            roof.Enabled = false;
    }

    static void Aim(Vector3 at, Quaternion rotation, float distances = 1)
    {
        var camera = Camera.Main!;
        float distance = PlayDistance * distances;
        (camera.FieldOfView, camera.NearPlane, camera.FarPlane) = (7, distance / 2, distance * 2);
        camera.Object.Rotation = rotation;
        camera.Object.Position = at - camera.Object.Forward * distance;
    }

    [Scene(Name)]
    static IEnumerable<Template> Build() =>
        [
            LevelSystems.Lights(),
            CityScenery.Sea(),
            CityScenery.Solids(),
            CityScenery.Blocks(),
            CityScenery.Interiors(),
            CityTurners.All(),
            new Template("Camera").With(new Camera { IsMain = true }),
            CityNavigation.Mesh(),
        ];
}
