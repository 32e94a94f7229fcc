namespace Varno.Game.Rivals.Gangs;

/// <summary>The make-up of a gang, from some reputation of the player's upward.</summary>
public sealed record GangSpawnProfile
{
    public int rpToStartAt;

    /// <summary>The leader included.</summary>
    public int gangSize;

    /// <summary>Metres from the leader to each member.</summary>
    public float radialDist;
    public string[] weaponList = [];
    public int maxGrenadeEach;
    public float gangAccuracyOffset;
    public bool shouldDropCash;
    public int cashToDrop;
}
