/*
 * Lets the player open the terminal screen from a zone in the level, handing it this terminal's id
 * and audio controller. TerminalController switches terminalActive, which the lights follow frame
 * by frame.
 */
using Varno.Game.Hud.Prompts;
using Varno.Game.Session;

namespace Varno.Game.Missions.Terminals;

/// <summary>A terminal in the street. While active it is lit, and opens the list of its missions.</summary>
public sealed class TerminalColliderScript : UseZone
{
    public float terminalId;
    public bool terminalActive;
    public SceneObject lights = null!;

    public Vector3 worldPosition => Position;
    /// <summary>
    /// The value of terminalActive before the save was loaded, recorded by TerminalController and
    /// put back when the status is cleared.
    /// </summary>
    internal bool StartsActive { get; set; }

    protected override string UseText => "HUD_USE_TERMINAL";

    protected override bool IsAvailable =>
        terminalActive && ApplicationModel.Current.gameType == GameType.singlePlayer && base.IsAvailable;

    protected override void OnLateFrame() => lights.SetActive(terminalActive);

    protected override void Use()
    {
        if (TerminalCanvas.shared.OrNull() is not { } screen)
            return;
        // Set before showTerminal, because opening the screen already plays sound through it.
        screen.audioCont = Get<TerminalAudioController>();
        screen.showTerminal(terminalId, showsLogin: false);
    }
}
