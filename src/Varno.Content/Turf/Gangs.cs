using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Weapons;

namespace Varno.Content.Turf;

/// <summary>Makes gangs and their spawners.</summary>
public static class Gangs
{
    const float BubbleRadius = 12;
    const float RespawnDelay = 45; // seconds

    /// <summary>From the gangs that a newcomer meets to those that await a legend.</summary>
    public static GangSpawnProfile[] Levels(Faction faction)
    {
        string[] own = Agents.Agents.WeaponsOf(faction);
        return
        [
            Level(reputation: 0, size: 3, [own[0]], grenades: 0, scatter: 1.4f, cash: 150),
            Level(reputation: 300, size: 4, own, grenades: 0, scatter: 1.1f, cash: 300),
            Level(reputation: 1000, size: 5, [.. own, .. own, "rifle"], grenades: 2, scatter: 0.9f, cash: 600),
            Level(
                reputation: 2500,
                size: 6,
                [.. own, .. own, "rifle", "rifleSPRAPRA"],
                grenades: 3,
                scatter: 0.6f,
                cash: 1200
            ),
        ];
    }

    /// <summary>A spawner whose gang starts on the first point and walks round them all.</summary>
    public static Template Roaming(Faction faction, params Vector3[] round) =>
        Spawner(new ScalingGangSpawner { gangLevels = Levels(faction) }, faction, Gang(faction), round);

    /// <summary>A spawner whose gang of a fixed make-up walks a round, as a mission keeps one of its own.</summary>
    /// <param name="scatter">Metres by which their aim may be off.</param>
    /// <param name="watch">Metres round the gang within which it comes upon its rivals.</param>
    public static Template Keeping(
        Faction faction,
        int size,
        string[] weapons,
        float scatter,
        float watch,
        params Vector3[] round
    ) =>
        Spawner(
            new GangSpawner
            {
                gangSize = size,
                weaponList = weapons,
                gangMaxAccuracyOffset = scatter,
            },
            faction,
            Gang(faction, new BodyGuardPathingPatrol(), watch),
            round
        );

    /// <summary>A spawner whose gang walks a round of a restricted area. Both are gone during missions.</summary>
    public static Template Guarding(Faction faction, int size, Lot lot, params Vector3[] round)
    {
        var area = RestrictedAreas.Over(lot, round[0].Y).Allowing(faction, Faction.Civilian);
        var spawner = new GangSpawner
        {
            gangSize = size,
            weaponList = Agents.Agents.WeaponsOf(faction),
            gangMaxAccuracyOffset = 1,
            shouldStartWithWeaponsDrawn = true,
            areaToGuard = area.Require<RestrictedArea>(),
        };
        var root = Spawner(spawner, faction, Gang(faction, new BodyGuardPathingPatrol()), round);
        spawner.respawnDelay = 4 * RespawnDelay;
        return root.Child(area.At(-round[0]));
    }

    internal static Template Bubble(float radius) =>
        new Template(GangThreatBubble.ObjectName)
            .With(new SphereCollider { Radius = radius, IsTrigger = true }, Layer.ThreatBubble)
            .With<GangThreatBubble>();

    static Template Spawner(GangSource spawner, Faction faction, Template gang, Vector3[] round)
    {
        var route = Guards.RouteFromFirst(round);
        var root = new Template($"GangSpawner_{faction}")
            .At(round[0])
            .Tagged(Tag.GangSpawner)
            .With(spawner)
            .Child(route);
        (spawner.faction, spawner.gangTemplate, spawner.respawnDelay) = (faction, gang, RespawnDelay);
        // It begins with the second point, since it stands in the first.
        (spawner.spawnPoint, spawner.patrolPoints) = (root, [.. route.Children.Skip(1), route.Children[0]]);
        return root;
    }

    static Template Gang(Faction faction, BodyGuardPathing? leadersBody = null, float watch = BubbleRadius)
    {
        var recipe = new Enforcer(faction);
        var leader = (recipe with { Build = Build.Burly }).AsBodyGuard(leadersBody).Escorted(0, recipe, inShield: 1);
        var clothes = Targets.LeaderOf(leader).bodyGuardTemplate!.Part(Shooters.Armature).Require<ClothingInventory>();
        (clothes.shouldIgnoreStartFunction, clothes.usesAllSkins) = (false, false);
        var gang = new GangGroup
        {
            gangLeader = leader.Part(Shooters.Armature),
            shouldDropCash = true,
            cashToDrop = 400,
            cashTemplate = Assets.Shared(Cash.Item),
        };
        return new Template($"Gang_{faction}").With(new NetIdentity(), gang).Child(leader, Bubble(watch));
    }

    static GangSpawnProfile Level(int reputation, int size, string[] weapons, int grenades, float scatter, int cash) =>
        new()
        {
            rpToStartAt = reputation,
            gangSize = size,
            radialDist = 2 + size * 0.15f,
            weaponList = weapons,
            maxGrenadeEach = grenades,
            gangAccuracyOffset = scatter,
            shouldDropCash = true,
            cashToDrop = cash,
        };
}
