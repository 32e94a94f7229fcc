namespace Varno.Game.Platform.Localisation;

/// <summary>
/// A behaviour that writes texts into its labels from code, and writes them again when the player chooses another
/// language, since no localiser knows what it wrote.
/// </summary>
public interface IRelocalisable
{
    void Relocalise();
}
