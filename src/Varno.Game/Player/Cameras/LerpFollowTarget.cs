using Varno.Game.Player.Movement;
using Varno.Game.Session.Pause;

namespace Varno.Game.Player.Cameras;

/// <summary>
/// Draws the camera pivot after its focus, in real time. Each "speed" is the gap, in metres, that is closed in a single
/// step; a larger one follows more softly.
/// </summary>
[ExecutionOrder(50)] // after the player has placed the focus
public sealed class LerpFollowTarget : Behaviour
{
    public static LerpFollowTarget? shared
    {
        get => LocalPlayer.Current.followTarget;
        private set => LocalPlayer.Current.followTarget = value;
    }

    public SceneObject? lerpTarget;
    public float lerpSpeed = 5;
    public float mouseSpeed = 1;
    public float returnSpeed = 5;
    public float bikeSpeed = 50;
    public float highlightSpeed = 0.6f;
    public float heightDamping = 1; // seconds
    public bool useMaxHeight;
    public float maxHeight;
    public Camera mainCam = null!;
    public Camera uiCam = null!;

    /// <summary>The return speed on foot, kept while riding.</summary>
    float? defaultReturnSpeed;

    /// <summary>Real time of the last step: on the bike the pivot moves in physics steps, several to a picture.</summary>
    float lastUpdate;

    public void setFollowSpeed() => lerpSpeed = mouseSpeed;

    public void setReturnSpeed() => lerpSpeed = returnSpeed;

    public void setHighlightSpeed() => lerpSpeed = highlightSpeed;

    public void setOnBike(bool onBike)
    {
        var onFoot = defaultReturnSpeed ?? returnSpeed;
        returnSpeed = onBike ? bikeSpeed : onFoot;
        defaultReturnSpeed = onBike ? onFoot : null;
    }

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    protected override void OnFixedStep()
    {
        if (PlayerMovement.current != null && PlayerMovement.current.onBike)
            transition();
    }

    protected override void OnLateFrame()
    {
        if (PlayerMovement.current != null && !PlayerMovement.current.onBike)
            transition();
    }

    void transition()
    {
        var now = Clock.RealTime;
        if (GamePauseController.paused || lerpTarget == null)
        {
            lastUpdate = now;
            return;
        }
        var elapsed = now - lastUpdate;
        lastUpdate = now;
        var target = lerpTarget.Position;
        var height = useMaxHeight ? MathF.Min(target.Y, maxHeight) : target.Y;
        var share = Vector3.Distance(Position, target) / lerpSpeed + elapsed;
        var next = Vector3.Mix(Position, target.WithY(height), share);
        Position = next.WithY(Scalar.Mix(next.Y, height, elapsed / heightDamping));
        // The focus hangs under the pivot, and would run ahead of it for ever while nobody places it.
        if (lerpTarget.IsWithin(Object))
            lerpTarget.Position = target;
    }
}
