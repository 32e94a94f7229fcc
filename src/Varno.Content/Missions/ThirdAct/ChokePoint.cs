using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Missions.Sets;
using Varno.Content.Player.Bike;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_22;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// The Punks have shut the ring road where the Corso meets it, by the fighting pit, and charge the Bikers a toll to
/// pass. The toll-keepers stand behind a line of barricades: straight down the Corso into their guns, or round by the
/// pit's gate onto their flank. Once they are down their collector comes up the ring road for the takings, with two
/// friends. Then the Bikers ride through the gap, and the camera rides with them.
/// </summary>
static class ChokePoint
{
    const float SeatHeight = 1.05f;
    const float RideTime = 7; // seconds, a little longer than the camera watches

    static readonly Vector3 Junction = new(-160, 0, -70);

    // The junction, the ring road down to the booth and the Corso up to the first corner: the Corso's passers-by
    // walked through the toll-keepers' fire.
    static readonly Lot Battleground = (-180, -104, -136, -56);
    static readonly Place Booth = new(-158, 0, -97, 0);

    // The Bikers' run: down the Corso from the east, through the gap, and north up the ring road.
    static readonly (float Time, Vector3 At, float Heading)[] Ride =
    [
        (0, new(-112, 0, -70), 270),
        (2.4f, new(-150, 0, -70), 270),
        (3.4f, new(-160, 0, -62), 330),
        (RideTime, new(-160, 0, 20), 0),
    ];

    [Asset(MissionTable.City + nameof(ChokePoint))]
    static Template Build()
    {
        var (bikes, lead) = Bikes();
        var script = new M_22_MissionActions { bikesAnimator = bikes.Require<Animator>(), bikeToFollow = lead };
        var mission = new MissionBuilder(22, Places.NightMarketGate, script)
            .Pays(yen: 1800, reputation: 80)
            .Graded()
            .WithoutGuardPosts()
            .ClearingTheCrowdOff(Battleground)
            .WalkIn(Places.NightMarketGate.Offset(4, -6), Tycho)
            .Briefing(new Talk(220).Say(Tycho, Normal, 6).Say(Tycho, Amused, 6).End())
            .Debriefing(
                new Talk(223)
                    .Say(Tycho, SpeakerMood.Content, 5)
                    .Say(StoryCast.Player, Suspicious, 3)
                    .Say(Tycho, Amused, 5)
                    .End()
            )
            .Add(Barricades())
            .Add(bikes);

        var punk = new Enforcer(Faction.Punks) { Scatter = 1.4f };
        var tollKeepers = Groups.ToClear(
            punk.Standing(new(-154, 0, -73), yaw: 90),
            punk.Standing(new(-166, 0, -73), yaw: 90),
            punk.Walking(new(-150, 0, -78), new(-150, 0, -62)),
            punk.Standing(new(-168, 0, -60), yaw: 45),
            punk.Walking(new(-172, 0, -80), new(-160, 0, -86))
        );
        var collector = (punk with { Build = Characters.Build.Burly })
            .Standing(Booth.Position, Booth.Heading)
            .AsLeader()
            .Escorted(2, punk)
            .Marked();

        mission
            .Clear(tollKeepers, Junction, radius: 14)
            .Radio(new Talk(221).Say(Tycho, Normal, 6).End())
            .Checkpoint(Places.NightMarketGate)
            .ThenReveal(collector);
        mission.Kill(collector).Radio(new Talk(222).Say(Tycho, Amused, 5).End());
        return mission.ToTemplate();
    }

    /// <summary>A line across the Corso with a gap at each end, and a lorry parked across the ring road's south arm.</summary>
    static IEnumerable<Template> Barricades() =>
        [
            MissionProps.Cover(Furniture.Barricade, new(-152, 0, -66), yaw: 90),
            MissionProps.Cover(Furniture.Barricade, new(-152, 0, -74), yaw: 90),
            MissionProps.Cover(Furniture.Barricade, new(-164, 0, -66), yaw: 90),
            MissionProps.Cover(Furniture.Barricade, new(-164, 0, -76), yaw: 60),
            MissionProps.Cover(Attractions.Lorry, new(-163, 0, -90), yaw: 90),
        ];

    /// <summary>Three Bikers in file, hidden until the road is open. The first is the one the camera follows.</summary>
    static (Template Bikes, Template Lead) Bikes()
    {
        const int Count = 3;
        const float Spacing = 0.5f; // seconds between one bike and the next
        var clip = new Clip("RideOff", RideTime + (Count - 1) * Spacing).Eased(Ease.Flowing);
        for (var index = 0; index < Count; index++)
        {
            var (delay, aside) = (index * Spacing, new Vector3(0, 0, index % 2 == 0 ? 0 : 1.5f));
            clip.Move(BikeName(index), [.. Ride.Select(key => (key.Time + delay, key.At + aside))]);
            clip.Turn(BikeName(index), [.. Ride.Select(key => (key.Time + delay, new Vector3(0, key.Heading, 0)))]);
        }
        var graph = new StateGraph()
            .State("Waiting", new Clip("Waiting", 0.1f))
            .Triggered(M_22_MissionActions.StartTrigger, clip);
        var riders = Enumerable.Range(0, Count).Select(Rider).ToArray();
        var bikes = new Template("Bikes").Inactive().With(new Animator(graph)).Child(riders);
        return (bikes, riders[0]);
    }

    static string BikeName(int index) => $"Bike{index}";

    static Template Rider(int index) =>
        Motorbike
            .Figure(BikeName(index))
            .At(Ride[0].At)
            .Child(
                People
                    .Extra(Looks.Of(Faction.Bikers)[index % Looks.Of(Faction.Bikers).Count], Pastimes.Sit)
                    .At(0, SeatHeight - 0.6f, -0.3f)
            );
}
