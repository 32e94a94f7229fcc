/*
 * Checks that restricted areas, gangs and guard posts are wired so that they work, and that the
 * city's turf can be walked. The first three rules judge what the inspection holds, object by
 * object. The last loads the city's streets, then gathers posts and spawners once and uses those
 * lists for the mesh tests, the gang in each district and the distance from guards to havens.
 */
using Varno.Content.City;
using Varno.Game.AI.Enforcers;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Stealth;
using Varno.Game.World.Coffee;
using Varno.Game.World.SpawnPoints;

namespace Varno.Dev.Checking;

static class TurfRules
{
    // Metres.
    const float OnMeshWithin = 0.45f;
    const float HavenMargin = 6;

    [CheckRule]
    static void RestrictedAreasAreSquareAndWatchful(Inspection inspection)
    {
        foreach (var area in inspection.All<RestrictedArea>())
        {
            inspection.Require(
                area.Rotation.IsNear(Quaternion.Identity),
                area,
                "is turned, so leaving it goes unnoticed"
            );
            // A missing box gives null, which is not true, so it is reported like a box that is no
            // trigger.
            inspection.Require(area.Get<BoxCollider>()?.IsTrigger == true, area, "needs a trigger box");
            inspection.Require(area.detectionRange > 0 && area.detectionVisionConeAngle > 0, area, "blinds its guards");
        }
    }

    [CheckRule]
    static void GangsCanMeetDieAndPay(Inspection inspection)
    {
        foreach (var gang in inspection.All<GangGroup>())
        {
            // Gang and leader refer to each other, and both ends must agree: a leader copied from
            // another gang would still point at that one.
            inspection.Require(gang.gangLeaderPathing.myGang == gang, gang, "does not hold its own leader");
            inspection.Require(gang.Object.Find(GangThreatBubble.ObjectName) != null, gang, "has no threat bubble");
        }
        foreach (var spawner in inspection.All<GangSource>())
            inspection.Require(spawner.HasTag(Tag.GangSpawner), spawner, "is never started: tag it GangSpawner");
        // Weapons are listed by name, so the compiler cannot catch a wrong one. An empty list
        // passes.
        foreach (var level in inspection.All<GangSpawnProfile>())
        foreach (string name in level.weaponList)
            inspection.Require(EnforcerRules.CanUse(name), "A gang", $"cannot use a weapon called {name}");
    }

    [CheckRule]
    static void PostsCanBeClearedAndToldApart(Inspection inspection)
    {
        foreach (var manager in inspection.All<GuardPostManager>())
        foreach (var post in manager.startingGuardPosts)
        {
            // Looking up the id must give back this very post. Where two posts have the same id,
            // one lookup cannot return both, so at least one of them is reported.
            inspection.Require(manager.getPostForId(post.guardPostId) == post, post, "shares its id");
            inspection.Require(post.guards.Count > 0, post, "has no guards to clear");
            inspection.Require(post.GetInChildren<GuardPostBoundingSphere>() != null, post, "would never wake");
        }
    }

    [CheckRule]
    static void TheCitysTurfCanBeWalked(Inspection inspection)
    {
        // The streets come first, since the mesh queries below depend on them.
        inspection.LoadCityStreets();
        var city = inspection.Scenes[CityScene.Name];
        var posts = city.SelectMany(root => root.GetAll<GuardPostManager>())
            .SelectMany(all => all.startingGuardPosts)
            .ToList();
        var spawners = city.SelectMany(root => root.GetAllInChildren<GangSource>(includeInactive: true)).ToList();
        // A node that meets several of these conditions is still taken once, as they are joined in
        // one filter; the spawners' patrol points are added unfiltered.
        var spots = posts
            .SelectMany(post => post.Object.Tree())
            .Where(node =>
                node.HasTag(Tag.PatrolPoint)
                || node.Has<AgentEnforcerSync>()
                || node.Has<GuardPostMarker>()
                || node.Has<PostTurret>()
            )
            .Concat(spawners.SelectMany(spawner => spawner.patrolPoints));
        foreach (var spot in spots)
        {
            string where = $"{spot.Root.Name}/{spot.Name} at {spot.Position}";
            inspection.Require(Nav.Nearest(spot.Position, OnMeshWithin, out _), where, "is off the navigation mesh");
            inspection.RequireWalkable(spot.Position, where);
        }
        // One spawner inside the bounds is enough, and an inactive one counts, since the list
        // above includes them.
        foreach (var district in Places.Districts)
            inspection.Require(
                spawners.Exists(spawner => district.Bounds.Contains(spawner.Position)),
                district.Name,
                "has no gang"
            );

        // Nobody should come back to life, or stop for a coffee, under the eyes of a guard.
        var havens = city.SelectMany(root => root.Tree())
            .Where(node => node.Has<SpawnUnlockGroup>() || node.Has<CoffeeMachine>())
            .ToList();
        // The margin is doubled because it widens both sides: a box 20 by 30 metres over the
        // ground is tested as 32 by 42, with its height unchanged. Each post must have a
        // restricted area with a box beneath it, which this line takes for granted.
        foreach (var box in posts.Select(post => post.GetInChildren<RestrictedArea>()!.Require<BoxCollider>()))
        foreach (var haven in havens)
            inspection.Require(
                !Bounds
                    .Around(box.Center, box.Size + new Vector3(2 * HavenMargin, 0, 2 * HavenMargin))
                    .Contains(haven.Position),
                haven,
                $"is too near {box.Object.Root.Name}"
            );
    }
}
