namespace Varno.Engine.Networking;

/// <summary>
/// Marks a method of a <see cref="NetBehaviour"/> that <c>Broadcast</c> runs on every machine's copy of the object,
/// the host's included.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute : Attribute;
