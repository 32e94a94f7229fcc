using Varno.Game.Hud.Markers;

namespace Varno.Game.Hud;

/// <summary>
/// A sign over somebody's head in the world that keeps under the banners at the top of the screen, since it rises
/// high enough for a banner stacked under the radio to cover it, and both are news.
/// </summary>
[ExecutionOrder(950)] // after the lane has placed its banners
public sealed class UnderTheLane : Behaviour
{
    protected override void OnLateFrame()
    {
        var rect = Require<UiRect>();
        rect.Shift = Vector2.Zero;
        var seen = Require<MarkerShelter>().ScreenRect;
        var overlap = seen.Max.Y - TopLane.FootOnScreen; // pixels
        if (overlap <= 0 || seen.Height <= 0)
            return;
        rect.Shift = new(0, -overlap * rect.Rect.Height / seen.Height);
    }
}
