using Varno.Content.Sounds.Music;
using Varno.Game.Missions;
using Varno.Game.World.Music;

namespace Varno.Tests.Game.Missions;

/// <summary>The factory's theme under the walk into the Works.</summary>
public class DeadlyIndustryTests
{
    const int Id = 27;

    public enum Then
    {
        Plays,
        RestartsAtTheCheckpoint,
        IsCancelled,
    }

    static SoundLoopController Music => SoundLoopController.controller!;

    /// <summary>It plays from a fresh start only, and a cancel fades it out.</summary>
    [Theory]
    [InlineData(Then.Plays, true)]
    [InlineData(Then.RestartsAtTheCheckpoint, false)]
    [InlineData(Then.IsCancelled, false)]
    public void TheThemePlaysOnceAndACancelLeavesIt(Then then, bool playing)
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Run(1);
        Assert.Equal((true, Cues.FactoryReveal), (Music.inCutSceneMusic, Music.mainLoopPlayer.Sound));
        switch (then)
        {
            case Then.RestartsAtTheCheckpoint:
                game.Bot.FinishObjective(0);
                Music.exitCinematicMusic(0);
                game.Run(1).Die().Run(1.5f).Click("Respawn");
                game.RunUntil(() => !game.Player.isRagdolling);
                Assert.True(MissionManager.ActiveMission!.isRestarting);
                break;
            case Then.IsCancelled:
                MissionManager.manager!.cancelCurrentMission();
                break;
        }
        game.Run(2);
        Assert.Equal(playing, Music.inCutSceneMusic);
    }
}
