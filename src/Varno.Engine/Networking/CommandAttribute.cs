namespace Varno.Engine.Networking;

/// <summary>
/// Marks a method of a <see cref="NetBehaviour"/> that <c>Send</c> runs on the server's copy of the object.
/// The server accepts it only from itself and from the connection that owns the object.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute : Attribute
{
    /// <summary>Refuses the command from every remote client, the object's owner included.</summary>
    public bool HostOnly { get; set; }
}
