namespace Varno.Game.Input.Aiming;

/// <summary>A character that does something when the unarmed player picks it out with the cursor.</summary>
public interface IClickedByCursor
{
    void agentWasClicked();
}
