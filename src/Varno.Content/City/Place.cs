namespace Varno.Content.City;

/// <summary>A spot on the ground, a compass heading in degrees, and how many metres round it are kept free.</summary>
public readonly record struct Place(Vector3 Position, float Heading = 0, float Clearance = 2)
{
    public Place(float x, float y, float z, float heading = 0, float clearance = 2)
        : this(new Vector3(x, y, z), heading, clearance) { }

    public Vector3 Forward => Vector3.FromYaw(Heading);
    public Quaternion Rotation => Quaternion.Euler(0, Heading, 0);

    /// <summary>The point so many metres to the right of, ahead of and above someone who stands here.</summary>
    public Vector3 Offset(float right, float ahead, float up = 0) =>
        Position + Vector3.Transform(new Vector3(right, up, ahead), Rotation);

    /// <summary>A place near this one, with a compass heading of its own.</summary>
    public Place Beside(float right, float ahead, float heading) => new(Offset(right, ahead), heading);
}

/// <summary>Stands templates on places.</summary>
public static class PlacedTemplates
{
    public static Template At(this Template template, Place place) => template.At(place.Position).Turned(place.Heading);
}
