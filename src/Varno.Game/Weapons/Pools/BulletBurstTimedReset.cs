namespace Varno.Game.Weapons.Pools;

/// <summary>Gives a muzzle burst back to its pool once it has played. One that came from no pool is destroyed.</summary>
public sealed class BulletBurstTimedReset : Behaviour
{
    public const float Seconds = 1.3f;

    public bool isPlayerBurst;
    public Weapon? weaponUsed;
    float timeLeft;

    protected override void OnEnable()
    {
        timeLeft = Seconds;
        Get<MuzzleSound>()?.playRandom();
    }

    protected override void OnFrame()
    {
        timeLeft -= Clock.Delta;
        if (timeLeft <= 0)
            ProjectilesInSceneController.controller.setBurstForWeaponAvailable(weaponUsed, isPlayerBurst, this);
    }
}
