namespace Varno.Game.Characters;

/// <summary>A group that must be wiped out, to which its people, machines and turrets report their fall.</summary>
public abstract class ClearGroup : Behaviour
{
    public abstract void addAgentToBeCleared(SceneObject agentToClear);

    public abstract void setAgentAsCleared(SceneObject agentToClear);

    public abstract void setLogicAsCleared(SceneObject logicToClear);

    public abstract void setmaxLogicAsCleared(SceneObject logicToClear);

    public abstract void setTurretAsCleared(SceneObject turretToClear);
}
