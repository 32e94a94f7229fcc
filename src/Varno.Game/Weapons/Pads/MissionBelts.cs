using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Weapons.Pads;

/// <summary>
/// The belts that the running mission keeps for a restart, which a weapon taken from a pad joins so that the restart
/// gives it back. The missions tell how to find them as each world begins (<c>[WorldSetup]</c>); never told, there are none.
/// </summary>
public sealed class MissionBelts : WorldSystem<MissionBelts>
{
    Func<IEnumerable<InventoryStatus>>? kept;

    public static void Tell(Func<IEnumerable<InventoryStatus>> kept) => Current.kept = kept;

    public static IEnumerable<InventoryStatus> Kept => Current.kept?.Invoke() ?? [];
}
