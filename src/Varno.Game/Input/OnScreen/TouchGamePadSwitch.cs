/*
 * Compares, each frame, whether touch play is on and the piece is displayed with the pair last
 * applied, and calls Apply only when they differ. A subclass can override both the display
 * condition and what applying does.
 */
using Varno.Game.Session;

namespace Varno.Game.Input.OnScreen;

/// <summary>Swaps parts of the HUD for others while the on-screen pad is in use.</summary>
public class TouchGamePadSwitch : Behaviour
{
    public SceneObject[] touchElements = [];
    public SceneObject[] gamepadElements = [];

    (bool Touch, bool Displayed)? applied;

    protected virtual bool IsDisplayed => true;

    protected override void OnFrame()
    {
        (bool Touch, bool Displayed) now = (GameShortcuts.isTouch() && PlayState.InActivePlay, IsDisplayed);
        // As applied starts as null, the first frame applies even a pair of two falses.
        if (now != applied)
            Apply(now.Touch, now.Displayed);
        applied = now;
    }

    protected virtual void Apply(bool touch, bool displayed)
    {
        foreach (var element in touchElements)
            element.SetActive(touch && displayed);
        foreach (var element in gamepadElements)
            element.SetActive(!touch && displayed);
    }
}
