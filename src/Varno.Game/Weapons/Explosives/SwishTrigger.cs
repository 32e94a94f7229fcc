using Varno.Game.Platform.Customisation;

namespace Varno.Game.Weapons.Explosives;

/// <summary>The inside of a hoop, which rewards a live grenade that passes through.</summary>
public sealed class SwishTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Has<GrenadeLife>())
            V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.Swish);
    }
}
