/*
 * Builds mission 3 from three objectives in order: clear the collectors around Reza, kill Brown at
 * the fair, and go back to Reza. The collectors' section is never handed to a reveal, while the
 * fair is revealed once they are cleared. One goon definition serves both fights.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Missions.Sets;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_3;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FirstAct;

/// <summary>
/// Teaches the blade, and killing one man in a crowd. The collectors have their backs to the east stairs; Brown can be
/// cut down in passing, shot when he is clear of the fairgoers, or fought for.
/// </summary>
static class Shopping
{
    /// <summary>
    /// Reza, the collectors and the first and last objectives are all placed from this spot, so
    /// they move together.
    /// </summary>
    static readonly Place RezasSpot = new(-1.5f, Places.LandingLevel, -23, 90);
    static readonly Vector3 EastStairs = new(23, 0, -23.5f);

    [Asset(MissionTable.City + nameof(Shopping))]
    static Template Build()
    {
        var script = new M_3_MissionActions
        {
            tychoBriefing = new Talk(34)
                .Say(Reza, Happy)
                .Say(Reza, Guilty)
                .Say(Tycho, Suspicious)
                .Say(Reza, SpeakerMood.Content)
                .Call(0)
                .End(),
        };
        // Characters.Build is qualified because a bare Build would mean the method being written
        // here.
        var mission = new MissionBuilder(3, Places.FirstTerminal, script)
            .Story(3)
            .Pays(yen: 700, reputation: 40)
            .Graded()
            .WithoutGuardPosts()
            .WalkIn(new(22, 0, -46), Tycho)
            .Briefing(new Talk(30).Say(Tycho, Normal, 4).Say(Tycho, Suspicious, 4).End())
            .Add(People.Extra(FirstActLooks.Reza, Pastimes.Talk, Characters.Build.Stout).At(RezasSpot))
            .Add(Pads.Weapon("sword").At(EastStairs));

        // Used for the collectors and for Brown's two escorts, so a change to weapon or scatter
        // alters both fights.
        var goon = new Enforcer(Faction.FactoryGoons, "enforcerPistol") { Scatter = 1.4f };
        // They stand 3 and 7 units along from Reza. The Clear objective below is centred at 5 with
        // a radius of 5, so it covers 0 to 10 and takes in both.
        var collectors = Groups.ToClear(
            goon.Standing(RezasSpot.Offset(0, 3), yaw: 270),
            goon.Standing(RezasSpot.Offset(0.5f, 7), yaw: 280)
        );
        var landing = mission.Section("Section 1", collectors);
        var brown = Targets
            .Strolling(FirstActLooks.Brown, new(14, 0, -139), new(14, 0, -128), new(27, 0, -128), new(26, 0, -137))
            .Escorted(2, goon)
            .Marked();
        // The onlookers span x 9 to 31 and z -141 to -124, just outside Brown's walk of x 14 to 27
        // and z -139 to -128, so he has bystanders on his way round.
        var fair = mission.Section(
            "Section 2",
            brown,
            MissionProps.Onlookers(
                new(9, 0, -130),
                new(18, 0, -133),
                new(19, 0, -124),
                new(31, 0, -130),
                new(9, 0, -141)
            )
        );

        // The chain ends in an assignment to the objective it has just set up, so that part must
        // stay last. It lists the landing among the areas to hide on a respawn, as the collectors
        // there are already dealt with.
        mission
            .Clear(collectors, RezasSpot.Offset(0, 5), radius: 5)
            .Tip(Tip.Melee, EastStairs + new Vector3(-8, -2, 0), width: 22)
            .Checkpoint(Places.FirstTerminal)
            .ThenTalk(
                new Talk(31)
                    .Reply(Reza, Surprised)
                    .Say(StoryCast.Player)
                    .Reply(Reza, Angry)
                    .Reply(Reza, Determined)
                    .End()
            )
            .ThenReveal(fair)
            .Objective.areasToHideRespawnAtCheckPoint = [landing];
        // Brown's escorts can outlive him, so the checkpoint waits for calm and does not save the
        // player in the middle of a fight.
        mission
            .Kill(brown)
            .Radio(new Talk(32).Say(Tycho, Concerned, 6).End())
            .Tip(Tip.Bystanders, Places.WheelSquare.Offset(6, 14), width: 44)
            .Checkpoint(Places.FountainSquare, onlyWhenCalm: true);
        mission
            .GoTo(RezasSpot.Offset(0, 2.5f), radius: 2.5f)
            .Meeting(Reza)
            .Radio(new Talk(33).Say(Tycho, Amused, 6).End());
        return mission.ToTemplate();
    }
}
