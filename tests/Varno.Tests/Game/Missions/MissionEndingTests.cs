using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Life;

namespace Varno.Tests.Game.Missions;

/// <summary>What comes between a mission's last objective and its ending.</summary>
public sealed class MissionEndingTests
{
    const int RivalSniper = 9;

    /// <summary>
    /// A job done with its closing scene, fade or call still to come: a round, a blast or a touch that found the player
    /// on his last life in that time struck him down, and the death stopped the game short of the ending, or took him
    /// back to the last checkpoint of the job he had done; a grenade that burst during the call put the death screen
    /// over the job done. One mission for each way of ending that lets him be hit.
    /// </summary>
    [Theory]
    [InlineData(1)] // the escape's drive-off, before the car ride holds him
    [InlineData(3)] // the call that ends the third, as it ends the fifth and the seventh
    [InlineData(6)] // Nu-Baba's greeting on the radio
    [InlineData(RivalSniper)] // the call after the sniper
    [InlineData(10)] // the call before Sasha's terminal opens
    [InlineData(21)] // the call about the cat
    [InlineData(23)] // the debriefing on the radio
    [InlineData(25)] // the debriefing after the tower's security
    [InlineData(30, 3.2f)] // Wing's fall, once its moments of mortal danger are over, before the closing scene
    [InlineData(34)] // the fade into Bart's debriefing
    [InlineData(38)] // the fade before the gala's blast
    [InlineData(117)] // Fran's talk after the main event, through its two fades
    [InlineData(130)] // Illy's call after the dead heat
    public void NothingStrikesThePlayerDownBetweenTheLastObjectiveAndTheEnding(int id, float from = 0)
    {
        using var game = WonOnHisLastLife(id);
        var (script, player) = (MissionManager.ActiveMission!, PlayerReactions.current!);

        for (var frame = 0; MissionManager.manager!.getNumberOfTimesMissionCompleted(id) == 0; frame++)
        {
            Assert.True(frame < 180 * Clock.FramesPerSecond, "the ending never came");
            if (frame % 10 == 0 && frame >= from * Clock.FramesPerSecond && MissionManager.ActiveMission == script)
                Strike(player, frame / 10 % 3);
            Assert.False(player.ragdollSet, $"a hit {frame / (float)Clock.FramesPerSecond:0.00} s after the win");
            SeeItOut(game);
        }
        Assert.False(player.isSpared, "the player is still spared after the ending");
    }

    /// <summary>
    /// The net under the world took a spared player's life as it does any free player's, and the job he had done with
    /// it: it puts him back on the ground instead, as it does one who is held, and the job ends as it would have.
    /// </summary>
    [Fact]
    public void AFallOffTheWorldAfterTheLastObjectiveLeavesTheJobDone()
    {
        using var game = WonOnHisLastLife(RivalSniper);
        var net = Stage
            .FindAll<MasterSuperiorNetCatch>()[0]
            .Object.GetAll<Collider>()
            .First(shape => shape.IsTrigger)
            .Bounds;
        game.Player.Position = net.Center + Vector3.Up * (net.Size.Y / 2 + 2);

        for (var frame = 0; MissionManager.manager!.getNumberOfTimesMissionCompleted(RivalSniper) == 0; frame++)
        {
            Assert.True(frame < 60 * Clock.FramesPerSecond, "the ending never came");
            Assert.False(
                PlayerReactions.current!.ragdollSet,
                $"he died {frame / (float)Clock.FramesPerSecond:0.00} s after the fall"
            );
            SeeItOut(game);
        }
        Assert.True(game.Player.Position.Y > net.Max.Y + 5, "he was left on the net");
    }

    /// <summary>A job given up or begun again after its last objective leaves no player who cannot die.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSpareEndsWithTheMissionHoweverItEnds(bool restarted)
    {
        using var game = WonOnHisLastLife(RivalSniper);
        Assert.True(PlayerReactions.current!.isSpared);

        if (restarted)
            MissionManager.manager!.restartCurrentMission();
        else
            MissionManager.manager!.cancelCurrentMission();
        game.Run(1);

        Assert.False(PlayerReactions.current!.isSpared);
        Assert.Equal(0, MissionManager.manager!.getNumberOfTimesMissionCompleted(RivalSniper));
    }

    /// <summary>
    /// The ambush's last objective is its checkpoint. Nothing can kill him once it is done, but begun again from there,
    /// as the death and failure screens begin a job again, it brings back no ambush and ends after Nu-Baba's greeting.
    /// </summary>
    [Fact]
    public void TheAmbushBegunAgainFromItsLastCheckpointEndsWithTheGreeting()
    {
        const int Ambush = 6;
        using var game = WonOnHisLastLife(Ambush);

        MissionManager.manager!.RetryCurrentMission();
        game.RunFrames(1);
        Assert.False(MissionManager.ActiveMission!.Object.At("Section 2").IsActiveSelf, "the ambush came back");
        for (var frame = 0; MissionManager.manager!.getNumberOfTimesMissionCompleted(Ambush) == 0; frame++)
        {
            Assert.True(frame < 60 * Clock.FramesPerSecond, "the ending never came");
            Assert.True(MissionManager.activeMissionDetails != null, "the job was dropped");
            SeeItOut(game);
        }
    }

    /// <summary>Plays the objectives through, untouchable, and does the last with the player's charges all spent.</summary>
    static Playtest WonOnHisLastLife(int id)
    {
        var game = new Playtest().StartAtMission(id).Run(1);
        var script = MissionManager.ActiveMission!;
        var player = PlayerReactions.current!;
        player.godMode = true;
        game.Bot.SkipsConversations = true;
        var objectives = MissionManager.activeMissionDetails!.primaryObjectives;
        foreach (var objective in objectives)
        {
            // Nor is one done while a scene holds him, as the escape's opening and Sasha's meeting do.
            for (var frame = 0; script.activeObjective != objective || game.Player.frozenInAnim; frame++)
            {
                Assert.True(frame < 60 * Clock.FramesPerSecond, $"objective {objective.objectiveId} never came");
                SeeItOut(game);
            }
            if (objective == objectives[^1])
            {
                player.godMode = false;
                while (PlayerShield.current!.protectWithShield()) { }
            }
            // The meeting with Sasha is done by its scene, which the call begins.
            script.tryToCompleteObjective(objective.objectiveId);
        }
        return game;
    }

    static void Strike(PlayerReactions player, int kind)
    {
        var at = player.Position + Vector3.Up;
        if (kind == 0)
            player.hitByBullet(at, Vector3.Forward * 40, 1, NetId.None, WeaponType.rifle, 0);
        else if (kind == 1)
            player.hitByGrenade(Vector3.Up * 5, NetId.None, 0);
        else
            player.hitByMelee(at, Vector3.Up * 3, NetId.None, 0);
    }

    /// <summary>Skips each talk as it waits on him, takes the job's card, and lets the rest play.</summary>
    static void SeeItOut(Playtest game)
    {
        if (MissionAcceptedScreen.shared.OrNull()?.IsShowing == true)
            game.Tap(Key.Return);
        else if (
            WireChatCanvas.shared.OrNull()?.AwaitsPlayer == true
            || InWorldConversationCanvas.shared.OrNull()?.AwaitsPlayer == true
        )
            game.Tap(Key.Backspace);
        else
            game.RunFrames(1);
    }
}
