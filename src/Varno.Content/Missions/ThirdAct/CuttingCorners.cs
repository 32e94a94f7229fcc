using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.City.Models;
using Varno.Content.Missions.Sets;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Scripts.M_26;
using Varno.Game.Rivals.Stealth;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// The back way into the factory, round the edges of its yard, where one goon who sees the player ends it. Stepping in
/// at the yard's west edge sends the first shift of runners pacing across the middle; reaching the quay's far corner
/// sends the second pacing either side of the loading door. The way round keeps out of their sight, and the last dash
/// to the door is made when both have their backs to it.
/// </summary>
static class CuttingCorners
{
    const int CompletionEvent = 18;

    static readonly Vector3 Door = new(218, 0, -166);

    // The yard's far corner, on the quay.
    static readonly Vector3 Corner = new(237, 0, -194.5f);

    // The straight line from the gate to the corner crosses the yard's north end past the shift's lookout, who ended
    // it for a player who followed the marker in a few steps. The marker leads Tycho's way instead: west of the
    // barricade and the lorry at the yard's north-west corner, down the lane under the pipe bridge outside the yard's
    // fence, and east along the quay. Each turn leads only from ground whence the straight way to it is clear, and its
    // ground ends where one who walked on past it stands: there the next leads, and the turn behind him is not asked
    // for again. One who comes past the first turn on the lane's east side, south from the gate, has the barricade at
    // the lane's head across his line to the second: he is led round its north end first. From west of the barricade
    // the turn for the lane stands a few metres short of its head, where the gap between the container stack and the
    // lorry opens: in that gap it stood behind the stack's top as the camera sees it from the south-west, and a
    // newcomer read it as a way up the stack. Once he is in the lane, past that turn or not, it stands past the
    // lorry's end clear of the pipe bridge's legs, which stand across the line to the lane's foot from the stack's
    // side. One east of the barricade is led round its south end to the lane's head, short of the lorry's corner. From
    // the lane's foot the quay's far end lies beyond the screen's top corner, where the marker waited at the edge over
    // the purse: it stands first a few steps along the quay, in sight, and leads one who walked on past the foot, down
    // between the quay's railing and the crane, back up clear of the railing's end; one who cut the corner onto the
    // quay goes straight on. Along the quay it leads by the parapet, south of the barrels and the coffee machine by
    // the footbridge's east end, twelve metres and more from the first shift's beat: round the machine's north side a
    // runner's sight swung onto a player, and one who walked up from the footbridge's end past the turn there stood
    // against the machine with the next turn beyond it. From its west side he is led back down to the parapet; one
    // who came round its north side anyway goes on between it and the crates.
    static readonly (Lot From, Vector3 By, float Reach)[] RoundTheYard =
    [
        ((150, -153, 200, -120), new(181, 0, -152), 2),
        ((182.6f, -157, 190, -150), new(182, 0, -156.5f), 1),
        ((150, -160, 183.5f, -120), new(180, 0, -159), 1),
        ((150, -168, 177, -120), new(180, 0, -159), 1),
        ((181.8f, -168, 200, -120), new(180.5f, 0, -165), 1),
        ((176, -176, 181.8f, -157), new(181, 0, -176), 1.5f),
        ((176, -189.4f, 192, -157), new(181.5f, 0, -194.5f), 1.5f),
        ((176, -210, 183.5f, -195), new(181.5f, 0, -193.8f), 1),
        ((176, -195, 197, -184), new(197, 0, -193.5f), 1.5f),
        ((197, -191.9f, 211.1f, -189.4f), new(210, 0, -193.6f), 1.5f),
        ((176, -197, 226.1f, -191.9f), new(226.1f, 0, -194.3f), 0.6f),
        ((214.9f, -191.9f, 226.1f, -184), new(226.1f, 0, -194.3f), 0.6f),
        ((214.9f, -193.6f, 226.8f, -190.3f), new(226.3f, 0, -194.4f), 0.3f),
        ((226.1f, -190.3f, 230.55f, -184), new(229.3f, 0, -190.2f), 0.8f),
        ((228.9f, -193.7f, 230.55f, -184), new(229.9f, 0, -193.3f), 0.8f),
    ];

    // Tycho has the player wait by the lorry at the quay end of the first shift's beat. Its south side, the one a
    // newcomer comes to first, is in plain sight of the runner at the beat's east end, and the straight line from the
    // corner to the door ends in the nook between the crates and the barricade. The marker leads east of the
    // barricade and up to the lorry's east side, where the lorry hides him from the first shift and the second's
    // eastern runner turns too far off to see him, and goes on to the door once he is there.
    static readonly (Lot From, Vector3 By, float Reach)[] BehindTheLorry =
    [
        ((233, -197, 243, -187), new(238, 0, -186), 1.5f),
        ((224, -197, 243, -179), new(229.8f, 0, -182), 1.5f),
    ];

    [Asset(MissionTable.City + nameof(CuttingCorners))]
    static Template Build()
    {
        var script = new M_26_MissionActions();
        var mission = new MissionBuilder(26, Places.FactoryGate, script)
            .Story(26, CompletionEvent)
            .Pays(yen: 3000, reputation: 120)
            .Graded(ronin: false)
            // The container yard's own goons stand guard along the lane under the pipe bridge, a few steps from the way.
            .WithoutGuardPosts()
            // The yard, and the factory's hall behind the loading door: the player walks in to look round as the job
            // ends, and found passers-by strolling among the presses.
            .ClearingTheCrowdOff((184, -196, 242, -125))
            // On the ground before the crate steps up to the flats: a metre east, the ring's middle stood on their first
            // crate, and one who came to it from the gate stood against the crate, short of the middle.
            .WalkIn(Places.FactoryGate.Offset(-7, 1), NuBaba)
            .Briefing(new Talk(260).Say(NuBaba, Normal, 6).Say(Tycho, Suspicious, 6).End())
            .Debriefing(new Talk(263).Say(Tycho, Happy).Say(NuBaba, Normal).Say(StoryCast.Player, Normal).End());

        var goon = new Enforcer(Faction.FactoryGoons);
        var firstRunners = new[]
        {
            goon.Walking(new(198, 0, -181), new(222, 0, -181)).Inactive(),
            goon.Walking(new(222, 0, -182), new(198, 0, -182)).Inactive(),
        };
        // The second shift's beats are of one length, so that the two, set off together, turn together for good: both
        // walk from the loading door at once, which is when Tycho tells the player to run for it. Two metres longer,
        // the east one's beat fell half a round behind the west one's within half a minute, and then one always walked
        // to the door while the other walked from it.
        var secondRunners = new[]
        {
            goon.Walking(new(198, 0, -170), new(214, 0, -170)).Inactive(),
            goon.Walking(new(238, 0, -172), new(222, 0, -172)).Inactive(),
        };
        (script.firstRunners, script.secondRunners) = ([.. firstRunners], [.. secondRunners]);
        var watch = Groups.Squad([goon.Standing(new(199, 0, -167), yaw: 150), .. firstRunners, .. secondRunners]);
        var area = new RestrictedArea();
        script.restrictedArea = area;
        mission.Add(
            RestrictedAreas.Over(area, (184, -197, 243, -165), ground: 0, watch),
            SetOff(script, first: true, (189, -180), new(10, 30)),
            // Back along the quay past the checkpoint, so that a restart there sends the second shift off again.
            SetOff(script, first: false, (231, Corner.Z), new(26, 8)),
            MissionProps.Cover(Furniture.Crates, new(232, 0, -190), yaw: 90)
        );

        mission
            .GoTo(Corner, radius: 2.5f)
            .By(RoundTheYard)
            .Radio(new Talk(261).Say(Tycho, Normal, 6).End())
            .Checkpoint(Places.BossArenaGate);
        mission
            .GoTo(Door, radius: 2)
            .By(BehindTheLorry)
            // Tycho tells of the two by the loading door as the player looks for them: his card keeps off the way there.
            .Radio(new Talk(262).Say(Tycho, Concerned, 5).End(), overTheWayAhead: true);
        return mission.ToTemplate();
    }

    /// <summary>A box over the ground whose first crossing sends off one set of runners.</summary>
    static Template SetOff(M_26_MissionActions script, bool first, (float X, float Z) centre, Vector2 size) =>
        MissionBuilder
            .Box(first ? "FirstShift" : "SecondShift", new(centre.X, 0, centre.Z), new(size.X, 6, size.Y))
            .With(new M_26_PatrolSetTrigger { missionActions = script, isFirstSet = first });
}
