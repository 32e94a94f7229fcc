namespace Varno.Game.Hud.Prompts;

/// <summary>Where the world asks for a tip.</summary>
public static class TipsController
{
    public static void showTipForId(float id) => TipsCanvas.shared.OrNull()?.setTip(id);
}
