/*
 * Moves the popped drone towards searchPos, the goal that its two ways of travel share. Hop starts
 * the single routine, moveToNextPos, which settles the goal and glides straight at it, pass after
 * pass. When a wall is in the way and the agent accepts the goal, the routine ends and the agent
 * takes over. OnFrame then calls LeaveMeshIfClear, which hops again on arrival, when the path is
 * gone, or once the way is clear.
 */
using Varno.Game.Platform.Helpers;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Police;

// It glides wherever the way is clear, and follows the navigation mesh round walls.
public sealed partial class SearchDrone
{
    const float SearchRadius = 30;
    const float ArrivalDistance = 3;
    const float SearchSpeed = 8;
    const float FollowSpeed = 4;
    const float HoverSeconds = 0.6f;
    const int MostDraws = 10;

    Vector3 searchPos;
    Vector3 previousPos;

    [Transient]
    Routine? moveRoutine;

    /// <summary>From its body to the same height over the point it is heading for.</summary>
    Vector3 Way => searchPos - Position;

    void Hop(bool newPos)
    {
        if (!popped)
            return;
        // The old routine and the agent both stop first, or two movers would pull at the same
        // body.
        moveRoutine?.Stop();
        agent.Enabled = false;
        moveRoutine = Run(moveToNextPos(newPos));
    }

    IEnumerator moveToNextPos(bool newPos)
    {
        for (; ; newPos = true)
        {
            if (behaviour == DroneBehaviour.searching && newPos)
            {
                yield return Wait.Seconds(HoverSeconds);
                DrawSearchPoint();
            }
            var lead = behaviour switch
            {
                DroneBehaviour.following => searchTarget,
                DroneBehaviour.inBall => ownerLeader,
                _ => null,
            };
            // Read once per pass, so a moving lead is chased in legs. With no lead, when searching
            // or retreating, searchPos stays as it was.
            if (lead != null)
                searchPos = lead.Position;
            if (Cast.Ray(actualDrone.Position, Way, out _, Way.Length(), WeaponLayers.Walls) && TakeToMesh())
                yield break;
            // Sets how long the glide lasts: 24 m takes 3 seconds at SearchSpeed and 6 at
            // FollowSpeed.
            float speed = behaviour == DroneBehaviour.following ? FollowSpeed : SearchSpeed;
            yield return StaticMethods.TranslateTransform(Object, Position, searchPos, Way.Length() / speed);
            yield return null;
            if (behaviour == DroneBehaviour.following && searchTarget != null && IsDoneFollowing(searchTarget))
            {
                behaviour = DroneBehaviour.searching;
                ShowMood("Scanning");
            }
        }
    }

    /// <summary>It stays put if there is no ground about.</summary>
    void DrawSearchPoint()
    {
        searchPos = Position;
        for (int draw = 0; draw < MostDraws; draw++)
        {
            // A draw can end up to 60 m away: 30 from the sphere, and 30 more to the nearest
            // walkable point.
            if (
                !Nav.Nearest(
                    Position + Rng.InsideUnitSphere() * SearchRadius,
                    SearchRadius,
                    out var point,
                    NavAreas.Walkable
                )
            )
                continue;
            searchPos = point;
            return;
        }
    }

    bool TakeToMesh()
    {
        agent.Enabled = true;
        // The agent must be on before it can take a destination. If it refuses, this switches it
        // off again and the caller glides instead.
        return agent.Enabled = agent.SetDestination(searchPos);
    }

    void LeaveMeshIfClear()
    {
        if (IsWithin(ArrivalDistance, searchPos))
            Hop(newPos: true);
        else if (!agent.HasPath)
        {
            // The point was out of reach, and this is as near as it gets.
            searchPos = Position;
            // A retreating drone now counts as arrived, so OnFrame destroys it in this same frame.
            Hop(newPos: true);
        }
        else if (!Cast.Sphere(actualDrone.Position, 1, Way, out _, Way.Length(), WeaponLayers.Walls))
            Hop(newPos: false);
    }

    bool IsDoneFollowing(SceneObject target)
    {
        // A capsule 1.8 m high puts the chest 1.2 m up; without a capsule the target's own
        // position serves.
        var chest = target.Position + Vector3.Up * (target.Get<CapsuleCollider>()?.Height * 2 / 3 ?? 0);
        return IsWithin(SightRange, chest) || Cast.Line(actualDrone.Position, chest, out _, WeaponLayers.Walls);
    }

    void FaceTravel()
    {
        var moved = Position - previousPos;
        previousPos = Position;
        // Only level movement turns it, so rising or sinking on the spot keeps its facing.
        if (!moved.Flat.IsNearZero)
            Rotation = Quaternion.Mix(Rotation, Quaternion.Look(moved.Flat), Clock.Delta * 3);
        // A glide at 8 m/s gives the animator 1.6. The check avoids dividing by zero when no time
        // has passed.
        if (Clock.Delta > 0)
            droneAnim.SetFloat("Speed", moved.Length() / Clock.Delta / 5);
    }
}
