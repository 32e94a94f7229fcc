using Varno.Game.Hud.Markers;

namespace Varno.Game.Missions.Terminals;

/// <summary>The screen marker of an active terminal.</summary>
public sealed class ActiveTerminalMarker : GenericMarker
{
    public bool isScoreTerminal;

    // TODO(ScoreAttackRecords): a score terminal's MedalTerminalGuiMarker shows medals held/3n and missions unlocked/n.
    public void addMarker()
    {
        if (IsRunning)
            AddMarker(isScoreTerminal ? OnScreenMarkerType.medalTerminal : OnScreenMarkerType.activeTerminal);
    }

    public void triggerRemove() => RemoveMarker();

    protected override void OnDisable() => RemoveMarker();
}
