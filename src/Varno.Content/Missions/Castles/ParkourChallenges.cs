using Varno.Content.City;
using Varno.Content.Expansion;
using Varno.Content.Screens.Hud;
using Varno.Content.Sounds.Music;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Parkour;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Content.Missions.Castles;

/// <summary>
/// The parkour castle's runs, offered at its terminal: each a chain of kites over its terraces, roofs, pillars and
/// rampart, judged on the time. A fall costs the climb back, so a poor runner loses the medal, or the clock.
/// </summary>
static class ParkourChallenges
{
    public const int SandstoneStair = 520;
    public const int TileLeaps = 521;
    public const int PillarGarden = 522;
    public const int RampartRun = 523;
    public const int GrandCircuit = 524;

    const float CircuitLimit = 70; // seconds, past which the circuit fails

    /// <summary>Every run begins and ends at the coffee machine inside the gate.</summary>
    static readonly Place Spawn = new(CastlePlan.ParkourStop + new Vector3(0, 0, 3));

    [Asset(MissionTable.Castles + nameof(SandstoneStair))]
    static Template BuildSandstoneStair() =>
        Run(SandstoneStair, ParkourCourses.SandstoneStair, (13.5f, 17, 30)).Pays(yen: 100, reputation: 3).ToTemplate();

    [Asset(MissionTable.Castles + nameof(TileLeaps))]
    static Template BuildTileLeaps() =>
        Run(TileLeaps, ParkourCourses.TileLeaps, (18, 23, 45)).Pays(yen: 150, reputation: 5).ToTemplate();

    [Asset(MissionTable.Castles + nameof(PillarGarden))]
    static Template BuildPillarGarden() =>
        Run(PillarGarden, ParkourCourses.PillarGarden, (15, 20, 45)).Pays(yen: 150, reputation: 5).ToTemplate();

    [Asset(MissionTable.Castles + nameof(RampartRun))]
    static Template BuildRampartRun() =>
        Run(RampartRun, ParkourCourses.RampartRun, (13.5f, 18, 40)).Pays(yen: 150, reputation: 5).ToTemplate();

    [Asset(MissionTable.Castles + nameof(GrandCircuit))]
    static Template BuildGrandCircuit() =>
        Run(GrandCircuit, ParkourCourses.GrandCircuit, (40, 48, CircuitLimit), CircuitLimit)
            .Pays(yen: 250, reputation: 8)
            .ToTemplate();

    /// <param name="times">Gold, silver and bronze, in seconds.</param>
    /// <param name="timeLimit">Seconds; 0 for none.</param>
    static MissionBuilder Run(
        int id,
        ParkourCourse course,
        (float Gold, float Silver, float Bronze) times,
        float timeLimit = 0
    )
    {
        var script = new ParkourScoreAttack { timeLimit = timeLimit };
        var mission = new MissionBuilder(id, Spawn, script)
            .AtTerminal(CastleTerminals.Parkour)
            .Challenge(
                DeathActionType.completeMission,
                MissionBuilder.Medals(time, times.Gold, times.Silver, times.Bronze),
                // Dying ends the run, and must not win it.
                MissionBuilder.Medals(playerDeaths, gold: 0, silver: 0, bronze: 0)
            );
        mission.Root.Require<ScoreAttackMission>().clipsToSelectFrom = [CastleMusic.ParkourChallenge];
        // The chain, which ends the run itself; round its first kite, how to jump up to it.
        mission.Custom().Tip(Tip.Jump, course.Floors[0].WithY(0), width: 16);
        script.startPosition = mission.Spot("StartLine", new(course.Start));
        script.parkourPointParent = mission.Section(
            "Checkpoints",
            course.Floors.Select((floor, i) => ParkourMarkers.Checkpoint($"Checkpoint{i}", floor))
        );
        return mission;
    }
}
