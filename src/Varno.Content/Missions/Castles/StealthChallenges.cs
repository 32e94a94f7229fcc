using Varno.Content.City;
using Varno.Content.Expansion;
using Varno.Content.Tactics;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Cameras;
using static Varno.Content.Missions.Castles.MazeChallenge;
using static Varno.Game.Missions.Challenges.Maze.StealthMazeRoomPosition;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Content.Missions.Castles;

/// <summary>The stealth castle's challenges at its terminal: three routes through the maze and a walk across the lamp yard.</summary>
static class StealthChallenges
{
    public const int SlateSteps = 420;
    public const int Switchback = 421;
    public const int LongWayRound = 422;
    public const int LampYard = 424;

    /// <summary>Straight up the middle, one watcher a room.</summary>
    [Asset(Folder + nameof(SlateSteps))]
    static Template BuildSlateSteps() =>
        Build(
                SlateSteps,
                timeLimit: 0,
                [Spotted(gold: 0, silver: 1, bronze: 4)],
                new(BottomMiddle, Sweeper(BottomMiddle, 1, 225, 315)),
                new(CenterMiddle, Sweeper(CenterMiddle, 1, 225, 315)),
                new(TopMiddle, Sweeper(TopMiddle, 1, 225, 315))
            )
            .Pays(yen: 200, reputation: 5)
            .ToTemplate();

    /// <summary>Up the west side, back and forth along the middle row, and out by the east, against the clock.</summary>
    [Asset(Folder + nameof(Switchback))]
    static Template BuildSwitchback() =>
        Build(
                Switchback,
                timeLimit: 120,
                [Spotted(gold: 0, silver: 3, bronze: 9)],
                new(BottomLeft, Sweeper(BottomLeft, 1, 225, 315)),
                new(CenterLeft, Sweeper(CenterLeft, -1, 45, 135), Cornered(CenterLeft, 1, 1, 200, 260)),
                new(CenterMiddle, Sweeper(CenterMiddle, 1, 225, 315)),
                new(CenterRight, Sweeper(CenterRight, -1, 45, 135)),
                new(TopRight, Sweeper(TopRight, -1, 45, 135), Cornered(TopRight, 1, -1, 280, 340))
            )
            .Pays(yen: 300, reputation: 8)
            .ToTemplate();

    /// <summary>West along the bottom row, doubling back through the middle one, then up the west side; fast and unseen.</summary>
    [Asset(Folder + nameof(LongWayRound))]
    static Template BuildLongWayRound() =>
        Build(
                LongWayRound,
                timeLimit: 0,
                [
                    Spotted(gold: 0, silver: 2, bronze: 6),
                    MissionBuilder.Medals(time, gold: 75, silver: 100, bronze: 200),
                ],
                new(BottomRight, Sweeper(BottomRight, -1, 45, 135)),
                new(BottomMiddle, Sweeper(BottomMiddle, 1, 225, 315), Cornered(BottomMiddle, -1, 1, 100, 160)),
                new(BottomLeft, Sweeper(BottomLeft, 1, 225, 315)),
                new(CenterLeft, Sweeper(CenterLeft, 1, 225, 315), Cornered(CenterLeft, -1, -1, 20, 80)),
                new(TopLeft, Sweeper(TopLeft, -1, 45, 135))
            )
            .Pays(yen: 400, reputation: 10)
            .ToTemplate();

    /// <summary>From the gate to the far corner of the yard beside the maze, past four bots that all wake with the run.</summary>
    [Asset(Folder + nameof(LampYard))]
    static Template BuildLampYard()
    {
        var script = new SpotCountScoreAttack { shouldAutoStartAllCameraBots = true };
        var mission = new MissionBuilder(LampYard, new Place(YardStart), script)
            .AtTerminal(CastleTerminals.Stealth)
            .Pays(yen: 150, reputation: 5)
            .StealthChallenge(DeathActionType.normal, Spotted(gold: 0, silver: 1, bronze: 4));
        mission.Add(
            new Template("Watchers").Child(
                CameraBots.Bot(CameraBots.Turn(20, 2.5f, 1), CameraBots.Turn(110, 2.5f, 1)).At(48, 0, 48),
                CameraBots.Bot(CameraBots.Turn(200, 2, 1.5f), CameraBots.Turn(290, 2, 1.5f)).At(66, 0, 54),
                CameraBots.Bot(CameraBots.Turn(0, 3, 0.5f), CameraBots.Turn(90, 3, 0.5f)).At(48, 0, 62),
                CameraBots.Bot(CameraBots.Turn(135, 2, 1), CameraBots.Turn(225, 2, 1)).At(60, 0, 74)
            )
        );
        mission.GoTo(YardGoal, radius: 3);
        return mission.ToTemplate();
    }

    static readonly Vector3 YardStart = new(58, 0, 36);
    static readonly Vector3 YardGoal = new(48, 0, 76);
}
