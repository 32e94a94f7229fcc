namespace Varno.Game.Missions.Scripts.M_35;

/// <summary>On the skin of one of the crowd, the way back to whom it belongs.</summary>
public sealed class M_35_AgentRenderer : Component
{
    public M_35_AgentPathing? pathing;
}
