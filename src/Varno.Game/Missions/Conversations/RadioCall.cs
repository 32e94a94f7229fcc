namespace Varno.Game.Missions.Conversations;

/// <summary>
/// Comes in on the radio once, as soon as its object is active and nobody else is talking. It breaks off when its
/// object goes, since what it had to say is then out of date.
/// </summary>
public sealed class RadioCall : Behaviour
{
    public Conversation conversation = null!;

    /// <summary>Stays quiet on a try taken up again after a fall: the player has heard it, and the fight is on.</summary>
    public bool firstTryOnly;

    /// <summary>Tells of what lies ahead, which the player watches as he hears it: its card keeps off the way.</summary>
    public bool overTheWayAhead;

    bool hasRung;

    protected override void OnFrame()
    {
        if (hasRung || WireChatCanvas.isShowing || InWorldConversationCanvas.isShowing)
            return;
        hasRung = true;
        if (firstTryOnly && MissionManager.ActiveMission.OrNull() is { isRestarting: true })
            return;
        if (overTheWayAhead)
            WireChatCanvas.shared.OrNull()?.PlayOverTheWayAhead(conversation);
        else
            WireChatCanvas.shared.OrNull()?.Play(conversation);
    }

    protected override void OnDisable()
    {
        if (WireChatCanvas.shared.OrNull() is { } radio && radio.convo == conversation)
            radio.interruptToEnd();
    }
}
