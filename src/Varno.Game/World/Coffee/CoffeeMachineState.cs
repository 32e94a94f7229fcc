namespace Varno.Game.World.Coffee;

/// <summary>Whether a coffee machine can be used, and if not, why.</summary>
public enum CoffeeMachineState
{
    ready,
    saved,
    lockedAggro,
    lockedNormal,
}
