using Varno.Game.Missions.Conversations;
using static Varno.Game.Missions.Conversations.ConversationEventType;

namespace Varno.Content.Story;

/// <summary>
/// Writes a conversation. Its lines are the texts "V77_CONVO_section_0", "_1" and so on, in order:
/// <c>new Talk(30).Say(Cast.Tycho, Happy).Call(0).Say(Cast.Player).End()</c>. A radio call uses only <see cref="Say"/>.
/// </summary>
public sealed class Talk(int section)
{
    readonly List<ConversationEvent> events = [];
    ConversationSpeaker? left;
    ConversationSpeaker? right;
    int line;

    /// <summary>The next line, from the left.</summary>
    /// <param name="seconds">How long it stays; by default until the player goes on.</param>
    public Talk Say(ConversationSpeaker speaker, SpeakerMood mood = SpeakerMood.Normal, float? seconds = null)
    {
        if (left != speaker)
            events.Add(new(SpeakerOneEnters) { leftSpeakerId = (left = speaker).id, leftSpeakerMood = mood });
        return Add(Line(SpeakerOneSpeaks, seconds) with { leftTextId = line++, leftSpeakerMood = mood });
    }

    /// <summary>The next line, from the right.</summary>
    /// <inheritdoc cref="Say"/>
    public Talk Reply(ConversationSpeaker speaker, SpeakerMood mood = SpeakerMood.Normal, float? seconds = null)
    {
        if (right != speaker)
            events.Add(new(SpeakerTwoEnters) { rightSpeakerId = (right = speaker).id, rightSpeakerMood = mood });
        return Add(Line(SpeakerTwoSpeaks, seconds) with { rightTextId = line++, rightSpeakerMood = mood });
    }

    /// <summary>Calls one of the script's in-chat actions, then pauses.</summary>
    public Talk Call(int action, float seconds = 0) =>
        Add(new(CallEngineEvent) { engineEventId = action, postDelay = seconds });

    public Conversation End() => new([.. events, new(EndConversation)]) { Name = $"Conversation {section}" };

    ConversationEvent Line(ConversationEventType kind, float? seconds) =>
        new(kind)
        {
            sectionId = section,
            shouldWaitForInput = seconds == null,
            postDelay = seconds ?? 0,
        };

    Talk Add(ConversationEvent step)
    {
        events.Add(step);
        return this;
    }
}
