using Varno.Game.Crowd.Civilians;

namespace Varno.Game.Rivals.BodyGuards;

/// <summary>A bodyguard who holds a post, and goes back to it after a fight.</summary>
public class BodyGuardPathingStanding : BodyGuardPathing
{
    const float AtPostWithin = 0.5f;

    /// <summary>Left at zero, it is where the guard first stands.</summary>
    public Vector3 standingPost;

    /// <summary>Left without a turn, it is how the guard first faces.</summary>
    public Quaternion facingRotation = Quaternion.Identity;

    /// <summary>With <see cref="shouldUseControl"/>, its pose while on duty.</summary>
    public AnimatorCustomControlObject control = new();
    public bool shouldUseControl;
    public bool atPost;

    public override void pathingStart()
    {
        if (standingPost.IsNearZero)
            standingPost = Position;
        if (facingRotation.IsNear(Quaternion.Identity))
            facingRotation = Rotation;
        atPost = true;
        Pose(true);
        base.pathingStart();
    }

    public override Vector3 findPosition()
    {
        if (threatDetected)
        {
            LeavePost();
            targetNeedsShield = false;
            return base.findPosition();
        }
        if (Vector3.Distance(Position, standingPost) > AtPostWithin)
        {
            Pose(true);
            return standingPost;
        }
        (atPost, Rotation) = (true, facingRotation);
        return Position;
    }

    public override void protectFromDanger(SceneObject? threat, bool overrideReaction)
    {
        base.protectFromDanger(threat, overrideReaction);
        if (threatDetected)
            LeavePost();
    }

    void LeavePost()
    {
        atPost = false;
        Pose(false);
    }

    void Pose(bool on)
    {
        if (shouldUseControl)
            control.Send(animator, on);
    }
}
