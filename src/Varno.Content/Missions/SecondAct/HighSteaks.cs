/*
 * Builds mission 17: a paymaster and his guards on a raised pad, a disguise to pick up at the
 * start, and objectives to reach the stair, kill him and get away to the plaza. Build places the
 * guards as one squad and hands that squad to the restricted area, which lets the suits' faction
 * through. The same paymaster template serves the squad and the kill objective, so he has to be
 * made before either.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using Varno.Content.Kit;
using Varno.Content.Missions.FirstAct;
using Varno.Content.Missions.Sets;
using Varno.Content.Player.Life;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_17;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// Tests choosing a way in. The board lunches on the helipad, whose one stair the suits hold: a suit from the podium
/// walks up it between the juice stations, and anybody else has to shoot their way up and down again.
/// </summary>
static class HighSteaks
{
    /// <summary>
    /// Height of the helipad's floor, shared by the area, the guards and the props on it. Stair is
    /// at 3, halfway up.
    /// </summary>
    const float Pad = 6;

    static readonly Vector3 Grill = new(234, Pad, -64);
    static readonly Vector3 Stair = new(218, 3, -46);
    static readonly Vector3 Wardrobe = Places.TowerForecourt.Offset(-6, 6);

    [Asset(MissionTable.City + nameof(HighSteaks))]
    static Template Build()
    {
        var mission = new MissionBuilder(17, Places.TowerForecourt, new M_17_MissionActions())
            .Story(17, serviceEvent: 10)
            .Pays(yen: 2400, reputation: 90)
            .Graded()
            .WithoutGuardPosts()
            .WalkIn(Places.TowerForecourt.Offset(-4, -8), Tycho)
            .Briefing(new Talk(170).Say(Tycho, Normal, 6).Say(Tycho, Suspicious, 6).End())
            .Debriefing(new Talk(174).Say(Newsreader, Surprised).Say(Tycho, Suspicious).End());

        var suit = new Enforcer(Faction.Suits, "enforcerPistol") { Scatter = 1.3f };
        // Two metres to the low-x side of the grill and turned to 90, which is towards high x, so
        // he faces it. Moving Grill moves him too.
        var paymaster = Targets
            .Unarmed(FirstActLooks.Suited(0xF2F0EC, Headwear.None), Grill + new Vector3(-2, 0, 0), yaw: 90)
            .Escorted(2, suit)
            .Marked();
        // The two standing suits flank the stair's x of 218 at 216 and 220, and yaw 0 turns them
        // towards it; the walker covers the far side.
        var board = Groups.Squad(
            paymaster,
            suit.Standing(new(216, Pad, -60), yaw: 0),
            suit.Standing(new(220, Pad, -60), yaw: 0),
            suit.Walking(new(214, Pad, -86), new(240, Pad, -86), new(226, Pad, -70))
        );
        // The bounds run low x, low z, high x, high z. They take in each of the board's posts and
        // patrol points, while Stair, at z -46, stays outside, so a player can reach the first
        // objective without entering. Keep both true when moving anybody.
        mission.Add(
            RestrictedAreas.Over((210, -90, 244, -56), Pad, board).Allowing(Faction.Suits),
            MissionProps.Cover(Barbecue, Grill, yaw: 90),
            MissionProps.Cover(Furniture.Counter, new(236, Pad, -74), yaw: 90),
            MissionProps.Cover(Plants.Planter, new(222, Pad, -66)),
            MissionProps.Cover(Plants.Planter, new(228, Pad, -84), yaw: 90),
            JuiceStation.Create().At(Wardrobe + new Vector3(0, 0, -5)),
            JuiceStation.Create().At(new(206, 3, -52)),
            JuiceStation.Create().At(new(213, Pad, -63))
        );

        mission
            .GoTo(Stair, radius: 3)
            .Skippable()
            .DisguiseAt(Faction.Suits, Wardrobe)
            .Radio(new Talk(171).Say(Tycho, Normal, 6).End())
            .Checkpoint(Places.TowerForecourt);
        mission.Kill(paymaster).Radio(new Talk(172).Say(Tycho, Happy, 5).End());
        mission.GoTo(Places.ExchangePlaza.Position, radius: 4).Radio(new Talk(173).Say(Tycho, Determined, 5).End());
        return mission.ToTemplate();
    }

    /// <summary>A kettle grill on three legs, its coals lit and its steaks on.</summary>
    static readonly Prop Barbecue = new(
        new(1.4f, 1.2f, 1.4f),
        (mesh, _) =>
        {
            // Heights stack from the base up: the bowl starts at 0.7 and is 0.38 tall, so the
            // coals lie at 1.08, and their 0.04 puts the steaks at 1.12.
            mesh.Paint(Tones.Iron).Cylinder(new(0, 0.7f, 0), 0.45f, 0.38f, 10, 0.7f);
            foreach (int leg in new[] { 0, 120, 240 })
                mesh.Block(Vector3.FromYaw(leg) * 0.45f, new(0.08f, 0.8f, 0.08f));
            mesh.Glow(Color.Hex(0xFF7A2A)).Cylinder(new(0, 1.08f, 0), 0.62f, 0.04f, 10);
            foreach (float x in new[] { -0.25f, 0.22f })
                mesh.Paint(Color.Hex(0x8A3A2A)).Block(new(x, 1.12f, 0.05f), new(0.36f, 0.07f, 0.5f));
        }
    );
}
