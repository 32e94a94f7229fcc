namespace Varno.Engine.Animation;

/// <summary>
/// Mixes the two motions on either side of a float parameter, kept in step with each other. Blends nest, which gives
/// two or more dimensions: <c>Blend.Along("speed", (0, stand), (3, Blend.Around("angle", ahead, right, back, left)))</c>.
/// The events of one cycle come from the clip that was heaviest when the cycle began.
/// </summary>
public sealed class Blend : Motion
{
    const float FullTurn = 360;

    readonly string parameter;
    readonly (float At, Motion Motion)[] stops;
    readonly bool wraps;

    // Where the parameter was found last, in whichever animator's set.
    int lastFound = -1;

    Blend(string parameter, IEnumerable<(float At, Motion Motion)> stops, bool wraps = false) =>
        (this.parameter, this.stops, this.wraps) = (parameter, [.. stops.OrderBy(stop => stop.At)], wraps);

    public override IEnumerable<Clip> Clips => stops.SelectMany(stop => stop.Motion.Clips);
    public override IEnumerable<string> Parameters =>
        stops.SelectMany(stop => stop.Motion.Parameters).Append(parameter);

    /// <summary>Motions at values of the parameter; beyond the first or last, that one plays alone.</summary>
    public static Blend Along(string parameter, params (float At, Motion Motion)[] stops) => new(parameter, stops);

    /// <summary>Motions at the values 0, 1, 2 and so on.</summary>
    public static Blend Numbered(string parameter, params Motion[] motions) =>
        new(parameter, motions.Select((motion, i) => ((float)i, motion)));

    /// <summary>Motions spread evenly round a circle, the first at 0 degrees.</summary>
    public static Blend Around(string parameter, params Motion[] motions) =>
        new(
            parameter,
            motions.Append(motions[0]).Select((motion, i) => (i * FullTurn / motions.Length, motion)),
            wraps: true
        );

    public override Motion Each(Func<Clip, Clip> change) =>
        new Blend(parameter, stops.Select(stop => (stop.At, stop.Motion.Each(change))), wraps);

    internal override void Weigh(ParameterSet parameters, float weight, List<(Clip Clip, float Weight)> mix)
    {
        float value = parameters.Eased(parameter, ref lastFound);
        if (wraps)
            value -= MathF.Floor(value / FullTurn) * FullTurn;

        int below = 0;
        while (below + 1 < stops.Length && stops[below + 1].At <= value)
            below++;
        bool isBetween = below + 1 < stops.Length && value > stops[below].At;
        float share = isBetween ? (value - stops[below].At) / (stops[below + 1].At - stops[below].At) : 0;

        stops[below].Motion.Weigh(parameters, weight * (1 - share), mix);
        if (isBetween)
            stops[below + 1].Motion.Weigh(parameters, weight * share, mix);
    }
}
