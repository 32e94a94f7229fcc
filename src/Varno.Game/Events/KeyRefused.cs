namespace Varno.Game.Events;

/// <summary>On this machine: a key did nothing, and the text that says why.</summary>
public readonly record struct KeyRefused(string TextId);
