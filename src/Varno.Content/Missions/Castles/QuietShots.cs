using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Expansion;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Targets;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Content.Missions.Castles;

/// <summary>
/// A target challenge along the strip between the maze and the east wall: eight boards swing up one after another,
/// each for a few seconds, and the run is judged by how many drop.
/// </summary>
public static class QuietShots
{
    public const int Id = 425;

    /// <summary>Where the shooter stands, on the pistol's pad, at the strip's south end.</summary>
    public static readonly Vector3 Stand = new(140, 0, 8);

    /// <summary>Each board's place, when it swings up and how long it stays, in seconds from the start of the run.</summary>
    public static readonly (Vector3 At, float Show, float Stay)[] Boards =
    [
        (new(137, 0, 18), 0, 3),
        (new(143, 0, 20), 1.5f, 3),
        (new(135, 0, 24), 3, 2.5f),
        (new(145, 0, 26), 5, 2.5f),
        (new(140, 0, 30), 6.5f, 2),
        (new(136, 0, 33), 8, 2),
        (new(144, 0, 35), 9, 2),
        (new(140, 0, 38), 10.5f, 2),
    ];

    [Asset(MazeChallenge.Folder + nameof(QuietShots))]
    static Template Build()
    {
        var script = new TargetScoreAttack();
        var mission = new MissionBuilder(Id, new Place(Stand), script)
            .AtTerminal(CastleTerminals.Stealth)
            .Pays(yen: 200, reputation: 5)
            .StealthChallenge(DeathActionType.normal, MissionBuilder.Medals(targetsHit, gold: 8, silver: 6, bronze: 3));
        mission.Custom(); // the run ends itself, by the countdown or a second after the last board drops
        var boards = Boards.Select((board, i) => PopUpTargets.Target($"Board{i}").At(board.At)).ToArray();
        script.TargetsParent = mission.Section("Boards", boards);
        script.targetProfiles =
        [
            .. Boards.Select(
                (board, i) =>
                    new TargetTimeProfile(boards[i].Require<TargetAttackTarget>())
                    {
                        timeToShowAt = board.Show,
                        timeToStayUp = board.Stay,
                    }
            ),
        ];
        mission.Add(Pads.Weapon("pistol").At(Stand));
        return mission.ToTemplate();
    }
}
