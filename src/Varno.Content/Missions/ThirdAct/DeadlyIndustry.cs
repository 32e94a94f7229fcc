using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Machines;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_27;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// Shows the player what the Works builds: walking machines, four of them in cradles down the great hall's line. The
/// west doors are watched, the north door behind the workers' houses is not, and the south door is across the yard
/// where a finished one stands. The foreman at the head of the line answers for it.
/// </summary>
static partial class DeadlyIndustry
{
    // The line runs down the hall's hazard lane, the finished end to the north.
    const float LineX = 218;
    static readonly float[] Cradles = [-157, -150, -143, -136];

    // Seen from the lane behind the hall, the hall's roof hides the ground and the player alike, and only his figure
    // and the marker's pin show; a pin stands five metres over its ground, so it is drawn some six metres beyond it up
    // the screen. A turn in the lane showed over the workers' houses, and a newcomer walking at it went on into their
    // west end and stood there. So the way has no turn in the lane: from the head of the lane the marker stands deep in
    // the hall, where both the mark and its pin lie down the screen from him along the line through the doorway.
    static readonly Vector3 DownTheLineFromTheNorthDoor = new(222, 0, -140);

    // The marker points to the north door, which Sasha says nobody watches, but the straight line to it from the gate
    // runs through the flats and into the hall's west wall beside the doors that are watched. It leads the way round:
    // west of the flats, north to the canal, and east along the flats' back to the head of the lane behind the workers'
    // houses, north of the low block before the hall's wall: straight from the flats' back the line ran along the
    // block's face, and a newcomer walking at the marker slid along it at two thirds of his pace.
    static readonly (Lot From, Vector3 By, float Reach)[] RoundTheFlats =
    [
        ((150, -200, 196, -141), new(177, 0, -142.5f), 2.5f),
        ((150, -200, 181, -110), new(178, 0, -118), 1.5f),
        ((170, -122, 192, -110), new(191, 0, -118.5f), 2.5f),
        ((170, -122, 209, -110), new(208.5f, 0, -118), 2),
    ];

    // Where a restart at the checkpoint gets the player up, north of the gate's coffee machine and out of its reach,
    // between it and the crates at the flats' corner, facing the hall with nothing before him.
    static readonly Place NorthOfTheMachine = new(186, 0, -144.2f, 70);

    // The foreman stands off the north door's line, at the finished machine's east corner: his men ring him one to the
    // north and one to the south whichever way he faces, and before the doorway's middle the one to the north stood in
    // the doorway itself, in the way of anybody coming in and of a round fired from there at the foreman's back.
    static readonly Vector3 HeadOfTheLine = new(LineX + 4, 0, -131);

    // The great hall, which the north door enters a few steps behind the foreman. Its floor alone is cleared of the
    // crowd: the lanes beside it are the Works' ways north and south, and the passers-by on them are left to go by.
    static readonly Lot Hall = (196, -164, 240, -128);

    [Asset(MissionTable.City + nameof(DeadlyIndustry))]
    static Template Build()
    {
        var goon = new Enforcer(Faction.FactoryGoons, "pistol");
        var foreman = (new Enforcer(Faction.FactoryGoons, "rifle") with { Build = Characters.Build.Burly })
            .Standing(HeadOfTheLine, yaw: 180)
            .AsLeader()
            .Escorted(2, goon)
            .Marked();
        var floor = Groups.Squad(
            goon.Standing(new(200, 0, -141), yaw: 270),
            goon.Standing(new(200, 0, -151), yaw: 270),
            goon.Walking(new(210, 0, -160), new(226, 0, -160), new(226, 0, -133), new(210, 0, -133))
        );
        var line = new Template("TheLine").Child(Cradles.Index().Select(each => Machine(each.Item, each.Index)));

        var script = new M_27_MissionActions();
        var mission = new MissionBuilder(27, Places.FactoryGate, script)
            .Story(27, serviceEvent: 19)
            .Pays(yen: 2600, reputation: 100)
            .Graded()
            .WithoutGuardPosts()
            .ClearingTheCrowdOff(Hall)
            .WalkIn(Places.FactoryGate.Offset(-1, -6), Sasha)
            .Briefing(
                new Talk(270).Say(Sasha, Normal, 6).Say(StoryCast.Player, Suspicious, 3).Say(Sasha, Determined, 6).End()
            )
            .Debriefing(
                new Talk(273).Say(Sasha, Concerned, 6).Say(StoryCast.Player, Normal, 3).Say(Sasha, Normal, 6).End()
            )
            .Add(floor, line);

        mission
            .GoInto(Hall, DownTheLineFromTheNorthDoor)
            .By(RoundTheFlats)
            .Radio(new Talk(271).Say(Sasha, Normal, 6).End())
            .Checkpoint(Places.FactoryGate)
            .ThenShow(line.Children[^1]);
        script.playerPositionForCheckpointRestart = mission.Spot("CheckpointRestart", NorthOfTheMachine);
        mission.Kill(foreman).Radio(new Talk(272).Say(Sasha, Surprised, 5).Say(Sasha, Determined, 5).End());
        return mission.ToTemplate();
    }
}
