/*
 * Builds a mission of three objectives: reach the benches inside a guarded court, beat the twins
 * and their escorts, then leave for the night market. Build makes the twins before anything that
 * names them, because the same two templates go to the script as its targets and into the group to
 * be cleared. The restricted area is shared in the same way between the script and the zone laid
 * over the court. The lookouts belong to that zone and are not part of the fight that has to be
 * won.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Player.Life;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_18;
using Varno.Game.Rivals.Stealth;
using static Varno.Content.Story.StoryCast;
using static Varno.Engine.Maths.Color;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// Tests sneaking, then a fight against two at once. The court's lookouts walk its edges: the benches by the canal are
/// reached in a punk's jacket, or unseen behind the walkers' backs. Spotted, it is a brawl in the open.
/// </summary>
static class TwinPunks
{
    /// <summary>
    /// Midway between the twins in x and 8 beyond them in z, well inside the restricted rectangle.
    /// </summary>
    static readonly Vector3 Benches = new(-126, 0, 45);
    static readonly Vector3 Jacket = Places.CourtSide.Offset(-6, -3);

    [Asset(MissionTable.City + nameof(TwinPunks))]
    static Template Build()
    {
        // Content and Player are written with their class names, since inside Varno.Content the
        // short names would mean namespaces.
        var script = new M_18_MissionActions
        {
            debriefing = new Talk(183)
                .Say(NuBaba, SpeakerMood.Content, 6)
                .Say(NuBaba, Normal, 6)
                .Say(StoryCast.Player, Suspicious, 3)
                .Say(NuBaba, Happy, 5)
                .End(),
        };
        var mission = new MissionBuilder(18, Places.CourtSide, script)
            .Story(18, serviceEvent: 14)
            .Pays(yen: 2200, reputation: 90)
            .Graded()
            .WalkIn(Places.CourtSide.Offset(0, -6), NuBaba)
            .Briefing(new Talk(180).Say(NuBaba, Normal, 6).Say(NuBaba, Determined, 5).End());

        // One description arms seven people: the three lookouts and two escorts for each twin. A
        // change here reaches them all.
        var punk = new Enforcer(Faction.Punks, "pistol77");
        // The twins stand 10 apart and face each other, yaw 90 being +x and 270 being -x.
        var twinOne = Twin(0xE8283C, new(-131, 0, 37), yaw: 90);
        var twinTwo = Twin(0x2468C8, new(-121, 0, 37), yaw: 270);
        (script.targetOne, script.targetTwo) = (twinOne, twinTwo);
        // One lookout stands midway along the near edge, facing out. The two walkers share four
        // corners in the same order, but the second starts at the corner diagonally opposite, so
        // they set out half a circuit apart.
        var lookouts = Groups.Squad(
            punk.Standing(new(-126, 0, 30), yaw: 180),
            punk.Walking(new(-140, 0, 30), new(-140, 0, 47), new(-112, 0, 47), new(-112, 0, 30)),
            punk.Walking(new(-112, 0, 47), new(-112, 0, 30), new(-140, 0, 30), new(-140, 0, 47))
        );
        var area = new RestrictedArea();
        script.restrictedArea = area;
        // The rectangle reaches 2 or 3 beyond the walkers' route on each side. Punks are allowed
        // in, which is what gives the jacket offered below its worth.
        mission.Add(RestrictedAreas.Over(area, (-142, 27, -110, 49), ground: 0, lookouts).Allowing(Faction.Punks));
        mission.Add(
            JuiceStation.Create().At(Jacket + new Vector3(-5, 0, 1)),
            JuiceStation.Create().At(new(-144, 0, 24))
        );
        // Six people must fall here: two twins and four escorts.
        var twins = Groups.ToClear(twinOne.Escorted(2, punk), twinTwo.Escorted(2, punk));

        mission
            .GoTo(Benches, radius: 2.5f)
            .Skippable()
            .DisguiseAt(Faction.Punks, Jacket)
            .Radio(new Talk(181).Say(Tycho, Normal, 6).End());
        // The checkpoint follows the fight, so a restart after it does not bring the player back
        // to the sneaking.
        mission
            .Clear(twins, Places.BallCourt.Position, radius: 10)
            .Radio(new Talk(182).Say(Tycho, Concerned, 6).Say(Tycho, Normal, 5).End())
            .Checkpoint(Places.CourtSide);
        mission
            .GoTo(Places.NightMarket.Position, radius: 4)
            .Radio(new Talk(184).Say(Tycho, Surprised, 4).Say(StoryCast.Player, Normal, 3).Say(Tycho, Normal, 5).End());
        return mission.ToTemplate();
    }

    /// <summary>Two of a kind, but for the cap.</summary>
    static Template Twin(uint cap, Vector3 at, float yaw)
    {
        // The cap's colour also goes to the accent, so the twins can be told apart by more than
        // the hat.
        var look = new Look
        {
            Skin = Hex(0xE0B08C),
            Hair = Hex(0x7CE07A),
            HairStyle = HairStyle.Mohawk,
            Top = Hex(0x1E1E26),
            TopStyle = TopStyle.Jacket,
            Legs = Hex(0x3C3C48),
            Accent = Hex(cap),
            Headwear = Headwear.Cap,
            Hat = Hex(cap),
            Gear = Gear.Shades | Gear.Boots,
        };
        return new Enforcer(Faction.Punks, "rifle") { Look = look }
            .Standing(at, yaw)
            .AsLeader();
    }
}
