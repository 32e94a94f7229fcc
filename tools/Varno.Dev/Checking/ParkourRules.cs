using Varno.Content.City;
using Varno.Dev.Playing;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges.Parkour;

namespace Varno.Dev.Checking;

/// <summary>Proves that each parkour run in the city can be run, one kite after another.</summary>
static class ParkourRules
{
    const float KiteReach = 1.6f; // metres round a kite that take it
    const float Headroom = 4; // metres over a kite that must be clear of anything to stand on
    const float FloorTolerance = 0.3f; // metres
    const float RunnerRadius = 0.5f; // metres, a little less than a runner's, since a pole beside him is as good as a floor

    static readonly LayerMask Standable =
        Layer.Default | Layer.WorldCollider | Layer.LowWallCollider | Layer.CursorIgnoreWorldCollider | Layer.TreeTops;

    /// <summary>
    /// Each kite hangs over a floor that a runner gets to from the start by running, jumping and dropping, with nothing
    /// over it that he would land on instead, as a tree's crown; and none so near the one before that taking that one
    /// takes it too, unseen.
    /// </summary>
    [CheckRule]
    static void CityRunsCanBeRun(Inspection inspection)
    {
        inspection.Game.Restart().Start(CityScene.Name);
        var reach = new JumpReach(Places.Map, Places.Start.Position);
        foreach (var mission in MissionManager.manager!.availableMissionDetails)
        {
            if (mission.Get<ParkourRun>().OrNull()?.parkourPointParent.OrNull() is not { } chain)
                continue;
            var kites = chain.GetAllInChildren<ParkourCheckpoint>(includeInactive: true).ToList();
            inspection.Require(kites.Count > 0, mission, "has a parkour run without kites");
            foreach (var (index, kite) in kites.Index())
            {
                var floor = kite.Position.WithY(Playtest.FloorAt(kite.Position));
                inspection.Require(reach.Includes(floor), kite, $"of {mission} hangs over a floor out of reach");
                var over = kite.Position + Vector3.Up * Headroom;
                inspection.Require(
                    Cast.Sphere(over, RunnerRadius, Vector3.Down, out var hit, mask: Standable, triggers: false)
                        && MathF.Abs(hit.Point.Y - floor.Y) < FloorTolerance,
                    kite,
                    $"of {mission} has something over it to stand on"
                );
                if (index > 0)
                    inspection.Require(
                        Vector3.Distance(kite.Position, kites[index - 1].Position) > 2 * KiteReach,
                        kite,
                        $"of {mission} is taken with the one before it"
                    );
            }
        }
    }
}
