/*
 * Spawns a short-lived popup from a template at a world position, through an instance that
 * registers itself with the local HUD.
 */
namespace Varno.Game.Hud;

/// <summary>Pops a sign up over an enemy who has been hit or killed.</summary>
public sealed class EnemyKillMarkerController : Behaviour
{
    public const float PopupLife = 1.1f; // seconds

    public static EnemyKillMarkerController? shared
    {
        get => LocalHud.Current.killMarkers;
        private set => LocalHud.Current.killMarkers = value;
    }

    public Template killPopupTemplate = null!;

    /// <summary>
    /// The popup takes the camera's rotation once, as it spawns, or none without a main camera, and
    /// is removed after PopupLife.
    /// </summary>
    public void showPopup(Vector3 position) =>
        killPopupTemplate
            .Instantiate(position, Camera.Main.OrNull()?.Rotation ?? Quaternion.Identity)
            .Destroy(PopupLife);

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
