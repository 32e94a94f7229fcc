/*
 * Keeps a fixed pool of rows in step with the players that the menu's state calls for, and acts on
 * the selected row. OnFirstRun puts every row in the inactive list; from then on a row moves
 * between that list and the active one, and is in just one of them. Each frame PlayersToShow
 * builds the wanted list, UpdateUIFromList frees and fills rows to match, and OnFrame then reads
 * the selection to set the help texts and handle the mute and card keys.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Online;
using Varno.Game.Platform.Pads;
using Varno.Game.Weapons;
using static Varno.Game.Multiplayer.ConsoleMenu.MultiplayerMenu;

namespace Varno.Game.Multiplayer.ConsoleMenu;

/// <summary>
/// Who is in the party or the match's lobby, by the menu's state, one row each while rows last. The selected row's
/// player can be muted (the left face button, M, or the row's mute button) or shown on the platform's card (the top
/// face button, C, or the row's card button).
/// </summary>
public sealed class UI_MPPlayerList : Behaviour
{
    /// <summary>
    /// Only the starting capacity of the lists; the number of rows is the length of
    /// m_PlayerUIElements.
    /// </summary>
    const int Rows = 4;
    public const Key MuteKey = Key.M;
    public const Key CardKey = Key.C;

    public MultiplayerMenu m_MPMenu = null!;
    public SceneObject m_HelpTextMutePlayer = null!;
    public SceneObject m_XboneHelpTextShowGamerCard = null!;
    public UI_MPPlayer[] m_PlayerUIElements = [];

    readonly List<UI_MPPlayer> m_lstPlayersInactive = new(Rows);
    readonly List<UI_MPPlayer> m_lstPlayersActive = new(Rows);
    /// <summary>
    /// Refilled by each PlayersToShow call and handed out as it is, so a result holds only until
    /// the next call.
    /// </summary>
    readonly List<PLO_OnlinePlayerDescriptor> m_lstTempListForUpdate = new(Rows);

    /// <summary>The rows in use, in the order they were taken.</summary>
    public IReadOnlyList<UI_MPPlayer> ActiveRows => m_lstPlayersActive;

    public bool PlayerDescriptorIsBeingDisplayed(PLO_OnlinePlayerDescriptor player) =>
        m_lstPlayersActive.Exists(row => row.OnlinePlayerDescriptor == player);

    public void DeactivatePlayerUIElement(UI_MPPlayer row)
    {
        row.Deactivate();
        m_lstPlayersActive.Remove(row);
        // Freed rows join the end and new players take from the front, so the row that has been
        // free longest is used first.
        m_lstPlayersInactive.Add(row);
    }

    public void ActivateFirstInactivePlayerUIElement(PLO_OnlinePlayerDescriptor player)
    {
        // With no free row the player is passed over; UpdateUIFromList asks again next frame, so
        // he appears once a row frees up.
        if (m_lstPlayersInactive is not [var row, ..])
            return;
        m_lstPlayersInactive.RemoveAt(0);
        m_lstPlayersActive.Add(row);
        row.Activate(player);
    }

    /// <summary>
    /// Rows whose player stays are not touched, so they keep their order and the selection;
    /// newcomers are added after them.
    /// </summary>
    public void UpdateUIFromList(IReadOnlyList<PLO_OnlinePlayerDescriptor> players)
    {
        var selected = UiEvents.Current.OrNull()?.Selected;
        var removedSelectedAt = -1;
        // The index moves on only past a kept row, because removing one shifts the next into its
        // place.
        for (var i = 0; i < m_lstPlayersActive.Count; )
        {
            var row = m_lstPlayersActive[i];
            if (players.Any(player => player == row.OnlinePlayerDescriptor))
            {
                i++;
                continue;
            }
            // Must be noted before the row is deactivated and leaves the list. The index equals
            // the number of kept rows ahead of it.
            if (selected != null && row.m_Button.Object == selected && removedSelectedAt < 0)
                removedSelectedAt = i;
            DeactivatePlayerUIElement(row);
        }
        // Runs after the removals so that rows just freed can be given to newcomers in the same
        // pass.
        foreach (var player in players)
            if (!PlayerDescriptorIsBeingDisplayed(player))
                ActivateFirstInactivePlayerUIElement(player);
        if (removedSelectedAt < 0)
            return;
        // The selection goes to whichever row now has the removed one's place, or to the last. If
        // B leaves A, B, C, index 1 is now C; if C leaves, index 2 is cut to 1, which is B.
        if (m_lstPlayersActive.Count == 0)
            UiEvents.Current.OrNull()?.Select(null);
        else
            PLUI_InputModule.ManuallySelectWithFallback(
                m_lstPlayersActive[Math.Min(removedSelectedAt, m_lstPlayersActive.Count - 1)].m_Button.Object
            );
    }

    protected override void OnFirstRun()
    {
        // The order of m_PlayerUIElements is the order in which rows are first taken.
        foreach (var row in m_PlayerUIElements)
        {
            row.Deactivate();
            m_lstPlayersInactive.Add(row);
        }
    }

    protected override void OnFrame()
    {
        UpdateUIFromList(PlayersToShow());
        // Read after the update, which may have moved the selection off a removed row.
        var selected = UiEvents.Current.OrNull()?.Selected;
        var row = selected == null ? null : m_lstPlayersActive.Find(each => each.m_Button.Object == selected);
        var player = row == null ? null : row.OnlinePlayerDescriptor;
        var canMute = player is not null && !Online.OnlinePlayerIsActiveUser(player);
        // Both help texts are set before the early return, so they go off when no player's row is
        // selected.
        m_HelpTextMutePlayer.SetActive(canMute);
        m_XboneHelpTextShowGamerCard.SetActive(player is not null);
        if (player is null)
            return;
        var input = PLManager.Current.InputManager;
        if (canMute && Pressed(input, PL_InputManager.EJoyPadButtons.Face_Left, MuteKey))
            Online.MPChatManager.OrNull()?.ToggleMuteForPlayer(player);
        if (Pressed(input, PL_InputManager.EJoyPadButtons.Face_Top, CardKey))
            Online.OnlinePlayerShowPlayerInfoSystemUI(player);
    }

    static bool Pressed(PL_InputManager input, PL_InputManager.EJoyPadButtons button, Key key) =>
        input.ButtonHasJustBeenPressed(button) || input.KeyboardHasJustBeenPressed(key);

    /// <summary>
    /// Picks the players by menu state: lobby members, match members, or this player alone.
    /// </summary>
    List<PLO_OnlinePlayerDescriptor> PlayersToShow()
    {
        m_lstTempListForUpdate.Clear();
        var service = Online.MultiplayerService;
        switch (m_MPMenu.CurrentState)
        {
            // The when clause covers all the states of its case, so without a service each of them
            // falls to the default.
            case EState.Lobby_Owner
            or EState.Lobby_Owner_FindingGame
            or EState.Lobby_Owner_FindingGame_Cancelling
            or EState.Lobby_Guest
            or EState.GameLobby_Creating
            or EState.GameLobby_Joining when service != null:
                var chat = Online.MPChatManager;
                // Lobby members whose chat state is DifferentChannel are left out; without a chat
                // manager all are listed.
                foreach (var member in service.GetSessionMembers_LobbySession())
                    if (
                        chat == null
                        || chat.GetPlayerChatState(member) != PLO_MPChatManager.EChatState.DifferentChannel
                    )
                        m_lstTempListForUpdate.Add(member);
                break;
            case EState.GameLobby_Host
            or EState.GameLobby_Host_FindingPlayers
            or EState.GameLobby_Host_FindingPlayers_Cancelling
            or EState.GameLobby_Client when service != null:
                m_lstTempListForUpdate.AddRange(service.GetSessionMembers_GameSession());
                break;
            default:
                m_lstTempListForUpdate.Add(Online.GetActiveUserOnlinePlayerDescriptor());
                break;
        }
        return m_lstTempListForUpdate;
    }

    static PL_OnlineManager Online => PLManager.Current.OnlineManager!;
}
