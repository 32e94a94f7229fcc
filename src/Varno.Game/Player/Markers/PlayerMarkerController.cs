/*
 * Late each frame, unless the game is paused or there is no current movement, this object follows
 * the player, the ring goes along at its own height, and the danger edges in reach learn where the
 * player stands. The ring's height and the length of the down line are set from outside, as by the
 * floor ray of PlayerMovement. The live instance registers itself with LocalPlayer.Current when
 * made and takes itself out when destroyed.
 */
using Varno.Game.Player.Movement;
using Varno.Game.Session.Pause;

namespace Varno.Game.Player.Markers;

/// <summary>The markers round the local player: a ring on the ground, a line down to it, the heading and the aiming plane.</summary>
public sealed class PlayerMarkerController : Behaviour
{
    public static PlayerMarkerController? controller
    {
        get => LocalPlayer.Current.playerMarker;
        private set => LocalPlayer.Current.playerMarker = value;
    }

    public SceneObject rotationGroup = null!;
    public SceneObject downLine = null!;
    public SceneObject ringMarker = null!;
    public Animator primaryObjectiveAnimator = null!;
    public Animator planarAnimator = null!;
    public SceneObject? planarMarkerLookTarget;
    public float dangerRadius = 10;

    readonly List<Collider> edges = [];

    public bool isPlanar { get; private set; }

    public void pointRotationGroupAtRelativePosition(Vector3 pos) => rotationGroup.LookAt(Position + pos);

    public void setHeightOfDownLine(float height) => downLine.LocalScale = downLine.LocalScale.WithY(height);

    public void setPositionOfRingMarker(Vector3 ringPos) => ringMarker.Position = ringPos;

    public void hidePlayerMarker(bool shouldHide)
    {
        rotationGroup.SetActive(!shouldHide);
        ringMarker.SetActive(!shouldHide);
    }

    public void highlightObjectiveDirection()
    {
        if (primaryObjectiveAnimator.Object.IsActive)
            primaryObjectiveAnimator.SetTrigger("directionMarkerPop");
    }

    public void setPlanarState(bool state) => planarAnimator.SetBool("isPlanar", isPlanar = state);

    public void checkForClosestEdge()
    {
        // An edge that hears nothing between two of its checks puts its marker out, so the call
        // has to repeat while the player is near. With a radius of 10, an edge 4 metres away reads
        // 15 / 10 * 4 = 6.
        foreach (var collider in Overlap.Sphere(Position, dangerRadius, Layer.DangerEdgeMarkerTrigger, into: edges))
            collider.Get<DangerEdge>()?.setPositionOfCloseObject(Position, dangerRadius);
    }

    protected override void OnCreate() => controller = this;

    protected override void OnDestroy()
    {
        // A newer controller may have registered by now, and must not be cleared by the end of the
        // old one.
        if (ReferenceEquals(controller, this))
            controller = null;
    }

    protected override void OnLateFrame()
    {
        if (GamePauseController.paused || PlayerMovement.current == null)
            return;
        // Read before this object moves, so that the ring keeps the height last given to it.
        float groundHeight = ringMarker.Position.Y;
        Position = PlayerMovement.current.Position;
        ringMarker.Position = Position.WithY(groundHeight);
        if (isPlanar && planarMarkerLookTarget != null)
            planarAnimator.Object.LookAt(planarMarkerLookTarget.Position.WithY(planarAnimator.Position.Y));
        checkForClosestEdge();
    }
}
