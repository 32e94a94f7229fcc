namespace Varno.Engine.Animation;

/// <summary>
/// The states and transitions that an <see cref="Animator"/> runs. A layer starts in its first state and takes at most
/// one transition a frame: the first that is open, those from any state before the state's own. Fades are in seconds.
/// <code>
/// new StateGraph()
///     .State("Shut").State("Opening", open).State("Closing", close)
///     .Go("Shut", "Opening", 0, When.Trigger("open"))
///     .Go("Opening", "Closing", 0.1f, When.Ended, When.Off("held"))
///     .Then("Closing", "Shut")
/// </code>
/// </summary>
public sealed class StateGraph : Asset
{
    readonly List<GraphLayer> layers = [new(mask: null, isAdditive: false)];
    readonly List<Parameter> parameters = [];

    /// <summary>Those declared, and those that a condition, blend or speed names.</summary>
    public IReadOnlyList<Parameter> Parameters => parameters;
    public IEnumerable<string> StateNames => layers.SelectMany(layer => layer.States).Select(state => state.Name);
    public IEnumerable<Clip> Clips =>
        layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion?.Clips ?? []).Distinct();
    public IEnumerable<ClipEvent> Events => Clips.SelectMany(clip => clip.Events);
    internal List<GraphLayer> Layers => layers;

    /// <summary>
    /// Adds a state. Without a motion it keys nothing and ends at once. A negative speed plays a clip from its end
    /// to its start; <paramref name="speedFrom"/> names a float parameter, at first 1, that multiplies the speed.
    /// </summary>
    public StateGraph State(string name, Motion? motion = null, float speed = 1, string? speedFrom = null)
    {
        if (layers[^1].Find(name) != null)
            throw new ArgumentException($"The layer already has a state {name}.", nameof(name));
        layers[^1].States.Add(new(name, motion) { Speed = speed, SpeedParameter = speedFrom });
        if (speedFrom != null)
            Mention(new(speedFrom, ParameterKind.Float, Initial: 1));
        return Declare(ParameterKind.Float, [.. motion?.Parameters ?? []]);
    }

    public StateGraph Go(string from, string to, float fade, params When[] conditions) =>
        Go([from], to, fade, conditions);

    public StateGraph Go(string[] from, string to, float fade, params When[] conditions)
    {
        foreach (string name in from)
            Declared(name).Transitions.Add(TransitionTo(to, fade, conditions));
        return this;
    }

    public StateGraph FromAny(string to, float fade, params When[] conditions)
    {
        layers[^1].FromAnyState.Add(TransitionTo(to, fade, conditions));
        return this;
    }

    /// <summary>Goes on when the state has ended.</summary>
    public StateGraph Then(string from, string to, float fade = 0) => Go(from, to, fade, When.Ended);

    /// <summary>Goes to <paramref name="on"/> while a bool is set, and back when it is not.</summary>
    public StateGraph Toggle(string off, string on, string flag, float fade = 0) =>
        Go(off, on, fade, When.On(flag)).Go(on, off, fade, When.Off(flag));

    /// <summary>Adds a state that a trigger of the same name starts from anywhere.</summary>
    public StateGraph Triggered(string trigger, Motion? motion = null, float fade = 0) =>
        State(trigger, motion).FromAny(trigger, fade, When.Trigger(trigger));

    /// <summary>
    /// Starts a further layer, whose clips replace those below it, or add their positions and rotations to them.
    /// <paramref name="mask"/> lists the only paths or joints it may move.
    /// </summary>
    public StateGraph Layer(string[]? mask = null, bool additive = false)
    {
        layers.Add(new(mask, additive));
        return this;
    }

    /// <summary>Declares parameters that the game sets and no condition or blend uses.</summary>
    public StateGraph Declare(ParameterKind kind, params string[] names)
    {
        foreach (string name in names)
            Mention(new(name, kind));
        return this;
    }

    /// <summary>Declares a parameter in full, to give it a first value or a lag.</summary>
    public StateGraph Declare(Parameter parameter)
    {
        parameters.RemoveAll(other => other.Name == parameter.Name);
        parameters.Add(parameter);
        return this;
    }

    /// <summary>Makes blends follow a float smoothly, for one that the game sets in jumps.</summary>
    public StateGraph Lag(string name, float seconds, bool isAngle = false, float initial = 0) =>
        Declare(new Parameter(name, ParameterKind.Float, initial) { Lag = seconds, IsAngle = isAngle });

    Transition TransitionTo(string to, float fade, When[] conditions)
    {
        foreach (var condition in conditions)
            if (condition.Parameter != null)
                Mention(condition.Parameter);
        return new(Declared(to), fade, conditions);
    }

    State Declared(string name) =>
        layers[^1].Find(name) ?? throw new ArgumentException($"The layer has no state {name} yet.", nameof(name));

    void Mention(Parameter parameter)
    {
        if (!parameters.Exists(other => other.Name == parameter.Name))
            parameters.Add(parameter);
    }
}
