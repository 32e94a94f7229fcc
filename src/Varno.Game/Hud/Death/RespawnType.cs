namespace Varno.Game.Hud.Death;

/// <summary>The ways off the death screen.</summary>
public enum RespawnType
{
    restart = 0,
    chooseSpawn = 1,
    cancel = 2,
}
