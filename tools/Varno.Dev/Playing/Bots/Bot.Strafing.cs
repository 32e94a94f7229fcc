using Varno.Game.Input.Controls;
using Varno.Game.Missions.Scripts.M_30;
using Varno.Game.Player.Movement;

namespace Varno.Dev.Playing.Bots;

// Shooting on the move: across the line of fire, turning back before a wall or a coming burst.
public sealed partial class Bot
{
    const int FramesOnOneTack = 80;

    // Metres.
    const float StrafeStride = 2.5f;
    const float CloseEnough = 9;
    const float TooFar = 16;

    /// <summary>The one it fights this turn, if any.</summary>
    SceneObject? fighting;
    int tack = 1;
    int tackedAt;
    Vector3 strafedFrom;
    int strafeCheckedAt;
    bool isHeldUp;

    /// <summary>
    /// Moves across the line to it, closing in while out of easy reach and backing off from one too near, and turns
    /// back when the way ahead is blocked, under a coming burst, or has held it up.
    /// </summary>
    void Strafe(SceneObject threat)
    {
        var toThreat = (threat.Position - Player.Position).Flat.Normalized;
        var across = Vector3.Cross(Vector3.Up, toThreat) * tack;
        var distance = DistanceTo(threat);
        var radial =
            distance > TooFar ? toThreat * 0.6f
            : distance < CloseEnough ? -toThreat * 0.8f
            : Vector3.Zero;
        var heading = (across + radial).Normalized;
        if (HasPassed(tackedAt, FramesOnOneTack) || !HasRoom(heading) || isHeldUp)
        {
            (tack, tackedAt) = (-tack, Clock.Frame);
            heading = (-across + radial).Normalized;
        }
        Steer(heading);
    }

    /// <summary>Runs round one who cannot be hurt for now, across his aim, rather than stand and trade shots.</summary>
    void KeepAway(SceneObject threat)
    {
        Devices.Keyboard.Feed(Key.LeftShift, Runs && !GameControls.controls.runToggle);
        Strafe(threat);
    }

    /// <summary>
    /// Whether it has hardly moved for a while with a key held, pressed against something that the mesh does not
    /// know; read once a frame, before it chooses a way.
    /// </summary>
    void NoteProgress()
    {
        isHeldUp = false;
        if (Vector3.Distance(Player.Position, strafedFrom) > StrafeStride / 2 || !IsPressingOn)
            (strafedFrom, strafeCheckedAt) = (Player.Position, Clock.Frame);
        else if (HasPassed(strafeCheckedAt, FramesToCountAsStuck))
            (strafedFrom, strafeCheckedAt, isHeldUp) = (Player.Position, Clock.Frame, true);
    }

    static readonly Key[] MovingKeys = [Key.W, Key.A, Key.S, Key.D];

    static bool IsPressingOn => MovingKeys.Any(Devices.Keyboard.IsHeld);

    bool HasRoom(Vector3 heading)
    {
        var stride = Player.Position + heading * StrafeStride;
        return Nav.IsClear(Player.Position, stride, out _, NavAreas.Walkable) && !IsInABlast(stride);
    }

    /// <summary>
    /// Wing, who rains grenades on whoever stands, is fought on the move, as a player who has been shot standing
    /// learns to.
    /// </summary>
    static bool StrafesAt(SceneObject body) => body.Has<M_30_WingReactions>();

    /// <summary>
    /// The one it fights, or else Wing for as long as the mission marks him, out of its reach or not: running from his
    /// rain, it keeps to the ground where it can fight him, and not off up the bridge, to come back through the rain.
    /// </summary>
    SceneObject? Foe =>
        fighting != null ? fighting
        : Objective?.mapMarkerLocation.OrNull() is { } marked && StrafesAt(marked) ? marked
        : null;

    /// <summary>Sparks round one who cannot be hurt for now, and shots at him are wasted.</summary>
    static bool IsSparking(SceneObject body) => body.Get<M_30_WingReactions>() is { isInvulnerable: true };
}
