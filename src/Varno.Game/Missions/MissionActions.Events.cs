namespace Varno.Game.Missions;

public partial class MissionActions
{
    /// <summary>What the service is told when a mission is completed. The numbers in the texts are ids, not indices.</summary>
    static readonly string[] nbEvents =
    [
        "invalid",
        "{nimbrook:event.completemission1:player completes mission 1 - Get to the Terminal}",
        "{nimbrook:event.completemission2:player completes mission 2 - First Hit}",
        "{nimbrook:event.completemission3:player completes mission 3 - Shopping}",
        "{nimbrook:event.completemission4:player completes mission 4 - Getting settled}",
        "{nimbrook:event.completemission5:player completes mission 5 - A gift from a friend}",
        "{nimbrook:event.completemission6:player completes mission 6 - Getting settled}",
        "{nimbrook:event.completemission7act1:player completes act 1, mission 7 - The Temple (based on existing achievement)}",
        "{nimbrook:event.completemission8:player completes mission 8 - Nu-Baba}",
        "{nimbrook:event.completemission16:player completes mission 16 - Crossfire}",
        "{nimbrook:event.completemission17:player completes mission 17 - High Steaks}",
        "{nimbrook:event.completemission9:player completes mission 9 - Na-NO-Med}",
        "{nimbrook:event.completemission10:player completes mission 10 - Meeting Sasha}",
        "{nimbrook:event.completemission14:player completes mission 14 - Making Friend}",
        "{nimbrook:event.completemission18:player completes mission 18 - Twin Punks}",
        "{nimbrook:event.completemission19:player completes mission 19 - Par for the course}",
        "{nimbrook:event.completemission20:player completes act 2, mission 20 - Holey Mountain}",
        "{nimbrook:event.completemission25:player completes mission 25 - The Wing man}",
        "{nimbrook:event.completemission26:player completes mission 26 - Cutting Corners}",
        "{nimbrook:event.completemission27:player completes mission 27 - Deadly Industry}",
        "{nimbrook:event.completemission28:player completes mission 28 - Sacred Art}",
        "{nimbrook:event.completemission35:player completes mission 35 - Protocol 77}",
        "{nimbrook:event.completemission31:player completes mission 31 - The Saboteur}",
        "{nimbrook:event.completemission30:player completes mission 30 - Fear of rain}",
        "{nimbrook:event.completemission38:player completes mission 38 - Wing}",
        "{nimbrook:event.completemission37story:player completes the main story, mission 37 - Marie}",
        "{nimbrook:event.completemission22:player completes mission 22 - Choke Point}",
        "{nimbrook:event.completemission29:player completes mission 29 - Out for delivery}",
        "{nimbrook:event.completemission36:player completes mission 36 - The Race}",
        "{nimbrook:event.completemission21:player completes mission 21 - Track a cat}",
        "{nimbrook:event.completemission23:player completes mission 23 - Tired of waiting}",
        "{nimbrook:event.completemission24:player completes mission 24 - Counter-Logic}",
        "{nimbrook:event.completemission32:player completes mission 32 - Barts Bargain}",
        "{nimbrook:event.completemission33:player completes mission 33 - Wheres Wallace}",
        "{nimbrook:event.completemission34:player completes mission 34 - Barts Mistake}",
        "{nimbrook:event.completeintro:player completes the intro}",
    ];

    /// <summary>An index into the events; 0 sends none.</summary>
    public int NBEventToTriggerOnComplete;
}
