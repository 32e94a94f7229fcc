namespace Varno.Game.World.Machinery;

/// <summary>A watcher that a mission switches on and off with the machinery around it.</summary>
public interface ISwitchedBot
{
    void startBot();

    void stopBot();
}
