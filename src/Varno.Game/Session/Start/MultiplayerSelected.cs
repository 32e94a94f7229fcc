namespace Varno.Game.Session.Start;

/// <summary>News that the main menu's multiplayer button was pressed, for the multiplayer screens to open.</summary>
public readonly record struct MultiplayerSelected;
