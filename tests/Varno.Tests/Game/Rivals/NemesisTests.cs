/*
 * Plays rivals sent by the NemesisManager through whole scenes and checks what comes of them:
 * behaviour, marker, aggro, sight, cover, kills and cash. A test opens a Playtest first, since the
 * managers, score and purse are statics that it reads from the running game. It then gets a
 * nemesis from Send, which leaves the spot to the manager, or from Place, which fixes spot, target
 * and side. From there it advances the game by frames, by seconds or until a condition holds, and
 * a closing RunUntil is itself the check. Where the player must outlive the scene godMode is set,
 * and where the nemesis must keep its ground pathingOverride is.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Dev.Scenes.Range;
using Varno.Game.AI.Cover;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Hud.Death;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Player.Purse;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;
using Varno.Tests.Game.Crowd;

namespace Varno.Tests.Game.Rivals;

public sealed class NemesisTests
{
    /// <summary>
    /// Looked up at each use, so it follows whatever manager the static holds at that moment; a
    /// field would keep the one found when the class was first used.
    /// </summary>
    static NemesisManager Manager => NemesisManager.manager!;

    /// <summary>
    /// One hunt from end to end: hidden with neither marker nor aggro, engaging with both, the
    /// player's death, and the respawn that clears nemesis and aggro alike. The player has no
    /// godMode here because he has to die.
    /// </summary>
    [Theory]
    [InlineData(NemesisType.melee)]
    [InlineData(NemesisType.assault)]
    [InlineData(NemesisType.sniper)]
    public void ANemesisStalksAndKillsAPlayerWhoDoesNothingAndIsGoneAfterTheRespawn(NemesisType type)
    {
        using var game = InTheSquare();
        var nemesis = Send(type);

        // Long enough for it to take up its lurking, and short enough that it has not yet engaged.
        game.RunFrames(12);
        Assert.True(nemesis.IsLurking);
        // Compared with == and not Assert.Null, which looks only at the reference and would not
        // count a destroyed marker as gone.
        Assert.True(nemesis.marker.guiMarker == null);
        Assert.False(PlayerAggroManager.manager!.isAggroed);

        game.RunUntil(() => nemesis.IsEngaging, 60);
        Assert.True(nemesis.marker.guiMarker != null);
        Assert.True(PlayerAggroManager.manager.isAggroed);

        game.RunUntil(() => game.Player.isRagdolling, 60);
        game.RunUntil(() => DeathScreenController.controller!.isVisible).Run(1.5f).Click("Respawn");
        // The local is never reassigned, so this can come true only because a destroyed object
        // compares equal to null.
        game.RunUntil(() => nemesis == null);
        Assert.False(PlayerAggroManager.manager.isAggroed);
    }

    [Theory]
    [InlineData(NemesisType.melee)]
    [InlineData(NemesisType.assault)]
    [InlineData(NemesisType.sniper)]
    public void AStreetNemesisWhoIsShotSinksAwayAndLeavesCash(NemesisType type)
    {
        using var game = InTheSquare().Arm("rifle");
        // It goes for the player while the test waits for it to engage, and he must live to shoot
        // it and fetch the cash.
        PlayerReactions.current!.godMode = true;
        var nemesis = Send(type);

        game.RunUntil(() => nemesis.IsEngaging, 60).Bot.Kill(nemesis.Object, 60);
        // Both are noted straight after the kill: the body is about to vanish with its position,
        // and the purse must be read before the cash is picked up.
        var (body, purse) = (nemesis.Position, PlayerPurse.current!.playerMoney);
        Assert.True(nemesis.marker.guiMarker == null);
        Assert.Equal(1, PlayerScore.shared!.nemesesKilled);

        // The award is not paid at the kill. It lies where the body fell, so the bot has to walk
        // there before the purse grows by exactly nemesisKillCashAward.
        game.RunUntil(() => nemesis == null, 6).Bot.Travel(body, 30);
        game.RunUntil(() => PlayerPurse.current.playerMoney == purse + NemesisReactions.nemesisKillCashAward, 3);
        Assert.Empty(PlayerAggroManager.manager!.nemesisAggroList);
    }

    // A companion in the line of fire falls to the player's round as anybody does, but is no nemesis beaten.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void OnlyAnEnemyNemesisShotByThePlayerCountsAsANemesisKill(bool friendly, int counted)
    {
        using var game = Playtest.InRange().Arm("rifle");
        PlayerReactions.current!.godMode = true;
        var punk = game.Spawn(Agents.Of(Faction.Punks), game.Ahead(30));
        // At 7 m it stands between the player and the punk at 30 m. As a friend it has the punk
        // for its target, as an enemy the player.
        var nemesis = Place(NemesisType.sniper, game.Ahead(7), friendly ? punk.Object : game.Player.Object, friendly);
        nemesis.behaviourLock = true;

        game.RunFrames(12);
        // Aims anew for each shot and stops at the first that fells it, with ten as the limit.
        for (var shot = 0; shot < 10 && !nemesis.IsDown; shot++)
            game.AimAt(nemesis, 0.3f).Fire(0.2f);
        // Needed for the friendly case, whose expected count of 0 would also come out if every
        // shot had missed.
        Assert.True(nemesis.IsDown);
        Assert.Equal(counted, PlayerScore.shared!.nemesesKilled);
    }

    [Fact]
    public void AMissionsNemesisHoldsStillWhileLockedAndCanRiseToFightOn()
    {
        using var game = Playtest.InRange().Arm("pistol");
        PlayerReactions.current!.godMode = true;
        var nemesis = Place(NemesisType.melee, game.Ahead(6), game.Player.Object, friendly: false);
        (nemesis.behaviourLock, nemesis.pathingOverride, nemesis.reactions.shouldStayDown) = (true, true, false);
        // With shouldStayDown off it gets up again, and this action is what sends it back into the
        // fight.
        nemesis.reactions.nemesisGetUpAction = () => nemesis.setBehaviour(NemesisBehaviour.engaging);

        // Two seconds at six metres from its target, and the lock alone keeps it lurking.
        game.Run(2);
        Assert.True(nemesis.IsLurking);

        (nemesis.behaviourLock, nemesis.pathingOverride) = (false, false);
        // The dead behaviour is entered even by one who will rise, so here it is a passing state.
        // The strike awaited next shows that it did get up and fight on.
        game.Gun(nemesis).RunUntil(() => nemesis.currentBehaviour == NemesisBehaviour.dead, 1);
        game.RunUntil(() => nemesis.ballistics.isStriking, 12);
        Assert.True(nemesis.marker.guiMarker != null);
    }

    [Fact]
    public void APasserByFallingCloseBySetsALurkingNemesisOn()
    {
        using var game = Playtest.InRange().WithCrowd(slots: 1);
        PlayerReactions.current!.godMode = true;
        var nemesis = Place(NemesisType.melee, game.Ahead(14), game.Player.Object, friendly: false);
        nemesis.pathingOverride = true;
        var passerBy = game.Civilian(nemesis.Position + Vector3.Right * 2);
        // A second with the passer-by on his feet two metres away shows that his presence does not
        // set it off, which leaves the fall as the cause.
        game.Run(1);
        Assert.True(nemesis.IsLurking);

        // Dropped directly, with no shot fired, so that no gunfire can be what rouses the nemesis.
        passerBy.Require<AgentReactions>().generalRagdollAgent();

        game.RunUntil(() => nemesis.currentBehaviour == NemesisBehaviour.engaging, 1);
    }

    [Fact]
    public void OneWhoGoesBackToStalkingSheathesItsWeaponAndDrawsItAgain()
    {
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        var nemesis = Place(NemesisType.assault, game.Ahead(14), game.Player.Object, friendly: false);
        nemesis.pathingOverride = true;
        nemesis.setBehaviour(NemesisBehaviour.engaging);
        game.RunUntil(() => nemesis.ballistics.hasWeaponOut, 3);

        nemesis.setBehaviour(NemesisBehaviour.stealth);
        // No frame is run in between: going back to stealth must put the weapon away within the
        // call itself.
        Assert.False(nemesis.ballistics.hasWeaponOut);
        game.RunUntil(() => nemesis.ballistics.hasWeaponOut, 1.5f);
        // A drawn weapon is not yet a hunt: it is armed again while still stalking.
        Assert.False(nemesis.ballistics.isHunting);
    }

    [Fact]
    public void AnAllyFightsItsOwnTargetAndDoesNotHuntThePlayer()
    {
        using var game = Playtest.InRange();
        var punk = game.Spawn(Agents.Of(Faction.Punks), game.Ahead(16));
        var ally = Place(NemesisType.melee, game.Ahead(4), punk.Object, friendly: true);

        game.RunUntil(() => ally.IsEngaging);
        // It came from the same manager as an enemy would, but must not be counted as one.
        Assert.Equal(0, Manager.numberOfEnemyNemeses);
        Assert.False(PlayerAggroManager.manager!.isAggroed);
        game.RunUntil(() => punk.IsDown);
    }

    // It sights from 2.1 m up at 2.8/3 of the target's height, past a ball of 0.1 m that only walls stop.
    [Theory]
    [InlineData(false, 1.95f, 2, true)]
    [InlineData(false, 1.95f, 12, true)]
    [InlineData(false, 2.05f, 12, false)]
    [InlineData(false, 3, 7, false)]
    [InlineData(true, 3, 7, true)]
    public void AGunmanSightsItsTargetOverAWallByItsOwnLine(bool isLowWall, float height, float fromTarget, bool isSeen)
    {
        // A wall 12 m from the target is 2 m from the gunman, where the line has run only a
        // seventh of its way. The ball's underside leaves him at 2 m, between the 1.95 m and 2.05
        // m tried there.
        const float Apart = 14;
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        var (player, forward) = (game.Player.Position, game.Player.Object.Forward);
        var nemesis = Place(NemesisType.assault, player + forward * Apart, game.Player.Object, friendly: false);
        nemesis.pathingOverride = true;
        // Raised by half its height so that it stands on the ground, and turned square to the line
        // between the two. Only the layer differs between the two walls of 3 m: the low-wall layer
        // does not block sight, however tall the box.
        new Template("Wall")
            .With(
                new BoxCollider { Size = new(12, height, 0.3f), Center = Vector3.Up * height / 2 },
                isLowWall ? Layer.LowWallCollider : Layer.WorldCollider
            )
            .Instantiate(player + forward * fromTarget, Quaternion.Look(forward));

        nemesis.setBehaviour(NemesisBehaviour.engaging);
        game.RunUntil(() => nemesis.ballistics.hasWeaponOut, 3).Run(0.5f);

        Assert.Equal(isSeen, nemesis.ballistics.canSeeTarget);
    }

    // It aims at 2.8/3 of its target's capsule, which is a metre tall on one who ducks in cover: aimed at as though he
    // stood, one crouched a few metres off with nothing but a wall at his back took a sniper's every round over his
    // head, as Wallace took Bart's by a stall of the Night Market.
    [Fact]
    public void ASniperFellsATargetCrouchedAFewMetresOff()
    {
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        var ducking = RangeScene.LowCover + Vector3.Left * 1.2f; // the wall at his back
        var pathing = Targets.Unarmed(Looks.Civilians[0], ducking).Instantiate().GetInChildren<TargetPathing>()!;
        game.RunFrames(2);
        pathing.agent.Enabled = false; // he keeps his spot
        pathing.Require<TargetCover>().startCrouchingInCover();
        // Friendly, since its target is someone other than the player.
        var ally = Place(NemesisType.sniper, ducking + Vector3.Left * 6, pathing.Object, friendly: true);
        ally.pathingOverride = true;

        ally.setBehaviour(NemesisBehaviour.engaging);

        game.RunUntil(() => pathing.IsDead, 15);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OneToldToSwitchTargetsTurnsAfterTwoShotsToAnotherInViewOrElseAimsAfresh(bool isAnotherInView)
    {
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        var nemesis = Place(NemesisType.assault, game.Ahead(14), game.Player.Object, friendly: false);
        (nemesis.pathingOverride, nemesis.ballistics.shouldSwitchTargets) = (true, true);
        nemesis.setBehaviour(NemesisBehaviour.engaging);
        // The punk is spawned in both cases. What differs is whether he is on the nemesis's list
        // of enemies, and only from there can it pick him.
        var punk = game.Spawn(Agents.Of(Faction.Punks), game.Ahead(8) + game.Player.Object.Right * 6);
        if (isAnotherInView)
            nemesis.ballistics.tryAddEnemyToList(punk.Object);

        // The index counts shots at the present target: it reaches 2 and must drop to 0 at once,
        // when the choice of target is made. The short second wait catches it before further shots
        // are counted.
        game.RunUntil(() => nemesis.ballistics.currentTargetSwitchIndex == 2, 10);
        game.RunUntil(() => nemesis.ballistics.currentTargetSwitchIndex == 0, 0.1f);
        Assert.Same(isAnotherInView ? punk.Object : game.Player.Object, nemesis.ballistics.target);
        Assert.True(isAnotherInView || !nemesis.ballistics.fullyAiming, "it shoots on without aiming afresh");
    }

    [Fact]
    public void AWaitingSniperWatchesFromLowCoverStandingAndStaysOutLooking()
    {
        using var game = Playtest.InRange().Place(RangeScene.Wall + new Vector3(-6, 0, 0));
        PlayerReactions.current!.godMode = true;
        var sniper = Place(NemesisType.sniper, RangeScene.LowCover + Vector3.Right * 4, game.Player.Object, false);
        // The nearest crouch cover to where the sniper was put, so that standing in it is the
        // sniper's doing and not the cover's.
        var zone = Stage
            .FindAll<CoverZone>()
            .Where(zone => zone.isCrouchCover)
            .MinBy(zone => Vector3.Distance(zone.Position, sniper.Position))!;
        sniper.cover.enterCover(zone);
        sniper.setBehaviour(NemesisBehaviour.waiting);

        var crouched = false;
        // Also notes any crouch at the moment it is polled. Both the wait and the loop below go
        // through it, so one crouch anywhere along the way fails the test at the end.
        bool Peeks()
        {
            crouched |= sniper.crouching;
            return sniper.cover.peekState == PeekState.peeking;
        }
        game.RunUntil(Peeks, 10);
        // Eighty tenths make eight seconds of unbroken peeking. The null check is there only to
        // run the game inside the condition, before Peeks is read.
        for (var tenth = 0; tenth < 80; tenth++)
            Assert.True(game.Run(0.1f) != null && Peeks(), $"it went back to {sniper.cover.peekState}");

        Assert.False(crouched);
        Assert.Same(zone.Object, sniper.cover.coverObjectToUse);
    }

    [Fact]
    public void ABladeCatchesAPlayerWhoRuns()
    {
        using var game = Playtest.InCity().Place(Places.RaceStart.Position).Run(1);
        var nemesis = Place(
            NemesisType.melee,
            game.Player.Position + Vector3.Left * 7,
            game.Player.Object,
            friendly: false
        );
        game.RunUntil(() => nemesis.IsEngaging);

        // Shift is held when runToggle is off and let go when it is on, so he runs under either
        // setting. The blade starts 7 m to his left and he runs right, straight away from it.
        Devices.Keyboard.Feed(Key.LeftShift, !GameControls.controls.runToggle);
        game.Steer(Vector3.Right);
        game.RunUntil(() => game.Player.isRagdolling, 15);
    }

    [Fact]
    public void OneWhoEscapesLeapsOffAnEdge()
    {
        // Every way out within its reach of the garden is over the water, so that whichever it takes it is gone.
        using var game = Playtest.InCity().Place(Places.BasinGarden.Position).Run(2);
        var nemesis = Place(NemesisType.assault, game.Ahead(5), game.Player.Object, friendly: false);

        nemesis.setBehaviour(NemesisBehaviour.escape);

        // Two waits, because vanishing alone would not show that it went by way of a leap.
        game.RunUntil(() => nemesis.jumpingOffEdge, 60).RunUntil(() => nemesis == null);
    }

    static Playtest InTheSquare() => Playtest.InCity().Place(Places.FountainSquare.Position).Run(2);

    /// <summary>
    /// The manager picks the place. The newcomer is read from the end of its list, so nothing else
    /// may be spawned between the two calls.
    /// </summary>
    static NemesisPathing Send(NemesisType type)
    {
        Manager.spawnNemesis(type, null);
        return Manager.nemeses[^1].Require<NemesisPathing>();
    }

    /// <summary>
    /// Target and side are passed separately, so the caller must keep them in step: a friend is
    /// given somebody other than the player.
    /// </summary>
    static NemesisPathing Place(NemesisType type, Vector3 at, SceneObject target, bool friendly) =>
        Manager.spawnNemesisAtLocationWithTarget(type, at, target, null, "Rival", friendly).Require<NemesisPathing>();
}
