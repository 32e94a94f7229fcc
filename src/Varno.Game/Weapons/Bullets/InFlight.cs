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
                // A grenade or a rocket is made afresh for its throw or shot, and belongs to no pool. It goes out at
                // once, and cannot burst in what is left of the frame before it is destroyed.
                if (shot.Object.Has<Explosive>())
                {
                    shot.Object.SetActive(false);
                    shot.Object.Destroy();
                }
                else
                    shot.killBullet();
            }
    }
}
