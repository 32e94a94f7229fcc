namespace Varno.Game.Events;

/// <summary>On this machine: a LAN host's broadcast reached its listener, from the sender's address.</summary>
public readonly record struct LanBroadcastHeard(string SenderAddress, string Data);
