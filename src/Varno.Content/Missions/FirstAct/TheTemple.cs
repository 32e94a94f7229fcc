/*
 * Builds mission 7 as a template: reach the temple court, get to the book, then return to the
 * contact in the tea garden. Build creates the script object first, because the mission builder
 * and Sanctum both need that same instance. Sanctum puts the monks and the restricted area on the
 * terrace and wires area and script to each other. ToTemplate comes last, once the props, the area
 * and the three goals have been added.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Missions.Sets;
using Varno.Content.Player.Life;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_7;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FirstAct;

/// <summary>
/// Tests sneaking. The terrace has three stairs and the hall three doors: the front is held, the east has one sentry,
/// and the west only monks who come and go. A robe from the tea gardens passes, while its charge lasts.
/// </summary>
static class TheTemple
{
    /// <summary>
    /// Height of the terrace floor, shared by the monks, their routes, the planters, the spawn spot
    /// and the restricted area, so that they stay level with one another.
    /// </summary>
    const float Terrace = 6;

    static readonly Vector3 Book = Places.Temple.Offset(0, -6);
    static readonly Place Friend = Places.TeaGarden.Beside(-5, 2, 0);

    /// <summary>
    /// The asset's path ends in the class name, so renaming the class changes the path too.
    /// </summary>
    [Asset(MissionTable.City + nameof(TheTemple))]
    static Template Build()
    {
        var script = new M_7_MissionActions
        {
            missionSuccessMission = new Talk(73)
                .Say(Agent)
                .Say(StoryCast.Player, Concerned)
                .Say(Agent, Suspicious)
                .Say(NuBaba, SpeakerMood.Content)
                .Call(0)
                .End(),
        };
        // The crowd is kept out of a rectangle 1.5 m wider on each side than the restricted area
        // in Sanctum, -114 against -112.5 on the west for instance; move the two together.
        var mission = new MissionBuilder(7, Places.TempleGate, script)
            .Story(7)
            .Pays(yen: 2000, reputation: 80)
            .Graded()
            .WalkIn(Places.TeaGarden.Offset(0, 7), Agent)
            .Briefing(new Talk(70).Say(Agent, Normal, 5.5f).Say(Agent, Determined, 4).End())
            .WithoutCrowdIn((-114, 160, -54, 212))
            .Add(People.Extra(FirstActLooks.Agent, Pastimes.Phone).At(Friend));
        mission.Root.With(new M_7_MissionPrerequisites { shouldPointToTerminals = true, terminalsToPointTo = [1, 3] });
        mission.Add(Sanctum(mission, script), JuiceStation.Create().At(-124, 3, 200));
        mission.Add(
            MissionProps.Cover(Plants.Planter, new(-107.5f, Terrace, 178), yaw: 90),
            MissionProps.Cover(Plants.Planter, new(-58, Terrace, 190))
        );

        mission
            .GoTo(Places.TempleCourt.Position, radius: 7, new M_7_ObjectiveTrigger())
            .Skippable()
            .Checkpoint(Places.TempleCourt);
        // Goal and prop share one position, and the book is hidden once the player comes within
        // 1.8 m of it.
        mission
            .GoTo(Book, radius: 1.8f, new M_7_ObjectiveTrigger())
            .ThenHide(MissionProps.Book().At(Book))
            .Radio(new Talk(71).Say(Tycho, Concerned, 6).Say(Tycho, Suspicious, 7).End())
            .Tip(Tip.Sneaking, Places.TempleCourt.Offset(0, 6), width: 44);
        // The goal lies 2 m from where the contact stands, so its 3 m radius still takes in his
        // own spot.
        mission
            .GoTo(Friend.Offset(0, 2), radius: 3, new M_7_ObjectiveTrigger())
            .Meeting(Agent)
            .Radio(new Talk(72).Say(Tycho, Happy, 5).End());
        return mission.ToTemplate();
    }

    static Template Sanctum(MissionBuilder mission, M_7_MissionActions script)
    {
        var monk = new Enforcer(Faction.YakuzaMonks);
        var gunman = new Enforcer(Faction.YakuzaMonks, "enforcerPistol") { Scatter = 1.3f };
        var abbot = gunman.Standing(new(-84, Terrace, 176), yaw: 180).AsLeader();
        // The abbot must be the same template here as in the LeaderOf calls below, which look up
        // the man in this squad.
        var monks = Groups.Squad(
            abbot,
            monk.Standing(new(-88, Terrace, 163), yaw: 180),
            gunman.Standing(new(-80, Terrace, 163), yaw: 180),
            monk.Standing(new(-62.5f, Terrace, 181), yaw: 150),
            monk.Walking(
                new(-104.5f, Terrace, 169),
                new(-63.5f, Terrace, 169),
                new(-63.5f, Terrace, 198),
                new(-104.5f, Terrace, 198)
            ),
            monk.Walking(new(-111, Terrace, 204), new(-111, Terrace, 172)),
            monk.Walking(new(-97, Terrace, 182), new(-71, Terrace, 182))
        );
        var area = new M_7_RestrictedArea
        {
            missionActions = script,
            alertedSpawner = mission.Spot("Dormitory", new(-70, Terrace, 205)),
            guardTemplate = monk.AsBodyGuard(),
            maxNumberOfGuardsAllowed = 4,
            guardParent = monks,
            targetGuard = Targets.LeaderOf(abbot).Object,
        };
        // Set only now because the two refer to each other: the area needs the script when it is
        // built, and the script needs the finished area's method to call for guards.
        script.reinforce = area.spawnGuardIfCan;
        Targets.LeaderOf(abbot).protectFromPlayerEvent = script.setGuardsAlerted;
        return RestrictedAreas
            .Over(area, (-112.5f, 161.5f, -55.5f, 210.5f), Terrace, monks)
            .Allowing(Faction.YakuzaMonks);
    }
}
