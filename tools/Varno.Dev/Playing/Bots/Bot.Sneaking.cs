using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Weapons;

namespace Varno.Dev.Playing.Bots;

// Slipping through a mission's guarded ground unseen: it reads where each guard can see as the game judges it, keeps to
// the way out of their sight, waits under cover for a gaze to pass, and ducks where low cover hides a crouch.
public sealed partial class Bot
{
    const int FramesBetweenLooks = 10;
    const float WaitingPatience = 40; // seconds it waits on the way to one place before it goes anyway

    // Metres.
    const float CellSize = 1;
    const float GroundMargin = 4;
    const float SightMargin = 1.5f;
    const float PlayerRadius = 0.7f;
    const float OneFloorWithin = 0.1f; // of height, between where a walk over the mesh ends and the cell it was for
    const float SamePlaceWithin = 2; // a goal that moves no further is the same place, and its patience goes on

    const float AngleMargin = 10; // degrees beyond a guard's cone
    const float Foresight = 0.5f; // seconds ahead that it reckons where a walking guard will look
    const float SeenCost = 30; // metres it would rather walk than cross one in sight
    const float WithinReachCost = 300; // metres it would rather walk than pass one by a guard's side
    const float CrouchCost = 2; // a crouched metre against one on its feet
    const int StepsAhead = 3;
    const float SpottedChestShare = 0.75f; // of a character's height

    enum Sight : byte
    {
        Hidden,
        HiddenCrouched,
        Seen,
        WithinReach, // so near a guard that he is on the intruder as soon as he faces him, with no gaze to fill
    }

    readonly List<int> sneakPath = [];
    List<RestrictedArea> areas = [];
    List<MachineSync> machines = [];
    readonly HashSet<int> blocked = [];
    int areasFoundAt = -FramesBetweenPlans;
    RestrictedArea? sneakArea;
    Bounds sneakBox;
    int columns;

    // A cell for every floor over each square of the ground, the cells of a column together, lowest first.
    int[] firstCellOf = []; // by column, with one more at the end
    Vector3[] cellPoints = [];
    int[] columnOf = [];
    int[] cellBeside = []; // by side (east, north, west, south) of each cell: the cell a walk that way reaches, or -1
    bool[] walkable = [];
    Sight[] sights = [];
    int lookedAt = -FramesBetweenLooks;
    Vector3 placeSneakedTo;
    int framesWaited;
    bool isCrouchedToSneak;

    /// <returns>Whether it made its way toward the goal by stealth this turn.</returns>
    bool TrySneak(Vector3 goal)
    {
        if (GroundToSneak().OrNull() is not { } area)
            return false;
        if (area != sneakArea)
            Survey(area);
        if (Vector3.Distance(goal, placeSneakedTo) > SamePlaceWithin)
            (placeSneakedTo, framesWaited) = (goal, 0);
        if (framesWaited > WaitingPatience / Clock.FixedDelta || !IsOnGrid(Player.Position))
            return false;
        var (here, target) = (CellOf(Player.Position, orBeside: true), CellOf(sneakBox.ClosestPoint(goal)));
        if (here < 0 || target < 0)
            return false;
        if (HasPassed(lookedAt, FramesBetweenLooks) || sneakPath.Count == 0 || sneakPath[^1] != target)
        {
            LookRound(area);
            FindHiddenWay(here, target);
        }
        if (sneakPath.Count == 0 || (sneakPath.Count == 1 && !sneakBox.Contains(goal.WithY(sneakBox.Center.Y))))
            return false;
        Creep(goal);
        return true;
    }

    /// <summary>
    /// The active mission's guarded ground round the player, while some boss there is yet to be alerted. A boss whose
    /// guards turned to a body stays alerted until they stand down, which a squad that falls in its search never does,
    /// and his guards grow no cones; the other bosses' guards still do.
    /// </summary>
    RestrictedArea? GroundToSneak()
    {
        if (Hunters.Any())
            return null;
        if (MissionManager.ActiveMission.OrNull() is not { } mission)
            return null;
        if (HasPassed(areasFoundAt, FramesBetweenPlans))
            (areas, machines, areasFoundAt) = (
                Stage.FindAll<RestrictedArea>(),
                Stage.FindAll<MachineSync>(),
                Clock.Frame
            );
        return areas.Find(area =>
            area != null
            && IsUnder(area.Object, mission.Object)
            && HasBossYetToBeAlerted(area)
            && !IsAllowedIn(area)
            && area.Require<BoxCollider>().Bounds.Grown(GroundMargin).Contains(Player.Position)
        );
    }

    static bool HasBossYetToBeAlerted(RestrictedArea area) =>
        area.guardsAlertedPerBoss.Count == 0 || area.guardsAlertedPerBoss.ContainsValue(false);

    static bool IsUnder(SceneObject thing, SceneObject ancestor)
    {
        for (var at = thing.Parent; at != null; at = at.Parent)
            if (at == ancestor)
                return true;
        return false;
    }

    bool IsAllowedIn(RestrictedArea area) =>
        Player.Get<PlayerClothing>() is { currentOutfitId: not Outfit.CivilianId } clothing
        && area.checkIfFactionIsAllowed((Faction)clothing.currentOutfitId);

    /// <summary>
    /// Lays a grid over the ground, with a cell for each floor of the mesh over a square, so that a ledge and the open
    /// ground below it are planned apart, and joins each cell to those beside it that the mesh walks to: up stairs and
    /// slopes, but not over a ledge's edge.
    /// </summary>
    void Survey(RestrictedArea area)
    {
        (sneakArea, framesWaited) = (area, 0);
        var box = area.Require<BoxCollider>().Bounds.Grown(GroundMargin);
        columns = (int)MathF.Ceiling(box.Size.X / CellSize);
        var rows = (int)MathF.Ceiling(box.Size.Z / CellSize);
        sneakBox = new(box.Min, box.Min + new Vector3(columns, 0, rows) * CellSize + Vector3.Up * box.Size.Y);
        firstCellOf = new int[columns * rows + 1];
        var (points, columnsOf, floors) = (new List<Vector3>(), new List<int>(), new List<Vector3>());
        for (int column = 0; column < columns * rows; column++)
        {
            var centre = box.Min + new Vector3(column % columns + 0.5f, 0, column / columns + 0.5f) * CellSize;
            Nav.FloorsOver(centre, floors, NavAreas.Walkable);
            floors.RemoveAll(floor => floor.Y < box.Min.Y || floor.Y > box.Max.Y);
            points.AddRange(floors);
            columnsOf.AddRange(floors.Select(_ => column));
            firstCellOf[column + 1] = points.Count;
        }
        (cellPoints, columnOf) = ([.. points], [.. columnsOf]);
        (walkable, sights) = ([.. cellPoints.Select(IsRoomy)], new Sight[cellPoints.Length]);
        cellBeside = new int[4 * cellPoints.Length];
        Array.Fill(cellBeside, -1);
        for (int cell = 0; cell < cellPoints.Length; cell++)
        for (int side = 0; side < 2; side++) // east and north; a walk back joins the same two cells
        {
            var (dx, dz) = side == 0 ? (1, 0) : (0, 1);
            var (x, z) = (columnOf[cell] % columns + dx, columnOf[cell] / columns + dz);
            if (x >= columns || z >= rows)
                continue;
            var from = cellPoints[cell];
            var beside = from + new Vector3(dx, 0, dz) * CellSize;
            if (!Nav.IsClear(from, beside, out var end, NavAreas.Walkable))
                continue;
            if (
                FloorOf(z * columns + x, end.Y) is var next and >= 0
                && MathF.Abs(cellPoints[next].Y - end.Y) < OneFloorWithin
            )
                (cellBeside[4 * cell + side], cellBeside[4 * next + side + 2]) = (next, cell);
        }
    }

    /// <summary>Whether the player fits there, which a prop put down after the mesh was made may deny.</summary>
    static bool IsRoomy(Vector3 feet) =>
        Overlap
            .Sphere(
                feet + Vector3.Up * (PlayerMovement.standHeight / 2),
                PlayerRadius,
                WeaponLayers.Walls,
                triggers: false
            )
            .Count == 0;

    bool IsOnGrid(Vector3 point) => sneakBox.Contains(point.WithY(sneakBox.Center.Y));

    int Rows => (firstCellOf.Length - 1) / columns;

    int ColumnOf(Vector3 point)
    {
        var local = (point - sneakBox.Min) / CellSize;
        return Math.Clamp((int)local.Z, 0, Rows - 1) * columns + Math.Clamp((int)local.X, 0, columns - 1);
    }

    /// <summary>
    /// The cell of the floor nearest in height over the point's square, or -1 if it has none; or else, where one who
    /// stands by a wall is over no floor, the nearest cell of a square beside his.
    /// </summary>
    int CellOf(Vector3 point, bool orBeside = false)
    {
        var column = ColumnOf(point);
        var cell = FloorOf(column, point.Y);
        if (cell >= 0 || !orBeside)
            return cell;
        var (x, z, nearest) = (column % columns, column / columns, float.MaxValue);
        for (int row = Math.Max(0, z - 1); row <= Math.Min(Rows - 1, z + 1); row++)
        for (int across = Math.Max(0, x - 1); across <= Math.Min(columns - 1, x + 1); across++)
        for (int other = firstCellOf[row * columns + across]; other < firstCellOf[row * columns + across + 1]; other++)
            if (Vector3.Distance(cellPoints[other], point) < nearest)
                (cell, nearest) = (other, Vector3.Distance(cellPoints[other], point));
        return cell;
    }

    /// <summary>The cell of the column's floor nearest this height, or -1 if it has none.</summary>
    int FloorOf(int column, float height)
    {
        var (cell, nearest) = (-1, float.MaxValue);
        for (int other = firstCellOf[column]; other < firstCellOf[column + 1]; other++)
            if (MathF.Abs(cellPoints[other].Y - height) < nearest)
                (cell, nearest) = (other, MathF.Abs(cellPoints[other].Y - height));
        return cell;
    }

    /// <summary>Marks each cell that a guard sees, as he stands now and as he will look a moment on.</summary>
    void LookRound(RestrictedArea area)
    {
        lookedAt = Clock.Frame;
        Array.Fill(sights, Sight.Hidden);
        MarkMachines();
        foreach (var root in area.guards)
        {
            if (BodyGuardPathing.Of(root).OrNull() is not { IsRunning: true, IsDown: false } guard)
                continue;
            var eye = guard.reactions.guardHead.Position;
            var walk = guard.agent.Velocity.Flat;
            // Close by, a guard who only turns his head is on the intruder at once, so it keeps clear of his back too,
            // and of where he walks a moment on. In the twins' court a lookout rounded his corner toward the bot, which
            // stood in the way to its spot: it took the step past him for no worse than a step through his gaze, and
            // he was on it as he turned.
            foreach (var feet in (Vector3[])[guard.Position, guard.Position + walk * Foresight])
            foreach (var cell in CellsWithin(feet, area.autoAggroRange + SightMargin))
                sights[cell] = Sight.WithinReach;
            MarkSight(area, eye, guard.Position, guard.Object.Forward);
            if (!walk.IsNearZero)
                MarkSight(area, eye + walk * Foresight, guard.Position + walk * Foresight, walk.Normalized);
        }
    }

    /// <summary>A walking machine stands in the way as a wall would, though the mesh does not know it.</summary>
    void MarkMachines()
    {
        blocked.Clear();
        foreach (var machine in machines)
            if (machine != null && machine.Get<NavAgent>() is { } body)
                blocked.UnionWith(CellsWithin(body.Position, body.Radius + PlayerRadius));
    }

    void MarkSight(RestrictedArea area, Vector3 eye, Vector3 feet, Vector3 facing)
    {
        var half = area.detectionVisionConeAngle + AngleMargin;
        foreach (var cell in CellsWithin(feet, area.detectionRange + SightMargin))
        {
            if (!walkable[cell] || sights[cell] >= Sight.Seen)
                continue;
            if (Vector3.Angle(facing.Flat, cellPoints[cell] - feet) > half)
                continue;
            if (IsInView(eye, cellPoints[cell], PlayerMovement.crouchHeight))
                sights[cell] = Sight.Seen;
            else if (IsInView(eye, cellPoints[cell], PlayerMovement.standHeight))
                sights[cell] = Sight.HiddenCrouched;
        }
    }

    /// <summary>The cells within reach, as the guards measure it: a floor above or below is further off.</summary>
    IEnumerable<int> CellsWithin(Vector3 centre, float reach)
    {
        var corner = new Vector3(reach, 0, reach);
        var (low, high) = (ColumnOf(centre - corner), ColumnOf(centre + corner));
        for (int row = low / columns; row <= high / columns; row++)
        for (int column = low % columns; column <= high % columns; column++)
        for (int cell = firstCellOf[row * columns + column]; cell < firstCellOf[row * columns + column + 1]; cell++)
            if (Vector3.Distance(cellPoints[cell], centre) <= reach)
                yield return cell;
    }

    /// <summary>Whether a guard's eye meets the chest of somebody of this height standing there, as the cone judges it.</summary>
    static bool IsInView(Vector3 eye, Vector3 feet, float height) =>
        !Cast.Line(eye, feet + Vector3.Up * (SpottedChestShare * height), out _, WeaponLayers.WallsAndShields);

    /// <summary>The cheapest way over the grid, where every metre in sight costs dearly.</summary>
    void FindHiddenWay(int from, int to)
    {
        sneakPath.Clear();
        var cost = new Dictionary<int, float> { [from] = 0 };
        var cameFrom = new Dictionary<int, int>();
        var frontier = new PriorityQueue<int, float>();
        frontier.Enqueue(from, 0);
        while (frontier.TryDequeue(out var cell, out _))
        {
            if (cell == to)
            {
                for (var at = to; at != from; at = cameFrom[at])
                    sneakPath.Add(at);
                sneakPath.Add(from);
                sneakPath.Reverse();
                return;
            }
            foreach (var (next, length) in Neighbours(cell))
            {
                var total = cost[cell] + length * CostOf(sights[next]);
                if (cost.TryGetValue(next, out var known) && known <= total)
                    continue;
                (cost[next], cameFrom[next]) = (total, cell);
                frontier.Enqueue(next, total + Distance(next, to));
            }
        }
    }

    static float CostOf(Sight sight) =>
        sight switch
        {
            Sight.Seen => 1 + SeenCost,
            Sight.WithinReach => 1 + WithinReachCost,
            Sight.HiddenCrouched => CrouchCost,
            _ => 1,
        };

    float Distance(int a, int b)
    {
        var (from, to) = (columnOf[a], columnOf[b]);
        return MathF.Sqrt(MathF.Pow(from % columns - to % columns, 2) + MathF.Pow(from / columns - to / columns, 2))
            * CellSize;
    }

    /// <summary>
    /// The walkable cells that the mesh joins to one; a diagonal step only where both cells beside it can be walked,
    /// and each joins the cell beyond.
    /// </summary>
    IEnumerable<(int Cell, float Length)> Neighbours(int cell)
    {
        for (int dz = -1; dz <= 1; dz++)
        for (int dx = -1; dx <= 1; dx++)
        {
            if ((dx, dz) == (0, 0))
                continue;
            if (dx == 0 || dz == 0)
            {
                if (Beside(cell, dx, dz) is var next and >= 0 && IsFree(next))
                    yield return (next, CellSize);
                continue;
            }
            var (across, along) = (Beside(cell, dx, 0), Beside(cell, 0, dz));
            if (across < 0 || along < 0 || !IsFree(across) || !IsFree(along))
                continue;
            if (Beside(across, 0, dz) is var corner and >= 0 && corner == Beside(along, dx, 0) && IsFree(corner))
                yield return (corner, MathF.Sqrt(2) * CellSize);
        }
    }

    /// <summary>The cell a step of one square along x or z reaches, or -1.</summary>
    int Beside(int cell, int dx, int dz) =>
        (dx, dz) switch
        {
            (1, 0) => cellBeside[4 * cell],
            (0, 1) => cellBeside[4 * cell + 1],
            (-1, 0) => cellBeside[4 * cell + 2],
            (0, -1) => cellBeside[4 * cell + 3],
            _ => -1,
        };

    bool IsFree(int cell) => walkable[cell] && !blocked.Contains(cell);

    /// <summary>
    /// Steps along the hidden way: from cover it waits while the way ahead is in sight, but once seen it keeps going,
    /// since standing still under a gaze only fills the cone.
    /// </summary>
    void Creep(Vector3 goal)
    {
        var here = sights[sneakPath[0]];
        var ahead = sneakPath.Skip(1).Take(StepsAhead).ToList();
        Crouch(here == Sight.HiddenCrouched || ahead.Take(1).Any(cell => sights[cell] == Sight.HiddenCrouched));
        if (here < Sight.Seen && ahead.Any(cell => sights[cell] >= Sight.Seen) && !IsWatchedUnawares())
        {
            framesWaited++;
            Stand();
            return;
        }
        Run((ahead.Count > 0 ? cellPoints[ahead[^1]] : goal) - Player.Position);
    }

    /// <summary>
    /// Whether, played for Ninja, a guard's cone sees the player where the grid reckons him hidden: one who stands by a
    /// pillar that hides the middle of his square but not him, or so near a wall that his square counts as no room to
    /// stand, is seen all the same. On the temple's terrace the bot waited so for the way ahead to clear, under a
    /// monk's gaze, until the cone filled.
    /// </summary>
    bool IsWatchedUnawares() => KillsUnseen && GuardWhoseConeSeesIt() != null;

    void Crouch(bool down)
    {
        if (Player.crouching == down || (!down && !isCrouchedToSneak))
            return;
        isCrouchedToSneak = down;
        game.Tap(Key.C);
    }

    /// <summary>A fresh attempt sneaks afresh, with its patience whole.</summary>
    void ForgetTheGround()
    {
        sneakArea = null;
        stationsOutOfReach.Clear();
    }
}
