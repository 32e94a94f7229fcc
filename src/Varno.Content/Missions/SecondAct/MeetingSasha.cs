/*
 * Builds mission 10, in which buying a rifle, meeting Sasha and walking to her terminal follow one
 * another. The script carries what the builder's chain does not: the item to buy, the meeting's
 * talk and the closing talk, which is set there and not through Debriefing. Build makes Sasha and
 * the script before the mission, then goes back to the script with the spot and the tip zone,
 * since both come from the mission.
 */
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Crowd;
using Varno.Content.Missions.Terminals;
using Varno.Content.Screens.Hud;
using Varno.Content.Shops;
using Varno.Content.Story;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_10;
using static Varno.Content.Story.StoryCast;
using static Varno.Engine.Maths.Color;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// Sasha will only meet somebody properly equipped, so the purple barge below the Night Market comes first. She waits
/// on the ball court's benches at the market's far end; a player who brings a fight with them is kept waiting until it
/// is over. Her terminal by the tea garden is the way on.
/// </summary>
static class MeetingSasha
{
    /// <summary>
    /// Sasha and the player's spot share x -126 and are 4 m apart in z with opposite headings, so
    /// they face each other. Move or turn them as a pair.
    /// </summary>
    static readonly Place SashasBench = new(-126, 0, 45.5f, 180);
    static readonly Place Across = new(-126, 0, 41.5f, 0);
    static readonly Place Terminal = CityTerminals.Sites[M_10_MissionActions.SashasTerminal];

    /// <summary>
    /// Used for this meeting only; MakingFriends dresses her from CastLooks, so a change here does
    /// not carry over to it.
    /// </summary>
    static Look SashasLook { get; } =
        new()
        {
            Skin = Hex(0xF0C8A8),
            Hair = Hex(0xE04AA0),
            HairStyle = HairStyle.Bob,
            Top = Hex(0x30303C),
            TopStyle = TopStyle.Jacket,
            Shirt = Hex(0xE04AA0),
            Legs = Hex(0x30303C),
            Gear = Gear.Boots | Gear.Gloves,
        };

    [Asset(MissionTable.City + nameof(MeetingSasha))]
    static Template Build()
    {
        var sasha = People.Extra(SashasLook, Pastimes.Phone, Characters.Build.Slender).At(SashasBench);
        var script = new M_10_MissionActions
        {
            itemToBeBought = CityShops.QuietRifle,
            sashaCharacter = sasha,
            meetingWithSasha = new Talk(101)
                .Say(Sasha, Bored)
                .Reply(StoryCast.Player, Normal)
                .Say(Sasha, Suspicious)
                .Reply(StoryCast.Player, Bored)
                .Say(Sasha, Amused)
                .Say(Sasha, Determined)
                .Reply(StoryCast.Player, Suspicious)
                .Say(Sasha, FineWithIt)
                .End(),
            missionSuccessConvo = new Talk(103)
                .Say(Tycho, Happy)
                .Say(StoryCast.Player, Bored)
                .Say(Tycho, Concerned)
                .End(),
        };
        var mission = new MissionBuilder(10, Places.NightMarketGate, script)
            .Story(10)
            .Pays(yen: 2000, reputation: 60)
            .Graded(ninja: false)
            .WalkIn(Places.NightMarketGate.Offset(-7, 3), Tycho)
            .Viewed(3)
            .Briefing(new Talk(100).Say(Tycho, Normal, 5).Say(Tycho, Suspicious, 5).End())
            .Add(sasha);
        script.playerCinematicPosition = mission.Spot("FacingSasha", Across);
        // The zone is centred on the terminal and starts inactive, with the script holding the
        // reference to it. Otherwise the tip could show to a player who passes the terminal before
        // being sent there.
        var secondTip = mission.Section(
            "SecondTip",
            Prompts.TipZone(Tip.Terminal, new(16, 8, 16)).At(Terminal.Position)
        );
        script.secondTipTrigger = secondTip.Inactive();

        // The chain gives only a marker, a tip and a checkpoint, with no place to reach or target
        // to kill; what has to be bought is itemToBeBought on the script.
        mission
            .Custom()
            .MarkedAt(CityShops.MooringOf(M_10_MissionActions.SashasBarge).Position)
            .Tip(Tip.Shop, CityShops.MooringOf(M_10_MissionActions.SashasBarge).Position, width: 10)
            .Checkpoint(Places.NightMarketGate);
        // The circle is centred on the same point as the player's spot, and the extra trigger ties
        // arrival to this mission's own script.
        mission
            .GoTo(Across.Position, radius: 2.5f, new M_10_MeetingTrigger())
            .Meeting(Sasha)
            .Radio(new Talk(102).Say(Tycho, Normal, 5).End())
            .Checkpoint(Places.TempleGate);
        mission.GoTo(Terminal.Position, radius: 2.5f);
        return mission.ToTemplate();
    }
}
