using Varno.Content.City.Models;

namespace Varno.Content.City.Building;

/// <summary>
/// A part of the city, written in the verbs of this class. Lots of land keep to even metres; all that is built finds
/// the height of the ground by itself.
/// </summary>
abstract partial class District(CityDraft draft, DistrictStyle style)
{
    readonly Dice dice = new((int)style.Stone.Pack());

    Terrain Terrain => draft.Terrain;

    /// <summary>Shapes and paves the land. Every district has done so before any builds.</summary>
    public abstract void LayGround();

    public abstract void Build();

    protected void Land(Lot lot, float y, Paving? paving = null) =>
        Terrain.Edit(
            lot,
            (ref cell) =>
                cell = new Cell
                {
                    Y = y,
                    Paving = paving ?? style.Street,
                    Style = style,
                }
        );

    /// <summary>Raises ragged, round patches of land, leaving whatever is already as high.</summary>
    protected void Knolls(float y, Paving paving, params (float X, float Z, float Radius)[] knolls)
    {
        foreach (var (x, z, radius) in knolls)
            for (var across = -radius; across < radius; across += 4)
            {
                float half = MathF.Round(MathF.Sqrt(radius * radius - (across + 2) * (across + 2)) / 2) * 2;
                Terrain.Edit(
                    (x - half, z + across, x + half, z + across + 4),
                    (ref cell) =>
                        cell =
                            cell.Surface < y
                                ? new Cell
                                {
                                    Y = y,
                                    Paving = paving,
                                    Style = style,
                                }
                                : cell
                );
            }
    }

    protected void Water(Lot lot) => Terrain.Edit(lot, (ref cell) => cell = default);

    protected void Pave(Lot lot, Paving paving) =>
        Terrain.Edit(lot, (ref cell) => cell.Paving = cell.IsLand ? paving : null);

    protected void Unfenced(Lot lot) => Terrain.Mark(lot, Use.Unfenced);

    /// <summary>Keeps stray furniture off a lot.</summary>
    protected void Reserve(Lot lot) => Terrain.Mark(lot, Use.Reserved);

    /// <summary>A wooden stage just above the water, where barges tie up.</summary>
    protected void Landing(Lot lot)
    {
        Land(lot, Places.LandingLevel, Paving.Planks);
        Terrain.Mark(lot, Use.Unfenced | Use.Reserved);
    }

    protected void Square(string name, Lot lot, Paving? paving = null)
    {
        Pave(lot, paving ?? style.Plaza);
        Reserve(lot);
        draft.Squares.Add(new(name, lot, Ground(lot.Centre).Y));
    }

    protected void Road(string name, Lot lot)
    {
        Pave(lot, Paving.Asphalt);
        Terrain.Mark(lot, Use.Road);
        draft.Streets.Add(new(name, lot, 0));
        var size = lot.SizeFacing(lot.RunsEastWest ? Compass.East : Compass.North);
        int stretches = (int)(size.Y / 8);
        for (var i = 0; i < stretches; i++)
        {
            var stretch = new Place(lot.Slice(i, stretches).Centre.AtHeight(0), lot.RunsEastWest ? 90 : 0);
            var extent = size with { Y = size.Y / stretches };
            bool isCrossing = i % 7 == 3;
            bool IsRoad(float right, float ahead) => Terrain[stretch.Offset(right, ahead).XZ].Use.HasFlag(Use.Road);
            draft.Draw(
                stretch.Position,
                stretch.Heading,
                extent.AtHeight(0),
                mesh => Markings.Road(mesh, extent, isCrossing, IsRoad)
            );
        }
    }

    /// <summary>A flight that fills a lot and rises toward one side, to whatever lies beyond it.</summary>
    protected void Stairs(Lot lot, Compass up)
    {
        var size = lot.SizeFacing(up);
        var foot = Ground(lot.Centre);
        float rise = Ground(lot.Edge(up, 1)).Y - foot.Y;
        if (rise <= 0 || rise > size.Y * 0.6f)
            draft.Mistakes.Add($"The stairs at {lot} rise by {rise}");
        Claim(lot, Use.Building | Use.Passage, "Stairs");
        NotePassage(lot, up);
        var place = new Place(foot, (int)up);
        draft.Ramp(place.Offset(0, -size.Y / 2), place.Offset(0, size.Y / 2, rise), size.X, rise, Layer.WorldCollider);
        draft.Draw(foot, (int)up, size.AtHeight(rise), mesh => Masonry.Stairs(mesh, size.AtHeight(rise), style));
    }

    /// <summary>Spans the water in a lot from bank to bank. The wide ones are stone and carry a road.</summary>
    protected void Bridge(Lot lot)
    {
        bool Banks(Compass one, Compass other) =>
            Terrain[lot.Edge(one, 1)].IsLand && Terrain[lot.Edge(other, 1)].IsLand;
        var (back, way) = Banks(Compass.South, Compass.North)
            ? (Compass.South, Compass.North)
            : (Compass.West, Compass.East);
        if (!Banks(back, way) || Terrain[lot.Centre].IsLand)
            draft.Mistakes.Add($"The bridge at {lot} does not join two banks");
        var from = lot.Edge(back).AtHeight(Ground(lot.Edge(back, 1)).Y);
        var to = lot.Edge(way).AtHeight(Ground(lot.Edge(way, 1)).Y);
        var size = lot.SizeFacing(way);
        Terrain.Mark(lot, Use.Passage);
        NotePassage(lot, way);
        draft.Streets.Add(new("Bridge", lot, (from.Y + to.Y) / 2));

        draft.Ramp(from, to, size.X, 0.8f, Layer.WorldCollider);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            var rail = Vector3.FromYaw((int)way + 90) * side * (size.X / 2 - 0.2f) + Vector3.Up * Masonry.ParapetHeight;
            draft.Ramp(from + rail, to + rail, 0.4f, Masonry.ParapetHeight, Layer.LowWallCollider);
        }
        var (near, far) = (from.Y - Places.SeaLevel, to.Y - Places.SeaLevel);
        var bank = Terrain[lot.Edge(way, 1)].Style ?? style;
        draft.Draw(
            lot.Centre.AtHeight(Places.SeaLevel),
            (int)way,
            size.AtHeight(MathF.Max(near, far) + 4),
            size.X >= 10
                ? mesh => Bridges.Stone(mesh, size, near, bank)
                : mesh => Bridges.Timber(mesh, size, near, far, bank)
        );
    }

    /// <summary>A door that the crowd comes and goes by, for a square that has no house of its own in view.</summary>
    protected void Entrance(float x, float z, Compass facing) =>
        draft.Entrances.Add(new(Ground(new(x, z)), (int)facing));

    /// <summary>Notes a hiding place on the ground, or so many metres above it.</summary>
    protected void Nook(float x, float z, float up = 0)
    {
        draft.Nooks.Add(Ground(new(x, z)) + Vector3.Up * up);
        Reserve(Lot.Around(new(x, z), new(3)));
    }

    void NotePassage(Lot lot, Compass way)
    {
        const float Approach = 4;
        Reserve(Lot.Around(lot.Centre, lot.Size + Vector2.Abs(Vector3.FromYaw((int)way).XZ) * Approach * 2));
        var beyond = lot.Edge(way, 1.5f);
        draft.Passages.Add(new(Ground(lot.Centre * 2 - beyond), Ground(beyond)));
    }

    Vector3 Ground(Vector2 point) => point.AtHeight(Terrain[point].Surface);

    void Claim(Lot lot, Use use, string what)
    {
        if (!Terrain.IsClear(lot, Use.Building | Use.Road | (use.HasFlag(Use.Building) ? Use.Scenery : 0)))
            draft.Mistakes.Add($"{what} at {lot.Centre}: the ground is uneven or taken");
        Terrain.Mark(lot, use);
    }
}
