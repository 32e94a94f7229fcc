/*
 * Shows what each save slot holds and opens with the current slot's button as the default.
 * DeleteSaveWarningCanvas also calls initCanvas by itself, to refresh the buttons after a deletion
 * without opening the page again.
 */
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Saving;
using Varno.Game.World;

namespace Varno.Game.Session.Start;

/// <summary>The page of the three save slots.</summary>
public sealed class SaveGameCanvas : Behaviour
{
    public static SaveGameCanvas? shared
    {
        get => LocalSession.Current.saveGames;
        private set => LocalSession.Current.saveGames = value;
    }

    public SaveGameSlotButton[] slotButtons = [];
    public MenuPage page = null!;

    public bool isShowing { get; private set; }

    public void setShowing()
    {
        isShowing = true;
        initCanvas();
        // Chosen before the page is shown. The array needs an entry for the current slot, so slot
        // 2 requires at least three buttons.
        page.m_goDefaultUIElement = slotButtons[GameSaveManager.Instance.GetCurrentSaveSlot()]
            .GetInChildren<Button>(includeInactive: true)
            ?.Object;
        MainMenu.ShowPage(MainMenu.SaveSlotsFlag, true);
    }

    public void initCanvas()
    {
        var saves = GameSaveManager.Instance;
        // A button's place in the array is its slot number, which it keeps for play and delete;
        // reordering the array would point the buttons at other slots.
        for (uint slot = 0; slot < slotButtons.Length; slot++)
            slotButtons[slot]
                .setSlotUIFromGameProgressForIndex(
                    saves.GetProgressForSlotAndDLC(slot, DLCCode.Base),
                    saves.GetMissionScoreRecordsForSlot(slot),
                    slot
                );
    }

    public void backButtonPressed()
    {
        isShowing = false;
        MainMenu.ShowPage(MainMenu.SaveSlotsFlag, false);
    }

    protected override void OnCreate() => shared = this;
}
