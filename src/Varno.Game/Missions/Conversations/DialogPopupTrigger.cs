using Varno.Game.Platform.Localisation;
using Varno.Game.Session.Popups;
using Varno.Game.World;

namespace Varno.Game.Missions.Conversations;

/// <summary>Has somebody make a remark as the player goes by.</summary>
public sealed class DialogPopupTrigger : PlayerTrigger
{
    public bool isBlue;
    public float timeToShow = 4; // seconds
    public SceneObject defaultTransformToFollow = null!;
    public float heightOffset = 2.6f; // metres
    public float timeBetweenBeingActive = 40; // seconds
    public int maxNumOfComments = 59;
    bool isActive = true;

    public void showDialog(SceneObject speaker)
    {
        isActive = false;
        var remark = LocalizableStrings.Get($"V77_AMBCOMMENTS_{Rng.Range(0, maxNumOfComments)}");
        PopupDialogCanvas.shared!.showBubbleForText("", remark, isBlue, timeToShow, speaker, Vector3.Up * heightOffset);
        After(timeBetweenBeingActive, () => isActive = true);
    }

    // TODO(ActivityArea): with shouldWaitOnActivityArea, only the agent who occupies areaToWaitOn speaks.
    protected override void OnPlayerEnter()
    {
        if (isActive && PopupDialogCanvas.shared != null)
            showDialog(defaultTransformToFollow);
    }
}
