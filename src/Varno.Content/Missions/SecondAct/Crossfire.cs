using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Content.Story;
using Varno.Content.Turf;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_16;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// Two gangs face each other across the fighting pit. Whatever first disturbs either side sets both at each other's
/// throats: a shot from the rail, a grenade between them, or walking in armed down either stair. Then the survivors.
/// </summary>
static class Crossfire
{
    const float Floor = -3;
    const float BubbleRadius = 6; // metres, so that the two halves of the pit do not meet by themselves
    const int CashEach = 300; // yen, for a gang that the player has fought

    static readonly Vector3 Ring = new(-204, Floor, -64);

    // The pit, and the walks round it that the rounds fired across it carry on to.
    static readonly Lot PitAndItsSurrounds = (-238, -100, -186, -36);
    static readonly Place PunksEnd = new(-214, Floor, -64, 90);
    static readonly Place BikersEnd = new(-194, Floor, -64, 270);

    [Asset(MissionTable.City + nameof(Crossfire))]
    static Template Build()
    {
        var script = new M_16_MissionActions();
        var mission = new MissionBuilder(16, Places.ArenaGate, script)
            .Story(16, serviceEvent: 9)
            .Pays(yen: 2600, reputation: 100)
            .Graded()
            .WithoutGuardPosts()
            .WalkIn(Places.ArenaGate.Offset(-6, 3), Tycho)
            .Viewed(1)
            .ClearingTheCrowdOff(PitAndItsSurrounds)
            .Briefing(new Talk(160).Say(Tycho, Normal, 6).Say(Tycho, Amused, 6).End())
            .Debriefing(
                new Talk(162)
                    .Say(Tycho, SpeakerMood.Content, 4)
                    .Say(StoryCast.Player, Suspicious, 3)
                    .Say(Tycho, Amused, 5)
                    .End()
            );
        var (punks, punksBoss) = Gang(Faction.Punks, PunksEnd);
        var (bikers, _) = Gang(Faction.Bikers, BikersEnd);
        Introduce(punks, bikers, script);
        Introduce(bikers, punks, script);
        var pit = Groups.ToClear(punks, bikers);

        // The marker is on one boss, but a disturbance of anybody on either side does it.
        mission
            .Custom()
            .MarkedAt(punksBoss.Part(Shooters.Armature), ObjectiveMarkerType.target)
            .Checkpoint(Places.ArenaGate);
        mission.Clear(pit, Ring, radius: 14).Radio(new Talk(161).Say(Tycho, Amused, 6).End());
        return mission.ToTemplate();
    }

    /// <summary>An armed leader and four guards on one half of the pit, facing the other.</summary>
    static (Template Gang, Template Leader) Gang(Faction faction, Place end)
    {
        var member = new Enforcer(faction) { Scatter = 1.3f };
        var leader = Guard(member with { Build = Characters.Build.Burly }, end, 0, 0).AsLeader();
        Template[] guards =
        [
            Guard(member, end, -3, 1.5f),
            Guard(member, end, 3, 1.5f),
            Guard(member, end, -5.5f, -1),
            Guard(member, end, 5.5f, -1),
        ];
        var squad = Groups.Squad([leader, .. guards]);
        var gang = new GangGroup
        {
            gangLeader = leader.Part(Shooters.Armature),
            faction = faction,
            shouldDropCash = true,
            cashToDrop = CashEach,
            cashTemplate = Assets.Shared(Cash.Item),
        };
        var root = new Template($"Gang_{faction}")
            .With(new NetIdentity(), gang)
            .Child(squad, Gangs.Bubble(BubbleRadius));
        return (root, leader);
    }

    static Template Guard(Enforcer recipe, Place end, float right, float ahead) =>
        recipe
            .AsBodyGuard(new M_16_BodyGuardPathing(), new M_16_GuardReactions())
            .At(end.Offset(right, ahead))
            .Turned(end.Heading);

    /// <summary>A gang that turns on the player by some other way than its guards still ends the wait.</summary>
    static void Introduce(Template gang, Template rivals, M_16_MissionActions script)
    {
        gang.Require<GangGroup>().gangLeader.Require<TargetPathing>().protectFromPlayerEvent +=
            script.completeSpookObjective;
        foreach (var guard in gang.GetAllInChildren<M_16_GuardReactions>(includeInactive: true))
            (guard.myGang, guard.enemyGang, guard.mission) = (gang, rivals, script);
    }
}
