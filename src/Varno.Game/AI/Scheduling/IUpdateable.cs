namespace Varno.Game.AI.Scheduling;

/// <summary>Something that thinks now and then. Each step is given the game time since its last run.</summary>
public interface IUpdateable
{
    void OnUpdate(float dt);
    void OnFastUpdate(float dt);
}
