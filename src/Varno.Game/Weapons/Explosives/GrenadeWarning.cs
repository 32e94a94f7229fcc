using Varno.Game.Platform.Helpers;

namespace Varno.Game.Weapons.Explosives;

/// <summary>
/// Lays the reach of a live grenade's blast on the ground where it is going to come down, level however the grenade
/// tumbles, from the moment it leaves the hand until it bursts; once it lies still, round where it lies. A ring under
/// the grenade in flight slid across the square with it and told a player crouched behind a crate nothing of where to
/// step until the grenade was down, and the grenade itself, a blinking lamp the size of a fist, went unseen.
/// </summary>
public sealed class GrenadeWarning : Behaviour
{
    /// <summary>Metres below a point within which it looks for the ground to lay its reach on.</summary>
    public const float GroundBelow = 40;

    /// <summary>Seconds of flight that it follows ahead; a grenade still up after them is not shown.</summary>
    public const float FlightAhead = 8;

    /// <summary>Metres a second below which a grenade is taken to lie where it is.</summary>
    public const float AtRest = 0.5f;

    // Metres a second between the speed it foresaw and the one it has, past which it bounced or was struck and has to
    // foresee its fall again.
    const float Knocked = 0.6f;

    const float Lift = 0.04f; // metres, over the paving
    const float Level = 0.7f; // the least upward share of a surface's normal on which a grenade comes to lie
    const float OffTheWall = 0.25f; // metres, from a wall it strikes, down which it drops

    /// <summary>The marks, a child that lies flat in its own x-z plane.</summary>
    public SceneObject ring = null!;

    [Transient]
    Vector3? landing;

    // The flight that it foresaw: the velocity then and the time.
    [Transient]
    (Vector3 Velocity, float Time)? foreseen;

    /// <summary>Where the ring lies, or nothing while it is not shown.</summary>
    public Vector3? Landing => landing;

    protected override void OnFirstRun() => Place();

    protected override void OnLateFrame() => Place();

    void Place()
    {
        landing = Foresee();
        var shown = landing.HasValue;
        if (ring.IsActiveSelf != shown)
            ring.SetActive(shown);
        if (landing is not { } point)
            return;
        ring.Position = point + Vector3.Up * Lift;
        ring.Rotation = Quaternion.Identity;
    }

    Vector3? Foresee()
    {
        if (Get<Body>() is not { IsKinematic: false } body || body.Velocity.Length() < AtRest)
        {
            foreseen = null;
            return GroundUnder(Position);
        }
        if (foreseen is { } flight && landing.HasValue && !WasKnocked(body, flight))
            return landing;
        foreseen = (body.Velocity, Clock.Time);
        return Fall(Position, body.Velocity, body.Drag, body.UseGravity);
    }

    static bool WasKnocked(Body body, (Vector3 Velocity, float Time) flight)
    {
        var expected = flight.Velocity;
        if (body.UseGravity)
            expected += Vector3.Down * (StaticMethods.Gravity * (Clock.Time - flight.Time));
        return body.Drag > 0 || (body.Velocity - expected).Length() > Knocked;
    }

    /// <summary>Follows the flight until it strikes the world, or gives it up.</summary>
    static Vector3? Fall(Vector3 from, Vector3 velocity, float drag, bool falls)
    {
        const float Step = 0.05f; // seconds
        var kept = MathF.Pow(Scalar.Clamp01(1 - drag * Clock.FixedDelta), Step / Clock.FixedDelta);
        var fall = falls ? Vector3.Down * (StaticMethods.Gravity * Step) : Vector3.Zero;
        for (var flown = 0f; flown < FlightAhead; flown += Step)
        {
            var next = velocity * kept + fall;
            var to = from + (velocity + next) * (Step / 2);
            // The casts overlap, or one could end on the very surface and the next start inside it.
            if (Cast.Line(from, to + next * (Step / 2), out var hit, WeaponLayers.Walls, triggers: false))
                return hit.Normal.Y >= Level ? hit.Point : GroundUnder(hit.Point + hit.Normal * OffTheWall);
            (from, velocity) = (to, next);
        }
        return null;
    }

    static Vector3? GroundUnder(Vector3 point) =>
        Cast.Ray(point, Vector3.Down, out var ground, GroundBelow, WeaponLayers.Walls, triggers: false)
            ? ground.Point
            : null;
}
