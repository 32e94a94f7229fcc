/*
 * Plans three runs at mission start and sets them off together later. startMission fetches the
 * agents, works out a path for each and holds them at speed zero; completing objective 0 then
 * gives each agent its stored path and a running speed. Agents and paths wait in fields between
 * the two calls, so startMission has to come first.
 */
namespace Varno.Game.Missions.Scripts.M_13;

/// <summary>Three couriers wait, each with a way worked out to its drop, and all run at once when the first objective is done.</summary>
public sealed class M_13_MissionActions : MissionActions
{
    const int Release = 0;
    const float GoalOnMeshWithin = 5; // metres
    const float RunSpeed = 4.5f; // metres a second

    public SceneObject courier1Armature = null!;
    public SceneObject courier2Armature = null!;
    public SceneObject courier3Armature = null!;
    public SceneObject courier1Target = null!;
    public SceneObject courier2Target = null!;
    public SceneObject courier3Target = null!;

    public NavPath courier1Path = new();
    public NavPath courier2Path = new();
    public NavPath courier3Path = new();
    public NavAgent? courier1Agent;
    public NavAgent? courier2Agent;
    public NavAgent? courier3Agent;

    public override void startMission()
    {
        base.startMission();
        (courier1Agent, courier2Agent, courier3Agent) = (
            courier1Armature.Get<NavAgent>(),
            courier2Armature.Get<NavAgent>(),
            courier3Armature.Get<NavAgent>()
        );
        (courier1Path, courier2Path, courier3Path) = (new(), new(), new());
        // Couriers rebuilds its array from the fields at each read, so the agents and the fresh,
        // empty paths must be assigned before this loop.
        foreach (var (agent, goal, path) in Couriers)
            if (agent != null)
                PlanRun(agent, goal, path);
        foreach (var (agent, _, _) in Couriers)
            agent.OrNull()?.Speed = 0;
    }

    public override bool tryToCompleteObjective(int objId)
    {
        // The base rules first: if it refuses the objective, nobody runs.
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId != Release)
            return true;
        foreach (var (agent, _, path) in Couriers)
        {
            if (agent == null)
                continue;
            agent.SetPath(path);
            agent.Speed = RunSpeed;
        }
        return true;
    }

    (NavAgent? Agent, SceneObject Goal, NavPath Path)[] Couriers =>
        [
            (courier1Agent, courier1Target, courier1Path),
            (courier2Agent, courier2Target, courier2Path),
            (courier3Agent, courier3Target, courier3Path),
        ];

    // An unreachable drop leaves the path empty, and that courier stays where it is.
    static void PlanRun(NavAgent agent, SceneObject goal, NavPath path)
    {
        // The nearest point is only a test and is discarded: a drop 6 metres off the mesh gets no
        // search, while one 3 metres off is searched for by its own position.
        if (Nav.Nearest(goal.Position, GoalOnMeshWithin, out _, agent.Areas))
            Nav.FindPath(agent.Object.Position, goal.Position, path, agent.Areas);
    }
}
