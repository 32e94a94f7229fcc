using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Missions.Sets;
using Varno.Content.Player.Life;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_32;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FourthAct;

/// <summary>
/// Bart offers a partnership. He has a contract on the Fishmonger, who holds court in the Clock Square with his Punks
/// round him, and he has missed him twice from the tannery terrace: the wind, he says. From the terrace he keeps them
/// ducking while the player goes down and does the work; he never hits anybody, and never admits why.
/// </summary>
static class BartsBargain
{
    const int Id = 32;

    static readonly Vector3 Meeting = new(-178, 3, -127);
    static readonly Vector3 BartsDoor = new(-184, 3, -122);
    static readonly Vector3 FootOfTheEastSteps = new(-164, 0, -124);
    static readonly Bounds BelowTheTerrace = new(new(-181, -1, -165), new(-150, 0.1f, -119));
    static readonly Vector3 Court = Places.ClockSquare.Offset(-4, 12);

    [Asset(MissionTable.City + nameof(BartsBargain))]
    static Template Build()
    {
        var punk = new Enforcer(Faction.Punks, "pistol");
        var fishmonger = (new Enforcer(Faction.Punks, "crapRifle") with { Build = Characters.Build.Burly })
            .Standing(Court, yaw: 270)
            .AsLeader()
            .Marked();
        var lookouts = Groups.ToClear(
            punk.Standing(Court + new Vector3(-8, 0, 4), yaw: 270),
            punk.Standing(Court + new Vector3(-8, 0, -5), yaw: 270),
            punk.Walking(Court + new Vector3(-12, 0, -10), Court + new Vector3(-12, 0, 10)),
            punk.Standing(Court + new Vector3(4, 0, 8), yaw: 200)
        );
        var script = new M_32_MissionActions
        {
            target = Targets.LeaderOf(fishmonger).Object,
            bartsMaterial = Wardrobe.MaterialOf(CastLooks.Bart),
            bartsMesh = Wardrobe.MeshOf(Characters.Build.Slim),
            bartBrief = new Talk(320).Say(Bart, Bored, 6).Say(Bart, FineWithIt, 5).End(),
            bartArriving = new Talk(321)
                .Say(Bart, FineWithIt, 5)
                .Say(StoryCast.Player, Suspicious, 3)
                .Say(Bart, Determined, 5)
                .Call(0, 1.5f)
                .Say(Bart, Bored, 5)
                .Call(1)
                .End(),
            bartThanks = new Talk(324)
                .Say(Bart, FineWithIt, 5)
                .Say(StoryCast.Player, Normal, 3)
                .Say(Bart, Amused, 5)
                .End(),
        };
        var mission = new MissionBuilder(Id, Places.EscapePickup, script)
            .Pays(yen: 2400, reputation: 90)
            .Graded(ronin: false)
            .WalkIn(Places.EscapePickup.Offset(-5, 7), Bart)
            .WithoutCrowdIn((-174, -144, -114, -104))
            .Add(fishmonger);
        script.bartSpawnLocation = mission.Spot("BartsDoor", new(BartsDoor));
        script.nextToBartSpawnLocation = mission.Spot("BesideBart", new(Meeting, 90));
        var perch = mission.Section(
            "Perch",
            MissionProps.Cover(Plants.Planter, Meeting + new Vector3(3, 0, -3)),
            MissionProps.Cover(Plants.Planter, Meeting + new Vector3(3, 0, 4))
        );
        script.coverZonesToUse = [.. CoverZones.In(perch)];

        // The talk that follows ends the next objective, whose checkpoint a restart during it would only repeat.
        // From the square the straight line ends against the terrace's walls, in the corners beside its steps.
        mission.GoTo(Meeting, radius: 3).By(FootOfTheEastSteps, BelowTheTerrace);
        mission.Custom().MarkedAt(Meeting).Checkpoint(Places.TannersTerrace);
        // The Fishmonger first, then his lookouts, in whichever order they fall: he stands among them shooting, and a
        // player who dropped him before his lookouts would otherwise have failed for it. A restart after him leaves
        // him gone.
        mission
            .Kill(fishmonger)
            .Radio(new Talk(322).Say(Bart, Determined, 5).End())
            .Checkpoint(Places.TannersTerrace)
            .Objective.areasToHideRespawnAtCheckPoint = [fishmonger];
        mission.Clear(lookouts, Court, radius: 18).Radio(new Talk(323).Say(Bart, Amused, 5).End());
        return mission.ToTemplate();
    }
}
