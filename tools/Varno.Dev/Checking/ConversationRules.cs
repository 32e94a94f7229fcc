/*
 * Boots the game into an empty scene, then checks that each conversation closes with an end event
 * and that its spoken steps have text.
 */
using Varno.Game.Missions.Conversations;
using Varno.Game.Platform.Localisation;

namespace Varno.Dev.Checking;

static class ConversationRules
{
    [CheckRule]
    static void ConversationsEndAndHaveTheirLines(Inspection inspection)
    {
        inspection.Game.Restart().BootInto("Empty");
        foreach (var conversation in inspection.All<Conversation>())
        {
            // An empty list of events fails this pattern too.
            inspection.Require(
                conversation.events is [.., { eventType: ConversationEventType.EndConversation }],
                conversation,
                "does not end"
            );
            foreach (
                var step in conversation.events.Where(step =>
                    step.eventType is ConversationEventType.SpeakerOneSpeaks or ConversationEventType.SpeakerTwoSpeaks
                )
            )
            {
                // A lookup that gives back the id unchanged is taken to mean that the line has no
                // text.
                var id = $"V77_CONVO_{step.sectionId}_{step.leftTextId + step.rightTextId}";
                inspection.Require(LocalizableStrings.Get(id) != id, conversation, $"{id} has no text");
            }
        }
    }
}
