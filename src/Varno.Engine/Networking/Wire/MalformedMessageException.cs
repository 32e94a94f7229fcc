namespace Varno.Engine.Networking.Wire;

/// <summary>A peer sent data that the wire format does not allow.</summary>
sealed class MalformedMessageException(string message) : Exception(message);
