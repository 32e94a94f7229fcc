/*
 * Builds the template of the mission whose target is shot in the market and paid for at the
 * terminal. Build makes one script object, hands it to the mission builder, then to Stage, which
 * adds a small staged shooting and stores its actors in the script's cinematic fields. Four
 * objectives follow in the order they are added: find the target, fetch the pistol, kill the
 * target, return to the terminal. The target and the pistol pad are shared between steps, so their
 * positions have to agree with the objectives around them.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Crowd;
using Varno.Content.Finds;
using Varno.Content.Screens.Hud;
using Varno.Content.Screens.Kit;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_2;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.Opening;

/// <summary>The first contract, in the market crowd. It teaches picking a target out, aiming, and being shot at.</summary>
static class FirstHit
{
    /// <summary>
    /// SomebodyElse leads into this id, so changing it here moves that link as well.
    /// </summary>
    public const int Id = 2;

    /// <summary>Where Tycho's example is shot, a few steps from a coffee machine.</summary>
    public static readonly Place Exposition = new(Places.BasinGarden.Offset(2.5f, 0), 90);

    /// <summary>
    /// The field's own name is also the target's name, through nameof in Build, so renaming the
    /// field renames the target.
    /// </summary>
    static readonly Look Froome = new()
    {
        Top = Color.Hex(0xB05CF0),
        Legs = Color.Hex(0xB05CF0),
        TopStyle = TopStyle.Jacket,
        Headwear = Headwear.Trilby,
        Hat = Color.White,
        Shoes = Color.White,
        Gear = Gear.Shades | Gear.Tie,
    };

    [Asset(MissionTable.City + nameof(FirstHit))]
    static Template Build()
    {
        // The builder and Stage both take this same instance, so it has to exist before either is
        // called.
        var script = new M_2_MissionActions
        {
            killNoDeathConvo = new Talk(25)
                .Say(Tycho, Happy)
                .Say(StoryCast.Player, Guilty)
                .Say(Tycho, Amused)
                .Call(0, seconds: 1)
                .Say(Tycho, Normal, 5)
                .Say(Tycho, SpeakerMood.Content, 5)
                .Say(Tycho, FineWithIt)
                .Call(1, seconds: 1.2f)
                .Say(StoryCast.Player, Suspicious)
                .Say(Tycho, Concerned)
                .Say(Tycho, Determined)
                .Call(2)
                .End(),
        };
        var (terminal, market) = (Places.FirstTerminal, Places.MarketSquare);
        var mission = new MissionBuilder(Id, terminal, script)
            .Story(2)
            .Pays(yen: 500, reputation: 40)
            .WalkIn(terminal.Offset(5, 3), Tycho)
            .Briefing(new Talk(20).Say(Tycho, Normal, 5).Say(Tycho, Amused, 4.5f).End());
        Stage(mission, script);

        // He stands about 2.2 m from the centre of the Locate circle, (6, 1) against (4, 0), well
        // inside its radius of 14. Move him and the circle together, or the player is sent to
        // search the wrong ground.
        var froome = Targets
            .Unarmed(Froome, market.Offset(6, 1), yaw: 225, Pastimes.Phone, Characters.Build.Stout)
            .Escorted(1, new Enforcer(Faction.Suits, "enforcerPistol") { Scatter = 1.6f })
            .Tolerant()
            .Named(nameof(Froome));
        // The section is kept in a variable because the last objective hides it, which leaves the
        // target and his escort in place through the kill.
        var company = mission.Section("Company", froome);
        var stash = market.Offset(-10, 22);
        var pistol = Pads.Weapon("pistol", ammo: 30, refill: 8).At(stash);
        mission
            .Locate(froome, market.Offset(4, 0), radius: 14)
            .Skippable()
            .Tip(Tip.PickOut, market.Offset(0, -6), width: 44)
            .ThenReveal(pistol);
        // The pistol pad revealed by the step before stands at this same point, so the small
        // radius brings the player right onto it. It is some 26 m from the centre of the search
        // circle, outside its 14.
        mission
            .GoTo(stash, radius: 0.6f)
            .Skippable()
            .Radio(new Talk(21).Say(Tycho, SpeakerMood.Content, 5).End())
            .Checkpoint(market);
        // Only the target counts here, so his escort may still be standing when the objective is
        // met; the checkpoint is therefore asked for with onlyWhenCalm.
        mission
            .Kill(froome)
            .Radio(new Talk(22).Say(Tycho, Concerned, 5).End())
            .Tip(Tip.Aim, market.Position, width: 70)
            .Checkpoint(market, onlyWhenCalm: true);
        mission
            .GoTo(terminal.Position)
            .MarkedAt(terminal.Position, ObjectiveMarkerType.cashIn, radius: 3, onTheGround: true)
            .Radio(new Talk(23).Say(Tycho, Happy, 4.5f).End())
            .ThenHide(company);
        return mission.ToTemplate();
    }

    // The victim steps out of the coffee machine a little after the shot.
    static void Stage(MissionBuilder mission, M_2_MissionActions script)
    {
        var victim = Civilians
            .Civilian(new() { busyWithActivity = true }, new M_2_AgentReactions())
            .At(Exposition.Offset(1, 0))
            .Turned(120);
        // These settings go on the armature part, not on the figure's root, and the script is
        // given the same part as cinematicCivTarget below.
        victim
            .Part(Shooters.Armature)
            .OnLayer(Layer.TargetAgent)
            .Require<ClothingInventory>()
            .shouldIgnoreStartFunction = true;
        // He stands 6 m from the victim with no scatter, where the target's escort has 1.6, so
        // that the staged shot does not stray.
        var assassin = new Enforcer(Faction.Punks, "pistol") { StartsArmed = true, Scatter = 0 }.Standing(
            Exposition.Offset(1, -6),
            yaw: 90
        );
        // First throws if no coffee site has exactly this place, so moving that machine in the
        // city breaks this build.
        var machine = CityCoffee.Sites.First(site => site.Place == Places.BasinGarden).Machine;
        var again = new Template("Again")
            .At(machine.Offset(0, 2.3f))
            .Child(People.Extra(Looks.Civilians[0], Pastimes.Wave), Glimmer.Sparks("Sparks", Theme.Teal, burst: 50))
            .Inactive();
        // The clip finds its objects by name, so "Again" has to match the template above. The
        // victim vanishes at 7.2 s and his return appears at 7.5 s, leaving 0.3 s with neither in
        // sight.
        var set = mission
            .Section("Exposition", victim, Groups.Squad(assassin), again)
            .With(
                new ClipPlayer(
                    new Clip("Revival", 8)
                        .Show("Again", (0, false), (7.5f, true))
                        .Show(victim.Name, (0, true), (7.2f, false))
                )
                {
                    PlaysOnEnable = true,
                }
            );
        // The set starts switched off, and its clip plays on enable, so the timings above count
        // from the moment the set is switched on.
        script.cinematicObject = set.Inactive();
        script.cinematicCivTarget = victim.Part(Shooters.Armature);
        script.cinematicAssassin = assassin.Part(Shooters.Armature).Require<BodyGuardBallistics>();
        script.cinematicFocusPoint = mission.Spot("ExpositionFocus", new(Exposition.Offset(0, -1, up: 2)));
    }
}
