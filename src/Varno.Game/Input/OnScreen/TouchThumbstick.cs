/*
 * Turns a thumb's distance from where it landed into a stick value: TryGrab fixes the centre,
 * Continue measures from it, and Release zeroes the value and hides the base.
 */
using Varno.Game.Platform.Pads;

namespace Varno.Game.Input.OnScreen;

/// <summary>A stick that appears wherever a thumb lands in its rectangle.</summary>
public sealed class TouchThumbstick : Behaviour
{
    public const float Deadzone = PL_InputManager.TouchDeadzone;

    public UiRect _image = null!;

    /// <summary>The knob, a child of the base.</summary>
    public UiRect _imageThumb = null!;

    Vector2 centre;

    public bool IsTouched { get; private set; }
    public Vector2 Value { get; private set; }

    public bool TryGrab(Vector2 point)
    {
        if (IsTouched || !Require<UiRect>().Contains(point))
            return false;
        IsTouched = true;
        centre = point;
        _image.Object.SetActive(true);
        _image.Position = new(point, 0);
        Continue(point);
        return true;
    }

    public void Continue(Vector2 point)
    {
        float radius = _image.Size.X / 2;
        // With a width of 200 and a scale of 2 the divisor is 200: an offset of 100 gives 0.5, and
        // one of 300 is cut to length 1.
        var tilt = ((point - centre) / (radius * _image.Object.Scale.X)).ClampLength(1);
        // The knob below follows the tilt even where Value is held at zero.
        Value = tilt.Length() < Deadzone ? Vector2.Zero : tilt;
        _imageThumb.AnchoredPosition = tilt * radius;
    }

    public void Release()
    {
        (IsTouched, Value) = (false, Vector2.Zero);
        _image.Object.SetActive(false);
    }
}
