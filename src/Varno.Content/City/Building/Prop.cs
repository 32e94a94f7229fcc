using Varno.Content.Kit;

namespace Varno.Content.City.Building;

/// <summary>A piece of scenery, modelled about its foot and facing +z, with the box that is solid.</summary>
sealed record Prop(Vector3 Size, Action<MeshBuilder, Finish> Draw)
{
    /// <summary>A part of a prop that is at least this high off the ground, like a gateway's roof, is walked under.</summary>
    public const float Overhead = 2.5f;

    /// <summary>The box that holds the model, where that is much larger than the solid one.</summary>
    public Vector3? Extent { get; init; }

    /// <summary>Colliders, each a foot and a size, to use in place of the one box.</summary>
    public (Vector3 Foot, Vector3 Size)[]? Parts { get; init; }

    public Place[] Seats { get; init; } = [];

    /// <summary>A part that goes round, drawn apart from the rest.</summary>
    public Turning? Turning { get; init; }

    /// <summary>
    /// Boxes, each a foot and a size, round what of an open frame hides the ground behind it from the camera, to use in
    /// place of <see cref="SightBoxes"/>'s guess.
    /// </summary>
    public (Vector3 Foot, Vector3 Size)[]? Sight { get; init; }

    public (Vector3 Foot, Vector3 Size)[] Boxes => Parts ?? [(Vector3.Zero, Size)];

    /// <summary>
    /// What of it stands in the camera's way, about its foot: its solid boxes, and where its model spreads beyond them,
    /// all of the model that is overhead. Nobody stands inside one, which a sight line from the player could not see.
    /// </summary>
    public Bounds[] SightBoxes
    {
        get
        {
            var model = Extent ?? Size;
            (Vector3 Foot, Vector3 Size)[] boxes =
                Sight
                ?? (
                    Parts == null && !Extent.HasValue
                        ? Boxes
                        : [.. Boxes, (Vector3.Up * Overhead, model with { Y = model.Y - Overhead })]
                );
            return [.. boxes.Select(box => Bounds.Around(box.Foot + Vector3.Up * box.Size.Y / 2, box.Size))];
        }
    }

    /// <summary>
    /// Tall and wide enough to hide all of a person who stands against its far side from the camera, so that it fades
    /// while it does, as the trees' crowns do. Poles and trunks are too thin to.
    /// </summary>
    public bool HidesAPerson
    {
        get
        {
            const float TallestPerson = 2.4f; // metres
            const float PersonWidth = 1.4f; // metres
            const float CameraPitch = 35; // degrees
            var box = Extent ?? Size;
            float sightFallsToTheirMiddle = PersonWidth / 2 * MathF.Tan(CameraPitch * Scalar.DegreesToRadians);
            return box.Y > TallestPerson + sightFallsToTheirMiddle && MathF.Min(box.X, box.Z) > PersonWidth;
        }
    }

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
