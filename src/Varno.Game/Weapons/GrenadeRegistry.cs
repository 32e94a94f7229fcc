/*
 * Publishes the level's grenade table through LocalWeapons on creation and answers lookups by id
 * or by DLC code.
 */
using Varno.Game.World;

namespace Varno.Game.Weapons;

/// <summary>The level's grenade table.</summary>
public sealed class GrenadeRegistry : Behaviour
{
    public Grenade[] grenadeArray = [];

    /// <summary>There is one in every level.</summary>
    public static GrenadeRegistry registry
    {
        // Null before OnCreate and after OnDestroy, despite the type.
        get => LocalWeapons.Current.grenades!;
        private set => LocalWeapons.Current.grenades = value;
    }

    /// <summary>Works even before the registry's creation step has run.</summary>
    public static Grenade? staticlyGetGrenadeWithId(int id) =>
        Stage.Find(WeaponRegistry.ObjectName)?.Get<GrenadeRegistry>()?.getGrenadeWithId(id);

    /// <summary>
    /// If two rows share an id the later one wins; an unknown id gives null.
    /// </summary>
    public Grenade? getGrenadeWithId(int id) => Array.FindLast(grenadeArray, grenade => grenade.id == id);

    public Grenade[] grenadeArrayForDLC(DLCCode code) =>
        Array.FindAll(grenadeArray, grenade => grenade.startingDLC == code);

    protected override void OnCreate() => registry = this;

    protected override void OnDestroy()
    {
        // A registry that has since taken the slot must not be cleared by an older one's end.
        if (ReferenceEquals(registry, this))
            registry = null!;
    }
}
