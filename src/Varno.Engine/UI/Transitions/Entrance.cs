namespace Varno.Engine.UI.Transitions;

/// <summary>Slides and fades its object in, in real time, whenever it is activated or its groups become visible.</summary>
public sealed class Entrance : Behaviour
{
    /// <summary>Where it starts, from its resting place.</summary>
    public Vector2 From;

    public float Delay; // seconds
    public float Seconds = 0.24f;

    [Transient]
    float elapsed;

    protected override void OnEnable() => Show(0);

    protected override void OnLateFrame()
    {
        if (CanvasGroup.Over(Object).Alpha <= 0)
            Show(0);
        else if (elapsed < Delay + Seconds)
            Show(elapsed + Clock.RealDelta);
    }

    void Show(float time)
    {
        elapsed = time;
        var remaining = MathF.Pow(1 - Math.Clamp((time - Delay) / Seconds, 0, 1), 3);
        var rect = Require<UiRect>();
        (rect.Shift, rect.Fade) = (From * remaining, remaining);
    }
}
