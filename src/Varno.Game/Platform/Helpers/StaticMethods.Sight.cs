namespace Varno.Game.Platform.Helpers;

public static partial class StaticMethods
{
    const float ChestHeight = 0.75f; // of a character's height

    /// <summary>Whether nothing in the mask lies between the spotter's head (or its very position) and the other's chest.</summary>
    public static bool calculateVisibilityFromTransformToAnother(
        SceneObject spottingTrans,
        SceneObject hidingTransform,
        LayerMask layerMask,
        bool shouldUseActualSpottingPosition = false
    )
    {
        if (!hidingTransform.TryGet<CapsuleCollider>(out var hider))
            return false;
        var eye = spottingTrans.Position;
        if (!shouldUseActualSpottingPosition)
        {
            if (!spottingTrans.TryGet<CapsuleCollider>(out var spotter))
                return false;
            eye.Y += spotter.Height;
        }
        return !Cast.Line(eye, hidingTransform.Position + Vector3.Up * (ChestHeight * hider.Height), out _, layerMask);
    }

    /// <summary>A ray from inside a convex collider to its centre meets no surface.</summary>
    public static bool IsInsideConvex(Collider test, Vector3 point)
    {
        var toCentre = test.Bounds.Center - point;
        return !test.CastRay(new(point, toCentre), out _, toCentre.Length());
    }

    /// <summary>Ignores the capsule's height and its object's rotation and scale.</summary>
    public static bool IsInsideCapsuleAsSphere(CapsuleCollider capsuleTest, Vector3 point) =>
        Vector3.Distance(capsuleTest.Position + capsuleTest.Center, point) < capsuleTest.Radius;
}
