namespace Varno.Game.Input.OnScreen;

/// <summary>Moves a piece of the HUD out of the on-screen pad's way.</summary>
public sealed class TouchGamePadAnchoringSwitch : TouchUIElements
{
    public SceneObject touchAnchor = null!;
    public SceneObject gamepadAnchor = null!;
    public UiRect toBeAnchored = null!;

    protected override void Apply(bool touch, bool displayed)
    {
        toBeAnchored.Object.SetParent(touch ? touchAnchor : gamepadAnchor, keepWorldPose: false);
        toBeAnchored.AnchoredPosition = Vector2.Zero;
        toBeAnchored.Object.SetActive(displayed);
    }
}
