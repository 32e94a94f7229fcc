/*
 * Compares the control record with the values last sent, on each unpaused frame, and passes a
 * change on to the animator, or replays the clip where there is no animator.
 */
using Varno.Game.Session.Pause;

namespace Varno.Game.Crowd.Civilians;

/// <summary>Keeps an animator, or a clip player, in step with a control record that others may change.</summary>
public sealed class AnimatorCustomControl : Behaviour
{
    public AnimatorCustomControlObject customControl = new();

    /// <summary>
    /// Both start at 0, so a record of zeros sends nothing at first. Changing only a name in the
    /// record sends nothing either.
    /// </summary>
    int usedInt;
    float usedFloat;

    protected override void OnFrame()
    {
        if (GamePauseController.paused || (customControl.intToUse == usedInt && customControl.floatToUse == usedFloat))
            return;
        if (TryGet(out Animator? animator))
        {
            if (customControl.intToUse != usedInt)
                animator.SetInt(customControl.animatorIntegerName, customControl.intToUse);
            if (customControl.floatToUse != usedFloat)
                animator.SetFloat(customControl.animatorFloatName, customControl.floatToUse);
        }
        else if (!string.IsNullOrEmpty(customControl.legacyAnimationName))
            Get<ClipPlayer>()?.Play(customControl.legacyAnimationName);
        (usedInt, usedFloat) = (customControl.intToUse, customControl.floatToUse);
    }
}
