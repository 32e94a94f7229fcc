using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Platform.Menus;

namespace Varno.Game.Multiplayer.Chat;

/// <summary>
/// The lobby room's chat. A line typed here goes to the host, which sends it to every machine with the sender's
/// name, so every member sees the same lines in the host's order; this window shows what arrives.
/// </summary>
public sealed class MultiplayerChatWindow_PC : Behaviour
{
    /// <summary>How many lines the window keeps; the oldest go first.</summary>
    public const int MaxLines = 100;

    public static MultiplayerChatWindow_PC? shared
    {
        get => LocalLobbyScreens.Current.chat;
        private set => LocalLobbyScreens.Current.chat = value;
    }

    public SceneObject chatList = null!;
    public Template chatItemTemplate = null!;
    public InputField inputField = null!;
    public Button sendTextButton = null!;
    public ScrollView scroll = null!;
    public readonly List<MultiplayerChatItem_PC> chatItemList = [];

    public void BtnPress_SendChat()
    {
        if (NetLobbyManager.checkActive())
            NetLobbyManager.shared!.sendChatMessage(inputField.Text);
        inputField.SetSilently("");
        textFieldValueChanged();
        PLUI_InputModule.ManuallySelectWithFallback(inputField.Object);
        inputField.StartEditing();
    }

    /// <summary>Sends when Return or Enter ended the typing, rather than Escape or a click elsewhere.</summary>
    public void onEndEdit()
    {
        if (Devices.Keyboard.WentDown(Key.Return) || Devices.Keyboard.WentDown(Key.KeypadEnter))
            BtnPress_SendChat();
    }

    public void textFieldValueChanged() => sendTextButton.Interactable = inputField.Text.Length > 0;

    public void resetWindow()
    {
        foreach (var line in chatItemList)
            line.Object.Destroy();
        chatItemList.Clear();
        textFieldValueChanged();
    }

    public void addChatItemForPlayerAndText(string playerName, string textFromChat)
    {
        var line = chatItemTemplate.Instantiate(chatList).Require<MultiplayerChatItem_PC>();
        line.Object.LocalScale = Vector3.One;
        line.setItemWithPlayerAndText(LobbyText.Name(playerName), LobbyText.Chat(textFromChat));
        chatItemList.Add(line);
        if (chatItemList.Count > MaxLines)
        {
            chatItemList[0].Object.Destroy();
            chatItemList.RemoveAt(0);
        }
        scroll.VerticalPosition = 0;
    }

    protected override void OnCreate()
    {
        shared = this;
        inputField.MaxLength = LobbyText.MaxChatLength;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
