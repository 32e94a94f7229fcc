using Varno.Game.Platform.Customisation;

namespace Varno.Game.Weapons.Explosives;

/// <summary>What exploded.</summary>
public enum BlastKind
{
    Rocket,
    Grenade,

    /// <summary>An explosion of the level's own, which nobody is credited with.</summary>
    Timed,
}

/// <summary>
/// The area effect of an explosion. Every machine runs it for itself, and each victim decides whether this machine is
/// the one to hurt it. A victim is hit once for each collider that it has on the victim layers.
/// </summary>
public readonly record struct Blast(BlastKind Kind, Vector3 Centre, float Radius, NetId Owner = default)
{
    const float ChestHeight = 1.1f;
    const float PushStrength = 10;
    const float RocketStandOff = 0.2f;
    const int TripleKill = 3;

    public int GrenadeId { get; init; }
    public bool GoesThroughWalls { get; init; }

    public void HitVictims()
    {
        var thrower = Kind == BlastKind.Grenade ? NetIdentity.Find(Owner) : null;
        bool isOurs = thrower != null && thrower.IsLocalPlayer;
        int fighters = 0;
        foreach (var collider in Overlap.Sphere(Centre, Radius, WeaponLayers.Victims))
        {
            if (collider.Get<IBlastTarget>() is not { } victim || IsSheltered(collider.Position))
                continue;
            if (!victim.TakeBlast(this, PushAt(collider.Position)) || !isOurs)
                continue;
            if (collider.Object.Parent == thrower!.Object)
                V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.Whoops);
            else
                fighters++;
        }
        if (fighters >= TripleKill)
            V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.TripleKill);
    }

    public void AlarmWitnesses(float radius)
    {
        foreach (var collider in Overlap.Sphere(Centre, radius, WeaponLayers.Witnesses))
        foreach (var component in collider.Object.Components)
            (component as IBlastWitness)?.NoticeBlast(this);
    }

    Vector3 PushAt(Vector3 victim)
    {
        var away = victim - Centre;
        return away * (1 - away.Length() / Radius) * PushStrength;
    }

    /// <summary>
    /// A grenade looks from a metre above the ground to the chest, and a rocket from just behind itself as far as the
    /// chest is from it, which ends its look as far short of the chest.
    /// </summary>
    bool IsSheltered(Vector3 victim)
    {
        if (GoesThroughWalls)
            return false;
        var chest = victim + Vector3.Up * ChestHeight;
        if (Kind != BlastKind.Rocket)
            return Cast.Line(Centre + Vector3.Up, chest, out _, WeaponLayers.WallsAndShields);
        var from = Centre - (chest - Centre).Normalized * RocketStandOff;
        return Cast.Line(from, from + chest - Centre, out _, WeaponLayers.WallsAndShields);
    }
}
