namespace Varno.Game.Hud;

/// <summary>
/// A banner pinned at the middle of the screen's top. The lane stacks the banners that show, each at its own place or
/// under the one above, and all of them under the radio, so that no message lands on another.
/// </summary>
[ExecutionOrder(900)] // after whatever shows or hides a banner in its late step
public sealed class TopLane : Behaviour
{
    /// <summary>Canvas units between two banners.</summary>
    public const float Gap = 16;

    static List<TopLane> inLane => LocalHud.Current.topLane;
    static int laidOutInFrame
    {
        get => LocalHud.Current.topLaneLaidOutInFrame;
        set => LocalHud.Current.topLaneLaidOutInFrame = value;
    }

    /// <summary>It keeps its place, which is the radio's, and the others make way.</summary>
    public bool holdsItsPlace;

    float home; // canvas units from the top of the screen to its top, as it was built

    /// <summary>Canvas units from the top of the screen to its top edge, where it stands now.</summary>
    public float Top => -Require<UiRect>().AnchoredPosition.Y;

    public float Bottom => Top + Require<UiRect>().Height;

    /// <summary>Canvas units from the top of the screen to the foot of the lowest banner that shows; 0 when none does.</summary>
    public static float Foot
    {
        get
        {
            var foot = 0f;
            foreach (var banner in inLane)
                if (banner.IsSeen)
                    foot = Math.Max(foot, banner.Bottom);
            return foot;
        }
    }

    /// <summary>
    /// Screen pixels from the bottom of the screen up to a gap under the lowest banner that shows; the screen's height
    /// when none does.
    /// </summary>
    public static float FootOnScreen
    {
        get
        {
            var foot = (float)Screen.Height;
            var any = false;
            foreach (var banner in inLane)
                if (banner.IsSeen)
                    (foot, any) = (any ? Math.Min(foot, banner.GapUnder) : banner.GapUnder, true);
            return foot;
        }
    }

    /// <summary>Whether a banner that shows stands on any of this, in screen pixels.</summary>
    public static bool Covers(Rect onScreen)
    {
        foreach (var banner in inLane)
            if (banner.IsSeen && banner.OnScreen.Overlaps(onScreen))
                return true;
        return false;
    }

    Rect OnScreen
    {
        get
        {
            var rect = Require<UiRect>();
            return Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        }
    }

    float GapUnder
    {
        get
        {
            var rect = Require<UiRect>();
            return rect.LocalToScreen(rect.Rect.Min - new Vector2(0, Gap)).Y;
        }
    }

    public bool IsSeen => Object.IsActive && CanvasGroup.Over(Object).Alpha > 0 && CanvasIsOn;

    bool CanvasIsOn => GetInParents<Canvas>() is not { } canvas || canvas.Enabled;

    protected override void OnCreate() => home = Top;

    // The lane is kept in the order of the banners' own places, so that laying it out sorts nothing.
    protected override void OnEnable()
    {
        var at = inLane.Count;
        while (at > 0 && inLane[at - 1].home > home)
            at--;
        inLane.Insert(at, this);
    }

    protected override void OnDisable()
    {
        inLane.Remove(this);
        if (!holdsItsPlace)
            MoveTo(home);
    }

    protected override void OnLateFrame()
    {
        if (laidOutInFrame == Clock.Frame)
            return;
        laidOutInFrame = Clock.Frame;
        LayOut();
    }

    static void LayOut()
    {
        var free = 0f;
        foreach (var banner in inLane)
        {
            if (!banner.IsSeen)
                continue;
            if (!banner.holdsItsPlace)
                banner.MoveTo(Math.Max(banner.home, free));
            free = Math.Max(free, banner.Bottom + Gap);
        }
    }

    void MoveTo(float top)
    {
        var rect = Require<UiRect>();
        if (rect.AnchoredPosition.Y != -top)
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = -top };
    }
}
