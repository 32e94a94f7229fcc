namespace Varno.Engine.Animation;

/// <summary>The values of one animator's parameters. Every kind is held as a float.</summary>
sealed class ParameterSet
{
    const float Settled = 1e-3f;

    readonly Dictionary<string, Slot> slots = [];
    readonly List<Slot> inOrder = [];
    readonly Slot[] lagging;
    readonly List<string> usedTriggers = [];

    public ParameterSet(IEnumerable<Parameter> parameters)
    {
        foreach (var parameter in parameters)
            Add(parameter);
        lagging = [.. slots.Values.Where(slot => slot.Parameter.Lag > 0)];
        Reset();
    }

    /// <summary>Goes up whenever a value or its eased value changes, so that an animator at rest knows to wake.</summary>
    public int Version { get; private set; }

    public float this[string name] => slots.TryGetValue(name, out var slot) ? slot.Value : 0;

    /// <summary>
    /// The same, looked up first where the caller found the name last. The sets of one graph lay their slots out
    /// alike, so a condition that every animator of a graph tests mostly finds it there.
    /// </summary>
    public float Read(string name, ref int lastFound) => Find(name, ref lastFound)?.Value ?? 0;

    /// <summary>The value as blends see it, looked up as <see cref="Read"/> does.</summary>
    public float Eased(string name, ref int lastFound) =>
        Find(name, ref lastFound)?.Eased ?? throw new KeyNotFoundException($"No parameter {name}.");

    /// <summary>False the first time an undeclared name is set; it reads back all the same.</summary>
    public bool Set(string name, float value)
    {
        bool known = slots.TryGetValue(name, out var slot);
        slot ??= Add(new(name, ParameterKind.Float));
        var (was, wasEased) = (slot.Value, slot.Eased);
        slot.Value = float.IsFinite(value) ? value : 0;
        if (slot.Parameter.Lag == 0)
            slot.Eased = slot.Value;
        if (!known || !Same(was, slot.Value) || !Same(wasEased, slot.Eased))
            Version++;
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
            // It has caught up, and would only be set to what it is.
            if (Same(slot.Value, slot.Eased))
                continue;
            float gap = slot.Value - slot.Eased;
            if (slot.Parameter.IsAngle)
                gap = MathF.IEEERemainder(gap, 360);
            gap *= MathF.Exp(-2 * seconds / slot.Parameter.Lag);
            float eased = MathF.Abs(gap) < Settled ? slot.Value : slot.Value - gap;
            if (!Same(eased, slot.Eased))
                Version++;
            slot.Eased = eased;
        }
    }

    public void Reset()
    {
        foreach (var slot in slots.Values)
            slot.Value = slot.Eased = slot.Parameter.Initial;
        Version++;
    }

    // To the bit, so that even 0 and -0 count as a change.
    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    Slot? Find(string name, ref int lastFound)
    {
        if ((uint)lastFound < (uint)inOrder.Count && inOrder[lastFound].Parameter.Name == name)
            return inOrder[lastFound];
        if (!slots.TryGetValue(name, out var slot))
            return null;
        lastFound = slot.Index;
        return slot;
    }

    Slot Add(Parameter parameter)
    {
        if (slots.TryGetValue(parameter.Name, out var taken))
            inOrder[taken.Index] = slots[parameter.Name] = new(parameter, taken.Index);
        else
            inOrder.Add(slots[parameter.Name] = new(parameter, inOrder.Count));
        return slots[parameter.Name];
    }

    sealed class Slot(Parameter parameter, int index)
    {
        public readonly Parameter Parameter = parameter;
        public readonly int Index = index;
        public float Value;
        public float Eased;
    }
}
