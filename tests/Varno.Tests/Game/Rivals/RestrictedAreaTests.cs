/*
 * Checks when a guard of a restricted area raises the alarm at the player. Guarded sets one guard
 * in the plaza, and the player walks in from outside, dressed for the area or not. A guard who
 * sees an intruder needs SecondsToSpot before he hunts, and leaving in that time calls it off.
 */
using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Tactics;
using Varno.Game.AI.Factions;
using Varno.Game.Characters;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Stealth;

namespace Varno.Tests.Game.Rivals;

public sealed class RestrictedAreaTests
{
    static readonly Vector3 Post = Places.ExchangePlaza.Position;
    /// <summary>
    /// It reaches 10 m behind the post, so the player starts outside at 13 m back and is inside at
    /// 8 m, in front of the guard, who faces that way.
    /// </summary>
    static readonly Lot Ground = (Post.X - 12, Post.Z - 10, Post.X + 12, Post.Z + 4);

    [Theory]
    [InlineData(Faction.Civilian, true)]
    [InlineData(Faction.Punks, true)]
    [InlineData(Faction.Suits, false)]
    public void AGuardSpotsWhoeverIsNotDressedForTheArea(Faction outfit, bool isSpotted)
    {
        using var game = Playtest.InCity().Place(Post + Vector3.Back * 13);
        var (area, guard) = Guarded(game);
        int alarms = 0;
        area.playerSpottedAction = () => alarms++;
        if (outfit != Faction.Civilian)
            game.Disguise(outfit);

        game.Run(1).GoTo(Post + Vector3.Back * 8).Run(0.5f);
        Assert.True(game.Player.Require<PlayerReactions>().isInRestrictedArea);
        Assert.Equal(isSpotted, area.closeGuardCones.Exists(cone => cone.canSeeIntruder));
        // Seen is not yet spotted: half a second in, the cone is still filling.
        Assert.False(guard.threatDetected);

        // Together with the half second already spent, this takes him past the time needed.
        game.Run(StealthMarkers.SecondsToSpot);
        Assert.Equal((isSpotted, isSpotted ? 1 : 0), (guard.ballistics.isHunting, alarms));
    }

    [Fact]
    public void SteppingOutBeforeTheConeFillsRaisesNoAlarm()
    {
        using var game = Playtest.InCity().Place(Post + Vector3.Back * 13);
        var (area, guard) = Guarded(game);

        game.Run(1).GoTo(Post + Vector3.Back * 8).RunUntil(() => guard.emotions.state == EmotionState.spotting, 1);
        game.GoTo(Post + Vector3.Back * 13).Run(4);

        Assert.False(game.Player.Require<PlayerReactions>().isInRestrictedArea);
        Assert.True(area.checkIfAreaPeaceful());
        Assert.False(guard.threatDetected);
        Assert.Null(Stage.Find<SpottingCone>());
    }

    /// <summary>
    /// Suits and civilians are allowed here, yet a player without a disguise is still spotted.
    /// </summary>
    static (RestrictedArea Area, BodyGuardPathing Guard) Guarded(Playtest game)
    {
        var area = RestrictedAreas
            .Over(Ground, 0, Groups.Squad(new Enforcer(Faction.Suits).Standing(Post, yaw: 180)))
            .Allowing(Faction.Suits, Faction.Civilian)
            .Instantiate();
        game.RunFrames(2);
        return (area.Require<RestrictedArea>(), area.GetInChildren<BodyGuardPathing>()!);
    }
}
