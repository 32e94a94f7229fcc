using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Missions.Sets;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using static Varno.Content.Story.StoryCast;
using static Varno.Engine.Maths.Color;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// Sasha's first job from her terminal, with no script of its own. The Exchange's clerk carries the gala's guest list
/// round the market hall's stalls with two guards; he can be picked out and cut down among the shoppers, or shot from
/// the terrace steps once he walks clear of them. The list goes in the flower box of the basin garden.
/// </summary>
static class GuestList
{
    static readonly Vector3 DeadDrop = Places.BasinGarden.Offset(0, 3);

    static Look Clerk { get; } =
        new()
        {
            Skin = Hex(0xC48E62),
            Hair = Hex(0x241C1C),
            Top = Hex(0xF2EEE4),
            TopStyle = TopStyle.Waistcoat,
            Shirt = Hex(0xE8283C),
            Legs = Hex(0x26262E),
            Headwear = Headwear.Beret,
            Hat = Hex(0xE8283C),
            Gear = Gear.Glasses | Gear.Tie | Gear.Satchel,
        };

    [Asset(MissionTable.City + nameof(GuestList))]
    static Template Build()
    {
        var clerk = Targets
            .Strolling(Clerk, new(44, 0, 4), new(60, 0, 4), new(62, 0, 14), new(46, 0, 14))
            .Escorted(2, new Enforcer(Faction.Suits, "enforcerPistol") { Scatter = 1.4f });
        var mission = new MissionBuilder(12, Places.BasinGarden)
            .AtTerminal(2)
            .Pays(yen: 1600, reputation: 70)
            .Graded()
            .Viewed(1)
            .Briefing(new Talk(120).Say(Sasha, Normal, 6).Say(Sasha, Suspicious, 6).End())
            .Debriefing(new Talk(124).Say(Sasha, Happy, 5).Say(Sasha, Amused, 5).End());

        mission
            .GoTo(Places.MarketSquare.Position, radius: 6)
            .Skippable()
            .Checkpoint(Places.MarketSquare)
            .Radio(new Talk(121).Say(Sasha, Normal, 5).End());
        mission
            .Locate(clerk, Places.MarketSquare.Offset(0, 10), radius: 14)
            .Tip(Tip.PickOut, Places.MarketSquare.Position, width: 40);
        mission.Kill(clerk).Radio(new Talk(122).Say(Sasha, Bored, 5).End()).Checkpoint(Places.MarketSquare);
        mission.GoTo(DeadDrop, radius: 2.5f).Radio(new Talk(123).Say(Sasha, Determined, 5).End());
        return mission.ToTemplate();
    }
}
