using Varno.Game.Hud.Markers;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.World.Scenery;

namespace Varno.Game.Missions.Screens;

/// <summary>Shows the arrow at the player's feet while there is an objective, and has it turn toward that.</summary>
public sealed class ObjectiveCompass : Behaviour
{
    public static ObjectiveCompass? shared
    {
        get => LocalMissions.Current.compass;
        private set => LocalMissions.Current.compass = value;
    }

    public LookAtVerticalOnly arrow = null!;

    SceneObject? target;

    /// <summary>What the arrow turns toward: the objective, or the next turn on the way to it.</summary>
    public SceneObject? Target => target.OrNull();

    /// <summary>Whether the way the arrow points runs up the screen from the player: what stands at the top stands over it.</summary>
    public static bool WayRunsUpTheScreen
    {
        get
        {
            if (
                shared.OrNull()?.Target.OrNull() is not { } way
                || PlayerMovement.current.OrNull() is not { } player
                || MainCameraController.controller.OrNull()?.mainCam.OrNull() is not { } view
            )
                return false;
            return view.WorldToScreenPoint(way.Position).Y > view.WorldToScreenPoint(player.Position).Y;
        }
    }

    /// <summary>Whether the player rides with the way ahead up the screen, where a rider reads the road.</summary>
    public static bool RidingUpTheScreen => GameShortcuts.IsBiking() && WayRunsUpTheScreen;

    public void PointAt(SceneObject? objective)
    {
        target = objective;
        Show();
    }

    protected override void OnCreate() => shared = this;

    // An objective that is gone leaves the arrow at once, and the arrow is never left to its own choice of target.
    protected override void OnLateFrame() => Show();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    void Show()
    {
        arrow.target = target;
        arrow.Object.SetActive(target != null);
    }
}
