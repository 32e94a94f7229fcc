namespace Varno.Game;

/// <summary>Which content a level or a save record belongs to. The numbers go into saves.</summary>
public enum DLCCode
{
    Base = 0,
    BrovantisCastles = 1,
}
