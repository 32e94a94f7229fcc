using Varno.Content.City.Models;

namespace Varno.Content.City.Building;

/// <summary>The palette and architecture that tell one district from the others.</summary>
sealed class DistrictStyle
{
    public required Paving Street { get; init; }

    /// <summary>The paving of squares.</summary>
    public required Paving Plaza { get; init; }

    /// <summary>Quay walls and plinths.</summary>
    public required Color Stone { get; init; }

    /// <summary>Copings, cornices, steps and frames.</summary>
    public required Color Trim { get; init; }

    /// <summary>Railings; parapets are stone where this is null.</summary>
    public Color? Railing { get; init; }

    public required Color[] Walls { get; init; }
    public required Color[] Tiles { get; init; }

    /// <summary>Awnings, shutters, signs and parasols.</summary>
    public required Color[] Accents { get; init; }

    public required Facade Facade { get; init; }
    public required Roof[] Roofs { get; init; }
    public required TreeKind[] Trees { get; init; }

    /// <summary>What stands about in the streets; most of it is cover.</summary>
    public required Prop[] Clutter { get; init; }

    public Prop[] RoofClutter { get; init; } = [Furniture.WaterTank, Furniture.Vent];

    public static Color[] Colours(params uint[] rgb) => Array.ConvertAll(rgb, value => Color.Hex(value));
}
