namespace Varno.Game.Missions.Scripts.M_30;

/// <summary>One of the arena's nine areas, which tells the mission when the player walks into it.</summary>
public sealed class M_30_AreaTrigger : Behaviour
{
    public M_30_MissionActions mission = null!;

    /// <summary>1 to 9.</summary>
    public int area;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.HasTag(Tag.Player))
            mission.playerEnteredArea(area);
    }
}
