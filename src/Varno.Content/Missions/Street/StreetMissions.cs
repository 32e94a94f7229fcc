/*
 * Declares the street jobs as assets and gathers them for the controller that spawns them. Each
 * job is a StreetJob with an id, the place its agent waits, the place of the work and, for some,
 * the reputation it needs; Crew or Runner then turns that into a mission template. RandomEvents
 * finds the jobs by loading their folder, not by calling these methods, so the asset path is what
 * puts a job into the draw.
 */
using Varno.Content.City;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Missions.Street;

namespace Varno.Content.Missions.Street;

/// <summary>The errands that Nu-Baba's agents hand out, and how often they and the nemeses turn up.</summary>
public static class StreetMissions
{
    /// <summary>The one in which the player meets Nu-Baba.</summary>
    public const int OpeningMission = 8;

    /// <summary>
    /// The trailing slash lets a job's name be appended directly; RandomEvents trims it off to name
    /// the folder itself.
    /// </summary>
    const string Folder = MissionTable.City + "Street/";

    /// <summary>
    /// A template loaded from the folder must carry MissionDetails, since Require is asked for it
    /// on each one. The opening mission is passed by number, and 8 lies outside the ids 301 to 314
    /// used below.
    /// </summary>
    public static Template RandomEvents() =>
        new Template("RandomEventController").With(
            new RandomEventController
            {
                missionsForRandomSpawn =
                [
                    .. Assets.LoadAll<Template>(Folder.TrimEnd('/')).Select(job => job.Require<MissionDetails>()),
                ],
                openingMissionId = OpeningMission,
                RPBeforeMissionsBeginSpawning = 100,
                RPBeforeNemesesBeginSpawning = 300,
                missionSpawnInterval = 40,
                missionMaxTimeDeviation = 15,
                nemesisSpawnInterval = 420,
                nemesisMaxTimeDeviation = 120,
                postMissionSpawnDelay = 75,
            }
        );

    /// <summary>
    /// The id does more than name the job: StreetJob seeds its dice with it, takes the agent's
    /// pastime from it and multiplies it by ten for the briefing, so 301 briefs from 3010.
    /// Renumbering a job therefore moves its people as well.
    /// </summary>
    [Asset(Folder + nameof(RottenCatch))]
    static Template RottenCatch() => new StreetJob(301, Places.EscapePickup, Places.FishMarket).Crew(Faction.Punks, 3);

    /// <summary>
    /// The first argument of Runner becomes the story sequence number, which runs from 1 to 6 over
    /// the runner jobs here. The runner counts as a foe in the pay, so one escort makes two foes:
    /// 200 + 150 * 2 = 500 yen and 10 + 5 * 2 = 20 reputation.
    /// </summary>
    [Asset(Folder + nameof(LateRent))]
    static Template LateRent() =>
        new StreetJob(302, Places.ClockSquare, Places.TannersTerrace).Runner(1, Faction.Punks, 1);

    [Asset(Folder + nameof(StallFees))]
    static Template StallFees() =>
        new StreetJob(303, Places.FountainSquare, Places.MarketSquare).Crew(Faction.Suits, 3);

    [Asset(Folder + nameof(ShortChange))]
    static Template ShortChange() =>
        new StreetJob(304, Places.MarketSquare, Places.BasinGarden).Runner(2, Faction.Suits, 2);

    [Asset(Folder + nameof(NoLifeguard))]
    static Template NoLifeguard() =>
        new StreetJob(305, Places.LidoPromenade, Places.Beach).Crew(Faction.SortOfNaked, 4);

    /// <summary>
    /// The 400 is the reputation needed, and half of it is added to the pay: 200 + 150 * 4 + 400 /
    /// 2 = 1000 yen.
    /// </summary>
    [Asset(Folder + nameof(BadLie))]
    static Template BadLie() => new StreetJob(306, Places.GolfTee, Places.GolfCourse, 400).Crew(Faction.MiniGolfers, 4);

    [Asset(Folder + nameof(AlmsRace))]
    static Template AlmsRace() =>
        new StreetJob(307, Places.TempleGate, Places.TempleCourt, 400).Crew(Faction.YakuzaMonks, 4);

    [Asset(Folder + nameof(LooseLeaf))]
    static Template LooseLeaf() =>
        new StreetJob(308, Places.MountainFoot, Places.BambooGrove, 400).Runner(3, Faction.YakuzaMonks, 2);

    [Asset(Folder + nameof(EarlyBooking))]
    static Template EarlyBooking() =>
        new StreetJob(309, Places.CathedralSquare, Places.Graveyard, 700).Crew(Faction.Commandos, 4);

    [Asset(Folder + nameof(FalseWitness))]
    static Template FalseWitness() =>
        new StreetJob(310, Places.FlowerMarket, Places.CathedralSquare, 700).Runner(4, Faction.Suits, 3);

    [Asset(Folder + nameof(HomeCourt))]
    static Template HomeCourt() =>
        new StreetJob(311, Places.StacksTerrace, Places.BallCourt, 400).Crew(Faction.Bikers, 5);

    [Asset(Folder + nameof(FixedFight))]
    static Template FixedFight() =>
        new StreetJob(312, Places.ArenaGate, Places.NightMarket, 700).Runner(5, Faction.Punks, 3);

    [Asset(Folder + nameof(WorkToRule))]
    static Template WorkToRule() =>
        new StreetJob(313, Places.FactoryGate, Places.ContainerYard, 700).Crew(Faction.FactoryGoons, 5);

    /// <summary>
    /// Four escorts and the runner make five foes, so this pays 200 + 750 + 500 = 1450 yen and 35
    /// reputation.
    /// </summary>
    [Asset(Folder + nameof(SmallPrint))]
    static Template SmallPrint() =>
        new StreetJob(314, Places.ExchangePlaza, Places.TowerForecourt, 1000).Runner(6, Faction.Suits, 4);
}
