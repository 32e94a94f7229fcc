namespace Varno.Game.Player.Aggro;

/// <summary>A behaviour that <see cref="PlayerAggroManager"/> can list as hunting the player.</summary>
public interface IHunter
{
    /// <summary>It is beaten, and is dropped at the next maintenance even if it never says so.</summary>
    bool IsOutOfTheHunt { get; }
}
