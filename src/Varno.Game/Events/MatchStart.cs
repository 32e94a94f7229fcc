namespace Varno.Game.Events;

/// <summary>On this machine: Go was pressed on a match's loading screen, by the player or, in a royale, by the host.</summary>
public readonly record struct MatchGo;

/// <summary>On this machine: a match's loading screen has finished hiding, and the match is in sight.</summary>
public readonly record struct MatchInSight;
