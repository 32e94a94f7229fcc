/*
 * Fights the spider tank in the city's factory yard, on the range and in a network match, checking
 * its behaviour, its lives and who is credited with the wreck. Tests hold it by the TankBallistics
 * on its body, where TankDamage sits too; the body's parent is the root, whose position and
 * heading serve to place the player. YardTank finds the one already in the city, while SpawnTank
 * puts a fresh one on the range. The match gives a tank to the remote client and checks which of
 * its shots become projectiles on both sides.
 */
using System.Reflection;
using Varno.Content.Machines;
using Varno.Content.Weapons;
using Varno.Dev.Scenes.Range;
using Varno.Game.Hud.Death;
using Varno.Game.Hud.Markers;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Tests.Game.Rivals;

public sealed class SpiderTankTests
{
    /// <summary>The spider tank that guards the factory yard.</summary>
    static TankBallistics YardTank() => Stage.Find<TankBallistics>()!;

    /// <summary>
    /// Spawned through the server and given two frames before use. It returns the component on the
    /// body, so callers go up to the parent for the root.
    /// </summary>
    static TankBallistics SpawnTank(Playtest game, Vector3 at, float heading)
    {
        var root = SpiderTank.Template.Instantiate(at, Quaternion.Euler(0, heading, 0));
        NetServer.Spawn(root);
        game.RunFrames(2);
        return root.At(TankBallistics.BodyName).Require<TankBallistics>();
    }

    static SceneObject Plate(TankBallistics tank) => tank.Object.At(TankBallistics.RearPlate);

    [Fact]
    public void TheYardTankTurnsBulletsFromTheFrontAndFallsToShotsOnItsBackPlate()
    {
        using var game = Playtest.InCity().Arm("rifle", 500);
        PlayerReactions.current!.godMode = true;
        var tank = YardTank();
        var damage = tank.Require<TankDamage>();
        var root = tank.Object.Parent!;

        game.Place(tank.Position + root.Forward * 13).AimAt(tank.Object.At("SpiderTank_Front")).Fire(1.5f);
        // The bullets cost it no life, but they wake it all the same.
        Assert.Equal(TankBehaviourState.engaging, tank.behaviour.currentBehaviour);
        Assert.Equal(damage.maxLives, damage.lives);

        for (int burst = 0; burst < 30 && !damage.isExploding; burst++)
        {
            // Worked out anew for each burst, because the woken tank turns and walks and its back
            // does not stay where it was.
            var behind = tank.Position - root.Forward * 11;
            // Keeps the player's own height: the tank's position is that of its body and not of
            // the ground.
            game.Place(behind with { Y = game.Player.Position.Y }).AimAt(Plate(tank), 0.3f).Fire(0.4f);
        }
        Assert.True(damage.isExploding);
        Assert.Equal(TankBehaviourState.dead, tank.behaviour.currentBehaviour);
        Assert.Equal(0, tank.emotions.healthBarAnim!.GetFloat("maxLogicLives"));
        game.Run(5);
        Assert.DoesNotContain(tank.behaviour, PlayerAggroManager.manager!.maxLogicAggroList);
    }

    [Fact]
    public void AShotWakesItAndItKillsAPlayerWhoStandsInTheOpenThenStandsDown()
    {
        // No godMode, as the player has to die for the tank to stand down.
        using var game = Playtest.InCity().Arm("pistol");
        var tank = YardTank();
        game.Place(tank.Position + tank.Object.Parent!.Forward * 14);

        game.AimAt(tank.Object.At("SpiderTank_Front")).Fire().StopAiming();
        Assert.Equal(TankBehaviourState.engaging, tank.behaviour.currentBehaviour);
        game.RunUntil(() => game.Player.isRagdolling, 30);
        game.RunUntil(() => DeathScreenController.controller!.isVisible, 3);
        Assert.EndsWith(" by Foreman (a spider tank)", DeathScreenController.controller!.killedByText.Text);
        // The half second more lets the sound of its walking stop after the change of state.
        game.RunUntil(() => tank.behaviour.currentBehaviour == TankBehaviourState.chill, 1).Run(0.5f);
        Assert.False(tank.tankAudio.movingLoop.IsPlaying);
        // Standing down, it no longer keeps him hunted wherever he comes back.
        Assert.DoesNotContain(tank.behaviour, PlayerAggroManager.manager!.maxLogicAggroList);
    }

    [Fact]
    public void ItFollowsWhoeverWalksOverTheYardsLineAndFiresOnlyOnceHeShoots()
    {
        using var game = Playtest.InCity().Arm("pistol");
        PlayerReactions.current!.godMode = true;
        var tank = YardTank();
        var root = tank.Object.Parent!;
        game.Place(tank.Position + root.Forward * 24).Run(1);
        Assert.Equal(TankBehaviourState.chill, tank.behaviour.currentBehaviour);

        // It must first start its engine; the two seconds beyond that are for walking.
        game.GoTo(tank.Position + root.Forward * 12).Run(tank.tankAudio.StartUpSeconds + 2);
        Assert.Equal(TankBehaviourState.tracking, tank.behaviour.currentBehaviour);
        // He stopped about 12 m off and has not moved since, so a shorter distance means that the
        // tank came to him.
        Assert.True(Vector3.Distance(root.Position, game.Player.Position) < 11.5f);
        // Being followed does not count as being hunted: it joins the list only once it engages.
        Assert.Empty(PlayerAggroManager.manager!.maxLogicAggroList);

        game.AimAt(tank.Object.At("SpiderTank_Front")).Fire().StopAiming();
        Assert.Equal(TankBehaviourState.engaging, tank.behaviour.currentBehaviour);
        Assert.Contains(tank.behaviour, PlayerAggroManager.manager.maxLogicAggroList);
    }

    // Woken, it followed the player out of the yard for good, and stood wherever it lost him: in the lane along the
    // quay after the secret door in its yard, or in the factory's hall.
    [Fact]
    public void ItLetsWhoeverWokeItGoOnceHeIsWellAwayAndWalksBackToItsPostToWatchAgain()
    {
        using var game = Playtest.InCity();
        PlayerReactions.current!.godMode = true;
        var tank = YardTank();
        var root = tank.Object.Parent!;
        // Taken before it is woken, as the pose it must come back to.
        var (post, facing) = (root.Position, root.Forward.Yaw);
        game.Place(tank.Position + root.Forward * 12).Run(tank.tankAudio.StartUpSeconds + 3);
        Assert.Equal(TankBehaviourState.tracking, tank.behaviour.currentBehaviour);

        // Forty seconds cover both its letting go and the walk back.
        game.Place(new(195, 0, -94)).Run(40);
        Assert.Equal(TankBehaviourState.chill, tank.behaviour.currentBehaviour);
        Assert.InRange(Vector3.Distance(root.Position.Flat, post.Flat), 0, 2.5f);
        // By DeltaAngle, so that headings on either side of the full turn, such as 359 and 1, come
        // out 2 degrees apart and not 358.
        Assert.InRange(Scalar.DeltaAngle(root.Forward.Yaw, facing), -1, 1);

        // Going back to chill is not enough: it must also wake again for the next who comes near.
        game.Place(post + root.Forward * 12).Run(tank.tankAudio.StartUpSeconds + 3);
        Assert.Equal(TankBehaviourState.tracking, tank.behaviour.currentBehaviour);
    }

    [Fact]
    public void ItFollowsOnlyOnceItsEngineHasStartedAndNeitherTurnsNorFollowsWhilePaused()
    {
        using var game = Playtest.InRange();
        // Side-on to the player, so that following him means turning, which the pause check below
        // relies on.
        var tank = SpawnTank(game, game.Ahead(16), heading: 90);
        var root = tank.Object.Parent!;

        tank.setAggroOnTarget(game.Player.Object);
        // Read a tenth of a second before the engine has started, and again a tenth after: the
        // target is withheld until then, though it was given at once.
        game.Run(tank.tankAudio.StartUpSeconds - 0.1f);
        Assert.Null(tank.movement.targetTransform);
        game.Run(0.2f);
        Assert.Same(game.Player.Object, tank.movement.targetTransform);

        game.Tap(Key.Escape);
        Assert.True(GamePauseController.paused);
        float yaw = root.Angles.Y;
        game.Run(1);
        Assert.Equal(yaw, root.Angles.Y, 0.01f);
        game.Tap(Key.Escape).Run(1);
        // More than a degree of turn once resumed, which shows that the pause was what held it
        // still.
        Assert.NotEqual(yaw, root.Angles.Y, 1f);
    }

    [Fact]
    public void ItsTurningJointsLineUpOnATargetFarAboveThem()
    {
        using var game = Playtest.InRange();
        var tank = SpawnTank(game, game.Ahead(16), heading: 0);
        var perch = SceneObject.Create("Perch");
        // About 72 degrees off its heading and 35 degrees up, so the joints that turn sideways
        // must settle on the bearing alone, whatever the height.
        perch.Position = tank.Position + new Vector3(12, 9, 4);

        tank.setAggroOnTarget(perch);
        game.RunUntil(() => tank.gunHoriz.linedUp && tank.cannonHoriz.linedUp, 8);
    }

    // Its objective's pin stands five metres over its hull, and the ground under it lies well beyond: pointed at that pin
    // from beside a screen, a rocket flew past the hull into the coffee machine up the screen, and its burst felled the
    // player. Pointed at, and held still while the view leans, the pin aims at the tank, in every view.
    [Fact]
    public void APointerOnItsPinAimsAtTheTank()
    {
        using var game = Playtest.InRange().Arm("rpg", 5);
        PlayerReactions.current!.godMode = true;
        var tank = SpawnTank(game, game.Ahead(16), heading: 90);
        // Taken from the root, so that legs and guns count as the tank. Triggers are left out
        // below, and a point counts if it lies in a part's bounding box.
        var parts = tank.Object.Parent!.GetAllInChildren<Collider>();
        bool OnTheTank(Vector3 point) => parts.Any(part => !part.IsTrigger && part.Bounds.Contains(point));
        // As an objective's is, on an object of its own under the tank.
        var objective = SceneObject.Create("Objective");
        objective.SetParent(tank.Object, keepWorldPose: false);
        var pin = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.mission, objective).Require<UiRect>();
        foreach (int view in Enumerable.Range(0, 4))
        {
            game.RunFrames(2);
            // The pin's place on the screen is asked for anew in each view, since it shifts with
            // the camera.
            game.MoveMouse(pin.LocalToScreen(pin.Rect.Center)).Hold(Key.Mouse1).Run(0.2f);
            Assert.True(OnTheTank(game.FiringPoint), $"aimed at {game.FiringPoint} in view {view}");
            // The mouse is not moved again: this second look shows that the aim stays on the tank
            // while the button is held.
            game.Run(1);
            Assert.True(OnTheTank(game.FiringPoint), $"kept {game.FiringPoint} in view {view}");
            // E brings the next view, so the four rounds cover four views.
            game.Release(Key.Mouse1).Tap(Key.E).Run(1);
        }
    }

    [Fact]
    public void EachRocketCostsItOneLife()
    {
        using var game = Playtest.InRange().Arm("rpg", 5);
        PlayerReactions.current!.godMode = true;
        var tank = SpawnTank(game, game.Ahead(18), heading: 180);
        var damage = tank.Require<TankDamage>();

        for (int rocket = 1; rocket <= 2; rocket++)
        {
            // Waits out the flight and the burst before counting. A rocket costs a life even at
            // the front, where bullets cost none.
            game.AimAt(tank.Object.At("SpiderTank_Front")).Fire().Run(1.5f);
            Assert.Equal(damage.maxLives - rocket, damage.lives);
        }
    }

    [Fact]
    public void AShellThatTouchesTheBackPlateCostsItALifeBesidesItsBlast()
    {
        using var game = Playtest.InRange();
        var tank = SpawnTank(game, game.Ahead(14), heading: 0);
        var damage = tank.Require<TankDamage>();
        var (launcher, ahead) = (Arsenal.Named("rpg"), tank.Object.Parent!.Forward);
        // Starts two metres behind the plate and flies the way the tank faces, so it strikes the
        // plate first.
        var rocket = launcher.projectile.projectileTemplate!.Instantiate(
            Plate(tank).Position - ahead * 2,
            Quaternion.Identity
        );
        NetServer.Spawn(rocket);

        rocket.Require<RocketLifeCycle>().details.LaunchNetworked(launcher, NetClient.Player!.NetId, ahead);
        game.Run(1.5f);

        // One life for touching the plate and one for the blast.
        Assert.Equal(damage.maxLives - 2, damage.lives);
    }

    /// <summary>
    /// Its rounds burst seven metres wide, and it walks up to within five of whom it fights: a round of its at a player
    /// by its feet wears it down too. Such a wreck is nobody's, and a fall to that round showed the tank on the death
    /// screen among his kills, still standing when he got up again.
    /// </summary>
    [Theory]
    [InlineData(false, 18)]
    [InlineData(true, 4)]
    public void AWreckCountsForThePlayerOnlyWhenHisBlowWasTheLast(bool itsOwnRound, float metresOff)
    {
        using var game = Playtest.InRange().Arm("rpg", 5);
        PlayerReactions.current!.godMode = true;
        var tank = SpawnTank(game, game.Ahead(metresOff), heading: 180);
        var damage = tank.Require<TankDamage>();
        // With a single life left, the next blow that counts decides whose wreck it is.
        damage.lives = 1;

        // In this case the player never fires, though he is armed: at 4 m he stands well inside
        // the burst of the tank's own round.
        if (itsOwnRound)
            tank.setAggroOnTarget(game.Player.Object);
        else
            game.AimAt(tank.Object.At("SpiderTank_Front")).Fire();
        game.RunUntil(() => damage.isExploding, 15);

        Assert.Equal(itsOwnRound ? 0 : 1, PlayerScore.shared!.tanksDestroyed);
    }

    [Fact]
    public void ADeadTankStaysDeadWhateverItIsTold()
    {
        using var game = Playtest.InRange();
        var tank = SpawnTank(game, game.Ahead(14), heading: 180);
        var damage = tank.Require<TankDamage>();
        // Struck until it goes up, so the test does not depend on how many lives it has.
        while (!damage.isExploding)
            damage.rearHit(NetClient.Player!.NetId);

        // The orders that would set a living tank going, then one more hit: none may revive it,
        // take its lives below 0 or score it a second time.
        tank.setTarget(game.Player.Object);
        tank.setTracking();
        tank.setChill();
        tank.setEngaging();
        tank.setAggroOnTarget(game.Player.Object);
        damage.hitFromAngle(0);
        game.Run(4);

        Assert.Equal(TankBehaviourState.dead, tank.behaviour.currentBehaviour);
        Assert.False(tank.agent.Enabled);
        Assert.Equal(0, damage.lives);
        // He has no godMode, so he would have fallen had the tank still fired on him.
        Assert.False(game.Player.isRagdolling);
        Assert.Equal(1, PlayerScore.shared!.tanksDestroyed);
    }
}

public sealed class SpiderTankMatchTests
{
    /// <summary>
    /// Five shots are refused and a sixth allowed, all from the client that runs the tank, and both
    /// sides must end with that one projectile.
    /// </summary>
    [Fact]
    public void AClientThatRunsATankMayFireOnlyItsOwnWeaponsFromItsOwnGuns()
    {
        using var match = Match.InScene(RangeScene.Name);
        // Reading the template on each side makes sure that it exists there before the spawn
        // arrives.
        match.OnEach(() => _ = SpiderTank.Template);
        match.Run(1);
        var at = new Vector3(-20, 0, 0);
        // Handed to the one connection that is not local, so that the client and not the host runs
        // this tank.
        var id = NetServer.Spawn(
            SpiderTank.Template.Instantiate(at, Quaternion.Identity),
            NetServer.Connections.Single(link => !link.IsLocal)
        );
        // Looked up by id, because each side has its own copy of the object.
        static MachineSync Relay(NetId id) => NetIdentity.FindObject(id)!.Require<MachineSync>();
        var muzzle = at + new Vector3(0, 3, 2);
        // Taken out here, because inside Client.Run the same expression gives the client's player.
        var host = NetClient.Player!.NetId;

        match
            .Run(1.2f)
            .Client.Run(() =>
            {
                // Each of these three has one thing wrong: a weapon the tank does not carry, a
                // muzzle 30 m above its guns, and no direction.
                Relay(id).SetNetworkWeaponFired("rifleMiniGun", muzzle, Vector3.Forward, isMainGun: true);
                Relay(id).SetNetworkWeaponFired("rpg", muzzle + Vector3.Up * 30, Vector3.Forward, isMainGun: true);
                Relay(id).SetNetworkWeaponFired("rpg", muzzle, Vector3.Zero, isMainGun: true);
                // What an honest copy never sends: a shot in another's name, or in its own player's.
                var forged = typeof(MachineSync)
                    .GetMethod("CmdNetworkWeaponFired", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .CreateDelegate<Action<string, Vector3, Vector3, NetId, bool>>(Relay(id));
                // SetNetworkWeaponFired takes no owner, so the private command is reached by its
                // name. Renaming CmdNetworkWeaponFired still compiles, but breaks this at run
                // time.
                foreach (var name in new[] { host, NetClient.Player!.NetId })
                    Relay(id).Send(forged, "rpg", muzzle, Vector3.Forward, name, true, "CmdNetworkWeaponFired");
                // Sent last, so it also shows that the refusals before it do not stop a proper
                // shot.
                Relay(id).SetNetworkWeaponFired("rpg", muzzle, Vector3.Forward, isMainGun: true);
            });

        // Single fails on a second projectile as well as on none, and the owner must be the tank,
        // not either player.
        match
            .Settle()
            .OnEach(() => Assert.Equal(id, Assert.Single(Stage.FindAll<ProjectileDetails>()).ownerNetworkViewID));
    }
}
