/*
 * Draws the laser from the muzzle to the target, with plumb lines to the ground and a sign for the
 * target's height. aimAtPoint leads either to the planar laser, which makes its own cast, or to
 * the full drawing, which relies on isObstructed, obstructedHitPos and obstructedHitDist.
 * evalObstructedState sets those three, so it has to run before aimAtPoint in a frame.
 * hideLaserSight empties the lines again by setting their point counts to zero.
 */
using Varno.Game.Input;
using Varno.Game.Input.Aiming;

namespace Varno.Game.Player.Aiming;

// The laser sight: bright as far as the shot will get, dim from there to the target.
public sealed partial class MouseCursorScript
{
    const float downLineIntervalMin = 5;
    /// <summary>
    /// Metres that a plumb line is drawn down when no ground is found under it.
    /// </summary>
    const float BottomlessDrop = 100;
    const float arrowUpWardBand = 2;
    const float arrowDownWardBand = -3;

    public LineRenderer laserSight = null!;
    public LineRenderer laserSightDotted = null!;
    public LineRenderer laserSightBlocked = null!;
    public LineRenderer laserSightBlockedOverlay = null!;

    /// <summary>Plumb lines from the laser to the ground. The first is at the target.</summary>
    public LineRenderer[] downLines = [];
    public Color clearDownColor;
    public Color obstructedDownColor;
    /// <summary>
    /// Holds people as well as walls and cover, so DrawPlanarLaser ends the bright part at a person
    /// too.
    /// </summary>
    public LayerMask laserSightLayerMask = WallsAndCover | Layer.Agents | Layer.BodyGuard | Layer.TargetAgent;

    public bool laserDrawing { get; private set; }

    public void aimAtPoint(Vector3 origin, Vector3 target)
    {
        // Set before the toggles are read, so it tells that aiming goes on, not that a line is
        // visible.
        laserDrawing = true;
        if (Controls.laserToggleOff)
            return;
        if (Controls.planarVisualisationOn)
        {
            DrawPlanarLaser(origin, target);
            return;
        }
        DrawDownLines(new(origin, target - origin), Vector3.Distance(origin, target));
        ShowHeight(target.Y - origin.Y);
        DrawLaser(origin, isObstructed ? BreakPoint(origin, target) : target, target);
    }

    public void hideLaserSight()
    {
        if (!laserDrawing)
            return;
        laserDrawing = false;
        laserSight.PointCount = laserSightDotted.PointCount = 0;
        laserSightBlocked.PointCount = laserSightBlockedOverlay.PointCount = 0;
        hideDownLines();
    }

    public void hideDownLines()
    {
        foreach (var line in downLines)
            line.PointCount = 0;
    }

    public void setDownLineForDistanceAndNodeIndex(float dist, int nodeIndex, Ray aimRay)
    {
        var top = aimRay.At(dist);
        float drop = Cast.Ray(top, Vector3.Down, out var ground, mask: Walls, triggers: false)
            ? ground.Distance
            : BottomlessDrop;
        // Lines beyond the obstruction take the other colour. With the muzzle in a wall
        // obstructedHitDist is 0, so any line farther out than that is tinted as obstructed.
        downLines[nodeIndex].Tint = isObstructed && dist > obstructedHitDist ? obstructedDownColor : clearDownColor;
        Draw(downLines[nodeIndex], top, top + Vector3.Down * drop);
    }

    // The texture repeats once a metre, so that dashes keep their size.
    static void Draw(LineRenderer line, Vector3 from, Vector3 to)
    {
        // Also empties the blocked lines when the shot is clear, since break point and target are
        // then the same.
        if (from.IsNear(to))
        {
            line.PointCount = 0;
            return;
        }
        line.SetPoints(from, to);
        line.OwnMaterial.TextureScale = new(Vector3.Distance(from, to), 1);
    }

    void DrawLaser(Vector3 origin, Vector3 breakPoint, Vector3 target)
    {
        Draw(laserSight, origin, breakPoint);
        Draw(laserSightDotted, origin, breakPoint);
        Draw(laserSightBlocked, breakPoint, target);
        Draw(laserSightBlockedOverlay, breakPoint, target);
    }

    void DrawPlanarLaser(Vector3 origin, Vector3 target)
    {
        bool broken = Cast.Line(origin, target, out var hit, laserSightLayerMask, triggers: false);
        // Only a hit on a world collider counts as an obstruction, though any hit breaks the line.
        // MoveFiringPoint sets isPlanar, and clears this flag when the shot is no longer level.
        isPlanarObstructed = isPlanar && broken && hit.Object.HasTag(Tag.WorldCollider);
        DrawLaser(origin, broken ? hit.Point : target, target);
    }

    // The line of fire is tested from above the head, and the laser starts at the muzzle: keep it straight.
    Vector3 BreakPoint(Vector3 origin, Vector3 target)
    {
        // Drops the hit point square onto the laser. From (0,0,0) to (10,0,0) with a hit at
        // (4,1,0), the share is 40 / 100 = 0.4 and the break lies at (4,0,0). The lower bound on
        // the divisor avoids dividing by zero when origin and target meet.
        var line = target - origin;
        return Vector3.Mix(
            origin,
            target,
            Vector3.Dot(obstructedHitPos - origin, line) / Math.Max(line.LengthSquared(), 1e-4f)
        );
    }

    void DrawDownLines(Ray aimRay, float distance)
    {
        // Spacing grows with distance, so the count cannot exceed the lines there are. With 4
        // lines, 12 m gives a spacing of 5 and 2 lines, at 12 and 5 m; 40 m gives 10 and 4 lines,
        // at 40, 10, 20 and 30 m. Under half a spacing the count rounds to 0 and none is drawn.
        float interval = Math.Max(downLineIntervalMin, distance / downLines.Length);
        int count = Controls.aimDownLinesOn ? Scalar.RoundToInt(distance / interval) : 1;
        for (int i = 0; i < downLines.Length; i++)
        {
            if (i < count)
                setDownLineForDistanceAndNodeIndex(i == 0 ? distance : interval * i, i, aimRay);
            else
                downLines[i].PointCount = 0;
        }
    }

    /// <summary>
    /// The bands are uneven: a target 2.5 m up shows the up arrow, one 2.5 m down still counts as
    /// level. With the arrows switched off the state is level at any height.
    /// </summary>
    void ShowHeight(float rise) =>
        setAimHeightState(
            rise switch
            {
                > arrowUpWardBand when Controls.aimHeightArrowsOn => AimHeightState.up,
                < arrowDownWardBand when Controls.aimHeightArrowsOn => AimHeightState.down,
                _ => AimHeightState.level,
            }
        );
}
