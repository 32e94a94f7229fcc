using Varno.Game.Input.Aiming;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Helpers;

namespace Varno.Dev.Scenes.Input;

/// <summary>A tailor's dummy that sights through the aiming cursor, so that the cursor can be tried without a weapon.</summary>
public sealed class Sighter : Behaviour
{
    const float FlightSeconds = 2;

    public bool AimsAtGround;

    public Vector3 Muzzle => Position + Vector3.Up * 2.12f;

    protected override void OnFrame()
    {
        var cursor = MouseCursorScript.shared!;
        float flight = GameControls.controls.isThrowingGrenade() ? FlightSeconds : 0;
        var velocity = StaticMethods.calculateBestThrowSpeed(Muzzle, cursor.Position, FlightSeconds);
        StaticMethods.DrawTrajectoryWithLineRenderer(Require<LineRenderer>(), Muzzle, velocity, flight);
        if (flight > 0 || !GameControls.controls.isAimingOrHasIntent())
        {
            cursor.hideLaserSight();
            return;
        }
        cursor.evalObstructedState(Muzzle, Muzzle, ignoreLowWall: false, AimsAtGround, distanceOffGround: 0.3f);
        var target = cursor.modifiedFiringPosition.Position;
        cursor.aimAtPoint(Muzzle, target);
        Object.LookAt(target.WithY(Position.Y));
    }
}
