/*
 * Numbers a speaker's portraits: ConversationSpeaker.Portrait uses the value as an index, so Sad
 * (2) picks the third sprite in the array.
 */
namespace Varno.Game.Missions.Conversations;

/// <summary>The face that a portrait makes.</summary>
public enum SpeakerMood
{
    Normal = 0,
    Happy = 1,
    Sad = 2,
    Angry = 3,
    Psycho = 4,
    Determined = 5,
    Suspicious = 6,
    Guilty = 7,
    Desperate = 8,
    Content = 9,
    Surprised = 10,
    Bored = 11,
    Concerned = 12,
    Terrified = 13,
    FineWithIt = 14,
    Amused = 15,
    Appalled = 16,
    Injured = 17,
}
