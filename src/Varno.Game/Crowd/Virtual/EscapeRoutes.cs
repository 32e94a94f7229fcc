namespace Varno.Game.Crowd.Virtual;

/// <summary>Tells every spawner of the scene where its civilians can flee to; without it they only run home.</summary>
public sealed class EscapeRoutes : Behaviour
{
    protected override void OnFirstRun()
    {
        foreach (var spawner in Stage.FindAll<CivilianSpawner>())
            spawner.calculateFirstPath();
    }
}
