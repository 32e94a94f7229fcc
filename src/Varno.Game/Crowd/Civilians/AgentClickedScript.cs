using Varno.Game.Input.Aiming;

namespace Varno.Game.Crowd.Civilians;

/// <summary>Runs an action the first time the player picks this agent out with the cursor.</summary>
public class AgentClickedScript : Behaviour, IClickedByCursor
{
    public Action? clickedEvent;

    public virtual bool agentWasClicked()
    {
        if (clickedEvent is not { } clicked)
            return false;
        Log.Debug("agent was clicked");
        clickedEvent = null;
        clicked();
        return true;
    }
}
