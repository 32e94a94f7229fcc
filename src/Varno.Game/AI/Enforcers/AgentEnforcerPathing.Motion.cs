namespace Varno.Game.AI.Enforcers;

// Measures how the body really moves, which serves the copies that only follow as well, and turns it the way it goes.
public partial class AgentEnforcerPathing
{
    const float TurnInterval = 0.05f; // seconds
    const float TurnShare = 0.15f;
    const float SlowestToTurn = 0.1f; // metres a second
    const float AngleDelay = 5;
    const float AngleInterval = 0.1f;
    const float SlowestToStrafe = 0.4f;

    public float speedCheckInterval = 0.2f; // seconds
    public Vector3 previousPos;

    public Vector3 MoveVelocity { get; private set; }

    /// <summary>Metres a frame.</summary>
    public Vector3 velocity => MoveVelocity * Clock.Delta;

    /// <summary>Takes a new sample.</summary>
    public Vector3 getAgentVelocity()
    {
        MoveVelocity = (Position - previousPos) / speedCheckInterval;
        previousPos = Position;
        return velocity;
    }

    /// <summary>Turns at once toward a point, staying upright.</summary>
    public void Face(Vector3 point) => Object.LookAt(point.WithY(Position.Y));

    protected void StartSampling()
    {
        previousPos = Position;
        Every(AngleDelay, AngleInterval, passRotationVariablesToAnimator);
        Every(0, TurnInterval, setRotationAtInterval);
        Every(0, speedCheckInterval, updateAnimatorSpeed);
    }

    void updateAnimatorSpeed()
    {
        if (IsSuspended || IsDown)
            return;
        getAgentVelocity();
        if (anim.Enabled)
            anim.setMovementSpeed(MoveVelocity.Flat.Length());
    }

    void setRotationAtInterval()
    {
        if (IsSuspended || IsDown || !sync.isLocalBool || ballistics.canSeeTarget || ballistics.hasFiringSolution)
            return;
        if (MoveVelocity.Flat.Length() > SlowestToTurn)
            Rotation = Quaternion.MixAround(Rotation, Quaternion.Look(MoveVelocity.Flat), TurnShare);
    }

    void passRotationVariablesToAnimator()
    {
        if (IsSuspended || IsDown || MoveVelocity.Flat.Length() <= SlowestToStrafe)
            return;
        float relative = Scalar.Repeat(MoveVelocity.Yaw - Object.Angles.Y, 360);
        anim.setMovementAngle(Scalar.RoundToInt(relative));
        anim.setMovementAngleFloat(relative);
    }
}
