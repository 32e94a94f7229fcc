using Varno.Dev.Scenes;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_21;
using Varno.Game.Player.Inventory;
using Varno.Game.Rivals.Trackers;

namespace Varno.Tests.Game.Missions;

/// <summary>Tiffany's lost cat in the tea house, which follows whoever picks it out.</summary>
public sealed class TrackACatTests : IDisposable
{
    const int Id = 21;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public TrackACatTests() => game.Bot.Listen();

    static M_21_MissionActions Script => (M_21_MissionActions)MissionManager.ActiveMission!;
    static M_21_CatClickedScript LostCat => Script.Object.GetInChildren<M_21_CatClickedScript>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstClickFindsTheCatAndSendsItAfterThePlayerAndEveryClickPurrs()
    {
        var cat = LostCat;
        game.Run(1);
        Assert.Null(cat.cat.targetPlayer);
        Assert.Null(cat.emotions!.guiMarker);

        cat.agentWasClicked();
        Assert.Equal(ObjectiveState.complete, Script.getStateForObjectiveId(M_21_CatClickedScript.FindTheCat));
        Assert.Same(game.Player.Object, cat.cat.targetPlayer);
        Assert.NotNull(cat.emotions.guiMarker);

        // A second click neither finds it again nor sends it anywhere else; it only purrs.
        var elsewhere = new SceneObject("Elsewhere");
        cat.cat.SetTarget(elsewhere, TrackaCatEmotionState.scanning);
        cat.catAudio!.purrAudio.Stop();
        cat.agentWasClicked();
        Assert.Same(elsewhere, cat.cat.targetPlayer);
        Assert.True(cat.catAudio.purrAudio.IsPlaying);
        Assert.Equal(ObjectiveState.complete, Script.getStateForObjectiveId(M_21_CatClickedScript.FindTheCat));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BringingTheCatHomeGivesOneTrackerCatWhateverIsOwned(bool ownedAlready)
    {
        var given = Script.catItem.trackaId;
        if (ownedAlready)
            TrackerSamples.Own(given);

        game.Bot.FinishMission().Listen();

        Assert.Equal(1, PlayerTrackaInventory.current!.trackas.Count(animal => animal.id == given));
        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));
    }
}
