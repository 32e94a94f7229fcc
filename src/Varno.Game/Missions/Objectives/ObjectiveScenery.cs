namespace Varno.Game.Missions.Objectives;

/// <summary>Keeps something in the world for just as long as an objective is in progress.</summary>
public sealed class ObjectiveScenery : Behaviour
{
    public MissionObjective objective = null!;
    public SceneObject scenery = null!;

    protected override void OnFrame() => scenery.SetActive(objective.objectiveState == ObjectiveState.inProgress);
}
