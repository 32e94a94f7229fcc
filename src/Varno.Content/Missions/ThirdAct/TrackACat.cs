using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Player.Dress;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Content.Trackers;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_21;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Rivals.Trackers;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// Tiffany's best tracker cat has moved into the tea house on Temple Hill, where the monks feed it and call it a sign.
/// The tea house and its garden are theirs: walk in dressed as one of them, slip past while their backs are turned,
/// or shoot the way in, since this cat has heard worse. Clicked, the cat is found and follows the player back to
/// Tiffany in the flower lane.
/// </summary>
static class TrackACat
{
    const int TrackerCat = 0; // its id in the table of tracker animals

    static readonly Vector3 Cushion = new(-57, 0, 82);
    static readonly Place Stall = Places.FlowerLane.Beside(-4, 2, heading: 180);

    // The robe lies on the pavement at the foot of the crossing west of the monks' ground, and the marker leads to the
    // tea house's west door from there: from across the road, with the marker's line running into the house's west wall
    // beside the door, a newcomer who walked in the robe, as one does on their ground, had little juice left when he
    // found the cat and lost the robe on his way out among the monks. Laid beside the ground's west edge, the straight
    // line at it from over the road cut the ground's corner, and a newcomer was seen in plain clothes and cut down as
    // he put the robe on.
    static readonly Vector3 Robe = new(-82, 0, 95);
    static readonly Vector3 WestDoor = new(-68.5f, 0, 84);
    static readonly Lot WestOfTheHouse = (-95, 70, -66, 100);

    // Home is east, and the straight line from the cushion ran into the house's east wall beside its door, and on
    // from the door into the canal's railing north of the footbridge.
    static readonly Vector3 EastDoor = new(-49.5f, 0, 84);
    static readonly Lot InTheHouse = (-66, 78, -52, 90);
    static readonly Vector3 Footbridge = new(-21, 0, 75);
    static readonly Lot WestOfTheCanal = (-52, 66, -20, 100);

    [Asset(MissionTable.City + nameof(TrackACat))]
    static Template Build()
    {
        var script = new M_21_MissionActions
        {
            catItem = new ShopItem { type = ShopItemType.tracka, trackaId = TrackerCat },
            returnedCatConvo = new Talk(213)
                .Say(Tiffany, Happy, 5)
                .Say(StoryCast.Player, Suspicious, 3)
                .Say(Tiffany, Amused, 6)
                .End(),
        };
        var cat = LostCat(script);
        var mission = new MissionBuilder(21, Places.FlowerLane, script)
            .Pays(yen: 1200, reputation: 60)
            .Graded()
            .WalkIn(Places.FlowerLane.Offset(-4, -3), Tiffany)
            .Briefing(new Talk(210).Say(Tiffany, Sad, 6).Say(Tiffany, Normal, 6).Say(StoryCast.Player, Normal, 3).End())
            .Add(People.Extra(CastLooks.Tiffany, Pastimes.Phone).At(Stall), cat);

        var monk = new Enforcer(Faction.YakuzaMonks);
        // The east door's keeper stands beside it and looks in at it slant-wise: in the doorway, he stood on the way
        // home out of it, and the player came out with the cat into him.
        var keepers = Groups.Squad(
            monk.Standing(new(-62, 0, 86), yaw: 120),
            monk.Standing(new(-48, 0, 89), yaw: 219),
            monk.Walking(new(-72, 0, 80), new(-72, 0, 92), new(-60, 0, 93)),
            monk.Walking(new(-68, 0, 74), new(-50, 0, 74))
        );
        mission.Add(RestrictedAreas.Over((-74, 72, -46, 95), ground: 0, keepers).Allowing(Faction.YakuzaMonks));

        mission
            .Custom()
            .MarkedAt(cat.Part(TrackaCat.ArmatureName), ObjectiveMarkerType.search, radius: 7)
            .Radio(new Talk(211).Say(Tiffany, Concerned, 6).End())
            // At the cat, a newcomer pressed the use key, as everywhere else, and nothing said that he is clicked.
            .Tip(Tip.PickOutTheCat, Cushion, width: 12)
            .DisguiseAt(Faction.YakuzaMonks, Robe)
            .By(WestDoor, WestOfTheHouse, reach: 2);
        mission
            .GoTo(Stall.Offset(0, 2), radius: 2.5f)
            .Radio(new Talk(212).Say(Tiffany, Happy, 5).End())
            .By(EastDoor, InTheHouse, reach: 2)
            .By(Footbridge, WestOfTheCanal, reach: 2);
        return mission.ToTemplate();
    }

    /// <summary>A tracker cat asleep on a cushion, who follows nobody until somebody picks it out.</summary>
    static Template LostCat(M_21_MissionActions script)
    {
        var cat = TrackerAnimals.Creature(TrackerCat).Named("LostCat").At(Cushion).Turned(200);
        var armature = cat.Part(TrackaCat.ArmatureName);
        var tracker = armature.Require<TrackaCat>();
        (tracker.isCinematicCatOnly, tracker.shouldBeFearless) = (true, true);
        if (armature.Get<TrackaCatEmotions>() is { } mood)
            mood.shouldHideEmotionMarker = true;
        armature.With(new M_21_CatClickedScript { mission = script });
        return cat;
    }
}
