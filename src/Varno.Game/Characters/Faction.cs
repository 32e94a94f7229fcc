namespace Varno.Game.Characters;

/// <summary>Whose side an agent is on.</summary>
public enum Faction
{
    Civilian = 0,
    Suits = 1,
    FactoryGoons = 2,
    Punks = 3,
    Commandos = 4,
    MiniGolfers = 5,
    SortOfNaked = 6,
    YakuzaMonks = 7,
    Bikers = 8,
    Special = 99,
    Police = 100,
}
