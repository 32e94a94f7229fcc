using Varno.Game.Multiplayer.Browser;
using Varno.Game.Multiplayer.Chat;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Menus;
using Varno.Game.Multiplayer.Settings;

namespace Varno.Game.Multiplayer;

/// <summary>This machine's multiplayer screens in the main menu. The world holds them, so none outlives it.</summary>
public sealed class LocalLobbyScreens : WorldSystem<LocalLobbyScreens>
{
    public MultiplayerMenu_PC? menu;
    public MultiplayerEntryScreen_PC? entry;
    public MultiplayerLobby_PC? lobby;
    public MultiplayerGameList_PC? browser;
    public MultiplayerChatWindow_PC? chat;
    public MultiplayerMapMenu? mapMenu;
    public MultiplayerGamePreview? preview;
}
