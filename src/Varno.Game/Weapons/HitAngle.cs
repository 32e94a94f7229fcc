namespace Varno.Game.Weapons;

/// <summary>The side from which a machine is hit, which decides the plate that takes the damage.</summary>
public static class HitAngle
{
    /// <summary>Degrees clockwise from above: 0 from straight ahead, 90 from its right, 180 from behind.</summary>
    public static float On(SceneObject victim, Vector3 source)
    {
        var travel = victim.Position - source;
        float angle = Vector3.Angle(-victim.Forward, travel);
        return Vector3.Cross(victim.Forward, travel).Y > 0 ? 360 - angle : angle;
    }
}
