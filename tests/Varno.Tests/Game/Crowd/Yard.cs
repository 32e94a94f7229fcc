/*
 * Sets up civilians and crowds for the crowd tests. WithCrowd builds a crowd from the doors and
 * waypoints here and waits until it is shown; LookAway and LookBack then move the player so that
 * it leaves or enters view. They need the register that comes with a crowd, whereas Civilian
 * places a single figure without one.
 */
using Varno.Content.Crowd;
using Varno.Dev.Scenes.Range;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Session;

namespace Varno.Tests.Game.Crowd;

/// <summary>Civilians and small crowds in the test range.</summary>
static class Yard
{
    public static readonly Vector3[] Doors = [new(-20, 0, 5), new(25, 0, 5)];
    public static readonly Vector3[] Waypoints = [new(-8, 0, -5), new(18, 0, -5), new(-8, 0, 18), new(18, 0, 18)];

    /// <summary>Off screen from the start.</summary>
    public static readonly Vector3 FarCorner = new(-62, 0, 62);

    public static CivilianRegister Register => CivilianRegister.shared!;

    /// <summary>
    /// Evaluated anew at each enumeration, so a caller that needs a fixed group has to copy it.
    /// </summary>
    public static IEnumerable<AgentPathing> Shown =>
        Register.civilianArray.Where(body => body.civBoundingSphere!.sphereActive);

    extension(Playtest game)
    {
        public AgentPathing Civilian(Vector3 at)
        {
            var civilian = Civilians.Civilian().Instantiate(at, Quaternion.Identity).GetInChildren<AgentPathing>()!;
            game.RunFrames(2);
            return civilian;
        }

        /// <summary>A crowd that is on screen from the start, and that no balancer adds to.</summary>
        public Playtest WithCrowd(
            int slots,
            int bodies = 80,
            Vector3[]? waypoints = null,
            Faction faction = Faction.Civilian
        )
        {
            (ApplicationModel.Current.multiplayerCivilianCount, ApplicationModel.Current.maximumOnScreenCivilians) = (
                slots,
                bodies
            );
            CrowdSystems
                .Crowd([new("Yard", waypoints ?? Waypoints, [.. Doors.Select(door => new CrowdDoor(door, faction))])])
                .Instantiate();
            // Comes after the crowd is instantiated, as the register is reached through it.
            Register.shouldRespawnAsPerScreenBalance = false;
            // Slots can outnumber bodies: 2 slots with 1 body can show only one civilian, so the
            // smaller number is awaited.
            return game.RunUntil(() => Shown.Count() == Math.Min(slots, bodies));
        }

        public Playtest LookAway() => game.Place(FarCorner).RunUntil(() => Register.numberOfVisibleCivs == 0);

        public Playtest LookBack() => game.Place(RangeScene.Start).RunUntil(() => Register.numberOfVisibleCivs > 0);
    }
}
