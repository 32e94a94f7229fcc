using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Crowd;
using Varno.Content.Finds;
using Varno.Content.Missions.Terminals;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions;

namespace Varno.Content.Missions.Street;

/// <summary>
/// Writes a street mission: its agent waits near one place, and the work is at another. Everybody is stood on ground
/// that the city's layout says is clear, and the pay goes by the number of guns.
/// </summary>
sealed class StreetJob(int id, Place start, Place site, int reputationNeeded = 0)
{
    const int NoTerminal = -1;

    // Metres.
    const float SiteRadius = 13;
    const float AgentWithin = 18;
    const float ElbowRoom = 6.5f;

    static readonly Clip[] Waiting = [Pastimes.Phone, Pastimes.Watch, Pastimes.Listen];

    /// <summary>Where the use key may be wanted for something else.</summary>
    static readonly Vector3[] Taken =
    [
        .. Places.All.Select(named => named.Place.Position),
        .. CityCoffee.Sites.Select(coffee => coffee.Machine.Position),
        .. CityTerminals.Sites.Values.Select(terminal => terminal.Position),
    ];

    /// <summary>Guards who face outward from the site, and one who does the rounds.</summary>
    public Template Crew(Faction faction, int size)
    {
        var (member, posts) = (new Enforcer(faction), Posts(size + 1));
        var crew = Groups.ToClear([
            member.Walking(posts[0], posts[1]),
            .. posts[2..].Select(post => member.Standing(post, (post - site.Position).Yaw)),
        ]);
        var mission = Begin(MissionType.nuBabaClear, size).Graded(ronin: false);
        mission.Clear(crew, site.Position, SiteRadius);
        return mission.ToTemplate();
    }

    /// <summary>An unarmed target out for a walk, with an escort.</summary>
    /// <param name="number">In its name.</param>
    public Template Runner(int number, Faction faction, int escorts)
    {
        var runner = Targets
            .Strolling(new Dice(id).Pick(Looks.Civilians), Posts(3))
            .Escorted(escorts, new Enforcer(faction))
            .Marked();
        var mission = Begin(MissionType.runnerTakeDownGeneric, escorts + 1).Graded();
        mission.Details.storyMissionSequence = number;
        mission.Kill(runner);
        return mission.ToTemplate();
    }

    static IEnumerable<Vector3> GroundRound(Place place, float radius, float spacing) =>
        CityPlan
            .Layout.OpenSpots(Lot.Around(place.Position.XZ, new(2 * radius)), spacing, radius: 1)
            .Where(spot => Scalar.IsNear(spot.Y, place.Position.Y) && CityPlan.Layout.HasRoom(spot))
            .OrderBy(spot => Vector3.Distance(spot, place.Position));

    Vector3[] Posts(int count)
    {
        var dice = new Dice(id);
        return
        [
            .. GroundRound(site, SiteRadius, spacing: 4).Take(3 * count).OrderBy(_ => dice.Range(0f, 1)).Take(count),
        ];
    }

    MissionBuilder Begin(MissionType type, int foes)
    {
        var mission = new MissionBuilder(id, start)
            .Pays(yen: 200 + 150 * foes + reputationNeeded / 2, reputation: 10 + 5 * foes)
            .AtTerminal(NoTerminal, reputationNeeded)
            .Briefing(new Talk(10 * id).Say(StoryCast.Agent).End())
            .WithoutCrowdIn(Lot.Around(site.Position.XZ, new(2 * SiteRadius)));
        var corner = GroundRound(start, AgentWithin, spacing: 2)
            .First(spot => Array.TrueForAll(Taken, other => Vector3.Distance(spot, other) > ElbowRoom));
        var details = mission.Details;
        (details.missionType, details.shouldHideOutposts) = (type, true);
        details.walkInTriggerLocation = mission.Spot("Agent", new(corner));
        details.objectForNubabaAgentToLookToward = details.defaultSpawnObject;
        details.controlForNuBabaAgent = Civilians.Doing(Waiting[id % Waiting.Length]);
        return mission;
    }
}
