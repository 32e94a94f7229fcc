namespace Varno.Engine.Animation;

/// <summary>A cross-fade to another state, taken when all its conditions hold.</summary>
sealed class Transition(State to, float fade, When[] conditions)
{
    public State To { get; } = to;

    /// <summary>Seconds.</summary>
    public float Fade { get; } = fade;

    /// <summary>It lets the state run its course, and does not interrupt it.</summary>
    public bool WaitsForState { get; } = conditions.Any(condition => condition.Parameter == null);

    /// <summary>The progress past which its conditions on progress all hold; they go on holding as the state plays.</summary>
    public float HoldsPast { get; } =
        conditions.Select(condition => condition.Share).DefaultIfEmpty(float.NegativeInfinity).Max();

    public string[] Triggers { get; } =
    [.. conditions.Where(c => c.Parameter?.Kind == ParameterKind.Trigger).Select(c => c.Parameter!.Name)];

    public bool IsOpen(ParameterSet parameters, float progress)
    {
        foreach (var condition in conditions)
            if (!condition.Holds(parameters, progress))
                return false;
        return true;
    }
}
