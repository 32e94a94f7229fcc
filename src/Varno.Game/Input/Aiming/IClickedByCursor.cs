namespace Varno.Game.Input.Aiming;

/// <summary>A character that does something when the unarmed player picks it out with the cursor.</summary>
public interface IClickedByCursor
{
    /// <returns>Whether it answered the click; one that no longer does is clicked as anybody else.</returns>
    bool agentWasClicked();
}
