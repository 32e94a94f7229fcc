/*
 * Plays short scripted fights on the range and checks how an armed agent notices, hunts, shoots,
 * loses and forgets its target. A test takes a Playtest, from Invulnerable where the player has to
 * outlive the fight, and in most cases gets its opponent from Hunter, already hunting. The tests
 * advance the game with calls such as Run, RunFrames and RunUntil, so state set between two of
 * them is in place before the agent next acts. Where a test ends on RunUntil, that wait is its
 * last check.
 */
using Varno.Content.Agents;
using Varno.Dev.Scenes.Range;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.Characters;
using Varno.Game.Missions.Waves;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Tests.Game.AI;

public class EnforcerHuntTests
{
    static readonly Vector3 Start = RangeScene.Start;
    static readonly Vector3 BesideWall = RangeScene.Wall + new Vector3(3, 0, 8);

    /// <summary>
    /// The hunt is set by hand straight after the spawn, so these tests skip the noticing stage.
    /// Scatter is zero to leave the aim, and not chance, to decide where a shot goes.
    /// </summary>
    static AgentEnforcerBallistics Hunter(Playtest game, Vector3 at, string weapon = "enforcerPistol")
    {
        var brain = game.Spawn(new Enforcer(Faction.Police, weapon) { Scatter = 0 }.ToTemplate(), at).ballistics;
        brain.setHunting(game.Player.Object);
        return brain;
    }

    /// <summary>
    /// The range has to be running before godMode is set, because PlayerReactions.current is used
    /// without a null check.
    /// </summary>
    static Playtest Invulnerable()
    {
        var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        return game;
    }

    static EmotionState Mood(Component agent) => agent.Require<EmotionalController>().state;

    /// <summary>
    /// Matches on the owner's network id and gives null while no projectile found on the stage
    /// carries it, so tests can both wait for a first shot and assert that none was fired.
    /// </summary>
    static ProjectileDetails? ShotBy(AgentEnforcerBallistics brain) =>
        Stage.FindAll<ProjectileDetails>().Find(shot => shot.ownerNetworkViewID == brain.sync.NetId);

    /// <summary>
    /// The officer stands 14 m to the player's right, so heading 270 faces the player and 90 faces
    /// away. A pistol must be seen to count, and a golf club alarms nobody even when seen.
    /// </summary>
    [Theory]
    [InlineData("pistol", 270, true)]
    [InlineData("pistol", 90, false)]
    [InlineData("golfClub", 270, false)]
    public void ItNoticesAWeaponThatIsCarriedUpToItsFace(string weapon, float heading, bool notices)
    {
        using var game = Playtest.InRange().Arm(weapon);
        var officer = game.Spawn(Agents.Police, Start + Vector3.Right * 14, heading);

        // The walk stops once the gap falls below 5 m, after about 9 of the 14, and the officer
        // must have made up its mind by then.
        game.AimAt(officer)
            .Steer(Vector3.Right)
            .RunUntil(() => Vector3.Distance(game.Player.Position, officer.Position) < 5);

        Assert.Equal(notices, officer.ballistics.isHunting);
        Assert.Equal(notices ? EmotionState.aggro : EmotionState.chill, Mood(officer));
    }

    [Theory]
    [InlineData("enforcerPistol")]
    [InlineData("pistolShotPistol")]
    [InlineData("rifle")]
    [InlineData("rifleMiniGun")]
    [InlineData("sniper")]
    [InlineData("rpg")]
    [InlineData("bow")]
    [InlineData("sword")]
    [InlineData("golfClub")]
    public void AfterAFairWarningItKillsAPlayerWhoStandsStillAndCalmsDown(string weapon)
    {
        using var game = Playtest.InRange();
        var brain = Hunter(game, Start + new Vector3(16, 0, 0), weapon);

        // The fair warning: for the first 0.9 seconds of the hunt no projectile of the hunter's
        // may exist.
        game.Run(0.9f);
        Assert.Null(ShotBy(brain).OrNull());
        game.RunUntil(() => game.Player.isRagdolling, seconds: 20);

        Assert.False(brain.pathing.IsDown);
        // The player has not moved from Start, so this is the gap between the two. A gunman
        // spawned 16 m off may close in by up to 9, while a melee fighter has to come within reach
        // and is exempt.
        if (brain.inventory.selectedWeapon.weaponClass != WeaponType.melee)
            Assert.True(Vector3.Distance(brain.Position, Start) > 7, "a gunman keeps its distance");
        game.RunUntil(() => !brain.isHunting, seconds: 3);
    }

    /// <summary>
    /// Both cases wait for a shot at a walking player. If he walks on, he meets a bullet aimed
    /// ahead of him; if he turns a quarter of a second later, the same lead carries it past.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItLeadsAPlayerWhoKeepsWalkingAndMissesOneWhoTurnsBack(bool turnsBack)
    {
        using var game = Invulnerable().Place(new(-10, 0, -15));
        // The player is already walking when the hunter appears, so the shot is worked out against
        // a moving target.
        game.Steer(Vector3.Forward).Run(0.5f);
        var brain = Hunter(game, new(18, 0, -5));
        game.RunUntil(() => ShotBy(brain) != null);
        var bullet = ShotBy(brain)!;
        // With the brain disabled after its first shot, the distances below belong to that one
        // bullet.
        brain.isDisabled = true;

        if (turnsBack)
            game.Run(0.25f).Steer(Vector3.Back);
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 120 && bullet.Object.IsActive; frame++)
        {
            // Height is dropped because the bullet flies well above the player's position, which
            // would otherwise add to every distance.
            nearest = Math.Min(nearest, (bullet.Position - game.Player.Position).Flat.Length());
            game.RunFrames(1);
        }

        // The two limits leave a gap on purpose: a bullet that came within 1.4 m is neither a
        // clear hit nor a clear miss and fails both cases.
        Assert.True(turnsBack ? nearest > 1.5f : nearest < 1.25f, $"the bullet came within {nearest}");
    }

    [Theory]
    [InlineData("enforcerPistol")]
    [InlineData("sword")]
    public void ItLosesAPlayerWhoBreaksSightSearchesAndGivesUp(string weapon)
    {
        using var game = Invulnerable().Place(BesideWall);
        var brain = Hunter(game, new(25, 0, 8), weapon);
        // Either flag will do, since the same test serves a gun and a blade. It makes sure that
        // the hunter had the player before he breaks away.
        game.RunUntil(() => brain.hasFiringSolution || brain.hasMeleeSolution);

        game.GoTo(new(-34, 0, 18)).GoTo(new(-33, 0, 4));
        // Inside the hollow mountain, where no leg of the search can stumble on the player.
        game.Place(RangeScene.Mountain).RunUntil(() => brain.isSearching, seconds: 15).RunFrames(1);
        Assert.Equal(EmotionState.scanning, Mood(brain));
        // The search must begin near the place where the player slipped out of sight, not near the
        // mountain to which he was moved.
        Assert.InRange(Vector3.Distance(brain.Position, BesideWall), 0, 12);

        // Giving up counts only after a real search, so the agent must first get more than 5 m
        // from here. The last second of the run leaves it time to calm down and put its weapon
        // away.
        var searchStart = brain.Position;
        game.RunUntil(() => Vector3.Distance(brain.Position, searchStart) > 5)
            .RunUntil(() => !brain.isHunting, seconds: 45)
            .Run(1);
        Assert.Equal(EmotionState.chill, Mood(brain));
        Assert.False(brain.weaponSwitch.weaponOut);
        Assert.False(game.Player.isRagdolling);
    }

    [Fact]
    public void AChangeOfOutfitOutOfSightFoolsItUntilThePlayerComesClose()
    {
        using var game = Invulnerable().Place(RangeScene.Wall + Vector3.Left * 3);
        var brain = Hunter(game, Start);
        // Keeps the search from running out while the player changes and comes back. The two lines
        // after it give the agent a false last sighting at its own feet, so it has no reason to
        // walk to the wall.
        brain.shouldStaySearchingForever = true;
        brain.lastSeenPosition = Start;
        brain.pathing.setNewDestination(Start, true);

        // No frame has run since the hunter was spawned, so it gets no look at the player in his
        // old outfit.
        PlayerClothing.current!.ChangeToFreshLook(animated: false);
        game.RunUntil(() => brain.targetIsIncognito && brain.isSearching);
        // Pins the agent so that the distances below hold. The disguise must last three seconds at
        // 14 m and fail at about 5, which places the limit somewhere between the two.
        brain.navAgent.Speed = 0;
        game.Place(brain.Position + Vector3.Forward * 14).Run(3);
        Assert.True(brain.targetIsIncognito);
        Assert.Null(ShotBy(brain).OrNull());

        game.GoTo(brain.Position + Vector3.Forward * 5).RunUntil(() => ShotBy(brain) != null, seconds: 3);
    }

    [Fact]
    public void ASearchWithNowhereToGoStaysPut()
    {
        using var game = Invulnerable();
        var officer = game.Spawn(Agents.Police, new(20, 0, 20));
        // The least length of a search leg is set above the greatest, 5000 against 1, to leave the
        // search no point it can walk to.
        officer.ballistics.minRandomSearchVectorMagnitude = 5000;
        officer.ballistics.maxRandomSearchVectorMagnitude = 1;

        officer.sync.SetSearching();
        game.Run(3);

        // Both halves matter: the agent may neither drop the search nor drift from where it was
        // spawned.
        Assert.True(officer.ballistics.isSearching);
        Assert.Near(new Vector3(20, 0, 20), officer.Position, within: 0.2f);
    }

    [Theory]
    [InlineData(Faction.Police, false)]
    [InlineData(Faction.Punks, true)]
    public void ItHoldsFireOnlyForAFriendInTheWay(Faction inTheWay, bool fires)
    {
        using var game = Invulnerable();
        // The bystander stands at 8 m, halfway along the line from the player to the hunter at 16,
        // so a shot at the player has to pass through him.
        var bystander = game.Spawn(Agents.Of(inTheWay), Start + Vector3.Right * 8);
        var brain = Hunter(game, Start + Vector3.Right * 16);
        // With its speeds at zero the hunter cannot sidestep to a clear line, which would let it
        // fire past a friend.
        brain.pathing.runSpeed = brain.pathing.slowAimSpeed = brain.navAgent.Speed = 0;

        game.Run(4);

        // The hunter is police, so the fall of the bystander shows whether it fired: a fellow
        // officer must be standing after four seconds, and a punk must be down.
        Assert.Equal(fires, bystander.IsDown);
    }

    [Fact]
    public void ItMovesOnToItsNextEnemyWhenOneFalls()
    {
        using var game = Invulnerable();
        var officer = game.Spawn(Agents.Police, new(-10, 0, -10)).ballistics;
        AgentEnforcerPathing[] punks =
        [
            game.Spawn(Agents.Of(Faction.Punks), new(8, 0, -12)),
            game.Spawn(Agents.Of(Faction.Punks), new(-12, 0, 12)),
        ];

        // Both enemies are listed before a frame runs. They stand about 18 and 22 m from the
        // officer in different directions, so it must turn to the second by itself, then calm down
        // within two seconds.
        foreach (var punk in punks)
            officer.tryAddEnemyToList(punk.Object);

        game.RunUntil(() => punks.All(punk => punk.IsDown), seconds: 15).RunUntil(() => !officer.isHunting, seconds: 2);
    }

    [Fact]
    public void AShieldBearerStandsItsGroundTurnsBulletsAndCanFallBackOnAPistol()
    {
        using var game = Invulnerable().Arm("pistol");
        var bearer = Hunter(game, Start + Vector3.Right * 14, AgentEnforcerWeaponSwitch.ShieldName);
        game.Run(3).AimAt(bearer).Fire().Run(1).StopAiming();
        Assert.False(bearer.pathing.IsDown);
        Assert.Equal(Vector3.Zero, bearer.navAgent.Velocity);

        // Neither a player within reach nor a shot tried during the change may leave it unable to fire.
        game.Place(bearer.Position + Vector3.Left * 1.7f).Run(1.5f).Place(Start);
        bearer.weaponSwitch.switchToSecondary();
        // The shot is tried with no firing nub and before a frame has run since the switch, so it
        // falls in the middle of the change. The pistol must still fire within three seconds.
        bearer.firingNub = null;
        bearer.fireWeapon(Vector3.Left);

        game.RunUntil(() => ShotBy(bearer) != null, seconds: 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABladeThatMeetsTheSwingOfAnotherIsParried(bool swings)
    {
        // The player can be hurt here, unlike in most of these tests, because his fall is what
        // tells a parry from a hit.
        using var game = Playtest.InRange().Arm("sword").Place(Start, heading: 0);
        // Behind the player, where its own swings cannot reach.
        var swordsman = Hunter(game, Start + Vector3.Back * 1.8f, "sword");
        int strikes = 0;
        bool wasStriking = false;
        game.FrameRan += () =>
        {
            // Counts only the frame on which a strike begins, so one that lasts many frames adds
            // one: false, true, true, false, true makes two.
            strikes += swordsman.isStriking && !wasStriking ? 1 : 0;
            wasStriking = swordsman.isStriking;
        };
        if (swings)
            game.Hold(Key.Mouse0);

        game.Run(4);

        // At least one strike is required, or a player left standing would prove nothing about the
        // parry.
        Assert.InRange(strikes, 1, 99);
        Assert.Equal(!swings, game.Player.isRagdolling);
        Assert.False(swordsman.pathing.IsDown);
    }

    [Fact]
    public void ShieldBearersWhoCloseInSideBySideSpreadOut()
    {
        using var game = Invulnerable();
        var bearers = new[] { Vector3.Zero, Vector3.Forward * 1.5f }
            .Select(side => Hunter(game, Start + Vector3.Right * 34 + side, AgentEnforcerWeaponSwitch.ShieldName))
            .ToList();

        game.Run(8);

        Assert.All(bearers, bearer => Assert.False(bearer.pathing.IsDown));
        // They set out 1.5 m apart, so staying in step would fail; the gap must at least double,
        // without the pair losing each other.
        Assert.InRange(Vector3.Distance(bearers[0].Position, bearers[1].Position), 3, 12);
    }

    [Fact]
    public void OneProvokedWhileItHolstersDrawsAgain()
    {
        using var game = Invulnerable();
        var brain = Hunter(game, Start + Vector3.Right * 20);
        game.RunUntil(() => brain.hasWeaponOut);

        // Ending the hunt and starting it again with no frame between catches the agent before it
        // can finish putting its weapon away.
        brain.searchFailed(brain.target);
        brain.setHunting(game.Player.Object);

        game.RunUntil(() => ShotBy(brain) != null, seconds: 3);
    }

    /// <summary>
    /// Nobody is shot by a gunman he cannot see: one beyond the edge of the screen, with a clear line to the player,
    /// holds his fire until he has stood on it for a moment, whether he hunts alone or in a wave.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGunmanOffTheScreenHoldsHisFireUntilHeHasStoodOnItAMoment(bool inAWave)
    {
        var offTheScreen = new Vector3(58, 0, -28);
        using var game = Invulnerable();
        var recipe = new Enforcer(Faction.FactoryGoons, "enforcerPistol") { Scatter = 0 };
        AgentEnforcerBallistics[] gunmen;
        if (inAWave)
        {
            var wave = Groups.Wave(recipe, offTheScreen, yaw: 270, size: 2).Instantiate();
            game.RunFrames(2);
            MissionWaves.TurnOnThePlayer(wave);
            gunmen = [.. wave.GetAllInChildren<AgentEnforcerBallistics>()];
        }
        else
            gunmen = [Hunter(game, offTheScreen)];
        var view = MainCameraController.controller!.mainCam;
        // Viewport coordinates run from 0 to 1 across the picture. Z must be positive too, because
        // a point behind the camera can still give X and Y within that range.
        bool OnTheScreen(AgentEnforcerBallistics gunman) =>
            view.WorldToViewportPoint(gunman.Position + Vector3.Up) is var point
            && point.Z > 0
            && point.X is >= 0 and <= 1
            && point.Y is >= 0 and <= 1;
        Assert.DoesNotContain(gunmen, OnTheScreen);

        // Off the screen each has the player in his sights, and keeps his fire, until the player walks up to them.
        var shown = new Dictionary<AgentEnforcerBallistics, float>();
        bool sighted = false;
        AgentEnforcerBallistics? shooter = null;
        // The player stands still for four seconds, then has twelve more to draw a shot. Each pass
        // runs one frame, and the loop ends early once somebody has fired.
        for (float walks = Clock.Time + 4, until = walks + 12; shooter == null && Clock.Time < until; game.RunFrames(1))
        {
            // TryAdd keeps the first time each gunman was on the screen, so later frames do not
            // restart his wait.
            foreach (var gunman in gunmen.Where(OnTheScreen))
                shown.TryAdd(gunman, Clock.Time);
            sighted |= gunmen.Any(gunman => gunman.hasFiringSolution && !OnTheScreen(gunman));
            shooter = gunmen.FirstOrDefault(gunman => ShotBy(gunman) != null);
            // He walks towards the first gunman only until one of them is in the picture, then
            // stops and waits to be shot at.
            if (Clock.Time >= walks)
                game.Steer(
                    shown.Count > 0 ? Vector3.Zero : (gunmen[0].Position - game.Player.Position).Flat.Normalized
                );
        }
        // Without this, a gunman who merely had no line to the player would pass for one who held
        // his fire.
        Assert.True(sighted, "no gunman had the player in his sights off the screen");
        Assert.NotNull(shooter);
        Assert.True(shown.ContainsKey(shooter), "he fired from off the screen");
        Assert.InRange(Clock.Time - shown[shooter], 0.5f, 2);
    }
}
