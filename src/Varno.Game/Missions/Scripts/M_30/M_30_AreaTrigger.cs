using Varno.Game.Platform.Helpers;

namespace Varno.Game.Missions.Scripts.M_30;

/// <summary>
/// One of the arena's nine areas, which tells the mission when the player walks into it, and when he steps back out of
/// it into a neighbour that he never left: the bays meet edge to edge, so on a seam he stands in two at once.
/// </summary>
public sealed class M_30_AreaTrigger : Behaviour
{
    public M_30_MissionActions mission = null!;

    /// <summary>1 to 9.</summary>
    public int area;

    /// <summary>The player's colliders that are in it.</summary>
    readonly HashSet<Collider> players = [];

    /// <summary>Whether some collider of the player's is in it.</summary>
    public bool TouchesThePlayer
    {
        get
        {
            players.RemoveWhere(collider => collider == null || !collider.Enabled);
            return players.Count > 0;
        }
    }

    /// <summary>Whether a point, such as the player's middle, is in its box.</summary>
    public bool Holds(Vector3 point) => StaticMethods.IsInsideConvex(Require<Collider>(), point);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag(Tag.Player))
            return;
        players.Add(other);
        mission.playerEnteredArea(area);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (players.Remove(other) && !TouchesThePlayer)
            mission.playerLeftArea(area, other.Bounds.Center);
    }
}
