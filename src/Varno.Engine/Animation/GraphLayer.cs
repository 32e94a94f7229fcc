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

    /// <summary>Whether a shut way out of <paramref name="from"/> may yet open as the state plays on, with the parameters unchanged.</summary>
    public bool MayOpenLater(State from, float progress)
    {
        foreach (var transition in FromAnyState)
            if (transition.HoldsPast > progress)
                return true;
        foreach (var transition in from.Transitions)
            if (transition.HoldsPast > progress)
                return true;
        return false;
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
