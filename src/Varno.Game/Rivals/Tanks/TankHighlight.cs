using Varno.Game.Input.Controls;
using Varno.Game.Player.Wardrobe;

namespace Varno.Game.Rivals.Tanks;

/// <summary>The outline through walls that shows a machine hunting the player, over the renderers of its body.</summary>
public sealed class TankHighlight(MeshRenderer[] allRenderers)
{
    public Color? colorHighlightingBehind { get; private set; }
    public bool isHighlightingBehind { get; private set; }

    /// <summary>Every renderer on the body and below it, but those named to be left alone.</summary>
    public static TankHighlight Over(SceneObject body, params string[] leftAlone) =>
        new([.. body.GetAllInChildren<MeshRenderer>().Where(renderer => !leftAlone.Contains(renderer.Object.Name))]);

    /// <summary>In the colours of the player's skins, when he wants to see hunters through walls.</summary>
    public void ShowIfWanted()
    {
        if (
            GameControls.controls.OrNull()?.behindHighlightsShown == true
            && SkinRegistry.registry.OrNull() is { } skins
        )
            setHighlightBehindWithColor(skins.enemyBehindObjectColor, skins.enemyBehindObjectColorWeakness);
    }

    public void setHighlightBehindWithColor(Color colorToSet, float strength)
    {
        if (isHighlightingBehind && colorHighlightingBehind == colorToSet)
            return;
        (isHighlightingBehind, colorHighlightingBehind) = (true, colorToSet);
        Apply(colorToSet, strength);
    }

    public void clearHighlightBehind()
    {
        if (!isHighlightingBehind)
            return;
        isHighlightingBehind = false;
        Apply(null, 1);
    }

    void Apply(Color? color, float strength)
    {
        foreach (var renderer in allRenderers)
            if (renderer != null)
                (renderer.OwnMaterial.Silhouette, renderer.OwnMaterial.SilhouetteRimPower) = (color, strength);
    }
}
