using Varno.Game.World;

namespace Varno.Game.Weapons.Explosives;

/// <summary>An explosion of the level's own: a blast each time it is switched on.</summary>
public sealed class ExplosionDestroyWithTimer : DestroyWithTimer
{
    public float explosionRadius;
    public bool shouldCareAboutObstruction;

    protected override void OnEnable() =>
        new Blast(BlastKind.Timed, Position, explosionRadius)
        {
            GoesThroughWalls = !shouldCareAboutObstruction,
        }.HitVictims();
}
