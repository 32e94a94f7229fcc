using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using Varno.Content.Missions.Sets;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.AI.Cover;
using Varno.Game.Characters;
using Varno.Game.Missions.Scripts.M_34;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using static Varno.Content.City.Compass;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FourthAct;

/// <summary>
/// Wallace kept Wing's books, and Wing has sent the factory for whoever closed them. Bart picks the clock square to
/// meet them, for its acoustics: three waves, from the east lane, up from the south street past the parked cars, and
/// down the tannery steps from the west terrace. Bart keeps to his three planters by the tower and picks off the
/// wave of the moment; the player holds the ground round him, behind the café tables, the cart and the benches.
/// </summary>
static class BartsMistake
{
    const float Terrace = 3;

    static readonly Vector3 BartsSpot = new(-133, 0, -129);

    // Behind the planter that stands across the east lane, facing it: on the open side of the planters the first
    // wave took a newcomer's three charges in a second as it came out of the lane.
    static readonly Vector3 BesideBart = new(-128.6f, 0, -136.5f);
    static readonly Vector3 FromTheLane = new(-96, 0, -124);
    static readonly Vector3 FromTheStreet = new(-112, 0, -151);
    static readonly Vector3 FromTheTerrace = new(-184, Terrace, -125);

    // Where the second wave left its cars, across the lane of the ring road nearest the square, clear of the bus's lane
    // and in sight of the square. Parked along the far pavement, the city's own cars stand in the shadow of the houses
    // behind them: the wave crouched there, shown to the player only as outlines through the roofs, and rose to shoot
    // at him from 27 m.
    static readonly Vector3[] FactoryCars = [new(-114, 0, -147.5f), new(-105, 0, -147.5f)];

    // Crates for the café, left at the mouth of the east lane and in sight of the square. Further in, the lane's cover
    // lies in the shadow of the house south of it: the first wave's last men crouched there behind the planter at its
    // end, 30 m out, shown to the player only as outlines through the roofs, for half a minute. Further south, the
    // coffee machine stood between them and the briefing's spot, and took the player's rounds.
    static readonly Vector3[] CafeCrates = [new(-106.5f, 0, -120.5f), new(-111, 0, -123.6f)];

    // Planters on the street's side and the terrace's side of the coffee machine's stand, where a retry puts the
    // player: left open to both, a newcomer put back there lost his three charges to three rifles behind the second
    // wave's cars in 0.65 s, standing, and crouched by the machine still lay open to all but the lane. The street's
    // one stands off east of Bart's planter by the machine, with room to pass between: 1.8 m apart, the two caught
    // the player on their corners as he went through.
    static readonly Place[] BesideTheMachine = [new(-121.5f, 0, -136.4f, 0), new(-125.5f, 0, -132.2f, 90)];

    // Game seconds from a restart to the wave that was due.
    const float RestartDelay = 1;

    // Metres within which the waves' men look for cover, round where each of them stands: from sixty they scattered
    // behind roofs, across the canal and into the bikers' sunken plaza, 40 to 90 m from the square, and shot at the
    // player from past the edge of the view, and a newcomer who followed their markers out met another gang.
    const float WaveCoverReach = 15;

    /// <summary>
    /// The square and the three ways the waves come in by, which the crowd keeps off: passers-by in the lane took the
    /// rounds fired at the first wave, and a few of them set the police on the player in the middle of the defence.
    /// </summary>
    static readonly Lot Battleground = (-194, -160, -88, -108);

    [Asset(MissionTable.City + nameof(BartsMistake))]
    static Template Build()
    {
        var bart = Nemeses.Ally(NemesisType.sniper, CastLooks.Bart, StoryCast.BartsName).At(new Place(BartsSpot, 180));
        var goon = new Enforcer(Faction.FactoryGoons) { Scatter = 1.4f };
        var wave1 = Groups.Wave(goon, FromTheLane, yaw: 270, size: 4);
        var wave2 = Groups.Wave(goon, FromTheStreet, yaw: 315, size: 5);
        var wave3 = Groups.Wave(goon with { Scatter = 1.2f }, FromTheTerrace, yaw: 90, size: 6);
        foreach (
            var cover in new[] { wave1, wave2, wave3 }.SelectMany(wave => wave.GetAllInChildren<CoverScript>(true))
        )
            cover.codeDefinedCoverUseRadius = WaveCoverReach;
        var script = new M_34_MissionActions
        {
            bartArm = bart.Part(Shooters.Armature),
            wave1 = wave1,
            wave2 = wave2,
            wave3 = wave3,
            wave1Leader = LeaderOf(wave1),
            wave2Leader = LeaderOf(wave2),
            wave3Leader = LeaderOf(wave3),
            bartBriefing = new Talk(340)
                .Say(StoryCast.Bart, FineWithIt)
                .Say(StoryCast.Bart, Bored)
                .Say(StoryCast.Bart, Determined)
                .End(),
            bartDeBriefing = new Talk(343)
                .Say(StoryCast.Bart, Amused)
                .Say(StoryCast.Bart, FineWithIt)
                .Say(StoryCast.Bart, Determined)
                .End(),
        };
        var mission = new MissionBuilder(34, Places.ClockSquare, script)
            .Pays(yen: 3000, reputation: 100)
            .Graded(ninja: false)
            .WalkIn(Places.ClockSquare.Offset(-5, 4), StoryCast.Bart)
            .WithoutCrowdIn(Battleground)
            .ResumingWavesAfter(RestartDelay)
            .LetLooseByScript(wave1)
            .Add(bart);
        script.playerPosition = mission.Spot("BesideBart", new(BesideBart, 90));
        var planters = mission.Section(
            "BartsCover",
            MissionProps.Cover(Plants.Planter, BartsSpot + new Vector3(-3, 0, -3)),
            MissionProps.Cover(Plants.Planter, BartsSpot + new Vector3(6, 0, -7), yaw: 90),
            MissionProps.Cover(Plants.Planter, BartsSpot + new Vector3(11, 0, 2))
        );
        script.bartCoverZones = [.. CoverZones.In(planters)];
        mission.Section(
            "RetryCover",
            [.. BesideTheMachine.Select(spot => MissionProps.Cover(Plants.Planter, spot.Position, spot.Heading))]
        );
        TakeCoverFirstBehind(
            wave1,
            mission.Section("CafeCrates", Props(Furniture.Crates, CafeCrates)),
            CafeCrates,
            East
        );
        TakeCoverFirstBehind(
            wave2,
            mission.Section("FactoryCars", Props(Furniture.Car, FactoryCars)),
            FactoryCars,
            South
        );

        mission.Clear(wave1, FromTheLane, radius: 10).Checkpoint(Places.ClockSquare).ThenLetLoose(wave2);
        mission
            .Clear(wave2, FromTheStreet, radius: 10)
            .Radio(new Talk(341).Say(StoryCast.Bart, Determined, 5).End())
            .Checkpoint(Places.ClockSquare)
            .ThenLetLoose(wave3);
        mission
            .Clear(wave3, FromTheTerrace, radius: 12)
            .Radio(new Talk(342).Say(StoryCast.Bart, Bored, 5).Say(Tycho, Concerned, 4).End());
        return mission.ToTemplate();
    }

    // Each of them turned along the way the wave comes in by, so that its long side faces the square.
    static Template[] Props(Prop prop, Vector3[] spots) =>
        [.. spots.Select(spot => MissionProps.Cover(prop, spot, yaw: 90))];

    // Has the wave's men try first the zones beside the props on their side away from the square, the way they come.
    static void TakeCoverFirstBehind(Template wave, Template props, Vector3[] spots, Compass away)
    {
        var beyond = Vector3.FromYaw((int)away);
        var farSides = props
            .Tree()
            .Where(part =>
                part.Has<CoverZone>()
                && spots.Any(spot =>
                    Vector3.Distance(part.Position.Flat, spot.Flat) < 3 && Vector3.Dot(part.Position - spot, beyond) > 1
                )
            )
            .ToList();
        foreach (var cover in wave.GetAllInChildren<CoverScript>(true))
            cover.priorityCoverZones = [.. farSides];
    }

    static TargetPathing LeaderOf(Template wave) =>
        wave.Tree().First(part => part.Has<TargetPathing>()).Require<TargetPathing>();
}
