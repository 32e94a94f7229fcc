using Varno.Content.City;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Session;
using Varno.Game.World.Effects;

namespace Varno.Tests.Game.Missions;

/// <summary>
/// Whatever goes wrong in a mission of the first act, it can still be finished, the straight way, and hands the game
/// back: a row for every checkpoint and one for each other mishap, read from the mission table, and the rows written
/// by hand. Two classes of rows, so that the halves of the act run side by side.
/// </summary>
/// <remarks>
/// The opening mission has only its death here: after giving it up, starting it again or skipping its talk, the bot
/// gets no further than the apartment's door. The rows written by hand are what the checkpoints cannot give: dying
/// after an objective that keeps no progress, or on the eve of the last, and giving up or starting again further in.
/// </remarks>
public static class FirstActMishapTests
{
    public class UpToFour : ActMishapTable
    {
        static readonly (int, Mishap, int, int?)[] Extra =
        [
            (1, Mishap.Dying, -1, 0),
            (3, Mishap.Relaunching, 1, 0),
            (4, Mishap.Dying, 0, 1),
            (4, Mishap.Dying, 1, 2),
            (4, Mishap.Cancelling, 1, 0),
            (4, Mishap.Relaunching, 0, 0),
        ];

        /// <param name="after">The objective that is done first; -1 for none.</param>
        /// <param name="resumesAt">The objective that is in progress afterwards; none if the mission is all but over.</param>
        [Theory]
        [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
        public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
            Survive(id, mishap, after, resumesAt);

        public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.FirstActUpToFour, Extra);
    }

    public class FromFive : ActMishapTable
    {
        static readonly (int, Mishap, int, int?)[] Extra =
        [
            (5, Mishap.Dying, 0, 1),
            (5, Mishap.Dying, 1, 1),
            (5, Mishap.Relaunching, 1, 0),
            (6, Mishap.Dying, 1, 1),
            (7, Mishap.Dying, 0, 1),
            (7, Mishap.Dying, 1, 1),
            (7, Mishap.Cancelling, 1, 0),
        ];

        [Theory]
        [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
        public void AMissionSurvives(int id, Mishap mishap, int after, int? resumesAt) =>
            Survive(id, mishap, after, resumesAt);

        public static TheoryData<int, Mishap, int, int?> Rows() => RowsOfTheAct(MishapSpans.FirstActFromFive, Extra);
    }
}

/// <summary>The jobs have no checkpoints: whatever befalls them, they begin again.</summary>
public class JobMishapTests : MishapTable
{
    [Theory]
    [InlineData(140, Mishap.Dying, -1, 0)]
    [InlineData(140, Mishap.Relaunching, -1, 0)]
    [InlineData(141, Mishap.Cancelling, 0, 0)]
    [InlineData(141, Mishap.Dying, 0, 0)]
    [InlineData(142, Mishap.Relaunching, 0, 0)]
    [InlineData(142, Mishap.Dying, 0, 0)]
    [InlineData(143, Mishap.Cancelling, -1, 0)]
    [InlineData(143, Mishap.Relaunching, -1, 0)]
    [InlineData(144, Mishap.Dying, 0, 0)]
    [InlineData(144, Mishap.Relaunching, 0, 0)]
    public void AJobSurvives(int id, Mishap mishap, int after, int? resumesAt) => Survive(id, mishap, after, resumesAt);
}

/// <summary>Runs one row of the mishap tables. The jobs have a class of their own so that the two run side by side.</summary>
public abstract class MishapTable
{
    public enum Mishap
    {
        Dying,
        DyingInTheHunt,
        Cancelling,
        Relaunching,
        SkippingTheTalk,
    }

    const int WantedPointsForATeam = 21;
    const float FadeTime = 0.5f; // seconds, to black
    const float OpeningScene = 20; // seconds, the longest a mission holds the player before play

    static MissionManager Missions => MissionManager.manager!;

    /// <param name="seed">The world's draws; a row holds on any of them.</param>
    protected static void Survive(int id, Mishap mishap, int after, int? resumesAt, int seed = 1)
    {
        using var game = new Playtest(seed).StartAtMission(id);
        game.Bot.SkipsConversations = mishap == Mishap.SkippingTheTalk;
        // The police are already after the player when the objective is done, so its checkpoint waits for them to go.
        if (mishap == Mishap.DyingInTheHunt)
            WantedSystem.shared!.addWantedPoints(WantedPointsForATeam);
        if (after >= 0)
            game.Bot.FinishObjective(after);
        Suffer(game, mishap, id, after);
        Assert.Equal(resumesAt, MissionManager.ActiveMission!.activeObjective?.objectiveId);
        var pay = MissionPlayer.Reputation + Missions.getMissionForMissionId(id)!.reputationEarned;

        game.Bot.FinishMission().Listen();

        Assert.Equal((1, pay), (Missions.getNumberOfTimesMissionCompleted(id), MissionPlayer.Reputation));
        Assert.True(
            GameShortcuts.isInActiveGamePlay()
                && !game.Player.frozenInAnim
                && !PlayerRotation.current!.cinematicCameraActive
        );
    }

    static void Suffer(Playtest game, Mishap mishap, int id, int after)
    {
        switch (mishap)
        {
            case Mishap.Dying:
                // A checkpoint waits for the talk that ends its objective, and some wait for the hunt to end.
                game.Bot.SkipsConversations = true;
                SeeTheObjectiveOut(game);
                WaitForTheCheckPoint(game, after);
                Die(game);
                break;
            case Mishap.DyingInTheHunt:
                Assert.NotNull(MissionManager.activeMissionDetails!.currentAggroCheckPointObjective);
                Die(game);
                break;
            case Mishap.Cancelling:
                game.Tap(Key.Escape).Run(0.5f).Click("Abandon mission").Click("Abandon").Run(1);
                Assert.Null(MissionManager.activeMissionDetails);
                game.Bot.Take(id);
                break;
            case Mishap.Relaunching:
                GameShortcuts.shortcuts!.forceSaveData();
                game.Run(2).Restart().Start(CityScene.Name).Bot.Take(id);
                break;
        }
    }

    static void SeeTheObjectiveOut(Playtest game)
    {
        // An opening that waits for the mission's card to be put away holds the player until it is.
        if (game.Player.frozenInAnim && MissionAcceptedScreen.shared.OrNull()?.IsShowing == true)
            game.Bot.Listen();
        // A meeting that the objective began may still be fading in, a fade shows only once it is black, and an
        // opening scene holds the player.
        Settle(game);
        if (InWorldConversationCanvas.isShowing)
        {
            game.Bot.Listen();
            // A talk may lead into a scene of its own, which fades and holds the player in turn.
            Settle(game);
        }
    }

    /// <summary>
    /// Gets away from whoever hunts the player until a checkpoint that waits for the hunt to end is taken. One caught
    /// on the way starts the mission again without it, so the objective is done again: dying then would be a row
    /// about dying in the hunt.
    /// </summary>
    static void WaitForTheCheckPoint(Playtest game, int after)
    {
        const int Tries = 4;
        for (var tries = 1; MissionManager.activeMissionDetails!.currentAggroCheckPointObjective != null; tries++)
        {
            Assert.True(tries <= Tries, $"caught {Tries} times before the checkpoint after objective {after}");
            var deaths = game.Bot.Deaths;
            // Beating the police only brings more of them, so the player gets away instead.
            game.Bot.ShakeOff();
            if (game.Bot.Deaths == deaths)
            {
                game.RunUntil(() => MissionManager.activeMissionDetails!.currentAggroCheckPointObjective == null);
                return;
            }
            game.Bot.FinishObjective(after);
            SeeTheObjectiveOut(game);
        }
    }

    static void Settle(Playtest game) =>
        game.Run(FadeTime)
            .RunUntil(
                () =>
                    !ScreenBlock.shared!.isShowing
                    && (!PlayerRotation.current!.cinematicCameraActive || InWorldConversationCanvas.isShowing)
                    && (!game.Player.frozenInAnim || InWorldConversationCanvas.isShowing),
                OpeningScene
            );

    /// <summary>
    /// Falls into the net under the city; a rider goes down with his bike, as off the edge of a quay. One whose job is
    /// done and ending is spared: the net puts him back on the ground and the job ends as it would have.
    /// </summary>
    /// <remarks>
    /// One on foot is put inside the net, which takes him at once: dropped onto it from a metre over, he fell for half a
    /// second under the middle of the map, and a job that fails one who strays from his ground, as High Ground does every
    /// three seconds, could fail him first. A rider still goes in from a metre over with his bike: put inside it with the
    /// bike, he was not taken.
    /// </remarks>
    static void Die(Playtest game)
    {
        game.Run(0.5f);
        if (BikeMovement.Ridden.OrNull() is { } bike)
            bike.MoveTo(new(0, Places.NetLevel + 1, 0));
        else
            game.Place(new(0, Places.NetLevel - 1, 0));
        if (PlayerReactions.current!.isSpared)
        {
            game.Run(1);
            Assert.False(PlayerReactions.current.ragdollSet, "the net took a player whose job was ending");
            Assert.True(game.Player.Position.Y > Places.NetLevel + 5, "he was left on the net");
            return;
        }
        game.Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling).Run(0.2f);
    }
}
