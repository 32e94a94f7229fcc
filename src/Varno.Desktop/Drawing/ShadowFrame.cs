namespace Varno.Desktop.Drawing;

/// <summary>
/// The square of the world, seen from the sun, that the shadow map covers. It stays put until the view nears its edge
/// and then moves by whole texels, so shadows never crawl.
/// </summary>
sealed class ShadowFrame(int texels)
{
    // The heights between which shadows must be right.
    const float Lowest = -8;
    const float Highest = 24;

    const float DeepestView = 160; // metres of a level view that get shadows
    const float SizeStep = 1.15f;
    const float Slack = 1.08f;
    const float SunDistance = 100_000;

    Vector3 direction;
    Vector3 centre; // in the sun's space
    float size;

    public Viewpoint View { get; private set; }

    /// <summary>Metres.</summary>
    public float TexelSize => size / texels;

    /// <summary>Covers what the camera sees, and says whether it had to move for that.</summary>
    public bool Follow(Camera camera, Vector3 sunDirection)
    {
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var worldToSun = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sunDirection, up);
        var (min, max) = Seen(camera, worldToSun);
        float needed = MathF.Max(8, MathF.Max(max.X - min.X, max.Y - min.Y));
        var reach = Vector3.Max(Vector3.Abs(min - centre), Vector3.Abs(max - centre));
        bool covered = MathF.Max(reach.X, reach.Y) <= size / 2 && reach.Z <= Depth / 2;
        bool sizeSuits = needed * Slack <= size && needed > size * 0.6f;
        if (covered && needed > size * 0.6f && direction == sunDirection)
            return false;

        if (!sizeSuits)
            size = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(needed * Slack, SizeStep)));
        direction = sunDirection;
        centre = Vector3.Round((min + max) / 2 / TexelSize) * TexelSize;
        View = new Viewpoint(
            worldToSun * Matrix4x4.CreateTranslation(-centre),
            Matrix4x4.CreateScale(2 / size, 2 / size, 2 / Depth),
            camera.Position - sunDirection * SunDistance
        );
        return true;
    }

    /// <summary>Deep enough for a tall tower far toward the sun.</summary>
    float Depth => size * 2 + 300;

    static (Vector3 Min, Vector3 Max) Seen(Camera camera, Matrix4x4 worldToSun)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var ray = camera.ViewportPointToRay(new(corner % 2, corner / 2));
            var (near, far) = Crossing(ray, camera.FarPlane);
            var entry = Vector3.Transform(ray.Origin + ray.Direction * near, worldToSun);
            var exit = Vector3.Transform(ray.Origin + ray.Direction * far, worldToSun);
            (min, max) = (Vector3.Min(min, Vector3.Min(entry, exit)), Vector3.Max(max, Vector3.Max(entry, exit)));
        }
        return (min, max);
    }

    /// <summary>The stretch of a ray between the heights that matter.</summary>
    static (float Near, float Far) Crossing(Ray ray, float farPlane)
    {
        float descent = -ray.Direction.Y;
        if (descent < 0.05f || ray.Origin.Y < Lowest)
            return (0, DeepestView);
        float near = Math.Clamp((ray.Origin.Y - Highest) / descent, 0, farPlane);
        return (near, MathF.Min((ray.Origin.Y - Lowest) / descent, near + DeepestView));
    }
}
