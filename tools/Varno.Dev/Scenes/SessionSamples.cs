using Varno.Game.Hud.Speech;
using Varno.Game.Missions.Progress;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Movement;
using Varno.Game.Session.Widgets;
using Varno.Game.World;
using Varno.Game.World.Levels;

namespace Varno.Dev.Scenes;

/// <summary>Puts the session's screens into states that take hours of play to reach, for pictures of them.</summary>
public static class SessionSamples
{
    public static void Speech()
    {
        // Beside the player, who after a first launch stands far from the level's spawn.
        var (bubbles, player) = (PopupDialogCanvas.shared!, PlayerMovement.current.OrNull());
        var here = player != null ? player.Object : Level.Running!.DefaultSpawn!;
        // The gala's own lines, a shout and the Wing's speech, so that each language shows its lengths.
        var (shout, speaker, speech) = ("V77_GALA_SHOUT_0", "V77_SPEAKERNAME_11", "V77_GALA_SPEECH");
        bubbles.showBubbleForText("", LocalizableStrings.Get(shout), true, 2, here, new(-8, 3, 8));
        bubbles.showBubbleForText(
            LocalizableStrings.Get(speaker),
            LocalizableStrings.Get(speech),
            false,
            2,
            here,
            new(8, 3, -8)
        );
    }

    public static void Grades()
    {
        var list = AchievementsMenu.shared!.roninjaList;
        // Real missions' names, so that each language shows its lengths.
        list.Add(LocalizableStrings.Get("V77_MISSIONNAME_32"), true, true, true);
        list.Add(LocalizableStrings.Get("V77_MISSIONNAME_34"), true, false, false);
        list.Add(LocalizableStrings.Get("V77_MISSIONNAME_22"), null, false, null);
    }

    public static void TheEnd() => Stage.Find("GameEndEnabler")!.Require<ChildCanvasEnabler>().setShouldShow(true);

    public static void Progress(float percentage) =>
        GameSaveManager.Instance.SetGameProgressForDLC(
            new GameProgress { gameCompletionPercentage = percentage },
            DLCCode.Base
        );
}
