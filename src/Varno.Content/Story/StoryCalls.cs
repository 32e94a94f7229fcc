/*
 * Turns short lists of speakers into the story's radio calls and hands them to the controller,
 * which takes them by position, so their order matters.
 */
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Story;
using static Varno.Content.Story.StoryCast;

namespace Varno.Content.Story;

/// <summary>The radio calls that come between missions, in the order of the story's conditions.</summary>
public static class StoryCalls
{
    public static Template Controller() =>
        new Template("StoryEventController").With(
            new StoryEventController
            {
                conversations =
                [
                    Call(900, Tycho, StoryCast.Player, Tycho),
                    Call(901, NuBaba, StoryCast.Player, NuBaba),
                    Call(902, NuBaba, StoryCast.Player, NuBaba),
                    Call(903, Tycho, StoryCast.Player, Tycho),
                    Call(904, Newsreader, Newsreader, Tycho),
                    Call(905, Newsreader, Tycho, StoryCast.Player),
                    Call(906, Reza, StoryCast.Player, Reza),
                ],
            }
        );

    static Conversation Call(int section, params ConversationSpeaker[] speakers) =>
        speakers.Aggregate(new Talk(section), (talk, speaker) => talk.Say(speaker)).End();
}
