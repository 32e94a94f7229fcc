using Varno.Game.Events;
using Varno.Game.Input.OnScreen;
using Varno.Game.Missions.Conversations;
using Varno.Game.Platform.Pads;
using Varno.Game.World.Culling;

namespace Varno.Game.Missions.Castles;

/// <summary>
/// What the castles' intro, doors and ending share: the four HUD canvases that they hide while they play, the cut-scene
/// camera's cues, their conversations, and the whole island kept shown while they are about.
/// </summary>
public abstract class CastleSequence : Behaviour
{
    public SceneObject? singlePlayerCanvas;
    public SceneObject? onScreenButtonsCanvas;
    public SceneObject? emotionGuiCanvas;
    public SceneObject? objectivesCanvas;

    protected void hideHud() => ShowHud(false);

    protected void showHud() => ShowHud(true);

    /// <summary>Shows the touch controls again, or hides them, where there are any.</summary>
    protected static void ShowTouchControls(bool shown) =>
        TouchInputController.Instance.OrNull()?.SetShouldShowBasedOnMission(shown);

    /// <summary>A conversation between two places that the player can neither hurry nor skip.</summary>
    protected static void Converse(Conversation conversation, SceneObject left, SceneObject right, Action afterwards) =>
        InWorldConversationCanvas
            .shared.OrNull()
            ?.showConvoWithPartiesAndActions(
                conversation,
                left,
                right,
                [],
                afterwards,
                Vector3.Zero,
                shouldHideSkipButtonState: true
            );

    /// <summary>The cut-scene camera has reached a point of its shot.</summary>
    protected virtual void HearCamera(CinematicCue cue) { }

    protected override void OnCreate()
    {
        GameEvents<CinematicCue>.Listen(this, HearCamera);
        var root = Stage.Find("00_BasicFunctionality");
        if (root == null)
            return;
        singlePlayerCanvas = root.Find("CanvasSinglePlayer");
        onScreenButtonsCanvas = root.Find("OnScreenButtonsCanvas");
        emotionGuiCanvas = root.Find("OnScreenMarkerCanvas");
        objectivesCanvas = root.Find("ObjectivesCanvas");
    }

    protected override void OnDestroy() => AreaCullingController.shared.OrNull()?.removeObserverRequiringAllShown(this);

    void ShowHud(bool shown)
    {
        foreach (
            var canvas in (SceneObject?[])
                [singlePlayerCanvas, onScreenButtonsCanvas, emotionGuiCanvas, objectivesCanvas]
        )
            canvas.OrNull()?.SetActive(shown);
    }
}
