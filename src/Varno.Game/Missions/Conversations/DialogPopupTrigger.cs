/*
 * Shows a random localised remark in a bubble above a speaker, then stays quiet for a while.
 * OnPlayerEnter picks the speaker and makes the checks; showDialog makes none, so a direct caller
 * needs a live PopupDialogCanvas and restarts the quiet spell.
 */
using Varno.Game.Crowd.Activities;
using Varno.Game.Hud.Speech;
using Varno.Game.Platform.Localisation;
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

    /// <summary>Only somebody who is at <see cref="areaToWaitOn"/> speaks.</summary>
    public bool shouldWaitOnActivityArea;
    public ActivityArea? areaToWaitOn;
    bool isActive = true;

    public void showDialog(SceneObject speaker)
    {
        isActive = false;
        var remark = LocalizableStrings.Get($"V77_AMBCOMMENTS_{Rng.Range(0, maxNumOfComments)}");
        PopupDialogCanvas.shared!.showBubbleForText("", remark, isBlue, timeToShow, speaker, Vector3.Up * heightOffset);
        // Entries during the wait, 40 seconds by default, are dropped and not queued.
        After(timeBetweenBeingActive, () => isActive = true);
    }

    protected override void OnPlayerEnter()
    {
        // If this yields no speaker, the entry passes without a remark and without starting the
        // wait.
        var speaker = shouldWaitOnActivityArea
            ? areaToWaitOn.OrNull()?.getAgentInActivityIfAreaIsOccupied()
            : defaultTransformToFollow;
        if (isActive && speaker != null && PopupDialogCanvas.shared != null)
            showDialog(speaker);
    }
}
