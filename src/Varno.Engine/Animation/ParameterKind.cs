namespace Varno.Engine.Animation;

/// <summary>What a <see cref="Parameter"/> holds.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>Stays set until a transition uses it.</summary>
    Trigger,
}
