namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>Moves the mouse to the middle of a UI object.</summary>
    public Playtest Hover(SceneObject target) => MoveMouse(target.Require<UiRect>().ScreenCenter).RunFrames(1);

    /// <summary>Clicks the middle of a UI object, so whatever covers it gets the click instead.</summary>
    public Playtest Click(SceneObject target) => Click(target.Require<UiRect>().ScreenCenter);

    public Playtest Click(Component target) => Click(target.Object);
}
