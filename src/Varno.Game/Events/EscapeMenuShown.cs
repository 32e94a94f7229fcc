namespace Varno.Game.Events;

/// <summary>On this machine: the escape menu has opened, or closed.</summary>
public readonly record struct EscapeMenuShown(bool Shown);
