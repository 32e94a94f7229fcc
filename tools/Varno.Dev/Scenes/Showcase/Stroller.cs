namespace Varno.Dev.Scenes.Showcase;

/// <summary>Walks a <see cref="ShowcaseFigure"/> round the origin.</summary>
sealed class Stroller : Behaviour
{
    public float radius;
    public float angle;
    public float speed; // metres a second, clockwise

    protected override void OnFrame()
    {
        angle += float.RadiansToDegrees(speed * Clock.Delta / radius);
        Position = Quaternion.Euler(0, angle, 0) * Vector3.UnitZ * radius;
        Rotation = Quaternion.Euler(0, angle + MathF.Sign(speed) * 90, 0);
        var swing = 30 * MathF.Sin(float.DegreesToRadians(angle) * radius * 3);
        var bones = Require<SkinnedRenderer>().Bones;
        for (var limb = 1; limb < bones.Length; limb++)
            bones[limb].LocalAngles = new(limb is 1 or 4 ? swing : -swing, 0, 0);
    }
}
