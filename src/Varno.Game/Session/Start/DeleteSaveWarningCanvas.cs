using Varno.Game.Platform;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Session.Loading;

namespace Varno.Game.Session.Start;

/// <summary>Asks before the current slot is deleted, and deletes it.</summary>
public sealed class DeleteSaveWarningCanvas : Behaviour
{
    public CanvasGroup buttons = null!;

    bool IsDeleting => !buttons.Interactable;

    public void acceptPressed()
    {
        SetDeleting(true);
        GameSaveManager.Instance.ResetCurrentSlotDataToDefaultInMemory();
        // Out and in again, which gives the slot everything that a loaded one has.
        var game = PLManager.Current.GameSpecific;
        if (game.GetCurrentSaveData() is { } bytes)
            game.SaveDataWasLoaded(bytes);
        GameSaveManager.Instance.RequestAutoSave();
        // The slot starts over, so the cover tells its first mission's story.
        if (MainMenuLoadingScreen.shared.OrNull() is { } cover)
            cover.loadInText.Text = LocalizableStrings.Get(MainMenuLoadingScreen.FirstBlurbId);
        Run(StaticMethods.checkAutoSaveProgressBeforeContinuing(Finish));
    }

    public void cancelPressed()
    {
        if (!IsDeleting)
            MainMenu.ShowPage(MainMenu.DeleteWarningFlag, false);
    }

    void Finish()
    {
        SaveGameCanvas.shared.OrNull()?.initCanvas();
        SetDeleting(false);
        cancelPressed();
    }

    void SetDeleting(bool deleting) => buttons.Interactable = !deleting;
}
