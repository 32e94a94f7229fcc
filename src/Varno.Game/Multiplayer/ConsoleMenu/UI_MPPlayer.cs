/*
 * Binds one pooled row to a player descriptor and redraws it every frame while it has one.
 * UI_MPPlayerList calls Activate and Deactivate, which set or clear the descriptor and switch the
 * row's object on or off. Between those calls OnFrame reads the online manager afresh for the
 * local and leader marks, the voice state and the name, so nothing has to tell the row about
 * changes. The marks are animator flags, spread over a status animator and a chat icon animator.
 */
using System.Text;
using Varno.Game.Platform;
using Varno.Game.Platform.Online;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.ConsoleMenu;

/// <summary>
/// One member of the party's list: the name, the marks for this player and for the leader, and the voice state. Its
/// mute and card buttons answer clicks; the list's keys and pad buttons act on the selected row.
/// </summary>
public sealed class UI_MPPlayer : Behaviour
{
    const int TextRoom = 64;

    public UI_MPPlayerList m_ParentList = null!;
    public Button m_Button = null!;
    public Animator m_ChatIconAnimator = null!;
    public Animator m_PlayerStatusAnimator = null!;
    public Button? muteButton;
    public Button? cardButton;

    Label? m_cButtonText;
    readonly StringBuilder m_StringBuilder = new(TextRoom);

    public PLO_OnlinePlayerDescriptor? OnlinePlayerDescriptor { get; private set; }

    public void SetPlayerStatus_IsLocal(bool on) => m_PlayerStatusAnimator.SetBool("isLocal", on);

    public void SetPlayerStatus_IsHost(bool on) => m_PlayerStatusAnimator.SetBool("isHost", on);

    /// <summary>
    /// Same fact as SetPlayerChat_InChat but on the other animator; ShowChatState gives both the
    /// same value, so change them together.
    /// </summary>
    public void SetPlayerChat_HasMic(bool on) => m_PlayerStatusAnimator.SetBool("hasMic", on);

    public void SetPlayerChat_InChat(bool on) => m_ChatIconAnimator.SetBool("hasMicrophone", on);

    public void SetPlayerChat_Talking(bool on) => m_ChatIconAnimator.SetBool("transmitting", on);

    public void SetPlayerChat_Muted(bool on) => m_ChatIconAnimator.SetBool("muted", on);

    public void Activate(PLO_OnlinePlayerDescriptor player)
    {
        OnlinePlayerDescriptor = player;
        Object.SetActive(true);
        // Rows are reused, so the marks start from false here and OnFrame sets them for the new
        // player.
        ResetMarks();
    }

    public void Deactivate()
    {
        OnlinePlayerDescriptor = null;
        // The label is null until OnCreate has looked it up. Blanking it keeps the last player's
        // name from showing when the row is taken again.
        if (m_cButtonText != null)
            m_cButtonText.Text = "";
        ResetMarks();
        Object.SetActive(false);
    }

    public void OnButtonPressed() { }

    /// <summary>The row's mute button: mutes or unmutes anyone but this player.</summary>
    public void OnMuteClicked()
    {
        if (OnlinePlayerDescriptor is { } player && !Online.OnlinePlayerIsActiveUser(player))
            Online.MPChatManager.OrNull()?.ToggleMuteForPlayer(player);
    }

    /// <summary>The row's card button: the platform's own page about the player.</summary>
    public void OnCardClicked()
    {
        if (OnlinePlayerDescriptor is { } player)
            Online.OnlinePlayerShowPlayerInfoSystemUI(player);
    }

    protected override void OnCreate() => m_cButtonText = m_Button.Object.GetInChildren<Label>(includeInactive: true);

    protected override void OnFrame()
    {
        // Without a valid name the whole refresh is skipped, marks included, so they keep the
        // values they had.
        if (OnlinePlayerDescriptor is not { } player || !player.DisplayNameIsValid())
            return;
        SetPlayerStatus_IsLocal(Online.OnlinePlayerIsActiveUser(player));
        var service = Online.MultiplayerService;
        // The match's host counts first and the lobby's owner only when there is no such host;
        // without a service there is no leader and the mark goes off.
        var leader = service == null ? null : service.GetGameSessionHost() ?? service.GetLobbySessionOwner();
        SetPlayerStatus_IsHost(leader is not null && leader == player);
        if (Online.MPChatManager.OrNull() is { } chat)
            ShowChatState(chat.GetPlayerChatState(player));
        // Nobody mutes himself; the button stays in its place so that the rows line up.
        if (muteButton != null)
            muteButton.Interactable = !Online.OnlinePlayerIsActiveUser(player);
        // The text is written only when the name differs, so an unchanged name costs a comparison
        // a frame.
        if (m_cButtonText == null || m_cButtonText.Text == player.DisplayName)
            return;
        m_StringBuilder.Clear().Append(player.DisplayName);
        m_cButtonText.Text = m_StringBuilder.ToString();
    }

    /// <summary>
    /// Turns a chat state into three flags; Muted, for example, gives mic on, talking off, muted
    /// on, while Blocked looks the same as NotInChat.
    /// </summary>
    void ShowChatState(PLO_MPChatManager.EChatState state)
    {
        (bool mic, bool talking, bool muted)? flags = state switch
        {
            PLO_MPChatManager.EChatState.NotInChat
            or PLO_MPChatManager.EChatState.DifferentChannel
            or PLO_MPChatManager.EChatState.Blocked => (false, false, false),
            PLO_MPChatManager.EChatState.Silent => (true, false, false),
            PLO_MPChatManager.EChatState.Talking => (true, true, false),
            PLO_MPChatManager.EChatState.Muted => (true, false, true),
            _ => null,
        };
        // A state not listed above gives null and leaves the marks as they are, rather than
        // clearing them.
        if (flags is not var (mic, talking, muted))
            return;
        SetPlayerChat_HasMic(mic);
        SetPlayerChat_InChat(mic);
        SetPlayerChat_Talking(talking);
        SetPlayerChat_Muted(muted);
    }

    void ResetMarks()
    {
        SetPlayerStatus_IsLocal(false);
        SetPlayerStatus_IsHost(false);
        SetPlayerChat_HasMic(false);
        SetPlayerChat_InChat(false);
        SetPlayerChat_Talking(false);
        SetPlayerChat_Muted(false);
    }

    static PL_OnlineManager Online => PLManager.Current.OnlineManager!;
}
