namespace Varno.Game.AI.Enforcers;

/// <summary>A drone that an enforcer throws, told by whom as it lands on each machine.</summary>
public interface IThrownDrone
{
    void ThrownBy(SceneObject? thrower);
}
