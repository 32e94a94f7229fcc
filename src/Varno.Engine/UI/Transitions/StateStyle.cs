namespace Varno.Engine.UI.Transitions;

/// <summary>Eases its object's tint, place and scale to suit the state of the control it is part of.</summary>
public sealed class StateStyle : Behaviour
{
    const float Rate = 22; // per second

    public Color Normal = Color.White;

    /// <summary>Each falls back when unset: pressed to highlighted, highlighted to on or normal.</summary>
    public Color? Highlighted,
        Pressed,
        Disabled,
        On,
        OnHighlighted;

    public Vector2 HighlightShift,
        PressShift,
        OnShift;

    [Transient]
    Selectable? control;

    [Transient]
    Graphic? graphic;

    [Transient]
    UiRect? rect;

    protected override void OnEnable()
    {
        (control, graphic, rect) = (GetInParents<Selectable>(), Get<Graphic>(), Get<UiRect>());
        Approach(1);
    }

    protected override void OnLateFrame() => Approach(1 - MathF.Exp(-Rate * Clock.RealDelta));

    void Approach(float share)
    {
        if (control == null)
            return;
        var (state, on) = (control.State, control.ShowsOn);
        if (graphic != null)
            graphic.Tint = Blend(graphic.Tint, TintFor(state, on), share);
        if (rect == null || (HighlightShift, PressShift, OnShift) == default)
            return;
        var shift = on ? OnShift : default;
        if (state is ControlState.Highlighted or ControlState.Pressed)
            shift += HighlightShift + (state == ControlState.Pressed ? PressShift : default);
        rect.Shift = Vector2.Distance(rect.Shift, shift) < 0.05f ? shift : Vector2.Lerp(rect.Shift, shift, share);
    }

    Color TintFor(ControlState state, bool on)
    {
        var resting = on ? On ?? Normal : Normal;
        var highlighted = (on ? OnHighlighted : null) ?? Highlighted ?? resting;
        return state switch
        {
            ControlState.Highlighted => highlighted,
            ControlState.Pressed => Pressed ?? highlighted,
            ControlState.Disabled => Disabled ?? resting with { A = resting.A * 0.35f },
            _ => resting,
        };
    }

    // Weighted by opacity, so that a faint white plate turning amber does not flash pale on the way.
    static Color Blend(Color from, Color to, float share)
    {
        var alpha = float.Lerp(from.A, to.A, share);
        return Color.Mix(from, to, alpha > 0 ? share * to.A / alpha : share) with { A = alpha };
    }
}
