namespace Varno.Game.Hud;

/// <summary>
/// A panel pinned at the foot of the screen that grows up towards the banners at its top, and steps down under them
/// when a banner would cover it: the radio's card with a long line came down over the top of the job's card.
/// </summary>
[ExecutionOrder(950)] // after the lane has placed its banners
public sealed class KeepsUnderTheLane : Behaviour
{
    /// <summary>Canvas units from the foot of the screen under which the panel never goes.</summary>
    public float lowest;

    float home; // canvas units from the foot of the screen to the panel's foot, as it was built
    float down; // how far it stands under its home, which it keeps while the banners show so as not to bob line by line

    protected override void OnCreate() => home = Require<UiRect>().AnchoredPosition.Y;

    protected override void OnDisable()
    {
        down = 0;
        MoveTo(home);
    }

    protected override void OnLateFrame()
    {
        var rect = Require<UiRect>();
        var area = rect.Rect;
        var seen = Rect.Between(rect.LocalToScreen(area.Min), rect.LocalToScreen(area.Max));
        var foot = TopLane.FootOnScreen;
        if (foot >= Screen.Height)
            down = 0;
        else if (seen.Height > 0)
        {
            var pixelsPerUnit = seen.Height / area.Height;
            var topAtHome = seen.Max.Y + (home - rect.AnchoredPosition.Y) * pixelsPerUnit;
            down = Math.Max(down, (topAtHome - foot) / pixelsPerUnit);
        }
        MoveTo(Math.Max(Math.Min(home, lowest), home - down));
    }

    void MoveTo(float y)
    {
        var rect = Require<UiRect>();
        if (rect.AnchoredPosition.Y != y)
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }
}
