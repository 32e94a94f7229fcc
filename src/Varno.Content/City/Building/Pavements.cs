/*
 * Turns the terrain's cells into what is seen and what is stood on, by two separate routes. Lay
 * first draws the land in square patches, one mesh to a patch, with the cells coloured by their
 * paving's pattern. It then covers the same land with colliders merged by height alone, so their
 * boxes follow neither patches nor pavings. Both routes read the terrain as it stands, so edits to
 * it have to come before Lay.
 */
using Varno.Content.Kit;

namespace Varno.Content.City.Building;

/// <summary>Gives the terrain its surface and its colliders.</summary>
static class Pavements
{
    const float Bedrock = -12;
    const float Tile = Terrain.CellSize;
    const float Joint = 0.07f;
    const int PatchCells = 8;

    public static void Lay(CityDraft draft)
    {
        for (var x = 0; x < Terrain.Span; x += PatchCells)
        for (var z = 0; z < Terrain.Span; z += PatchCells)
            LayPatch(draft, x, z);
        AddColliders(draft);
    }

    static void LayPatch(CityDraft draft, int west, int south)
    {
        // A patch may reach past the map's edge; cells out there read as water and drop out here,
        // so DrawCell can count on a paving.
        var land = Enumerable
            .Range(0, PatchCells * PatchCells)
            .Select(i => (X: west + i % PatchCells, Z: south + i / PatchCells))
            .Where(at => draft.Terrain[at.X, at.Z].IsLand)
            .ToArray();
        if (land.Length == 0)
            return;
        float lowest = land.Min(at => draft.Terrain[at.X, at.Z].Y);
        float highest = land.Max(at => draft.Terrain[at.X, at.Z].Y);
        // The middle of the patch, 7 m east and north of its first cell's centre; the cells are
        // drawn relative to it.
        var foot = (Terrain.CentreOf(west, south) + new Vector2((PatchCells - 1) * Tile / 2)).AtHeight(lowest);
        draft.Draw(
            foot,
            0,
            new(PatchCells * Tile, highest - lowest, PatchCells * Tile),
            mesh =>
            {
                foreach (var (x, z) in land)
                    DrawCell(
                        mesh,
                        draft.Terrain[x, z],
                        x,
                        z,
                        Terrain.CentreOf(x, z).AtHeight(draft.Terrain[x, z].Y) - foot
                    );
            }
        );
    }

    static void DrawCell(MeshBuilder mesh, Cell cell, int x, int z, Vector3 centre)
    {
        var (main, second, bond) = cell.Paving!;
        // The indices count over the whole map, so patterns run on across patch borders. The last
        // case scatters the second colour: cell (0, 0) gives 0 and takes it, cell (1, 1) gives 21
        // and does not.
        bool isSecond = bond switch
        {
            Bond.Chequer => (x + z) % 2 == 0,
            Bond.Lattice => x % 5 == 0 || z % 5 == 0,
            Bond.Turf => x / 2 % 2 == 0,
            Bond.Wild => MathF.Sin(x * 0.5f + MathF.Sin(z * 0.37f) * 2) + MathF.Sin(z * 0.6f) > 0.4f,
            _ => (x * 7 + z * 13 + x * z) % 5 == 0,
        };
        var colour = isSecond ? second : main;
        if (bond is Bond.Poured or Bond.Turf or Bond.Wild)
        {
            mesh.Jitter(0.012f).Paint(colour).Floor(centre, new(Tile));
            return;
        }

        // The joints are the ground that shows between the stones.
        mesh.Jitter(0).Paint(main.Shade(bond is Bond.Setts or Bond.Boards ? 0.86f : 1.1f));
        // Lies 2 cm low, so that the stones at the cell's own height cover it instead of
        // flickering with it.
        mesh.Floor(centre - new Vector3(0, 0.02f, 0), new(Tile)).Jitter(0.025f).Paint(colour);
        if (bond is not (Bond.Setts or Bond.Boards))
        {
            mesh.Floor(centre, new(Tile - Joint));
            return;
        }
        // Boards never turn and lose no joint at their ends, so they run on along x from cell to
        // cell.
        bool turned = bond == Bond.Setts && (x + z) % 2 == 0;
        var aside = (turned ? Vector3.Right : Vector3.Forward) * Tile / 4;
        Vector2 size = turned
            ? new(Tile / 2 - Joint, Tile - Joint)
            : new(Tile - (bond == Bond.Setts ? Joint : 0), Tile / 2 - Joint);
        mesh.Floor(centre - aside, size).Floor(centre + aside, size);
    }

    /// <summary>Covers the land with few boxes, each grown east and then north as far as its height holds.</summary>
    static void AddColliders(CityDraft draft)
    {
        var terrain = draft.Terrain;
        var covered = new bool[Terrain.Span + 1, Terrain.Span + 1];
        for (var z = 0; z < Terrain.Span; z++)
        for (var x = 0; x < Terrain.Span; x++)
            if (terrain[x, z].IsLand && !covered[x, z])
                Cover(x, z, terrain[x, z].Y);

        void Cover(int west, int south, float y)
        {
            // Heights must match exactly, as a box has one flat top. Beyond the map is water,
            // which stops the growth.
            bool Fits(int x, int z) => terrain[x, z].IsLand && terrain[x, z].Y == y && !covered[x, z];
            var (width, depth) = (1, 1);
            while (Fits(west + width, south))
                width++;
            while (Enumerable.Range(west, width).All(x => Fits(x, south + depth)))
                depth++;
            for (var i = 0; i < width * depth; i++)
                covered[west + i % width, south + i / width] = true;
            var centre = (Terrain.CentreOf(west, south) + Terrain.CentreOf(west + width - 1, south + depth - 1)) / 2;
            // Rises from bedrock, so ground at 1.5 gets a box 13.5 m tall. Its sides also stop
            // bodies at the walls that Embankments merely draws.
            draft.Block(centre.AtHeight(Bedrock), new(width * Tile, y - Bedrock, depth * Tile), Layer.WorldCollider);
        }
    }
}
