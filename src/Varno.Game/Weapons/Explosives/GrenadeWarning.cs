namespace Varno.Game.Weapons.Explosives;

/// <summary>
/// Lays the reach of a live grenade's blast on the ground beneath it, level however the grenade tumbles, from the top of
/// its flight until it bursts, so that the ring runs ahead to where it comes down: in a fight on a busy square the
/// grenade itself, a blinking lamp the size of a fist, went unseen until it burst, and one lobbed from the far side of
/// the street burst as it landed.
/// </summary>
public sealed class GrenadeWarning : Behaviour
{
    /// <summary>Metres below the grenade within which it looks for the ground to lay its reach on.</summary>
    public const float GroundBelow = 40;

    /// <summary>Metres a second of climb above which it is still on its way up, as it leaves the thrower's hand.</summary>
    public const float ShownClimbing = 1;

    const float Lift = 0.04f; // metres, over the paving

    /// <summary>The marks, a child that lies flat in its own x-z plane.</summary>
    public SceneObject ring = null!;

    protected override void OnFirstRun() => Place();

    protected override void OnLateFrame() => Place();

    void Place()
    {
        Hit ground = default;
        var shown =
            Get<Body>() is not { Velocity.Y: > ShownClimbing }
            && Cast.Ray(Position, Vector3.Down, out ground, GroundBelow, WeaponLayers.Walls, triggers: false);
        if (ring.IsActiveSelf != shown)
            ring.SetActive(shown);
        if (!shown)
            return;
        ring.Position = ground.Point + Vector3.Up * Lift;
        ring.Rotation = Quaternion.Identity;
    }
}
