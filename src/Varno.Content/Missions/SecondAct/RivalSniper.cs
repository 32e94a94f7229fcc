/*
 * Sets up the race for the pill seller as three objectives: locate him, kill him, then get away to
 * the landing. Build makes the seller's group first, since the script needs its leader as the
 * target. The script then goes into the mission builder, and its last fields are filled in
 * afterwards, because Bart's spawn spot and his cover can only be made through the mission. All of
 * that comes before ToTemplate closes the mission.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Missions.FirstAct;
using Varno.Content.Missions.Sets;
using Varno.Content.Player.Life;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_9;
using static Varno.Content.Story.StoryCast;
using static Varno.Engine.Maths.Color;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// A race in the Flower Market. Once the player has picked the pill seller out of the shoppers, Bart takes up his
/// rifle on the cathedral terrace and gives himself half a minute. The seller can be shot from afar before then, cut
/// down among the stalls, or outlived by going up and seeing to Bart first; a shot that frightens the seller sends
/// Bart in at once.
/// </summary>
static class RivalSniper
{
    /// <summary>
    /// Height of the cathedral terrace; the perch takes it, and the door and planters inherit it
    /// from the perch.
    /// </summary>
    const float Terrace = 3;

    static readonly Vector3 BartsPerch = new(80, Terrace, 132);
    static readonly Vector3 Landing = new(121, Places.LandingLevel, 67);
    /// <summary>
    /// Both the player's walk-in and the waiting Agent are placed from this point, so they move
    /// together.
    /// </summary>
    static readonly Vector3 WalkIn = Places.FlowerLane.Offset(-4, 4);

    static Look Seller { get; } =
        new()
        {
            Skin = Hex(0xE8B48C),
            Hair = Hex(0xEDE8E2),
            HairStyle = HairStyle.Ponytail,
            Top = Hex(0x38D8A8),
            Legs = Hex(0x38D8A8),
            TopStyle = TopStyle.Waistcoat,
            Shirt = Hex(0xFF4FA0),
            Headwear = Headwear.SunHat,
            Hat = Hex(0xFF4FA0),
            Gear = Gear.Glasses | Gear.Beard,
        };

    [Asset(MissionTable.City + nameof(RivalSniper))]
    static Template Build()
    {
        // He strolls the corners of a rectangle 20 long and 6 deep. Escorted turns the lone seller
        // into a group with two guards, which is why the script has to ask for LeaderOf below.
        var seller = Targets
            .Strolling(new M_9_TargetPathing(), Seller, new(70, 0, 78), new(90, 0, 78), new(90, 0, 84), new(70, 0, 84))
            .Escorted(2, new Enforcer(Faction.Suits, "enforcerPistol") { Scatter = 1.4f });
        var script = new M_9_MissionActions
        {
            target = Targets.LeaderOf(seller).Object,
            bartsMaterial = Wardrobe.MaterialOf(CastLooks.Bart),
            bartsMesh = Wardrobe.MeshOf(Characters.Build.Slim),
            missionSuccessConvo = new Talk(93)
                .Say(Bart, FineWithIt)
                .Say(StoryCast.Player, Bored)
                .Say(Bart, Determined)
                .Say(NuBaba, SpeakerMood.Content)
                .End(),
        };
        var mission = new MissionBuilder(9, Places.FlowerLane, script)
            .Story(9)
            .Pays(yen: 3000, reputation: 80)
            .Graded()
            .WalkIn(WalkIn, Agent)
            .Viewed(1)
            .Briefing(new Talk(90).Say(NuBaba, Normal, 5.5f).Say(NuBaba, Suspicious, 5).End());
        // Bart comes in 14 behind his perch, at z 146, on the side away from the seller's stroll
        // at z 78 to 84.
        script.nemesisSpawnLocation = mission.Spot("BartsDoor", new(BartsPerch + new Vector3(0, 0, 14)));
        // The two planters stand 12 apart and 5 in front of the perch, between Bart and the
        // market. They have a section to themselves so that the next step can find their cover
        // zones and no others.
        var perch = mission.Section(
            "Perch",
            MissionProps.Cover(Plants.Planter, BartsPerch + new Vector3(-6, 0, -5)),
            MissionProps.Cover(Plants.Planter, BartsPerch + new Vector3(6, 0, -5))
        );
        script.coverZonesToUse = [.. CoverZones.In(perch)];
        mission.Add(
            People.Extra(FirstActLooks.Agent, Pastimes.Phone).At(new Place(WalkIn + new Vector3(-2, 0, 3), 150))
        );

        // The only checkpoint comes once the seller is located, so that search need not be
        // repeated after a failed kill.
        mission
            .Locate(seller, Places.FlowerMarket.Position, radius: 16)
            .Tip(Tip.PickOut, Places.FlowerMarket.Position, width: 44)
            .Radio(new Talk(94).Say(Tycho, Normal, 5).End())
            .Checkpoint(Places.FlowerLane);
        mission.Kill(seller).Radio(new Talk(91).Say(Tycho, Suspicious, 5).Say(Tycho, Concerned, 5).End());
        mission
            .GoTo(Landing, radius: 3)
            .Radio(new Talk(92).Say(Tycho, Terrified, 4).Say(Bart, Angry, 5).Say(Tycho, Desperate, 5).End());
        return mission.ToTemplate();
    }
}
