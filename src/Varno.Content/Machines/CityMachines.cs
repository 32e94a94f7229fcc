using Varno.Game;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Weapons;

namespace Varno.Content.Machines;

/// <summary>
/// The factory's watch: a spider tank and two mini tanks in the yard of the Works. They rise and follow whoever walks in,
/// and open fire once he does. The big one shows its back plate only to those who go round it.
/// </summary>
public static class CityMachines
{
    static readonly Vector3 Yard = new(212, 0, -180);
    static readonly Vector3 YardSize = new(34, 6, 26); // metres
    const float Facing = 270; // toward the yard's way in from the containers

    public static Template All()
    {
        var spider = SpiderTank.Template.Copy().At(Yard).Turned(Facing);
        var minis = new[] { new Vector3(-7, 0, 6), new Vector3(-7, 0, -6) }
            .Select(offset => MiniTanks.Standing.Copy().At(Yard + offset).Turned(Facing))
            .ToArray();
        var watches = minis
            .Select(mini => Watch(new LogicMiniFollowTrigger { logicMini = BallisticsOf(mini) }))
            .Append(
                Watch(
                    new MaxLogicFollowTrigger
                    {
                        maxLogic = spider.Part(TankBallistics.BodyName).Require<TankBallistics>(),
                    }
                )
            );
        return new Template("FactoryWatch").Child(spider).Child(minis).Child(watches);
    }

    static MiniTankBallistics BallisticsOf(Template mini) => mini.Part(Shooters.Armature).Require<MiniTankBallistics>();

    /// <summary>Wakes one machine when the player first walks into the yard.</summary>
    static Template Watch(Behaviour trigger) =>
        new Template("YardWatch")
            .At(Yard + Vector3.Up * (YardSize.Y / 2))
            .With(new BoxCollider { Size = YardSize, IsTrigger = true }, Layer.PlayerInteractOnly)
            .With(trigger);
}
