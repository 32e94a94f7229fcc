namespace Varno.Game.Session;

/// <summary>
/// What the session's menus and cards read of the game's controls, and the two things they tell them. The controls
/// give themselves as this machine's <c>Singleton&lt;IMenuControls&gt;</c> as they start, so that the session names
/// none of their parts.
/// </summary>
public interface IMenuControls
{
    bool UsesMouse { get; }

    bool escapeKeyPressed();

    bool pauseMenuKeyPressed();

    bool mapKeyPressed();

    bool interactKeyPressed(bool gameplay);

    bool begunCrouch();

    float getHorizontalAxis();

    float getVerticalAxis();

    void savePreferences();

    /// <summary>Stops the binding of a key that waits for its press.</summary>
    void cancelKeyBinding();

    /// <summary>A pad's Back closed the menu: the skin change that Back also starts waits until it is let go.</summary>
    void lockSkinChange();
}
