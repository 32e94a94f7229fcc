namespace Varno.Engine.Rendering;

/// <summary>A streak that its object leaves behind, starting at the object. Switching it off wipes it.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    [Transient]
    List<(Vector3 Position, float Time)>? marks; // oldest first

    [Transient]
    float clock;

    public TrailRenderer() => EndWidth = 0;

    /// <summary>Seconds until a piece of the trail is gone.</summary>
    public float Lifetime { get; set; } = 0.2f;

    /// <summary>Metres that the object must move to leave a new mark.</summary>
    public float MinSpacing { get; set; } = 0.1f;

    public override int JointCount => marks is { Count: > 0 } ? marks.Count + 1 : 0;

    /// <summary>Call after moving the object by a leap that should leave no streak.</summary>
    public void Clear() => marks?.Clear();

    public override (Vector3 Position, float Along) Joint(int index) =>
        index == 0 ? (Position, 0) : (marks![^index].Position, (clock - marks[^index].Time) / Lifetime);

    protected override void OnDisable()
    {
        Clear();
        base.OnDisable();
    }

    internal override void Advance(float seconds)
    {
        marks ??= [];
        clock += seconds;
        while (marks.Count > 0 && clock - marks[0].Time > Lifetime)
            marks.RemoveAt(0);
        if (marks.Count == 0 || Vector3.Distance(marks[^1].Position, Position) >= MinSpacing)
            marks.Add((Position, clock));
    }
}
