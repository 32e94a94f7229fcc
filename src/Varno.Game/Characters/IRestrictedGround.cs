namespace Varno.Game.Characters;

/// <summary>Ground kept for some factions: one of any other is an intruder there.</summary>
public interface IRestrictedGround
{
    bool checkIfFactionIsAllowed(Faction faction);
}
