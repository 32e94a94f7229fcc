namespace Varno.Engine.Networking;

/// <summary>Why a connection ended.</summary>
public enum NetError
{
    /// <summary>Nothing went wrong: the connection is up, or one side closed it.</summary>
    Ok,

    /// <summary>The host could not be found or never answered.</summary>
    Unreachable,

    /// <summary>The host is full or runs another version.</summary>
    Refused,

    /// <summary>The peer fell silent.</summary>
    Timeout,

    /// <summary>The peer sent something malformed, oversized or non-finite.</summary>
    BadMessage,
}
