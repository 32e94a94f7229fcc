using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Missions.FirstAct;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Rivals.Targets;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// Tests a kill by hand against a crowd of clubs. The judge plays the three holes with his golfers round him: he can be
/// caught alone on the far green in a golfer's clothes from the clubhouse, or reached through his escort.
/// </summary>
static class ParForTheCourse
{
    static readonly Vector3 Rack = Places.GolfTee.Offset(-4, 2);

    [Asset(MissionTable.City + nameof(ParForTheCourse))]
    static Template Build()
    {
        var mission = new MissionBuilder(19, Places.GolfTee)
            .Story(19, serviceEvent: 15)
            .Pays(yen: 2600, reputation: 100)
            .Graded()
            .WithoutGuardPosts()
            .WalkIn(Places.GolfTee.Offset(4, -6), Tycho)
            .Briefing(new Talk(190).Say(Tycho, Normal, 6).Say(Tycho, Suspicious, 6).End())
            .Debriefing(new Talk(193).Say(Tycho, Happy).Say(StoryCast.Player, Normal).Say(Tycho, Concerned).End())
            .Add(Pads.Weapon("golfClub").At(Rack));

        var golfer = new Enforcer(Faction.MiniGolfers);
        var judge = Targets
            .Strolling(
                FirstActLooks.Suited(0x7A2E3C, Headwear.Trilby) with
                {
                    Hair = Color.Hex(0xEDE8E2),
                    Gear = Gear.Glasses | Gear.GolfBag,
                },
                new(58, 0, -216),
                new(80, 0, -230),
                new(88, 0, -202),
                new(58, 0, -196)
            )
            .Escorted(3, golfer, inShield: 1)
            .Marked();

        // A restart begins at the tee anyway, and a checkpoint here would keep the belt from before the club.
        mission.GoTo(Rack, radius: 1).Skippable();
        mission
            .Kill(judge, KillObjectiveType.meleeKill)
            .Radio(new Talk(191).Say(Tycho, Determined, 6).Say(Tycho, Normal, 5).End());
        mission.GoTo(Places.LidoPromenade.Position, radius: 4).Radio(new Talk(192).Say(Tycho, Surprised, 5).End());
        return mission.ToTemplate();
    }
}
