using Varno.Game.Hud.Speech;
using Varno.Game.Missions.Progress;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session.Widgets;
using Varno.Game.World;
using Varno.Game.World.Levels;

namespace Varno.Dev.Scenes;

/// <summary>Puts the session's screens into states that take hours of play to reach, for pictures of them.</summary>
public static class SessionSamples
{
    public static void Speech()
    {
        var (bubbles, here) = (PopupDialogCanvas.shared!, Level.Running!.DefaultSpawn!);
        bubbles.showBubbleForText("Fishmonger", "Caught this morning, near enough.", true, 2, here, new(-8, 3, 8));
        bubbles.showBubbleForText("Customer", "Which morning?", false, 2, here, new(8, 3, -8));
    }

    public static void Grades()
    {
        var list = AchievementsMenu.shared!.roninjaList;
        list.Add("Both earned", true, true, true);
        list.Add("One of two", true, false, false);
        list.Add("Only one on offer", null, false, null);
    }

    public static void TheEnd() => Stage.Find("GameEndEnabler")!.Require<ChildCanvasEnabler>().setShouldShow(true);

    public static void Progress(float percentage) =>
        GameSaveManager.Instance.SetGameProgressForDLC(
            new GameProgress { gameCompletionPercentage = percentage },
            DLCCode.Base
        );
}
