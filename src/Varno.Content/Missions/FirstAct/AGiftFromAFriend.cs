/*
 * Assembles mission 5 as one template: the builder takes the terms, briefing and props, then three
 * objectives in playing order. The player goes to Parcel, where an outfit pad lies, then to Bag
 * inside the guarded club, then to Friend, where the agent waits. BeachClub is added at the
 * outset, while WatchOnTheStairs is handed to the second objective to be revealed when the bag is
 * reached. Props and objectives share the static positions, so moving one of these moves both.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Missions.Sets;
using Varno.Content.Player.Dress;
using Varno.Content.Player.Life;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_5;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FirstAct;

/// <summary>
/// Tests the disguise, which lasts from one charging plate to the next. The club can also be crept round or sniped from
/// the promenade. Once the bag is taken the main stairs are watched, and two other flights are not.
/// </summary>
static class AGiftFromAFriend
{
    /// <summary>
    /// Floor height of the beach, three below the 0 at which the agent and the stair guards stand.
    /// Both restricted areas are given it as their ground.
    /// </summary>
    const float Sand = -3;

    static readonly Vector3 Parcel = Places.LidoPromenade.Offset(3, 6);
    static readonly Vector3 Bag = new(-64, Sand, -222);
    static readonly Place Friend = new(8, 0, -163, 270);

    [Asset(MissionTable.City + nameof(AGiftFromAFriend))]
    static Template Build()
    {
        // This talk goes into a field of the script, unlike 50 to 52, which go to the builder.
        // StoryCast.Player and SpeakerMood.Content are qualified because the bare names would bind
        // to the namespaces Varno.Content.Player and Varno.Content.
        var script = new M_5_MissionActions
        {
            tychoBriefing = new Talk(54)
                .Say(Agent)
                .Say(Tycho, Appalled)
                .Say(StoryCast.Player, Angry)
                .Say(Agent, SpeakerMood.Content)
                .Call(0)
                .End(),
        };
        // The crowd is kept out of the club's rectangle plus eight units at either end in z: -240
        // to -178 here, against -232 to -186 in BeachClub. Change the two together.
        var mission = new MissionBuilder(5, Places.FountainSquare, script)
            .Story(5)
            .Pays(yen: 900, reputation: 45)
            .Graded()
            .WithoutGuardPosts()
            .WalkIn(new(-24, 0, -60), Agent)
            .Briefing(new Talk(50).Say(Agent, Normal, 5).Say(Tycho, Suspicious, 5).End())
            .WithoutCrowdIn((-74, -240, -38, -178))
            .Add(
                People.Extra(FirstActLooks.Agent, Pastimes.Phone).At(Friend),
                BeachClub(),
                WardrobePads.Outfit(Faction.SortOfNaked).At(Parcel)
            )
            .Add(
                JuiceStation.Create().At(Parcel + new Vector3(7, 0, -2)),
                JuiceStation.Create().At(Bag + new Vector3(5, 0, -1))
            );

        // The step can be skipped, so nothing later may assume that the player wears the outfit.
        mission.GoTo(Parcel, radius: 0.8f).Skippable().Checkpoint(Places.LidoPromenade);
        mission
            .GoTo(Bag, radius: 1.8f)
            .ThenHide(MissionProps.Bag(Color.Hex(0x4A2A1E)).At(Bag))
            .Radio(new Talk(51).Say(StoryCast.Player, Appalled, 3).Say(Agent, Normal, 6).Say(Tycho, Concerned, 6).End())
            .Tip(Tip.Charging, Parcel + new Vector3(0, -2, -6), width: 24)
            .ThenReveal(WatchOnTheStairs());
        mission
            .GoTo(Friend.Offset(0, 2), radius: 2.5f)
            .Meeting(Agent)
            .Radio(new Talk(52).Say(Tycho, Concerned, 7).End());
        return mission.ToTemplate();
    }

    /// <summary>
    /// The outfit pad in Build and the Allowing call below must name the same faction, or the
    /// disguise would not open the club. The coroner is unarmed but still belongs to the squad.
    /// </summary>
    static Template BeachClub()
    {
        var lifeguard = new Enforcer(Faction.SortOfNaked) { Scatter = 1.8f };
        var coroner = Targets.Unarmed(
            FirstActLooks.Coroner,
            new(-58, Sand, -213),
            pastime: Pastimes.Yoga,
            build: Characters.Build.Stout
        );
        var staff = Groups.Squad(
            lifeguard.Standing(new(-41, Sand, -190), yaw: 80),
            lifeguard.Standing(new(-42, Sand, -205), yaw: 100),
            lifeguard.Walking(new(-47, Sand, -199), new(-47, Sand, -219)),
            lifeguard.Walking(new(-66, Sand, -195), new(-54, Sand, -195)),
            coroner
        );
        // Three pupils at x -63, -58 and -53, so the middle one lines up with the coroner at -58.
        // Head starts of 0, 0.2 and 0.4 keep their yoga out of step.
        var pupils = Looks
            .Of(Faction.SortOfNaked)
            .Take(3)
            .Select(
                (look, i) =>
                    People.Extra(look, Pastimes.Yoga, headStart: i * 0.2f).At(-63 + 5 * i, Sand, -206).Turned(180)
            );
        return RestrictedAreas.Over((-74, -232, -38, -186), Sand, staff).Allowing(Faction.SortOfNaked).Child(pupils);
    }

    /// <summary>
    /// The rectangle begins at x -37, one unit beyond the club's edge at -38, so the areas do not
    /// overlap. No faction is allowed in by name here.
    /// </summary>
    static Template WatchOnTheStairs()
    {
        var suit = new Enforcer(Faction.Suits, "enforcerPistol") { Scatter = 1.3f };
        var pair = Groups.Squad(
            suit.Standing(new(-33, 0, -176.5f), yaw: 185),
            suit.Standing(new(-27, 0, -176.5f), yaw: 175)
        );
        return RestrictedAreas.Over((-37, -188, -23, -174), Sand, pair);
    }
}
