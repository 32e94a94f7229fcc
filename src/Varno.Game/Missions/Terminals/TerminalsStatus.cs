namespace Varno.Game.Missions.Terminals;

/// <summary>The saved ids of the active mission terminals.</summary>
public sealed class TerminalsStatus
{
    public float[] afActiveTerminalIds = [];
}
