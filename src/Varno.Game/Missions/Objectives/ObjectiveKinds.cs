namespace Varno.Game.Missions.Objectives;

public enum ObjectiveState
{
    undiscovered = 0,
    notStarted = 1,
    inProgress = 2,
    complete = 3,
    failed = 4,
    skipped = 5,
}

/// <summary>What completes an objective; a custom one is completed by the mission's script.</summary>
public enum ObjectiveType
{
    custom = 0,
    trigger = 1,
    locate = 2,
    kill = 3,
    clear = 4,
}

public enum ObjectiveMarkerType
{
    standard = 0,
    speaker = 1,
    target = 2,
    search = 3,
    timed = 4,
    cashIn = 5,
    terminal = 6,
}
