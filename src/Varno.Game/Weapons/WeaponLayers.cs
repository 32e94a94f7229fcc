namespace Varno.Game.Weapons;

/// <summary>The layers that shots and blasts care about.</summary>
public static class WeaponLayers
{
    public static LayerMask Walls => Layer.WorldCollider | Layer.LowWallCollider | Layer.CursorIgnoreWorldCollider;

    /// <summary>What shelters from a blast.</summary>
    public static LayerMask WallsAndShields => Walls | Layer.Water;

    public static LayerMask Victims =>
        Layer.Player | Layer.Agents | Layer.PanicAgent | Layer.BodyGuard | Layer.TargetAgent;

    /// <summary>Those who may take fright at a blast.</summary>
    public static LayerMask Witnesses => Layer.Agents | Layer.BodyGuard;
}
