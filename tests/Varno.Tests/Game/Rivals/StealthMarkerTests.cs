/*
 * Plays out two stealth scenes in the test range: the markers left where an observer lost sight of
 * the player, and the cone through which a body guard spots an intruder. Each test builds its own
 * playtest and advances game time by hand, so the run lengths decide what has had time to happen.
 */
using Varno.Content.Agents;
using Varno.Content.Tactics;
using Varno.Game.AI.Factions;
using Varno.Game.Characters;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Stealth;

namespace Varno.Tests.Game.Rivals;

public class StealthMarkerTests
{
    sealed class Observer : IHuntingGroup
    {
        public bool IsOutOfTheHunt => false;
        public bool HoldsPlayerIncognito => false;

        public bool TryAbsorb(IHuntingGroup other) => false;
    }

    [Fact]
    public void GhostsKeepApartFlagThePlayerFadeByObserverAndAreUsedAgain()
    {
        using var game = Playtest.InRange();
        var (ghosts, player) = (LastSeenController.controller!, PlayerReactions.current!);
        var (first, second) = (new Observer(), new Observer());

        ghosts.playerHiddenFromObject(first, game.Ahead(0));
        ghosts.playerHiddenFromObject(second, game.Ahead(15));
        // The second observer loses the player twice, at 15 and then at 17, yet the list below
        // holds a single ghost for it.
        ghosts.playerHiddenFromObject(second, game.Ahead(17));
        game.Run(0.5f);
        Assert.Equal([first, second], ghosts.lastSeenObjects.Select(ghost => ghost.observer));
        Assert.True(player.inLastSeenTrigger);

        ghosts.playerSeenByObject(first);
        // The flag falls within the call itself, before another frame. The ghost stays in the list
        // and has gone inactive a second later, which leaves it free for reuse at index 0.
        Assert.False(player.inLastSeenTrigger);
        game.Run(1);
        Assert.Equal([false, true], ghosts.lastSeenObjects.Select(ghost => ghost.isActive));

        ghosts.playerHiddenFromObject(first, game.Ahead(-10));
        game.Run(0.5f).GoTo(game.Ahead(-10));
        Assert.Same(ghosts.lastSeenObjects[0], player.lastSeenObjectInsideOf);
    }

    [Fact]
    public void AConeSpotsOnlyAnIntruderWhoStaysInSightUntilItIsFull()
    {
        using var game = Playtest.InRange();
        var guard = (BodyGuardPathing)game.Spawn(new Enforcer(Faction.Police).AsBodyGuard(), game.Ahead(10));
        var cone = StealthMarkers.Cone().Instantiate().Require<SpottingCone>();
        (cone.guardPathing, cone.intruderObject) = (guard, game.Player.Object);
        var emotions = guard.Require<EmotionalController>();

        cone.setCanSee(true);
        // Stops 0.2 s short of a full cone, so the guard is spotting but not yet hunting.
        game.Run(StealthMarkers.SecondsToSpot - 0.2f);
        Assert.Equal(EmotionState.spotting, emotions.state);
        cone.setCanSee(false);
        game.Run(2);
        Assert.Equal((EmotionState.chill, false), (emotions.state, guard.ballistics.isHunting));

        cone.setCanSee(true);
        game.RunUntil(() => guard.ballistics.isHunting, StealthMarkers.SecondsToSpot + 0.5f);
    }
}
