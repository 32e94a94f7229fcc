namespace Varno.Game.Crowd.Civilians;

/// <summary>A passer-by who is a target: its fall is its death, which its group hears of, and it does not get up.</summary>
public interface IFallingTarget
{
    void targetWasKilled();
}
