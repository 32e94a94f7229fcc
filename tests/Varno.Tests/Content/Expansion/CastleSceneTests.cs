using Varno.Content.Expansion;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.World.Levels;
using Varno.Tests.Game.Session;

namespace Varno.Tests.Content.Expansion;

/// <summary>The way into the castles from the menu, and the ways between the court and each castle.</summary>
public sealed class CastleSceneTests
{
    [Fact]
    public void TheContentSelectCrossesOverAtTheDifficultyChosenAndKeepsItInTheSlot()
    {
        using var game = new Playtest().AtMainMenu().Click("Play").Click("Slot 1").Run(1);
        game.Click("Hard").Click("Cross over");
        game.RunUntil(() => MenuVerbs.Shows("Go"), seconds: 60).Click("Go").Run(1);

        Assert.Equal(CastleScene.Name, Stage.Active.Name);
        Assert.Equal(DLCCode.BrovantisCastles, Level.getCurrentAssociatedDLC());
        Assert.Equal(GameDifficulty.hard, GameSaveManager.Instance.GetGameDifficultyStatus().difficulty);
    }

    [Fact]
    public void EveryStopCanBeWalkedToFromTheCourt()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        foreach (var stop in CastleStops.All)
        {
            game.Place(CastlePlan.Start).GoTo(CastleStops.PadOf(stop));
            Assert.True(Vector3.Distance(game.Player.Position.Flat, CastleStops.PadOf(stop).Flat) < 2, stop.Id);
        }
    }
}
