/*
 * Draws the arc of a throw from the player's head to the cursor each frame, then either hides the
 * laser sight or checks for obstructions and aims it. It does nothing while there is no player.
 */
using Varno.Game.Input.Aiming;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Movement;

namespace Varno.Dev.Scenes.Input;

/// <summary>Sights from the player's head through the aiming cursor, so that the cursor can be tried without a weapon.</summary>
[ExecutionOrder(500)]
public sealed class Sighter : Behaviour
{
    const float FlightSeconds = 2;

    public bool AimsAtGround;

    public Vector3 Muzzle => PlayerMovement.current!.Position + Vector3.Up * 2.12f;

    protected override void OnFrame()
    {
        if (PlayerMovement.current == null)
            return;
        var cursor = MouseCursorScript.shared!;
        // The line is updated even without a throw, with a flight of 0, so that an earlier arc
        // does not linger.
        float flight = GameControls.controls.isThrowingGrenade() ? FlightSeconds : 0;
        var velocity = StaticMethods.calculateBestThrowSpeed(Muzzle, cursor.Position, FlightSeconds);
        StaticMethods.DrawTrajectoryWithLineRenderer(Require<LineRenderer>(), Muzzle, velocity, flight);
        if (flight > 0 || !GameControls.controls.isAimingOrHasIntent())
        {
            cursor.hideLaserSight();
            return;
        }
        // Comes before the target is read, so that the laser ends at the position adjusted for
        // obstructions.
        cursor.evalObstructedState(Muzzle, Muzzle, ignoreLowWall: false, AimsAtGround, distanceOffGround: 0.3f);
        var target = cursor.modifiedFiringPosition.Position;
        cursor.aimAtPoint(Muzzle, target);
    }
}
