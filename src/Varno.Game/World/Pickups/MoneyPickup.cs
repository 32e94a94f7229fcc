namespace Varno.Game.World.Pickups;

/// <summary>Cash lying ready to be taken.</summary>
public sealed class MoneyPickup : ItemPickup
{
    public int amountOfMoneyToAdd; // yen
    public bool fromGangMember;

    /// <summary>Played by the speaker beside it.</summary>
    public Sound? collectSound;
}
