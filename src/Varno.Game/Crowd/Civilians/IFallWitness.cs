namespace Varno.Game.Crowd.Civilians;

/// <summary>One whom a passer-by's fall close by rouses.</summary>
public interface IFallWitness
{
    void SeePasserByFall();
}
