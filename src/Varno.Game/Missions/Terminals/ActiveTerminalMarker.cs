/*
 * Puts up one of two screen markers for a terminal, a plain one or, for a score terminal, one that
 * shows medals. It comes down through triggerRemove or when the component is disabled.
 */
using Varno.Game.Hud.Markers;

namespace Varno.Game.Missions.Terminals;

/// <summary>The screen marker of an active terminal.</summary>
public sealed class ActiveTerminalMarker : GenericMarker
{
    public bool isScoreTerminal;

    /// <param name="numberOfMedalsAcheived">The player's medals over every challenge.</param>
    public void addMarker(TerminalColliderScript terminalColliderFor, int numberOfMedalsAcheived)
    {
        if (!IsRunning)
            return;
        if (!isScoreTerminal)
        {
            AddMarker(OnScreenMarkerType.activeTerminal);
            return;
        }
        // The callback fills in the marker's labels, and the overall medal count decides how many
        // of the terminal's challenges show as open.
        AddMarker(
            OnScreenMarkerType.medalTerminal,
            marker =>
                marker
                    .Require<MedalTerminalGuiMarker>()
                    .setStateForTerminal(terminalColliderFor, numberOfMedalsAcheived)
        );
    }

    public void triggerRemove() => RemoveMarker();

    protected override void OnDisable() => RemoveMarker();
}
