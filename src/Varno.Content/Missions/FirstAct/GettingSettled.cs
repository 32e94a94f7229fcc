/*
 * Builds mission 4 from four objectives in order: buy at the shop, walk to the quay, kill the
 * witness, and return to the fountain square. The shopping step is a custom objective paired with
 * a trigger zone at the same counter. The islet, with the witness and her guards, is prepared
 * before the objectives but revealed when the shopping is done.
 */
using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Screens.Hud;
using Varno.Content.Shops;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_4;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FirstAct;

/// <summary>
/// Teaches shops and sniping. The witness is on the islet, with both bridges held: she can be shot from either quay, or
/// reached through the guards.
/// </summary>
static class GettingSettled
{
    [Asset(MissionTable.City + nameof(GettingSettled))]
    static Template Build()
    {
        var mission = new MissionBuilder(4, Places.FirstTerminal, new M_4_MissionActions())
            .Story(4)
            .Pays(yen: 900, reputation: 45)
            .Graded()
            .WalkIn(new(-16, 0, -48), Tycho)
            .Briefing(new Talk(40).Say(Tycho, Determined, 5.5f).End());
        // Read from the shop's mooring, so the trigger zone and the objective's marker, both of
        // radius 3, follow the shop if it moves.
        var counter = CityShops.MooringOf(M_4_ShopObjectiveTrigger.RezasShop).Position;
        // The trigger needs the mission's script, so it can be made only after the builder.
        var shopping = new M_4_ShopObjectiveTrigger
        {
            parentMissionActions = mission.Script,
            itemToBeBought = CityShops.FirstRifle,
        };
        mission.Add(MissionBuilder.Zone("Shopping", counter, radius: 3).With(shopping));

        var suit = new Enforcer(Faction.Suits, "enforcerPistol") { Scatter = 1.3f };
        // Kept in a variable because the same target must be both in the squad on the islet and in
        // the Kill objective.
        var witness = Targets
            .Strolling(FirstActLooks.Witness, new(-5, 0, 29), new(5, 0, 34), new(4, 0, 39), new(-4, 0, 38))
            .Marked();
        var party = Groups.Squad(
            witness,
            suit.Standing(new(-11, 0, 37), yaw: 270),
            suit.Standing(new(12, 0, 37), yaw: 90),
            suit.Walking(new(24, 0, 36), new(3, 0, 36.5f))
        );
        var islet = mission.Section("Islet", RestrictedAreas.Over((-26, 26, 26, 44), ground: 0, party));

        mission
            .Custom()
            .MarkedAt(counter, radius: 3, onTheGround: true)
            .Meeting(Reza)
            .Skippable()
            .Checkpoint(Places.FirstTerminal)
            .ThenReveal(islet)
            .ThenView(8);
        // This spot is 8.5 units west of the islet's restricted area, which starts at x -26. From
        // here on the checkpoint is the garden and no longer the terminal.
        mission
            .GoTo(new(-34.5f, 0, 19), radius: 2.5f)
            .Skippable()
            .Radio(new Talk(41).Say(Reza, Happy, 3.5f).Say(Tycho, Normal, 4).End())
            .Checkpoint(Places.BasinGarden);
        // Guards may still be fighting when she falls, so this checkpoint asks for calm first.
        mission
            .Kill(witness)
            .Radio(new Talk(42).Say(Tycho, Suspicious, 6).End())
            .Tip(Tip.Sniping, Places.BasinGarden.Offset(0, 10), width: 30)
            .Checkpoint(Places.BasinGarden, onlyWhenCalm: true);
        mission
            .GoTo(Places.FountainSquare.Position, radius: 4)
            .Radio(new Talk(43).Say(Newsreader, Surprised, 6).Say(Tycho, Happy, 5).End());
        return mission.ToTemplate();
    }
}
