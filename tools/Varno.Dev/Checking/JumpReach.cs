using Varno.Content.City;
using Varno.Game;

namespace Varno.Dev.Checking;

/// <summary>
/// The open-air floors of the loaded scene that a player can get to by running, jumping and dropping, found on a
/// grid of metres and with a margin below what a jump really clears.
/// </summary>
sealed class JumpReach
{
    const float HighestStep = 1.5f;
    const float HighestLanding = 1.1f;
    const int LongestLeap = 7;

    readonly Lot area;
    readonly float[,] heights;
    readonly HashSet<(int X, int Z)> reached = [];

    public JumpReach(Lot area, Vector3 start)
    {
        this.area = area;
        heights = new float[(int)area.Size.X, (int)area.Size.Y];
        var floors = Layer.WorldCollider | Layer.LowWallCollider;
        for (var x = 0; x < area.Size.X; x++)
        for (var z = 0; z < area.Size.Y; z++)
            heights[x, z] = Cast.Ray(
                new(area.West + x + 0.5f, 100, area.South + z + 0.5f),
                Vector3.Down,
                out var hit,
                mask: floors,
                triggers: false
            )
                ? hit.Point.Y
                : float.NaN;

        Add(start);
    }

    /// <summary>Takes in a floor that something carries the player to, and all that follows from it.</summary>
    public void Add(Vector3 start)
    {
        var open = new Queue<(int X, int Z)>([CellOf(start)]);
        while (open.TryDequeue(out var from))
            foreach (var next in MovesFrom(from))
                if (reached.Add(next))
                    open.Enqueue(next);
    }

    public bool Includes(Vector3 floor) =>
        reached.Contains(CellOf(floor)) && MathF.Abs(HeightOf(CellOf(floor)) - floor.Y) < 0.3f;

    (int X, int Z) CellOf(Vector3 point) => ((int)(point.X - area.West), (int)(point.Z - area.South));

    /// <summary>Not a number where there is no floor.</summary>
    float HeightOf((int X, int Z) cell) =>
        (uint)cell.X < heights.GetLength(0) && (uint)cell.Z < heights.GetLength(1)
            ? heights[cell.X, cell.Z]
            : float.NaN;

    IEnumerable<(int X, int Z)> MovesFrom((int X, int Z) from)
    {
        foreach (var (x, z) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            for (var distance = 1; distance <= LongestLeap; distance++)
            {
                var to = (from.X + x * distance, from.Z + z * distance);
                float rise = HeightOf(to) - HeightOf(from);
                if (rise > (distance <= 2 ? HighestStep : HighestLanding))
                    break;
                if (!float.IsNaN(rise))
                    yield return to;
            }
    }
}
