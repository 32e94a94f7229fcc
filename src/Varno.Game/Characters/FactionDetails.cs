namespace Varno.Game.Characters;

/// <summary>Names the faction of an agent or a spawner.</summary>
public sealed class FactionDetails : Behaviour
{
    public Faction faction;
}
