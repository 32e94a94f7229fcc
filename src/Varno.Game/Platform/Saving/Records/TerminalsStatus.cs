namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved ids of the active mission terminals.</summary>
public sealed class TerminalsStatus
{
    public float[] afActiveTerminalIds = [];
}
