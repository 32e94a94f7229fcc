/*
 * Builds mission 20 in two stages: clear four commandos from the lower terraces, then kill the
 * major on the summit. One commando recipe makes the terrace guards, the major and his escort, so
 * a change to its weapon or scatter reaches them all. The major is kept out of the group to clear,
 * which leaves him and his escort for the second objective. Borehole draws the drills that serve
 * as cover on the way up and at the top.
 */
using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using Varno.Content.Kit;
using Varno.Content.Missions.Sets;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// Tests a climb under fire, and ends the act. The commandos hold the mountain's terraces, and their major stands by
/// the drills on the summit: the terraces are cleared stair by stair, or the long way up the west side is taken.
/// </summary>
static class HoleyMountain
{
    const float Summit = 12;

    static readonly Vector3 Slopes = new(-190, 3, 156);

    [Asset(MissionTable.City + nameof(HoleyMountain))]
    static Template Build()
    {
        var mission = new MissionBuilder(20, Places.MountainFoot)
            .Story(20, serviceEvent: 16)
            .Pays(yen: 3500, reputation: 140)
            .Graded()
            .WalkIn(Places.MountainFoot.Offset(1, -12), NuBaba)
            .Briefing(new Talk(200).Say(NuBaba, Normal, 6).Say(NuBaba, Concerned, 6).End())
            .Debriefing(
                new Talk(203)
                    .Say(NuBaba, Sad)
                    .Say(StoryCast.Player, Surprised)
                    .Say(NuBaba, Normal)
                    .Say(Tycho, Concerned)
                    .Say(NuBaba, Determined)
                    .End()
            );

        var commando = new Enforcer(Faction.Commandos, "rifle") { Scatter = 1.5f };
        // Two stand at height 3 and two are posted at 6, one of them walking the terrace at z 170.
        // Only those listed here count towards the first objective.
        var slopes = Groups.ToClear(
            commando.Standing(new(-166, 3, 150), yaw: 135),
            commando.Standing(new(-196, 3, 148), yaw: 180),
            commando.Walking(new(-180, 6, 170), new(-206, 6, 170)),
            commando.Standing(new(-214, 6, 166), yaw: 90)
        );
        // Yaw 180 turns him towards low z, where the terraces lie below him. One of his two
        // escorts carries a shield.
        var major = commando
            .Standing(new(-204, Summit, 206), yaw: 180)
            .AsLeader()
            .Escorted(2, commando, inShield: 1)
            .Marked();
        mission.Add(
            MissionProps.Cover(Borehole, new(-214, Summit, 196)),
            MissionProps.Cover(Borehole, new(-200, Summit, 210), yaw: 40),
            MissionProps.Cover(Borehole, new(-206, 9, 174), yaw: 100),
            MissionProps.Cover(Borehole, new(-176, 6, 160), yaw: 200)
        );

        // The checkpoint is at the mountain's foot, so a restart after the clearing still has the
        // climb ahead of it.
        mission
            .Clear(slopes, Slopes, radius: 20)
            .Radio(new Talk(201).Say(Tycho, Concerned, 6).End())
            .Checkpoint(Places.MountainFoot);
        mission.Kill(major).Radio(new Talk(202).Say(NuBaba, Determined, 5).End());
        return mission.ToTemplate();
    }

    /// <summary>A shaft sunk in the rock: a ring of spoil, the dark hole, and the drill's frame over it.</summary>
    static readonly Prop Borehole = new(
        new(3.6f, 1.3f, 3.6f),
        (mesh, _) =>
        {
            // The dark disc sits at 0.46, a centimetre above the inner lip of the spoil at 0.45,
            // so that the two surfaces do not coincide and flicker.
            mesh.Jitter(0.08f)
                .Paint(Tones.Granite.Shade(0.9f))
                .Lathe(Vector3.Zero, 12, new(2.2f, 0), new(1.7f, 0.55f), new(1.15f, 0.45f))
                .Paint(Color.Hex(0x141418))
                .Disc(new(0, 0.46f, 0), 1.15f, 12);
            mesh.Paint(Color.Hex(0xE8B838));
            // Three legs, 120 degrees apart, lean from 1.8 m out, half the prop's 3.6 m width, to
            // a peak at 3.6. The block from 3.5 hides where they meet, and the shaft, 3.2 long
            // from 0.3, ends at its underside.
            foreach (int leg in new[] { 0, 120, 240 })
                mesh.Tube(0.1f, 4, Vector3.FromYaw(leg) * 1.8f, new(0, 3.6f, 0));
            mesh.Block(new(0, 3.5f, 0), new(0.6f, 0.5f, 0.6f));
            mesh.Paint(Tones.Iron).Cylinder(new(0, 0.3f, 0), 0.16f, 3.2f, 6);
        }
    );
}
