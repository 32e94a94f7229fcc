using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Missions.Castles;
using Varno.Content.Story;
using Varno.Game.Missions.Scripts.S_28;
using Varno.Game.Missions.Scripts.S_29;
using Varno.Game.Missions.Scripts.S_30;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.Side;

/// <summary>
/// Illy's three runs over the Stacks, offered in turn at her corner by the night market's gate once the couriers of
/// Running Late have been dealt with: the west row's roofs, then the climb to the radio mast against the clock, then
/// both as one line against the clock and three of the guild's couriers, which earns the terminal on the heights.
/// Every leg is a walk, a drop, a jump of a few metres or a climb of crates: the line is the whole of the skill.
/// </summary>
static class IllysRuns
{
    // Clear of where Tycho offers Choke Point at the gate, so that walking up to him starts his job and not hers.
    static readonly Vector3 WalkIn = Places.NightMarketGate.Offset(-5, -7);

    // Illy waits by the gate's east post; the player is put before her, the crates of the first climb at his back.
    static readonly Place IllyStands = new(-127, 0, -58.5f, 0);
    static readonly Vector3 ConvoSpot = new(-127, 0, -56);

    /// <summary>Up the crates by the gate, north along the west row's roofs, and down to the ball court.</summary>
    static readonly Vector3[] WestRow =
    [
        new(-132, 0, -54),
        new(-140, 4, -54),
        new(-144, 4, -40),
        new(-144, 4, -27),
        new(-144, 7, -15),
        new(-144, 7, 3),
        new(-144, 4, 18),
        new(-131, 0, 20),
    ];

    /// <summary>From the terrace's crates onto the low flats, down, up the stair to the high terrace and round the mast.</summary>
    static readonly Vector3[] MastClimb =
    [
        new(-200.5f, 7, -15),
        new(-198, 3, -6),
        new(-209, 6, 30),
        new(-209, 7, 11),
        new(-218, 6, 22),
    ];

    static readonly Vector3 MastStartLine = new(-190, 3, -15);

    /// <summary>Between the two, from the ball court to the foot of the stair to the heights.</summary>
    static readonly Vector3[] Crossing = [new(-150, 0, 36), new(-182, 3, 0), MastStartLine];

    static readonly Look GuildCourier = new()
    {
        Top = Color.Hex(0xFF4C9C),
        Legs = Color.Hex(0x26262E),
        Hat = Color.Hex(0x26262E),
        Accent = Color.Hex(0xFFC030),
        Headwear = Headwear.Cap,
        Sleeves = Cover.Half,
        Gear = Gear.Satchel | Gear.Gloves,
    };

    const float MastLimit = 50; // seconds
    const float DeadHeatLimit = 80; // seconds

    [Asset(MissionTable.City + nameof(FirstLine))]
    static Template FirstLine()
    {
        var script = new S_28_MissionActions
        {
            convo = new Talk(1280)
                .Say(Illy, Happy)
                .Reply(StoryCast.Player, Suspicious)
                .Say(Illy, Amused)
                .Say(Illy, Determined)
                .End(),
        };
        var mission = Run(128, Places.NightMarketGate, script, yen: 1200, reputation: 50)
            .Debriefing(new Talk(1281).Say(Illy, Happy, 5).End());
        var illy = People.Extra(CastLooks.Illy, Pastimes.Listen).Named("Illy").At(IllyStands);
        mission.Add(illy);
        (script.illy, script.playerConvoLocation) = (illy, mission.Spot("PlayerConvoLocation", new(ConvoSpot, 180)));
        script.parkourPointParent = Kites(mission, WestRow);
        mission.Custom();
        return mission.ToTemplate();
    }

    [Asset(MissionTable.City + nameof(MastClimbRun))]
    static Template MastClimbRun()
    {
        var script = new S_29_MissionActions
        {
            convo = new Talk(1290).Say(Illy, Normal, 6).Say(Illy, Amused, 6).Say(Illy, Determined, 5).End(),
            timeLimit = MastLimit,
        };
        var mission = Run(129, Places.StacksTerrace, script, yen: 1600, reputation: 65)
            .Debriefing(new Talk(1291).Say(Illy, Happy, 5).End());
        mission.GoTo(MastStartLine, radius: 2).Checkpoint(Places.StacksTerrace);
        script.parkourPointParent = Kites(mission, MastClimb);
        mission.Custom();
        return mission.ToTemplate();
    }

    [Asset(MissionTable.City + nameof(DeadHeat))]
    static Template DeadHeat()
    {
        var script = new S_30_MissionActions
        {
            convo = new Talk(1300).Say(Illy, Normal, 6).Say(Illy, Determined, 6).Say(Illy, Amused, 5).End(),
            endConvo = new Talk(1301).Say(Illy, Happy, 6).Say(Illy, Amused, 6).End(),
            timeLimit = DeadHeatLimit,
        };
        var mission = Run(130, Places.NightMarketGate, script, yen: 2400, reputation: 90);
        mission.GoTo(WestRow[0], radius: 1.5f).Checkpoint(Places.NightMarketGate);
        script.parkourPointParent = Kites(mission, [.. WestRow.Skip(1), .. Crossing, .. MastClimb]);
        mission.Custom();

        (Vector3 From, Place Drop)[] couriers =
        [
            (WestRow[0] + new Vector3(3, 0, 2), Places.FountainSquare),
            (WestRow[0] + new Vector3(4, 0, -1), Places.ArenaGate),
            (WestRow[0] + new Vector3(5, 0, 1), Places.CourtSide),
        ];
        var armatures = couriers
            .Select(
                (courier, i) =>
                {
                    var pathing = new S_30_CourierPathing
                    {
                        destination = mission.Spot($"Courier{i + 1}Drop", courier.Drop),
                    };
                    var runner = Targets
                        .Unarmed(GuildCourier, courier.From, 270, Pastimes.Phone, pathing: pathing)
                        .Named($"Courier{i + 1}");
                    mission.Add(runner);
                    return runner.Part(Shooters.Armature);
                }
            )
            .ToArray();
        (script.courier1Armature, script.courier2Armature, script.courier3Armature) = (
            armatures[0],
            armatures[1],
            armatures[2]
        );
        return mission.ToTemplate();
    }

    static MissionBuilder Run(int id, Place spawn, Game.Missions.MissionActions script, int yen, int reputation) =>
        SideMission.Offered(id, spawn, script, Illy, WalkIn, yen, reputation).Add(ParkourMarkers.Chime());

    static Template Kites(MissionBuilder mission, IEnumerable<Vector3> floors) =>
        mission.Section("Checkpoints", floors.Select((floor, i) => ParkourMarkers.Checkpoint($"Checkpoint{i}", floor)));
}
