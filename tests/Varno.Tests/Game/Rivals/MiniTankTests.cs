/*
 * Tests the mini tank as a police weapon, as a target and as the player's companion. Spawn puts
 * one on the ground at once, while the drop ship test goes through the wanted system and a
 * response team. Damage, behaviour and aiming sit in separate components on the armature, and the
 * root above it is what has to be destroyed to remove the tank. Once lives reach zero the dead
 * state must hold against whatever follows.
 */
using Varno.Content.City;
using Varno.Content.Machines;
using Varno.Game.Hud.Death;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Tests.Game.Rivals;

public sealed class MiniTankTests
{
    const int MiniTankLevel = 4;

    /// <summary>
    /// The tank is turned towards the player on the level, without tilting, and announced to the
    /// network server. Two frames pass before the component is read. It sits on the armature child,
    /// which is why callers reach the root through Parent.
    /// </summary>
    static MiniTankBallistics Spawn(Playtest game, Template template, Vector3 at)
    {
        var root = template.Instantiate(at, Quaternion.Look((game.Player.Position - at).Flat));
        NetServer.Spawn(root);
        game.RunFrames(2);
        return root.At(Shooters.Armature).Require<MiniTankBallistics>();
    }

    [Fact]
    public void AMiniTankFallsFromTheDropShipAndJoinsThePoliceInTheFight()
    {
        using var game = Playtest.InCity().Place(Places.DropOff.Position, heading: 90).Run(2);
        PlayerReactions.current!.godMode = true;

        // Straight to the first level whose drops bring a mini tank.
        var wanted = WantedSystem.shared!;
        // The index is set one level below, so that points just over the threshold raise it by a
        // single step.
        wanted.currentThresholdIndex = MiniTankLevel - 1;
        wanted.addWantedPoints(wanted.thresholds[MiniTankLevel] + 1);
        // A leader to follow marks the tanks that belong to a response team.
        static List<MiniTankBallistics> Dropped() =>
            Stage.FindAll<MiniTankBallistics>().FindAll(tank => tank.leaderTargetPathing != null);
        game.RunUntil(() => Dropped().Count > 0, 15);
        var tank = Dropped().Single();
        var landing = tank.Object.Parent!.Require<MiniTankLandingScript>();
        // The landing has to be over before the next checks, as the agent and the fighting
        // behaviour are expected on the ground.
        game.RunUntil(() => !landing.isFalling, 6);

        Assert.True(tank.agent.Enabled);
        Assert.Equal(TankBehaviourState.engaging, tank.behaviour.currentBehaviour);
        Assert.Contains(tank.Object, tank.leaderTargetPathing!.logicMiniArray);
        Assert.Contains(tank.behaviour, PlayerAggroManager.manager!.logicMiniAggroList);
        game.RunUntil(() => !tank.gunCanFire, 10);

        var team = wanted.currentResponseTeam!;
        Assert.Contains(tank.Object, team.logicMinis);
        team.destroyResponseTeam();
        // Taking the team away must remove the tank with it, and the comparison with null comes
        // true once it is destroyed.
        game.RunUntil(() => tank == null, 3);
    }

    [Fact]
    public void ThreeBulletsOrOneBlastCostALifeAndTheLastBlowsItUp()
    {
        using var game = Playtest.InRange().Arm("pistol", 50);
        PlayerReactions.current!.godMode = true;
        var tank = Spawn(game, MiniTanks.Standing, game.Ahead(9));
        var damage = tank.Require<MiniTankDamage>();
        var lives = damage.lives;

        // The count is read from the component and not written out, and the half second lets each
        // bullet arrive before the next.
        for (int bullet = 1; bullet <= damage.numberOfBulletsPerLife; bullet++)
            game.AimAt(tank).Fire().Run(0.5f);
        Assert.Equal(lives - 1, damage.lives);

        damage.TakeBlast(new(Varno.Game.Weapons.Explosives.BlastKind.Rocket, tank.Position + Vector3.Back, 3), default);
        Assert.Equal(lives - 2, damage.lives);
        // A life lost to a blast starts the next one with its full count of bullets, so hits do
        // not carry over.
        Assert.Equal(damage.numberOfBulletsPerLife, damage.currentLifeBulletStatus);

        while (damage.lives > 0)
            damage.loseLife();
        // This blast strikes a tank that is already dead. The score of 1 below shows that it is
        // not counted as a second kill.
        damage.TakeBlast(new(Varno.Game.Weapons.Explosives.BlastKind.Rocket, tank.Position + Vector3.Back, 3), default);
        Assert.Equal(TankBehaviourState.dead, tank.behaviour.currentBehaviour);
        Assert.False(tank.thisCollider.Enabled);
        Assert.Equal(1, PlayerScore.shared!.assaultBotsDestroyed);
    }

    [Fact]
    public void ADeadMiniTankStaysDeadWhateverItIsTold()
    {
        using var game = Playtest.InRange();
        var tank = Spawn(game, MiniTanks.Standing, game.Ahead(10));
        tank.Require<MiniTankDamage>().lives = 1;
        tank.Require<MiniTankDamage>().loseLife();

        // Each of these calls would set a live tank going, so together they try the ways back out
        // of the dead state.
        tank.setTarget(game.Player.Object);
        tank.setTracking();
        tank.setChill();
        tank.setEngaging();
        tank.setAggroOnTarget(game.Player.Object, forceNewTarget: true);
        game.Run(3);

        Assert.Equal(TankBehaviourState.dead, tank.behaviour.currentBehaviour);
        Assert.Null(tank.targetTransform);
        Assert.False(tank.agent.Enabled);
        // God mode is not switched on here, so a shot from the wreck could show.
        Assert.False(game.Player.isRagdolling);
    }

    /// <summary>
    /// Wrecked a moment after it had fired at him, its round still in the air felled the player who had just won.
    /// </summary>
    [Fact]
    public void WhatItHasInTheAirAsItIsWreckedGoesOut()
    {
        using var game = Playtest.InRange();
        GameDifficultyController.shared!.setDifficulty(GameDifficulty.normal);
        var tank = Spawn(game, MiniTanks.Standing, game.Ahead(16));
        // God mode covers the player until a round is in the air, so an earlier hit cannot end the
        // test too soon. It goes off just before the tank is wrecked.
        PlayerReactions.current!.godMode = true;
        tank.setAggroOnTarget(game.Player.Object, forceNewTarget: true);
        // A shot is known by its owner's network id, which leaves out rounds fired by others.
        bool IsItsInTheAir(ProjectileDetails shot) => shot.ownerNetworkViewID == tank.sync.NetId;
        game.RunUntil(() => Stage.FindAll<ProjectileDetails>().Any(IsItsInTheAir), 10);

        PlayerReactions.current.godMode = false;
        var damage = tank.Require<MiniTankDamage>();
        while (damage.lives > 0)
            damage.loseLife();
        // No frame has run since the last life was lost, so the rounds must go out in that very
        // call and not at the next update.
        Assert.DoesNotContain(Stage.FindAll<ProjectileDetails>(), IsItsInTheAir);
        game.Run(2);

        Assert.False(game.Player.isRagdolling, "felled by what it had in the air");
    }

    [Fact]
    public void ACompanionComesBackToThePlayerAndOnlyItsOwnDepartureLeavesHimWithout()
    {
        using var game = Playtest.InRange();
        var first = Spawn(game, MiniTanks.Ally, game.Ahead(6));
        var second = Spawn(game, MiniTanks.Ally, game.Ahead(9));
        // A bare object serves as the target: it can be aimed at but does nothing that would hold
        // the companion's interest.
        var stranger = SceneObject.Create("Stranger");
        stranger.Position = game.Ahead(20);

        second.setAggroOnTarget(stranger, forceNewTarget: true);
        game.Run(2.5f);
        // After 2.5 seconds the companion must have dropped the stranger by itself and taken the
        // player as its target again.
        Assert.Equal(TankBehaviourState.tracking, second.behaviour.currentBehaviour);
        Assert.Same(game.Player.Object, second.targetTransform);

        Assert.Same(second.Get<MiniTankAlly>(), MiniTankAlly.current);
        var falls = first.Require<MiniTankDamage>();
        falls.lives = 1;
        falls.loseLife();
        Assert.Equal(0, PlayerScore.shared!.assaultBotsDestroyed); // a companion that falls is no kill of the player's
        // The first companion is no longer the current one, so its removal must not clear the
        // reference to the second. Removing the second must.
        first.Object.Parent!.Destroy();
        game.RunFrames(2);
        Assert.Same(second.Get<MiniTankAlly>(), MiniTankAlly.current);
        second.Object.Parent!.Destroy();
        game.RunFrames(2);
        Assert.Null(MiniTankAlly.current);
    }
}
