using Varno.Game.Hud.Markers;

namespace Varno.Game.Hud;

/// <summary>
/// A sign over somebody's head in the world that keeps under the banners at the top of the screen, since it rises
/// high enough for a banner stacked under the radio to cover it, and both are news. Under a lane that reaches down
/// to his head it goes on past him, under his feet, rather than lie over him: a player crouched behind cover in a
/// fight, with a long call and the objective's banner up, had his rounds' sign over him.
/// </summary>
[ExecutionOrder(950)] // after the lane has placed its banners
public sealed class UnderTheLane : Behaviour
{
    const float Gap = 4; // pixels between the sign and his feet

    protected override void OnLateFrame()
    {
        var rect = Require<UiRect>();
        rect.Shift = Vector2.Zero;
        var seen = Require<MarkerShelter>().ScreenRect;
        var overlap = seen.Max.Y - TopLane.FootOnScreen; // pixels
        if (overlap <= 0 || seen.Height <= 0)
            return;
        // The sign stands where he stood when it came up, over his feet.
        var lowered = new Rect(seen.Min - new Vector2(0, overlap), seen.Size);
        if (MarkerShelter.BodyOnScreen(Object.Root.Position) is { } body && lowered.Overlaps(body))
            overlap = seen.Max.Y - body.Min.Y + Gap;
        rect.Shift = new(0, -overlap * rect.Rect.Height / seen.Height);
    }
}
