using Varno.Game.Player.Cameras;

namespace Varno.Game.World.Scenery;

/// <summary>What the signs that turn toward a camera share.</summary>
static class Billboard
{
    /// <summary>Seconds of game time between two turns of a sign that is not turned every frame.</summary>
    public const float TurnInterval = 0.3f;

    public const string MainCameraPath = MainCameraController.PivotPath + "/Main Camera";

    /// <summary>Turns about the vertical only, so that it stays upright.</summary>
    public static void FaceAcross(SceneObject self, SceneObject target) =>
        self.LookAt(target.Position.WithY(self.Position.Y));
}
