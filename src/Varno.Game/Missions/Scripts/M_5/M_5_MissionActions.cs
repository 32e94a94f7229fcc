using Varno.Game.Missions.Conversations;

namespace Varno.Game.Missions.Scripts.M_5;

/// <summary>The theft of the coroner's bag, whose contents Tycho reads out.</summary>
public sealed class M_5_MissionActions : DebriefedActions
{
    public Conversation tychoBriefing = null!;

    protected override Conversation Debriefing => tychoBriefing;
}
