using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;

namespace Varno.Game.Missions.Screens;

/// <summary>The badge of an objective or an offer: a picture of its kind or its speaker, on the colour of its mission.</summary>
public sealed class ObjectiveIcon : Component
{
    /// <summary>One for each <see cref="ObjectiveMarkerType"/>, in its order.</summary>
    public Sprite[] pictures = [];

    public Image picture = null!;
    public Image portrait = null!;
    public SceneObject portraitFrame = null!;
    public Graphic[] colored = [];
    public SceneObject padlock = null!;
    public Color storyColor;
    public Color sideColor;
    public Color optionalColor;

    public Color Color => colored[0].Color;

    public void Show(
        ObjectiveMarkerType type,
        int speakerId,
        bool isSideMission,
        bool isOptional = false,
        bool isLocked = false
    )
    {
        picture.Sprite = pictures[(int)type];
        var speaker = type == ObjectiveMarkerType.speaker ? SpeakerRegistry.findSpeakerWithId(speakerId) : null;
        portrait.Sprite = speaker?.Portrait();
        portraitFrame.SetActive(speaker != null);
        padlock.SetActive(isLocked);
        foreach (var part in colored)
            part.Color =
                isOptional ? optionalColor
                : isSideMission ? sideColor
                : storyColor;
    }
}
