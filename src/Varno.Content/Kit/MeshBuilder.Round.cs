namespace Varno.Content.Kit;

// Solids turned about an axis or drawn along a path.
public sealed partial class MeshBuilder
{
    /// <summary>Turns a profile of (radius, height) points, listed from the bottom up, about the upright axis.</summary>
    public MeshBuilder Lathe(Vector3 foot, int sides, params ReadOnlySpan<Vector2> profile)
    {
        var sections = new Section[profile.Length];
        for (var i = 0; i < profile.Length; i++)
            sections[i] = new(foot + new Vector3(0, profile[i].Y, 0), profile[i].X, profile[i].X);
        return Loft(sides, sections);
    }

    public MeshBuilder Cylinder(Vector3 foot, float radius, float height, int sides = 8, float? topRadius = null) =>
        Lathe(foot, sides, new(radius, 0), new(topRadius ?? radius, height));

    public MeshBuilder Cone(Vector3 foot, float radius, float height, int sides = 8) =>
        Cylinder(foot, radius, height, sides, topRadius: 0);

    public MeshBuilder Sphere(Vector3 centre, float radius, int sides = 8, int bands = 5) =>
        Sphere(centre, new Vector3(radius), sides, bands);

    public MeshBuilder Sphere(Vector3 centre, Vector3 radii, int sides = 8, int bands = 5) =>
        Globe(centre, radii, sides, bands, fromLatitude: -90);

    /// <summary>The upper half of a sphere.</summary>
    public MeshBuilder Dome(Vector3 foot, Vector3 radii, int sides = 10, int bands = 3) =>
        Globe(foot, radii, sides, bands, fromLatitude: 0);

    /// <summary>Skins oval sections, listed from the bottom up, and closes both ends: limbs, torsos, coats, vases.</summary>
    public MeshBuilder Loft(int sides, params ReadOnlySpan<Section> sections)
    {
        var loops = new Vector3[sections.Length][];
        for (var i = 0; i < loops.Length; i++)
        {
            var (centre, radiusX, radiusZ, _) = sections[i];
            loops[i] = Loop(centre, Vector3.UnitX * radiusX, Vector3.UnitZ * radiusZ, sides);
            if (i > 0)
                Band(loops[i - 1], loops[i], sections[i - 1].Skin, sections[i].Skin);
        }

        var ownSkin = brush.Skin;
        brush.Skin = sections[0].Skin ?? ownSkin;
        Underside(loops[0]);
        brush.Skin = sections[^1].Skin ?? ownSkin;
        Face(loops[^1]);
        brush.Skin = ownSkin;
        return this;
    }

    /// <summary>A round bar between two points that may narrow toward its end.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 6) =>
        from.IsNear(to) ? this : Sweep([from, to], radius, endRadius ?? radius, sides);

    /// <summary>A pipe, rope or rail along a path.</summary>
    public MeshBuilder Tube(float radius, int sides, params ReadOnlySpan<Vector3> path) =>
        Sweep(path, radius, radius, sides);

    MeshBuilder Sweep(ReadOnlySpan<Vector3> path, float startRadius, float endRadius, int sides)
    {
        Vector3[] previous = [];
        var side = Across((path[1] - path[0]).Normalized);
        for (var i = 0; i < path.Length; i++)
        {
            var along = (path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).Normalized;

            // Carrying the side over from the last loop keeps the tube from twisting.
            side = (side - along * Vector3.Dot(side, along)).Normalized;
            float radius = float.Lerp(startRadius, endRadius, i / (path.Length - 1f));
            var loop = Loop(path[i], side * radius, Vector3.Cross(side, along) * radius, sides);
            if (i == 0)
                Underside(loop);
            else
                Band(previous, loop);
            previous = loop;
        }
        return Face(previous);
    }

    MeshBuilder Globe(Vector3 centre, Vector3 radii, int sides, int bands, float fromLatitude)
    {
        var sections = new Section[bands + 1];
        for (var i = 0; i <= bands; i++)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(fromLatitude, 90, (float)i / bands) / 180);
            sections[i] = new(centre + new Vector3(0, sin * radii.Y, 0), cos * radii.X, cos * radii.Z);
        }
        return Loft(sides, sections);
    }

    /// <summary>Starts half a side round, so that a flat side faces forward.</summary>
    static Vector3[] Loop(Vector3 centre, Vector3 right, Vector3 forward, int sides)
    {
        var loop = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var heading = Heading((i + 0.5f) * 360 / sides);
            loop[i] = centre + right * heading.X + forward * heading.Z;
        }
        return loop;
    }
}
