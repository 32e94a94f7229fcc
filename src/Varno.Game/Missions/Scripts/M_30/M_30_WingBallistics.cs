using Varno.Game.Platform.Helpers;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Missions.Scripts.M_30;

/// <summary>Wing's grenades: lobbed from the hip, without a wind-up, and from a pocket that never empties.</summary>
public sealed class M_30_WingBallistics : NemesisBallistics
{
    const float Delay = 0.3f; // seconds
    public const float FlightTime = 3; // seconds
    const float MarkLingers = 0.2f; // seconds
    const float MarkLift = 0.05f; // metres over the ground

    /// <summary>
    /// Metres: the farthest he lobs a grenade in its three seconds, a hard throw of some 85 km/h. The platform's farthest
    /// bays lie 51 m apart, so his rain reaches a player anywhere on it; on the bridge or at the gate the player is out
    /// of his reach, where a grenade would come in from off the screen.
    /// </summary>
    public const float GrenadeReach = 55;

    /// <summary>Laid where each grenade will come down, for as long as it flies, so that the rain can be read and left.</summary>
    public Template? landingMark;

    [Transient]
    readonly List<SceneObject> marksLaid = [];

    /// <summary>Through a phase of grenades his hands are full, so that the player has one thing at a time to read.</summary>
    public override void fireWeapon(Vector3 firingDirection)
    {
        if (Get<M_30_WingCover>() is not { inGrenadePhase: true })
            base.fireWeapon(firingDirection);
    }

    protected override bool IsSafeToBomb() =>
        base.IsSafeToBomb() && Vector3.Distance(Position, target!.Position) <= GrenadeReach;

    /// <summary>A man who is down throws nothing, though a phase may still be running when he falls.</summary>
    public override IEnumerator performGrenadeThrow()
    {
        yield return Wait.Seconds(Delay);
        if (target == null || pathing.IsDown)
            yield break;
        var aim = target.Position + Rng.InsideUnitSphere() * grenadeErrorDistanceMax;
        float flight = FlightTime + Rng.Range(-grenadeTimingErrorMax, grenadeTimingErrorMax);
        var from = throwingNub.Position;
        sync.SetGrenadeThrown(from, StaticMethods.calculateBestThrowSpeed(from, aim, flight), Rotation, sync.NetId, 0);
        if (landingMark == null)
            yield break;
        var mark = landingMark.Instantiate(new(aim.X, target.Position.Y + MarkLift, aim.Z), Quaternion.Identity);
        mark.Destroy(flight + MarkLingers);
        marksLaid.RemoveAll(laid => laid == null);
        marksLaid.Add(mark);
    }

    /// <summary>
    /// The blow of his fall puts out whatever of his is still in the air, rings and all: once he is down the fight is
    /// won, and a grenade he lobbed a moment before must not take the win back from a player the screen has told so.
    /// </summary>
    public void putOutWhatIsInFlight()
    {
        InFlight.PutOut(owner => owner == sync.NetId);
        foreach (var mark in marksLaid)
            mark.OrNull()?.Destroy();
        marksLaid.Clear();
    }
}
