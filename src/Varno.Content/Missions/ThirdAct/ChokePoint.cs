using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Combat;
using Varno.Content.Missions.Sets;
using Varno.Content.Player.Bike;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_22;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// The Punks have shut the ring road where the Corso meets it, by the fighting pit, and charge the Bikers a toll to
/// pass. The toll-keepers stand behind a line of barricades: straight down the Corso into their guns, or across the
/// ring road north of them and back down past the arena's gate onto their backs. Once they are down their collector
/// comes up the ring road over the bridge for the takings, with two friends. Then the Bikers ride through the gap,
/// and the camera rides with them.
/// </summary>
static class ChokePoint
{
    const float SeatHeight = 1.05f;
    const float RideTime = 7; // seconds, a little longer than the camera watches

    // The junction's mark stands off the line's south-west end, out on the ring road. Over the container's west end,
    // the line's middle, its pin hung among the north pair seen from the car, and their own marks pushed it about
    // their heads as they moved. Its ring still takes in the whole line.
    static readonly Vector3 Junction = new(-165, 0, -75);
    const float JunctionRadius = 16;

    // The junction, the ring road down to the booth and the Corso up to the first corner: the Corso's passers-by
    // walked through the toll-keepers' fire.
    static readonly Lot Battleground = (-180, -104, -136, -56);
    static readonly Vector3 Booth = new(-158, 0, -97);

    // Where the collector shows himself: over the bridge on the ring road's south arm, and not at the booth, where he
    // stood 7 m from a player who had come down to the lorry. He comes up to his booth and waits there for the takings,
    // pacing its front toward the lorry: going back over the bridge, he left a newcomer who waited for him by the
    // lorry looking at an empty road.
    static readonly Vector3 OverTheBridge = new(-160, 0, -124);
    static readonly Vector3 TowardTheLorry = new(-159, 0, -94.5f);

    // The Bikers' run: down the Corso's north file from the east, past the car, through the gap at the line's north
    // end, and north up the ring road.
    static readonly (float Time, Vector3 At, float Heading)[] Ride =
    [
        (0, new(-112, 0, -61.5f), 270),
        (2.4f, new(-150, 0, -61.5f), 270),
        (3.4f, new(-160, 0, -56), 330),
        (RideTime, new(-160, 0, 20), 0),
    ];

    [Asset(MissionTable.City + nameof(ChokePoint))]
    static Template Build()
    {
        var (bikes, lead) = Bikes();
        var barricades = Barricades();
        var lorry = Lorry();
        var booth = TollBooth();
        var script = new M_22_MissionActions { bikesAnimator = bikes.Require<Animator>(), bikeToFollow = lead };
        var mission = new MissionBuilder(22, Places.NightMarketGate, script)
            .Pays(yen: 1800, reputation: 80)
            .Graded()
            .WithoutGuardPosts()
            .ClearingTheCrowdOff(Battleground)
            .ClosingTheRoadOn(Battleground)
            .WalkIn(Places.NightMarketGate.Offset(4, -6), Tycho)
            .Briefing(new Talk(220).Say(Tycho, Normal, 6).Say(Tycho, Amused, 6).End())
            .Debriefing(
                new Talk(223)
                    .Say(Tycho, SpeakerMood.Content, 5)
                    .Say(StoryCast.Player, Suspicious, 3)
                    .Say(Tycho, Amused, 5)
                    .End()
            )
            .Add([.. barricades.North, .. barricades.South])
            .Add(lorry)
            .Add(TheSplit())
            .Add(booth)
            .Add(ThePlayersSide())
            .Add(bikes);

        var punk = new Enforcer(Faction.Punks) { Scatter = 1.4f };
        // The toll-keepers carry pistols and shoot wide: five with rifles from behind the line cut down a newcomer who
        // came into view before he had them in his sights, and five with pistols took his shield in a few seconds.
        var tollKeeper = new Enforcer(Faction.Punks, "enforcerPistol") { Scatter = 1.8f };
        // Two to each half of the line, each pair behind its own half's barricades: with the Corso split down its
        // middle, one who shoots from the car meets only the north pair and one at the crates across from it only the
        // south pair. Posted across the junction, all four stood up to him together, and on Normal one hit kills.
        Template[] northPair =
        [
            tollKeeper.Standing(new(-154, 0, -65), yaw: 90),
            tollKeeper.Standing(new(-155, 0, -64), yaw: 90),
        ];
        Template[] southPair =
        [
            tollKeeper.Standing(new(-155, 0, -76), yaw: 90),
            tollKeeper.Walking(new(-150, 0, -79), new(-150, 0, -73)),
        ];
        var tollKeepers = Groups.ToClear([.. northPair, .. southPair]);
        // Under fire the toll-keepers looked for cover as far as 60 m off: they left the line for the car the player
        // shot from, or went round the block by the south pavement and came at him from his side. They hold the
        // barricades, in his sight: one who fell back behind the lorry left a newcomer hunting him out in the open.
        // Each pair stands and holds by the barricade off the lorry's end. The north pair's far one held the far
        // barricade, 28 m down the file from the car: a newcomer who dropped him there stepped out and fell to a round
        // he had fired before he went down, still in flight. The south pair, posted at the far one south of the
        // container's west end, stood in sight of one who had come round behind the line to the billboard or the
        // arena's gate, and with the north pair all four were on him; by the lorry the container's length hides them.
        foreach (var keeper in northPair)
            keeper.KeepingTo(CoverZones.In(barricades.North[0]));
        foreach (var keeper in southPair)
            keeper.KeepingTo(CoverZones.In(barricades.South[0]));
        // They hold the line: the one sent running at the player came round the car or to the arena's crates, and
        // brought the other half's line of fire with him.
        tollKeepers.HoldingTheirGround();
        // Nor do they carry grenades: one that came down by the car or the crates across from it left a newcomer no way
        // out of its ring but into the open before the pair he was fighting, and on Normal it felled him twice in five
        // lives.
        tollKeepers.WithoutGrenades();
        var collector = (punk with { Build = Characters.Build.Burly })
            .Coming(OverTheBridge, Booth, TowardTheLorry)
            .AsLeader()
            .Escorted(2, tollKeeper with { Scatter = punk.Scatter })
            .Marked();
        // The collector ran as far, to the kiosk on the quay over the canal or round the back of the corner house, where
        // a newcomer lost him; kept to the lorry, he hid in the corner between its west end and that house. He keeps to
        // his booth. Out of the player's sight he searched as anyone does, 8 to 15 m a leg, and ran over the canal to
        // the quay's kiosk. His friends go looking; he looks round his booth.
        collector.KeepingTo(CoverZones.In(booth)).SearchingClose();

        mission
            .Clear(tollKeepers, Junction, JunctionRadius)
            .Radio(new Talk(221).Say(Tycho, Normal, 6).End())
            .Checkpoint(Places.NightMarketGate)
            .ThenReveal(collector);
        mission.Kill(collector).Radio(new Talk(222).Say(Tycho, Amused, 5).End());
        return mission.ToTemplate();
    }

    /// <summary>A line across the Corso with a gap at each end, in two halves either side of the Corso's middle.</summary>
    static (Template[] North, Template[] South) Barricades() =>
        (
            [
                MissionProps.Cover(Furniture.Barricade, new(-152, 0, -66), yaw: 90),
                MissionProps.Cover(Furniture.Barricade, new(-164, 0, -66), yaw: 90),
            ],
            [
                MissionProps.Cover(Furniture.Barricade, new(-152, 0, -74), yaw: 90),
                MissionProps.Cover(Furniture.Barricade, new(-164, 0, -76), yaw: 60),
            ]
        );

    /// <summary>Parked across the ring road's south arm, short of the collector's booth.</summary>
    static Template Lorry() => MissionProps.Cover(Attractions.Lorry, new(-163, 0, -90), yaw: 90);

    /// <summary>
    /// Down the Corso's middle, splitting the traffic into two files, one for each half of the line: the Punks' second
    /// lorry short of the line and a container between its two rows of barricades.
    /// </summary>
    static Template[] TheSplit() =>
        [
            MissionProps.Cover(Attractions.Lorry, new(-146, 0, -70), yaw: 90),
            MissionProps.Cover(Furniture.Container, new(-157, 0, -70), yaw: 90),
        ];

    /// <summary>
    /// The toll booth, out on the road, where the collector takes cover: low crates there hid him crouching from one
    /// who stood at them, and he was never seen again.
    /// </summary>
    static Template TollBooth() => MissionProps.Cover(Furniture.Kiosk, Booth + new Vector3(2.5f, 0, -1.5f));

    /// <summary>
    /// On the Corso a car that would not pay waits short of the line, and a stack of crates across from it: something
    /// for one who comes down the Corso to shoot from behind, with rounds behind each for one who has spent his.
    /// By the arena's gate, behind the line, crates for one who comes round: out in that square with nothing to
    /// crouch behind, a newcomer lost his shield to the four of them as they turned. The gate's roof hides those from
    /// the ring road, and one who came down it stopped by the billboard, the first place the line shows from, and lost
    /// his shield there: crates there too, and rounds behind them, since he had only those he brought and ran dry on
    /// the collector's friends. Past the lorry, a stack of crates with its broad side to the booth: behind the lorry his
    /// shots struck its cab, and stepping out past it to see the booth he stood in the open before the three of them.
    /// The crates across the Corso stand close under the lorry's side: a step further south, one who crossed to them
    /// from the car came out before the south pair for four metres between the two, crouched as he was. They stand
    /// flush under the cab's end, one face with it: 0.75 m east of it, their north face and the cab's end made a corner
    /// that held one who walked down from the car into it, with the lorry faded from the camera and nothing in sight.
    /// Those past the lorry leave a way by the corner house two metres wide: the slot of a man's width that they left
    /// wedged one who went down the house's side.
    /// </summary>
    static IEnumerable<Template> ThePlayersSide() =>
        [
            MissionProps.Cover(Furniture.Crates, new(-154.2f, 0, -87)),
            Pads.Ammo(WeaponType.pistol).At(new Vector3(-154.2f, 0, -84)),
            MissionProps.Cover(Furniture.Car, new(-141, 0, -65), yaw: 270),
            MissionProps.Cover(Furniture.Crates, new(-142.25f, 0, -73.5f), yaw: 90),
            Pads.Ammo(WeaponType.pistol).At(new Vector3(-137, 0, -73.5f)),
            MissionProps.Cover(Furniture.Crates, new(-177, 0, -60), yaw: 90),
            Pads.Ammo(WeaponType.pistol).At(new Vector3(-136, 0, -66)),
            MissionProps.Cover(Furniture.Crates, new(-166.5f, 0, -53.5f), yaw: 135),
            Pads.Ammo(WeaponType.pistol).At(new Vector3(-167.5f, 0, -49)),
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

    static Template Rider(int index)
    {
        var (bike, bikers) = (Motorbike.Figure(BikeName(index)).At(Ride[0].At), Looks.Of(Faction.Bikers));
        return bike.Child(People.Extra(bikers[index % bikers.Count], Pastimes.Sit).At(0, SeatHeight - 0.6f, -0.3f));
    }
}
