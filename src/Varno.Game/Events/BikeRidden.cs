namespace Varno.Game.Events;

/// <summary>A bike has been mounted or left: its body, and whether someone rides it now.</summary>
public readonly record struct BikeRidden(SceneObject Body, bool Ridden);
