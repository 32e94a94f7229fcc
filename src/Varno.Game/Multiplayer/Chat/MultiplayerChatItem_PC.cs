namespace Varno.Game.Multiplayer.Chat;

/// <summary>One line of the lobby chat: who said it, and what.</summary>
public sealed class MultiplayerChatItem_PC : Behaviour
{
    public Label nameText = null!;
    public Label chatText = null!;

    public void setItemWithPlayerAndText(string playerName, string chatString)
    {
        nameText.Text = playerName;
        chatText.Text = chatString;
    }
}
