using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_16;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.Targets;

namespace Varno.Tests.Game.Missions;

/// <summary>The two gangs in the fighting pit, whom the first disturbance sets on each other rather than on the player.</summary>
public class CrossfireTests
{
    const int Id = 16;

    public enum Disturbance
    {
        Shot,
        ShotBesideThePlayer,
        Noticed,
        Grenade,
    }

    static M_16_MissionActions Script => (M_16_MissionActions)MissionManager.ActiveMission!;

    static List<M_16_GuardReactions> GuardsOf(string gang) => Stage.Find(gang)!.GetAllInChildren<M_16_GuardReactions>();

    static TargetPathing LeaderOf(string gang) => Stage.Find(gang)!.Require<GangGroup>().gangLeaderPathing;

    static bool AtWar(string gang) => LeaderOf(gang).reactingToGangThreat;

    /// <summary>A guard shot down beside the player is a body at his feet to the rivals who see it fall.</summary>
    [Theory]
    [InlineData(Disturbance.Shot, false)]
    [InlineData(Disturbance.ShotBesideThePlayer, true)]
    [InlineData(Disturbance.Noticed, false)]
    [InlineData(Disturbance.Grenade, false)]
    public void TheFirstDisturbanceOfAGuardSetsBothGangsOnEachOther(Disturbance disturbance, bool rivalsBlameThePlayer)
    {
        using var game = new Playtest().StartAtMission(Id).Run(1);
        var guard = GuardsOf("Gang_Punks")[1];
        var pathing = guard.Require<M_16_BodyGuardPathing>();
        switch (disturbance)
        {
            case Disturbance.ShotBesideThePlayer:
                game.Place(guard.Position + Vector3.Right * 2).Run(0.1f);
                goto case Disturbance.Shot;
            case Disturbance.Shot:
                guard.hitByBullet(guard.Position + Vector3.Up, Vector3.Forward * 40, 1, NetId.None, false);
                break;
            case Disturbance.Noticed:
                Assert.True(guard.aggroFromPlayer(game.Player.Object));
                break;
            case Disturbance.Grenade:
                pathing.grenadeThreatPosition = guard.Position + Vector3.Forward * 2;
                pathing.calculateSafePlaceFromGrenade();
                Assert.Equal(pathing.Position, pathing.safePlaceAwayFromGrenade);
                break;
        }
        game.Run(0.5f);

        Assert.True(AtWar("Gang_Punks") && AtWar("Gang_Bikers") && Script.spooked);
        Assert.Equal(ObjectiveState.complete, Script.getStateForObjectiveId(0));
        Assert.NotEqual(game.Player.Object, pathing.ballistics.target);
        Assert.Equal(
            (false, rivalsBlameThePlayer),
            (LeaderOf("Gang_Punks").enemyIsPlayer, LeaderOf("Gang_Bikers").enemyIsPlayer)
        );
    }

    [Fact]
    public void OnlyTheFirstDisturbanceOfEachGroupIsASpookAndTheObjectiveIsDoneOnce()
    {
        using var game = new Playtest().StartAtMission(Id).Run(1);
        var (punks, bikers) = (GuardsOf("Gang_Punks"), GuardsOf("Gang_Bikers"));

        // Before either side has fired a shot.
        Assert.True(punks[1].tryTriggerSequence());
        Assert.True(punks.TrueForAll(guard => guard.hasTriggeredSequence));
        Assert.True(bikers.TrueForAll(guard => !guard.hasTriggeredSequence));
        Assert.False(punks[2].tryTriggerSequence());

        // The rival group's first one asks both leaders again, who have already met, and the objective stays done.
        Assert.True(bikers[0].tryTriggerSequence());
        game.Run(1.5f);
        Assert.Equal(
            (ObjectiveState.complete, ObjectiveState.inProgress),
            (Script.getStateForObjectiveId(0), Script.getStateForObjectiveId(1))
        );

        // Later, being noticed is what it always is.
        var leader = LeaderOf("Gang_Punks");
        Assert.False(leader.enemyIsPlayer);
        Assert.True(punks[3].aggroFromPlayer(game.Player.Object));
        Assert.True(leader.enemyIsPlayer);
    }
}
