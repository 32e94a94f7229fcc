using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session.Volumes;

namespace Varno.Game.Session.Start;

/// <summary>One save slot: how far its game has come, and the buttons that play and delete it.</summary>
public sealed class SaveGameSlotButton : Behaviour
{
    public SceneObject emptyLook = null!;
    public SceneObject gameLook = null!;
    public SceneObject deleteButton = null!;
    public Label percentageText = null!;
    public Label medalsText = null!;
    public Image percentageRing = null!;

    uint slotIndex;

    /// <summary>A slot without progress has just been reset, and is as good as new.</summary>
    public void setSlotUIFromGameProgressForIndex(GameProgress? prog, MissionScoreRecords records, uint index)
    {
        slotIndex = index;
        var percentage = prog?.gameCompletionPercentage ?? 0;
        var possible = ChallengeMedals.Offered();
        var medals = Math.Min(records.getTotalPlayerMedals(), possible);
        var holdsAGame = percentage > 0 || medals > 0;
        emptyLook.SetActive(!holdsAGame);
        gameLook.SetActive(holdsAGame);
        // An empty slot has nothing to lose.
        deleteButton.SetActive(holdsAGame);
        percentageText.Text = LocalizableStrings.Percent(percentage, "0.##");
        percentageRing.Fill = percentage / 100;
        medalsText.Text = LocalizableStrings.Count(medals, possible);
        // Without a challenge to earn them in, a count of none out of none says nothing to the player.
        medalsText.Object.SetActive(possible > 0);
    }

    public void slotButtonPressed()
    {
        MakeCurrent();
        MainMenu.main.OrNull()?.showDLCOptions();
    }

    public void deleteSlotPressed()
    {
        MakeCurrent();
        MainMenu.ShowPage(MainMenu.DeleteWarningFlag, true);
    }

    void MakeCurrent()
    {
        GameSaveManager.Instance.SetCurrentSaveSlot(slotIndex);
        MenuAudioController.shared.OrNull()?.loadAudioStatus();
    }
}
