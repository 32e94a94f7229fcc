namespace Varno.Game.Session.Widgets;

/// <summary>Shows or hides a child screen in its next frame; of several requests in one frame the last wins.</summary>
public sealed class ChildCanvasEnabler : Behaviour
{
    public SceneObject childTransform = null!;
    public bool shouldShow;
    public bool lastCommandNeedsActivation;

    public void setShouldShow(bool shouldShowSet)
    {
        shouldShow = shouldShowSet;
        lastCommandNeedsActivation = true;
    }

    protected override void OnFrame()
    {
        if (childTransform.IsActive == shouldShow)
            return;
        childTransform.SetActive(shouldShow);
        lastCommandNeedsActivation = false;
    }
}
