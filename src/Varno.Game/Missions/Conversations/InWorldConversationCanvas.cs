using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Shop;
using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Input.OnScreen;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Pads;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World.Effects;
using static Varno.Game.Missions.Conversations.ConversationEventType;

namespace Varno.Game.Missions.Conversations;

/// <summary>Plays a conversation between two speakers who are there, each line in a card over whoever says it.</summary>
public sealed class InWorldConversationCanvas : ConversationPlayer
{
    /// <summary>Canvas units between a card and its speaker's head, and between it and the screen's edge.</summary>
    const float Margin = 40;
    const float HeadHeight = 2.6f; // metres
    const float BodyRadius = 0.7f; // metres

    public static InWorldConversationCanvas? shared
    {
        get => LocalMissions.Current.conversation;
        private set => LocalMissions.Current.conversation = value;
    }

    public SpeechCard rightCard = null!;

    /// <summary>The cards that have met the banners at the top, and stand under them until they have all gone.</summary>
    readonly HashSet<SpeechCard> keptUnderTheLane = [];

    /// <summary>The hints for going on and skipping.</summary>
    public SceneObject[] buttons = [];

    // What a caller may set for one conversation.
    public SceneObject? leftSpeakerWorldObj;
    public SceneObject? rightSpeakerWorldObj;
    public Camera? camToTrackBubble;
    public Vector3 bubbleOffset;

    /// <summary>The player can neither hurry nor skip it.</summary>
    public bool shouldHideSkipButton;
    public bool shouldStopTime;

    public static bool isShowing => shared != null && shared.IsPlaying;

    [WorldSetup]
    static void TellTheScreens()
    {
        ScreensShown.Tell(Shown.Conversation, () => isShowing);
        ScreensShown.Tell(Shown.UnhurriedConversation, () => isShowing && shared!.shouldHideSkipButton);
    }

    // With no buttons, a line that waits for the player would wait for ever.
    protected override float Patience => shouldHideSkipButton ? 4 : float.PositiveInfinity;
    protected override bool IsHeld => GameShortcuts.menuShown || TerminalOrShopShows;

    static bool TerminalOrShopShows => TerminalCanvas.isShowing || ShopCanvas.isShowing;
    protected override bool TakesInput => !shouldHideSkipButton;

    // A press that was meant for something else as it began does not throw away the whole conversation.
    protected override bool SkipsWhileOpening => false;

    public void showConvoWithPartiesAndActions(
        Conversation convoToUse,
        SceneObject? leftObj,
        SceneObject? rightObj,
        Action[]? inConvoActions = null,
        Action? actionForAfterPost = null,
        Vector3 bubbleOffsetToSet = default,
        bool shouldHideSkipButtonState = false
    )
    {
        (leftSpeakerWorldObj, rightSpeakerWorldObj) = (leftObj, rightObj);
        (bubbleOffset, shouldHideSkipButton) = (bubbleOffsetToSet, shouldHideSkipButtonState);
        Play(convoToUse, actionForAfterPost, inConvoActions ?? []);
    }

    /// <summary>The same behind a fade through black, and if asked another afterwards.</summary>
    public void fadeIntoConvoWithPartiesAndActions(
        Conversation convoToUse,
        SceneObject? leftObj,
        SceneObject? rightObj,
        Action? firstScreenBlack = null,
        Action? firstScreenReveal = null,
        Action[]? inConvoActions = null,
        Action? actionForAfterPost = null,
        bool shouldFadeAgain = false,
        Action? secondScreenBlack = null,
        Action? secondScreenReveal = null,
        Vector3 bubbleOffsetToSet = default,
        bool shouldHideSkipButtonState = false
    )
    {
        ShowTouchControls(firstScreenBlack == null);
        // A mission that ends while the screen goes black, as one given up or whose player falls then does, is talked of no more.
        var askedBy = MissionManager.ActiveMission.OrNull();
        var isForAMission = askedBy != null;
        FadeThroughBlack(
            firstScreenBlack,
            () =>
            {
                if (isForAMission && askedBy == null)
                    return;
                firstScreenReveal?.Invoke();
                showConvoWithPartiesAndActions(
                    convoToUse,
                    leftObj,
                    rightObj,
                    inConvoActions,
                    Afterwards,
                    bubbleOffsetToSet,
                    shouldHideSkipButtonState
                );
            }
        );

        void Afterwards()
        {
            actionForAfterPost?.Invoke();
            if (shouldFadeAgain)
                FadeThroughBlack(secondScreenBlack, secondScreenReveal);
        }
    }

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        if (shared == this)
            shared = null;
    }

    protected override void OnOpened()
    {
        if (shouldStopTime)
            GamePauseController.controller.OrNull()?.pauseForObserver(this);
    }

    protected override void OnClosed()
    {
        if (shouldStopTime)
            GamePauseController.controller.OrNull()?.resumeForObserver(this);
        (leftSpeakerWorldObj, rightSpeakerWorldObj, camToTrackBubble) = (null, null, null);
        (bubbleOffset, shouldHideSkipButton, shouldStopTime) = (default, false, false);
        ShowTouchControls(true);
    }

    protected override bool SkipPressed() => base.SkipPressed() || GameControls.controls.cancelButtonPressed();

    protected override bool Show(ConversationEvent step)
    {
        var kind = step.eventType;
        if (kind is TwoSpeakersEnter or TwoSpeakersEnterInvisible or SpeakerOneEnters or SpeakerOneEntersInvisible)
            leftCard.Enter(step.leftSpeakerId, step.leftSpeakerMood);
        if (kind is TwoSpeakersEnter or TwoSpeakersEnterInvisible or SpeakerTwoEnters or SpeakerTwoEntersInvisible)
            rightCard.Enter(step.rightSpeakerId, step.rightSpeakerMood);
        if (kind is TwoSpeakersLeave or SpeakerOneLeaves)
            leftCard.Leave();
        if (kind is TwoSpeakersLeave or SpeakerTwoLeaves)
            rightCard.Leave();
        if (kind is SpeakerOneSetMood)
            leftCard.SetMood(step.leftSpeakerMood);
        if (kind is SpeakerTwoSetMood)
            rightCard.SetMood(step.rightSpeakerMood);
        if (kind is SpeakerOneSpeaks)
            Speak(leftCard, rightCard, step.sectionId, step.leftTextId, step.leftSpeakerMood);
        if (kind is SpeakerTwoSpeaks)
            Speak(rightCard, leftCard, step.sectionId, step.rightTextId, step.rightSpeakerMood);
        return kind != none;
    }

    protected override void OnLateFrame()
    {
        // Over a terminal or a shop it would cover the screen's title; it waits out of sight until the screen goes.
        Require<CanvasGroup>().Alpha = TerminalOrShopShows ? 0 : 1;
        Place(leftCard, leftSpeakerWorldObj, restingAt: 0.35f);
        Place(rightCard, rightSpeakerWorldObj, restingAt: 0.65f);
    }

    static void ShowTouchControls(bool shown) =>
        TouchInputController.Instance.OrNull()?.SetShouldShowBasedOnConversation(shown);

    static void FadeThroughBlack(Action? atBlack, Action? revealed) =>
        ScreenBlock.shared!.fadeIn(() =>
        {
            atBlack?.Invoke();
            ScreenBlock.shared.fadeOut(revealed);
        });

    void Speak(SpeechCard card, SpeechCard other, int section, int line, SpeakerMood mood)
    {
        other.Hide();
        card.Say(section, line, mood);
        foreach (var button in buttons)
            button.SetActive(!shouldHideSkipButton);
    }

    /// <param name="restingAt">Where across the screen a card stands that has nobody to hover over.</param>
    void Place(SpeechCard card, SceneObject? speaker, float restingAt)
    {
        if (!card.Object.IsActive)
            return;
        var camera = camToTrackBubble.OrNull() ?? Camera.Main;
        var point =
            speaker == null || camera == null
                ? new Vector2(restingAt, 0.2f)
                : camera.WorldToViewportPoint(speaker.Position + Vector3.Up * HeadHeight + bubbleOffset).XY;

        var (rect, screen) = (card.Require<UiRect>(), Require<UiRect>().Rect.Size);
        var lowest = new Vector2(rect.Width / 2 + Margin, Margin);
        var highest = screen - new Vector2(lowest.X, rect.Height + Margin);
        var place = Over(point, screen, lowest, highest, rect.Rect.Size);
        // A card over a speaker near the top that would cover the radio or a banner there stays under them all, and
        // keeps under them until they have gone, so as not to bob up and down past them. One clear of them stays over
        // its speaker: Marie's words after a wave were pushed into the middle of the nave by the wave's banners.
        if (TopLane.Foot <= 0)
            keptUnderTheLane.Remove(card);
        else if (TopLane.Covers(OnScreen(place, rect.Rect.Size, screen)))
            keptUnderTheLane.Add(card);
        if (keptUnderTheLane.Contains(card))
        {
            highest.Y -= TopLane.Foot;
            place = Over(point, screen, lowest, highest, rect.Rect.Size);
        }
        if (camera != null)
        {
            place = OffThePlayer(place, rect.Rect.Size, screen, camera, lowest, highest);
            // Lifted over the player's head, Tiffany's words stood on the banner of the new objective: one that the
            // lift takes into the lane keeps under it as well.
            if (!keptUnderTheLane.Contains(card) && TopLane.Covers(OnScreen(place, rect.Rect.Size, screen)))
            {
                keptUnderTheLane.Add(card);
                highest.Y -= TopLane.Foot;
                place = Over(point, screen, lowest, highest, rect.Rect.Size);
                place = OffThePlayer(place, rect.Rect.Size, screen, camera, lowest, highest);
            }
        }
        rect.AnchoredPosition = place - new Vector2(screen.X / 2, 0);
    }

    /// <summary>The middle of the foot of a card over a speaker seen at <paramref name="point"/>, clear of the displays.</summary>
    static Vector2 Over(Vector2 point, Vector2 screen, Vector2 lowest, Vector2 highest, Vector2 size)
    {
        var place = Vector2.Max(lowest, Vector2.Min(point * screen + new Vector2(0, Margin), highest));
        place.X = Math.Clamp(AsideOfTheDisplays(place, size, screen), lowest.X, screen.X - lowest.X);
        return place;
    }

    /// <summary>In screen pixels, a card standing on <paramref name="place"/>.</summary>
    static Rect OnScreen(Vector2 place, Vector2 size, Vector2 screen)
    {
        var pixelsPerUnit = screen.X > 0 ? Screen.Width / screen.X : 0;
        return new(
            (place.X - size.X / 2) * pixelsPerUnit,
            place.Y * pixelsPerUnit,
            size.X * pixelsPerUnit,
            size.Y * pixelsPerUnit
        );
    }

    /// <summary>
    /// Where a card standing on <paramref name="place"/> (the middle of its foot, in canvas units) stands clear of the
    /// player's body: a speaker near him, or a loudhailer over his head, would otherwise hide him and what flies at him.
    /// It rises over his head; where there is no room for that, as under the banners at the top, it steps aside of him
    /// at the same height, toward the side it stood on; and only where neither fits does it hang under his feet, which
    /// had put Marie's word at the foot of the screen, far from her, with the player up the nave below her.
    /// </summary>
    static Vector2 OffThePlayer(
        Vector2 place,
        Vector2 size,
        Vector2 screen,
        Camera camera,
        Vector2 lowest,
        Vector2 highest
    )
    {
        if (PlayState.Player.OrNull() is not { } player)
            return place;
        Vector2 OnScreen(Vector3 point) => camera.WorldToViewportPoint(point).XY * screen;
        var feet = OnScreen(player.Position);
        var head = OnScreen(player.Position + Vector3.Up * HeadHeight);
        var halfWidth = MathF.Abs(OnScreen(player.Position + camera.Object.Right * BodyRadius).X - feet.X);
        var (bottom, top) = (MathF.Min(feet.Y, head.Y), MathF.Max(feet.Y, head.Y));
        if (
            place.X + size.X / 2 <= feet.X - halfWidth
            || place.X - size.X / 2 >= feet.X + halfWidth
            || place.Y >= top
            || place.Y + size.Y <= bottom
        )
            return place;
        var over = top + Margin / 2;
        if (over <= highest.Y)
            return place with { Y = over };
        var aside = halfWidth + Margin / 2 + size.X / 2;
        float[] sides = place.X < feet.X ? [feet.X - aside, feet.X + aside] : [feet.X + aside, feet.X - aside];
        foreach (var x in sides)
            if (x >= lowest.X && x <= screen.X - lowest.X)
                return place with { X = x };
        return place with { Y = MathF.Max(lowest.Y, bottom - Margin / 2 - size.Y) };
    }

    /// <summary>
    /// Where across the screen a card standing on <paramref name="place"/> (the middle of its foot, in canvas units)
    /// clears the displays at the screen's edges, such as the purse beside the top corner: it steps sideways, away from
    /// the display's middle, so that it still stands over its speaker as nearly as it can.
    /// </summary>
    static float AsideOfTheDisplays(Vector2 place, Vector2 size, Vector2 screen)
    {
        if (screen.X <= 0)
            return place.X;
        var pixelsPerUnit = Screen.Width / screen.X;
        foreach (var shelter in MarkerShelter.shown)
        {
            if (shelter.GetInParents<Canvas>() is { WorldSpace: true })
                continue;
            var display = shelter.ScreenRect;
            var (min, max) = (display.Min / pixelsPerUnit, display.Max / pixelsPerUnit);
            var (left, right) = (place.X - size.X / 2, place.X + size.X / 2);
            if (right <= min.X || left >= max.X || place.Y + size.Y <= min.Y || place.Y >= max.Y)
                continue;
            place.X = place.X < (min.X + max.X) / 2 ? min.X - Margin / 2 - size.X / 2 : max.X + Margin / 2 + size.X / 2;
        }
        return place.X;
    }
}
