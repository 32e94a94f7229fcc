namespace Varno.Engine.Networking;

/// <summary>
/// A message of the game's own, which belongs to no object. Its public fields travel in the order they are declared.
/// </summary>
public abstract class NetMessage
{
    /// <summary>The same for every message of a class; 48 or more, as the engine uses the lower numbers.</summary>
    public abstract short TypeId { get; }
}
