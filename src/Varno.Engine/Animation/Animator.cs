namespace Varno.Engine.Animation;

/// <summary>
/// Runs a <see cref="StateGraph"/>. Disabling the animator freezes it, and triggers set meanwhile wait for it;
/// deactivating its object starts it afresh: first states, first parameter values, keyed values as they were.
/// </summary>
public sealed class Animator : ClipDriver
{
    [Transient]
    ParameterSet? values;

    [Transient]
    CrossFader[]? layers;

    // Both put off, so that behaviours can still read the parameters while they are being switched off.
    [Transient]
    bool mustRestart;

    [Transient]
    bool mustRestore;

    // What the parameters were when the last frame began, and whether a way out of a state was open or may open.
    [Transient]
    int settledVersion;

    [Transient]
    bool mayMove;

    public Animator() { }

    public Animator(StateGraph graph) => Graph = graph;

    public StateGraph Graph { get; init; } = new();
    public IReadOnlyList<Parameter> Parameters => Graph.Parameters;
    public override IEnumerable<Clip> AllClips => Graph.Clips;

    /// <summary>The state of the first layer, or the one it is fading to.</summary>
    public string? StateName => StateOf(0);

    ParameterSet Values => values ??= new(Graph.Parameters);

    CrossFader[] Layers
    {
        get
        {
            RestartIfDue();
            if (layers == null)
                CreateLayers();
            return layers!;
        }
    }

    public void SetFloat(string name, float value)
    {
        RestartIfDue();
        if (!Values.Set(name, value))
            Log.Warning($"{Object.Path}: the animator has no parameter {name}.");
    }

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ClearTrigger(string name) => SetBool(name, false);

    public float GetFloat(string name) => Values[name];

    public int GetInt(string name) => (int)Values[name];

    public bool GetBool(string name) => Values[name] != 0;

    public bool HasParameter(string name)
    {
        for (int i = 0; i < Parameters.Count; i++)
            if (Parameters[i].Name == name)
                return true;
        return false;
    }

    public string? StateOf(int layer) => Layers[layer].Current?.State.Name;

    public bool IsInTransition(int layer = 0) => Layers[layer].IsFading;

    /// <summary>Enters a state, a share <paramref name="from"/> of the way in, on every layer that has it.</summary>
    public void Play(string state, float from = 0, float fade = 0)
    {
        bool found = false;
        for (int i = 0; i < Layers.Length; i++)
        {
            if (Graph.Layers[i].Find(state) is not { } match)
                continue;
            Layers[i].Enter(match, fade, from);
            found = true;
            Stir();
        }
        if (!found)
            Log.Error($"{Object.Path}: the animator has no state {state}.");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RestartIfDue();
    }

    protected override void OnDisable() => mustRestart |= !Object.IsActive;

    private protected override void Advance(float seconds)
    {
        var running = Layers;
        (settledVersion, mayMove) = (Values.Version, false);
        for (int i = 0; i < running.Length; i++)
            TakeTransition(Graph.Layers[i], running[i]);
        Values.ClearUsedTriggers();
        Values.CatchUp(seconds);
        foreach (var layer in running)
            layer.Advance(seconds);
    }

    private protected override void Pose()
    {
        if (mustRestore)
            Mixer.Restore();
        mustRestore = false;
        for (int i = 0; i < Layers.Length; i++)
            Mixer.AddLayer(Layers[i], Graph.Layers[i].Mask, Graph.Layers[i].IsAdditive);
        Mixer.Apply();
    }

    private protected override bool HasSettled()
    {
        if (mayMove || Values.Version != settledVersion)
            return false;
        foreach (var layer in layers!)
            if (!layer.IsStill)
                return false;
        return true;
    }

    private protected override bool HasChanged() => Values.Version != settledVersion;

    void TakeTransition(GraphLayer graph, CrossFader layer)
    {
        if (layer.Current is not { } current)
            return;
        if (graph.OpenTransition(current.State, current.Progress, Values) is not { } transition)
        {
            // A state still on the move will be looked at again once it is still.
            mayMove |= !current.IsStill || graph.MayOpenLater(current.State, current.Progress);
            return;
        }
        mayMove = true;
        foreach (string trigger in transition.Triggers)
            Values.UseTrigger(trigger);
        current.OwesEvents = transition.WaitsForState;
        layer.Enter(transition.To, transition.Fade);
    }

    void CreateLayers()
    {
        layers = [.. Graph.Layers.Select(_ => new CrossFader(Values, DueEvents))];
        EnterFirstStates();
    }

    void RestartIfDue()
    {
        if (!mustRestart)
            return;
        (mustRestart, mustRestore) = (false, true);
        Values.Reset();
        EnterFirstStates();
    }

    void EnterFirstStates()
    {
        for (int i = 0; i < layers?.Length; i++)
            if (Graph.Layers[i].States is [var first, ..])
                layers[i].Enter(first);
    }
}
