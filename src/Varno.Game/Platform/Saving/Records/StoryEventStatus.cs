namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved story: conversations heard and what has changed in the city.</summary>
public sealed class StoryEventStatus
{
    public int[] shownConversationIndexes = [];
    public bool bikeHasBeenRevealed;
    public bool cathedralHasBeenOpened;
    public bool galaHasBeenOpened;
    public bool nuBabaMissionsOpened;
    public bool pizzaDoorHasBeenOpened;
    public bool homeBargeHasBeenUnlocked;
    public bool brovantiCastlesIntroWatched;
    public bool brovantiCastlesEndingWatched;
}
