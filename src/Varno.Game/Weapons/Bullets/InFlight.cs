using Varno.Game.Weapons.Explosives;

namespace Varno.Game.Weapons.Bullets;

/// <summary>
/// Puts out the rounds and grenades of a fight that is over, so that nothing fired a moment before its end lands on a
/// player the screen has told he won.
/// </summary>
public static class InFlight
{
    public static void PutOut(Func<NetId, bool> firedBy)
    {
        foreach (var shot in Stage.FindAll<ProjectileDetails>())
            if (firedBy(shot.ownerNetworkViewID))
            {
                if (shot.Object.Has<GrenadeLife>())
                    shot.Object.Destroy();
                else
                    shot.killBullet();
            }
    }
}
