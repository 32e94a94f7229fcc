using Varno.Game;
using Varno.Game.Characters;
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

    // Short of the south quay, where the sea platform's bridge and its coffee machine are.
    static readonly Vector3 WatchCentre = Yard + new Vector3(0, 0, 2);
    static readonly Vector3 WatchSize = YardSize - new Vector3(0, 0, 4);
    const float Facing = 270; // toward the yard's way in from the containers
    const float LetsGoBeyond = 12; // metres outside the yard, past which it lets whoever woke it go

    // Facing those who come from the containers, the bridge, the quay and the factory's door.
    static readonly (float X, float Z, float Yaw)[] Signs =
    [
        (193.5f, -190.5f, 270),
        (193.5f, -170.5f, 270),
        (214, -194.5f, 180),
        (230.5f, -186, 90),
        (206, -165.5f, 0),
    ];

    // Raised over the gap between the lorry and the barricade, where the containers' lane comes in.
    static readonly (float X, float Z, float Yaw) Boom = (193.8f, -175.6f, 180);

    const string WatchName = "FactoryWatch";
    const string Machine = "Foreman";
    const string Trigger = "YardWatch";

    public static Template All()
    {
        // Named its own, since a machine spawned over the network is made from the latest template of its name.
        var spider = SpiderTank.Template.Copy().Named(Machine).At(Yard).Turned(Facing);
        var ballistics = spider.Part(TankBallistics.BodyName).Require<TankBallistics>();
        spider.Require<CharacterDetails>().charName.Value = "Foreman";
        var watch = Watch(new MaxLogicFollowTrigger { maxLogic = ballistics });
        var ground = Bounds.Around(Yard, YardSize + new Vector3(2, 0, 2) * LetsGoBeyond + Vector3.Up * 40);
        return new Template(WatchName)
            .Child(spider, watch, YardWarnings.Around(Yard, YardSize, Signs, Boom))
            .With(
                new WatchPost
                {
                    maxLogic = ballistics,
                    wakeTrigger = watch,
                    ground = ground,
                }
            );
    }

    /// <summary>For a mission whose own fight is within the machine's hearing: it is away for as long as the mission runs.</summary>
    public static Template StandDown() =>
        new Template("WatchStandDown").With(new WatchStandDown { watchName = WatchName, parts = [Machine, Trigger] });

    /// <summary>Wakes the machine when the player first walks into the yard.</summary>
    static Template Watch(Behaviour trigger) =>
        new Template(Trigger)
            .At(WatchCentre + Vector3.Up * (WatchSize.Y / 2))
            .With(new BoxCollider { Size = WatchSize, IsTrigger = true }, Layer.PlayerInteractOnly)
            .With(trigger);
}
