using Varno.Game.Hud.Map;
using Varno.Game.Player.Cameras;
using Varno.Game.World.Scenery;

namespace Varno.Game.Hud.Markers;

/// <summary>Keeps a sign upright and turned toward the main camera or the map's, once the camera rig is there.</summary>
public sealed class LookAtVerticalOnly : Behaviour
{
    public SceneObject? target;
    public bool lookAtMapCamera;
    public bool operateOnFrameUpdate;

    /// <summary>The rig was not there yet at the first run, so the set-up waits for it.</summary>
    public bool m_bSAFEHACK_IfMainCameraControllerNullRetryStartOnUpdate;

    protected override void OnFirstRun() => SetUp();

    protected override void OnFrame()
    {
        if (m_bSAFEHACK_IfMainCameraControllerNullRetryStartOnUpdate && MainCameraController.controller != null)
        {
            m_bSAFEHACK_IfMainCameraControllerNullRetryStartOnUpdate = false;
            SetUp();
        }
        if (operateOnFrameUpdate)
            lookAtInIntervals();
    }

    void SetUp()
    {
        if (MainCameraController.controller.OrNull() is not { } rig)
        {
            m_bSAFEHACK_IfMainCameraControllerNullRetryStartOnUpdate = true;
            return;
        }
        if (target == null)
            target = lookAtMapCamera ? MapCameraController.controller.OrNull()?.mapCamera.Object : rig.mainCam.Object;
        if (!operateOnFrameUpdate)
            Every(0, Billboard.TurnInterval, lookAtInIntervals);
    }

    void lookAtInIntervals()
    {
        if (target != null)
            Billboard.FaceAcross(Object, target);
    }
}
