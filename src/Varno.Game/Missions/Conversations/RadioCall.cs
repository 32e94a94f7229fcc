namespace Varno.Game.Missions.Conversations;

/// <summary>Comes in on the radio once, as soon as its object is active and nobody else is talking.</summary>
public sealed class RadioCall : Behaviour
{
    public Conversation conversation = null!;

    protected override void OnFrame()
    {
        if (WireChatCanvas.isShowing || InWorldConversationCanvas.isShowing)
            return;
        WireChatCanvas.shared.OrNull()?.Play(conversation);
        Enabled = false;
    }
}
