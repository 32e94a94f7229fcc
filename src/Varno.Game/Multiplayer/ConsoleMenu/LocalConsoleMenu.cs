namespace Varno.Game.Multiplayer.ConsoleMenu;

/// <summary>The console multiplayer menu of this machine, and what a match leaves for the next one to read.</summary>
public sealed class LocalConsoleMenu : WorldSystem<LocalConsoleMenu>
{
    public MultiplayerMenu? menu;

    /// <summary>Why the last match ended early; it outlasts the menu's scene.</summary>
    public MultiplayerMenu.EGameplayError lastGameplayError;
}
