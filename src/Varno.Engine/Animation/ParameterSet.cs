namespace Varno.Engine.Animation;

/// <summary>The values of one animator's parameters. Every kind is held as a float.</summary>
sealed class ParameterSet
{
    const float Settled = 1e-3f;

    readonly Dictionary<string, Slot> slots = [];
    readonly Slot[] lagging;
    readonly List<string> usedTriggers = [];

    public ParameterSet(IEnumerable<Parameter> parameters)
    {
        foreach (var parameter in parameters)
            slots[parameter.Name] = new(parameter);
        lagging = [.. slots.Values.Where(slot => slot.Parameter.Lag > 0)];
        Reset();
    }

    public float this[string name] => slots.TryGetValue(name, out var slot) ? slot.Value : 0;

    /// <summary>The value as blends see it.</summary>
    public float Eased(string name) => slots[name].Eased;

    /// <summary>False the first time an undeclared name is set; it reads back all the same.</summary>
    public bool Set(string name, float value)
    {
        bool known = slots.TryGetValue(name, out var slot);
        slot ??= slots[name] = new(new(name, ParameterKind.Float));
        slot.Value = float.IsFinite(value) ? value : 0;
        if (slot.Parameter.Lag == 0)
            slot.Eased = slot.Value;
        return known;
    }

    /// <summary>The trigger stays set until <see cref="ClearUsedTriggers"/>, so that every layer sees it.</summary>
    public void UseTrigger(string name) => usedTriggers.Add(name);

    public void ClearUsedTriggers()
    {
        foreach (string name in usedTriggers)
            Set(name, 0);
        usedTriggers.Clear();
    }

    public void CatchUp(float seconds)
    {
        foreach (var slot in lagging)
        {
            float gap = slot.Value - slot.Eased;
            if (slot.Parameter.IsAngle)
                gap = MathF.IEEERemainder(gap, 360);
            gap *= MathF.Exp(-2 * seconds / slot.Parameter.Lag);
            slot.Eased = MathF.Abs(gap) < Settled ? slot.Value : slot.Value - gap;
        }
    }

    public void Reset()
    {
        foreach (var slot in slots.Values)
            slot.Value = slot.Eased = slot.Parameter.Initial;
    }

    sealed class Slot(Parameter parameter)
    {
        public readonly Parameter Parameter = parameter;
        public float Value;
        public float Eased;
    }
}
