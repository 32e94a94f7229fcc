namespace Varno.Engine.Animation;

/// <summary>One condition of a transition. Naming a parameter here declares it.</summary>
public sealed class When
{
    readonly Func<float, bool> test;

    // Where the parameter was found last, in whichever animator's set.
    int lastFound = -1;

    When(Parameter? parameter, Func<float, bool> test) => (Parameter, this.test) = (parameter, test);

    /// <summary>For a condition on progress, the share from which it holds for good.</summary>
    internal float Share { get; private init; } = float.NegativeInfinity;

    /// <summary>The state has played to its end, or once round.</summary>
    public static When Ended { get; } = Past(1);

    /// <summary>None for a condition on the state's progress.</summary>
    internal Parameter? Parameter { get; }

    /// <summary>The state has played this share of its length.</summary>
    public static When Past(float share) => new(null, progress => progress >= share) { Share = share };

    public static When Trigger(string name) => new(new(name, ParameterKind.Trigger), value => value != 0);

    public static When On(string name) => new(new(name, ParameterKind.Bool), value => value != 0);

    public static When Off(string name) => new(new(name, ParameterKind.Bool), value => value == 0);

    public static When Above(string name, float limit) => new(new(name, ParameterKind.Float), value => value > limit);

    public static When Below(string name, float limit) => new(new(name, ParameterKind.Float), value => value < limit);

    public static When Is(string name, int number) => new(new(name, ParameterKind.Int), value => value == number);

    public static When IsNot(string name, int number) => new(new(name, ParameterKind.Int), value => value != number);

    internal bool Holds(ParameterSet parameters, float progress) =>
        test(Parameter == null ? progress : parameters.Read(Parameter.Name, ref lastFound));
}
