using Varno.Game.Missions.Street;
using Varno.Game.Missions.Terminals;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using static Varno.Game.Missions.Conversations.ConversationEventType;

namespace Varno.Game.Missions.Conversations;

/// <summary>Plays a conversation as a radio call, one speaker at a time, while the game goes on.</summary>
public sealed class WireChatCanvas : ConversationPlayer
{
    [WorldSetup]
    static void TellTheScreens() => ScreensShown.Tell(Shown.WireChat, () => isShowing);

    public static WireChatCanvas? shared
    {
        get => LocalMissions.Current.wireChat;
        private set => LocalMissions.Current.wireChat = value;
    }

    /// <summary>The crackle with which a call comes in.</summary>
    public Speaker StartSource = null!;

    public static bool isShowing => shared != null && shared.IsPlaying;

    protected override float Patience => 10;

    protected override bool IsHeld =>
        GamePauseController.paused
        && (GameShortcuts.menuShown || !(NuBabaAgentCanvas.isShowing || TerminalCanvas.IsLoggingIn));

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        if (shared == this)
            shared = null;
    }

    protected override void OnOpened() => StartSource.Play();

    /// <summary>A call that waits for a screen keeps out of sight, so as not to cover the screen's title.</summary>
    protected override void OnLateFrame() => Require<CanvasGroup>().Alpha = IsPlaying && IsHeld ? 0 : 1;

    protected override bool Show(ConversationEvent step)
    {
        switch (step.eventType)
        {
            case SpeakerOneEnters:
                leftCard.Enter(step.leftSpeakerId, step.leftSpeakerMood);
                return true;
            case SpeakerOneSpeaks:
                leftCard.Say(step.sectionId, step.leftTextId, step.leftSpeakerMood);
                return true;
            case SpeakerOneSetMood:
                leftCard.SetMood(step.leftSpeakerMood);
                return true;
            default:
                Log.Warning($"Unexpected item in WireChatConvo:{step.eventType}");
                return false;
        }
    }
}
