namespace Varno.Engine.Animation;

/// <summary>One state machine of a <see cref="StateGraph"/>. It starts in its first state.</summary>
sealed class GraphLayer(string[]? mask, bool isAdditive)
{
    /// <summary>The paths or joints it may move; none means all.</summary>
    public string[]? Mask { get; } = mask;
    public bool IsAdditive { get; } = isAdditive;
    public List<State> States { get; } = [];
    public List<Transition> FromAnyState { get; } = [];

    public State? Find(string name)
    {
        foreach (var state in States)
            if (state.Name == name)
                return state;
        return null;
    }

    public Transition? OpenTransition(State from, float progress, ParameterSet parameters)
    {
        // Only a trigger may restart the present state: any other condition would do so every frame.
        foreach (var transition in FromAnyState)
            if ((transition.To != from || transition.Triggers.Length > 0) && transition.IsOpen(parameters, progress))
                return transition;
        foreach (var transition in from.Transitions)
            if (transition.IsOpen(parameters, progress))
                return transition;
        return null;
    }
}
