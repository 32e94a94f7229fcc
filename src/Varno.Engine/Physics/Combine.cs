namespace Varno.Engine.Physics;

/// <summary>How the values of two touching materials become one. Where they disagree, the later rule here wins.</summary>
public enum Combine
{
    Average,
    Minimum,
    Maximum,
}
