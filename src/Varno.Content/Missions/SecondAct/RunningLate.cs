using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Missions.Sets;
using Varno.Content.Story;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_13;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// Three couriers wait in the night market, and bolt three ways as soon as the player walks in: north past the ball
/// court, west up to the terraces and south out of the gate. They may be picked off from the roofs while they wait, or
/// run down one by one, since the player is the faster.
/// </summary>
static class RunningLate
{
    public const int Id = 13;
    const float DropRadius = 2.5f;

    static readonly Vector3 Dispatch = Places.NightMarket.Position;

    static readonly Look Courier = new()
    {
        Top = Color.Hex(0xFFD21E),
        Legs = Color.Hex(0x26262E),
        Hat = Color.Hex(0xFFD21E),
        Accent = Color.Hex(0xE8283C),
        Headwear = Headwear.Cap,
        Sleeves = Cover.Half,
        Gear = Gear.Satchel | Gear.Gloves,
    };

    static readonly (Vector3 From, float Yaw, Vector3 To)[] Runs =
    [
        (Dispatch + new Vector3(-1.5f, 0, 2.5f), 0, new(-84, 0, 76)),
        (Dispatch + new Vector3(-2.5f, 0, -1), 270, Places.RadioTower.Position),
        (Dispatch + new Vector3(2, 0, -1.5f), 180, new(-128, 0, -134)),
    ];

    [Asset(MissionTable.City + nameof(RunningLate))]
    static Template Build()
    {
        var script = new M_13_MissionActions();
        var mission = new MissionBuilder(Id, Places.ArenaGate, script)
            .AtTerminal(2)
            .Pays(yen: 1800, reputation: 75)
            .Graded()
            .Viewed(1)
            .WithoutCrowdIn((-152, -62, -102, 48))
            .Briefing(new Talk(130).Say(Sasha, Normal, 6).Say(Sasha, Bored, 6).End())
            .Debriefing(
                new Talk(133).Say(Sasha, Suspicious).Say(StoryCast.Player, Suspicious).Say(Sasha, Determined).End()
            );

        var couriers = Runs.Select(
                (run, i) =>
                    Targets
                        .Unarmed(Courier, run.From, run.Yaw, Pastimes.Phone, pathing: new M_13_TargetPathing())
                        .Named($"Courier{i + 1}")
                        .Marked()
            )
            .ToArray();
        var armatures = couriers.Select(courier => courier.Part(Shooters.Armature)).ToArray();
        var drops = Runs.Select((run, i) => Drop(run.To, armatures[i])).ToArray();
        (script.courier1Armature, script.courier2Armature, script.courier3Armature) = (
            armatures[0],
            armatures[1],
            armatures[2]
        );
        (script.courier1Target, script.courier2Target, script.courier3Target) = (drops[0], drops[1], drops[2]);
        mission.Add(drops).Add(Pads.Weapon("crapRifle", ammo: 60).At(Places.NightMarket.Offset(0, -34)));

        mission.GoTo(Dispatch + new Vector3(0, 0, -6), radius: 3).Radio(new Talk(131).Say(Tycho, Suspicious, 6).End());
        mission
            .Clear(Groups.ToClear(couriers), Dispatch, radius: 30)
            .Radio(new Talk(132).Say(Tycho, Terrified, 4).Say(Tycho, Determined, 5).End())
            .Objective.mapMarkerLocation = null;
        return mission.ToTemplate();
    }

    /// <summary>Where one courier hands over its satchel, which only that courier sets off.</summary>
    static Template Drop(Vector3 at, SceneObject courier) =>
        new Template("Drop")
            .At(at)
            .With(new SphereCollider { Radius = DropRadius, IsTrigger = true }, Layer.AgentInteractOnly)
            .With(new M_13_CourierTargetTrigger { armatureToCompare = courier });
}
