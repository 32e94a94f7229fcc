namespace Varno.Game.Hud.Markers;

/// <summary>A display at the screen's edge that the markers waiting there slide past rather than cover.</summary>
public sealed class MarkerShelter : Behaviour
{
    public static readonly List<MarkerShelter> shown = [];

    /// <summary>In screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (rect, area) = (Require<UiRect>(), Require<UiRect>().Rect);
            return Rect.Between(rect.LocalToScreen(area.Min), rect.LocalToScreen(area.Max));
        }
    }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);
}
