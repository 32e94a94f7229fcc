/*
 * Jumping, falling and landing share one set of flags: Jump and BeginFall raise them, and
 * ComeToGround clears them all. A fall also counts as jumping, so listenForJump brings both back
 * to the ground. GapBelow measures the room under the feet for both checks. The floor ray in
 * fixProjectorToFloor places the markers and notes the floor's normal, the slope and the platform,
 * which jumping and steering then use.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Markers;
using Varno.Game.World.Machinery;

namespace Varno.Game.Player.Movement;

public sealed partial class PlayerMovement
{
    const float jumpForce = 350;
    const float landCastStartHeight = 1.1f;
    const float landCastRadialOffset = 0.01f;
    const float landCastOffset = 0.04f;
    const float fallCastRadialOffset = 0.02f;
    /// <summary>
    /// Ten times the landing gap, so a player on small bumps is neither falling nor landing by
    /// turns.
    /// </summary>
    const float fallCastOffset = 0.4f;
    const float TakeOffTime = 0.3f; // seconds after which a jump may land while still rising
    const float FloorRayHeight = 0.8f;
    const float FloorReach = 5;

    /// <summary>Off the ground, by a jump or a fall.</summary>
    public bool jumping;

    /// <summary>Off the ground without having jumped; so is <see cref="falling"/>.</summary>
    public bool inAir;
    public bool falling;

    /// <summary>Set and cleared within the step in which the player lands.</summary>
    public bool landing;

    bool jumpHardReset;
    Routine? jumpResetRoutine;
    float yVelocityAtJump;
    bool downcastOnSlope;
    PlatformMovementTracker? attachedPlatform;
    Vector3 platformFooting;
    Vector3 floorNormal = Vector3.Up;

    public bool IsAirborne => jumping || inAir || falling || landing;

    /// <summary>Throws the player, who flies on until touching something.</summary>
    public void Launch(Vector3 launchVelocity)
    {
        rigidBody.Velocity = launchVelocity;
        playerCapsule.Material = slippery;
        shouldKeepMomentum = true;
        BeginFall();
    }

    void listenForJump()
    {
        if (Controls.begunJump() && !jumping && !inAir && !downcastOnSlope && !KeyLocking.shared.jumpLocked)
            Jump();
        // Landing is not looked for until the rise drops below the speed noted at the jump or
        // jumpHardReset is set; otherwise the floor just left would count as a landing.
        if (!jumping || (rigidBody.Velocity.Y >= yVelocityAtJump && !jumpHardReset))
            return;
        jumpResetRoutine?.Stop();
        anim.setInAir(inAir);
        if (GapBelow(landCastRadialOffset) > landCastOffset)
            return;
        // Raised before ComeToGround lowers it again, so that the animator and the landing sound
        // get their change to true.
        landing = true;
        anim.setLanding(true);
        ComeToGround();
    }

    void Jump()
    {
        // The jump starts from the platform's vertical speed, or from 0 without one, whatever
        // speed the player had before.
        rigidBody.Velocity = rigidBody.Velocity.WithY(attachedPlatform.OrNull()?.velocity.Y ?? 0);
        rigidBody.AddForce(Vector3.Up * jumpForce * StaticMethods.getFixedRateModifier());
        jumping = true;
        anim.setJumping(true);
        yVelocityAtJump = rigidBody.Velocity.Y;
        jumpResetRoutine?.Stop();
        jumpResetRoutine = Run(waitBeforeResettingJump());
    }

    IEnumerator waitBeforeResettingJump()
    {
        yield return Wait.Seconds(TakeOffTime);
        jumpHardReset = true;
    }

    void listenForFalling()
    {
        if (GapBelow(fallCastRadialOffset) < fallCastOffset)
            return;
        // A fall has no take-off to wait out, so landing may be looked for at once.
        jumpHardReset = true;
        BeginFall();
    }

    void BeginFall()
    {
        jumping = falling = inAir = true;
        anim.setLanding(landing);
        anim.setJumping(true);
        anim.setFalling(true);
    }

    void ComeToGround()
    {
        // Left running, the timer would set jumpHardReset on the ground, and the next jump could
        // land as it began.
        jumpResetRoutine?.Stop();
        jumpHardReset = landing = falling = inAir = jumping = false;
        anim.setLanding(false);
        anim.setInAir(false);
        anim.setFalling(false);
        anim.setJumping(false);
    }

    // The sphere is a little slimmer than the capsule, so that it passes the walls which the capsule touches.
    float GapBelow(float slimmerBy)
    {
        var radius = capsuleRadius - slimmerBy;
        var origin = Position + Vector3.Up * landCastStartHeight;
        Cast.Sphere(origin, radius, Vector3.Down, out var hit, mask: worldColliderAndLowWallLayerMask, triggers: false);
        // For landing, the radius is 0.7 - 0.01 = 0.69, so the sphere's lowest point starts 1.1 -
        // 0.69 = 0.41 above the feet. A flat floor at the feet is hit after 0.41, a gap of 0; a
        // hit after 0.45 is the 0.04 limit.
        return hit.Distance - (landCastStartHeight - radius);
    }

    void fixProjectorToFloor()
    {
        // Has to come first, for it uses the platform and footing of the last frame and clears
        // them before the ray looks for new ones.
        RidePlatform();
        if (!CastAtWorld(Position + Vector3.Up * FloorRayHeight, Vector3.Down, float.PositiveInfinity, out var floor))
        {
            downcastOnSlope = false;
            return;
        }
        if (PlayerMarkerController.controller.OrNull() is { } markers)
        {
            markers.setPositionOfRingMarker(floor.Point);
            markers.setHeightOfDownLine(MathF.Max(floor.Distance - FloorRayHeight, 0));
        }
        floorNormal = floor.Normal;
        // A floor this far down still moves the markers and sets the normal, but leaves the slope
        // flag alone and attaches no platform.
        if (floor.Distance >= FloorReach)
            return;
        downcastOnSlope = floor.Object.HasTag(Tag.MountainSlope);
        if (!floor.Object.HasTag(Tag.Platform) || !floor.Object.TryGet<PlatformMovementTracker>(out var platform))
            return;
        (attachedPlatform, platformFooting) = (platform, floor.Point);
        platform.setLocalPosition(floor.Point);
    }

    /// <summary>Goes along with the spot that was underfoot a frame ago, and lets go of it.</summary>
    void RidePlatform()
    {
        if (attachedPlatform != null && !isTeleporting && (Position - platformFooting).Flat.Length() < FloorReach)
        {
            var spot = attachedPlatform.localPlayerPosition;
            // The spot less the old footing is how far the platform has carried it: from x 10 to
            // 10.2 moves the player 0.2. In the air the player keeps his own height, on foot he
            // takes the spot's.
            Position = (Position + spot - platformFooting).WithY(IsAirborne ? Position.Y : spot.Y);
        }
        attachedPlatform = null;
    }

    static bool CastAtWorld(Vector3 origin, Vector3 direction, float distance, out Hit hit) =>
        Cast.Ray(origin, direction, out hit, distance, worldColliderAndLowWallLayerMask, triggers: false);
}
