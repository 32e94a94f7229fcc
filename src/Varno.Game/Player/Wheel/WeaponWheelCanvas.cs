/*
 * Turns the direction of the mouse or a stick into an angle each frame and highlights the segment
 * that lies there. OnEnable clears Highlighted, which makes the next frame fill the segments
 * before one is picked. When nothing is pointed at, the last angle stays in force, and once the
 * controller is closing the highlight no longer moves. Input goes to the highlighted segment
 * alone.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Pads;
using Varno.Game.Session;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Pads.PL_InputManager;

namespace Varno.Game.Player.Wheel;

/// <summary>The ring of the weapon wheel: works out which segment the stick or the mouse points at.</summary>
public sealed class WeaponWheelCanvas : Behaviour
{
    [WorldSetup]
    static void TellTheScreens() => ScreensShown.Tell(Shown.WeaponWheel, () => isShowing);

    /// <summary>The band, in the ring's own units, in which the mouse points.</summary>
    public const float InnerRadius = 135,
        OuterRadius = 315;
    const float LeastTilt = 0.3f;

    public Animator anim = null!;

    /// <summary>Clockwise from twelve o'clock, each as wide as the next.</summary>
    public WeaponWheelSegment[] segments = [];

    /// <summary>Turned to where the player points.</summary>
    public SceneObject needle = null!;

    /// <summary>
    /// Remembers the stick that last left its rest position, so the other one, lying still, does
    /// not cancel its direction.
    /// </summary>
    bool pointsWithMovementStick;

    /// <summary>Degrees clockwise from up, kept from one opening to the next.</summary>
    float angle;

    public static bool isShowing
    {
        get => LocalPlayer.Current.weaponWheelShows;
        private set => LocalPlayer.Current.weaponWheelShows = value;
    }

    public WeaponWheelSegment? Highlighted { get; private set; }

    public void clearSelectedFlags()
    {
        foreach (var segment in segments)
            segment.setSelected(false);
    }

    public void resetAll()
    {
        foreach (var segment in segments)
            segment.reset();
    }

    /// <summary>Called by the last frame of the ring's exit.</summary>
    public void hidingFinished() => WeaponWheelController.controller!.hidingFinished();

    protected override void OnEnable()
    {
        isShowing = true;
        Highlighted = null;
    }

    protected override void OnDisable() => isShowing = false;

    protected override void OnFrame()
    {
        // The closing check is skipped on the first frame, so a wheel that is closed at once still
        // has filled segments and a highlight.
        if (Highlighted == null)
            foreach (var segment in segments)
                segment.Fill();
        else if (WeaponWheelController.controller!.IsClosing)
            return;
        // Passing X before Y measures clockwise from up: right (1, 0) gives 90, and left (-1, 0)
        // gives -90, which Repeat turns into 270.
        if ((GameControls.controls.UsesMouse ? MousePointing() : StickPointing()) is { } pointing)
            angle = Scalar.Repeat(Scalar.Atan2(pointing.X, pointing.Y), 360);
        needle.LocalAngles = new(0, 0, -angle);
        // Whole-number division picks the segment: of eight, 100 degrees gives 100 * 8 / 360 = 2.
        // The last remainder brings an angle of exactly 360 back to segment 0. The ring needs at
        // least one segment.
        Highlight(segments[(int)angle * segments.Length / 360 % segments.Length]);
        Highlighted!.ReadInput();
    }

    Vector2? MousePointing()
    {
        var offset = PL_InputManager.Instance!.GetMousePosition() - Screen.Size / 2;
        // Dividing by the scale gives the ring's own units: at scale 2, 400 pixels count as 200
        // and fall in the band, while 200 count as 100 and do not.
        return offset.Length() / Object.Scale.X is > InnerRadius and < OuterRadius ? offset : null;
    }

    Vector2? StickPointing()
    {
        var (input, controls) = (PL_InputManager.Instance!, GameControls.controls);
        if (input.HasJustMovedFromRest(EJoyPadSticks.Primary))
            pointsWithMovementStick = true;
        // Tested second, so this stick wins if both leave rest in the same frame.
        if (input.HasJustMovedFromRest(EJoyPadSticks.Secondary))
            pointsWithMovementStick = false;
        Vector2 tilt = pointsWithMovementStick
            ? new(controls.getHorizontalAxis(), controls.getVerticalAxis())
            : new(controls.getHorizontalAim(), controls.getVerticalAim());
        return tilt.Length() > LeastTilt ? tilt : null;
    }

    void Highlight(WeaponWheelSegment next)
    {
        if (next == Highlighted)
            return;
        var wheel = WeaponWheelController.controller!;
        // The first highlight after opening replaces nothing, so it makes no sound.
        if (Highlighted != null)
        {
            Highlighted.setHighlighted(false);
            wheel.speaker.PlayOnce(wheel.pointSound);
        }
        Highlighted = next;
        next.setHighlighted(true);
    }
}
