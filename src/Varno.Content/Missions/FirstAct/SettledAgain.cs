/*
 * Builds mission 6 from two objectives: step behind the crates in the arena, then clear the gang
 * which that reveals. Cover, rifle and objectives are measured from Pit, but the gang stand at
 * fixed world positions, so moving the arena would leave them behind. The landlady leads the gang
 * and is also the target held by the script, which has a greeting talk of its own besides.
 */
using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Combat;
using Varno.Content.Missions.Sets;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_6;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FirstAct;

/// <summary>
/// Teaches cover. The ambush comes down the far stairs and along both rims; the player can hold the crates with the
/// rifle that lies there, or back out through the gate and take them as they come up.
/// </summary>
static class SettledAgain
{
    static readonly Vector3 Pit = Places.FightingArena.Position;

    [Asset(MissionTable.City + nameof(SettledAgain))]
    static Template Build()
    {
        var script = new M_6_MissionActions
        {
            nuBabaGreeting = new Talk(63)
                .Say(NuBaba, Amused)
                .Say(StoryCast.Player, Suspicious)
                .Say(NuBaba, SpeakerMood.Content)
                .Say(NuBaba)
                .Say(Tycho, Terrified)
                .End(),
        };
        var mission = new MissionBuilder(6, Places.ArenaGate, script)
            .Story(6)
            .Pays(yen: 1200, reputation: 60)
            .WithoutGuardPosts()
            .WalkIn(new(-112, 0, -72), Tycho)
            .Briefing(
                new Talk(60)
                    .Say(Tycho, Happy, 5)
                    .Say(StoryCast.Player, Suspicious, 2.5f)
                    .Say(Tycho, FineWithIt, 4)
                    .End()
            )
            .WithoutCrowdIn((-228, -96, -184, -34))
            .Add(
                MissionProps.Cover(Furniture.Crates, Pit + new Vector3(1, 0, 0), yaw: 90),
                MissionProps.Cover(Furniture.Barrels, Pit + new Vector3(7, 0, 7.5f)),
                MissionProps.Cover(Furniture.Barrels, Pit + new Vector3(7, 0, -7.5f)),
                MissionProps.Cover(Furniture.Crates, Pit + new Vector3(-8, 0, 6), yaw: 90),
                MissionProps.Cover(Furniture.Crates, Pit + new Vector3(-8, 0, -6), yaw: 90),
                Pads.Weapon("crapRifle", ammo: 60).At(Pit + new Vector3(5, 0, 0))
            );

        // The base for the whole gang. The with expressions below make changed copies and leave
        // this one as it is, so blade and landlady keep its faction and StartsArmed, and blade its
        // scatter of 1.5 too.
        var punk = new Enforcer(Faction.Punks, "enforcerPistol") { Scatter = 1.5f, StartsArmed = true };
        var blade = punk with { Weapons = ["sword"] };
        var landlady = (punk with { Weapons = ["crapRifle"], Scatter = 2.4f })
            .Standing(new(-225, 0, -64), yaw: 90)
            .AsLeader();
        // Set here and not in the initializer above, because the landlady has to exist first.
        script.target = Targets.LeaderOf(landlady);
        // Six in all, the landlady included, so she counts towards clearing the gang as well as
        // being the script's target. The same group goes into the section and into the Clear
        // objective.
        var gang = Groups.ToClear(
            landlady,
            punk.Standing(new(-225, 0, -56), yaw: 90),
            punk.Standing(new(-214, 0, -92), yaw: 270),
            punk.Standing(new(-216, 0, -37), yaw: 160),
            blade.Standing(new(-224, 0, -92), yaw: 45),
            blade.Standing(new(-223, 3, 2), yaw: 180)
        );
        var ambush = mission.Section("Section 2", gang);

        // With a radius of 0.6 around +3.6, the step is reached between +3.0 and +4.2 along x:
        // behind the middle crates at +1 and just short of the rifle at +5.
        mission.GoTo(Pit + new Vector3(3.6f, 0, 0), radius: 0.6f).Checkpoint(Places.ArenaGate).ThenReveal(ambush);
        // The statement is one long assignment: the builder calls run first, and the marker is
        // cleared last, on the objective that Clear has just been given Pit for. Both checkpoints
        // are the gate, so a retry starts outside the arena.
        mission
            .Clear(gang, Pit, radius: 18)
            .Radio(new Talk(61).Say(Guard, Psycho, 4).Say(Tycho, Guilty, 4).End())
            .Tip(Tip.LowCover, Pit, width: 36)
            .Checkpoint(Places.ArenaGate)
            // A marker in the middle would hide the player; the gang have their own.
            .Objective.mapMarkerLocation = null;
        return mission.ToTemplate();
    }
}
