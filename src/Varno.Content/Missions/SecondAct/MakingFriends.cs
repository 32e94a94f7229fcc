/*
 * Builds mission 14, a single walk to a conversation with nobody to fight. Sasha and Tycho are
 * made first and given both to the script, which plays their talk, and to the mission, which
 * places them. The builder needs the script and the player's spot needs the builder, so that one
 * field is filled in afterwards.
 */
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Story;
using Varno.Game.Missions.Scripts.M_14;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// Tycho is introduced to Sasha in the tea garden, once her three jobs are done. The walk-in waits by her terminal and
/// points to it until then.
/// </summary>
static class MakingFriends
{
    public const int Id = 14;
    const int SashasTerminal = 2;
    const int ServiceEvent = 13;

    static readonly Place Garden = Places.TeaGarden;

    [Asset(MissionTable.City + nameof(MakingFriends))]
    static Template Build()
    {
        var sasha = People
            .Extra(CastLooks.Sasha, Pastimes.Phone, Characters.Build.Slender)
            .At(new Place(Garden.Offset(2, 5), 180));
        var tycho = People
            .Extra(CastLooks.Tycho, Pastimes.Talk, Characters.Build.Stout)
            .At(new Place(Garden.Offset(-1.5f, 4), 135));
        var script = new M_14_MissionActions
        {
            sashaCharacter = sasha,
            tychoCharacter = tycho,
            conversationWithSasha = new Talk(141)
                .Say(Tycho, Happy)
                .Reply(Sasha, Bored)
                .Say(Tycho, Guilty)
                .Reply(Sasha, Normal)
                .Say(Tycho, Happy)
                .Reply(Sasha, Determined)
                .Say(Tycho, Concerned)
                .Reply(Sasha, FineWithIt)
                .Say(Tycho, Happy)
                .Reply(Sasha, Amused)
                .End(),
        };
        var mission = new MissionBuilder(Id, Places.TempleGate, script)
            .Story(Id, ServiceEvent)
            .Pays(yen: 1000, reputation: 50)
            .WalkIn(Garden.Offset(-6, -5), Tycho)
            .Viewed(1)
            .Briefing(new Talk(140).Say(Tycho, Happy, 5).Say(Tycho, Concerned, 5).End())
            .Add(sasha, tycho);
        // This is the same terminal number that Sasha's jobs pass to AtTerminal; the two have to
        // match for the pointer to lead to them.
        mission.Root.With(
            new M_14_MissionPrerequisites { shouldPointToTerminals = true, terminalsToPointTo = [SashasTerminal] }
        );
        // The spot is about 1.1 m from the objective's centre, well inside its 2.5 m radius, so
        // the player is moved only a little when the talk starts. Heading 0 faces Sasha, who is
        // turned to 180.
        script.playerCinematicPosition = mission.Spot("FacingSasha", new Place(Garden.Offset(1.5f, 2), 0));

        mission.GoTo(Garden.Offset(0.5f, 1.5f), radius: 2.5f).Meeting(Sasha);
        return mission.ToTemplate();
    }
}
