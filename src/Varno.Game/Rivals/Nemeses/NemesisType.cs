namespace Varno.Game.Rivals.Nemeses;

/// <summary>How a nemesis fights.</summary>
public enum NemesisType
{
    melee = 0,
    sniper = 1,
    assault = 2,
}
