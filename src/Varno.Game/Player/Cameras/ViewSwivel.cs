namespace Varno.Game.Player.Cameras;

/// <summary>Eases a camera pivot round to the view that its animator names, also while the game is paused.</summary>
public sealed class ViewSwivel : Behaviour
{
    public float easeTime = 0.12f; // seconds

    Animator animator = null!;
    int view;
    float goal; // degrees, not wrapped, so that quick turns add up
    float yaw;
    float yawSpeed;

    protected override void OnFirstRun()
    {
        animator = Require<Animator>();
        view = animator.GetInt("cameraPosition");
        goal = yaw = Views.Heading(view);
        Object.LocalAngles = new(0, yaw, 0);
    }

    protected override void OnFrame()
    {
        TakeTurn(animator.GetInt("cameraPosition"));
        if (yaw == goal)
            return;
        yaw = Scalar.SmoothDamp(yaw, goal, ref yawSpeed, easeTime, Clock.RealDelta);
        if (MathF.Abs(goal - yaw) < 0.01f)
            yaw = goal;
        Object.LocalAngles = new(0, yaw, 0);
    }

    void TakeTurn(int newView)
    {
        var turn = Scalar.DeltaAngle(Views.Heading(view), Views.Heading(newView));
        // "anticlockwise" is how the city turns on screen, so it is set when the heading grows.
        goal += turn == 180 && !animator.GetBool("anticlockwise") ? -turn : turn;
        view = newView;
    }
}
