namespace Varno.Engine.Animation;

/// <summary>
/// Keyed values and events over time. Keys are (seconds, value); paths start at the object that plays the clip,
/// which is itself "". A clip without keys is a timer. A value that no playing clip keys stays as it was left.
/// <code>
/// new Clip("Open", 0.4f).Eased(Ease.Out).Turn("Lid", (0, default), (0.4f, new(-80, 0, 0))).WithEndEvent("opened")
/// </code>
/// </summary>
public sealed partial class Clip : Motion
{
    readonly List<Track> tracks = [];
    ClipEvent[] events = [];

    public Clip(string name, float seconds, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Length, Loops) = (name, seconds, loops);
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }
    public bool Loops { get; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;
    public override IEnumerable<Clip> Clips => [this];
    internal List<Track> Tracks => tracks;

    /// <summary>A copy that also calls a method, with no argument or one, on the behaviours beside its player.</summary>
    public Clip WithEvent(float seconds, string method, object? argument = null)
    {
        var copy = Named(Name);
        copy.events = [.. events.Append(new(Math.Clamp(seconds / Length, 0, 1), method, argument)).OrderBy(e => e.At)];
        return copy;
    }

    public Clip WithEndEvent(string method, object? argument = null) => WithEvent(Length, method, argument);

    /// <summary>A copy under another name.</summary>
    public Clip Named(string name) => Copy(name, Length);

    /// <summary>A copy stretched to another length, events included.</summary>
    public Clip Lasting(float seconds) => Copy(Name, seconds);

    public override Motion Each(Func<Clip, Clip> change) => change(this);

    internal override void Weigh(ParameterSet parameters, float weight, List<(Clip Clip, float Weight)> mix) =>
        mix.Add((this, weight));

    Clip Copy(string name, float seconds)
    {
        var copy = new Clip(name, seconds, Loops) { events = events, ease = ease };
        copy.tracks.AddRange(tracks);
        return copy;
    }
}
