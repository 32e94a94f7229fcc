using Varno.Game.Hud.Map;
using Varno.Game.Input.Controls;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform;
using Varno.Game.Session;
using static Varno.Game.Missions.Conversations.ConversationEventType;

namespace Varno.Game.Missions.Conversations;

/// <summary>
/// Plays conversations, in real time. Callers set the fields and call <see cref="initChat"/>; fields set later in the
/// same frame still count. An event that it cannot play is passed over, so that a conversation always ends.
/// </summary>
public abstract class ConversationPlayer : Behaviour
{
    // Real seconds.
    const float OpeningPause = 0.5f;

    /// <summary>So that the press which ended one line, or began the conversation, does not end the next.</summary>
    const float ShortestLine = 0.2f;

    public Conversation? convo;

    /// <summary>What the conversation's engine events call, by index.</summary>
    public Action[]? inChatActions;

    /// <summary>Runs once when the conversation ends or is skipped, but not when it is interrupted.</summary>
    public Action? postConvoAction;
    public SpeechCard leftCard = null!;

    Routine? playing;
    bool waitingForUser;

    /// <summary>From the start until its first line has shown.</summary>
    bool initialising;

    public bool IsPlaying => playing is { IsDone: false };

    /// <summary>The line on the screen has been there long enough to be clicked away.</summary>
    public bool AwaitsPlayer => IsPlaying && waitingForUser;

    /// <summary>The line on the screen goes by itself, and cannot be hurried.</summary>
    public bool LineIsTimed { get; private set; }

    /// <summary>What is left of the patience of a line that waits for the player, from 1 down to 0; 0 when none waits.</summary>
    public float PatienceLeft { get; private set; }

    /// <summary>Seconds after which a line that waits for the player goes on by itself.</summary>
    protected abstract float Patience { get; }

    /// <summary>Whether its time stands still.</summary>
    protected abstract bool IsHeld { get; }
    protected virtual bool TakesInput => true;

    /// <summary>Whether the player can skip it before its first line, as a radio call can be hung up at once.</summary>
    protected virtual bool SkipsWhileOpening => true;

    /// <summary>Plays a conversation, with its in-chat actions and what follows it.</summary>
    public void Play(Conversation conversation, Action? afterwards = null, params Action[] actions)
    {
        (convo, postConvoAction, inChatActions) = (conversation, afterwards, actions);
        initChat();
    }

    /// <summary>Starts <see cref="convo"/>, in place of any that is playing.</summary>
    public void initChat()
    {
        Silence();
        initialising = true;
        if (convo != null)
            playing = Run(PlayEvents(convo));
    }

    public void interruptToEnd()
    {
        postConvoAction = null;
        endButtonPressed();
    }

    /// <summary>Skips the rest.</summary>
    public void endButtonPressed()
    {
        if (!IsPlaying)
            return;
        var afterwards = postConvoAction;
        Silence();
        (convo, inChatActions, postConvoAction) = (null, null, null);
        OnClosed();
        if (!GameShortcuts.quittingScene && !PLManager.Current.GameSpecific.IsSafelyExitingAGameMode())
            afterwards?.Invoke();
    }

    /// <summary>Goes on from a line that waits for the player.</summary>
    public void Advance() => waitingForUser &= !TakesInput;

    /// <summary>Shows an event; false if it is not one that this player knows.</summary>
    protected abstract bool Show(ConversationEvent step);

    protected virtual void OnOpened() { }

    protected virtual void OnClosed() { }

    protected virtual bool SkipPressed() => Devices.Keyboard.WentDown(Key.Backspace);

    protected override void OnFrame()
    {
        // A conversation that waits under a screen leaves that screen's keys alone.
        if (!IsPlaying || !TakesInput || IsHeld || GameShortcuts.menuShown || MapCameraController.isShowing)
            return;
        if (SkipPressed() && (SkipsWhileOpening || !initialising))
            endButtonPressed();
        else if (
            GameControls.controls.conversationAdvancePressed()
            && MissionAcceptedScreen.shared.OrNull()?.TookAPress != true
        )
            Advance();
    }

    void Silence()
    {
        playing?.Stop();
        (waitingForUser, PatienceLeft) = (false, 0);
        foreach (var card in Object.GetAllInChildren<SpeechCard>(includeInactive: true))
            card.Leave();
    }

    IEnumerator PlayEvents(Conversation conversation)
    {
        yield return null;
        OnOpened();
        yield return Pause(OpeningPause);
        foreach (var step in conversation.events.TakeWhile(step => step.eventType != EndConversation))
        {
            var run = playing;
            LineIsTimed = !step.shouldWaitForInput;
            var wasPlayed = step.eventType == CallEngineEvent ? CallAction(step.engineEventId) : Show(step);
            initialising &= !(wasPlayed && step.eventType is SpeakerOneSpeaks or SpeakerTwoSpeaks);

            // The action may have ended this conversation, or started another.
            if (run != playing || !IsPlaying)
                yield break;
            if (wasPlayed)
                yield return step.shouldWaitForInput ? AwaitPlayer() : Pause(step.postDelay);
        }
        endButtonPressed();
    }

    bool CallAction(int index)
    {
        var action = inChatActions?.ElementAtOrDefault(index);
        action?.Invoke();
        return action != null;
    }

    IEnumerator AwaitPlayer()
    {
        yield return Pause(ShortestLine);
        waitingForUser = true;
        for (var waited = 0f; waitingForUser && waited < Patience; waited += IsHeld ? 0 : Clock.RealDelta)
        {
            PatienceLeft = float.IsFinite(Patience) ? 1 - waited / Patience : 0;
            yield return null;
        }
        (waitingForUser, PatienceLeft) = (false, 0);
    }

    IEnumerator Pause(float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += IsHeld ? 0 : Clock.RealDelta)
            yield return null;
    }
}
