using Varno.Game.Missions.Objectives;

namespace Varno.Game.Missions.Screens;

/// <summary>The badge of an objective or an offer: a picture for its kind, on the colour of its mission.</summary>
public sealed class ObjectiveIcon : Component
{
    /// <summary>One for each <see cref="ObjectiveMarkerType"/>, in its order.</summary>
    public Sprite[] pictures = [];

    public Image picture = null!;
    public Graphic[] colored = [];
    public SceneObject padlock = null!;
    public Color storyColor;
    public Color sideColor;
    public Color optionalColor;

    public Color Color => colored[0].Color;

    // TODO(ConversationSpeaker): a speaker's badge shows the portrait of the marker's or objective's speaker id.
    public void Show(ObjectiveMarkerType type, bool isSideMission, bool isOptional = false, bool isLocked = false)
    {
        picture.Sprite = pictures[(int)type];
        padlock.SetActive(isLocked);
        foreach (var part in colored)
            part.Color =
                isOptional ? optionalColor
                : isSideMission ? sideColor
                : storyColor;
    }
}
