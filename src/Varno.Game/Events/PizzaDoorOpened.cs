namespace Varno.Game.Events;

/// <summary>The Pizzeria's secret door has begun to open before the player, which the story remembers.</summary>
public readonly record struct PizzaDoorOpened;
