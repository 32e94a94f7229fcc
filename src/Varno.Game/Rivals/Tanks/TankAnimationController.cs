/*
 * Translates a velocity into the animator's standing, walking and running states and a direction
 * of travel, and passes on triggers for hits, jumps, landings and destruction. setMovementVector
 * is meant to be fed repeatedly; its helpers compare with isMoving, isRunning and moveAngle, which
 * mirror what the animator was last given. Changing those fields elsewhere would make the helpers
 * skip a needed write.
 */
namespace Varno.Game.Rivals.Tanks;

/// <summary>Drives a walking machine's body animator from its velocity, writing a parameter only when it changes.</summary>
public class TankAnimationController : Behaviour
{
    const float StandingSpeed = 0.2f; // metres a second

    public Animator anim { get; private set; } = null!;
    public float runSpeedThreshold = 4; // metres a second
    public bool isMoving;
    public bool isRunning;
    public float moveAngle; // degrees clockwise from ahead

    /// <summary>The name of the float that carries <see cref="moveAngle"/>.</summary>
    protected virtual string MoveAngleName => "moveAngle";

    SceneObject Root => Object.Parent ?? Object;

    protected override void OnCreate() => anim = Require<Animator>();

    public void setMovementVector(Vector3 moveVec)
    {
        // By default 0.2 metres a second still stands, 3 walks, exactly 4 walks and 5 runs.
        if (moveVec.Length() <= StandingSpeed)
        {
            Stand();
            return;
        }
        SetMoving(true);
        SetRunning(moveVec.Length() > runSpeedThreshold);
        var forward = Root.Forward;
        float angle = Vector3.Angle(moveVec, forward);
        // Vector3.Angle gives only 0 to 180, without a side. A downward cross product means a move
        // to the left, so 90 becomes 270.
        if (Vector3.Dot(Vector3.Cross(forward, moveVec), Vector3.Up) < 0)
            angle = 360 - angle;
        SetMoveAngle(angle);
    }

    public void setHitAtAngle(float hitAngle)
    {
        // The angle goes in before the trigger, so that the hit reaction starts with the new
        // direction.
        anim.SetFloat("hitAngle", hitAngle);
        anim.SetTrigger("hit");
    }

    public void setExplode() => anim.SetTrigger("destroy");

    public void setJump() => anim.SetTrigger("jump");

    public void setLand() => anim.SetTrigger("land");

    void Stand()
    {
        if (isMoving)
        {
            SetMoving(false);
            SetMoveAngle(0);
        }
        SetRunning(false);
    }

    void SetMoving(bool moving)
    {
        if (isMoving != moving)
            anim.SetBool("isMoving", isMoving = moving);
    }

    void SetRunning(bool running)
    {
        if (isRunning != running)
            anim.SetBool("running", isRunning = running);
    }

    void SetMoveAngle(float angle)
    {
        if (moveAngle != angle)
            anim.SetFloat(MoveAngleName, moveAngle = angle);
    }
}
