/*
 * Colours the silhouette of all the figure's skins, inactive ones included, and remembers the
 * colour so that isHighlightingBehind can answer.
 */
namespace Varno.Game.AI.Enforcers;

/// <summary>Lets a response-team enforcer show through walls.</summary>
public sealed class AgentEnforcerResponseTeamSuit : Behaviour
{
    Color? colorHighlightingBehind;

    public bool isHighlightingBehind => colorHighlightingBehind.HasValue;

    public void setHighlightBehindWithColor(Color colorToSet, float strength) => Highlight(colorToSet, strength);

    public void clearHighlightBehind() => Highlight(null, 1);

    void Highlight(Color? color, float strength)
    {
        // Only the colour is compared: red at strength 2, then red at 5, stays at 2. Clearing when
        // nothing is lit ends here too.
        if (colorHighlightingBehind == color)
            return;
        colorHighlightingBehind = color;
        foreach (var skin in Object.GetAllInChildren<SkinnedRenderer>(includeInactive: true))
            (skin.OwnMaterial.Silhouette, skin.OwnMaterial.SilhouetteRimPower) = (color, strength);
    }
}
