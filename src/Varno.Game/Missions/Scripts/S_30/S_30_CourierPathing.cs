using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.S_30;

/// <summary>
/// One of the couriers who race the player: the way to its drop is worked out as it comes in, and it runs it once the
/// script gives it speed, heedless of whatever happens on the way.
/// </summary>
public sealed class S_30_CourierPathing : TargetPathing
{
    const float GoalOnMeshWithin = 5; // metres

    public SceneObject? destination;

    public override void protectFromDanger(SceneObject threat, bool overrideReaction) { }

    public override void setBeginToPanic(Vector3 threatPosition) { }

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        // An unreachable drop leaves the courier where it stands.
        if (destination == null || !Nav.Nearest(destination.Position, GoalOnMeshWithin, out _, agent.Areas))
            return;
        var path = new NavPath();
        Nav.FindPath(agent.Object.Position, destination.Position, path, agent.Areas);
        agent.SetPath(path);
    }
}
