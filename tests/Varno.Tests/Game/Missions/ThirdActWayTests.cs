using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;

namespace Varno.Tests.Game.Missions;

/// <summary>Where the act leads a marker round a wall, its turns are passed where they are drawn.</summary>
public class ThirdActWayTests
{
    const float RingRadius = 2; // metres, the outer edge of the ring at its own size
    const float Outside = 0.3f; // metres beyond a turn's reach, or within it, that the player is stood
    const int Bearings = 24;

    // Before the avenue's gap to the tower forecourt the goal's 3 m disc was drawn round a turn passed within 1 m: the
    // player stood 2 m off it, well inside what he saw, for seconds before a step onto it moved the marker on. Stood on
    // each turn's ground as near it as he may be short of its reach, he must be outside the ring and the disc of the
    // turn the marker stands on; where that is this turn, a step within its reach must move the marker on.
    [Theory]
    [MemberData(nameof(ThirdActMissions.Each), MemberType = typeof(ThirdActMissions))]
    public void EveryTurnIsDrawnNoWiderThanItsReach(int id)
    {
        using var game = new Playtest().StartAtMission(id);
        game.Run(1).Tap(Key.Backspace).Run(1).Tap(Key.Backspace).Run(1);
        var faults = new List<string>();
        foreach (var objective in MissionManager.activeMissionDetails!.Objectives)
        {
            if (objective.mapMarkerLocation.OrNull() is not { } marked || marked.Get<ObjectiveWay>() is not { } way)
                continue;
            // Led to its turns, not let done by a goal walked into on the way.
            if (objective.triggerCollider.OrNull() is { } goal)
                goal.Object.SetActive(false);
            objective.objectiveState = ObjectiveState.inProgress;
            MissionUpdate.shared!.processMapMarkers();
            game.RunFrames(1);
            var marker = Stage.FindAll<MissionMarker>().Single(each => each.Object.Parent == way.Object);
            var (ring, disc) = (marker.Object.At("WorldMarker"), marker.Object.At("RadialPlane"));
            for (var i = 0; i < way.turns.Length; i++)
            {
                var turn = way.turns[i];
                game.Place(Beyond(turn).FirstOrDefault(turn.From.Contains, turn.From.ClosestPoint(turn.By)));
                var at = game.Player.Position;
                if (way.LeadingReach is not { } reach)
                    continue;
                if (ring.IsActive && ring.LocalScale.X * RingRadius > reach + 0.01f)
                    faults.Add(
                        $"from {at} a ring is drawn {ring.LocalScale.X * RingRadius} m round a turn reached {reach}"
                    );
                if (disc.LocalScale.X > reach + 0.01f)
                    faults.Add($"from {at} a disc is drawn {disc.LocalScale.X} m round a turn reached {reach}");
                if (turn.Reach == 0 || Vector3.Distance(marker.Position, turn.By) > 0.1f)
                    continue;
                game.Place(turn.By + (at - turn.By).Flat.Normalized * (turn.Reach - Outside));
                if (Vector3.Distance(marker.Position, turn.By) < 0.1f)
                    faults.Add(
                        $"objective {objective.objectiveId}'s turn {i} at {turn.By} still leads from {game.Player.Position}, within its reach"
                    );
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Points round a turn, nearest first, from just beyond its reach out: a turn may stand a little off its ground, as
    /// a door does off the room it leads out of.
    /// </summary>
    static IEnumerable<Vector3> Beyond(ObjectiveWay.Turn turn) =>
        from metres in Enumerable.Range(0, 12).Select(step => turn.Reach + Outside + step * 0.5f)
        from bearing in Enumerable.Range(0, Bearings)
        select turn.By + Vector3.FromYaw(bearing * 360f / Bearings) * metres;
}
