/*
 * Replaces the fuse step of GrenadeLife: where a grenade would start its countdown, a banana with
 * shouldInitRotate set gets a random impulse of torque and a random facing, and time goes unused.
 */
namespace Varno.Game.Weapons.Explosives;

/// <summary>One banana of a bunch. It tumbles, and never explodes.</summary>
public sealed class BananaLife : GrenadeLife
{
    const int Tumble = 300;

    public bool shouldInitRotate;

    public override void startCountDown(float time)
    {
        if (!shouldInitRotate)
            return;
        details.bulletBody.AddTorque(RandomTurn(), Push.Impulse);
        Object.Angles = RandomTurn();
    }

    static Vector3 RandomTurn() =>
        new(Rng.Range(-Tumble, Tumble), Rng.Range(-Tumble, Tumble), Rng.Range(-Tumble, Tumble));
}
