using Varno.Content.City.Models;

namespace Varno.Content.City.Building;

/// <summary>
/// Walls every step in the terrain. Over water it adds a parapet or notes a drop edge; over lower land it adds
/// lengths of low wall with gaps to jump down through. Where a house crowds the top of the wall, a slim railing stands in
/// for the parapet or the low wall, so that the walk beside the house keeps room for the player.
/// </summary>
sealed class Embankments(CityDraft draft)
{
    const int LongestRun = 8; // cells
    const float JumpGap = 6;

    int parapets;

    enum Top
    {
        Hidden,
        Open,
        Fenced,
        Railed,
    }

    public void Build()
    {
        foreach (var side in Enum.GetValues<Compass>())
            for (var line = 0; line < Terrain.Span; line++)
                Follow(side, line);
    }

    void Follow(Compass side, int line)
    {
        var outward = Vector3.FromYaw((int)side);
        var (stepX, stepZ) = ((int)MathF.Round(outward.X), (int)MathF.Round(outward.Z));
        (int X, int Z) CellAt(int along) => stepX == 0 ? (along, line) : (line, along);
        Drop? DropAt(int along)
        {
            var (x, z) = CellAt(along);
            var drop = Between(draft.Terrain[x, z], draft.Terrain[x + stepX, z + stepZ]);
            if (drop is { Top: Top.Fenced } fenced && IsCrowded(x - stepX, z - stepZ))
                return fenced with { Top = Top.Railed };
            return drop;
        }

        // A building on the cell behind the top of the wall, or on either side of that one, at its corners.
        bool IsCrowded(int x, int z)
        {
            var (acrossX, acrossZ) = (Math.Abs(stepZ), Math.Abs(stepX));
            for (var side = -1; side <= 1; side++)
                if (draft.Terrain[x + side * acrossX, z + side * acrossZ].Use.HasFlag(Use.Building))
                    return true;
            return false;
        }

        for (var first = 0; first < Terrain.Span; first++)
        {
            if (DropAt(first) is not { } drop)
                continue;
            var cells = 1;
            while (DropAt(first + cells) == drop)
                cells++;
            var (x, z) = CellAt(first);
            var along = stepX == 0 ? Vector3.Right : Vector3.Forward;
            var start = Terrain.CentreOf(x, z).AtHeight(drop.High) + (outward - along) * Terrain.CellSize / 2;
            int runs = (cells + LongestRun - 1) / LongestRun;
            float length = (float)cells * Terrain.CellSize / runs;
            for (var run = 0; run < runs; run++)
                Wall(drop, new(start + along * length * (run + 0.5f), (int)side), length);
            first += cells - 1;
        }
    }

    static Drop? Between(Cell upper, Cell lower)
    {
        if (!upper.IsLand || upper.Y <= lower.Surface)
            return null;
        bool wild = upper.Paving!.Bond == Bond.Wild;
        var top =
            ((upper.Use | lower.Use) & Use.Passage) != 0 || upper.Use.HasFlag(Use.Building) ? Top.Hidden
            : wild || upper.Use.HasFlag(Use.Unfenced) || lower.Use.HasFlag(Use.Building) ? Top.Open
            : Top.Fenced;
        return new(upper.Y, lower.Surface, !lower.IsLand, wild ? upper.Paving : null, top, upper.Style!);
    }

    /// <summary>The place is the middle of the wall's top edge, facing the drop.</summary>
    void Wall(Drop drop, Place edge, float length)
    {
        float height = drop.High - drop.Low;
        int seed = (int)(edge.Position.X * 31 + edge.Position.Z * 17);
        draft.Draw(
            edge.Position.WithY(drop.Low),
            edge.Heading + 180,
            drop.Wild == null ? new(length, height, 2) : new(length + 3, height, 3),
            drop.Wild is { } ground
                ? mesh => Masonry.Crag(mesh, length, height, ground, drop.OverWater, new Dice(seed))
                : mesh => Masonry.Quay(mesh, length, height, drop.Style, drop.OverWater)
        );

        if (drop is { Top: Top.Open, OverWater: true })
            draft.DropEdges.Add(new(edge.Offset(-length / 2, 0), edge.Offset(length / 2, 0), edge.Forward));
        else if (drop is { Top: Top.Fenced, OverWater: true })
            Parapet(edge, length, drop.Style);
        else if (drop is { Top: Top.Railed, OverWater: true })
            Railing(edge, length, drop.Style);
        else if (drop.Top == Top.Fenced && length > JumpGap + 3)
            draft.Cover.Add(Parapet(edge, length - JumpGap, drop.Style));
        else if (drop.Top == Top.Railed && length > JumpGap + 3)
            Railing(edge, length - JumpGap, drop.Style);
    }

    CoverPiece Parapet(Place edge, float length, DistrictStyle style)
    {
        var piece = new CoverPiece(edge.Offset(0, -0.35f), new(length, Masonry.ParapetHeight, 0.7f), edge.Heading);
        bool hasLamp = length > 9 && parapets++ % 2 == 0;
        draft.Block(piece.Foot, piece.Size, Layer.LowWallCollider, piece.Yaw);
        draft.Draw(piece.Foot, piece.Yaw, piece.Size.WithY(5), mesh => Masonry.Parapet(mesh, length, style, hasLamp));
        return piece;
    }

    void Railing(Place edge, float length, DistrictStyle style)
    {
        var foot = edge.Offset(0, -Masonry.RailingDepth / 2);
        var size = new Vector3(length, Masonry.ParapetHeight, Masonry.RailingDepth);
        draft.Block(foot, size, Layer.LowWallCollider, edge.Heading);
        draft.Draw(foot, edge.Heading, size.WithY(2), mesh => Masonry.Railing(mesh, length, style));
    }

    readonly record struct Drop(float High, float Low, bool OverWater, Paving? Wild, Top Top, DistrictStyle Style);
}
