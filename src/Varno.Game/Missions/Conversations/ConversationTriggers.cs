using Varno.Game.World;

namespace Varno.Game.Missions.Conversations;

/// <summary>Starts a conversation in the world each time the player walks in.</summary>
public sealed class ConversationTrigger : PlayerTrigger
{
    public Conversation conversation = null!;
    public SceneObject? leftSpeakerFollowObject;
    public SceneObject? rightSpeakerFollowObject;
    public bool shouldHideSkipButton;

    protected override void OnPlayerEnter() =>
        InWorldConversationCanvas
            .shared.OrNull()
            ?.showConvoWithPartiesAndActions(
                conversation,
                leftSpeakerFollowObject,
                rightSpeakerFollowObject,
                shouldHideSkipButtonState: shouldHideSkipButton
            );
}

/// <summary>Starts a radio call each time the player walks in.</summary>
public sealed class WireChatTrigger : PlayerTrigger
{
    public Conversation conversation = null!;

    protected override void OnPlayerEnter()
    {
        if (WireChatCanvas.shared == null)
            return;
        WireChatCanvas.shared.convo = conversation;
        WireChatCanvas.shared.initChat();
    }
}
