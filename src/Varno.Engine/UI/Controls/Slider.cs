namespace Varno.Engine.UI.Controls;

/// <summary>A number chosen along a horizontal track.</summary>
public class Slider : Selectable, IDragHandler
{
    const int StepsPerTrack = 20;

    public float Min;
    public float Max = 1;
    public bool WholeNumbers;
    public Action<float>? Changed;

    /// <summary>The stretch that the pointer maps to the range; the slider's own rectangle if unset.</summary>
    public UiRect? Track;

    public Image? FillImage;

    /// <summary>A child of the track, anchored at the value.</summary>
    public UiRect? Handle;

    float value;

    /// <summary>Setting a new value raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Max > Min ? Math.Clamp((value - Min) / (Max - Min), 0, 1) : 0;
        set => Value = Min + (Max - Min) * value;
    }

    public void SetSilently(float newValue) =>
        value = Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(newValue) : newValue));

    public override void OnMove(Vector2 direction)
    {
        var step = (Max - Min) / StepsPerTrack;
        if (direction.X == 0)
            base.OnMove(direction);
        else if (TryUse())
            Value += direction.X * (WholeNumbers ? Math.Max(1, MathF.Round(step)) : step);
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        const float Reach = 30; // units; a press on the caption beside the track must not zero the value
        var track = Track != null ? Track : UiRect;
        var rect = track.Rect;
        if (IsInteractable && rect.Width > 0 && track.ScreenToLocal(pointer.PressPosition).X > rect.Min.X - Reach)
            Fraction = (track.ScreenToLocal(pointer.Position).X - rect.Min.X) / rect.Width;
    }

    public void OnEndDrag(Pointer pointer) => TryUse();

    protected override void OnLateFrame()
    {
        if (FillImage != null)
            FillImage.Fill = Fraction;
        if (Handle != null)
            (Handle.AnchorMin, Handle.AnchorMax) = (
                Handle.AnchorMin with
                {
                    X = Fraction,
                },
                Handle.AnchorMax with
                {
                    X = Fraction,
                }
            );
    }
}
