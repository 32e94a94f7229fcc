namespace Varno.Game.World.Music;

/// <summary>A trigger over a district, which tells the music when the player arrives.</summary>
public sealed class PlayerCityZone : PlayerTrigger
{
    public CityZone zone;
    public bool playerInZone;

    protected override void OnPlayerEnter()
    {
        playerInZone = true;
        SoundLoopController.controller.OrNull()?.playerEnteredZone(zone);
    }

    protected override void OnPlayerExit() => playerInZone = false;
}
