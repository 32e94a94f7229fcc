/*
 * Fells, drops, revives and frightens enforcers to check their bodies, weapons, grenades and mood
 * icons. Each test opens its own Playtest on the range, spawns agents at fixed points and sets
 * things off either with the player's weapon or by calling the agent's reactions, sync or icon
 * directly. It then runs the game until a state is reached or a time is up. Where a fallen body
 * lies is read from its root joint, which RootJoint looks up.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Dev.Scenes.Range;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.Characters;
using Varno.Game.Platform.Helpers;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Pools;

namespace Varno.Tests.Game.AI;

public class EnforcerBodyTests
{
    static readonly Vector3 Near = RangeScene.Start + Vector3.Right * 12;

    // Runs east between the range's rows of low cover, so that a body thrown up to 30 m comes down on open ground.
    static readonly Vector3 ClearLane = RangeScene.Start + Vector3.Forward * 6;

    static SceneObject RootJoint(Component agent) => agent.Object.At(EnforcerBones.RootJoint);

    [Theory]
    [InlineData("pistol", 12, false)]
    [InlineData("pistolFatShotPistol", 4, false)]
    [InlineData("rifle", 12, true)]
    [InlineData("rpg", 12, true)]
    [InlineData("sword", 1.5f, false)]
    public void AnyHitFellsItOnceAndThrowsItBack(string weapon, float distance, bool hasGuardSkeleton)
    {
        using var game = Playtest.InRange().Arm(weapon).Place(ClearLane, heading: 90);
        var at = ClearLane + Vector3.Right * distance;
        var recipe = new Enforcer(Faction.Police, "rifle")
        {
            Skeleton = hasGuardSkeleton ? Skeleton.BodyGuard : Skeleton.Standard,
        };
        // Officer and player both face east, so the shot comes from behind and Vector3.Right is
        // the way the body should fly.
        var officer = game.Spawn(recipe.ToTemplate(), at, heading: 90);
        var sounds = game.WatchSounds();

        game.AimAt(officer).Fire().RunUntil(() => officer.isRagdolling, seconds: 2);

        // Exactly one reactions component may be on the joint, so a weapon that hits more than
        // once must not fell the officer twice.
        Assert.True(Assert.Single(RootJoint(officer).GetAll<AgentEnforcerRagdollReactions>()).IsPlayersKill);
        game.Run(2.2f);
        Assert.Single(sounds, "AgentFelled");
        // By now the ragdoll's physics bodies are gone, so the height and distance below are those
        // of a body at rest.
        Assert.Empty(RootJoint(officer).GetAllInChildren<Body>());
        Assert.InRange(RootJoint(officer).Position.Y, 0, 0.7f);
        // Felled without a push, a body drops about a metre back toward the shooter.
        Assert.InRange(Vector3.Dot(RootJoint(officer).Position - at, Vector3.Right), 2, 30);
    }

    [Fact]
    public void TheFallenStopShootingAndGiveTheirWeaponsBackWhole()
    {
        using var game = Playtest.InRange();
        var gunman = game.Spawn(Agents.Of(Faction.Police, "rifle"), Near);
        var bearer = game.Spawn(
            new Enforcer(Faction.Police, "shieldFlat") { StartsArmed = true }.ToTemplate(),
            new(5, 0, 20)
        );
        gunman.ballistics.setHunting(game.Player.Object);
        game.RunUntil(() => gunman.ballistics.fullyAiming);
        // Taken while the bearer still stands, so that the shield can be checked after its owner
        // is gone.
        var shield = bearer.weaponSwitch.currentWeaponObject!;

        gunman.reactions.generalRagdollAgent(withRandomForce: true);
        bearer.reactions.generalRagdollAgent(withRandomForce: false);
        // Shots already in the air are cleared, so a projectile seen in the next 2.5 seconds must
        // have been fired after the fall.
        ProjectilesInSceneController.controller.clearOutAllProjectiles();
        Assert.Equal(0, game.CountFrames(() => Stage.Find<ProjectileDetails>() != null, () => game.Run(2.5f)));

        bearer.reactions.sinkBeforeDestroying();
        game.RunUntil(() => bearer == null, seconds: 2.5f);
        // The shield has to outlive its bearer and still have a collider, even if it is inactive.
        Assert.False(shield.IsDestroyed);
        Assert.NotNull(shield.GetInChildren<Collider>(includeInactive: true));
    }

    [Fact]
    public void OneWhoGetsUpStandsAndCanBeFelledAgain()
    {
        using var game = Playtest.InRange().Arm("pistol");
        var officer = game.Spawn(Agents.Police, Near);
        game.AimAt(officer).Fire().Run(2);

        officer.sync.SetGetUp();
        game.RunUntil(() => !officer.IsDown, seconds: 3.5f);

        // The head's height shows that the officer really stands, which the flag alone would not.
        Assert.InRange(officer.reactions.guardHead.Position.Y, 1.7f, 2.3f);
        game.AimAt(officer).Fire().RunUntil(() => officer.IsDown, seconds: 2);
    }

    [Fact]
    public void ItRunsFromAGrenade()
    {
        using var game = Playtest.InRange().Arm("pistol").ArmGrenade(0);
        var at = RangeScene.Start + Vector3.Right * 16;
        var officer = game.Spawn(Agents.Police, at, heading: 90);

        // The 0.8 seconds start once the threat is noticed and give the officer time to cover the
        // metre asked for below.
        game.AimAt(officer).Throw().RunUntil(() => officer.isThreatenedByGrenade, seconds: 2).Run(0.8f);

        Assert.True(Vector3.Distance(officer.Position, at) > 1);
    }

    [Fact]
    public void OneWhoIsDroppedLandsAndHuntsTheTargetItWasGiven()
    {
        using var game = Playtest.InRange();
        var template = Agents.Of(Faction.Police);
        // Changed on the template, before spawning, so that the officer starts at a height of 10
        // with navigation off and a body that physics can move.
        template.GetInChildren<NavAgent>()!.Enabled = template.GetInChildren<Body>()!.IsKinematic = false;
        var officer = game.Spawn(template, new(20, 10, -10));
        // Only the target is given; the officer must begin the hunt by itself after the fall.
        officer.ballistics.target = game.Player.Object;
        officer.setEnforcerFalling();

        game.RunUntil(() => officer.ballistics.isHunting, seconds: 3)
            .RunUntil(() => officer.ballistics.hasFiringSolution, seconds: 3);

        Assert.True(officer.CanWalk && !officer.isFalling);
    }

    [Fact]
    public void ItsGrenadeLandsWhereItIsThrownAndExplodes()
    {
        using var game = Playtest.InRange();
        var officer = game.Spawn(Agents.Police, new(-15, 0, -15));
        var punk = game.Spawn(Agents.Of(Faction.Punks), new(5, 0, -15));
        var hand = officer.ballistics.throwingNub.Position;

        // Throws through sync directly, without waiting for the officer to decide on it. The speed
        // is worked out from the hand to the punk, and the thrower's NetId goes along; the kill is
        // expected in the officer's name.
        officer.sync.SetGrenadeThrown(
            hand,
            StaticMethods.calculateBestThrowSpeed(hand, punk.Position, 2.8f),
            officer.Rotation,
            officer.sync.NetId,
            0
        );

        game.RunUntil(() => punk.IsDown, seconds: 4);
        Assert.Equal(officer.sync.Object, punk.reactions.RagdollLife!.killer);
    }

    [Fact]
    public void TheIconShowsTheLastOfSeveralMoodsAndDeathIsFinal()
    {
        using var game = Playtest.InRange();
        var officer = game.Spawn(Agents.Police, Near);
        var icon = officer.Require<EmotionalController>();

        // Both moods are set before a frame has run, and the later one has to win.
        icon.setSpotting();
        icon.setAggro();
        game.Run(0.5f);
        Assert.Equal("Aggro", icon.emotionAnim!.StateName);
        Assert.True(icon.guiMarker!.markerActive);

        officer.reactions.generalRagdollAgent(false);
        game.RunFrames(2);
        // Moods set after death must change neither the animation nor the state, nor bring the
        // marker back.
        icon.setScanning();
        icon.setChill();
        Assert.Equal("Dead", icon.emotionAnim.StateName);
        Assert.Equal(EmotionState.dead, icon.state);
        Assert.False(icon.guiMarker.markerActive);
    }
}
