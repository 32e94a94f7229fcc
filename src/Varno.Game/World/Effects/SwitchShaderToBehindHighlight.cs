namespace Varno.Game.World.Effects;

/// <summary>Lets a body be seen through walls in a colour, or hides it behind them again, at each toggle.</summary>
public sealed class SwitchShaderToBehindHighlight : Behaviour
{
    public Color behindShaderColor = new(1, 0, 0, 1);
    public SkinnedRenderer? skin;
    public bool isBehindHighlighting;

    public void toggleBehindHighlight()
    {
        if (skin == null)
            return;
        isBehindHighlighting = !isBehindHighlighting;
        skin.OwnMaterial.Silhouette = isBehindHighlighting ? behindShaderColor : null;
    }

    protected override void OnCreate() => skin = Get<SkinnedRenderer>();
}
