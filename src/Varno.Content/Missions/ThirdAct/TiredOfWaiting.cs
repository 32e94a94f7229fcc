using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Missions.Sets;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_23;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// Somebody has been waiting outside Tiffany's flat for a week, and she is tired of waiting in. She goes out to the
/// flower market, and Siva comes for her. He hides in the middle of the hedge maze next door, where nobody finds
/// anybody, unless they have a cat: send it out, follow it through the hedges, and meet him by the statue before he
/// meets her.
/// </summary>
static class TiredOfWaiting
{
    static readonly Place Errands = Places.FlowerMarket.Beside(-18, 1, heading: 90);

    // She offers the job where she sets out from, west of the market: offered by its middle, 8.5 m off with the goal
    // 6 m wide, one who stepped in from the flower lane stood in the goal already, and her ask for the cat came over
    // her briefing before she had taken a step.
    static readonly Vector3 Offer = Places.FlowerMarket.Offset(-18, -3);
    static readonly Vector3 Statue = new(21, 0, 160);

    [Asset(MissionTable.City + nameof(TiredOfWaiting))]
    static Template Build()
    {
        var tiffany = Targets.Strolling(CastLooks.Tiffany, Errands.Position, new(102, 0, 81), new(80, 0, 70)).AsWard();
        tiffany.Part(Shooters.Armature).With<ProtectiveTargetEmotions>();
        var cover = new[]
        {
            MissionProps.Cover(Furniture.Bench, new(18, 0, 164), yaw: 90),
            MissionProps.Cover(Furniture.Bench, new(26, 0, 157), yaw: 0),
        };
        var script = new M_23_MissionActions
        {
            tiffany = Targets.LeaderOf(tiffany),
            briefing = new Talk(230)
                .Say(Tiffany, Angry, 6)
                .Call(0)
                .Say(Tiffany, Determined, 6)
                .Say(StoryCast.Player, Normal, 3)
                .End(),
            launchCatChat = new Talk(231).Say(Tiffany, Concerned).Say(Tiffany, Normal).End(),
            launchedCatChat = new Talk(232).Say(Tiffany, Happy).End(),
            debriefing = new Talk(234)
                .Say(Tiffany, SpeakerMood.Content, 5)
                .Say(StoryCast.Player, Suspicious, 3)
                .Say(Tiffany, Concerned, 6)
                .Say(Tycho, Determined, 5)
                .End(),
            coverZonesForNemesis = [.. cover.SelectMany(piece => piece.Children.Skip(1))],
        };
        var mission = new MissionBuilder(23, Places.FlowerMarket, script)
            .Pays(yen: 2200, reputation: 90)
            .Graded(ninja: false)
            .WithoutGuardPosts()
            .WalkIn(Offer, Tiffany)
            .Add(tiffany)
            .Add(cover);
        script.tiffanyRespawnPoint = mission.Spot("TiffanyRespawn", Errands);
        script.nemesisSpawnLocation = mission.Spot("SivasHide", new(Statue));

        mission
            .GoTo(Places.FlowerMarket.Position, radius: 6)
            .Checkpoint(Places.FlowerMarket)
            .Objective.mapMarkerLocation = tiffany.Part(Shooters.Armature);
        mission.Custom().Skippable();
        mission.Custom().Skippable();
        mission
            .Custom()
            // Until he is there, which he is before it starts: from then on the pin stands over him, with no ring round
            // where he happened to be.
            .MarkedAt(Statue, ObjectiveMarkerType.target)
            // Her call and the new objective's banner stood at the top over Siva, one who came up to the maze from the
            // south saw his pins laid off them onto the hedge before him, and shot the hedge.
            .Radio(new Talk(233).Say(Tiffany, Surprised, 5).End(), overTheWayAhead: true)
            // His grenade's ring lay round a newcomer in the hedges, who took it for his sight and stayed in it.
            .Tip(Tip.GrenadeRing, Places.HedgeMaze.Position, width: 44);
        return mission.ToTemplate();
    }
}
