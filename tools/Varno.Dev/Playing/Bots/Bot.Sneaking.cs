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
    const float WaitingPatience = 40; // seconds it waits in one attempt before it goes anyway

    // Metres.
    const float CellSize = 1;
    const float GroundMargin = 4;
    const float SightMargin = 1.5f;
    const float PlayerRadius = 0.7f;
    const float OnTheMeshWithin = 0.05f; // so that the way keeps clear of the edges, where the player would catch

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
    Vector3[] cellPoints = [];
    bool[] walkable = [];
    Sight[] sights = [];
    int lookedAt = -FramesBetweenLooks;
    int framesWaited;
    bool isCrouchedToSneak;

    /// <returns>Whether it made its way toward the goal by stealth this turn.</returns>
    bool TrySneak(Vector3 goal)
    {
        if (GroundToSneak().OrNull() is not { } area)
            return false;
        if (area != sneakArea)
            Survey(area);
        if (framesWaited > WaitingPatience / Clock.FixedDelta || !IsOnGrid(Player.Position))
            return false;
        var (here, target) = (CellOf(Player.Position), CellOf(sneakBox.ClosestPoint(goal)));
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

    /// <summary>Lays a grid over the ground and what of it can be walked.</summary>
    void Survey(RestrictedArea area)
    {
        (sneakArea, framesWaited) = (area, 0);
        var box = area.Require<BoxCollider>().Bounds.Grown(GroundMargin);
        columns = (int)MathF.Ceiling(box.Size.X / CellSize);
        var rows = (int)MathF.Ceiling(box.Size.Z / CellSize);
        sneakBox = new(box.Min, box.Min + new Vector3(columns, 0, rows) * CellSize + Vector3.Up * box.Size.Y);
        (cellPoints, walkable, sights) = (
            new Vector3[columns * rows],
            new bool[columns * rows],
            new Sight[columns * rows]
        );
        for (int cell = 0; cell < cellPoints.Length; cell++)
        {
            var centre = box.Min + new Vector3(cell % columns + 0.5f, 0, cell / columns + 0.5f) * CellSize;
            walkable[cell] =
                Nav.Nearest(centre.WithY(Player.Position.Y), CellSize, out cellPoints[cell], NavAreas.Walkable)
                && (cellPoints[cell] - centre).Flat.Length() < OnTheMeshWithin
                && IsRoomy(cellPoints[cell]);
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

    int CellOf(Vector3 point)
    {
        var rows = cellPoints.Length / columns;
        var local = (point - sneakBox.Min) / CellSize;
        return Math.Clamp((int)local.Z, 0, rows - 1) * columns + Math.Clamp((int)local.X, 0, columns - 1);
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
            if (Vector3.Angle(facing.Flat, (cellPoints[cell] - feet).Flat) > half)
                continue;
            if (IsInView(eye, cellPoints[cell], PlayerMovement.crouchHeight))
                sights[cell] = Sight.Seen;
            else if (IsInView(eye, cellPoints[cell], PlayerMovement.standHeight))
                sights[cell] = Sight.HiddenCrouched;
        }
    }

    IEnumerable<int> CellsWithin(Vector3 centre, float reach)
    {
        var corner = new Vector3(reach, 0, reach);
        var (low, high) = (CellOf(centre - corner), CellOf(centre + corner));
        for (int row = low / columns; row <= high / columns; row++)
        for (int column = low % columns; column <= high % columns; column++)
            if ((cellPoints[row * columns + column] - centre).Flat.Length() <= reach)
                yield return row * columns + column;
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

    float Distance(int a, int b) =>
        MathF.Sqrt(MathF.Pow(a % columns - b % columns, 2) + MathF.Pow(a / columns - b / columns, 2)) * CellSize;

    /// <summary>The walkable cells round one; a diagonal step only where both cells beside it can be walked.</summary>
    IEnumerable<(int Cell, float Length)> Neighbours(int cell)
    {
        var (column, row, rows) = (cell % columns, cell / columns, cellPoints.Length / columns);
        for (int dz = -1; dz <= 1; dz++)
        for (int dx = -1; dx <= 1; dx++)
        {
            var (x, z) = (column + dx, row + dz);
            if ((dx, dz) == (0, 0) || x < 0 || z < 0 || x >= columns || z >= rows || !IsFree(z * columns + x))
                continue;
            if (dx != 0 && dz != 0 && !(IsFree(row * columns + x) && IsFree(z * columns + column)))
                continue;
            yield return (z * columns + x, dx != 0 && dz != 0 ? MathF.Sqrt(2) * CellSize : CellSize);
        }
    }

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
        if (here < Sight.Seen && ahead.Any(cell => sights[cell] >= Sight.Seen))
        {
            framesWaited++;
            Stand();
            return;
        }
        Run((ahead.Count > 0 ? cellPoints[ahead[^1]] : goal) - Player.Position);
    }

    void Crouch(bool down)
    {
        if (Player.crouching == down || (!down && !isCrouchedToSneak))
            return;
        isCrouchedToSneak = down;
        game.Tap(Key.C);
    }

    /// <summary>A fresh attempt sneaks afresh, with its patience whole.</summary>
    void ForgetTheGround() => sneakArea = null;
}
