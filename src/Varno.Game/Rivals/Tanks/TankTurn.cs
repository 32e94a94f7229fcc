namespace Varno.Game.Rivals.Tanks;

/// <summary>The walking machines turn their whole root a fixed number of degrees a frame, the short way round.</summary>
public static class TankTurn
{
    /// <summary>Turns <paramref name="root"/> toward a flat heading; a body already within one step stays as it is.</summary>
    public static void Toward(SceneObject root, SceneObject body, Vector3 direction, float degreesPerFrame)
    {
        if (direction.Flat.IsNearZero)
            return;
        float wanted = Quaternion.Look(direction).Angles.Y;
        if (MathF.Abs(Scalar.DeltaAngle(body.Angles.Y, wanted)) <= degreesPerFrame)
            return;
        float step = Scalar.Sign(Scalar.DeltaAngle(root.Angles.Y, wanted)) * degreesPerFrame;
        var local = root.LocalAngles;
        root.LocalAngles = local with { Y = local.Y + step };
    }
}
