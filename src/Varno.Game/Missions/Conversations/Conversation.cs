namespace Varno.Game.Missions.Conversations;

/// <summary>A scripted exchange: its events, played in order.</summary>
public sealed class Conversation(params ConversationEvent[] events) : Asset
{
    public IReadOnlyList<ConversationEvent> events { get; } = events;
}

/// <summary>One step of a conversation. Speaker one stands on the left and speaker two on the right.</summary>
public sealed record ConversationEvent(ConversationEventType eventType)
{
    public int sectionId { get; init; }
    public int leftSpeakerId { get; init; }
    public int rightSpeakerId { get; init; }
    public int leftTextId { get; init; }
    public int rightTextId { get; init; }
    public SpeakerMood leftSpeakerMood { get; init; }
    public SpeakerMood rightSpeakerMood { get; init; }
    public bool shouldWaitForInput { get; init; }

    /// <summary>Real seconds before the next event, unless it waits for the player.</summary>
    public float postDelay { get; init; }

    /// <summary>Which of the script's in-chat actions it calls.</summary>
    public int engineEventId { get; init; }
}

public enum ConversationEventType
{
    none = 0,
    TwoSpeakersEnter = 1,
    SpeakerOneEnters = 2,
    SpeakerTwoEnters = 3,
    SpeakerOneSpeaks = 4,
    SpeakerTwoSpeaks = 5,
    SpeakerOneLeaves = 6,
    SpeakerTwoLeaves = 7,
    TwoSpeakersLeave = 8,
    EndConversation = 9,
    TwoSpeakersEnterInvisible = 10,
    SpeakerOneEntersInvisible = 11,
    SpeakerTwoEntersInvisible = 12,
    CallEngineEvent = 13,
    SpeakerOneSetMood = 14,
    SpeakerTwoSetMood = 15,
}
