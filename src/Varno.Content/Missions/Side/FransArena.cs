/*
 * Assembles three arena missions that share a gate, a host and a pit. Each method makes its script
 * first, because Night needs it to create the MissionBuilder, then uses that builder to make the
 * scene objects the script refers to, and only then calls ToTemplate. Host supplies the opening
 * conversation's two positions for all three. The first two nights give the script a fighter
 * template, spawn spots and an empty clear objective, while the last builds its opponents ahead as
 * inactive waves.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Arena;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.S_17;
using Varno.Game.Missions.Scripts.S_20;
using Varno.Game.Missions.Scripts.S_22;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.Side;

/// <summary>
/// Fran's three nights in the fighting pit, offered in turn at its gate: everyone against everyone, then a team of
/// her regulars against two crews, then three rounds for the championship, which opens the terminal by the flower
/// market.
/// </summary>
static class FransArena
{
    /// <summary>
    /// Must stay above FranStands and ConvoSpot: static initialisers run in textual order, and
    /// those two would otherwise be worked out from a zero Pit.
    /// </summary>
    static readonly Vector3 Pit = Places.FightingArena.Position;
    static readonly Vector3 WalkIn = Places.ArenaGate.Offset(7, 3);

    // Fran holds court on the pit's ring, and the player stands before her, the camera looking on from the gate.
    static readonly Place FranStands = new(Pit + new Vector3(-1.5f, 0, 0), 90);
    /// <summary>
    /// Host turns this spot to 270 and Fran stands at 90, so the two face each other 3.7 apart
    /// across the middle of the pit.
    /// </summary>
    static readonly Vector3 ConvoSpot = Pit + new Vector3(2.2f, 0, 0);

    /// <summary>
    /// The asset's key is taken from the method's name, so renaming the method changes the key, as
    /// it does for the other two nights.
    /// </summary>
    [Asset(MissionTable.City + nameof(FreshMeat))]
    static Template FreshMeat()
    {
        // Talk numbers are the mission's id times ten, plus one for a later talk: night 120 opens
        // with 1200, and night 117 has 1170 and 1171.
        var script = new S_20_MissionActions
        {
            convo = new Talk(1200)
                .Say(Fran, Amused)
                .Say(StoryCast.Player, Suspicious)
                .Say(Fran, Happy)
                .Say(Fran, Determined)
                .End(),
            numberOfAis = 6,
            possibleWeapons = ["enforcerPistol", "pistolShotPistol", "sword"],
            possibleFactions = [Faction.Punks, Faction.Bikers, Faction.FactoryGoons, Faction.Suits],
            aiTemplate = Fighter(),
        };
        var mission = Night(120, script, yen: 1500, reputation: 70);
        (script.fran, script.playerConvoLocation) = Host(mission);
        // Four corner spots serve six fighters. They are listed as diagonal pairs, so neighbours
        // in the list lie on opposite sides of the pit.
        script.aiSpawnPoints = [.. Spots(mission, "AiSpawn", (-14, -14), (14, 14), (-14, 14), (14, -14))];
        script.playerSpawnPoints = [.. Spots(mission, "PlayerSpawn", (0, -8), (0, 8))];
        script.clearObj = Fight(mission).Require<ClearObjective>();
        return mission.ToTemplate();
    }

    /// <summary>
    /// Faction, weapons and spawn spots belong to each DeathMatchTeam here, so the script gets no
    /// lists of its own. Two regulars start at z 14, and two crews of four start to the west and
    /// east at negative z, each team having two spots.
    /// </summary>
    [Asset(MissionTable.City + nameof(TagTeam))]
    static Template TagTeam()
    {
        var script = new S_22_MissionActions
        {
            convo = new Talk(1220)
                .Say(Fran, Happy)
                .Say(Fran, Amused)
                .Say(StoryCast.Player, Suspicious)
                .Say(Fran, Determined)
                .End(),
            aiTemplate = Fighter(),
        };
        var mission = Night(122, script, yen: 2000, reputation: 85);
        (script.fran, script.playerConvoLocation) = Host(mission);
        script.playerTeam = Team(mission, "Regulars", 2, Faction.Bikers, ["pistolFatShotPistol"], (-3, 14), (3, 14));
        script.enemyTeams =
        [
            Team(mission, "Punks", 4, Faction.Punks, ["crapRifle", "enforcerPistol"], (-14, -12), (-14, -4)),
            Team(mission, "Goons", 4, Faction.FactoryGoons, ["pistolShotPistol", "sword"], (14, -12), (14, -4)),
        ];
        script.clearObj = Fight(mission).Require<ClearObjective>();
        return mission.ToTemplate();
    }

    /// <summary>
    /// Unlike the other nights, nothing here is given a fighter template: all fifteen opponents are
    /// built with the mission, and each round has its own clear objective in place of the shared
    /// one from Fight.
    /// </summary>
    [Asset(MissionTable.City + nameof(MainEvent))]
    static Template MainEvent()
    {
        var script = new S_17_MissionActions
        {
            convo = new Talk(1170)
                .Say(Fran, Determined)
                .Say(Fran, Happy)
                .Say(StoryCast.Player, Suspicious)
                .Say(Fran, Amused)
                .End(),
            afterConvo = new Talk(1171)
                .Say(Fran, Happy)
                .Say(Fran, SpeakerMood.Content)
                .Say(StoryCast.Player, Amused)
                .End(),
        };
        var mission = Night(117, script, yen: 2800, reputation: 110);
        (script.fran, script.playerConvoLocation) = Host(mission);
        // The player starts at z 10 facing 180, toward the middle, and every round forms up on the
        // far side at negative z, headed inward.
        script.playerSpawn = mission.Spot("PlayerSpawn", new(Pit + new Vector3(0, 0, 10), 180));
        // Rounds grow from 4 to 5 to 6 fighters while their scatter falls from 1.6 to 1.4 to 1.2.
        // This order is also the order of the script's waves and of the objectives.
        Template[] rounds =
        [
            Groups.Wave(
                new Enforcer(Faction.Punks, "enforcerPistol") { Scatter = 1.6f },
                Pit + new Vector3(-14, 0, -12),
                45,
                4
            ),
            Groups.Wave(new Enforcer(Faction.Bikers) { Scatter = 1.4f }, Pit + new Vector3(14, 0, -12), 315, 5),
            Groups.Wave(
                new Enforcer(Faction.Suits, "pistol", "sword") { Scatter = 1.2f },
                Pit + new Vector3(0, 0, -15),
                0,
                6
            ),
        ];
        // Both this line and the loop below walk the same array, so each objective refers to the
        // very template wrapped in its section. A lazy sequence would build a second set of
        // fighters for the objectives.
        script.waves = [.. rounds.Select((round, index) => mission.Section($"Round{index}", round).Inactive())];
        foreach (var round in rounds)
            mission.Clear(round, Pit, radius: 18).Checkpoint(Places.ArenaGate);
        return mission.ToTemplate();
    }

    /// <summary>
    /// The id 122 is TagTeam's, the one night graded without ronin, so a change of id there must be
    /// made here too. The crowd's bounds are plain numbers, 36 on a side, and do not follow Pit if
    /// the arena is moved.
    /// </summary>
    static MissionBuilder Night(int id, ArenaMode script, int yen, int reputation) =>
        SideMission
            .Offered(id, Places.ArenaGate, script, Fran, WalkIn, yen, reputation)
            .Graded(ninja: false, ronin: id != 122)
            .WithoutCrowdIn((-222, -82, -186, -46))
            .Add(
                Pads.Weapon("crapRifle", ammo: 40).At(Pit + new Vector3(-9, 0, 0)),
                Pads.Grenade(0, ammo: 2).At(Pit + new Vector3(9, 0, 0))
            );

    /// <summary>
    /// The Fran returned is the same object that was added to the mission, so the script acts on
    /// the one standing in the scene.
    /// </summary>
    static (SceneObject Fran, SceneObject Stand) Host(MissionBuilder mission)
    {
        var fran = People.Extra(CastLooks.Fran, Pastimes.Listen).Named("Fran").At(FranStands);
        mission.Add(fran);
        return (fran, mission.Spot("PlayerConvoLocation", new(ConvoSpot, 270)));
    }

    /// <summary>The clear objective, which the fighters are listed for as they are spawned.</summary>
    static Template Fight(MissionBuilder mission)
    {
        // The group starts with nobody in it. Callers pass its ClearObjective to the script as
        // clearObj, which is how the script can reach it.
        var fight = Groups.ToClear();
        mission.Clear(fight, Pit, radius: 18);
        return fight;
    }

    /// <summary>
    /// The name only prefixes the spots, giving PunksSpawn0 and PunksSpawn1, so it should differ
    /// between teams of one mission.
    /// </summary>
    static DeathMatchTeam Team(
        MissionBuilder mission,
        string name,
        int size,
        Faction faction,
        string[] weapons,
        params (float X, float Z)[] spawns
    ) =>
        new()
        {
            teamSize = size,
            faction = faction,
            possibleWeapons = weapons,
            spawnPoints = [.. Spots(mission, $"{name}Spawn", spawns)],
        };

    /// <summary>
    /// Offsets are x and z from the middle of the pit, at its height. The sequence is lazy and adds
    /// a spot to the mission each time it is walked, so callers spread it into a collection once,
    /// before ToTemplate.
    /// </summary>
    static IEnumerable<SceneObject> Spots(MissionBuilder mission, string name, params (float X, float Z)[] offsets) =>
        offsets.Select(
            (offset, index) => mission.Spot($"{name}{index}", new(Pit + new Vector3(offset.X, 0, offset.Z)))
        );

    /// <summary>A pit fighter, who dresses for whichever side the fight puts him on.</summary>
    static Template Fighter()
    {
        // Punks is only a starting side. The real one comes from the script's possibleFactions or
        // the team's faction, and the weapons from the possibleWeapons lists.
        var fighter = new Enforcer(Faction.Punks) { Scatter = 1.6f, StartsArmed = true }.AsBodyGuard();
        // The wardrobe sits on the armature part, not on the fighter's root. Its start function is
        // left on and its materials are tied to the faction suffix, since the side is not known
        // when the template is built.
        var wardrobe = fighter.Part(Shooters.Armature).Require<ClothingInventory>();
        (wardrobe.shouldIgnoreStartFunction, wardrobe.usesAllSkins, wardrobe.materialsFolderSuffix) = (
            false,
            false,
            "faction"
        );
        return fighter;
    }
}
