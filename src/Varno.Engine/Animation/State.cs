namespace Varno.Engine.Animation;

/// <summary>A motion, its pace, and the ways out of it.</summary>
sealed class State(string name, Motion? motion)
{
    public string Name { get; } = name;
    public Motion? Motion { get; } = motion;
    public float Speed { get; set; } = 1;

    /// <summary>A float parameter that multiplies the speed.</summary>
    public string? SpeedParameter { get; init; }
    public List<Transition> Transitions { get; } = [];
}
