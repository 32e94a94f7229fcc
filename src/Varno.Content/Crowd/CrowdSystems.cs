/*
 * Builds the template trees that a scene's crowd runs on: Characters gives the folders for people,
 * Crowd the places and components that govern them. Crowd turns each neighbourhood into an area
 * holding its waypoints and doors. The area's number, counted from 1, is written into both its
 * waypoints and its spawners, and that shared number is what ties them together.
 */
using Varno.Game.Characters;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Ragdoll;

namespace Varno.Content.Crowd;

/// <summary>What a scene needs to have a crowd.</summary>
public static class CrowdSystems
{
    const float WaypointReach = 1.2f;
    const float DoorReach = 1;
    /// <summary>
    /// Set on each door's spawner separately, so a neighbourhood with three doors has limits adding
    /// up to 12.
    /// </summary>
    const int NewcomersToADoor = 4;

    /// <summary>Far above the camera, and clear of the catch net.</summary>
    static readonly Vector3 GatherPoint = new(0, 2000, 0);

    /// <summary>The folders that the rules put characters in.</summary>
    public static Template Characters() =>
        new Template("01_Characters").With<RagdollLimiter>().Child(new Template("Agents").Child("Agents_People"));

    /// <summary>The virtual crowd. Its slots are shared out among the neighbourhoods by their numbers of doors.</summary>
    public static Template Crowd(IEnumerable<Neighbourhood> neighbourhoods) =>
        new Template("Crowd")
            .Child(new Template("HiddenGatherPoint").At(GatherPoint), out var gatherPoint)
            .Child(neighbourhoods.Select((neighbourhood, index) => Area(neighbourhood, id: index + 1)))
            .With(
                new WayPointRegistry { shouldAutoPopulateAreas = true },
                new EscapeRoutes(),
                new CivilianRegister { civilianTemplate = Civilians.Pooled, hiddenGatherPointObject = gatherPoint },
                new ActivityAreaFrustumCuller()
            );

    static Template Area(Neighbourhood area, int id) =>
        new Template(area.Name).Child(
            new Template("Waypoints").Child(area.Waypoints.Select(point => Waypoint(id).At(point))),
            new Template("Spawners").Child(area.Doors.Select(door => Spawner(id, door.Faction).At(door.Position)))
        );

    static Template Waypoint(int area) =>
        Trigger("Waypoint", Tag.CivilianWaypoint, WaypointReach)
            .With(new CivilianWaypoint { areaId = area, inClosedArea = true });

    /// <summary>
    /// The despawner is a child of the spawner, so it stands at the same door and moves with it.
    /// The faction comes from the door, which is Civilian unless the neighbourhood says otherwise.
    /// </summary>
    static Template Spawner(int area, Faction faction) =>
        new Template("Spawner")
            .Tagged(Tag.AgentSpawner)
            .With(
                new FactionDetails { faction = faction },
                new CivilianSpawner
                {
                    areaId = area,
                    inClosedArea = true,
                    shouldStopAtMax = true,
                    maxAgentsToSpawn = NewcomersToADoor,
                }
            )
            .Child(Trigger("Despawner", Tag.AgentDespawner, DoorReach));

    /// <summary>
    /// The sphere's centre is 1 m above the template's foot: a waypoint's 1.2 m radius spans
    /// heights from -0.2 to 2.2, a door's 1 m radius from 0 to 2.
    /// </summary>
    static Template Trigger(string name, Tag tag, float radius) =>
        new Template(name)
            .Tagged(tag)
            .With(
                new SphereCollider
                {
                    Radius = radius,
                    Center = Vector3.Up,
                    IsTrigger = true,
                },
                Layer.AgentInteractOnly
            );
}
