/*
 * Builds a short interlude that leads the player from the drop-off to the terminal where FirstHit
 * starts. Its objectives run in order: reach the hidden outfit, put it on, cross the square, walk
 * to the terminal. The script and the outfit pad share one disguise, and the first two steps share
 * the stash.
 */
using Varno.Content.City;
using Varno.Content.Player.Dress;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_0_1;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.Opening;

/// <summary>A quiet walk round Fountain Square. It teaches turning the view, disguises and coffee machines.</summary>
static class SomebodyElse
{
    /// <summary>
    /// Ids do not follow playing order: RudeAwakening, 1, leads here, and this leads to FirstHit,
    /// 2.
    /// </summary>
    public const int Id = 39;

    const int IntroCompleted = 35;
    /// <summary>
    /// Given to both the script and the wardrobe pad, so the outfit on offer is the one the script
    /// is told of.
    /// </summary>
    const Faction Disguise = Faction.MiniGolfers;

    /// <summary>Behind a house, until the view is turned.</summary>
    static readonly Vector3 Stash = Places.WestTerrace.Offset(-16.5f, -2.5f);

    [Asset(MissionTable.City + nameof(SomebodyElse))]
    static Template Build()
    {
        var mission = new MissionBuilder(Id, Places.FountainSquare, new M_0_1MissionActions { disguise = Disguise })
            .Interlude(afterChapter: 1, IntroCompleted)
            .Pays(yen: 100, reputation: 10)
            .WalkIn(Places.DropOff.Offset(4, 0), Tycho)
            .LeadsInto(FirstHit.Id)
            .Briefing(new Talk(390).Say(Tycho, Normal, 5).End());
        // The pad is tied to this objective and stands on its marker. The stash is about 9.6 m
        // from the tip's centre, within its width of 26.
        mission
            .Custom()
            .MarkedAt(Stash, radius: 2, onTheGround: true)
            .During(WardrobePads.Outfit(Disguise).At(Stash))
            .Tip(Tip.TurnView, Places.WestTerrace.Offset(-8, 2), width: 26);
        // The tip is far wider than the others here, so it still applies if the player wanders off
        // before dressing.
        mission
            .Custom()
            .Radio(new Talk(391).Say(StoryCast.Player, Appalled, 2.5f).Say(Tycho, FineWithIt, 4).End())
            .Tip(Tip.WearOutfit, Stash, width: 400);
        mission
            .GoTo(Places.FountainSquare.Offset(3, 0), radius: 2)
            .Radio(new Talk(392).Say(Tycho, Amused, 4.5f).Say(Tycho, Normal, 5.5f).End())
            .Tip(Tip.Save, Places.FountainSquare.Position, width: 24);
        mission
            .GoTo(Places.FirstTerminal.Position)
            .MarkedAt(Places.FirstTerminal.Position, ObjectiveMarkerType.terminal, radius: 3, onTheGround: true)
            .Radio(new Talk(393).Say(Tycho, Determined, 5).End())
            .Tip(Tip.Run, Places.FirstTerminal.Position, width: 34);
        return mission.ToTemplate();
    }
}
