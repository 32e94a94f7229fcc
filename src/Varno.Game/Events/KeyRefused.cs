namespace Varno.Game.Events;

/// <summary>On this machine: a key did nothing, and the text that says why.</summary>
public readonly record struct KeyRefused(string TextId);

/// <summary>On this machine: what a <see cref="KeyRefused"/> said no longer holds, since the key would now do something.</summary>
public readonly record struct KeyRefusalLifted(string TextId);
