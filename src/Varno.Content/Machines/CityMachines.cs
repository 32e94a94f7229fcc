using Varno.Game;
using Varno.Game.Rivals.Tanks;

namespace Varno.Content.Machines;

/// <summary>
/// The factory's watch: a spider tank in the yard of the Works. It rises and follows whoever walks in, and opens fire
/// once he does. It shows its back plate only to those who go round it.
/// </summary>
public static class CityMachines
{
    static readonly Vector3 Yard = new(212, 0, -180);
    static readonly Vector3 YardSize = new(34, 6, 26); // metres
    const float Facing = 270; // toward the yard's way in from the containers

    public static Template All()
    {
        var spider = SpiderTank.Template.Copy().At(Yard).Turned(Facing);
        var ballistics = spider.Part(TankBallistics.BodyName).Require<TankBallistics>();
        return new Template("FactoryWatch").Child(spider, Watch(new MaxLogicFollowTrigger { maxLogic = ballistics }));
    }

    /// <summary>Wakes the machine when the player first walks into the yard.</summary>
    static Template Watch(Behaviour trigger) =>
        new Template("YardWatch")
            .At(Yard + Vector3.Up * (YardSize.Y / 2))
            .With(new BoxCollider { Size = YardSize, IsTrigger = true }, Layer.PlayerInteractOnly)
            .With(trigger);
}
