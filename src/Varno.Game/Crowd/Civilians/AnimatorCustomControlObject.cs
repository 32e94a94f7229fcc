namespace Varno.Game.Crowd.Civilians;

/// <summary>Which of an <see cref="AnimatorCustomControlObject"/>'s two parameters counts.</summary>
public enum AnimatorControlType
{
    floatType = 0,
    intType = 1,
}

/// <summary>A value for one animator parameter, and the clip that stands for it on bodies without an animator.</summary>
public sealed class AnimatorCustomControlObject
{
    public int intToUse;
    public string animatorIntegerName = "";
    public float floatToUse;
    public string animatorFloatName = "";
    public string legacyAnimationName = "";
    public AnimatorControlType type;

    public string ParameterName => type == AnimatorControlType.floatType ? animatorFloatName : animatorIntegerName;

    /// <summary>Gives the parameter its value, or puts it back to 0.</summary>
    public void Send(Animator animator, bool on)
    {
        if (type == AnimatorControlType.floatType)
            animator.SetFloat(animatorFloatName, on ? floatToUse : 0);
        else
            animator.SetInt(animatorIntegerName, on ? intToUse : 0);
    }
}
