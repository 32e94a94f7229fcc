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

    public static readonly Stop[] All =
    [
        new("castleCourt", CourtStop, 90),
        new("castleCombat", CombatStop, 180),
        new("castleStealth", StealthStop, 0),
        new("castleParkour", ParkourStop, 90),
    ];

    public static Template CoffeeMachines() =>
        new Template("CoffeeMachines").Child(
            All.Select(stop => Finds.CoffeeMachines.Machine(stop.Id).At(stop.Position).Turned(stop.Facing))
        );

    public static Template Pads() =>
        new Template("SpawnPads").Child(All.Select(stop => SpawnPads.Pad(stop.Id).At(PadOf(stop))));

    public static Vector3 PadOf(Stop stop) =>
        stop.Position + Vector3.FromYaw(stop.Facing + 90) * PadBeside + Vector3.FromYaw(stop.Facing) * 3;
}
