using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Story;
using Varno.Game.Player.Movement;

namespace Varno.Dev.Scenes;

/// <summary>Puts up the screens of the city's own conversations, with their real words.</summary>
public static class ScreenSamples
{
    /// <summary>A mission's briefing, face to face.</summary>
    public static void Briefing(int missionId) =>
        InWorldConversationCanvas.shared!.Play(
            MissionManager.manager!.getMissionForMissionId(missionId)!.convoToStart!
        );

    /// <summary>The first talk of a mission's objectives, in which somebody answers back.</summary>
    public static void Talk(int missionId) =>
        InWorldConversationCanvas.shared!.Play(
            MissionManager
                .manager!.getMissionForMissionId(missionId)!
                .Objectives.Select(objective => objective.convoToTrigger)
                .OfType<Conversation>()
                .First(talk => talk.events.Any(step => step.eventType == ConversationEventType.SpeakerTwoSpeaks))
        );

    /// <summary>One of the story's radio calls.</summary>
    public static void Call(int index) =>
        WireChatCanvas.shared!.Play(StoryEventController.controller!.conversations[index]);

    /// <summary>Stands next to the nearest gossip, who has something to say about it.</summary>
    public static void AtGossip()
    {
        var here = PlayerMovement.current!.Position;
        var gossip = Stage.FindAll<DialogPopupTrigger>().MinBy(trigger => Vector3.Distance(trigger.Position, here))!;
        MissionPlayer.MoveTo(gossip.Position + gossip.Object.Forward * 3);
    }
}
