using Varno.Game.Hud.Markers;
using Varno.Game.Platform.Overlays;

namespace Varno.Game.Hud;

/// <summary>
/// A display in the corner where the sign of a save or a load comes up, which hides while the sign stands over it: after
/// each job the sign covered half the purse and read as a part of it.
/// </summary>
public sealed class GivesWayToTheSaveSign : Behaviour
{
    protected override void OnLateFrame()
    {
        if (PLUI_LoadAndSave.Instance.OrNull() is not { } signs)
            return;
        var display = Require<MarkerShelter>();
        if (Covers(signs.m_SavingUI, display) || Covers(signs.m_LoadingUI, display))
            display.HideUnderACard();
    }

    static bool Covers(SceneObject sign, MarkerShelter display)
    {
        if (!sign.IsActive)
            return false;
        var rect = sign.Require<UiRect>();
        return Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max))
            .Overlaps(display.ScreenRect);
    }
}
