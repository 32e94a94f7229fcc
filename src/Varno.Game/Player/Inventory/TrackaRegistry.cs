using Varno.Game.Weapons;

namespace Varno.Game.Player.Inventory;

/// <summary>The table of tracker animals that can be owned.</summary>
[ExecutionOrder(-20)]
public sealed class TrackaRegistry : Behaviour
{
    public static TrackaRegistry? registry
    {
        get => LocalPlayer.Current.trackerTable;
        private set => LocalPlayer.Current.trackerTable = value;
    }

    public TrackaAnimal[] trackaArray = [];

    /// <summary>Works before the registry's own creation step has run.</summary>
    public static TrackaAnimal? staticlyGetTrackaWithId(int id) =>
        Stage.Find(WeaponRegistry.ObjectName)?.Get<TrackaRegistry>()?.getTrackaWithId(id);

    /// <summary>The last of several with one id.</summary>
    public TrackaAnimal? getTrackaWithId(int id) => Array.FindLast(trackaArray, tracka => tracka.id == id);

    protected override void OnCreate() => registry = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(registry, this))
            registry = null;
    }
}
