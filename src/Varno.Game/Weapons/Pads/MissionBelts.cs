using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Weapons.Pads;

/// <summary>
/// The belts that the running mission keeps for a restart, which a weapon taken from a pad or bought joins so that the
/// restart gives it back. The missions tell how to find them as each world begins (<c>[WorldSetup]</c>); never told,
/// there are none.
/// </summary>
public sealed class MissionBelts : WorldSystem<MissionBelts>
{
    Func<IEnumerable<InventoryStatus>>? kept;
    Action? keepTheBelt;

    /// <param name="kept">The belts kept for a restart.</param>
    /// <param name="keepTheBelt">Keeps the player's belt as it is now for a restart from the checkpoint.</param>
    public static void Tell(Func<IEnumerable<InventoryStatus>> kept, Action keepTheBelt)
    {
        var belts = Current;
        belts.kept = kept;
        belts.keepTheBelt = keepTheBelt;
    }

    public static IEnumerable<InventoryStatus> Kept => Current.kept?.Invoke() ?? [];

    public static void KeepTheBelt() => Current.keepTheBelt?.Invoke();
}
