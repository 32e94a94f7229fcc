/*
 * Checks in the city's own world that cover, jump links, patrol routes and police landings lie
 * where agents can use them. Each rule first loads the streets or starts the city scene, because
 * the mesh queries and object searches after it read whatever world is up at the time. What fails
 * goes to the Inspection with the place or object at fault.
 */
using Varno.Content.City;
using Varno.Content.Tactics;
using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Patrols;
using Varno.Game.Rivals.Police;

namespace Varno.Dev.Checking;

static class TacticsRules
{
    const float EdgeReach = 50;

    [CheckRule]
    static void CoverAndLinksLieOnTheMesh(Inspection inspection)
    {
        inspection.LoadCityStreets();
        var tactics = CityTactics.LinksAndExits().Child(CityTactics.CoverIn(_ => true));
        // An edge without a peek point gives its own object twice, and Distinct below folds the
        // pair into one test.
        var spots = tactics
            .GetAllInChildren<CoverZoneEdgePoint>(includeInactive: true)
            .SelectMany(edge => new[] { edge.Object, edge.peekPoint.OrNull() ?? edge.Object })
            .Select(point => (point.Name, point.Position));
        // End is an offset, not a place: a link at (1,0,2) with End (0,0,3) is tested at (1,0,2)
        // and (1,0,5).
        var ends = tactics
            .GetAllInChildren<NavLink>(includeInactive: true)
            .SelectMany(link => new[] { ("JumpLink", link.Position), ("JumpLink", link.Position + link.End) });
        foreach (var (name, point) in spots.Concat(ends).Distinct())
            inspection.Require(Nav.Nearest(point, 0.45f, out _), $"{name} at {point}", "is off the navigation mesh");
    }

    [CheckRule]
    static void EveryPatrolCanWalkItsRoute(Inspection inspection)
    {
        inspection.Game.Restart().Start(CityScene.Name);
        foreach (var patrol in Stage.FindAll<AgentPatrolScript>(includeInactive: true))
        foreach (var point in patrol.patrolPoints)
        {
            // The pattern also fails on a point with no collider.
            inspection.Require(
                point.Get<Collider>() is { IsTrigger: true },
                point,
                "is no trigger, so it is never reached"
            );
            inspection.RequireWalkable(point.Position, point);
        }
    }

    [CheckRule]
    static void ThePoliceCanComeAndGoEverywhere(Inspection inspection)
    {
        inspection.LoadCityStreets();
        var edges = CityTactics.LinksAndExits().GetAllInChildren<EdgeEvac>(includeInactive: true);
        foreach (var spot in CityPlan.Layout.OpenSpots(Places.Map, spacing: 12))
        {
            bool hasRoom = Nav.Nearest(spot, DropShipManager.LandingReach, out _, DropShipManager.OpenGround);
            inspection.Require(hasRoom, spot, "has no room for a drop nearby");
            bool hasEdge = edges.Exists(edge => Vector3.Distance(edge.Position, spot) < EdgeReach);
            inspection.Require(hasEdge, spot, "has no edge marker nearby");
        }
    }
}
