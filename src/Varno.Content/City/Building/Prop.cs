using Varno.Content.Kit;

namespace Varno.Content.City.Building;

/// <summary>A piece of scenery, modelled about its foot and facing +z, with the box that is solid.</summary>
sealed record Prop(Vector3 Size, Action<MeshBuilder, Finish> Draw)
{
    /// <summary>The box that holds the model, where that is much larger than the solid one.</summary>
    public Vector3? Extent { get; init; }

    /// <summary>Colliders, each a foot and a size, to use in place of the one box.</summary>
    public (Vector3 Foot, Vector3 Size)[]? Parts { get; init; }

    public Place[] Seats { get; init; } = [];

    /// <summary>A part that goes round, drawn apart from the rest.</summary>
    public Turning? Turning { get; init; }

    public (Vector3 Foot, Vector3 Size)[] Boxes => Parts ?? [(Vector3.Zero, Size)];

    /// <summary>Wide and high enough to hide a person, and small enough to run round.</summary>
    public bool IsCover => Parts == null && Size.Y >= 1.1f && MathF.Max(Size.X, Size.Z) is >= 2 and <= 13;
}

/// <summary>
/// A part of a prop that goes round a pivot, once in so many seconds: about z, or about the axis that the tilt turns z
/// onto. It is drawn about the pivot, and the hangers of an untilted part, each drawn about its own hook, keep upright.
/// </summary>
sealed record Turning(Vector3 Pivot, float Radius, float SecondsPerTurn, Action<MeshBuilder, Finish> Draw)
{
    /// <summary>Pitch and yaw, in degrees, that turn the prop's z onto the axis.</summary>
    public Vector2 Tilt { get; init; }

    public (Vector3 Hook, Action<MeshBuilder, Finish> Draw)[] Hangers { get; init; } = [];
}

/// <summary>How one copy of a prop is painted: its district's style, one of its accents, and dice for the rest.</summary>
readonly record struct Finish(DistrictStyle Style, Color Accent, Dice Dice);
