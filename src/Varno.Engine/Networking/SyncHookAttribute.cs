namespace Varno.Engine.Networking;

/// <summary>
/// Names the method that is given each new value of a <see cref="Synced{T}"/> field in place of the assignment, so it
/// must store the value itself. It runs on the host and on the clients, but not for the state an object arrives with.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SyncHookAttribute(string method) : Attribute
{
    public string Method => method;
}
