using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions.Screens;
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

    /// <summary>
    /// Where the card stands, its foot's middle in canvas units from the foot of the screen's middle, for a call that
    /// comes in the saddle while the way ahead runs up the screen. A rider reads the road, and on the delivery the card
    /// at the top stood over the bridge he rode for. None keeps every call at the top.
    /// </summary>
    public Vector2? inTheSaddle;

    Vector2? atTheTop;
    Conversation? overTheWayAhead;

    public static bool isShowing => shared != null && shared.IsPlaying;

    /// <summary>Whether the card stands at the foot of the screen for the call that plays.</summary>
    public bool IsLow => IsPlaying && lowFor != null && lowFor == convo;

    // Of the call placed last, and only that call: as the next came in, the last's place at the foot sent the banner of
    // the objective just done, which came with it, to the foot too.
    Conversation? lowFor;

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

    protected override void OnOpened()
    {
        StartSource.Play();
        PlaceTheCard();
    }

    // Each call takes its place as it comes in, and keeps it to its end.
    void PlaceTheCard()
    {
        var card = leftCard.Require<UiRect>();
        atTheTop ??= card.AnchoredPosition;
        var low =
            inTheSaddle != null
            && (
                ObjectiveCompass.RidingUpTheScreen
                || convo != null && convo == overTheWayAhead && ObjectiveCompass.WayRunsUpTheScreen
            );
        lowFor = low ? convo : null;
        card.Pin(low ? Anchor.Bottom : Anchor.Top, low ? inTheSaddle!.Value : atTheTop.Value);
        // At the foot it stands out of the banners' lane, which stack under the radio at the top.
        leftCard.Require<TopLane>().Enabled = !low;
    }

    /// <summary>
    /// Plays a call that tells of what lies ahead of the player on foot, which he watches as he hears it: its card stands
    /// at the foot while the way runs up the screen, as in the saddle. At the quay's corner Tycho's word on the two by the
    /// loading door stood over them at the top.
    /// </summary>
    public void PlayOverTheWayAhead(Conversation conversation)
    {
        overTheWayAhead = conversation;
        Play(conversation);
    }

    /// <summary>A call that waits for a screen keeps out of sight, so as not to cover the screen's title.</summary>
    protected override void OnLateFrame()
    {
        Require<CanvasGroup>().Alpha = IsPlaying && IsHeld ? 0 : 1;
        // At the foot the card stands beside the corners' displays, and over the tracker's button once there is one.
        if (IsLow && leftCard.Object.IsActive)
            MarkerShelter.HideEachUnder(leftCard.Object);
    }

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
