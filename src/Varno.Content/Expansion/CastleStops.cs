using Varno.Content.Finds;
using Varno.Content.Levels;
using static Varno.Content.Expansion.CastlePlan;

namespace Varno.Content.Expansion;

/// <summary>A coffee machine and a spawn pad in the court and just inside each castle's gate.</summary>
public static class CastleStops
{
    /// <param name="Id">Goes into saves, so it never changes.</param>
    /// <param name="Facing">The heading, in degrees, that the machine faces and a visitor looks along.</param>
    public readonly record struct Stop(string Id, Vector3 Position, float Facing);

    const float PadBeside = 5; // metres to the machine's right

    public static readonly Stop Court = new("castleCourt", CourtStop, 90);
    public static readonly Stop Combat = new("castleCombat", CombatStop, 180);
    public static readonly Stop Stealth = new("castleStealth", StealthStop, 0);
    public static readonly Stop Parkour = new("castleParkour", ParkourStop, 90);
    public static readonly Stop[] All = [Court, Combat, Stealth, Parkour];

    public static Template CoffeeMachines() =>
        new Template("CoffeeMachines").Child(
            All.Select(stop => Finds.CoffeeMachines.Machine(stop.Id).At(stop.Position).Turned(stop.Facing))
        );

    public static Template Pads() =>
        new Template("SpawnPads").Child(All.Select(stop => SpawnPads.Pad(stop.Id).At(PadOf(stop))));

    public static Vector3 PadOf(Stop stop) => InFrontOf(stop) + Vector3.FromYaw(stop.Facing + 90) * PadBeside;

    /// <summary>Where a visitor stands to use the machine, and where the intro lets him go at his chosen castle.</summary>
    public static Vector3 InFrontOf(Stop stop) => stop.Position + Vector3.FromYaw(stop.Facing) * 3;
}
