namespace Varno.Game.Hud.Prompts;

/// <summary>Puts the tip away when it is clicked or tapped.</summary>
public sealed class DismissTip : Component, IPressHandler
{
    public void OnPointerDown(Pointer pointer) => TipsCanvas.shared.OrNull()?.dismissTip();

    public void OnPointerUp(Pointer pointer) { }
}
